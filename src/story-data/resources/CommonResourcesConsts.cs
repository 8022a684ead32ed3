namespace Services.Stories;

/// <summary>The assets that all stories share.</summary>
public static class CommonResourcesConsts
{
    public const string COMMON_RESOURCES_PREFIX = "CommonAssets";

    public static readonly IReadOnlyList<string> COMMON_BACKGROUNDS = ["black", "white"];
}
