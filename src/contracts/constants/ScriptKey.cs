namespace Api;

/// <summary>
/// The form in which questions, <c>CheckStats</c> and <c>NoChoice</c> lines keep what was chosen, and in which every check
/// looks it up: no letter case and no spaces, as link names are compared.
/// </summary>
public static class ScriptKey
{
    public static string Of(string name) => name.Replace(" ", "").ToLowerInvariant();
}
