/*
 * Checks how text is packed for the server: Encryption against fixed pairs in both directions,
 * Zipper with odd or damaged input, and RequestEnvelope at the length where compression starts.
 * With comp and cipher both at 1, the text is compressed, then enciphered, then written as base64,
 * and decoding goes the other way. The compressed form is a bzip2 block behind a 4-byte prefix
 * that gives the length of the content.
 */
namespace Velmora.Tests;

// The fixed texts were made with "openssl enc -aes-256-cbc", "bzip2" and "base64", not with this code.
public sealed class CodecTests
{
    private const string Text = """{"name":"Velmora","gold":500}""";
    private const string Zipped =
        "HQAAAEJaaDkxQVkmU1lICaYzAAANm4AQBEIQAQAmh5AKIAAxQ00wAFA2moM1AJdkCWxVTEwyiRlOPd+LuSKcKEgkBNMZgA==";

    // The same block made with "bzip2 -1", the block size that the game writes, then enciphered.
    private const string ZippedAndSealed =
        "jxgOdaYk5Sgl2zJoNNyHXFNShBzSpeq2bNAwnPTtgX0cz37pCv5RN4ov32j5Mu6E9I3fPLIrXnhGZ7D2RXYd0L8jB8y0aU3GQASfvKaB6no=";

    /// <summary>
    /// AES-256 in CBC mode needs a key of 32 bytes and a vector of 16, which these strings give at
    /// one byte per character.
    /// </summary>
    private static readonly CipherSettings Cipher = new("0123456789abcdef0123456789ABCDEF", "vector-of-16-chr");

    /// <summary>
    /// The numbers are cipher, then comp. Encoding with comp at 2 leaves the text uncompressed
    /// here, so the second row expects the same result as the first.
    /// </summary>
    [Theory]
    [InlineData(Text, 0, 0, "eyJuYW1lIjoiVmVsbW9yYSIsImdvbGQiOjUwMH0=")]
    [InlineData(Text, 0, 2, "eyJuYW1lIjoiVmVsbW9yYSIsImdvbGQiOjUwMH0=")]
    [InlineData(Text, 1, 0, "dT2NqYTwOgA5/NUnOphXuovoSn8uAclMfkYaB7lZ9+0=")]
    [InlineData("حصن é", 1, 0, "CKmM02cn83z11N65FaaStg==")]
    [InlineData(Text, 0, 1, "HQAAAEJaaDExQVkmU1lICaYzAAANm4AQBEIQAQAmh5AKIAAxQ00wAFA2moM1AJdkCWxVTEwyiRlOPd+LuSKcKEgkBNMZgA==")]
    [InlineData(Text, 1, 1, ZippedAndSealed)]
    [InlineData("", 1, 0, "k+oxTZIEQ5+a6K88J1wXXw==")]
    public void Encoding_agrees_with_independent_tools(string text, int cipher, int comp, string encoded)
    {
        Assert.Equal(encoded, Encryption.TovrinEncrypt(text, cipher, comp, Cipher));
        Assert.Equal(text, Encryption.TovrinDecrypt(encoded, cipher, comp, Cipher));
    }

    /// <summary>
    /// Decoding must unpack this block with comp at 2 as well as at 1, although encoding with 2
    /// leaves a text plain in the table above.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_cipher_is_undone_before_the_compression(int comp)
    {
        const string encoded =
            "nv9115U+iD7O54IrtH3ovPt+gG0KVy+YcemdC6mSVYEpio6KemsqULTvzCTfcgkg+k4RyAaSOu+vdPngbSTSxIVfqqPQ7eyObyECJwHvgKE=";
        Assert.Equal(Text, Encryption.TovrinDecrypt(encoded, 1, comp, Cipher));
    }

    /// <summary>
    /// The emoji takes two UTF-16 code units and é takes one, so three question marks come before
    /// the exclamation mark.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("é😀!", "???!")]
    public void Compression_carries_seven_bits_per_code_unit(string text, string expected) =>
        Assert.Equal(expected, Zipper.UnzipString(Zipper.ZipString(text)));

    [Fact]
    public void The_prefix_cuts_or_pads_the_content_and_is_bounded()
    {
        // Puts another length in front of the same bzip2 block, so only the prefix differs between
        // the calls.
        static string Read(int prefix) =>
            Zipper.UnzipString([.. BitConverter.GetBytes(prefix), .. Convert.FromBase64String(Zipped)[4..]]);

        Assert.Equal(Text[..7], Read(7));
        Assert.Equal(Text + "\0\0", Read(Text.Length + 2));
        // A negative or huge length must end in InvalidDataException, not in an overflow or a
        // failed allocation of some 2 GB.
        Assert.Throws<InvalidDataException>(() => Read(-1));
        Assert.Throws<InvalidDataException>(() => Read(int.MaxValue));
    }

    [Fact]
    public void A_damaged_block_is_an_error_and_never_other_content()
    {
        var block = Convert.FromBase64String(Zipped);
        // Starts behind the prefix, since a changed length may rightly cut or pad the content, as
        // the test above shows.
        for (var i = 4; i < block.Length; i++)
        {
            // XOR with 0x55 flips four bits, so the byte is sure to change. The second candidate
            // is the block cut off just before byte i.
            byte[] damaged = [.. block[..i], (byte)(block[i] ^ 0x55), .. block[(i + 1)..]];
            foreach (var candidate in (byte[][])[damaged, block[..i]])
            {
                // The comparison runs inside Record.Exception, so wrong content becomes an
                // assertion error, which the next line rejects. Damage that leaves the content
                // whole is accepted.
                var error = Record.Exception(() => Assert.Equal(Text, Zipper.UnzipString(candidate)));
                Assert.True(error is null or InvalidDataException, $"byte {i}: {error}");
            }
        }
    }

    [Theory]
    [InlineData(512, "0")]
    [InlineData(513, "1")]
    public void A_long_payload_is_compressed_and_keeps_its_non_ascii_text(int length, string comp)
    {
        // Pads the name until its JSON has exactly the wanted length, by first measuring what
        // Json.Write adds to three letters. If that is just two quotes, 512 calls for a name of
        // 510 characters.
        var name = "حصن".PadRight(length - Json.Write("حصن").Length + 3, '.');
        var envelope = RequestEnvelope.Wrap("uid", null, Json.Write(name), settings: Cipher);

        Assert.Equal((comp, "1"), (envelope.comp, envelope.cipher));
        Assert.Equal(name, Json.Read<string>(Encryption.TovrinDecrypt(envelope.data!, 1, int.Parse(comp), Cipher)));
    }
}
