namespace Api;

/// <summary>Signs in, links and unlinks through whichever account providers this platform has.</summary>
public interface IBackendAuth
{
    /// <summary>Creates an account only when no provider can sign in to an existing one.</summary>
    Task<bool> Auth();

    Task LinkStartup();

    Task<bool> Link(AuthType authType);

    Task<bool> Unlink(AuthType authType);

    bool IsLinked(AuthType authType);
}
