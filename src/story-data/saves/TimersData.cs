namespace Services.Save;

/// <summary>When each reward timer started, in Unix seconds. Names and order are the stored format.</summary>
public sealed record TimersData
{
    public long appleStart;
    public long pagesStart;
    public long dailyPageStart;
}
