namespace Api;

/// <summary>Makes the backend's requests, each as a new command that has not been started.</summary>
public interface IBackendCommandsFactory : IService
{
    IProgressCommand GetSaveAchievementsCommand();

    IProgressCommand GetSaveUserDataCommand();

    IProgressCommand GetRedeemCouponCmd(string code);

    /// <summary>Uploads the global codes that the player has used, and the one now being redeemed.</summary>
    IProgressCommand GetSaveUsedPromoCodesCmd(string redeemedCode);

    IProgressCommand GetApplyAndRemoveBonusDataCmd();

    /// <summary>Gives the gifts of the codes that the backend took while their answers were lost.</summary>
    IProgressCommand GetClaimPendingPromoCodesCmd();

    IProgressCommand GetGetTitleDataCmd();

    IProgressCommand GetSaveSessionCmd();

    IProgressCommand GetGetAllUserDataCmd();

    IProgressCommand GetGetTimeCmd(bool checkSession);

    IProgressCommand GetSaveStoryDataCmd(string storyName);

    IProgressCommand GetCheckSessionCmd();

    IProgressCommand GetGetPlayerProfileCmd();

    IProgressCommand GetLoginPlayfabCmd();

    IProgressCommand GetStartupLinkPlayfabCmd();

    IProgressCommand GetLinkCmd(AuthType authType);

    IProgressCommand GetUnlinkCmd(AuthType authType);
}
