/*
 * Asks for the player's profile with its locations and turns a successful answer into one offer,
 * VK or Facebook. A request error withdraws both offers, as the country is then unknown.
 */
namespace Services.Backend;

/// <summary>Chooses the social network to offer, by the countries in which the backend has seen the player.</summary>
public sealed class GetPlayerProfileCmd : AbstractPlayfabRequestCommand<GetPlayerProfileResult>
{
    private static readonly string[] VkCountries = ["RU", "UA", "BY", "KZ", "KG", "GE", "AM", "AZ", "TJ", "MD", "UZ"];

    protected override bool FailOnError => false;

    protected override bool NeedCheckSession => false;

    protected override void SendRequestInternal() =>
        Send(new GetPlayerProfileRequest(BackendService.UserId, new ProfileConstraints(ShowLocations: true)));

    protected override void OnPlayfabRequestSuccessInternal(GetPlayerProfileResult result)
    {
        // A missing profile, location list or country code counts as no match, because null ==
        // true is false, so that player is offered Facebook. One match is enough: DE and KZ
        // together give VK.
        var isVkPlayer = result.PlayerProfile?.Locations?.Any(location => VkCountries.Contains(location?.CountryCode)) == true;
        Offer(vk: isVkPlayer, facebook: !isVkPlayer);
        NotifySuccess();
    }

    protected override void ProcessPlayfabRequestError(PlayFabError error) => Offer(vk: false, facebook: false);

    private static void Offer(bool vk, bool facebook)
    {
        BackendDependencies.Social.SetSocialAvailable(SocialType.Vk, vk);
        BackendDependencies.Social.SetSocialAvailable(SocialType.Facebook, facebook);
    }
}
