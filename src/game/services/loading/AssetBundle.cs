using System.IO.Compression;

namespace Velmora.Game;

/// <summary>A downloadable set of named items: a ZIP archive with one image file for each, under the item's bare name.</summary>
public static class AssetBundle
{
    public const string Extension = ".android.kelpo3d";

    private const int LargestItem = 16 << 20;

    // A fixed date, so that packing the same items again gives the same file.
    private static readonly DateTimeOffset s_tPacked = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static byte[] Pack(params IEnumerable<(string Name, byte[] Bytes)> pItems)
    {
        using var pFile = new MemoryStream();
        using (var pArchive = new ZipArchive(pFile, ZipArchiveMode.Create))
        {
            foreach (var (strName, pBytes) in pItems)
            {
                var pEntry = pArchive.CreateEntry(strName);
                pEntry.LastWriteTime = s_tPacked;
                using var pStream = pEntry.Open();
                pStream.Write(pBytes);
            }
        }

        return pFile.ToArray();
    }

    /// <summary>False when the bytes are no bundle. The item is null when the bundle has none of that name.</summary>
    public static bool TryRead(byte[] pBundle, string strName, out byte[]? pItem)
    {
        pItem = null;
        try
        {
            using var pArchive = new ZipArchive(new MemoryStream(pBundle));
            if (pArchive.GetEntry(strName) is not { Length: <= LargestItem } pEntry)
                return true;

            using var pStream = pEntry.Open();
            var pBytes = new byte[pEntry.Length];
            pStream.ReadExactly(pBytes);
            pItem = pBytes;
            return true;
        }
        catch (Exception pError) when (pError is InvalidDataException or IOException)
        {
            return false;
        }
    }
}
