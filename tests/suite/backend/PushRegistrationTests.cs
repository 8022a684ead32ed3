/*
 * Starts a second device on the first one's account and waits for its log to confirm push
 * registration, with the player shared and no errors logged.
 */
namespace Quillmere.Tests;

public class PushRegistrationTests : BackendTest
{
    [Fact]
    public void A_device_that_reached_its_account_through_game_services_registers_for_push_there()
    {
        Game.Start();
        var tablet = NewDevice();
        tablet.HasEmptyMenu = false;

        tablet.Start();

        tablet.WaitUntil(() => tablet.Logged("PlayFab: Push Registration Successful"));
        Assert.Equal(Game.PlayerId, tablet.PlayerId);
        Assert.Empty(tablet.Errors);
    }
}
