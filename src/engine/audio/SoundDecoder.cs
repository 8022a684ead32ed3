/*
 * Decodes Ogg Vorbis and 16-bit PCM WAV bytes behind one interface. Each constructor reads the
 * header and sets the format, which AudioClip checks; Voice then calls Read until it returns 0.
 * Reading only moves forward, so playing again takes a new decoder.
 */
using System.Buffers.Binary;
using NVorbis;

namespace Quillmere.Engine;

/// <summary>Reads a sound as interleaved samples from -1 to 1.</summary>
internal abstract class SoundDecoder : IDisposable
{
    public int Channels { get; protected init; }

    public int SampleRate { get; protected init; }

    public long Frames { get; protected init; }

    /// <summary>Returns how many samples were read; 0 at the end.</summary>
    public abstract int Read(float[] samples);

    public virtual void Dispose()
    {
    }
}

internal sealed class VorbisDecoder : SoundDecoder
{
    private readonly VorbisReader _reader;

    public VorbisDecoder(byte[] bytes)
    {
        _reader = new VorbisReader(new MemoryStream(bytes));
        (Channels, SampleRate, Frames) = (_reader.Channels, _reader.SampleRate, _reader.TotalSamples);
    }

    public override int Read(float[] samples) => _reader.ReadSamples(samples, 0, samples.Length);

    public override void Dispose() => _reader.Dispose();
}

internal sealed class WavDecoder : SoundDecoder
{
    private ReadOnlyMemory<byte> _data;

    public WavDecoder(byte[] bytes)
    {
        var format = Chunk(bytes, "fmt "u8).Span;
        if (BinaryPrimitives.ReadInt16LittleEndian(format) != 1 || BinaryPrimitives.ReadInt16LittleEndian(format[14..]) != 16)
            throw new InvalidDataException("only 16-bit PCM WAV is supported");
        Channels = BinaryPrimitives.ReadInt16LittleEndian(format[2..]);
        SampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        _data = Chunk(bytes, "data"u8);
        Frames = _data.Length / (2 * Channels);
    }

    public override int Read(float[] samples)
    {
        // Only whole frames are counted. With 10 bytes of stereo left, 10 / 4 * 2 gives 4 samples,
        // and the last 2 bytes are ignored.
        var count = Math.Min(samples.Length, _data.Length / (2 * Channels) * Channels);
        for (var i = 0; i < count; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(_data.Span[(2 * i)..]) / 32768f;
        _data = _data[(2 * count)..];
        return count;
    }

    private static ReadOnlyMemory<byte> Chunk(byte[] bytes, ReadOnlySpan<byte> id)
    {
        // Chunks follow the 12-byte RIFF header. The position is a long because a declared length
        // can reach 4 GB, which would overflow an int.
        for (var at = 12L; at + 8 <= bytes.Length;)
        {
            var length = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan((int)at + 4));
            // A length beyond the end of the file is cut to the bytes that are there.
            if (bytes.AsSpan((int)at).StartsWith(id))
                return bytes.AsMemory((int)at + 8, (int)Math.Min(length, bytes.Length - at - 8));
            // Odd chunks are padded to an even length: one of 5 bytes at 12 puts the next at 26.
            at += 8L + length + length % 2;
        }

        throw new InvalidDataException("it is not a WAV sound");
    }
}
