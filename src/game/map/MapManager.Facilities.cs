/*
 * Steps the whole map and passes orders to the placed objects. UpdateAll is the entry for one step
 * and calls Process on blocks, facilities and traps, in that order, before it advances a collapse.
 * The other methods walk the live facility list, except RecoveryFacility, which goes through the
 * scene tree. The correction icons are a small picture list of their own that must be loaded
 * before it is read.
 */
namespace Velmora.Game;

// The map's step, and what it tells or asks all placed facilities at once.
public static partial class MapManager
{
    public const int CorrectionIconCount = 5;

    public static List<Picture> m_pCorrectionIconTexList = [];

    public static void UpdateAll()
    {
        UpdateCamera();
        UpdateBlock();
        UpdateFacility();
        // Comes last, so a row reported while the facilities were processed is taken up in the
        // same step.
        UpdateBreakLine();
    }

    public static void UpdateBlock() => _ProcessAll(m_pBlockClassList);

    public static void UpdateFacility()
    {
        _ProcessAll(m_pFacilityClassList);
        _ProcessAll(m_pTrapClassList);
    }

    /// <summary>Takes every decoration bonus off again.</summary>
    public static void InitDecoEffect() => m_pFacilityClassList.ForEach(pFacility => pFacility.ResetToLevelValues());

    /// <summary>
    /// Adds bonuses without taking earlier ones off; that is the work of InitDecoEffect. Special
    /// decorations are passed over.
    /// </summary>
    public static void SetDecoEffect()
    {
        foreach (var pDeco in m_pFacilityClassList)
        {
            if (IsFacilityDecoType(pDeco.m_eFacilityType) && !pDeco.IsSpDecoObject() && pDeco.IsDecoEffect())
                pDeco.SetDecoEffect();
        }
    }

    public static void UpdateFacilityUpgradeIcon()
    {
        foreach (var pFacility in m_pFacilityClassList)
        {
            pFacility.UpdateUpgradeIconObj();
            pFacility.UpdateMaxIcon();
        }
    }

    public static void SetCollectButtonTouch(bool bTouch)
    {
        foreach (var pFacility in m_pFacilityClassList)
            pFacility.SetCollectButtonTouch(bTouch);
    }

    /// <summary>The facilities that keep a worker busy.</summary>
    public static List<FacilityBaseClass> GetConstructionFacilityList() =>
        m_pFacilityClassList.FindAll(pFacility =>
            !pFacility.IsConstruction() || (pFacility is AlchemyClass pLab && !pLab.IsEndTime()));

    public static bool IsBrokenFacility() => m_pFacilityClassList.Exists(pFacility => pFacility.IsBrokenMode());

    /// <summary>
    /// Sent through the node tree and not the list, so traps, which stand under the same root, are
    /// addressed too. Without the root nothing happens.
    /// </summary>
    public static void RecoveryFacility() => _TellFacilityTree(pFacility => pFacility.pikOnRecoveryFacility());

    public static void SetFacilityAnimSpeed(float fValue) =>
        m_pFacilityClassList.ForEach(pFacility => pFacility.SetAnimSpeed(fValue));

    public static void SendFacilityAllStop(bool bStop) =>
        m_pFacilityClassList.ForEach(bStop ? pFacility => pFacility.pikOnAllStop() : pFacility => pFacility.pikOnResetAllStop());

    public static void ResetCorrectionIcon() => m_pCorrectionIconTexList = [];

    public static void LoadCorrectionIcon()
    {
        // The icons are appended, so the list must start empty for position and icon number to
        // agree, 0 to 4.
        ResetCorrectionIcon();
        for (var i = 0; i < CorrectionIconCount; i++)
            LoadCorrectionIcon(i);
    }

    public static void LoadCorrectionIcon(int index)
    {
        // Any other index is ignored without an error.
        if (index is >= 0 and < CorrectionIconCount)
            m_pCorrectionIconTexList.Add(Assets.Picture($"design/UI/3D/Correction/tex/icon_020{index}"));
    }

    /// <summary>
    /// Throws if the icon at that position has not been loaded.
    /// </summary>
    public static Picture GetCorrectionIconTexture(int index) => m_pCorrectionIconTexList[index];

    // By index, because a step can add to the list or replace its own object.
    private static void _ProcessAll(List<FacilityBaseClass> pList)
    {
        // Count is read again on each pass, so an object appended during the walk still gets its
        // step in the same round.
        for (var i = 0; i < pList.Count; i++)
            pList[i].Process();
    }

    private static void _TellFacilityTree(Action<FacilityBaseClass> message) => Scene.Find(FacilityRootName)?.Broadcast(message);
}
