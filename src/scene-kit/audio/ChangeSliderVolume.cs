/*
 * Keeps three volume sliders, the mixer and the stored preferences in step. CheckSliderValue
 * copies the preferences to the sliders; the three volume methods carry a slider's value the other
 * way, through Apply.
 */
namespace Quillmere.SceneKit;

/// <summary>Maps three sliders to the mixer and the preferences.</summary>
public sealed class ChangeSliderVolume(AudioMixer mixer, Slider sliderMaster, Slider sliderMusic, Slider sliderSounds) : Component
{
    public float Master { get; private set; }

    public float Music { get; private set; }

    public float Sound { get; private set; }

    public void CheckSliderValue()
    {
        sliderMusic.Value = Preferences.GetFloat(PreferenceKeys.VolumeMusic);
        sliderSounds.Value = Preferences.GetFloat(PreferenceKeys.VolumeSounds);
        sliderMaster.Value = Preferences.GetFloat(PreferenceKeys.VolumeMaster);
    }

    public void MasterVolume() => Apply(sliderMaster, SoundManager.MasterVolume, PreferenceKeys.VolumeMaster);

    public void MusicVolume() => Apply(sliderMusic, SoundManager.MusicVolume, PreferenceKeys.VolumeMusic);

    public void SoundsVolume() => Apply(sliderSounds, SoundManager.SoundsVolume, PreferenceKeys.VolumeSounds);

    /// <summary>
    /// Read again in each frame, so the properties also follow preferences that other code has
    /// changed.
    /// </summary>
    protected override void OnFrame()
    {
        Master = Preferences.GetFloat(PreferenceKeys.VolumeMaster);
        Music = Preferences.GetFloat(PreferenceKeys.VolumeMusic);
        Sound = Preferences.GetFloat(PreferenceKeys.VolumeSounds);
    }

    private void Apply(Slider slider, string parameter, string preference)
    {
        // The mixer takes decibels while the preference keeps the linear level: a slider at 0.5
        // sets about -6 dB and stores 0.5.
        mixer.SetDecibels(parameter, SoundManager.ToDecibels(slider.Value));
        Preferences.SetFloat(preference, slider.Value);
    }
}
