using System.Globalization;

namespace Velmora.Game;

/// <summary>Reads the numbers and names that replies carry as text.</summary>
public static class ReplyText
{
    public static bool AreNumbers(params string?[] strTexts) =>
        strTexts.All(strText => int.TryParse(strText, CultureInfo.InvariantCulture, out _));

    public static bool IsName(string? strBase64) => strBase64 != null && System.Buffers.Text.Base64.IsValid(strBase64);

    /// <summary>A player's name, shaped for display.</summary>
    public static string ToName(string strBase64) => ArabicShaper.Shape(Encryption.ConvertBase64ToString(strBase64));
}
