using SkiaSharp;

namespace Velmora.Game;

/// <summary>
/// The bars of a window that is not the screen's shape: a dim wall of the fortress's stone, on which the screen hangs
/// in an ink frame. They stay quieter than the screen, and their stones have the screen's scale.
/// </summary>
public static class WindowBars
{
    // In screen units, like the art; the fortress's own blocks are about this shape.
    private const float StoneWidth = 84f;
    private const float StoneHeight = 38f;
    private const float Joint = 6f;
    private const float Corner = 8f;
    private const float Outline = 3f;
    private const float Shadow = 12f;

    private static readonly SKColor s_cPlateDark = SKColor.Parse("#352450");
    private static readonly SKColor s_cInk = SKColor.Parse("#2a1a33");
    private static readonly SKColor s_cIronLight = SKColor.Parse("#6b5f86");
    private static readonly SKColor s_cIronDark = SKColor.Parse("#463c60");
    private static readonly SKColor s_cGoldDark = SKColor.Parse("#e8a020");
    private static readonly SKColor s_cNight = SKColor.Parse("#140c1a");

    /// <summary>Paints the window around <paramref name="rcScreen"/>; the screen is drawn over it afterwards.</summary>
    public static void Paint(SKCanvas pCanvas, SKRect rcWindow, SKRect rcScreen)
    {
        var fScale = rcScreen.Height / Screen.Height;
        pCanvas.Save();
        pCanvas.ClipRect(rcScreen, SKClipOperation.Difference);
        _PaintWall(pCanvas, rcWindow, rcScreen, fScale);
        _PaintDusk(pCanvas, rcWindow, rcScreen);
        _PaintFrame(pCanvas, rcScreen, fScale);
        pCanvas.Restore();
    }

    private static void _PaintWall(SKCanvas pCanvas, SKRect rcWindow, SKRect rcScreen, float fScale)
    {
        using (var pFall = SKShader.CreateLinearGradient(new SKPoint(0, rcWindow.Top), new SKPoint(0, rcWindow.Bottom),
                   [s_cPlateDark, s_cInk], SKShaderTileMode.Clamp))
        using (var pBack = new SKPaint { Shader = pFall })
            pCanvas.DrawRect(rcWindow, pBack);

        var (fWidth, fHeight, fJoint) = (StoneWidth * fScale, StoneHeight * fScale, Joint * fScale);
        using var pStone = new SKPaint { IsAntialias = true };
        using var pShine = new SKPaint { IsAntialias = true, Color = s_cIronLight.WithAlpha(70) };

        // Rows run from the screen's top edge and stones from its middle, so that the two bars mirror each other.
        var fMiddle = rcScreen.MidX;
        var iFirstRow = (int)MathF.Floor((rcWindow.Top - rcScreen.Top) / fHeight) - 1;
        var iLastRow = (int)MathF.Ceiling((rcWindow.Bottom - rcScreen.Top) / fHeight);
        var iStones = (int)MathF.Ceiling(rcWindow.Width / 2 / fWidth) + 2;
        for (var iRow = iFirstRow; iRow <= iLastRow; iRow++)
        {
            var fTop = rcScreen.Top + (iRow * fHeight);
            var fShift = (iRow & 1) == 0 ? 0f : fWidth / 2;
            using var pShade = SKShader.CreateLinearGradient(new SKPoint(0, fTop), new SKPoint(0, fTop + fHeight),
                [s_cIronDark.WithAlpha(150), s_cIronDark.WithAlpha(60)], SKShaderTileMode.Clamp);
            pStone.Shader = pShade;
            for (var i = -iStones; i <= iStones; i++)
            {
                var fLeft = fMiddle + fShift + (i * fWidth) - (fWidth / 2);
                var rcStone = new SKRect(fLeft + (fJoint / 2), fTop + (fJoint / 2), fLeft + fWidth - (fJoint / 2),
                    fTop + fHeight - (fJoint / 2));
                pCanvas.DrawRoundRect(rcStone, Corner * fScale, Corner * fScale, pStone);
                var rcShine = new SKRect(rcStone.Left + (Corner * fScale), rcStone.Top + (2 * fScale),
                    rcStone.Right - (Corner * fScale), rcStone.Top + (5 * fScale));
                pCanvas.DrawRoundRect(rcShine, 1.5f * fScale, 1.5f * fScale, pShine);
            }
        }
    }

    // Darker away from the screen, so that the eye stays on it.
    private static void _PaintDusk(SKCanvas pCanvas, SKRect rcWindow, SKRect rcScreen)
    {
        var fNear = MathF.Max(rcScreen.Width, rcScreen.Height) / 2;
        var fFar = MathF.Max(fNear * 1.05f, MathF.Sqrt((rcWindow.Width * rcWindow.Width) + (rcWindow.Height * rcWindow.Height)) / 2);
        using var pShade = SKShader.CreateRadialGradient(new SKPoint(rcScreen.MidX, rcScreen.MidY), fFar,
            [s_cNight.WithAlpha(0), s_cNight.WithAlpha(0), s_cNight.WithAlpha(170)], [0f, fNear / fFar, 1f],
            SKShaderTileMode.Clamp);
        using var pDusk = new SKPaint { Shader = pShade };
        pCanvas.DrawRect(rcWindow, pDusk);
    }

    private static void _PaintFrame(SKCanvas pCanvas, SKRect rcScreen, float fScale)
    {
        using (var pShadow = new SKPaint { IsAntialias = true, Color = s_cNight.WithAlpha(200) })
        {
            pShadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Shadow * fScale);
            pCanvas.DrawRect(rcScreen, pShadow);
        }

        var fOutline = MathF.Max(1f, Outline * fScale);
        using var pLine = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = fOutline, Color = s_cInk };
        var rcInk = SKRect.Inflate(rcScreen, fOutline / 2, fOutline / 2);
        pCanvas.DrawRect(rcInk, pLine);
        pLine.StrokeWidth = MathF.Max(1f, fOutline * 0.6f);
        pLine.Color = s_cGoldDark.WithAlpha(110);
        pCanvas.DrawRect(SKRect.Inflate(rcInk, (fOutline / 2) + (pLine.StrokeWidth / 2), (fOutline / 2) + (pLine.StrokeWidth / 2)), pLine);
    }
}
