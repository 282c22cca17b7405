/*
 * Chooses what a worker says. _LoadTexts must have read both tables first. _GetRandomFukidashiText
 * then draws either chatter from the worker's own row or advice, for which _CollectAdvice lists
 * the kinds that fit the fortress and one is picked at random. The last text is remembered for all
 * workers together, so one does not readily repeat what another has just said.
 */
using static Velmora.Game.TweetType;

namespace Velmora.Game;

public sealed partial class HulmManager
{
    /// <summary>
    /// Draws from 0 to 69 give advice and those from 70 up give chatter.
    /// </summary>
    private const int AdviceChance = 70;

    /// <summary>After this many draws the last text may be said again.</summary>
    private const int MaxDraws = 20;

    /// <summary>While the fortress is at this level index, the workers speak of nothing but upgrading it.</summary>
    private const int NaggingLevel = 1;

    private const Msg NaggingText = Msg.HULM_OSHIETE_042;
    private const int NoviceHeroPoints = 3000;
    private const float LowResourceRatio = 0.3f;

    /// <summary>
    /// Indexed by the number of a TweetType, so the rows of data/TweetList must keep the order of
    /// that enum.
    /// </summary>
    private List<Msg> m_pTweetList = [];
    private List<UnitHulmItem> m_pUnitHulmList = [];
    private Msg m_eLastHulmID;

    /// <summary>
    /// While the fortress is lifted it may be missing from the map's data, so the object being
    /// placed is asked next; with neither, the level is 0.
    /// </summary>
    private static int _GetFortressLevel() => MapManager.GetFacilityData(FacilityType.Fortress)?.m_iLevel
        ?? Scene.Find(MapManager.NewObjectName)?.Find<FortressClass>()?.m_iLevel ?? 0;

    /// <summary>The advice that fits the fortress now. A kind that is listed twice is twice as likely.</summary>
    private static List<TweetType> _CollectAdvice(int iLevel)
    {
        var pTables = FacilityItemManager.Instance;
        var pFacilities = MapManager.m_pFacilityClassList;
        List<TweetType> pKinds = [];
        // Several entries below are added unconditionally, so the list is never empty and the
        // later draw has something to pick.
        Add(pTables.GetCanMakeNowFacility() > 0, SHOP);
        Add(pFacilities.Exists(pOne => pOne is not FortressClass && !pOne.IsWallObject() && pOne.IsUpgradeIcon()), MAINBASE);
        Add(GlobalVariable.GetAllResourceRatio() <= LowResourceRatio, NO_MONEY);
        Add(true, WINNER, TOVRIIN);
        Add(GlobalVariable.GetRemainingCompleteNpcState() > 0, GOOD_LUCK, SINGLE);
        Add(GlobalVariable.m_pServerNoticeValue.m_iBattle > 0, REPLAY, RECOVERY_1, RECOVERY_2);
        // The levels compared here are one above the stored index: a stored 5 arrives as 6, which
        // allows the MAGIC advice and rules out HELP.
        Add(iLevel >= 6, MAGIC_1, MAGIC_2);
        Add(CharacterManager.Instance.IsNowSetHeroWaitTime(), HERO_CHANGE, HERO_WAKEUP);
        Add(iLevel <= 5, HELP, SUB_MENU);
        Add(pTables.GetCanMakeNowFacility(FacilityType.Block) > 0, BLOCK_1);
        Add(true, BLOCK_2);
        Add(iLevel <= 7, DEFENSE);
        Add(iLevel <= 4, HERO_LEVELUP);
        Add(MapManager.GetRemovalObstacleLevel(FacilityType.RemovalObstacle_L) > 0
            || MapManager.GetRemovalObstacleLevel(FacilityType.RemovalObstacle_R) > 0, OBSTACLE_1, OBSTACLE_2);
        Add(GlobalVariable.GetHeroValue().GetValue() < NoviceHeroPoints, RANKUP);
        Add(iLevel <= 3, UNIT_LEVELUP);
        // Each inn with room adds its own entry, so two such inns double the chance of EMPLOY; the
        // camps below add one entry between them.
        foreach (var pInn in pFacilities.OfType<InnClass>())
            Add(pInn.m_pProduceUnit.GetTotalSize() < pInn.Capacity, EMPLOY);
        Add(pFacilities.OfType<GuardCampClass>().Any(pCamp => pCamp.m_pProduceUnitData.GetTotalSize() < pCamp.Capacity), CAMP);
        Add(true, RANKING, FRIEND_HERO);
        Add(iLevel <= 6, STORAGE_1, STORAGE_2, STOREGE_3);
        Add(iLevel <= 17, BATTLE_TIME);
        Add(iLevel <= 7, BRAVEQUOISE);
        Add(true, GANESUTON, CORRECTION_EFFECT, SLIME, SINGLE_2, SINGLE_3, TOVRIIN_2, BLOCK_3, BLOCK_4, BRAVEQUOISE_2);
        return pKinds;

        void Add(bool bFits, params TweetType[] eKinds) => pKinds.AddRange(bFits ? eKinds : []);
    }

    private void _LoadTexts()
    {
        m_pTweetList = [.. TableText.Rows(Assets.Text("data/TweetList")).Select(pRow => MessageManager.GetTextID(pRow[0]))];
        m_pUnitHulmList = [.. TableText.Rows(Assets.Text("data/HulmList")).Select(TableText.Read<UnitHulmItem>)];
    }

    private string _GetRandomFukidashiText(int index, out bool bHulm)
    {
        (var eText, bHulm) = (Msg.HULM_FREE_TALK_001, false);
        var pRow = _GetUnitHulmItem(CharacterType.PC_MAID, index);
        // A worker without a row skips the loop and says the default text as advice.
        for (var iDraw = 0; pRow != null && iDraw < MaxDraws; iDraw++)
        {
            // At the nagging level this is false whatever the draw, which forces the advice
            // branch.
            bHulm = GlobalVariable.GetRandom(0, 100) >= AdviceChance && _GetFortressLevel() != NaggingLevel;
            eText = bHulm ? pRow.GetMessageID(GlobalVariable.GetRandom(0, pRow.GetMessageListCount())) : _GetAdviceFukidashiText();
            // The nagging text may repeat at once, since at its level each further draw would give
            // the same text. Otherwise a repeat is drawn again, and after MaxDraws the last draw
            // stands.
            if (eText == NaggingText || eText != m_eLastHulmID)
                break;
        }

        m_eLastHulmID = eText;
        return MessageManager.GetText(eText);
    }

    private Msg _GetAdviceFukidashiText()
    {
        var iLevel = _GetFortressLevel();
        if (iLevel == NaggingLevel)
            return NaggingText;
        // Passes the level as the player sees it, counted from 1.
        var pKinds = _CollectAdvice(iLevel + 1);
        return m_pTweetList[(int)pKinds[GlobalVariable.GetRandom(0, pKinds.Count)]];
    }

    /// <summary>
    /// Both the character type and the worker's index must match, else the result is null.
    /// </summary>
    private UnitHulmItem? _GetUnitHulmItem(CharacterType eType, int index) =>
        m_pUnitHulmList.Find(pRow => pRow.GetCharacterType() == eType && pRow.GetMaidIndex() == index);
}
