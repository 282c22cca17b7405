/*
 * Turns one row of the downloaded hero list into a plate that can be pressed. Initialize reads the
 * row's text columns, works out the full and the reduced price, and hands over to _Show, which
 * fills the labels and images. The rental window reads the getters again when the plate is
 * pressed, so the price shown and the price charged come from the same field.
 */
namespace Velmora.Game;

/// <summary>One hero on offer in the rental window, with its lender and its price.</summary>
public sealed class HeroPlateBtn : ButtonBaseClass
{
    private string m_strUserID = "";
    private string m_strUserName = "";
    private CharacterType m_eHeroType;
    private int m_iLevel;
    private int m_iCostNum;
    private int m_iUseStoneNum;
    private bool m_bFriend;

    public string GetUserID() => m_strUserID;
    public string GetUserName() => m_strUserName;
    public CharacterType GetHeroType() => m_eHeroType;
    public int GetLevel() => m_iLevel;
    public bool GetFriendFlag() => m_bFriend;

    /// <summary>The full price.</summary>
    public int GetCost() => m_iCostNum;

    /// <summary>The price to pay, after a friend's discount.</summary>
    public int GetOffCost() => m_iUseStoneNum;

    public bool Initialize(int index, HeroListInfo pRow)
    {
        var pCharaMng = CharacterManager.Instance;
        var eKind = (CharacterType)Column.ToInt(pRow.unitid);
        // An id that is no hero type becomes the master knight, so the level and icon lookups get
        // a hero type to work with.
        m_eHeroType = pCharaMng.IsHeroType(eKind) ? eKind : CharacterType.HERO_MASTERKNIGHT;
        (m_strUserID, m_strUserName) = (pRow.pid, ReplyText.ToName(pRow.name));
        (m_iLevel, m_bFriend) = (Column.ToInt(pRow.unitrank), Column.ToInt(pRow.friendflg) != 0);

        // In the Multi lesson the first plate costs 0, so the player can rent it whatever they
        // own.
        var bLessonGift = index == 0 && GlobalVariable.m_pPlayerSaveData.GetTutorialIndex() == (int)Tutorial.Multi;
        var iPercentOff = m_bFriend ? _GetPercentOff(Column.ToInt(pRow.borrownum)) : 0;
        m_iCostNum = bLessonGift ? 0 : pCharaMng.GetHeroLevelInfo(m_eHeroType).GetHeroLevelItem(m_iLevel).GetRentalMoney();
        // The cast drops the fraction of the discount: 15 percent of 999 is 149.85, so 149 comes
        // off and 850 is left to pay.
        m_iUseStoneNum = m_iCostNum - (int)(iPercentOff / 100f * m_iCostNum);

        _Show(pRow, iPercentOff);
        return true;
    }

    /// <summary>
    /// Takes the last step whose count has been reached, which needs the list in rising order. With
    /// steps at 1, 5 and 10, a count of 7 gets the step at 5; a count below the first step gets 0.
    /// </summary>
    private static int _GetPercentOff(int iBorrowed) => iBorrowed <= 0 ? 0 : FacilityItemManager.Instance.m_pRentalCostList
        .TakeWhile(pStep => pStep.m_iRentalNum <= iBorrowed).LastOrDefault()?.m_iCostOffValue ?? 0;

    private void _Show(HeroListInfo pRow, int iPercentOff)
    {
        Node.Get<Label>("Name/Title").Text = m_strUserName;
        Node.Get<Label>("Name/Num").Text = $"{Column.ToInt(pRow.lv) + 1}";
        Node.Get<Label>("Rental/Num").Text = pRow.borrownum;
        Node.Child("CostOff").Active = iPercentOff > 0;
        Node.Get<Label>("CostOff/Num").Text = MessageManager.GetText(Msg.RTL_COST_OFF_LABEL, $"{iPercentOff}");

        var pPrice = Node.Get<Label>("Btn/Num");
        pPrice.Text = $"{m_iUseStoneNum}";
        // A red price does not block the plate; pressing it leads to the crystal offer.
        pPrice.Color = GlobalVariable.IsSufficientAssetCost(AssetCostKind.Resource, m_iUseStoneNum) ? Color.White : Color.Red;

        Node.Get<Image>("Hero/Image").Picture = Products.GetIcon(m_eHeroType, 1);
        Node.Get<Label>("Hero/Rank/Num").Text = $"{m_iLevel + 1}";
        Node.Child("FriendWindow").Active = Node.Child("FriendIcon/Icon00").Active = m_bFriend;
        Node.Child("Window").Active = Node.Child("FriendIcon/Icon01").Active = !m_bFriend;
        Node.Get<Image>("Rental/Window").Sprite = m_bFriend ? "plt_0124" : "plt_0125";
    }
}
