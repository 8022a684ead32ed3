/*
 * Draws choices from the Random it is given, so one made from a seed repeats them.
 */
namespace Quillmere.Tests;

internal static class Chance
{
    /// <summary>
    /// An empty list throws, for Next(0) gives 0 and there is no such item.
    /// </summary>
    public static T Pick<T>(this Random random, params IReadOnlyList<T> items) => items[random.Next(items.Count)];

    public static bool OneIn(this Random random, int times) => random.Next(times) == 0;
}
