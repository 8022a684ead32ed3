/*
 * Decides at the menu's start whether to invite the player to a social page, and handles the
 * answer. Two preferences carry the state between runs: a flag that ends the invitations for good,
 * and the earliest time of the next one. ShowWindow picks the network, checks both and hands the
 * window to the popup queue, and the button handlers then act on the network it picked.
 */
using System.Globalization;
using Services;
using Services.Localization;

namespace Quillmere.MainMenu;

/// <summary>Invites the player to the game's page on a social network, now and then, until they go there or refuse.</summary>
public sealed class Community(PopupQueue popups, Community.CommunityTpe communityVK, Community.CommunityTpe communityFB)
    : Component
{
    public const string DontShowKey = "DontShowCommunityWindows";
    public const string NextShowKey = "NextShowTimeCommunityWindow";

    // The general form of "en-US", spelt out because the game runs without culture data.
    private const string TimeFormat = "M/d/yyyy h:mm:ss tt";

    private static readonly TimeSpan Interval = TimeSpan.FromHours(70);
    private static readonly SystemLanguage[] VK_COUNTRIES =
        [SystemLanguage.Russian, SystemLanguage.Ukrainian, SystemLanguage.Belarusian];

    public Fader community = null!;
    public LocalizedText description = null!;

    private DateTime currentTime;
    private CommunityTpe currentCommunity = null!;

    /// <summary>
    /// Unlike the invitation, this needs a result even when no network is available, and then falls
    /// back on communityFB.
    /// </summary>
    public string Page => (ChooseCommunity() ?? communityFB).url;

    public void ShowWindow()
    {
        if (ChooseCommunity() is not { } chosen || Preferences.GetInt(DontShowKey) == 1)
            return;

        // A missing or unreadable time counts as a first visit: the current time is stored and
        // nothing shows, so the invitation can come at the next start at the earliest.
        if (!DateTime.TryParse(Preferences.GetString(NextShowKey), CultureInfo.InvariantCulture, out var timeNextShow))
        {
            SetNextShow(currentTime);
        }
        else if (timeNextShow <= currentTime)
        {
            // Kept for OpenCommunity, which runs only when the player presses the button.
            currentCommunity = chosen;
            description.Set(chosen.tagDescript);
            // The interval runs from the moment of queueing, whatever the player answers: an
            // invitation on Monday at 12:00 allows the next on Thursday at 10:00.
            SetNextShow(currentTime + Interval);
            popups.Show(community);
        }
    }

    public void OpenCommunity()
    {
        DontShowAgain();
        App.OpenLink(currentCommunity.url);
    }

    public void DontShowAgain()
    {
        Preferences.SetInt(DontShowKey, 1);
        community.Hide();
    }

    public void ShowLater() => community.Hide();

    protected override void OnStart()
    {
        // ShowWindow compares and stores this value, so it has to be read first.
        currentTime = Clock.DeviceNow;
        ShowWindow();
    }

    private CommunityTpe? ChooseCommunity()
    {
        var social = ServicesProvider.Get<IBackendService>().Social;
        if (social.IsSocialAvailable(SocialType.Vk))
            return communityVK;
        // The system language matters only when VK is not available and Facebook is: Ukrainian
        // then still gives communityVK, and English communityFB.
        if (social.IsSocialAvailable(SocialType.Facebook))
            return VK_COUNTRIES.Contains(App.SystemLanguage) ? communityVK : communityFB;
        return null;
    }

    private static void SetNextShow(DateTime time) =>
        Preferences.SetString(NextShowKey, time.ToString(TimeFormat, CultureInfo.InvariantCulture));

    /// <summary>A network's page, and the key of the text that invites to it.</summary>
    public sealed record CommunityTpe(string url, string tagDescript);
}
