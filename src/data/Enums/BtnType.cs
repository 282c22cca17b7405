namespace TovrinV5.Data;

/// <summary>The kinds of the shared dialog, by the buttons they show.</summary>
public enum BtnType
{
    OkBtn,
    SelectBtn,
    PurchaseBtn,
    ShopBtn,
    CrystalBtn,
    PresentBtn,
    FriendRequest,
    Connecting,
    Langage,
    Facebook,
    ErrorBtn,
    Max,
}
