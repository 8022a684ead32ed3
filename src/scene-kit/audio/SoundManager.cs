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

    private AudioClip? _newMusic;
    private bool _changeMusic;
    private bool _upVolumeMusic;
    private bool _downMasterVolume;
    private bool _upMasterVolume;
    private float _currentMasterVolume;

    public SoundManager()
    {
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
    public void ChangeMusic(AudioClip? clip) => (_newMusic, _changeMusic, _upVolumeMusic) = (clip, true, false);

    public void StopMusic() => ChangeMusic(null);

    public void PlaySound(AudioClip? clip) => sourceSound.PlayOneShot(clip);

    /// <summary>Fades everything out, then switches to the clip.</summary>
    public void DownMasterVolume(AudioClip? clip) => (_downMasterVolume, _upMasterVolume, _newMusic) = (true, false, clip);

    public void UpMasterVolume() => (_downMasterVolume, _upMasterVolume) = (false, true);

    protected override void OnCreate()
    {
        Owner.KeepAcrossScenes();
        Owner.Add(sourceMusic);
        Owner.Add(sourceSound);
        Instance.Value = this;
    }

    protected override void OnStart()
    {
        _currentMasterVolume = Preferences.GetFloat(PreferenceKeys.VolumeMaster);
        mixer.SetDecibels(MasterVolume, Approximate.Equal(_currentMasterVolume, 1) ? 0 : AudioMixer.SilentDecibels);
    }

    protected override void OnFrame()
    {
        if (_changeMusic)
            FadeMusic(speedChangeMusic * Clock.DeltaTime);
        if (_downMasterVolume)
            FadeMasterOut();
        if (_upMasterVolume)
            FadeMasterIn();
    }

    private void FadeMusic(float step)
    {
        sourceMusic.Volume += _upVolumeMusic ? step : -step;
        if (_upVolumeMusic)
        {
            _changeMusic = sourceMusic.Volume < 1;
        }
        else if (sourceMusic.Volume == 0)
        {
            _changeMusic = _upVolumeMusic = _newMusic is not null;
            PlayNewMusic();
        }
    }

    private void FadeMasterOut()
    {
        var level = _currentMasterVolume - Clock.DeltaTime;
        _downMasterVolume = level > 0;
        SetMasterLevel(_downMasterVolume ? level : QuietestFadeLevel);
        if (!_downMasterVolume)
            PlayNewMusic();
    }

    private void FadeMasterIn()
    {
        var stored = Preferences.GetFloat(PreferenceKeys.VolumeMaster);
        SetMasterLevel(MathF.Min(_currentMasterVolume + Clock.DeltaTime, stored));
        _upMasterVolume = _currentMasterVolume < stored;
    }

    private void SetMasterLevel(float level)
    {
        _currentMasterVolume = level;
        mixer.SetDecibels(MasterVolume, ToDecibels(level));
    }

    private void PlayNewMusic()
    {
        if (_newMusic is null)
            return;
        var oldClip = sourceMusic.Clip;
        sourceMusic.Clip = _newMusic;
        sourceMusic.Play();
        MusicListeners.Value?.Invoke(oldClip);
    }
}
