namespace Velloran.Quorin.MasterData.Tables;

/// <summary>
/// The introspective sort that orders a secondary index: keys and rows are sorted together by key
/// alone. It is not stable, and the order it gives rows that share a key is part of what lookups
/// return, so every step here is fixed and must not be replaced by another sort.
/// </summary>
internal static class SecondaryIndexSort
{
    private const int InsertionSortLimit = 16;

    public static void Sort<TKey, TRow>(TKey[] keys, TRow[] rows, IComparer<TKey> comparer)
    {
        var n = keys.Length;
        if (n < 2)
        {
            return;
        }
        var sorter = new Sorter<TKey, TRow>(keys, rows, comparer);
        sorter.IntroSort(0, n - 1, 2 * (Log2(n) + 1));
    }

    private static int Log2(int value)
    {
        var result = 0;
        while ((value >>= 1) > 0)
        {
            result++;
        }
        return result;
    }

    private readonly struct Sorter<TKey, TRow>(TKey[] keys, TRow[] rows, IComparer<TKey> comparer)
    {
        public void IntroSort(int lo, int hi, int depthLimit)
        {
            while (hi > lo)
            {
                var size = hi - lo + 1;
                if (size <= InsertionSortLimit)
                {
                    if (size == 2)
                    {
                        SwapIfGreater(lo, hi);
                    }
                    else if (size == 3)
                    {
                        SwapIfGreater(lo, hi - 1);
                        SwapIfGreater(lo, hi);
                        SwapIfGreater(hi - 1, hi);
                    }
                    else
                    {
                        InsertionSort(lo, hi);
                    }
                    return;
                }
                if (depthLimit == 0)
                {
                    HeapSort(lo, hi);
                    return;
                }
                depthLimit--;
                var p = Partition(lo, hi);
                IntroSort(p + 1, hi, depthLimit);
                hi = p - 1;
            }
        }

        private int Partition(int lo, int hi)
        {
            var mid = lo + ((hi - lo) >> 1);
            SwapIfGreater(lo, mid);
            SwapIfGreater(lo, hi);
            SwapIfGreater(mid, hi);
            var pivot = keys[mid];
            Swap(mid, hi - 1);
            int left = lo, right = hi - 1;
            while (left < right)
            {
                while (comparer.Compare(keys[++left], pivot) < 0)
                {
                }
                while (comparer.Compare(pivot, keys[--right]) < 0)
                {
                }
                if (left >= right)
                {
                    break;
                }
                Swap(left, right);
            }
            Swap(left, hi - 1);
            return left;
        }

        private void InsertionSort(int lo, int hi)
        {
            for (var i = lo; i < hi; i++)
            {
                var j = i;
                var key = keys[i + 1];
                var row = rows[i + 1];
                while (j >= lo && comparer.Compare(key, keys[j]) < 0)
                {
                    keys[j + 1] = keys[j];
                    rows[j + 1] = rows[j];
                    j--;
                }
                keys[j + 1] = key;
                rows[j + 1] = row;
            }
        }

        private void HeapSort(int lo, int hi)
        {
            var n = hi - lo + 1;
            for (var i = n >> 1; i >= 1; i--)
            {
                SiftDown(i, n, lo);
            }
            for (var i = n; i > 1; i--)
            {
                Swap(lo, lo + i - 1);
                SiftDown(1, i - 1, lo);
            }
        }

        private void SiftDown(int i, int n, int lo)
        {
            var key = keys[lo + i - 1];
            var row = rows[lo + i - 1];
            while (i <= n >> 1)
            {
                var child = 2 * i;
                if (child < n && comparer.Compare(keys[lo + child - 1], keys[lo + child]) < 0)
                {
                    child++;
                }
                if (comparer.Compare(key, keys[lo + child - 1]) >= 0)
                {
                    break;
                }
                keys[lo + i - 1] = keys[lo + child - 1];
                rows[lo + i - 1] = rows[lo + child - 1];
                i = child;
            }
            keys[lo + i - 1] = key;
            rows[lo + i - 1] = row;
        }

        private void SwapIfGreater(int a, int b)
        {
            if (a != b && comparer.Compare(keys[a], keys[b]) > 0)
            {
                Swap(a, b);
            }
        }

        private void Swap(int a, int b)
        {
            (keys[a], keys[b]) = (keys[b], keys[a]);
            (rows[a], rows[b]) = (rows[b], rows[a]);
        }
    }
}
