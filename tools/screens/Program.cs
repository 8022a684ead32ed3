/*
 * Runs both tours in English and in Russian at one screen size and saves the pictures by language.
 * Each language has its own world, device and album, which lets the two run in parallel.
 */
using Quillmere.Screens;

// No argument means 540x960; each side must be from 1 to 65535.
if ((args is [] ? ["540x960"] : args) is not [var given] || given.Split('x') is not [var across, var down]
    || !ushort.TryParse(across, out var width) || !ushort.TryParse(down, out var height) || width == 0 || height == 0)
{
    Console.Error.WriteLine("Writes a PNG of every screen and window. The only argument is a size, such as 540x1260.");
    return 2;
}

var folder = Path.Combine(Repository.Root, "artifacts", "screens", $"{width}x{height}");
// Old pictures would otherwise be counted in the total below.
if (Directory.Exists(folder))
    Directory.Delete(folder, recursive: true);

var faults = new[] { SystemLanguage.English, SystemLanguage.Russian }.AsParallel().SelectMany(language =>
{
    using var game = new World().NewDevice();
    game.Settings = game.Settings with { SystemLanguage = language, ScreenSize = new Vector2(width, height) };
    var album = new Album(game, Path.Combine(folder, $"{language}"));
    new MenuTour(game, album).Walk();
    new StoryTour(game, album).Walk();
    return album.Faults;
}).ToList();

faults.ForEach(Console.Error.WriteLine);
Console.WriteLine($"{Directory.GetFiles(folder, "*.png", SearchOption.AllDirectories).Length} pictures are in {folder}");
return faults.Count == 0 ? 0 : 1;
