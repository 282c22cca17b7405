/*
 * Keeps the design height unless the screen is proportionally taller, then scales it to the design
 * width: 720 by 1600 gives 2400.
 */
namespace Velmora.Game;

/// <summary>The counterpart of <see cref="UIRootScale"/> for an upright design.</summary>
public sealed class UIRootAspect : Component
{
    [Setting] public int ManualWidth = 1080;
    [Setting] public int ManualHeight = 1920;

    public int GetRootHeight(int iScreenWidth, int iScreenHeight) =>
        (float)iScreenHeight / iScreenWidth > (float)ManualHeight / ManualWidth
            ? Maths.RoundToInt((float)ManualWidth / iScreenWidth * iScreenHeight)
            : ManualHeight;
}
