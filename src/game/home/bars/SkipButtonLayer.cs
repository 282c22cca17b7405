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
    private List<Image> m_pVeils = [];
    private int m_iWindowCount = -1;

    protected override void OnWake() => m_pPanel = Node.Get<Panel>();

    protected override void OnLateUpdate() => m_pPanel.Depth = _IsHomeVeiled() ? null : OverLessons;

    private bool _IsHomeVeiled()
    {
        // The windows are made with the scene or later under the anchor; the shared dialogs say so themselves.
        var pAnchor = Scene.Get(GlobalVariable.AnchorPath);
        if (pAnchor.ChildCount != m_iWindowCount)
        {
            m_pVeils = pAnchor.AllInChildren<Image>().FindAll(pImage => pImage.Sprite == VeilSprite);
            m_iWindowCount = pAnchor.ChildCount;
        }

        return GlobalVariable.IsShowDialog() || m_pVeils.Exists(pVeil => pVeil.Enabled && pVeil.Node.IsActiveInTree);
    }
}
