namespace Quillmere.Platform;

/// <summary>Needs no consent unless a setting says so. Then it asks once, and remembers the answer on this device.</summary>
public sealed class DesktopConsentManager(bool isRequired) : IConsentManager
{
    private const string ChoiceKey = "consent";

    private volatile bool _isUpdated;

    public event Action? OnConsentInfoUpdateSucceeded;

    public event Action<ConsentError>? OnConsentInfoUpdateFailed;

    /// <summary>Raised for whoever draws the form, who then calls <see cref="Choose"/>.</summary>
    public event Action? FormRequested;

    public Conduct Conduct { get; } = new();

    public ConsentStatus ConsentStatus =>
        Preferences.HasKey(ChoiceKey) ? ConsentStatus.Obtained
        : !_isUpdated ? ConsentStatus.Unknown
        : isRequired ? ConsentStatus.Required : ConsentStatus.NotRequired;

    public bool AllowsStatistics => Preferences.GetInt(ChoiceKey, isRequired ? 0 : 1) == 1;

    public void RequestConsentInfoUpdate(ConsentParameters parameters) => Conduct.Answer(() =>
    {
        if (Conduct.Fails)
        {
            OnConsentInfoUpdateFailed?.Invoke(ConsentError.Network);
            return;
        }

        _isUpdated = true;
        OnConsentInfoUpdateSucceeded?.Invoke();
    });

    public void LoadAndShowConsentFormIfRequired()
    {
        if (isRequired && ConsentStatus != ConsentStatus.Obtained)
            FormRequested?.Invoke();
    }

    public void Choose(bool agrees) => Preferences.SetInt(ChoiceKey, agrees ? 1 : 0);
}
