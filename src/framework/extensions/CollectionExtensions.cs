/*
 * Adds items only where the collection's own Contains does not find them, so that collection
 * decides what counts as equal.
 */
namespace Services.Extensions;

/// <summary>Adding without duplicates. Each answers whether anything was added.</summary>
public static class CollectionExtensions
{
    public static bool AddIfNew<T>(this ICollection<T> collection, T item)
    {
        ArgumentNullException.ThrowIfNull(collection);
        if (collection.Contains(item))
            return false;
        collection.Add(item);
        return true;
    }

    public static bool AddRangeIfNew<T>(this ICollection<T> collection, IEnumerable<T> items)
    {
        ArgumentNullException.ThrowIfNull(collection);
        ArgumentNullException.ThrowIfNull(items);
        var added = false;
        // Each item is tested against the growing collection: adding 2, 2 to a list of 1 gives 1,
        // 2 and answers true.
        foreach (var item in items)
            added |= collection.AddIfNew(item);
        return added;
    }
}
