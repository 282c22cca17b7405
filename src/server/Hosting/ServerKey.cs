using System.Security.Cryptography;

namespace Velmora.Server;

/// <summary>
/// A secret that every request to the server has to carry, so that it serves the one program that made it. It shows in no
/// text: options are records, and a record prints its members.
/// </summary>
public sealed class ServerKey
{
    /// <summary>The header that carries it, on every request and on the hub's connection.</summary>
    public const string Header = "X-Velmora-Key";

    private readonly string value;

    private ServerKey(string value) => this.value = value;

    /// <summary>A new key, for this run of the program only.</summary>
    public static ServerKey Create() => new(RandomNumberGenerator.GetHexString(64, lowercase: true));

    /// <summary>For the program that may use the server, which must keep it to itself.</summary>
    public string Reveal() => value;

    public bool Opens(string? given) => Api.SameSecret(value, given);

    public override string ToString() => "a server key";
}
