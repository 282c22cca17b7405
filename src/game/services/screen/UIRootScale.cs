namespace Velmora.Game;

/// <summary>The UI's height when it keeps its design width on a taller screen. Hosts letterbox, so it is the design's.</summary>
public sealed class UIRootScale : Component
{
    [Setting] public int manualWidth = 1136;
    [Setting] public int manualHeight = 640;

    public float ratio => (float)Screen.Height / GetRootHeight(Screen.Width, Screen.Height);

    public float inverseRatio => 1 / ratio;

    public int GetRootHeight(int iScreenWidth, int iScreenHeight)
    {
        if (manualWidth <= 0 || manualHeight <= 0)
            return iScreenHeight;

        var fTaller = (float)(iScreenHeight * manualWidth) / (iScreenWidth * manualHeight);
        return fTaller > 1 ? (int)(fTaller * manualHeight) : manualHeight;
    }
}
