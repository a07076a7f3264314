namespace Velloran.Quorin.MasterData.Tables;

internal static class BinarySearchClosest
{
    /// <summary>
    /// The position of <paramref name="key"/> in a sorted array when present; otherwise, with
    /// <paramref name="selectLower"/>, the last position below it (-1 if none), else the first
    /// position above it (n if none). An empty array gives -1.
    /// </summary>
    public static int Position<TItem, TKey>(TItem[] items, TKey key, Func<TItem, TKey> selector,
        IComparer<TKey> comparer, bool selectLower)
    {
        if (items.Length == 0)
        {
            return -1;
        }
        int lo = -1, hi = items.Length;
        while (hi - lo > 1)
        {
            var mid = lo + ((hi - lo) >> 1);
            var found = comparer.Compare(selector(items[mid]), key);
            if (found == 0)
            {
                lo = hi = mid;
                break;
            }
            if (found > 0)
            {
                hi = mid;
            }
            else
            {
                lo = mid;
            }
        }
        return selectLower ? lo : hi;
    }
}
