namespace Api;

public enum SocialType
{
    Unknown = 0,
    Vk = 1,
    Facebook = 2,
}

/// <summary>Which social network the player is invited to, by the country of their profile.</summary>
public interface IBackendSocial
{
    bool IsSocialAvailable(SocialType socialType);
}
