/*
 * Holds the addresses, keys and choices that the outside services are set up with, each with a
 * default, so an empty initializer gives a complete set. The values are fixed once the record is
 * created. Outside passes the account and the consent choice to its desktop services when it is
 * constructed, and reads the backend's address and title id when a client is made.
 */
using System.ComponentModel;

namespace Quillmere.Platform;

/// <summary>Where the outside services are, and how they behave. Each described property is a setting of the program.</summary>
public sealed record OutsideSettings
{
    [Description("the backend's address, where it is not --server")]
    public Uri BackendAddress { get; init; } = new("http://127.0.0.1:5170/");

    [Description("the game's title id at the backend")]
    public string TitleId { get; init; } = "QUILLMERE";

    /// <summary>
    /// Set apart from the backend's address: changing one does not move the other.
    /// </summary>
    [Description("the connection check's file, where it is not on --server")]
    public Uri CheckAddress { get; init; } = new("http://127.0.0.1:5170/check_file");

    [Description("the game's store page on Android")]
    public string GoogleStorePage { get; init; } = "https://store.example.com/android/quillmere";

    [Description("the game's store page on iOS")]
    public string AppleStorePage { get; init; } = "https://store.example.com/ios/quillmere";

    [Description("the address that letters to support go to")]
    public string SupportEmail { get; init; } = "support@example.com";

    [Description("the game's page on VK")]
    public string VkPage { get; init; } = "https://vk.example.com/quillmere";

    [Description("the game's page on Facebook")]
    public string FacebookPage { get; init; } = "https://facebook.example.com/quillmere";

    /// <summary>
    /// Null unless given, and passed on as null to both desktop game services.
    /// </summary>
    [Description("the game-services account to sign in as; \"none\" refuses (default: a random one kept in the data folder)")]
    public string? Account { get; init; }

    [Description("the advert network's app key on Android")]
    public string AdvertKeyAndroid { get; init; } = "quillmere-android";

    [Description("the advert network's app key on iOS")]
    public string AdvertKeyIos { get; init; } = "quillmere-ios";

    /// <summary>
    /// False unless set.
    /// </summary>
    [Description("true to ask for consent to adverts and statistics at the first launch")]
    public bool AskConsent { get; init; }
}
