namespace Velmora.Game;

/// <summary>
/// Lays the tutorial's skip button over the lessons' talk, which takes the whole screen, and under the veil of any window or
/// dialog: there it is dimmed with the rest of the home and out of reach, like every other button behind the veil.
/// </summary>
public sealed class SkipButtonLayer : Component
{
    private const string VeilSprite = "dimmer";

    /// <summary>The depth over the lessons' talk.</summary>
    [Setting] public int OverLessons { get; set; }

    private Panel m_pPanel = null!;
    private List<Image>? m_pVeils;

    protected override void OnWake() => m_pPanel = Node.Get<Panel>();

    protected override void OnLateUpdate()
    {
        // The home's windows are all made with its scene; the shared dialogs come and go, and say so themselves.
        m_pVeils ??= [.. Scene.Get(GlobalVariable.AnchorPath).AllInChildren<Image>().Where(pImage => pImage.Sprite == VeilSprite)];
        m_pPanel.Depth = _IsHomeVeiled() ? null : OverLessons;
    }

    private bool _IsHomeVeiled() =>
        GlobalVariable.IsShowDialog() || m_pVeils!.Exists(pVeil => pVeil.Enabled && pVeil.Node.IsActiveInTree);
}
