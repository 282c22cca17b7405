/*
 * Runs a question of two pages as a small state machine. The age page either closes at once with
 * OkBtn as the answer, or notes an age group and turns to the warning page, where Button2 confirms
 * the group and Button1 cancels. Closing stores the answer before the owner reads it with
 * GetSelectBtn.
 */
namespace Velmora.Game;

/// <summary>Asks a buyer's age, and a minor for consent. The owner polls <see cref="IsClose"/>.</summary>
public sealed class MinorDialogBoxManager : Component, IButtonOwner
{
    public bool m_bClose;
    /// <summary>
    /// Holds the age group provisionally while the warning page is up, so it counts as the answer
    /// only once IsClose is true.
    /// </summary>
    public MinorDialogBtnType m_eSelectBtn;

    private State m_eState;

    private enum State
    {
        None,
        SelectAge,
        Warning,
    }

    public override int UpdateOrder => -50;

    public void Initialize()
    {
        GlobalVariable.ChangeUILabelFont(Node);
        _ShowPage(State.SelectAge);
    }

    public bool IsClose() => m_bClose;

    public MinorDialogBtnType GetSelectBtn() => m_eSelectBtn;

    public void PikOnButtonClick(Node pButton)
    {
        // The page is matched along with the name because Button1 and Button2 mean different
        // things on each. After closing, the state is None and only CloseBtn still matches.
        switch (m_eState, pButton.Name)
        {
            case (_, "CloseBtn") or (State.Warning, "Button1"):
                _Close(MinorDialogBtnType.CanselBtn);
                break;
            case (State.SelectAge, "Button3"):
                _Close(MinorDialogBtnType.OkBtn);
                break;
            case (State.SelectAge, "Button1" or "Button2"):
                m_eSelectBtn = pButton.Name == "Button1" ? MinorDialogBtnType.Years16 : MinorDialogBtnType.Years19;
                _ShowPage(State.Warning);
                SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);
                break;
            case (State.Warning, "Button2"):
                _Close(m_eSelectBtn);
                break;
        }
    }

    protected override void OnUpdate()
    {
        if (Input.TryTakeBack())
            _Close(MinorDialogBtnType.CanselBtn);
    }

    private void _ShowPage(State eState)
    {
        m_eState = eState;
        Node.Child("SelectPage").Active = eState == State.SelectAge;
        Node.Child("WarningPage").Active = eState == State.Warning;
    }

    private void _Close(MinorDialogBtnType eAnswer)
    {
        (m_bClose, m_eState, m_eSelectBtn) = (true, State.None, eAnswer);
        SoundManager.Instance.PlaySE(eAnswer == MinorDialogBtnType.CanselBtn ? SE_LIST.SYS_CANCEL : SE_LIST.SYS_ENTER);
    }
}
