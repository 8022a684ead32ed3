namespace Api;

/// <summary>The clothes that one character owns.</summary>
public sealed class ClothesInWardrobe
{
    public List<string> face = [];
    public List<string> hair = [];
    public List<string> dress = [];
    public List<string> bijouterie = [];
}
