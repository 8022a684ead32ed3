namespace Api;

/// <summary>The clock of the game's rules: the server's time, carried on by a clock that the player cannot move.</summary>
public interface ITimeService : IService
{
    bool IsInited { get; }

    DateTime CurrentTime { get; }

    long CurrentUnixTimeStamp { get; }
}
