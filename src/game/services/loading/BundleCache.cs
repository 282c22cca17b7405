using System.Security.Cryptography;
using System.Text;

namespace Velmora.Game;

/// <summary>Downloaded bundles in the profile, one version of each. A cache that cannot be used only costs a download.</summary>
internal static class BundleCache
{
    public static byte[]? Read(string strUrl, int iVersion)
    {
        try
        {
            return _FileOf(strUrl) is { } strFile && File.Exists(strFile)
                && File.ReadAllBytes(strFile) is { Length: > sizeof(int) } pStored && BitConverter.ToInt32(pStored) == iVersion
                ? pStored[sizeof(int)..]
                : null;
        }
        catch (Exception pError) when (pError is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"The bundle cache cannot be read: {pError.Message}");
            return null;
        }
    }

    public static void Write(string strUrl, int iVersion, byte[] pBundle)
    {
        if (_FileOf(strUrl) is not { } strFile)
            return;

        try
        {
            PrivateFile.CreateDirectory(Path.GetDirectoryName(strFile)!);
            PrivateFile.Write(strFile, [.. BitConverter.GetBytes(iVersion), .. pBundle]);
        }
        catch (Exception pError) when (pError is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"The bundle cache cannot be written: {pError.Message}");
        }
    }

    // Hashed, since a bundle's name comes from the server. The port is left out: the built-in server's changes at each run.
    private static string? _FileOf(string strUrl)
    {
        var strKey = new Uri(strUrl).GetComponents(UriComponents.Host | UriComponents.Path, UriFormat.UriEscaped);
        var strName = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(strKey)));
        return App.ProfileDirectory is { } strProfile ? Path.Combine(strProfile, "bundles", strName) : null;
    }
}
