/*
 * Shows one achievement row of a profile. ProfileMenuManager has the base class fill a grid with
 * these rows, and _Fill adds the row's index and progress numbers to what the base sets.
 */
namespace Velmora.Game;

/// <summary>An achievement in a profile.</summary>
public sealed class ItemManager : AchievementRowBase
{
    public int m_iIndex;

    public void Initialize(int iIndex) => m_iIndex = iIndex;

    // Not every layout of the row has these three.
    public void SetLabel(string strText) => Node.Find<Label>("Label")?.Text = strText;

    public void SetCrystalLabel(string strText) => Node.Find<Label>("Pram/Crystal/Num")?.Text = strText;

    public void SetExpLabel(string strText) => Node.Find<Label>("Pram/Exp/Num")?.Text = strText;

    /// <summary>
    /// The assignment inside the text stores the value as well as showing it, so the field and the
    /// label stay equal.
    /// </summary>
    public void SetBarLabel(int iProgress) => _SetText("Bar/Label", $"{m_iBarNum = iProgress}");

    public void SetBarMaxNum(int iThreshold) => _SetText("Bar/Num", $"{m_iBarMaxNum = iThreshold}");

    protected override void _Fill(int iPosition, Achieve eId, PlayerRecord pRecord)
    {
        base._Fill(iPosition, eId, pRecord);
        Initialize(iPosition);
        // The bar fields are read only after the base has filled the row, and go through the
        // setters so that their labels are written.
        SetBarLabel(m_iBarNum);
        SetBarMaxNum(m_iBarMaxNum);
    }
}
