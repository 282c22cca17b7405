/*
 * The badges show counts taken at the moment of the call, so they go stale until it is called
 * again.
 */
namespace Velmora.Game;

public sealed partial class MapEditorProc
{
    public void UpdateBadgeValue()
    {
        _SetBadge("ShopBtn", FacilityItemManager.Instance.GetCanMakeNowFacility());
        _SetBadge("ReplayBtn", GlobalVariable.m_pServerNoticeValue.m_iBattle);
        m_pSubEditorMenuMng.UpdateBadge();
        // Adds up pieces, not entries: two entries holding 2 and 3 show 5.
        _SetBadge("StorageBtn", GlobalVariable.GetStorageList().Sum(pItem => pItem.GetNum()));
    }

    private void _SetBadge(string strButton, int iCount) =>
        m_pTopMenuObj.Get<BadgeButtonClass>($"{strButton}/BadgeButton").Initialize(iCount);
}
