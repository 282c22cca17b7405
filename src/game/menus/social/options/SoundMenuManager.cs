/*
 * Switches music and effects between silent and full volume. A click changes the stored setting,
 * applies it to the sound manager, saves it and redraws both switches from the settings.
 */
namespace Velmora.Game;

/// <summary>The sound tab: one switch for the music and one for the effects.</summary>
public sealed class SoundMenuManager : OptionMenuBase
{
    private const int FullVolume = 100;

    protected override Msg? Title => Msg.OPT_SOUND;

    public override void _Init(MapEditorProc pMapEditor) => _Refresh();

    public override void PikOnButtonClick(Node pButton)
    {
        if (pButton.Name == "BtnBGM")
            SoundManager.Instance.SetVolumeBGM(_Toggle(ref Settings.bgmVolume));
        else
            SoundManager.Instance.SetVolumeSE(_Toggle(ref Settings.seVolume));
        FacilityDataManager.SaveSystemData();
        _Refresh();
    }

    /// <summary>
    /// Writes the new setting through the reference and returns it as a fraction of full volume. A
    /// setting of 70 becomes 0 and returns 0; the next call makes it 100 and returns 1, so a level
    /// in between is not restored.
    /// </summary>
    private static float _Toggle(ref int iVolume) => (iVolume = iVolume > 0 ? 0 : FullVolume) / (float)FullVolume;

    private void _Refresh()
    {
        Show("BtnBGM", Settings.bgmVolume > 0, FixedText.MusicSwitch);
        Show("BtnSE", Settings.seVolume > 0, FixedText.EffectsSwitch);

        void Show(string strSwitch, bool bOn, Func<bool, string> pCaption)
        {
            ShowSwitch(Node.Child(strSwitch), bOn);
            Node.Get<Label>($"{strSwitch}/Label").Text = pCaption(bOn);
        }
    }
}
