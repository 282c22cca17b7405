/*
 * Shows a window, toggled by START, with a slider for the pointer's speed and a switch for the
 * information setting. The slider first takes its place from the service's speed; after that each
 * update writes the slider's speed back, so a speed set elsewhere is overwritten.
 */
namespace Velmora.Game;

/// <summary>The handheld console's debug window: the pointer's speed and the information switch.</summary>
public sealed class VitaDebugMenu : Component, IButtonOwner
{
    private const float SlowestPointer = 1;
    private const float FastestPointer = 5;

    public bool ShowGUI = true;

    private static PlayerSystemData Settings => GlobalVariable.m_pPlayerSystemData;

    private Slider SpeedSlider => Node.Get<Slider>("Window/Speed");

    public void PikOnButtonClick(Node pButton) => Settings.showInfo = Settings.showInfo == 1 ? 0 : 1;

    /// <summary>
    /// Inverts the Lerp in OnUpdate: a speed of 1.8 gives (1.8 - 1) / (5 - 1) = 0.2.
    /// </summary>
    protected override void OnStart() =>
        SpeedSlider.Value = (TeskHardwareManager.Instance.pointerSpeed - SlowestPointer) / (FastestPointer - SlowestPointer);

    protected override void OnUpdate()
    {
        ShowGUI ^= InputManager.Instance.GetJoystickKeyDown(Joystick.BUTTON.START);
        Node.Child("Window").Active = ShowGUI;
        var fSpeed = TeskHardwareManager.Instance.pointerSpeed = float.Lerp(SlowestPointer, FastestPointer, SpeedSlider.Value);
        Node.Get<Label>("Window/Value").Text = $"x{fSpeed:0.0}";
        Node.Get<Label>("Window/Info/Label").Text = "Information " + (Settings.showInfo == 1 ? "ON" : "OFF");
    }
}
