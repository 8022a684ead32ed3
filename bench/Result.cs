namespace Quillmere.Bench;

/// <summary>One row of the table: what was measured, and the most that it should be.</summary>
internal sealed record Result(string What, double Value, double Target, string Unit)
{
    public static string Heading => Row("what", "measured", "target", "");

    public override string ToString() =>
        Row(What, $"{Value:0.##} {Unit}", $"{Target:0.##} {Unit}", Value <= Target ? "met" : "MISSED");

    private static string Row(string what, string value, string target, string verdict) =>
        $"{what,-62} {value,12} {target,10}  {verdict}".TrimEnd();
}
