/*
 * Answers each backend request from the player store and the title settings. Handle reads the
 * settings once per request and hands them to the methods that need them. A login goes its own way
 * and earns a ticket; other requests must bring a ticket, which decides whose account they act on.
 * Both ways pass the ban check before a result is returned. A request that cannot be met ends in a
 * thrown Refusal, not in a result.
 */
using System.Collections.Frozen;
using System.Net;
using Quillmere.Platform;

namespace Quillmere.Server;

/// <summary>The backend's operations: who may call them and what they do.</summary>
internal sealed class ClientApi(PlayerStore players, TitleFile title, TimeProvider time)
{
    /// <summary>
    /// Built by reflection from the exported sealed request types, so unsealed base types stay out.
    /// A new request type appears here by itself, but Handle answers it with NotFound until it has
    /// a case there.
    /// </summary>
    public static readonly FrozenDictionary<string, Type> Operations = typeof(IBackendRequest).Assembly.GetExportedTypes()
        .Where(type => type.IsSealed && type.IsAssignableTo(typeof(IBackendRequest)))
        .ToFrozenDictionary(WireFormat.OperationOf);

    public object Handle(IBackendRequest request, string? ticket)
    {
        var settings = title.Read();
        // This must come before the ticket check, because a caller who logs in may have no ticket
        // yet.
        if (request is LoginRequest login)
            return LogIn(login, settings);

        var player = players.FindByTicket(ticket ?? "") ?? throw Refusal.NotAuthenticated("A valid ticket is required.");
        // LogIn checks bans as well, but a player can be banned after the ticket was issued.
        RefuseIfBanned(player, settings);
        return request switch
        {
            LinkRequest link => Link(player, link),
            UnlinkAndroidDeviceIDRequest r => Unlink(player, IdentityKind.AndroidDevice, r.AndroidDeviceId),
            UnlinkIOSDeviceIDRequest r => Unlink(player, IdentityKind.IosDevice, r.DeviceId),
            UnlinkGoogleAccountRequest => Unlink(player, IdentityKind.Google, secret: null),
            GetUserDataRequest r => ReadData(player, r),
            UpdateUserDataRequest r => WriteData(player, r),
            GetPlayerProfileRequest r => ReadProfile(player, r, settings),
            GetTitleDataRequest => new GetTitleDataResult(settings.TitleTexts()),
            GetTimeRequest => new GetTimeResult(time.GetUtcNow().UtcDateTime),
            RedeemCouponRequest r => Redeem(player, r.CouponCode, settings),
            GetUserInventoryRequest => new GetUserInventoryResult(Inventory(player, settings)),
            AndroidDevicePushNotificationRegistrationRequest r => AcceptPushToken(r),
            _ => throw Refusal.Invalid("There is no such operation.", HttpStatusCode.NotFound),
        };
    }

    /// <summary>
    /// Finds the account of an identity, or creates it only when CreateAccount is exactly true;
    /// null counts as no. The ban check precedes IssueTicket, so a banned player leaves without a
    /// new ticket.
    /// </summary>
    private LoginResult LogIn(LoginRequest login, TitleSettings settings)
    {
        Refusal.UnlessGiven(login.TitleId, nameof(login.TitleId));
        var (player, created) = players.FindAccount(IdentityOf(login), create: login.CreateAccount == true)
            ?? throw new Refusal(BackendErrorCode.AccountNotFound, "No account is linked to this identity.");
        RefuseIfBanned(player, settings);
        return new LoginResult(player, players.IssueTicket(player), created);
    }

    /// <summary>
    /// The store returns false when it declines the link, which becomes a refusal. A ForceLink of
    /// null counts as false.
    /// </summary>
    private EmptyResult Link(string player, LinkRequest link) => players.Link(player, IdentityOf(link), link.ForceLink == true)
        ? new EmptyResult()
        : throw Refusal.Invalid("This identity is linked to another account.");

    private EmptyResult Unlink(string player, IdentityKind kind, string? secret) => players.Unlink(player, kind, secret)
        ? new EmptyResult()
        : throw Refusal.Invalid("The account has no such link.");

    /// <summary>
    /// A null or empty key list asks for everything. Otherwise the stored entries are filtered, so
    /// a wanted key that is not stored is left out without an error: with A and B stored, asking
    /// for B and C returns B.
    /// </summary>
    private GetUserDataResult ReadData(string player, GetUserDataRequest request)
    {
        RefuseIfAnother(player, request.PlayFabId);
        var all = players.ReadData(player);
        if (request.Keys is not { Count: > 0 })
            return all;

        var wanted = request.Keys.Select(key => Refusal.UnlessGiven(key, "A key")).ToHashSet();
        return all with { Data = all.Data!.Where(entry => wanted.Contains(entry.Key)).ToDictionary() };
    }

    private UpdateUserDataResult WriteData(string player, UpdateUserDataRequest request)
    {
        // The keys are checked before anything is written, so one refused key leaves the whole
        // update undone.
        foreach (var key in request.Data.Keys)
            Refusal.UnlessGiven(key, "A key");
        return new UpdateUserDataResult(players.WriteData(player, request.Data));
    }

    private static GetPlayerProfileResult ReadProfile(string player, GetPlayerProfileRequest request, TitleSettings settings)
    {
        RefuseIfAnother(player, request.PlayFabId);
        // Locations stay null unless the request asks for them. The country comes from the title
        // settings, so it is the same for all players.
        var wantsLocations = request.ProfileConstraints is { ShowLocations: true };
        return new GetPlayerProfileResult(new PlayerProfile(wantsLocations ? [new PlayerLocation(settings.Country)] : null));
    }

    /// <summary>
    /// The order of the two conditions matters: the code is looked up in the settings first, so an
    /// unknown one never reaches SpendCoupon. A null from SpendCoupon gives the same refusal as an
    /// unknown code.
    /// </summary>
    private RedeemCouponResult Redeem(string player, string code, TitleSettings settings) =>
        settings.Coupons.TryGetValue(code, out var itemClass) && players.SpendCoupon(player, code) is { } item
            ? new RedeemCouponResult([new GrantedItem(itemClass, item)])
            : throw new Refusal(BackendErrorCode.CouponCodeNotFound, "The coupon is unknown or already spent.");

    // The player keeps an item for each coupon spent; its class is what the coupon is worth now.
    private List<GrantedItem> Inventory(string player, TitleSettings settings) =>
        [.. players.SpentCoupons(player).Select(spent => new GrantedItem(settings.Coupons.GetValueOrDefault(spent.Code), spent.Item))];

    // This server sends no push messages, so it has no use for the token and does not keep it.
    private static EmptyResult AcceptPushToken(AndroidDevicePushNotificationRegistrationRequest request)
    {
        Refusal.UnlessGiven(request.DeviceToken, nameof(request.DeviceToken));
        return new EmptyResult();
    }

    /// <summary>
    /// Login and link requests share this mapping, so a device ID used for linking makes the same
    /// kind of identity, with the same secret, as a later login with it. Keep both cases of a kind
    /// in step.
    /// </summary>
    private static Identity IdentityOf(IBackendRequest request) => request switch
    {
        LoginWithAndroidDeviceIDRequest r => Required(IdentityKind.AndroidDevice, r.AndroidDeviceId),
        LinkAndroidDeviceIDRequest r => Required(IdentityKind.AndroidDevice, r.AndroidDeviceId),
        LoginWithIOSDeviceIDRequest r => Required(IdentityKind.IosDevice, r.DeviceId),
        LinkIOSDeviceIDRequest r => Required(IdentityKind.IosDevice, r.DeviceId),
        LoginWithGoogleAccountRequest r => Required(IdentityKind.Google, r.ServerAuthCode),
        LinkGoogleAccountRequest r => Required(IdentityKind.Google, r.ServerAuthCode),
        LoginWithGameCenterRequest r => GameCenter(r.PlayerId, r.Signature),
        LinkGameCenterAccountRequest r => GameCenter(r.GameCenterId, r.Signature),
        _ => throw Refusal.Invalid("There is no such operation.", HttpStatusCode.NotFound),
    };

    /// <summary>
    /// Login calls the ID PlayerId and linking calls it GameCenterId; both arrive here and become
    /// one kind of identity. A missing signature is refused before the ID is looked at.
    /// </summary>
    private static Identity GameCenter(string? playerId, string? signature)
    {
        Refusal.UnlessGiven(signature, "Signature");
        return Required(IdentityKind.GameCenter, playerId);
    }

    /// <summary>
    /// UnlessGiven hands back the value it has checked. The kind's name goes into its message, as
    /// in "The AndroidDevice identity".
    /// </summary>
    private static Identity Required(IdentityKind kind, string? secret) =>
        new(kind, Refusal.UnlessGiven(secret, $"The {kind} identity"));

    private static void RefuseIfBanned(string player, TitleSettings settings)
    {
        // Letter case is ignored, so an entry in the ban list matches however its letters were
        // typed.
        if (settings.Bans.Contains(player, StringComparer.OrdinalIgnoreCase))
            throw new Refusal(BackendErrorCode.AccountBanned, "The account is banned.", HttpStatusCode.Forbidden);
    }

    private static void RefuseIfAnother(string player, string? asked)
    {
        // A request that names no player means the ticket's own. Unlike the ban check, this
        // comparison is exact in letter case.
        if (asked is not null && asked != player)
            throw Refusal.NotAuthenticated("The ticket belongs to another player.");
    }
}
