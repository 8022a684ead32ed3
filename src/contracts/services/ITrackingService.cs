namespace Api;

/// <summary>Turns the game's signals into analytics events.</summary>
public interface ITrackingService : IService
{
    void Init();
}
