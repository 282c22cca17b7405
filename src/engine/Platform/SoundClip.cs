using System.Buffers.Binary;

namespace Velmora.Engine;

/// <summary>An Ogg Vorbis file. The engine reads only its length; decoding is the host's business.</summary>
public sealed class SoundClip
{
    private const int PageHeaderSize = 27;
    private const int SamplePositionOffset = 6;
    private const int SampleRateOffset = 12;

    /// <exception cref="InvalidDataException">The bytes are not a whole Ogg Vorbis file.</exception>
    public SoundClip(string name, byte[] bytes)
    {
        Name = name;
        Bytes = bytes;
        Seconds = Measure(bytes);
    }

    public string Name { get; }

    public byte[] Bytes { get; }

    public float Seconds { get; }

    public override string ToString() => Name;

    // The first page names the sample rate, and the last one the number of samples up to its end.
    private static float Measure(ReadOnlySpan<byte> rest)
    {
        var (rate, samples) = (0, 0L);
        while (!rest.IsEmpty)
        {
            if (rest.Length < PageHeaderSize || !rest.StartsWith("OggS"u8))
                throw new InvalidDataException("not an Ogg file");

            samples = Math.Max(samples, BinaryPrimitives.ReadInt64LittleEndian(rest[SamplePositionOffset..]));
            var segmentCount = Take(ref rest, PageHeaderSize)[^1];
            var bodySize = 0;
            foreach (var size in Take(ref rest, segmentCount))
                bodySize += size;

            var body = Take(ref rest, bodySize);
            if (rate == 0 && body.Length >= SampleRateOffset + sizeof(int) && body.StartsWith("\u0001vorbis"u8))
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[SampleRateOffset..]);
        }

        return rate > 0 ? (float)samples / rate : throw new InvalidDataException("no Vorbis stream");
    }

    private static ReadOnlySpan<byte> Take(ref ReadOnlySpan<byte> rest, int count)
    {
        if (rest.Length < count)
            throw new InvalidDataException("the file is cut short");

        var taken = rest[..count];
        rest = rest[count..];
        return taken;
    }
}
