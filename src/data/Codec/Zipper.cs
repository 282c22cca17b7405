using System.Buffers.Binary;
using System.Text;
using ICSharpCode.SharpZipLib.BZip2;

namespace TovrinV5.Data;

/// <summary>Zip blocks: the content's length as four little-endian bytes, then one BZip2 stream. Texts are 7-bit.</summary>
public static class Zipper
{
    /// <summary>The most that a block may claim to hold; a battle result, the largest payload, is under 1 MB.</summary>
    public const int MaxContentLength = 8 * 1024 * 1024;

    private const int PrefixLength = sizeof(int);

    // The smallest block size: the library's buffers grow with it, and few payloads fill even one such block.
    private const int BlockSize = 1;

    public static byte[] ZipStringToMemory(string sBuffer) => ZipStringToMemory(Encoding.ASCII.GetBytes(ToSevenBit(sBuffer)));

    public static byte[] ZipStringToMemory(byte[] sBuffer)
    {
        using var block = new MemoryStream();
        Span<byte> prefix = stackalloc byte[PrefixLength];
        BinaryPrimitives.WriteInt32LittleEndian(prefix, sBuffer.Length);
        block.Write(prefix);
        using (var zip = new BZip2OutputStream(block, BlockSize) { IsStreamOwner = false })
            zip.Write(sBuffer, 0, sBuffer.Length);
        return block.ToArray();
    }

    public static string ZipString(string sBuffer) => Convert.ToBase64String(ZipStringToMemory(sBuffer));

    public static string ZipString(byte[] sBuffer) => Convert.ToBase64String(ZipStringToMemory(sBuffer));

    public static string UnzipString(byte[] pCompMemData) => Encoding.ASCII.GetString(UnzipStringToMemory(pCompMemData));

    public static string UnzipString(string compbytes) => UnzipString(Convert.FromBase64String(compbytes));

    public static byte[] UnzipStringToMemory(string compbytes) => UnzipStringToMemory(Convert.FromBase64String(compbytes));

    /// <summary>Exactly as many bytes as the prefix says: further content is ignored, missing content stays zero.</summary>
    /// <exception cref="InvalidDataException">The block is damaged or claims too much content.</exception>
    public static byte[] UnzipStringToMemory(byte[] pCompMemData)
    {
        if (!BinaryPrimitives.TryReadInt32LittleEndian(pCompMemData, out var length) || length is < 0 or > MaxContentLength)
            throw new InvalidDataException("The zip block has no acceptable length.");

        var stream = pCompMemData.AsSpan(PrefixLength);
        if (!stream.StartsWith("BZh"u8))
            throw new InvalidDataException("The zip block holds no BZip2 stream.");

        var content = new byte[length];
        try
        {
            using var zip = new BZip2InputStream(new MemoryStream(pCompMemData, PrefixLength, stream.Length));
            zip.ReadAtLeast(content, length, throwOnEndOfStream: false);

            // The checksums come last, and damage can make the content longer than the prefix says.
            for (var read = length; read < MaxContentLength && zip.ReadByte() >= 0;)
                read++;
        }
        catch (Exception error)
        {
            // The library answers damaged input with all sorts of errors, indices out of range among them.
            throw new InvalidDataException("The zip block is damaged.", error);
        }
        return content;
    }

    // One "?" per code unit, so that the prefix equals the text's length also with surrogate pairs.
    private static string ToSevenBit(string text) =>
        Ascii.IsValid(text) ? text : string.Concat(text.Select(unit => char.IsAscii(unit) ? unit : '?'));
}
