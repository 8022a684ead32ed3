namespace Services.Backend;

/// <summary>A provider that needs no sign-in of its own, and is tried last.</summary>
public abstract class AbstractDeviceIdAuthProvider : AbstractAuthProvider
{
    public override AuthType AuthType => AuthType.DeviceId;

    public override int Priority => 0;

    public override bool NeedLogin => false;

    public override bool IsLoggedIn => true;

    protected override Task<bool> LoginInternal() => Task.FromResult(true);
}
