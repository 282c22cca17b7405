/*
 * Shows one hero that can be borrowed and tracks two separate things: whether the remaining
 * capacity allows it (m_eType) and whether it has been put in a slot (m_bSet). The recovery menu
 * fills the row with Initilaze and SetLender, then calls CheckCost whenever the slots change. For
 * the heroes still set when the battle starts, CreateRentalHeroInfo hands over the lender's
 * details.
 */
namespace Velmora.Game;

/// <summary>Another player's hero in the recovery menu.</summary>
public sealed class HeroItemManager : RecoveryRow
{
    private string m_strUserID = "";
    private string m_strUserName = "";
    private CharacterType m_eHeroType;
    private int m_iHeroLevel;
    private bool m_bFriend;
    private bool m_bSet;

    private bool IsOn => m_eType == RecoveryItemType.On;

    public CharacterType GetHeroType() => m_eHeroType;

    /// <summary>The lender, for the report of the battle that the hero is taken into.</summary>
    public RentalHeroInfo CreateRentalHeroInfo()
    {
        var pHero = new RentalHeroInfo();
        pHero.Initialize(m_strUserID, m_strUserName, m_eHeroType, m_iHeroLevel, 0, 0, m_bFriend);
        return pHero;
    }

    /// <summary>
    /// Must be called before CreateRentalHeroInfo, since Initilaze doesn't receive the id and the
    /// lender would stay blank.
    /// </summary>
    public void SetLender(string strUserID, string strUserName) => (m_strUserID, m_strUserName) = (strUserID, strUserName);
    public int GetHeroLevel() => m_iHeroLevel;

    /// <summary>The hero is in a slot.</summary>
    public bool IsSet() => m_bSet;

    /// <summary>
    /// A hero already in a slot can't be chosen again, so each row is lent at most once, unlike a
    /// magic, which can be stacked.
    /// </summary>
    public override bool CanChoose() => IsOn && !m_bSet;

    public void Initilaze(string strName, CharacterType eHeroType, int iHeroLevel, int iCost, int iLevel, int iRentalNum,
        bool bFriend)
    {
        (m_eType, m_eHeroType, m_iHeroLevel, m_iCost, m_bFriend) = (RecoveryItemType.On, eHeroType, iHeroLevel, iCost, bFriend);
        Node.Get<Label>("NameLabel").Text = strName;
        Node.Get<Label>("Level").Text = $"{iLevel + 1}";
        Node.Get<Label>("RentalNum").Text = $"{iRentalNum}";
        Node.Get<Label>("CostNum").Text = $"{iCost}";
        Node.Get<Label>("HeroLevel/Num").Text = $"{iHeroLevel + 1}";
        Node.Get<Image>("On/FriendIcon").Sprite = bFriend ? "btn_0009" : "btn_0010";
        DispBase();
        DispColor();
        DistSetWindow(false);
    }

    public void DispBase()
    {
        (Node.Child("On").Active, Node.Child("Off").Active) = (IsOn, !IsOn);
        (Node.Child("On/FriendWindow").Active, Node.Child("On/Window").Active) = (m_bFriend, !m_bFriend);
        // A hero that can't be afforded is drawn with the picture for level 0, whatever its real
        // level.
        Node.Get<Image>("image").Picture = Products.GetIcon(m_eHeroType, IsOn ? m_iHeroLevel : 0);
    }

    public void DispColor()
    {
        Node.Get<Label>("CostNum").Color = IsOn ? Color.White : Color.Red;
        Node.Get<Label>("NameLabel").Color = IsOn ? Color.FromBytes(83, 72, 38) : Color.FromBytes(80, 80, 80);
    }

    public void DistSetWindow(bool bSet) => Node.Child("SetWindow").Active = m_bSet = bSet;

    public override void CheckCost(int iRestCost)
    {
        // A chosen hero keeps its look, because its own cost is already part of what was used.
        // With a capacity of 10 and a cost of 6, choosing it leaves 4: the other heroes turn Off,
        // but this one stays On.
        if (iRestCost < m_iCost && m_bSet)
            return;

        m_eType = iRestCost >= m_iCost ? RecoveryItemType.On : RecoveryItemType.Off;
        DispBase();
        DispColor();
    }
}
