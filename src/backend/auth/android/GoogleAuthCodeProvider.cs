namespace Commands.Startup;

/// <summary>Holds one Google server auth code, which is good for one use.</summary>
public static class GoogleAuthCodeProvider
{
    private static readonly PerRun<string?> Code = new();

    public static bool HaveAuthCode => !string.IsNullOrEmpty(Code.Value);

    public static void SetAuthCode(string? code) => Code.Value = code;

    public static string? PopAuthCode()
    {
        var code = Code.Value;
        Code.Value = null;
        return code;
    }
}
