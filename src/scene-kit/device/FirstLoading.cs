namespace Quillmere.SceneKit;

/// <summary>Gives the preferences their first-run values, and greets every launch with a short vibration.</summary>
public sealed class FirstLoading : Component
{
    protected override void OnStart()
    {
        if (Preferences.GetInt(PreferenceKeys.FirstLoading) != 1)
        {
            Preferences.SetFloat(PreferenceKeys.VolumeMaster, 1);
            Preferences.SetFloat(PreferenceKeys.NotificationsEnabled, 1);
            Preferences.SetInt(PreferenceKeys.EndingSeries, 1);
            Preferences.SetString(PreferenceKeys.RateUs, RateUsState.Late);
            Preferences.SetInt(PreferenceKeys.FirstLoading, 1);
        }

        VibrationMy.Vibr(1);
        App.TargetFrameRate = 60;
    }
}
