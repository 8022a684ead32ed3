/*
 * Creates backend commands behind IProgressCommand, so that callers such as PromoCodesService need
 * not name the classes. Each call returns a new command, which the caller then executes. The login
 * and link commands take their services from BackendDependencies, so Init must come before they
 * run.
 */
namespace Services.Backend;

/// <inheritdoc cref="IBackendCommandsFactory"/>
public sealed class BackendCommandsFactory : IBackendCommandsFactory
{
    public IProgressCommand GetSaveAchievementsCommand() => new SaveAchievementsDataCmd();

    public IProgressCommand GetSaveUserDataCommand() => new SaveUserDataCmd();

    public IProgressCommand GetRedeemCouponCmd(string code) => new RedeemCouponCmd(code);

    /// <summary>
    /// The code is passed in because it is not yet in the used lists: the caller adds it there, and
    /// grants the gift, only after this command succeeds.
    /// </summary>
    public IProgressCommand GetSaveUsedPromoCodesCmd(string redeemedCode) => new SaveUsedPromocodesCmd(redeemedCode);

    public IProgressCommand GetApplyAndRemoveBonusDataCmd() => new ApplyAndRemoveBonusDataCmd();

    public IProgressCommand GetClaimPendingPromoCodesCmd() => new ClaimPendingPromoCodesCmd();

    public IProgressCommand GetGetTitleDataCmd() => new GetTitleDataCmd();

    public IProgressCommand GetSaveSessionCmd() => new SaveSessionKeyCmd();

    public IProgressCommand GetGetAllUserDataCmd() => new GetAllUserDataCmd();

    public IProgressCommand GetGetTimeCmd(bool checkSession) => new GetTimeCmd(checkSession);

    public IProgressCommand GetSaveStoryDataCmd(string storyName) => new SaveStoryDataCmd(storyName);

    public IProgressCommand GetCheckSessionCmd() => new CheckSessionCmd(nameof(CheckSessionCmd));

    public IProgressCommand GetGetPlayerProfileCmd() => new GetPlayerProfileCmd();

    public IProgressCommand GetLoginPlayfabCmd() => new LoginPlayfabCmd();

    /// <summary>
    /// Belongs after the login command, whose success marks a provider as linked and so spares it a
    /// second link.
    /// </summary>
    public IProgressCommand GetStartupLinkPlayfabCmd() => new StartupLinkPlayfabCmd();

    public IProgressCommand GetLinkCmd(AuthType authType) => new LinkCmd(authType);

    public IProgressCommand GetUnlinkCmd(AuthType authType) => new UnlinkCmd(authType);
}
