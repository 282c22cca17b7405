using System.Drawing;

namespace Velmora.Game;

/// <summary>The root of the touchable widgets.</summary>
public class UiBaseClass : Component
{
    public float m_fDefaultWidth = 1136;

    /// <summary>A centred rectangle for the picture, scaled as the screen is.</summary>
    public RectangleF ResizeRect(Picture pImage)
    {
        var vSize = new Vector2(pImage.Width, pImage.Height) * (Screen.Width / m_fDefaultWidth);
        return new RectangleF(-vSize.X / 2, -vSize.Y / 2, vSize.X, vSize.Y);
    }

    public RectangleF ResizeText(Picture pImage) => RectangleF.Empty;

    public void SetPosition(Vector3 vPos) => Node.Position = vPos;
}
