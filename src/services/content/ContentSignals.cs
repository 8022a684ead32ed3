namespace Services.AddressablesService;

/// <summary>A download failed, or was aborted. Listeners tell downloads apart by the operation.</summary>
public sealed record LoadAddressableDependenciesErrorSignal(AssetOperation Handle);

/// <summary>A download could not be stored.</summary>
public sealed record LoadAddressableSizeErrorSignal;
