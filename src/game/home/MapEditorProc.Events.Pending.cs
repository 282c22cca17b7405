/*
 * Supplies the bodies that the entry sequence and other steps call for events, achievements and
 * videos. The calls change nothing, no video counts as loaded, and the event check yields NoEvent
 * and false.
 */
namespace Velmora.Game;

// TODO: special events, achievement progress and rewarded videos.
public sealed partial class MapEditorProc
{
    public void CheckSpecialEvent() { }
    private bool _CheckSpecialEventEndManzaiFlag(out int iEventID) => (iEventID = NoEvent) != NoEvent;
    private void _CheckNewMagicLabo() { }
    private void _SetAchievementProgress() { }
    private void _SetUpgradeFctAchievementProgress(FacilityType eType, int iLevel) { }
    private void _SetCreateFctAchievementProgress(FacilityType eType) { }
    private void _SetUpgradeCharaAchievementProgress(CharacterType eType) { }
    private void CheckRewardDailyVideo() { }
    private bool _IsWorkerVideoLoaded() => false;
    private void VideoAddWorker() { }
}
