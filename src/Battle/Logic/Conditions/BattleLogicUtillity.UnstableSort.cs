namespace Velloran.Quorin.Logic;

public static partial class BattleLogicUtillity
{
    // Lists up to this length are sorted by the small-list steps below; every peer must take them.
    private const int SmallSortLimit = 16;

    /// <summary>
    /// Sorts in place with the unstable list sort that the rules rely on wherever a comparison can
    /// answer equal. For the list lengths of a battle (at most 16) the steps are fixed: 2 entries
    /// swap when the first compares greater; 3 entries compare-and-swap the pairs (0, 1), (0, 2),
    /// (1, 2); 4 to 16 entries are insertion-sorted, each entry moving left past every earlier entry
    /// it compares less than. Equal entries may change places, so peers must sort exactly this way.
    /// </summary>
    public static void UnstableSort<T>(List<T> list, Comparison<T> comparison)
    {
        switch (list.Count)
        {
            case <= 1:
                return;
            case 2:
                SwapIfGreater(list, comparison, 0, 1);
                return;
            case 3:
                SwapIfGreater(list, comparison, 0, 1);
                SwapIfGreater(list, comparison, 0, 2);
                SwapIfGreater(list, comparison, 1, 2);
                return;
            case <= SmallSortLimit:
                InsertionSort(list, comparison);
                return;
            default:
                // Longer lists do not occur in a battle; the platform's introspective sort takes them.
                list.Sort(comparison);
                return;
        }
    }

    private static void SwapIfGreater<T>(List<T> list, Comparison<T> comparison, int i, int j)
    {
        if (comparison(list[i], list[j]) > 0)
            (list[i], list[j]) = (list[j], list[i]);
    }

    private static void InsertionSort<T>(List<T> list, Comparison<T> comparison)
    {
        for (var i = 0; i < list.Count - 1; i++)
        {
            var entry = list[i + 1];
            var j = i;
            while (j >= 0 && comparison(entry, list[j]) < 0)
            {
                list[j + 1] = list[j];
                j--;
            }

            list[j + 1] = entry;
        }
    }
}
