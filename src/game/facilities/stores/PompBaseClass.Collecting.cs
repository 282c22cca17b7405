/*
 * Shows the collect button once the store is worth a tap, and moves the store into the player's
 * stock. _UpdateCollection runs from _Process: while the button is hidden it produces on each
 * update, and once it shows, production waits for Collect to settle it. During the tutorial,
 * different conditions decide whether a tap counts.
 */
using static TovrinV5.Data.TutorialAction;

namespace Velmora.Game;

// The collect button, and moving the store into the player's stock.
public abstract partial class PompBaseClass
{
    private const int SmallestShownAmount = 10;
    private const string ButtonFolder = "design/UI/EditMenu/etc/BtnTex/";

    private CollectButton m_pCollectButton = null!;
    private bool m_bSelectCollectBtn = true;

    private static TutorialManager Lesson => TutorialManager.Instance;

    public override void SetCollectButtonTouch(bool bTouch) => m_bSelectCollectBtn = bTouch;

    /// <summary>
    /// Looks at the store as it stands; intervals still owed are not counted.
    /// </summary>
    public bool CanCollect() => !m_iStore.IsEmpty() && !PlayerStock.IsMax();

    /// <summary>Moves as much of the store as the player has room for.</summary>
    public void Collect()
    {
        // While a tutorial runs, only the guide's talking blocks the tap; the touch switch and
        // CanCollect apply outside it.
        if (Lesson.IsProcess() ? _IsGuideSpeaking() : !m_bSelectCollectBtn || !CanCollect())
            return;
        var tNow = GlobalVariable.GetNowTime();
        // Pays the intervals owed since the button appeared, before the store is offered.
        _Produce(tNow);
        var iOffered = m_iStore.m_iValue;
        // What the player has no room for comes back and stays here: of 500 offered with 120
        // returned, the store keeps 120 and the number shown is 380.
        m_iStore.SetValue(GlobalVariable.AddAssetCost(Traits.Asset, iOffered));
        m_lastUpdateDate = tNow;

        MapManager.UpdateFacilityUpgradeIcon();
        _ChengeWaitAnime();
        Traits.UpdatePlayerMaximum();
        m_pCollectButton.IsShown = false;
        SoundManager.Instance.PlaySE(Traits.Sound);
        _PlayYieldEffect(Traits.Effect);
        UpNumberClass.Show(iOffered - m_iStore.m_iValue, Traits.NumberColor, GetPosition());

        if (m_eSceneType == FactorySceneType.Edit)
            MapEditorProc.Current?.UpdateFacility(this, bSendPlayerData: true, bRemakeRequest: false);
        if (Lesson.GetNowParam() == Traits.TutorialStep)
            _FinishTutorialStep();
    }

    protected override void _InitInfomationMode() => m_pCollectButton.IsShown = false;

    private static bool _IsGuideSpeaking() =>
        Lesson.GetNowParam() == TutorialParam.OK_BUTTON
        || Lesson.GetNowAction() is MAID_FRAME_IN or MAID_FRAME_OUT or FUKIDASHI_IN or FUKIDASHI_OUT or TALK or DISP_OK_BTN
            or KNIGHT_FRAME_IN or KNIGHT_FRAME_OUT or KNIGHT_FUKIDASHI_IN or KNIGHT_FUKIDASHI_OUT or KNIGHT_TALK;

    private void _SetUpCollectButton() => m_pCollectButton =
        new(Node.Child(Traits.ButtonName), ButtonFolder + Traits.UsablePicture, ButtonFolder + Traits.DisabledPicture)
        {
            IsShown = false,
        };

    private void _UpdateCollection()
    {
        if (!m_pCollectButton.IsShown)
        {
            if (!IsCompleteData())
                return;
            _Produce(GlobalVariable.GetNowTime());
            // After a partial collection the rest can bring the button straight back: 120 left
            // shows it, 9 left does not.
            m_pCollectButton.IsShown = m_iStore.m_iValue >= SmallestShownAmount;
            return;
        }

        // The tutorial waits for this tap, so there it must work even with no room.
        var bUsable = !PlayerStock.IsMax()
            || (Lesson.IsTutorialProgress(Tutorial.Edit) && Lesson.GetNowParam() == Traits.TutorialStep);
        m_pCollectButton.SetUsable(bUsable);
        if (bUsable && m_pCollectButton.UpdateTouch())
            Collect();
    }

    private void _FinishTutorialStep()
    {
        QueueUpdate();
        FacilityAutoUpload.Instance.AddSyncPlayerSaveData();
        Lesson.NextStep();
        Lesson.YajirushiOff();
    }
}
