/*
 * Shows which language is in use and carries a change through one question. A click on another
 * language keeps the candidate in m_eType, opens the shared dialog and locks the window with
 * SetOperation. _Update then polls the answer on each step. OK stores the language, saves it and
 * asks the option window to restart; any other answer unlocks the window.
 */
namespace Velmora.Game;

/// <summary>The language tab. A confirmed choice is stored and the game restarts.</summary>
public sealed class LanguageMenuManager : OptionMenuBase
{
    /// <summary>By <see cref="LanguageType"/>.</summary>
    private static readonly string[] s_strButtons = ["Japanese", "English", "TChinese"];

    /// <summary>The language that the open question is about.</summary>
    private LanguageType? m_eType;

    protected override Msg? Title => Msg.OPT_LANG;

    public override void _Init(MapEditorProc pMapEditor)
    {
        var eLanguage = Settings.GetLanguage();
        // Position in s_strButtons stands for the enum value, here and in PikOnButtonClick, so the
        // names must keep the enum's order. For the value 1, only the "English" switch shows its
        // On face.
        foreach (var (i, strButton) in s_strButtons.Index())
            ShowSwitch(Node.Child(strButton), i == (int)eLanguage);
        Node.Get<Label>("Setting/Label").Text = _Text(eLanguage switch
        {
            LanguageType.English => Msg.OPT_LANG_NOW_ENG,
            LanguageType.TraditionalChinese => Msg.OPT_LANG_NOW_TC,
            _ => Msg.OPT_LANG_NOW_JAP,
        });
    }

    public override void PikOnButtonClick(Node pButton)
    {
        var eLanguage = (LanguageType)Array.IndexOf(s_strButtons, pButton.Name);
        if (IsOperation() || eLanguage == Settings.GetLanguage())
            return;
        m_eType = eLanguage;
        MessageManager.Initialize();
        GlobalVariable.ShowDialog(BtnType.SelectBtn, _Text(Msg.DLG_LANG_SWITCH_TITLE), _Text(Msg.DLG_LANG_SWITCH_MSG), true);
        _PlaySE(SE_LIST.SYS_ENTER);
        SetOperation(true);
    }

    public override void _Update()
    {
        // The pending choice is tested first, so the answer to a dialog that this tab did not open
        // is never taken here.
        if (m_eType is not { } eLanguage || _TakeAnswer() is not { } bOk)
            return;
        m_eType = null;
        if (bOk)
        {
            Settings.SetLanguage(eLanguage);
            FacilityDataManager.SaveSystemData();
            Node.FindInParents<OptionMenuManager>()?.PikOnRestart();
        }
        else
        {
            MessageManager.Initialize();
            SetOperation(false);
        }
    }
}
