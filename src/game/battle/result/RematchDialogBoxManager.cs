/*
 * Asks a two-button question and leaves the answer in two flags, which PikOnButtonClick sets and
 * IsClose and IsCrystal report. Initialize clears them, so a dialog that is shown again needs it
 * before the flags are read. The back key takes the close button's path.
 */
namespace Velmora.Game;

/// <summary>Asks whether to pay crystals for a rematch.</summary>
public sealed class RematchDialogBoxManager : Component, IButtonOwner
{
    private static readonly Vector2 s_vLargestMessage = new(500, 170);

    /// <summary>The dialog is answered.</summary>
    public bool m_bClose;

    /// <summary>The answer is yes.</summary>
    public bool m_bCrystal;

    private Node m_pCloseBtnObj => Node.Child("CloseBtn");
    private Node m_pCrystalBtnObj => Node.Child("CrystalBtn");

    /// <param name="iCompleteVal">The battle's conquest; at 100 % the dialog warns that there is no more to win.</param>
    public void Initialize(int iCompleteVal)
    {
        var pMessage = Node.Get<Label>("Msg2");
        var bTooWide = pMessage.TextWidth > s_vLargestMessage.X;
        if (bTooWide)
            pMessage.Size = s_vLargestMessage;
        // X is minus half the width, which centres the text: one 300 wide starts at -150. A
        // message wider than 500 is centred by its box instead.
        pMessage.Node.X = -(bTooWide ? pMessage.Width : pMessage.TextWidth) / 2;
        Node.Child("Msg3").Active = iCompleteVal >= 100;
        AllFlagOff();
    }

    public void AllFlagOff() => m_bClose = m_bCrystal = false;
    public bool IsClose() => m_bClose;
    public bool IsCrystal() => m_bCrystal;

    public void PikOnButtonClick(Node pButton)
    {
        if (pButton != m_pCloseBtnObj && pButton != m_pCrystalBtnObj)
            return;

        m_bClose = true;
        // A yes sticks: pressing close afterwards does not take it back, only AllFlagOff does.
        m_bCrystal |= pButton == m_pCrystalBtnObj;
        SoundManager.Instance.PlaySE(pButton == m_pCrystalBtnObj ? SE_LIST.SYS_ENTER : SE_LIST.SYS_CANCEL);
    }

    protected override void OnWake() => GlobalVariable.ChangeUILabelFont(Node);

    protected override void OnUpdate()
    {
        if (Input.TryTakeBack())
            PikOnButtonClick(m_pCloseBtnObj);
    }
}
