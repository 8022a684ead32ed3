namespace Quillmere.Engine;

/// <summary>An Ogg Vorbis or WAV sound. It stays compressed and is decoded as it plays.</summary>
public sealed class AudioClip : Asset
{
    private const float LongestSeconds = 30 * 60;

    private readonly byte[] _bytes;

    internal AudioClip(string name, byte[] bytes)
        : base(name)
    {
        _bytes = bytes;
        using var decoder = Open();
        Length = (float)decoder.Frames / decoder.SampleRate;
        if (decoder is not { Channels: 1 or 2, SampleRate: >= 4000 and <= 192_000 } || Length is not (> 0 and <= LongestSeconds))
            throw new InvalidDataException(
                "a sound must be mono or stereo, at a usual sample rate, and at most half an hour long");
    }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    internal SoundDecoder Open() => _bytes.AsSpan().StartsWith("RIFF"u8) ? new WavDecoder(_bytes) : new VorbisDecoder(_bytes);
}
