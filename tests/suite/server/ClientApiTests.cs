/*
 * Checks the client operations over real HTTP: logins, user data, links, coupons, title data and
 * refusals. Each test takes its callers from ServerTest, and usually logs them in, which gives
 * each caller its own ticket and player id. Ok and Refused then check the common envelope, while
 * the tests compare the payload or the error code and name. The server's clock stands still, so
 * whole answers with times in them can be compared as text.
 */
using System.Net;
using System.Text;

namespace Quillmere.Tests;

public class ClientApiTests : ServerTest
{
    /// <summary>
    /// The second argument is a piece of JSON that is set into the request body. It has spaces at
    /// both ends because a raw string cannot have a quote right beside its delimiters.
    /// </summary>
    [Theory]
    [InlineData("LoginWithAndroidDeviceID", """ "AndroidDeviceId":"one" """)]
    [InlineData("LoginWithIOSDeviceID", """ "DeviceId":"one" """)]
    [InlineData("LoginWithGoogleAccount", """ "ServerAuthCode":"one" """)]
    [InlineData("LoginWithGameCenter", """ "PlayerId":"one","Signature":"s" """)]
    public async Task A_login_creates_an_account_only_when_asked_and_then_finds_it_again(string operation, string identity)
    {
        var caller = Caller();
        // This must come first, while no account exists: it shows that a login without
        // CreateAccount is refused and makes none.
        Assert.Equal("1001 AccountNotFound", await caller.Refused(operation, $$"""{"TitleId":"T",{{identity}}}"""));

        var first = await caller.Ok(operation, $$"""{"TitleId":"T",{{identity}},"CreateAccount":true}""");
        var second = await caller.Ok(operation, $$"""{"TitleId":"T",{{identity}}}""");

        Assert.Equal((true, false), ((bool)first["NewlyCreated"]!, (bool)second["NewlyCreated"]!));
        Assert.Equal((string?)first["PlayFabId"], (string?)second["PlayFabId"]);
        // Each login issues a new ticket, even for the same player.
        Assert.NotEqual((string?)first["SessionTicket"], (string?)second["SessionTicket"]);
    }

    [Fact]
    public async Task User_data_is_written_read_by_key_and_removed()
    {
        var ann = await Caller().LogIn("ann");
        // The odd key must be kept as plain text. If it reached the database as a command, the
        // reads below would fail.
        await ann.Ok("UpdateUserData", """{"Data":{"a":"1","b":"2","'); DROP TABLE user_data; --":"Соль"}}""");
        // A null removes its key, a string replaces the value, and keys that are not named stay.
        await ann.Ok("UpdateUserData", """{"Data":{"a":null,"b":"3"}}""");

        // The removed key is left out of the answer, not given as null. DataVersion is 2 because
        // it counts updates, not the three keys that were written first.
        Assert.Equal(
            """{"Data":{"b":{"Value":"3","LastUpdated":"2031-05-06T07:08:09Z"}},"DataVersion":2}""",
            (await ann.Ok("GetUserData", """{"Keys":["a","b"]}""")).ToJsonString());
        Assert.Equal("Соль", (string?)(await ann.Ok("GetUserData"))["Data"]!["'); DROP TABLE user_data; --"]!["Value"]);
    }

    [Fact]
    public async Task A_ticket_is_needed_and_reaches_only_its_own_player()
    {
        var ann = await Caller().LogIn("ann");
        var bob = await Caller().LogIn("bob");
        await ann.Ok("UpdateUserData", """{"Data":{"diary":"mine"}}""");

        Assert.Empty((await bob.Ok("GetUserData"))["Data"]!.AsObject());
        // Naming another player's id is refused as if there were no ticket, not answered with the
        // caller's own data.
        foreach (var operation in new[] { "GetUserData", "GetPlayerProfile" })
            Assert.Equal("1074 NotAuthenticated", await bob.Refused(operation, $$"""{"PlayFabId":"{{ann.Player}}"}"""));
        // Null sends no header at all, and the player id shows that knowing it does not replace a
        // ticket.
        foreach (var ticket in new[] { null, "guess", ann.Player })
        {
            bob.Ticket = ticket;
            Assert.Equal("1074 NotAuthenticated", await bob.Refused("GetTime"));
        }
    }

    [Fact]
    public async Task A_link_moves_to_another_account_only_by_force_and_ends_with_the_unlink()
    {
        const string login = """{"TitleId":"T","ServerAuthCode":"g"}""";
        var ann = await Caller().LogIn("ann");
        var bob = await Caller().LogIn("bob");

        await ann.Ok("LinkGoogleAccount", """{"ServerAuthCode":"g"}""");
        await bob.Refused("LinkGoogleAccount", """{"ServerAuthCode":"g"}""");
        // The device belongs to ann, so bob cannot take it off her account.
        await bob.Refused("UnlinkAndroidDeviceID", """{"AndroidDeviceId":"ann"}""");
        // Ok does not store the ticket it receives, only LogIn does. The caller therefore goes on
        // as bob although this login answers with ann's account.
        Assert.Equal(ann.Player, (string?)(await bob.Ok("LoginWithGoogleAccount", login))["PlayFabId"]);

        await bob.Ok("LinkGoogleAccount", """{"ServerAuthCode":"g","ForceLink":true}""");
        // The forced link has moved the code away, so ann has nothing left to unlink.
        await ann.Refused("UnlinkGoogleAccount");
        Assert.Equal(bob.Player, (string?)(await bob.Ok("LoginWithGoogleAccount", login))["PlayFabId"]);

        await bob.Ok("UnlinkGoogleAccount");
        Assert.Equal("1001 AccountNotFound", await bob.Refused("LoginWithGoogleAccount", login));
    }

    [Fact]
    public async Task A_coupon_is_spent_once_however_many_ask_at_the_same_time()
    {
        // WhenAll walks the sequence on one thread, so the callers are added to their plain list
        // one by one, while the logins themselves overlap.
        var players = await Task.WhenAll(Enumerable.Range(0, 12).Select(i => Caller().LogIn($"device {i}")));

        // Call is used instead of Ok because one answer succeeds and eleven are refused.
        var answers = await Task.WhenAll(players.Select(p => p.Call("RedeemCoupon", """{"CouponCode":"LANTERN"}""")));

        var granted = Assert.Single(answers, answer => answer.Status == HttpStatusCode.OK).Answer;
        Assert.Equal("Apples=20>Pages=5", (string?)granted["data"]!["GrantedItems"]![0]!["ItemClass"]);
        Assert.Equal(11, answers.Count(answer => (int?)answer.Answer["errorCode"] == 1016));

        // The spender keeps the item that the coupon gave, and nobody else has it.
        var inventories = await Task.WhenAll(players.Select(p => p.Ok("GetUserInventory")));
        var held = Assert.Single(inventories, inventory => inventory["Inventory"]!.AsArray().Count > 0)["Inventory"]![0]!;
        Assert.Equal(granted["data"]!["GrantedItems"]![0]!.ToJsonString(), held.ToJsonString());
    }

    [Fact]
    public async Task The_title_file_is_read_again_when_it_changes_and_a_typo_lifts_no_ban()
    {
        var ann = await Caller().LogIn("ann");
        var bob = await Caller().LogIn("bob");
        Assert.Equal("""{"IsAvailable":true}""", (string?)(await ann.Ok("GetTitleData"))["Data"]!["PromoStatus"]);

        File.WriteAllText(Server.Title.Path, $$"""{"titleData":{"status":"closed"},"bans":["{{bob.Player}}"],"country":"KZ"}""");
        // The file replaces the title data as a whole: PromoStatus, which was there before, is
        // gone and only status remains.
        Assert.Equal("""{"Data":{"status":"closed"}}""", (await ann.Ok("GetTitleData")).ToJsonString());
        Assert.Equal(
            """{"PlayerProfile":{"Locations":[{"CountryCode":"KZ"}]}}""",
            (await ann.Ok("GetPlayerProfile", """{"ProfileConstraints":{"ShowLocations":true}}""")).ToJsonString());

        // The misspelt member makes the whole file invalid, so the last good one stays in force
        // and bob stays banned. Reading it as an empty list would have let him in.
        File.WriteAllText(Server.Title.Path, """{"bnas":[]}""");
        Assert.Equal("1002 AccountBanned", await bob.Refused("GetTime"));
        Assert.Equal(
            "1002 AccountBanned", await bob.Refused("LoginWithAndroidDeviceID", """{"TitleId":"T","AndroidDeviceId":"bob"}"""));
        // Two requests met the bad file, but it is reported once.
        Assert.Contains("bnas", Assert.Single(Warnings));
    }

    [Fact]
    public async Task Bad_requests_are_refused_in_the_error_form_and_change_nothing()
    {
        var ann = await Caller().LogIn("ann");
        (string Operation, string Body)[] requests =
        [
            ("GetTime", ""),
            ("GetTime", "null"),
            ("GetTime", "[]"),
            ("GetTime", "{"),
            ("GetTime", $$"""{"a":{{new string('[', 500)}}}"""),
            ("Login", "{}"),
            ("", "{}"),
            ("GetUserData", """{"Keys":"a"}"""),
            ("GetUserData", """{"Keys":[null]}"""),
            ("UpdateUserData", "{}"),
            ("UpdateUserData", """{"Data":null}"""),
            ("UpdateUserData", """{"Data":{"a":"1","b":2}}"""),
            ("UpdateUserData", """{"Data":{"a":"1","":"2"}}"""),
            ("UpdateUserData", """{"Data":{"a":"\ud800"}}"""),
            ("UpdateUserData", """{"Data":{"\ud800":"a"}}"""),
            ("UpdateUserData", $$$"""{"Data":{"a":"{{{new string('x', 5_000_000)}}}"}}"""),
            ("RedeemCoupon", """{"CouponCode":null}"""),
            ("LinkGoogleAccount", """{"ServerAuthCode":"","ForceLink":true}"""),
            ("LoginWithAndroidDeviceID", """{"AndroidDeviceId":"no title","CreateAccount":true}"""),
            ("LoginWithGameCenter", """{"TitleId":"T","PlayerId":"no signature","CreateAccount":true}"""),
            ("AndroidDevicePushNotificationRegistration", """{"DeviceToken":""}"""),
        ];

        // The caller is logged in, so each refusal comes from the body or the operation and not
        // from a missing ticket. The list covers broken JSON, deep nesting, wrong types, lone
        // surrogates, an oversized value and missing fields.
        foreach (var (operation, body) in requests)
            Assert.Equal("1000 InvalidParams", await ann.Refused(operation, body));

        // Some of the refused updates held a good pair beside a bad one. Version 0 and no data
        // show that an update is stored whole or not at all.
        Assert.Equal("""{"Data":{},"DataVersion":0}""", (await ann.Ok("GetUserData")).ToJsonString());
        Assert.Empty(Warnings);
    }

    [Fact]
    public async Task No_ticket_device_id_or_auth_code_is_stored_in_the_clear()
    {
        var ann = await Caller().LogIn("secret-device");
        await ann.Ok("LinkGoogleAccount", """{"ServerAuthCode":"secret-code"}""");
        // The server is closed first so that its files are complete and free to read. The base
        // class disposes it again afterwards, so a second call must be harmless.
        await Server.DisposeAsync();

        // Latin-1 turns each byte into one character, so binary files can be searched for ASCII
        // text without loss.
        var stored = string.Concat(Directory.GetFiles(DataFolder).Select(file => File.ReadAllText(file, Encoding.Latin1)));

        // Finding the player id proves that the search reaches the stored data; otherwise the
        // absences below would mean nothing.
        Assert.Contains(ann.Player!, stored);
        Assert.All([ann.Ticket!, "secret-device", "secret-code"], secret => Assert.DoesNotContain(secret, stored));
    }
}
