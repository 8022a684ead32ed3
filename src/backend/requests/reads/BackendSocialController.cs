namespace Services.Backend;

/// <summary>Holds which social networks are offered; none until the profile has been read.</summary>
public sealed class BackendSocialController : IBackendSocial
{
    private readonly HashSet<SocialType> _availableTypes = [];

    public bool IsSocialAvailable(SocialType socialType) => _availableTypes.Contains(socialType);

    public void SetSocialAvailable(SocialType type, bool available)
    {
        if (available)
            _availableTypes.Add(type);
        else
            _availableTypes.Remove(type);
    }
}
