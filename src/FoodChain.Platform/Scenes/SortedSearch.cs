namespace FoodChain.Platform.Scenes;

/// <summary>A binary search of a list kept in ascending order of a whole-number key (ids, serials).</summary>
internal static class SortedSearch
{
    /// <summary>The index of the item with the key, or the complement of where it would go.</summary>
    public static int IndexOf<T>(IReadOnlyList<T> list, int key, Func<T, int> keyOf)
    {
        var lo = 0;
        var hi = list.Count - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >> 1;
            var found = keyOf(list[mid]);
            if (found == key) return mid;
            if (found < key) lo = mid + 1;
            else hi = mid - 1;
        }
        return ~lo;
    }
}
