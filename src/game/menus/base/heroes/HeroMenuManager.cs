/*
 * Builds a card for each hero on offer and records which one the player picks. Initialize throws
 * away the old cards, fills the grid anew and, in two tutorial lessons, points arrows at the cards
 * to press. PikOnButtonClick finds the card behind a press and stores it before the owner learns
 * of it through IsSelect. The two lessons also narrow what may be pressed and keep the list from
 * being closed.
 */
namespace Velmora.Game;

/// <summary>The hero base's list of heroes. Its owner opens the page of the one that is picked.</summary>
public sealed class HeroMenuManager : InfoWindowBase
{
    private const int LessonChoices = 3;
    private const float ArrowHeight = 200f;

    public bool m_bSelect;

    private readonly ButtonArrows m_pTutorialArrowList = new();
    private List<HeroMenuBtn> m_pHeroMenuBtnList = [];
    private HeroBaseClass m_pBaseClass = null!;
    /// <summary>
    /// Null until the first pick, so GetCharacterType and GetHeroStatus may be called only once
    /// IsSelect has answered true.
    /// </summary>
    private HeroMenuBtn m_pSelectHero = null!;

    private static TutorialManager m_pTutorial => TutorialManager.Instance;

    private static bool IsChoosingLesson => m_pTutorial.GetNowParam() == TutorialParam.HERO_ITEM_BTN;

    private static bool IsWakingLesson =>
        m_pTutorial.GetTutorialType() == Tutorial.PreMulti && m_pTutorial.GetNowParam() == TutorialParam.DORMANT_HERO;

    private Node Cards => Node.Child("Button/Grid");

    public bool IsSelect() => m_bSelect;
    public CharacterType GetCharacterType() => m_pSelectHero.GetCharacterType();
    public HeroStatusType GetHeroStatus() => m_pSelectHero.GetHeroStatus();

    public void Initialize(HeroBaseClass pHeroBase)
    {
        m_pBaseClass = pHeroBase;
        // Has to come before the new cards are made, as it empties the grid that they go into.
        ReleaseButton();
        // The mascot is offered only while its period lasts; the other heroes are always listed.
        var pHeroes = GlobalVariable.GetHeroInfoList()
            .FindAll(pHero => pHero.m_eType != CharacterType.HERO_ORRIN_CHAN || pHero.IsPeriod());
        m_pHeroMenuBtnList = [.. IconGrid.Fill(Cards, pHeroes.Count).Select(pCard => pCard.Get<HeroMenuBtn>())];
        foreach (var (pCard, pHero) in m_pHeroMenuBtnList.Zip(pHeroes))
            pCard.Initialize(pHero.m_eType, pHeroBase);
        m_bSelect = m_bClose = false;

        // Cards must already be initialized here, because finding a resting one reads the status
        // set by that. If none rests, no arrow is shown.
        if (m_pTutorial.GetTutorialType() == Tutorial.ReEmploy && IsChoosingLesson)
            m_pHeroMenuBtnList.Take(LessonChoices).ToList().ForEach(_PointAt);
        else if (IsWakingLesson && m_pHeroMenuBtnList.Find(_IsResting) is { } pResting)
            _PointAt(pResting);
    }

    public void ReleaseButton()
    {
        // The arrows go first, while the cards they point at are still there.
        m_pTutorialArrowList.Clear();
        m_pHeroMenuBtnList.Clear();
        IconGrid.Clear(Cards);
    }

    public override void PikOnButtonClick(Node pButton)
    {
        if (pButton == CloseBtn && !IsChoosingLesson && !IsWakingLesson)
        {
            m_bClose = true;
            _PlayCancel();
        }
        else if (m_pHeroMenuBtnList.Find(pCard => pCard.Node == pButton) is { } pPick && _CanPick(pPick))
        {
            (m_pSelectHero, m_bSelect) = (pPick, true);
            if (IsWakingLesson)
            {
                m_pTutorial.YajirushiOff();
                m_pTutorial.NextStep();
            }

            _PlayEnter();
        }
    }

    private static bool _IsResting(HeroMenuBtn pCard) => pCard.GetHeroStatus() == HeroStatusType.REST;

    /// <summary>
    /// While the base is ranking up a hero, only that hero can be picked. The waking lesson also
    /// demands a resting one. A locked card is not turned down here; its button has been made
    /// unavailable by the card itself.
    /// </summary>
    private bool _CanPick(HeroMenuBtn pCard)
    {
        var pRankingUp = m_pBaseClass.m_pUpgradeHeroData.GetUpgradeHeroData(0);
        return (!IsWakingLesson || _IsResting(pCard)) && (pRankingUp == null || pRankingUp.m_eType == pCard.GetCharacterType());
    }

    /// <summary>The card keeps its size under the pointer, so that its arrow does not rise into the title.</summary>
    private void _PointAt(HeroMenuBtn pCard)
    {
        pCard.Node.Get<Button>().HoverScale = 1f;
        m_pTutorialArrowList.PointAt(pCard.Node, ArrowHeight);
    }
}
