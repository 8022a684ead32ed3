/*
 * Launches the game twice on one device to show that the second start leaves changed preferences
 * alone, while each start adds one pulse to the shared vibrator.
 */
using Quillmere.Platform;
using Quillmere.SceneKit;

namespace Quillmere.Tests;

public sealed class FirstLoadingTests
{
    [Fact]
    public void Only_the_first_launch_sets_the_preferences_but_every_one_vibrates()
    {
        var vibrator = new Vibrator();
        using var game = new World().NewDevice().Start(outside => outside.Vibrator = vibrator);
        Assert.Equal((1, 1, 1, "Late"), Stored());
        // Both values differ from what the first launch wrote, so a second write of the defaults
        // would show.
        Preferences.SetFloat("VolumeMaster", 0);
        Preferences.SetString("RateUs", "Never");
        game.Quit();

        game.Start(outside => outside.Vibrator = vibrator);

        Assert.Equal((0, 1, 1, "Never"), Stored());
        // Cancel empties the list, so two pulses also mean that nothing cancelled after the first.
        Assert.Equal([25, 25], vibrator.Pulses);
        Assert.Equal(-80, SoundManager.soundManager!.mixer.GetDecibels(SoundManager.MasterVolume));

        static (float, float, int, string?) Stored() => (
            Preferences.GetFloat("VolumeMaster"), Preferences.GetFloat("NotificationsEnabled"),
            Preferences.GetInt("EndingSeries"), Preferences.GetString("RateUs"));
    }

    private sealed class Vibrator : IVibrator
    {
        public List<long> Pulses { get; } = [];

        public bool HasVibrator() => true;

        public void Vibrate(long milliseconds) => Pulses.Add(milliseconds);

        public void Cancel() => Pulses.Clear();
    }
}
