namespace Services.Windows;

/// <summary>Where alerts appear and what they look like.</summary>
public sealed record WindowsPrefabsConfig(IWindowFactory WindowFactory, WindowTemplate Alert) : IWindowsPrefabsConfig;
