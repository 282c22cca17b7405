namespace TovrinV5.Data;

/// <summary>The body of every enveloped request. The two flags are "1" or "0".</summary>
public sealed class RequestEnvelope
{
    /// <summary>A payload longer than this many characters is always compressed.</summary>
    public const int CompressAbove = 512;

    public string? data { get; set; }
    public string? uid { get; set; }
    public string? sid { get; set; }
    public string? comp { get; set; }
    public string? cipher { get; set; }

    /// <summary>Encodes a request record's JSON, which may be absent, and wraps it.</summary>
    public static RequestEnvelope Wrap(
        string? uid, string? sid, string? json, bool compress = false, bool encipher = true, CipherSettings? settings = null)
    {
        var comp = compress || json?.Length > CompressAbove ? 1 : 0;
        var cipher = encipher ? 1 : 0;
        return new()
        {
            data = Encryption.TovrinEncrypt(json, cipher, comp, settings),
            uid = uid,
            sid = sid,
            comp = $"{comp}",
            cipher = $"{cipher}",
        };
    }
}
