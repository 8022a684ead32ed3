namespace Services.Backend;

/// <summary>Announces the backend's clock, from which the game's rules count time.</summary>
public sealed class GetTimeCmd(bool checkSession) : AbstractPlayfabRequestCommand<GetTimeResult>
{
    protected override bool NeedCheckSession => checkSession;

    protected override void SendRequestInternal() => Send(new GetTimeRequest());

    protected override void OnPlayfabRequestSuccessInternal(GetTimeResult result)
    {
        SignalBus.Fire(new TimeSignal(result.Time));
        NotifySuccess();
    }
}
