/*
 * Sorts keys in place by introsort and applies each swap to rows as well, so rows ends up as the
 * permutation that orders the keys. Sort creates an instance that holds both arrays and the heap
 * sort counter, and SortRange then chooses insertion sort, heap sort or another Partition step by
 * range size and remaining depth. The sort is not stable, so the exact sequence of comparisons and
 * swaps decides where equal keys land; changing it changes the result even when the keys still
 * come out sorted.
 */
namespace Quorin.MasterData.Tests.Tables;

/// <summary>
/// The secondary-index sort written out step by step as the table model describes it, kept apart
/// from the table code so the two can be compared. Returns how many ranges fell back to heap sort.
/// </summary>
internal sealed class ReferenceIntroSort(int[] keys, int[] rows, Comparison<int> compare)
{
    private int _heapSorts;

    public static int Sort(int[] keys, int[] rows, Comparison<int>? compare = null)
    {
        var sort = new ReferenceIntroSort(keys, rows, compare ?? ((a, b) => a.CompareTo(b)));
        var n = keys.Length;
        if (n >= 2)
        {
            // The depth budget is twice the bit length of n: 17 keys give 2 * (4 + 1) = 10 levels.
            // Lengths 0 and 1 are kept out, as there is nothing to sort and the logarithm of 0 is
            // not finite.
            sort.SortRange(0, n - 1, 2 * ((int)Math.Floor(Math.Log2(n)) + 1));
        }
        return sort._heapSorts;
    }

    private bool Greater(int a, int b) => compare(keys[a], keys[b]) > 0;

    private void Swap(int a, int b)
    {
        (keys[a], keys[b]) = (keys[b], keys[a]);
        (rows[a], rows[b]) = (rows[b], rows[a]);
    }

    private void SwapIfGreater(int a, int b)
    {
        if (Greater(a, b))
        {
            Swap(a, b);
        }
    }

    private int SortRange(int lo, int hi, int depthLimit)
    {
        while (hi > lo)
        {
            var size = hi - lo + 1;
            if (size <= 16)
            {
                if (size == 2)
                {
                    SwapIfGreater(lo, hi);
                }
                else if (size == 3)
                {
                    // These three steps can reorder equal keys: with keys 1, 1, 0 the second step
                    // swaps the ends, leaving rows 2, 1, 0.
                    SwapIfGreater(lo, hi - 1);
                    SwapIfGreater(lo, hi);
                    SwapIfGreater(hi - 1, hi);
                }
                else
                {
                    // Move each element left only past strictly greater keys.
                    for (var i = lo + 1; i <= hi; i++)
                    {
                        for (var j = i; j > lo && Greater(j - 1, j); j--)
                        {
                            Swap(j - 1, j);
                        }
                    }
                }
                return depthLimit;
            }
            if (depthLimit == 0)
            {
                HeapSort(lo, hi);
                return depthLimit;
            }
            depthLimit--;
            var p = Partition(lo, hi);
            // Recursion takes the right part and the loop goes on with the left, both with the
            // same remaining depth. The pivot at p is already in its final place and is left out
            // of both.
            SortRange(p + 1, hi, depthLimit);
            hi = p - 1;
        }
        return depthLimit;
    }

    private int Partition(int lo, int hi)
    {
        // Ordering first, middle and last puts their median at mid. It also leaves a key not above
        // the pivot at lo and one not below it at hi, so the scans below stop inside the range
        // without bounds checks.
        var mid = lo + (hi - lo) / 2;
        SwapIfGreater(lo, mid);
        SwapIfGreater(lo, hi);
        SwapIfGreater(mid, hi);
        var pivot = keys[mid];
        // The pivot is parked at hi - 1, and since right is decremented before its first
        // comparison, that scan starts at hi - 2.
        Swap(mid, hi - 1);
        int left = lo, right = hi - 1;
        while (true)
        {
            // Both scans stop on keys equal to the pivot, so equal keys get swapped too. That
            // keeps runs of duplicates from giving lopsided splits, but loses their order.
            do
            {
                left++;
            }
            while (compare(keys[left], pivot) < 0);
            do
            {
                right--;
            }
            while (compare(pivot, keys[right]) < 0);
            if (left >= right)
            {
                break;
            }
            Swap(left, right);
        }
        // keys[left] is not below the pivot here, so it may move to hi - 1 while the pivot takes
        // its final position.
        Swap(left, hi - 1);
        return left;
    }

    private void HeapSort(int lo, int hi)
    {
        _heapSorts++;
        var m = hi - lo + 1;
        // Heap nodes count from 1, so the children of node are 2 * node and 2 * node + 1, and node
        // 1 maps to lo.
        int Position(int node) => lo + node - 1;
        void SiftDown(int node, int count)
        {
            while (2 * node <= count)
            {
                var child = 2 * node;
                // The larger child is chosen, and on a tie the left one, which affects where equal
                // keys end up.
                if (child + 1 <= count && compare(keys[Position(child)], keys[Position(child + 1)]) < 0)
                {
                    child++;
                }
                if (compare(keys[Position(node)], keys[Position(child)]) >= 0)
                {
                    return;
                }
                Swap(Position(node), Position(child));
                node = child;
            }
        }
        // Nodes above m / 2 have no children, so building the heap starts there and works back to
        // the root.
        for (var i = m / 2; i >= 1; i--)
        {
            SiftDown(i, m);
        }
        // The largest remaining key goes to the end of the range, then the heap shrinks by one and
        // the new root sinks.
        for (var i = m; i >= 2; i--)
        {
            Swap(lo, lo + i - 1);
            SiftDown(1, i - 1);
        }
    }
}
