/*
 * One row of the present box: it turns a server entry into labels and an icon and keeps the values
 * needed to receive it. A click only sets a mark, which NoticeManager reads with GetSelect and
 * clears with Reset on each waiting step.
 */
namespace Velmora.Game;

/// <summary>A present that is waiting in the box.</summary>
public sealed class PresentItem : Component, IButtonOwner
{
    /// <summary>
    /// The flag is inverted to the eye: "0" shows the expiry text, and any other value leaves the
    /// time blank.
    /// </summary>
    private const string HasTimeLimit = "0";

    private bool m_bSelect;
    private string m_strPresentSeq = "";
    private string m_strPresentID = "";
    private int m_iPresentNum;
    private int m_iPaycrystalFlg;
    private AssetCostKind m_eCostKind;

    public void Initialize(ServerPresentItem pPresent)
    {
        (m_bSelect, m_strPresentSeq, m_strPresentID) = (false, pPresent.presentseq, pPresent.presentid);
        (m_iPresentNum, m_iPaycrystalFlg) = (Column.ToInt(pPresent.presentnum), pPresent.paycrystalflg);
        // The present's ID doubles as its kind. An ID outside the four kinds becomes None, which
        // leaves the amount label empty.
        m_eCostKind = (PresentKind)Column.ToInt(m_strPresentID) switch
        {
            PresentKind.Mana => AssetCostKind.Mana,
            PresentKind.Gold => AssetCostKind.Gold,
            PresentKind.Resource => AssetCostKind.Resource,
            PresentKind.Crystal => AssetCostKind.Crystal,
            _ => AssetCostKind.None,
        };

        Node.Get<Label>("Title").Text = Encryption.ConvertBase64ToString(pPresent.headline);
        Node.Get<Label>("Time").Text =
            pPresent.receipttimeflg == HasTimeLimit ? FixedText.PresentExpiresIn(pPresent.Spamlimittime) : "";
        Node.Get<Label>("CostNum").Text = m_eCostKind == AssetCostKind.None ? "" : GlobalVariable.NumberSpacing(m_iPresentNum);
        // Icons are matched by node name, so each must be named exactly as its enum value, such as
        // "Gold".
        foreach (var pIcon in Node.Child("CostType").Children)
            pIcon.Active = pIcon.Name == $"{m_eCostKind}";
    }

    /// <summary>
    /// Whichever button of the row was pressed, the whole row is selected.
    /// </summary>
    public void PikOnButtonClick(Node pButton) => m_bSelect = true;

    public bool GetSelect() => m_bSelect;

    public void Reset() => m_bSelect = false;

    public string GetPresentSEQ() => m_strPresentSeq;

    public string GetPresentID() => m_strPresentID;

    public int GetPresentNum() => m_iPresentNum;

    public int GetPaycrystalFlg() => m_iPaycrystalFlg;

    public AssetCostKind GetCostKind() => m_eCostKind;
}
