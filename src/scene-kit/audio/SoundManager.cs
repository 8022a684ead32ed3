/*
 * Plays music and effects through one mixer and runs two separate fades, advanced frame by frame
 * in OnFrame. ChangeMusic fades only the music source and switches clips at silence;
 * DownMasterVolume fades the master group, switches at the bottom, and leaves the level there
 * until UpMasterVolume. The public methods only set flags and the next clip. Both fades take that
 * clip from the same field, so the latest request decides what plays.
 */
namespace Quillmere.SceneKit;

/// <summary>The one player of music and interface sounds, kept across scenes.</summary>
public sealed class SoundManager : Component
{
    public const string MasterVolume = "MasterVolume";
    public const string MusicVolume = "MusicVolume";
    public const string SoundsVolume = "SoundsVolume";

    private const float QuietestFadeLevel = 0.01f;

    private static readonly PerRun<SoundManager?> Instance = new();
    private static readonly PerRun<Action<AudioClip?>?> MusicListeners = new();

    private AudioClip? newMusic;
    private bool changeMusic;
    private bool upVolumeMusic;
    private bool downMasterVolume;
    private bool upMasterVolume;
    /// <summary>
    /// A linear level, not decibels; SetMasterLevel keeps it in step with the mixer during fades.
    /// </summary>
    private float currentMasterVolume;

    public SoundManager()
    {
        // The music and sounds groups sit under the master group, so a master fade covers both.
        var master = mixer.AddGroup(MasterVolume);
        sourceMusic = new AudioSource { Output = mixer.AddGroup(MusicVolume, master), Loops = true, Volume = 0 };
        sourceSound = new AudioSource { Output = mixer.AddGroup(SoundsVolume, master) };
    }

    /// <summary>Raised after each switch with the clip that was dropped.</summary>
    public static event Action<AudioClip?> OnMusicHasChanged
    {
        add => MusicListeners.Value += value;
        remove => MusicListeners.Value -= value;
    }

    public static SoundManager? soundManager => Instance.Value;

    public AudioMixer mixer { get; } = new();

    public AudioSource sourceMusic { get; }

    /// <summary>Other sources of effects share its output, and so the player's volume.</summary>
    public AudioSource sourceSound { get; }

    /// <summary>Volume per second.</summary>
    public float speedChangeMusic { get; init; } = 1.25f;

    /// <summary>A linear level as the mixer wants it. Silence has no finite level, and becomes the mixer's lowest.</summary>
    public static float ToDecibels(float level) => MathF.Max(20 * MathF.Log10(MathF.Max(level, 0)), AudioMixer.SilentDecibels);

    /// <summary>Fades out, switches and fades in. A request during a switch takes over from where the fade stands.</summary>
    public void ChangeMusic(AudioClip? clip) => (newMusic, changeMusic, upVolumeMusic) = (clip, true, false);

    /// <summary>
    /// With no clip to follow, the music fades to zero and stays there; the source keeps its old
    /// clip and the listeners are not called.
    /// </summary>
    public void StopMusic() => ChangeMusic(null);

    public void PlaySound(AudioClip? clip) => sourceSound.PlayOneShot(clip);

    /// <summary>Fades everything out, then switches to the clip.</summary>
    public void DownMasterVolume(AudioClip? clip) => (downMasterVolume, upMasterVolume, newMusic) = (true, false, clip);

    /// <summary>
    /// Clears the opposite flag, as DownMasterVolume does, so the two master fades never run in the
    /// same frame.
    /// </summary>
    public void UpMasterVolume() => (downMasterVolume, upMasterVolume) = (false, true);

    protected override void OnCreate()
    {
        Owner.KeepAcrossScenes();
        Owner.Add(sourceMusic);
        Owner.Add(sourceSound);
        Instance.Value = this;
    }

    protected override void OnStart()
    {
        currentMasterVolume = Preferences.GetFloat(PreferenceKeys.VolumeMaster);
        mixer.SetDecibels(MasterVolume, Approximate.Equal(currentMasterVolume, 1) ? 0 : AudioMixer.SilentDecibels);
    }

    protected override void OnFrame()
    {
        if (changeMusic)
            FadeMusic(speedChangeMusic * Clock.DeltaTime);
        if (downMasterVolume)
            FadeMasterOut();
        if (upMasterVolume)
            FadeMasterIn();
    }

    private void FadeMusic(float step)
    {
        // At the default speed of 1.25 a full fade takes 0.8 seconds each way. The switch below
        // waits for exactly 0, so it relies on AudioSource not letting Volume fall below that.
        sourceMusic.Volume += upVolumeMusic ? step : -step;
        if (upVolumeMusic)
        {
            changeMusic = sourceMusic.Volume < 1;
        }
        else if (sourceMusic.Volume == 0)
        {
            // A clip sets both flags, and the next frame starts the fade in. Null clears both and
            // ends the change.
            changeMusic = upVolumeMusic = newMusic is not null;
            PlayNewMusic();
        }
    }

    private void FadeMasterOut()
    {
        var level = currentMasterVolume - Clock.DeltaTime;
        // The level falls by 1 per second, whatever speedChangeMusic says. From 0.005, a frame of
        // 0.016 seconds would go below zero, so the level is set to 0.01 (-40 dB), the fade ends
        // and the clip switches.
        downMasterVolume = level > 0;
        SetMasterLevel(downMasterVolume ? level : QuietestFadeLevel);
        if (!downMasterVolume)
            PlayNewMusic();
    }

    private void FadeMasterIn()
    {
        // Read in each frame, so the fade heads for the current preference even if it changes on
        // the way; the minimum keeps it from overshooting.
        var stored = Preferences.GetFloat(PreferenceKeys.VolumeMaster);
        SetMasterLevel(MathF.Min(currentMasterVolume + Clock.DeltaTime, stored));
        upMasterVolume = currentMasterVolume < stored;
    }

    private void SetMasterLevel(float level)
    {
        currentMasterVolume = level;
        mixer.SetDecibels(MasterVolume, ToDecibels(level));
    }

    private void PlayNewMusic()
    {
        if (newMusic is null)
            return;
        // Kept before the assignment, because listeners are told of the dropped clip once the new
        // one has been started.
        var oldClip = sourceMusic.Clip;
        sourceMusic.Clip = newMusic;
        sourceMusic.Play();
        MusicListeners.Value?.Invoke(oldClip);
    }
}
