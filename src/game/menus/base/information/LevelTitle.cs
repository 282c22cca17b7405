namespace Velmora.Game;

/// <summary>A window's title with a level in it, and the arrow beside it that points at the next level.</summary>
public static class LevelTitle
{
    private const float NumberGap = 74.9f;
    private const float ArrowGap = 37f;

    /// <summary>The server's texts read from right to left, the packaged ones from left to right.</summary>
    private static bool IsRightToLeft => MessageManager.IsServerListInUse;

    /// <summary>A level by itself, as every plate, bar and title shows it: "Lv 1".</summary>
    /// <param name="iLevel">Counts from 0.</param>
    public static string Number(Msg eUnit, int iLevel) => IsRightToLeft
        ? $"{iLevel + 1} {MessageManager.GetText(eUnit)}"
        : $"{MessageManager.GetText(eUnit)} {iLevel + 1}";

    /// <param name="iLevel">Counts from 0.</param>
    public static string Format(string strName, Msg eUnit, int iLevel) => IsRightToLeft
        ? $"{Number(eUnit, iLevel)} {strName}"
        : $"{strName} {Number(eUnit, iLevel)}";

    public static void Show(Node pWindow, string strName, Msg eUnit, int iLevel, bool bUpgrade)
    {
        var (pTitle, pArrow, pNext) = (pWindow.Get<Label>("Title"), pWindow.Get<Label>("ArrowText"), pWindow.Get<Label>("Text"));
        pTitle.Text = Format(strName, eUnit, iLevel);
        (pArrow.Text, pNext.Text) = bUpgrade ? ("←", $"{iLevel + 2}") : ("", "");

        var fSide = IsRightToLeft ? -1f : 1f;
        pNext.Node.X = pTitle.Node.X + (fSide * ((pTitle.TextWidth * 0.5f) + NumberGap));
        pArrow.Node.X = pNext.Node.X - (fSide * ArrowGap);
        pArrow.Node.Scale = new Vector3(-fSide, 1f, 1f);
    }
}
