/*
 * Presents a stage's name, description, rewards and cost, and keeps the player's answer in flags.
 * One Initialize serves campaign stages and the other event stages; both go through _Fill, which
 * clears the last answer, and _ShowCost, which decides whether stamina is shown. The owner polls
 * IsEnd, reads IsSelected and then calls Reset. Meanwhile OnUpdate handles the back input and
 * refreshes the recovery time.
 */
namespace Velmora.Game;

/// <summary>What a stage holds, shown before the attack. The campaign map and the event panel share it, and poll it.</summary>
public sealed class NpcInfoWindow : Component, IButtonOwner
{
    private const int LabelYUnderStamina = -12;

    /// <summary>
    /// Both the age at which a stored time left is renewed and the amount then taken off it.
    /// </summary>
    private static readonly TimeSpan TimerTick = TimeSpan.FromMinutes(1);

    private bool m_bClose;
    private bool m_bSelect;
    private bool m_bShow;
    /// <summary>
    /// True while the recovery time needs updating, which takes a stage that costs stamina and a
    /// player who is not full.
    /// </summary>
    private bool m_bDispStamina;

    private Label StageName => Node.Get<Label>("StageName");
    private Label RecoveryTime => Node.Get<Label>("Motivation/Window/Label");
    private StaminaDispManager Stamina => Node.Get<StaminaDispManager>("OkBtn/Stamina");

    /// <summary>The conquest icon of a status; null for a value that is none.</summary>
    public static string? GetConquestIcon(NpcReleaseStatus eStatus) => eStatus switch
    {
        NpcReleaseStatus.None or NpcReleaseStatus.NewStage => "icon_0017",
        NpcReleaseStatus.ReleaseStage => "icon_0018",
        NpcReleaseStatus.ReleaseStage2 => "icon_0019",
        NpcReleaseStatus.CompleteStage => "icon_0020",
        _ => null,
    };

    public void Initialize(NpcInfoButton button, ResultNpcMapData reply)
    {
        var iStage = button.GetNpcIndex();
        // The descriptions are consecutive messages, so stage 2 reads the one two places after
        // NPC_STAGE_DESC_001.
        _Fill(iStage, button.GetStageName(), MessageManager.GetText(Msg.NPC_STAGE_DESC_001 + iStage), reply);
        if (!string.IsNullOrEmpty(reply.recoverydate))
            Node.Get<Label>("TimerLabel").Text = FixedText.LootReturnsIn(_TakeTimeLeft(reply));
        // A campaign stage costs no stamina, so the pips are hidden and GetStaminaNum gives 0.
        _ShowCost(StaminaDispMode.Fix, 0);
    }

    public void Initialize(SpeciaMapItem item, ResultSpecialMapData? reply)
    {
        // Cleared before the null check, so an old answer is not read again when there is no reply
        // to show.
        m_bClose = m_bSelect = false;
        if (reply == null)
            return;
        _Fill(item.GetNpcIndex(), Decode(reply.mapname), Decode(reply.mapdesc), reply);
        _ShowCost(StaminaDispMode.Comp, item.GetStaminaNum());

        static string Decode(string strBase64) => ArabicFixer.Fix(Encryption.ConvertBase64ToString(strBase64));
    }

    public bool IsEnd() => m_bClose;
    public bool IsSelected() => m_bSelect;
    public bool IsShow() => m_bShow;
    public void Reset() => m_bClose = m_bSelect = m_bShow = false;
    public string GetStageName() => StageName.Text;
    public int GetStaminaNum() => Stamina.GetNum();

    public void PikOnButtonClick(Node pButton)
    {
        if (pButton.Name == "OkBtn")
            OnOkButtonClick();
        else if (pButton.Name == "CloseBtn")
            OnCloseButtonClick();
    }

    public void OnCloseButtonClick()
    {
        // While the lesson points at the OK button, closing is refused; the back input comes
        // through here too and is held in the same way.
        if (TutorialManager.Instance.GetNowParam() == TutorialParam.INFO_OK_BTN)
            return;
        (m_bClose, m_bShow) = (true, false);
        SoundManager.Instance.PlaySE(SE_LIST.SYS_CANCEL);
    }

    public void OnOkButtonClick()
    {
        // Both flags are set: IsEnd tells that there is an answer, IsSelected that it was yes.
        m_bClose = m_bSelect = true;
        SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);
    }

    protected override void OnUpdate()
    {
        // The dialog check comes first, so that a dialog on top keeps the back input for itself.
        if (!GlobalVariable.IsShowDialog() && Input.TryTakeBack())
        {
            OnCloseButtonClick();
        }
        else if (m_bDispStamina)
        {
            _UpdateRecoveryTime();
        }
    }

    /// <summary>
    /// The time left is kept in the reply and lowered there. If TimeTemp is more than a minute old,
    /// a stored 150 seconds becomes 90 and a stored 40 becomes zero; otherwise the stored time is
    /// returned in whole seconds and nothing changes.
    /// </summary>
    private static TimeSpan _TakeTimeLeft(ResultNpcMapData pReply)
    {
        var tNow = RecordClock.Device.GetLocalNow().DateTime;
        var tLeft = TimeSpan.FromSeconds((long)pReply.recoverydateTimeSpame.TotalSeconds);
        if (tNow - pReply.TimeTemp <= TimerTick)
            return tLeft;
        pReply.TimeTemp = tNow;
        return pReply.recoverydateTimeSpame = tLeft > TimerTick ? tLeft - TimerTick : TimeSpan.Zero;
    }

    private void _Fill(int iStage, string strName, string strDesc, ResultStageData pReply)
    {
        (m_bClose, m_bSelect, m_bShow) = (false, false, true);
        StageName.Text = strName;
        Node.Get<Label>("StageDesc").Text = strDesc;
        // Emptied for each stage, since only a campaign reply with a recovery date writes it
        // again; without this the previous stage's time would stay.
        Node.Get<Label>("TimerLabel").Text = "";
        // A status without a conquest icon leaves the image as it is.
        if (GetConquestIcon(GlobalVariable.GetNpcTable(iStage)) is { } strIcon)
            Node.Get<Image>("DominationIcon").Sprite = strIcon;

        ShowReward("GoldUI", Column.ToInt(pReply.gold));
        ShowReward("ManaNumUI", Column.ToInt(pReply.mana));
        ShowReward("ResourceNumUI", Column.ToInt(pReply.resource));
        ShowReward("CrystalUI", Column.ToInt(pReply.garnestone));

        void ShowReward(string strPlate, int iAmount) => Node.Get<PlateMenuBase>(strPlate).InitNumber(iAmount, iAmount, true);
    }

    private void _ShowCost(StaminaDispMode eMode, int iStamina)
    {
        var bCosts = eMode == StaminaDispMode.Comp;
        Node.Child("OkBtn/Label").Position = new Vector3(0, bCosts ? LabelYUnderStamina : 0, 0);
        // Initialize turns the row of pips on, so SetDisp has to follow it to hide them for a free
        // stage.
        Stamina.Initialize(eMode, StaminaDispSize.Small, iStamina);
        Stamina.SetDisp(bCosts);
        m_bDispStamina = bCosts;
        _UpdateRecoveryTime();
    }

    private void _UpdateRecoveryTime()
    {
        // The flag can only fall here: once stamina is full the display goes off and stays off
        // until _ShowCost sets it again.
        m_bDispStamina &= GlobalVariable.m_pPlayerSaveData.GetStaminaNum() < StaminaClass.Full;
        Node.Child("Motivation").Active = m_bDispStamina;
        RecoveryTime.Text = m_bDispStamina ? GlobalVariable.GetStaminaMaxTime() : "";
    }
}
