namespace Quillmere.Engine;

/// <summary>Plays one clip of its own, and any number of one-shot sounds over it.</summary>
public sealed class AudioSource : Component
{
    private Voice? _voice;

    public AudioClip? Clip { get; set; }

    public bool Loops { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public MixerGroup? Output { get; set; }

    public bool IsPlaying => _voice?.IsOverAt(Clock.RealTime) == false;

    /// <summary>Starts <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        Stop();
        _voice = Clip is null ? null : Owner.Runtime.Audio.Start(Clip, this, Loops);
    }

    public void Stop() => _voice?.Stop();

    public void PlayOneShot(AudioClip? clip)
    {
        if (clip is not null)
            Owner.Runtime.Audio.Start(clip, this, loops: false);
    }

    protected internal override void OnDisable() => Owner.Runtime.Audio.StopAll(this);
}
