/*
 * Turns text or bytes into AES ciphertext and back, with Base64 where the result must be text. The
 * overloads without a key read the shared Settings and hand over to those with one, which end in
 * EncryptRC564 or DecryptRC564ToMemory. TovrinEncrypt and TovrinDecrypt add optional compression
 * through Zipper, steered by two numbers that must be the same on both sides.
 */
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace TovrinV5.Data;

/// <summary>The payload cipher (AES-256, CBC, PKCS7), Base64 of UTF-8, and the four encodings of an envelope's data.</summary>
public static class Encryption
{
    /// <summary>The pair that the forms without a key use. The game sets it when it starts.</summary>
    public static CipherSettings Settings { get; set; } = CipherSettings.Default;

    /// <summary>
    /// Rebuilt from Settings at each use, so a new pair applies from the next call.
    /// </summary>
    private static byte[] Key => Settings.KeyBytes;
    private static byte[] Vector => Settings.VectorBytes;

    public static byte[] EncryptRC564(byte[] key, byte[] iv, string text) => EncryptRC564(key, iv, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Despite the name this is AES, with CBC's default PKCS7 padding. Padding adds 1 to 16 bytes,
    /// so 16 bytes of input become 32.
    /// </summary>
    public static byte[] EncryptRC564(byte[] key, byte[] iv, byte[] data)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        return aes.EncryptCbc(data, iv);
    }

    public static string DecryptRC564(byte[] key, byte[] iv, byte[] data) =>
        Encoding.UTF8.GetString(DecryptRC564ToMemory(key, iv, data));

    public static byte[] DecryptRC564ToMemory(byte[] key, byte[] iv, byte[] data)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        return aes.DecryptCbc(data, iv);
    }

    public static string EncryptEncode(string text) => EncryptEncode(Key, Vector, text);

    public static string EncryptEncode(byte[] key, byte[] iv, string text) => Convert.ToBase64String(EncryptRC564(key, iv, text));

    /// <summary>
    /// Returns raw cipher bytes without Base64; DecodeDecryptFromMemory is the form that reads them
    /// back.
    /// </summary>
    public static byte[] EncryptEncodeToMemory(string text) => EncryptRC564(Key, Vector, text);

    public static byte[] EncryptEncodeToMemory(byte[] key, byte[] iv, string text) => EncryptRC564(key, iv, text);

    public static string EncryptEncodeFromMemory(byte[] data) => EncryptEncodeFromMemory(Key, Vector, data);

    public static string EncryptEncodeFromMemory(byte[] key, byte[] iv, byte[] data) =>
        Convert.ToBase64String(EncryptRC564(key, iv, data));

    public static string DecodeDecrypt(string text) => DecodeDecrypt(Key, Vector, text);

    public static string DecodeDecrypt(byte[] key, byte[] iv, string text) =>
        DecryptRC564(key, iv, Convert.FromBase64String(text));

    /// <summary>
    /// Takes Base64 and returns the plain bytes, which makes it the counterpart of
    /// EncryptEncodeFromMemory.
    /// </summary>
    public static byte[] DecodeDecryptToMemory(string text) => DecodeDecryptToMemory(Key, Vector, text);

    public static byte[] DecodeDecryptToMemory(byte[] key, byte[] iv, string text) =>
        DecryptRC564ToMemory(key, iv, Convert.FromBase64String(text));

    public static string DecodeDecryptFromMemory(byte[] data) => DecryptRC564(Key, Vector, data);

    public static string DecodeDecryptFromMemory(byte[] key, byte[] iv, byte[] data) => DecryptRC564(key, iv, data);

    /// <summary>
    /// Null is treated as empty text, here and in ConvertBase64ToString.
    /// </summary>
    public static string ConvertStringToBase64(string? text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text ?? ""));

    /// <summary>Whether <see cref="ConvertBase64ToString"/> can read it.</summary>
    public static bool IsBase64(string? text) => System.Buffers.Text.Base64.IsValid(text);

    public static string ConvertBase64ToString(string? base64) => Encoding.UTF8.GetString(Convert.FromBase64String(base64 ?? ""));

    /// <summary>Encodes an envelope's data: compression first, then the cipher, then Base64.</summary>
    [return: NotNullIfNotNull(nameof(Data))]
    public static string? TovrinEncrypt(string? Data, int cipher, int comp, CipherSettings? settings = null)
    {
        if (Data == null)
            return null;

        settings ??= Settings;
        // Compression has to precede the cipher, because ciphertext hardly shrinks. The zipped
        // path turns each non-ASCII code unit into "?", while the plain path keeps it as UTF-8.
        var bytes = IsCompressed(cipher, comp) ? Zipper.ZipStringToMemory(Data) : Encoding.UTF8.GetBytes(Data);
        return Convert.ToBase64String(cipher == 1 ? EncryptRC564(settings.KeyBytes, settings.VectorBytes, bytes) : bytes);
    }

    /// <summary>Undoes <see cref="TovrinEncrypt"/>. For its errors see <see cref="IsDecodeError"/>.</summary>
    public static string TovrinDecrypt(string Data, int cipher, int comp, CipherSettings? settings = null)
    {
        settings ??= Settings;
        var bytes = Convert.FromBase64String(Data);
        // The steps run in reverse: the zip block is readable only once the cipher is off. A wrong
        // key usually fails at the padding check, but can pass it by chance and yield garbage.
        if (cipher == 1)
            bytes = DecryptRC564ToMemory(settings.KeyBytes, settings.VectorBytes, bytes);
        return IsCompressed(cipher, comp) ? Zipper.UnzipString(bytes) : Encoding.UTF8.GetString(bytes);
    }

    /// <summary>Whether an error means unreadable input: bad Base64, a wrong key, a damaged zip block or bad JSON.</summary>
    public static bool IsDecodeError(Exception error) =>
        error is FormatException or CryptographicException or InvalidDataException or Newtonsoft.Json.JsonException;

    /// <summary>
    /// With cipher 1, any comp but 0 compresses; otherwise only 1 does. So comp 2 compresses with
    /// cipher 1 but not with cipher 0.
    /// </summary>
    private static bool IsCompressed(int cipher, int comp) => cipher == 1 ? comp != 0 : comp == 1;
}
