/*
 * Lets a command queue run the account operations by passing each one to BackendDependencies.Auth,
 * which is read when the command runs, not when it is created.
 */
namespace Services.Backend;

/// <summary>Wraps an operation of the account providers, so that a command queue can run it.</summary>
public abstract class AbstractAsyncAuthCommand : AbstractAsyncCommand
{
    protected static IBackendAuth Auth => BackendDependencies.Auth;
}

public sealed class LoginPlayfabCmd : AbstractAsyncAuthCommand
{
    protected override Task<bool> RunAsync() => Auth.Auth();
}

public sealed class StartupLinkPlayfabCmd : AbstractAsyncAuthCommand
{
    protected override async Task<bool> RunAsync()
    {
        // LinkStartup reports no result, so a provider that fails to link does not make this
        // command fail.
        await Auth.LinkStartup();
        return true;
    }
}

public sealed class LinkCmd(AuthType authType) : AbstractAsyncAuthCommand
{
    protected override Task<bool> RunAsync() => Auth.Link(authType);
}

public sealed class UnlinkCmd(AuthType authType) : AbstractAsyncAuthCommand
{
    protected override Task<bool> RunAsync() => Auth.Unlink(authType);
}
