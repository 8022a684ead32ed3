namespace Api;

/// <summary>The sorting layers, back to front. Cloth masks count on the places of the first five.</summary>
public static class Layers
{
    /// <summary>The menu, and the stage: its background at a negative order, its figures from order 100 up.</summary>
    public const int Default = 0;
    public const int Dialogue = 1;
    public const int WardrobeBackground = 2;
    public const int WardrobeCharacter = 3;
    public const int WardrobeControls = 4;
    public const int Hud = 5;
    public const int MiniGame = 6;
    public const int Windows = 7;
    public const int Loading = 8;
    public const int Blackout = 9;
    public const int Processing = 10;
    public const int Alerts = 11;

    /// <summary>What the outside services put over the game: adverts, the payment sheet, notification banners.</summary>
    public const int Outside = 12;

    public static int ByName(string name) =>
        typeof(Layers).GetField(name)?.GetValue(null) as int?
        ?? throw new ArgumentException($"There is no sorting layer \"{name}\".");
}
