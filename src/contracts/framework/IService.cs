namespace Api;

/// <summary>Marks the interfaces that the service locator hands out.</summary>
public interface IService;
