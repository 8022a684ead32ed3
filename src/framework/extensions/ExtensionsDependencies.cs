namespace Services.Extensions;

/// <summary>Gives the task helpers their log.</summary>
public sealed class ExtensionsDependencies
{
    private static readonly PerRun<ILogService> Held = new();

    public ExtensionsDependencies(ILogService logger) => Held.Value = logger;

    public static ILogService Logger => Held.Value;
}
