using System.Text;

namespace TovrinV5.Data;

/// <summary>The key and vector of the payload cipher; a game and its server must use the same pair.</summary>
public sealed class CipherSettings
{
    private const int KeyLength = 32;
    private const int VectorLength = 16;

    /// <summary>What applies where the settings name no pair. It ships with every copy of the game and is no secret.</summary>
    public static readonly CipherSettings Default = new("velmora-local-play-cipher-key-01", "velmora-vector01");

    /// <exception cref="ArgumentException">The key is not 32, or the vector not 16, ASCII characters.</exception>
    public CipherSettings(string key, string vector)
    {
        if (key.Length != KeyLength || !Ascii.IsValid(key))
            throw new ArgumentException($"The cipher key must be {KeyLength} ASCII characters.");
        if (vector.Length != VectorLength || !Ascii.IsValid(vector))
            throw new ArgumentException($"The cipher vector must be {VectorLength} ASCII characters.");

        (Key, Vector) = (key, vector);
    }

    public string Key { get; }
    public string Vector { get; }

    internal byte[] KeyBytes => Encoding.ASCII.GetBytes(Key);
    internal byte[] VectorBytes => Encoding.ASCII.GetBytes(Vector);

    /// <summary>The configured pair; a half that is not configured keeps its default.</summary>
    public static CipherSettings OrDefault(string? key, string? vector) =>
        new(string.IsNullOrEmpty(key) ? Default.Key : key, string.IsNullOrEmpty(vector) ? Default.Vector : vector);

    public string Encrypt(string text) => Encryption.EncryptEncode(KeyBytes, VectorBytes, text);

    public string Decrypt(string base64) => Encryption.DecodeDecrypt(KeyBytes, VectorBytes, base64);
}
