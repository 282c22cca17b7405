/*
 * Fills a grid with one row per achievement chain and pays out the reward when a completed row is
 * pressed. Initialize draws the counters and rows, and has to run again before the window is
 * reopened, because closing empties the grid. A press travels through PikOnButtonClick to _Claim,
 * which records the claim in the player's save, pays and queues the sync. The dialog opened there
 * holds back further presses until OnUpdate finds it answered or gone.
 */
namespace Velmora.Game;

/// <summary>The records window, where the rewards of achievements are claimed.</summary>
public sealed class RecordMenuManager : SocialMenuBase
{
    private DialogBoxManager? m_pDialog;

    private List<RecordSammaryItem> m_pSammaryList => field ??= RecordSammaryItem.LoadAll();
    private Node m_pGridBaseObj => field ??= Node.Child("List/Grid");

    public void Initialize()
    {
        _SetText("Window/Complete/Num", MessageManager.GetText(Msg.REC_COMP_NUM, $"{AchievementManager.GetReleaseCount()}"));
        _SetText("Window/Complete/Max", $"{AchievementManager.GetAchievementNum()}");
        AchievementRowBase.FillList<RecordItemManager>(m_pGridBaseObj, m_pSammaryList, GlobalVariable.m_pPlayerSaveData);
        (m_bClose, m_pDialog) = (false, null);
    }

    public override void PikOnButtonClick(Node pButton)
    {
        // While the reward dialog is up even the close button is ignored, so the grid can't be
        // cleared beneath it.
        if (m_pDialog != null)
            return;

        if (pButton.Find<RecordItemManager>() is { } pRow)
        {
            _Claim(pRow);
        }
        else if (pButton.Name == "CloseBtn")
        {
            m_bClose = true;
            IconGrid.Clear(m_pGridBaseObj);
            _PlaySE(SE_LIST.SYS_CANCEL);
        }
        else
        {
            _PlaySE(SE_LIST.SYS_ENTER);
        }
    }

    public void OnCloseButtonClick() => PikOnButtonClick(Node.Child("Window/CloseBtn"));

    protected override void OnUpdate()
    {
        if (m_pDialog == null)
        {
            // The back key takes the same route as the close button, so the sound and the clearing
            // of the grid stay in one place.
            if (Input.TryTakeBack())
                OnCloseButtonClick();
        }
        else if (!m_pDialog.IsAlive() || GlobalVariable.CloseDialogOnceAnswered(out _))
        {
            m_pDialog = null;
        }
    }

    // The list stays as it is: the chain's next member appears when the window is opened again.
    private void _Claim(RecordItemManager pRow)
    {
        var (pPlayer, eId, iCrystals) = (GlobalVariable.m_pPlayerSaveData, pRow.GetAchieveID(), pRow.GetCrystalValue());
        // Only a row that is complete and not yet claimed gets past here. As the claim is recorded
        // before anything is paid, a second press on the same row pays nothing.
        if (!pRow.GetClearMode() || pPlayer.GetAchievementOpenState((int)eId))
            return;

        pPlayer.SetAchievementOpenState((int)eId);
        pRow.Initialize(eId);
        m_pDialog = GlobalVariable.ShowDialog(BtnType.PresentBtn, _Text(Msg.REC_TITLE), "", iCrystals, BtnItemType.Crystal);
        GlobalVariable.AddPlayerExp(pRow.GetExpValue());
        GlobalVariable.AddAssetCost(AssetCostKind.Crystal, iCrystals);
        Sync.AddSyncGetCrystalAchievement(iCrystals);
        Sync.AddSyncPlayerSaveData();
        Sync.AddSyncAchievementData();
        _PlaySE(SE_LIST.SYS_ENTER);
    }
}
