/*
 * Places slimes in the fortress from their stored records and pays the player for a tapped one.
 * _InitSlime creates one slime per record through _AddSlime, which also enters it in m_pSlimeList.
 * _TryCollectSlime finds the tapped object in that list by colour, and _CollectSlime then pays,
 * reports to the sync, forgets the slime and plays the effects. Blue pays resource, red pays
 * crystals and gold pays gold.
 */
namespace Velmora.Game;

// The slimes that the server lets appear in the fortress, and what a tap on one pays.
public sealed partial class MapEditorProc
{
    private const float SlimeDrop = 5f;
    private const int SlimeKillingDamage = 100000;

    private static readonly SlimeType[] s_eSlimeTypes = [SlimeType.Blue, SlimeType.Red, SlimeType.Gold];

    /// <summary>The slimes that have not been collected.</summary>
    private readonly List<(SlimeType Type, slime Slime)> m_pSlimeList = [];

    /// <summary>
    /// When nothing matches, Find returns a default tuple whose Slime is null, so callers have to
    /// expect null.
    /// </summary>
    public slime? GetSlime(SlimeType eType) => m_pSlimeList.Find(entry => entry.Type == eType).Slime;

    public slime? GetSlimeCharacter(SlimeType eType, Node pObject) =>
        m_pSlimeList.Find(entry => entry.Type == eType && entry.Slime.Node == pObject).Slime;

    public void _AddSlime(SlimeType eType, FacilityBlockPos sPos, SlimeRetentionInfo pRetentionInfo)
    {
        var pSlime = CharacterManager.Instance.Create(CharacterType.PC_SLIME, "Slime").Get<slime>();
        // Moves one cell down but never below the bottom row: y 4 becomes 3, and 0 stays 0.
        sPos.y = Math.Max(sPos.y - 1, 0);
        var vPos = MapManager.GetBlockPoint2WorldPos(sPos);
        // The starting height is lowered by SlimeDrop when there is room, otherwise set to it: 12
        // becomes 7, while 3 becomes 5.
        vPos.Y = vPos.Y > SlimeDrop ? vPos.Y - SlimeDrop : SlimeDrop;
        pSlime.SetBlockPos(sPos);
        pSlime.SetPosition(vPos);
        pSlime.Initialize(CharacterType.PC_SLIME);
        pSlime.InitMapEditMode();
        pSlime.InitFallState(vPos, sPos);
        pSlime.InitSlime();
        pSlime.SetGroupMask(GroupMask.None);
        pSlime.SetCharacterMode(CharacterMode.Player);
        pSlime.RentInfo = pRetentionInfo;
        pSlime.SetSlimeType(eType);
        m_pSlimeList.Add((eType, pSlime));
    }

    private void _InitSlime(SlimeType eType)
    {
        // The index runs over the stored records of this colour, and any ground cell will do as a
        // place.
        for (var i = 0; i < GlobalVariable.GetSlimeNum(eType); i++)
            _AddSlime(eType, _DrawGroundCell(_ => true), GlobalVariable.GetSlimeInfo(eType, i)!);
        // Past the multiplayer lesson, a colour still within its interval since its last date
        // queues an update with zero gains, so no payment is recorded.
        if (MainTutorial >= Tutorial.Multi
            && GlobalVariable.GetNowTime() - GlobalVariable.GetSlimeLastDate(eType) < GlobalVariable.GetSlimeInterval(eType))
        {
            m_pAutoUploadProc.AddSlimeUpdate(0, 0, 0);
        }
    }

    /// <returns>Whether the object is a slime.</returns>
    private bool _TryCollectSlime(Node pObject)
    {
        // Tries each colour in turn. True means only that the object is a slime, even if
        // _CollectSlime then ignores the tap.
        if (GetSlimeCharacter(SlimeType.Blue, pObject) is { } pBlue)
            _GetBraveFromSlime(pBlue);
        else if (GetSlimeCharacter(SlimeType.Red, pObject) is { } pRed)
            _GetCrystalFromSlime(pRed);
        else if (GetSlimeCharacter(SlimeType.Gold, pObject) is { } pGold)
            _GetGoldFromSlime(pGold);
        else
            return false;
        return true;
    }

    private void _GetBraveFromSlime(slime pSlime)
    {
        _CollectSlime(pSlime, SlimeType.Blue, AssetCostKind.Resource, EffectType.SlimeBreak, EffectType.GetBravequoise,
            new Color(0f, 0.58f, 1f, 1f));
        // Only blue moves the tutorial on, and only while the lesson waits for a slime.
        _AdvanceTutorial(NowParam == TutorialParam.SLIME_MODEL, bArrowOff: true);
    }

    private void _GetCrystalFromSlime(slime pSlime) => _CollectSlime(pSlime, SlimeType.Red, AssetCostKind.Crystal,
        EffectType.RedSlimeBreak, EffectType.GetCrystal, new Color(1f, 0.19f, 0.83f, 1f));

    private void _GetGoldFromSlime(slime pSlime) => _CollectSlime(pSlime, SlimeType.Gold, AssetCostKind.Gold,
        EffectType.GoldSlimeBreak, EffectType.GetGold, Color.FromBytes(255, 240, 0, 255));

    private void _CollectSlime(
        slime pSlime, SlimeType eType, AssetCostKind eKind, EffectType eBurst, EffectType eGain, Color cNumber)
    {
        // A slime without a record pays nothing, and during the tutorial taps count only in the
        // slime lesson.
        if (pSlime.RentInfo is not { } pInfo || (m_pTutorialMng.m_bProcess && NowParam != TutorialParam.SLIME_MODEL))
            return;

        // Red draws its crystals directly, while the other colours are worth what their record's
        // rank and fConf give.
        var iAmount = eType == SlimeType.Red ? GlobalVariable.GetRandom(1, 3) : _DrawSlimeWorth(pInfo);
        // With a maximum of 1000 and 990 held, an amount of 30 gains 10. A full store gains 0, and
        // a store without a maximum takes the whole amount.
        var iGained = _RoomFor(eKind, iAmount);
        if (iGained > 0)
            GlobalVariable.AddAssetCost(eKind, iGained);
        GlobalVariable.RemoveSlimeInfo(eType, pInfo);
        // Reports what was kept, under the collected colour only: a red slime that gained 2 sends
        // 0, 2, 0.
        m_pAutoUploadProc.AddSlimeUpdate(Gain(SlimeType.Blue), Gain(SlimeType.Red), Gain(SlimeType.Gold));
        // Once off the list, the slime can no longer be found by GetSlimeCharacter, so a second
        // tap during its burst cannot pay again.
        m_pSlimeList.Remove((eType, pSlime));

        // Read before the damage, since the effects and the number are placed from it.
        var vPos = pSlime.Node.Position;
        EffectManager.Instance.CreateEffect(eBurst, eType == SlimeType.Gold ? vPos with { Z = 2f } : vPos, true);
        EffectManager.Instance.CreateEffect(eGain, vPos, true);
        UpNumberClass.Show(iAmount, cNumber, vPos - new Vector3(0f, 3f, 0f));
        pSlime.AddDamage(SlimeKillingDamage, false, null, true);
        _PlaySE(SE_LIST.EFFECT_SLIME_TOVRIN);
        SoundManager.Instance.StopSE(SE_LIST.EFFECT_SLIME_WALK);

        int Gain(SlimeType eOf) => eOf == eType ? iGained : 0;
    }

    /// <summary>
    /// How much of an amount the player's store can take. The server adds what the record says to its own amounts, so a
    /// full tank or fortress must report only what it kept.
    /// </summary>
    private static int _RoomFor(AssetCostKind eKind, int iAmount) => GlobalVariable.GetAssetValue(eKind) is { } pStore
        && pStore.GetMaxValue() > 0
            ? Math.Clamp(pStore.GetMaxValue() - pStore.m_iValue, 0, iAmount)
            : iAmount;

    private static int _DrawSlimeWorth(SlimeRetentionInfo pInfo)
    {
        // fConf counts to the third power and the rank squared: a draw of 600 with fConf 2 and
        // rank 3 gives 0.6 * 8 * 9 = 43.2, rounded up to 44.
        var fWorth =
            GlobalVariable.GetRandom(500, 800) * 0.001f * (pInfo.fConf * pInfo.fConf * pInfo.fConf) * (pInfo.iRank * pInfo.iRank);
        // Even a rank or fConf of 0 pays 1.
        return Math.Max((int)MathF.Ceiling(fWorth), 1);
    }
}
