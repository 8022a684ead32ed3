namespace Quillmere.Engine;

/// <summary>Mixes every playing sound for the host. Without a sound card nobody asks, and the game plays on in silence.</summary>
public sealed class AudioOutput
{
    public const int SampleRate = 44100;

    // Replaced, never changed, so that the sound card's thread reads it without a lock.
    private volatile Voice[] _voices = [];

    /// <summary>Raised on the main thread as each sound starts.</summary>
    public event Action<AudioClip>? Started;

    public bool IsPaused { get; set; }

    /// <summary>
    /// Fills the buffer with interleaved stereo samples. Called from one thread, which need not be the main one.
    /// </summary>
    public void Mix(Span<float> buffer)
    {
        buffer.Clear();
        if (IsPaused)
            return;
        foreach (var voice in _voices)
            voice.AddTo(buffer);
        foreach (ref var sample in buffer)
            sample = Math.Clamp(sample, -1, 1);
    }

    internal Voice Start(AudioClip clip, AudioSource source, bool loops)
    {
        var now = Clock.RealTime;
        var voice = new Voice(clip, source, loops, now);

        // The sound card runs a little behind the frame clock, so a finished voice is kept for a second more.
        _voices = [.. _voices.Where(playing => !playing.IsOverAt(now - 1)), voice];
        Started?.Invoke(clip);
        return voice;
    }

    internal void StopAll(AudioSource source)
    {
        foreach (var voice in _voices.Where(voice => voice.Source == source))
            voice.Stop();
        _voices = [.. _voices.Where(voice => voice.Source != source)];
    }
}
