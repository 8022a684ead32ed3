/*
 * Checks music changes, the master fade and the volume sliders against one SoundManager per test.
 * The constructor stores a full master volume before it makes the manager, then starts the menu
 * music, so each test begins during that first fade in. The tests read the source's clip and
 * rounded volume, and the mixer's decibels.
 */
using Quillmere.SceneKit;

namespace Quillmere.Tests;

public sealed class SoundTests : IDisposable
{
    private readonly Sandbox _engine = new();
    private readonly List<string?> _dropped = [];
    private readonly SoundManager _sound;

    public SoundTests()
    {
        Preferences.SetFloat(PreferenceKeys.VolumeMaster, 1);
        _sound = new SceneObject("Sound").Add(new SoundManager { speedChangeMusic = 1 });
        // The event hands over the clip that was replaced, so the first entry is null.
        SoundManager.OnMusicHasChanged += clip => _dropped.Add(clip?.Name);
        _sound.ChangeMusic(Sounds.Menu);
    }

    private (string Clip, double Volume) Music => (_sound.sourceMusic.Clip!.Name, Math.Round(_sound.sourceMusic.Volume, 1));

    private float MasterDecibels => _sound.mixer.GetDecibels(SoundManager.MasterVolume);

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_switch_turns_a_fade_in_round_and_a_stop_keeps_the_clip()
    {
        _engine.Wait(0.6f);
        _sound.ChangeMusic(Sounds.Win);
        // At speed 1 the fade in has reached 0.6, and 0.4 s of fading out leaves 0.2 with the old
        // clip still playing.
        _engine.Wait(0.4f);
        Assert.Equal(("menu", 0.2), Music);

        _engine.Wait(1.5f);
        Assert.Equal(("win", 1), Music);

        _sound.StopMusic();
        _engine.Wait(1.5f);
        Assert.Equal(("win", 0), Music);
        Assert.Equal([null, "menu"], _dropped);
    }

    [Fact]
    public void The_master_fades_out_switches_at_once_and_comes_back_to_the_stored_level()
    {
        _engine.Wait(1.5f);
        _sound.DownMasterVolume(Sounds.Win);
        _engine.Wait(1.5f);
        Assert.Equal(("win", 1), Music);
        // The level follows 20 × log10(volume), so −40 dB is a volume of 0.01.
        Assert.Equal(-40, MasterDecibels, tolerance: 0.01f);

        // The preference changes while the master is down, so the return must read it afresh: 20 ×
        // log10(0.5) = −6.02.
        Preferences.SetFloat(PreferenceKeys.VolumeMaster, 0.5f);
        _sound.UpMasterVolume();
        _engine.Wait(1.5f);
        Assert.Equal(-6.02f, MasterDecibels, tolerance: 0.01f);
    }

    [Theory]
    [InlineData(0.5f, -6.02f)]
    [InlineData(0, -80)]
    public void A_slider_sets_the_mixer_and_is_remembered(float level, float decibels)
    {
        var (master, music, sounds) = (NewSlider(), NewSlider(), NewSlider());
        var volumes = _sound.Owner.Add(new ChangeSliderVolume(_sound.mixer, master, music, sounds));
        music.Value = level;
        volumes.MusicVolume();

        // The slider moves without MusicVolume being called, so CheckSliderValue must bring back
        // the remembered level.
        music.Value = 1;
        volumes.CheckSliderValue();

        Assert.Equal(decibels, _sound.mixer.GetDecibels(SoundManager.MusicVolume), tolerance: 0.01f);
        Assert.Equal((1, level, 0), (master.Value, music.Value, sounds.Value));

        static Slider NewSlider() => new(width: 5, new SceneObject("Handle"));
    }
}
