/*
 * Draws one hero's card and keeps its status up to date while the list is open. Initialize works
 * out the first status, and _SetStatus is the one place that stores it and switches the card's
 * parts to match. OnUpdate counts down a rest and moves the card on when it ends, so the list can
 * ask for the status at any time without working it out again.
 */
namespace Velmora.Game;

/// <summary>A hero's card in the hero list.</summary>
public sealed class HeroMenuBtn : ButtonBaseClass
{
    private static readonly Color s_cOnDuty = Color.FromBytes(4, 30, 189, 255);
    private static readonly Color s_cBlack = new(0f, 0f, 0f, 1f);

    private CharacterType m_eCharacterType;
    private HeroStatusType m_eStatusType;
    private HeroBaseClass m_pHeroBaseClass = null!;

    private bool IsMascot => m_eCharacterType == CharacterType.HERO_ORRIN_CHAN;

    /// <summary>
    /// Read from the base each time, so a change of the set hero counts when a rest ends.
    /// </summary>
    private bool IsSetHero => m_pHeroBaseClass.m_eSetHeroType == m_eCharacterType;

    public CharacterType GetCharacterType() => m_eCharacterType;

    public HeroStatusType GetHeroStatus() => m_eStatusType;

    public void Initialize(CharacterType eType, HeroBaseClass pHeroBase)
    {
        (m_eCharacterType, m_pHeroBaseClass) = (eType, pHeroBase);
        var pCharaMng = CharacterManager.Instance;
        var iBaseRank = pCharaMng.GetHeroLevelInfo(eType).GetBaseRank();
        var bPossessed = GlobalVariable.GetPossessHeroData(eType) != null;
        Node.Get<Label>("Title").Text = pCharaMng.GetCharaInfo(eType).m_strName;
        Node.Get<Image>("Icon").Picture = Products.GetIcon(eType);
        Node.Get<Label>("RankUI/Num").Text = $"{Products.GetLevel(eType) + 1}";
        Node.Get<Label>("Label").Text = $"{MessageManager.GetText(Msg.FCT_HERO_BASE)}\n {MessageManager.GetText(Msg.ADV_RANK)}:";
        Node.Get<Label>("Rank").Text = $"{iBaseRank}";
        Node.Child("LastTimeWindow").Active = IsMascot;
        // The order decides where several states apply. A set hero that rests shows as resting,
        // and a set hero is not locked by the base's level. The lock compares levels counted from
        // one: a base stored at level 1 gives 2 < 3 and locks a hero of base rank 3, while level 2
        // gives 3 < 3 and leaves it waiting.
        _SetStatus(bPossessed && pCharaMng.IsHeroWaitTime(eType) ? HeroStatusType.REST
            : bPossessed && IsSetHero ? HeroStatusType.SET
            : pHeroBase.m_iLevel + 1 < iBaseRank ? HeroStatusType.LOCK
            : HeroStatusType.WAIT);
        // Fills the time labels at once, so the card does not show old text until its first
        // update.
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        // The mascot's remaining period is refreshed in every status, hence before the return for
        // cards that do not rest.
        if (IsMascot)
            Node.Get<Label>("LastTimeWindow/Label").Text =
                GlobalVariable.GetHeroData(m_eCharacterType)?.GetRestPeriodTime() ?? "";
        if (m_eStatusType != HeroStatusType.REST)
            return;

        var tLeft = CharacterManager.Instance.GetWaitTimeDate(m_eCharacterType);
        var pTime = Node.Get<Label>("WaitTimeUI/Num");
        pTime.Text = GlobalVariable.GetTimeStr(tLeft, true);
        pTime.Color = m_pHeroBaseClass.IsBoost() ? PriceTag.Red : Color.White;
        // Seconds is cut towards zero, so the card changes a full second after the end. The new
        // status then stops the countdown.
        if (tLeft.Seconds < 0)
            _SetStatus(IsSetHero ? HeroStatusType.SET : HeroStatusType.WAIT);
    }

    private void _SetStatus(HeroStatusType eStatus)
    {
        m_eStatusType = eStatus;
        var (bSet, bResting, bLocked) =
            (eStatus == HeroStatusType.SET, eStatus == HeroStatusType.REST, eStatus == HeroStatusType.LOCK);
        Node.Child("Sprite00").Active = bSet;
        // Shared by waiting and resting cards; a resting one has its timer on top.
        Node.Child("Sprite01").Active = !bSet && !bLocked;
        Node.Child("WaitTimeUI").Active = bResting;
        foreach (var strPart in (string[])["Sprite02", "Gray", "Label", "Rank"])
            Node.Child(strPart).Active = bLocked;
        Node.Get<Button>().Available = !bLocked;

        var pText = Node.Get<Label>("Text");
        // Resting and locked cards hide this label, so the text and colours below matter for the
        // set and waiting states.
        pText.Node.Active = !bResting && !bLocked;
        pText.Text = MessageManager.GetText(bSet ? Msg.ADV_SET_NOW : Msg.ADV_WAIT_NOW);
        (pText.Color, pText.OutlineColor, pText.Outline) = bSet ? (s_cOnDuty, Color.White, 2f) : (Color.White, s_cBlack, 1f);
    }
}
