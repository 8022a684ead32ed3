namespace Quillmere.MainMenu;

/// <summary>Asks for a rating at the menu start after the story scene has marked the question due.</summary>
public sealed class RateUs(PopupQueue popups, string androidUrl) : Component
{
    public Fader rateUs = null!;

    public void LaterRateUs() => Answer(RateUsState.Late);

    public void NeverRateUs() => Answer(RateUsState.Never);

    public void NowRateUs()
    {
        Answer(RateUsState.Rated);
        App.OpenLink(androidUrl);
    }

    protected override void OnStart()
    {
        if (Preferences.GetString(PreferenceKeys.RateUs) == RateUsState.Due && App.Platform != AppPlatform.IOS)
            popups.Show(rateUs);
    }

    private void Answer(string state)
    {
        Preferences.SetString(PreferenceKeys.RateUs, state);
        rateUs.Hide();
    }
}
