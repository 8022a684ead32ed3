using Services.Backend;

namespace Commands.Startup;

/// <summary>Links this iOS device to the signed-in account, so that it gets back in without Game Center.</summary>
public sealed class LinkIOSDeviceIDCmd(bool silent) : AbstractAccountCmd(silent)
{
    protected override async Task<bool> RunAsync()
    {
        ShowOverlay();
        Logger.Debug("LinkIOSDevice Process");
        var reply = await new LinkIOSDeviceIDRequest(App.DeviceId).SendAsync();
        if (reply.Succeeded)
        {
            Logger.Debug("Success Link IOSDevice");
            ShowSuccess();
            return true;
        }

        Logger.Warning($"Error Link IOSDevice: {reply.Error.Message}");
        ShowError();
        return false;
    }
}
