namespace Services.Backend;

/// <summary>Checks that this run still holds the account. If not it never completes, so nothing more is written.</summary>
public sealed class CheckSessionCmd(string checkType, bool toBeginning = false) : AbstractPlayfabRequestCommand<GetUserDataResult>
{
    /// <summary>Who asked for the check, for the log.</summary>
    public string CheckType => checkType;

    protected override bool AddToBeginning => toBeginning;

    protected override bool NeedCheckSession => false;

    protected override void SendRequestInternal()
    {
        Send(new GetUserDataRequest(BackendService.UserId, [DataConsts.SESSION_KEY]));
        Logger.Debug($"Session account check: {BackendService.UserId}");
    }

    protected override void OnPlayfabRequestSuccessInternal(GetUserDataResult result)
    {
        Logger.Debug($"Check Session from: {CheckType}");
        if (ReadKey(result) is { } serverKey && IsOurs(serverKey))
            NotifySuccess();
        else
            RaiseSessionError();
    }

    private static string? ReadKey(GetUserDataResult result)
    {
        var record = result.Data?.GetValueOrDefault(DataConsts.SESSION_KEY);
        if (!string.IsNullOrEmpty(record?.Value))
            return record.Value;

        var missing = result.Data is null ? "Data" : " No SessionKey in dictionary";
        Logger.Error($"Session check: {(record is null ? new NullReferenceException(missing) : "Empty Session key!")}");
        return null;
    }

    private static bool IsOurs(string serverKey)
    {
        Logger.Debug($"Session check: Server session {serverKey}");
        Logger.Debug($"Session check: Client session: {BackendService.SessionKey}");
        if (BackendService.IsSessionInited)
            return serverKey == BackendService.SessionKey;

        Logger.Debug("Session check: Session didn't initialized.");
        return true;
    }

    // A listener's exception must not fail the check: that would let the write behind it through.
    private static void RaiseSessionError()
    {
        BackendService.IsSessionLost = true;
        Optional(() => SignalBus.Fire(new SessionErrorSignal("ui.session.expired")));
    }
}
