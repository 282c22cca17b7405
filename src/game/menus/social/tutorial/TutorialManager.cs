namespace Velmora.Game;

/// <summary>
/// Plays the tutorial scripts. Presentation steps end by themselves; a WAIT ends when the code that handles the awaited action
/// calls <see cref="NextStep"/>.
/// </summary>
public sealed partial class TutorialManager : Service<TutorialManager>
{
    // The columns of an event's flag row.
    public const int SpEventID = 0;
    public const int SpEventStartID = 1;
    public const int SpEventEndID = 2;
    public const int SpEventKindID = 3;
    public const int SpOrrEventStage = 4;

    /// <summary>The value of column <see cref="SpEventEndID"/> while the closing dialogue is due.</summary>
    public const int SpEventEndStartFlag = 2;

    // PreMulti takes a fee on leaving either of two steps, and goes on further down.
    public const int FeeStep = 129;
    public const int StepAfterFee = 140;
    public const int FeeCrystals = 250;

    public bool m_bProcess;
    public int m_iStep = -1;

    /// <summary>The selected script; it stays selected after its end.</summary>
    public Tutorial m_eTutorialType;

    private List<TutorialContent[]> m_pTutorialContentList = [];
    private TutorialContent? m_pNowContentItem;

    /// <summary>The presentation of the scene; it goes with its scene, while a script may run on.</summary>
    private TutorialUiManager? m_pTutriaoUiMng { get => field.IsAlive() ? field : null; set; }

    private static PlayerSaveData Player => GlobalVariable.m_pPlayerSaveData;
    private static FacilityAutoUpload Sync => FacilityAutoUpload.Instance;
    private TutorialContent? Current => m_bProcess ? m_pNowContentItem : null;
    private MapEditorProc? Home => m_pTutriaoUiMng?.GetMapEditorProc();

    public static TutorialContent[] ParseScript(string text) =>
        [.. TableText.Rows(text).Where(row => row[0].Length > 0).Select(_ReadStep)];

    public void Initialize() => Initialize(eType => Assets.Text($"data/Tutorial{eType}"));

    public void Initialize(Func<Tutorial, string> pGetScript)
    {
        m_pTutorialContentList =
            [[], .. Enum.GetValues<Tutorial>()[1..^1].Select(eType => ParseScript(pGetScript(eType)))];
        m_pTutriaoUiMng = null;
        m_pNowContentItem = null;
        (m_bProcess, m_iStep, m_eTutorialType, m_bSpEventMode) = (false, -1, Tutorial.None, false);
    }

    public void SetUiManager(TutorialUiManager? pUiMng)
    {
        m_pTutriaoUiMng?.Node.Active = false;
        m_pTutriaoUiMng = pUiMng;
        m_pTutriaoUiMng?.Node.Active = false;
    }

    /// <summary>Selects a script, or stops the running one with None. Nothing is performed until <see cref="NextStep"/>.</summary>
    public void InitMode(Tutorial eType, MaidColor eColor = MaidColor.Yellow, int eventID = 0, int eventKind = 0,
        int eventFlagID = 0)
    {
        (m_iStep, m_eTutorialType, m_bProcess) = (-1, eType, eType != Tutorial.None);
        m_pNowContentItem = null;
        if (m_pTutriaoUiMng is { } pUi)
        {
            if (m_bProcess)
                pUi.InitMaidColor(eColor);
            pUi.YajirushiOff();
            pUi.Node.Active = m_bProcess;
        }

        m_bSpEventMode = eType is Tutorial.Sp1_begin or Tutorial.Sp1_end || eventID != 0;
        (m_iEventID, m_iEventKind, m_iEventFlagID) = (eventID, eventKind, eventFlagID);
    }

    public void Active() => m_pTutriaoUiMng?.Node.Active = true;

    /// <summary>Makes the next <see cref="NextStep"/> perform that step.</summary>
    public void SetStep(int index) => m_iStep = index - 1;

    public int GetStep() => m_iStep;
    public bool IsProcess() => m_bProcess;
    public Tutorial GetTutorialType() => m_eTutorialType;

    /// <summary>Whether that script is the selected one, running or not.</summary>
    public bool IsTutorialProgress(Tutorial eType) => m_eTutorialType == eType;

    public int GetContentNum(Tutorial eType) => m_pTutorialContentList[(int)eType].Length;
    public TutorialContent? GetContent(Tutorial eType, int index) => m_pTutorialContentList[(int)eType].ElementAtOrDefault(index);
    public TutorialAction GetNowAction() => Current?.m_eAction ?? TutorialAction.None;
    public TutorialParam GetNowParam() => Current?.m_eParamE ?? TutorialParam.None;
    public bool IsMaidAnime() => m_pTutriaoUiMng?.IsMaidAnime() == true;

    /// <summary>During a script the player may touch the scene only while it waits for one of their actions.</summary>
    public bool IsNotTouch() =>
        Current is { } pStep && (pStep.m_eAction != TutorialAction.WAIT || pStep.m_eParamE == TutorialParam.OK_BUTTON);

    public Node? GetArrowObject() => m_pTutriaoUiMng?.GetArrowObject();
    public void DispOff() => m_pTutriaoUiMng?.AllOff();
    public void YajirushiOff() => m_pTutriaoUiMng?.YajirushiOff();
    public void SetArrow(TutorialParam eTutorialParam) => m_pTutriaoUiMng?.InitYajirushi(eTutorialParam);

    /// <summary>Performs the next step, and all that follow it and end at once.</summary>
    public void NextStep()
    {
        if (!m_bProcess)
            return;

        if (m_eTutorialType == Tutorial.PreMulti && m_iStep is FeeStep or FeeStep + 1)
        {
            _PayFee();
            SetStep(StepAfterFee);
        }
        m_iStep++;
        _PerformStep();
    }

    public void BackStep()
    {
        if (!m_bProcess)
            return;

        m_iStep--;
        _PerformStep();
    }

    private static TutorialContent _ReadStep(string[] columns)
    {
        var pStep = new TutorialContent();
        pStep.Initialize(columns);
        return pStep;
    }

    private void _PayFee()
    {
        if (GlobalVariable.UseAssetCost(AssetCostKind.Crystal, FeeCrystals))
            Sync.AddSyncUseCrystal(FeeCrystals, CrystalKind.None, 0);

        // The checkpoint travels with the payment, or a restart in between would charge it again.
        if (GetContent(m_eTutorialType, StepAfterFee) is { } pNext)
            _SaveStep(pNext.m_iSaveStep);
        Sync.SendAllData();
    }
}
