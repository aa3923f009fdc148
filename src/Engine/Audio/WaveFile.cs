/*
 * Converts between WAV bytes and the float samples of a Waveform. Parse checks the header, then
 * uses FindChunk to locate the format and the samples, and Decode turns those samples into floats.
 * Encode goes the other way, writing one format chunk and one data chunk behind a fixed header.
 */
using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>The WAV container, for uncompressed 16-bit samples.</summary>
internal readonly record struct WaveFile(int Channels, int SampleRate, ReadOnlyMemory<byte> Data)
{
    private const int ChunkHeaderSize = 8;
    private const int FormatSize = 16;
    private const short Uncompressed = 1;
    private const short SampleBits = 16;

    /// <summary>
    /// Whole frames only: 10 bytes of stereo give 10 / 4 = 2 frames, and Decode leaves the last 2
    /// bytes out.
    /// </summary>
    public int FrameCount => Data.Length / (Channels * sizeof(short));

    /// <exception cref="FormatException">It is not such a file.</exception>
    public static WaveFile Parse(ReadOnlyMemory<byte> bytes)
    {
        if (bytes.Length < 12 || !bytes.Span.StartsWith("RIFF"u8) || !bytes.Span[8..].StartsWith("WAVE"u8))
        {
            throw new FormatException("this is not a WAV file");
        }

        var format = FindChunk(bytes[12..], "fmt "u8).Span;
        // The length test must come first, since the reads after it reach up to byte 16. A longer
        // format chunk is accepted.
        if (format.Length < FormatSize
            || BinaryPrimitives.ReadInt16LittleEndian(format) != Uncompressed
            || BinaryPrimitives.ReadInt16LittleEndian(format[2..]) is not ((1 or 2) and var channels)
            || BinaryPrimitives.ReadInt32LittleEndian(format[4..]) is not (> 0 and var sampleRate)
            || BinaryPrimitives.ReadInt16LittleEndian(format[14..]) != SampleBits)
        {
            throw new FormatException("expected uncompressed 16-bit samples in one or two channels");
        }

        // The data stays a slice of the caller's memory, so that must not change before Decode has
        // run.
        return new WaveFile(channels, sampleRate, FindChunk(bytes[12..], "data"u8));
    }

    public static byte[] Encode(Waveform sound)
    {
        var (frameSize, dataSize) = (sound.Channels * sizeof(short), sound.Samples.Length * sizeof(short));
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        // Counts what follows this field: 4 for "WAVE", 8 + 16 for the format chunk and 8 for the
        // data header, so 36 plus the data.
        writer.Write(4 + ChunkHeaderSize + FormatSize + ChunkHeaderSize + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(Uncompressed);
        writer.Write((short)sound.Channels);
        writer.Write(sound.SampleRate);
        writer.Write(sound.SampleRate * frameSize);
        writer.Write((short)frameSize);
        writer.Write(SampleBits);
        writer.Write("data"u8);
        writer.Write(dataSize);
        foreach (var sample in sound.Samples)
        {
            // Clamping comes first because a value beyond the range of a short would not survive
            // the cast. Decode divides by the same 32767.
            writer.Write((short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
        }

        return file.ToArray();
    }

    public Waveform Decode()
    {
        var data = Data.Span;
        var samples = new float[FrameCount * Channels];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * sizeof(short))..]) / (float)short.MaxValue;
        }

        return new Waveform(samples, Channels, SampleRate);
    }

    /// <summary>
    /// Walks the chunks from the first one on each call, so their order in the file doesn't matter
    /// and unknown ones are skipped.
    /// </summary>
    private static ReadOnlyMemory<byte> FindChunk(ReadOnlyMemory<byte> chunks, ReadOnlySpan<byte> name)
    {
        while (chunks.Length >= ChunkHeaderSize)
        {
            var body = chunks[ChunkHeaderSize..];
            // Read as unsigned, so a huge size can't turn negative and slip past the comparison
            // with what is left.
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunks.Span[4..]);
            if (size > body.Length)
            {
                break;
            }

            if (chunks.Span.StartsWith(name))
            {
                return body[..(int)size];
            }

            // Chunks start at even offsets.
            chunks = body[Math.Min((int)(size + (size & 1)), body.Length)..];
        }

        throw new FormatException("the file is cut short");
    }
}
