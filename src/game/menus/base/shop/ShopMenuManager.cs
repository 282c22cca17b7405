/*
 * Lets the player pick a shop category and reports it through IsEnd and GetMenuItem. OnWake ties
 * the buttons to their categories and must run before Reset, which may point arrows at them. A
 * press is only remembered by PikOnButtonClick; the next OnUpdate turns it into a choice and ends
 * the window. The tutorial can narrow the presses to one button, and choosing that one moves the
 * lesson on.
 */
namespace Velmora.Game;

/// <summary>The shop's first window: six categories, each with the number of things that can be built now.</summary>
public sealed class ShopMenuManager : Component, IButtonOwner
{
    private const float ArrowHeight = 120;
    /// <summary>
    /// The lesson wants more than this number: at 24 blocks the ground still counts as missing, at
    /// 25 it is done.
    /// </summary>
    private const int LessonBlocks = 24;

    /// <summary>
    /// OnWake and Reset both walk this table, so a new category needs one row here, a matching node
    /// path and an enum value below Max.
    /// </summary>
    private static readonly (ShopMenuItem eItem, string strPath, FacilityAssetMenuKind eTab)[] s_pCategories =
    [
        (ShopMenuItem.Treasure, "Button/00_ZaihouButton", FacilityAssetMenuKind.Treasure),
        (ShopMenuItem.Factory, "Button/01_ShigenButton", FacilityAssetMenuKind.Factory),
        (ShopMenuItem.Decoration, "Button/02_SousyokuButton", FacilityAssetMenuKind.Decoration),
        (ShopMenuItem.Offense, "Button/03_GunjiButton", FacilityAssetMenuKind.Offense),
        (ShopMenuItem.Defense, "Button/04_SeisanButton", FacilityAssetMenuKind.Defense),
        (ShopMenuItem.Shield, "Button/05_KekkaiButton", FacilityAssetMenuKind.Shield),
    ];

    /// <summary>
    /// Close stands for no category, which is what an owner reads before anything has been chosen.
    /// </summary>
    public ShopMenuItem m_eSelectItem = ShopMenuItem.Close;

    /// <summary>
    /// Indexed by ShopMenuItem, so the tutorial can compare a pressed node with the one it demands.
    /// </summary>
    private readonly Node[] m_pButtonList = new Node[(int)ShopMenuItem.Max];
    private readonly ButtonArrows m_pTutorialArrowList = new();
    private State m_eState;
    /// <summary>
    /// The press that waits for the next OnUpdate; a later press in the same frame replaces it.
    /// </summary>
    private Node? m_pSelectItemObj;

    private enum State
    {
        None,
        Wait,
        End,
    }

    private static TutorialManager m_pTutorial => TutorialManager.Instance;

    /// <summary>The only button that the tutorial's current step accepts, if it insists on one.</summary>
    private static ShopMenuItem? LessonItem => m_pTutorial.GetNowParam() switch
    {
        TutorialParam.SHOP_DECO_BTN => ShopMenuItem.Decoration,
        TutorialParam.SHOP_FACTORY_BTN => ShopMenuItem.Factory,
        TutorialParam.SHOP_OFFENSE_BTN => ShopMenuItem.Offense,
        TutorialParam.SHOP_DIFENSE_BTN => ShopMenuItem.Defense,
        TutorialParam.SHOP_SPECIAL_BTN => ShopMenuItem.Shield,
        _ => null,
    };

    /// <summary>Whether the lesson that asks for more ground, an inn and a guard camp still lacks this one.</summary>
    public static bool IsStillToBuild(FacilityType eType) =>
        eType == FacilityType.Block ? MapManager.GetBlockNum() <= LessonBlocks : MapManager.GetFacilityCount(eType) < 1;

    public bool IsEnd() => m_eState == State.End;
    public ShopMenuItem GetMenuItem() => m_eSelectItem;
    public void OnCloseButtonClick() => PikOnButtonClick(m_pButtonList[(int)ShopMenuItem.Close]);

    /// <summary>Opens the window; on any page but the top menu it ends at once, with that category chosen.</summary>
    public void Reset(ShopMenuDisp eDispMenu)
    {
        // A press left from the last visit would otherwise be chosen in the first frame.
        m_pSelectItemObj = null;
        // The badge numbers are worked out here only and do not change while the window is open.
        foreach (var (_, strPath, eTab) in s_pCategories)
            Node.Get<BadgeButtonClass>($"{strPath}/BadgeButton")
                .Initialize(FacilityItemManager.Instance.GetCanMakeNowFacility(eTab));

        (m_eState, m_eSelectItem) = eDispMenu switch
        {
            ShopMenuDisp.ShopFactory => (State.End, ShopMenuItem.Factory),
            ShopMenuDisp.ShopTreasure => (State.End, ShopMenuItem.Treasure),
            ShopMenuDisp.ShopShield => (State.End, ShopMenuItem.Shield),
            _ => (State.Wait, m_eSelectItem),
        };

        // Comes before the early return, so arrows from an earlier visit vanish even when the step
        // has changed.
        m_pTutorialArrowList.Clear();
        if (m_pTutorial.GetNowParam() != TutorialParam.SAKABA_ETC_PLACE)
            return;
        _PointIfMissing(FacilityType.Block, ShopMenuItem.Decoration);
        _PointIfMissing(FacilityType.Inn, ShopMenuItem.Offense);
        _PointIfMissing(FacilityType.GuardCamp, ShopMenuItem.Defense);
    }

    public void PikOnButtonClick(Node pButton)
    {
        // While the tutorial insists on a category, close is refused too, and with it the back
        // key.
        if (m_eState != State.Wait || (LessonItem is { } eOnly && pButton != m_pButtonList[(int)eOnly]))
            return;
        m_pSelectItemObj = pButton;
        m_pTutorialArrowList.Clear();
    }

    protected override void OnWake()
    {
        // Close belongs to no tab, so it is missing from the table and is registered by itself.
        m_pButtonList[(int)ShopMenuItem.Close] = Node.Child("Window/CloseBtn");
        foreach (var (eItem, strPath, _) in s_pCategories)
        {
            m_pButtonList[(int)eItem] = Node.Child(strPath);
            Node.Get<ShopMenuBtn>(strPath).SetShopItemID(eItem);
        }
    }

    protected override void OnUpdate()
    {
        if (m_eState != State.Wait)
            return;

        // Wins over a press that is still waiting: it puts the close button in its place, which
        // the next frame then chooses.
        if (Input.TryTakeBack())
        {
            OnCloseButtonClick();
        }
        else if (m_pSelectItemObj != null)
        {
            // A button without a ShopMenuBtn counts as Close, which is how the close button gets
            // its meaning.
            _Choose(m_pSelectItemObj.Find<ShopMenuBtn>()?.GetShopItemID() ?? ShopMenuItem.Close);
        }
    }

    private void _Choose(ShopMenuItem eItem)
    {
        (m_eSelectItem, m_eState) = (eItem, State.End);
        SoundManager.Instance.PlaySE(eItem == ShopMenuItem.Close ? SE_LIST.SYS_CANCEL : SE_LIST.SYS_ENTER);
        // LessonItem is null outside such a lesson and then equals no item, so the tutorial stays
        // where it is.
        if (eItem != LessonItem)
            return;
        m_pTutorial.DispOff();
        m_pTutorial.NextStep();
    }

    private void _PointIfMissing(FacilityType eType, ShopMenuItem eCategory)
    {
        if (IsStillToBuild(eType))
            m_pTutorialArrowList.PointAt(m_pButtonList[(int)eCategory], ArrowHeight);
    }
}
