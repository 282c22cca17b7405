/*
 * Points the tutorial arrow at the target a script names. InitYajirushi takes a live arrow from
 * GetArrowObject, then tries four lookups in turn: fixed coordinates, the battle's information
 * panel, a battle menu icon, and targets that the scene places itself. The first match decides,
 * and a value that matches none attaches the arrow to nothing further. YajirushiOff hides the node
 * and tells both the editor and the battle to release their arrow.
 */
using static TovrinV5.Data.TutorialParam;
using static Velmora.Game.TutorialArrow;

namespace Velmora.Game;

// Where the arrow points.
public sealed partial class TutorialUiManager
{
    private const float AboveIcon = 64;

    private Node? m_pYajirushiObj;

    /// <summary>
    /// Looked up at each use, so no reference to an old anchor is kept.
    /// </summary>
    private static Node Anchor => Scene.Get("UI/Camera/Anchor");

    public Node GetArrowObject()
    {
        // It is lent to icons and list rows, and may have been destroyed with one.
        if (!m_pYajirushiObj.IsAlive())
        {
            m_pYajirushiObj = Assets.Create(FlatTemplate, Node, active: false);
            m_pYajirushiObj.Name = "Yajirushi";
        }
        return m_pYajirushiObj;
    }

    /// <summary>
    /// Panel targets need a BattleInfomationMenuManager under the anchor, while a missing battle
    /// menu merely yields no icon. For example, TIMER misses the fixed table, matches the panel
    /// table and is attached to TimerLabel at (0, -64) with PointUp.
    /// </summary>
    public void InitYajirushi(TutorialParam eParam)
    {
        var pArrow = GetArrowObject();
        // Resets the place first, since the scene branch and an unmatched value attach nothing
        // below.
        TutorialArrow.Place(pArrow, Node, 0, 0);

        if (_GetFixedSpot(eParam) is var (x, y))
            Attach(pArrow, Node, x, y, eParam == INFO_OK_BTN ? PointLeft : 0);
        else if (_GetPanelSpot(eParam) is var (strPath, fX, fY, fAngle))
            Attach(pArrow, Anchor.FindInChildren<BattleInfomationMenuManager>()!.Node.Child(strPath), fX, fY, fAngle);
        else if (_FindBattleIcon(eParam) is { } pIcon)
            Attach(pArrow, pIcon.Node, 0, AboveIcon);
        else if (_BelongsToScene(eParam))
            (m_pEditorProc ?? m_pBattleMng)?.InitTutorialArrow(eParam);
    }

    public void YajirushiOff()
    {
        GetArrowObject().Active = false;
        // Both are told, because InitYajirushi keeps no record of which one it asked.
        m_pEditorProc?.ReleaseTutorialArrow();
        m_pBattleMng?.ReleaseTutorialArrow();
    }

    /// <summary>
    /// Spots for Attach on this manager's own node. Null sends InitYajirushi on to the next lookup.
    /// </summary>
    private static (float X, float Y)? _GetFixedSpot(TutorialParam eParam) => eParam switch
    {
        INFO_OK_BTN => (70, -170),
        SHOP_DECO_BTN => (320, 200),
        SHOP_FACTORY_BTN => (0, 200),
        SHOP_OFFENSE_BTN => (-320, -40),
        SHOP_DIFENSE_BTN => (0, -40),
        SHOP_SPECIAL_BTN => (320, -40),
        GOLDPOMP_DIALOG_YES_BTN or MANAPOMP_DIALOG_YES_BTN or KOYOU_KNIGHT_DIALOG_YES_BTN or KOYOU_ARCHER_DIALOG_YES_BTN
            or HEROBASE_DIALOG_YES_BTN or DORMANT_HERO_DIALOG_YES_BTN or MAINBASE_DIALOG_YES_BTN
            or ARCHERTOWER_DIALOG_YES_BTN => (156, -30),
        KOYOU_KNIGHT_CRYSTAL_BTN or KOYOU_ARCHER_CRYSTAL_BTN => (410, 150),
        RECALL_BTN or HERO_BASE_SETTING_BTN => (-266, -130),
        HERO_NEXT_PAGE_BTN => (486, 90),
        DORMANT_HERO_CRYSTAL_BTN => (-270, -130),
        INFO_UPGRADE_BTN => (3, -150),
        BUY_WORKER_BTN => (160, -30),
        DEFENSE_REPLAY_BTN => (420, 150),
        RANK_EASY_BTN => (-320, 260),
        BATTLE_BACK_BTN => (-355, -60),
        FRIEND_OK_BUTTON => (156, 30),
        FRIEND_END_BUTTON => (0, 30),
        _ => null,
    };

    /// <summary>The parts of the battle's information panel.</summary>
    private static (string Path, float X, float Y, float Angle)? _GetPanelSpot(TutorialParam eParam) => eParam switch
    {
        ENEMY_SHIGEN => ("Enemy/ManaNumUI", 150, 0, PointLeft),
        BATTLE_HERO_RANK => ("HeroPoint", 92, 0, PointLeft),
        MY_HERO_RANK => ("PlayerInfo/HeroLevelUI", -150, 0, PointRight),
        TIMER => ("TimerLabel", 0, -64, PointUp),
        NEXT_MATCHING => ("Battle/NextMatchingBtn", 0, -40, PointUp),
        _ => null,
    };

    /// <summary>
    /// Null when the value names no battle icon, and also when no battle menu is found.
    /// </summary>
    private static Component? _FindBattleIcon(TutorialParam eParam)
    {
        return eParam switch
        {
            GOLEM_ICON => Bar()?.GetIcon(CharacterType.PC_GOLEM),
            ARCHER_ICON => Bar()?.GetIcon(CharacterType.PC_ARCHER),
            TYPHOON_ICON => Bar()?.GetIcon(MagicType.Typhoon),
            HERO_ICON or RENTAL_HERO_ICON => Bar()?.GetHeroIcon(eParam == RENTAL_HERO_ICON),
            _ => null,
        };

        static BattleMenuManager? Bar() => Anchor.FindInChildren<BattleMenuManager>();
    }

    /// <summary>
    /// These targets have no coordinates here. The editor answers for them if one is set, otherwise
    /// the battle, and with neither nothing happens.
    /// </summary>
    private static bool _BelongsToScene(TutorialParam eParam) => eParam
        is SHOP_BTN or BATTLE_BTN or SINGLE_BTN or REPLAY_BTN or SETTING_BTN or EXIT_BTN or GARNESTONE or SHIELD_ICON
        or BRIDGE_MODEL or LEFT_BLOCK_MODEL or GOLDPOMP_MODEL or MONEY_FUKIDASHI or MANAPOMP_MODEL or MANA_FUKIDASHI
        or SAKABA_MODEL or HEROBASE_MODEL or SLIME_MODEL or MAINBASE_MODEL or ARCHERTOWER_MODEL or ARCHERTOWER_BLOCK_MODEL
        or CAMP_MODEL or TAP_START or TAP_START_2;
}
