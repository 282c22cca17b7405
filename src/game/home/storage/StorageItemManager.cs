/*
 * Shows one stored item as a row. Initialize copies the item's values into fields, writes the
 * labels, builds the model and picks the moment a countdown runs to; OnUpdate then rewrites the
 * time label while the countdown is on. The getters return those copies, so a later change to the
 * stored item does not show until Initialize runs again. CreateModel is static and works on the
 * node passed to it, which must contain FactoryBase/offset.
 */
namespace Velmora.Game;

/// <summary>One entry of the storage window: the model, its level and count, and the time left of a boost or an effect.</summary>
public sealed class StorageItemManager : ButtonBaseClass
{
    private const float BlockLift = 120;
    private const float ModelDepth = -100;
    private const float SmallScale = 0.8f;

    private bool m_bTimeActive;
    private int m_iIndex;
    private FacilityType m_eType;
    private int m_iLevel;
    private int m_iNum;
    private DateTime m_tTime;
    private bool m_bUse;
    private MonumentType m_eMonumentType;
    private DateTime m_tBoostTime;

    public void Initialize(int index, StorageSaveItem pItem)
    {
        (m_iIndex, m_eType, m_iLevel, m_iNum) = (index, pItem.m_eType, pItem.GetLevel(), pItem.GetNum());
        (m_bUse, m_eMonumentType, m_tBoostTime) = (pItem.m_bUse, pItem.m_eMonument, pItem.GetBoostTime());
        // The labels, the model and the countdown all depend on the fields set above, so those
        // assignments come first.
        SetLevelUI();
        SetNumUI();
        CreateModel(Node, m_eType, m_iLevel, m_bUse, m_eMonumentType);
        _StartCountdown(pItem.GetTime());
    }

    /// <summary>Puts a facility's model on an entry of a storage window.</summary>
    public static void CreateModel(Node pEntry, FacilityType eType, int iLevel, bool bTrapUse, MonumentType eMonument)
    {
        var bBlock = MapManager.IsBlockType(eType);
        var pOffset = pEntry.Child("FactoryBase/offset");
        pOffset.Position = new Vector3(0, bBlock ? BlockLift : 0, ModelDepth);
        // Removing the earlier model lets the same entry be filled again; if no facility is
        // created below, the entry stays without a model.
        pOffset.Find("obj")?.Destroy();
        if (MapManager.CreateFacility(0, 0, eType, iLevel, true) is not { } pModel)
            return;

        pModel.Name = "obj";
        pModel.SetParent(pOffset);
        pModel.Position = Vector3.Zero;
        pModel.Scale = new Vector3(bBlock || MapManager.IsFacilityTrapType(eType) ? SmallScale : 1);

        var pFacility = pModel.Get<FacilityBaseClass>();
        pFacility.InitInfomationMode();
        // Presses belong to the entry, not to the model on it.
        pFacility.SetCollider(false);
        pFacility.SetTrapUse(bTrapUse);
        pFacility.DispTrap();
        if (pFacility is MonumentClass pMonument)
        {
            pMonument.SetMonumentType(eMonument);
            pMonument.SetMonumentBall();
        }
    }

    /// <summary>
    /// Levels count from zero, so level 0 reads as rank 1.
    /// </summary>
    public void SetLevelUI() => Node.Get<Label>("Rank").Text = MessageManager.GetText(Msg.PRO_RANK, $"{m_iLevel + 1}");
    public void SetNumUI() => Node.Get<Label>("Label").Text = $"×{m_iNum}";

    public int GetIndex() => m_iIndex;
    public FacilityType GetFacilityType() => m_eType;
    public int GetLevel() => m_iLevel;
    public int GetNum() => m_iNum;
    public DateTime GetTime() => m_tTime;
    public bool IsUse() => m_bUse;
    public MonumentType GetMonumentType() => m_eMonumentType;
    public DateTime GetBoostTime() => m_tBoostTime;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!m_bTimeActive)
            return;
        // Clamped because nothing here ends the countdown: once the end has passed, the label
        // stays at zero.
        var tLeft = m_tTime - GlobalVariable.GetNowTime();
        Node.Get<Label>("Time/Label").Text = GlobalVariable.GetTimeStr(tLeft > TimeSpan.Zero ? tLeft : TimeSpan.Zero, true);
    }

    /// <summary>
    /// Chooses between two ends, the effect's taking precedence over the boost's. With a boost
    /// ending in 10 minutes and an effect in 30, the label counts from 30; without an effect it
    /// counts the boost's 10. When neither is running, the time node is hidden.
    /// </summary>
    private void _StartCountdown(DateTime tEffectEnd)
    {
        var tNow = GlobalVariable.GetNowTime();
        m_bTimeActive = tNow < m_tBoostTime;
        if (m_bTimeActive)
            m_tTime = m_tBoostTime;
        if (_GetEffectSpan(tEffectEnd - tNow) > TimeSpan.Zero)
        {
            m_tTime = tEffectEnd;
            m_bTimeActive |= tNow < tEffectEnd;
        }

        Node.Child("Time").Active = m_bTimeActive;
    }

    /// <summary>
    /// The caller tests only the sign. The first kind answers with the time left, the next two with
    /// a duration from their tables; null, for other types or a missing table entry, compares as
    /// false against zero.
    /// </summary>
    private TimeSpan? _GetEffectSpan(TimeSpan tLeft) =>
        MapManager.IsSpDeco(m_eType) ? tLeft
        : MapManager.IsFacilityDecoType(m_eType)
            ? FacilityItemManager.Instance.GetDecoEffectInfo(m_eType)?.GetLevelItem(m_iLevel)?.GetTime()
        : MapManager.IsMonument(m_eType) ? MonumentManager.GetMonumentInfo(m_eMonumentType)?.m_tTime
        : null;
}
