namespace Api;

/// <summary>Makes the backend's requests, each as a new command that has not been started.</summary>
public interface IBackendCommandsFactory : IService
{
    IProgressCommand GetSaveAchievementsCommand();

    IProgressCommand GetSaveUserDataCommand();

    IProgressCommand GetRedeemCouponCmd(string code);

    IProgressCommand GetSaveUsedPromoCodesCmd();

    IProgressCommand GetApplyAndRemoveBonusDataCmd();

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
