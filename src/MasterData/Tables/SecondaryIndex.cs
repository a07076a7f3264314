namespace Velloran.Quorin.MasterData.Tables;

/// <summary>
/// The rows of a table sorted by a non-unique secondary key, with the lookups over that order.
/// Built once from the rows in primary-key order; never changed afterwards.
/// </summary>
internal sealed class SecondaryIndex<TRow, TKey>
{
    private readonly TRow[] _rows;
    private readonly TKey[] _keys;
    private readonly IComparer<TKey> _comparer;

    public SecondaryIndex(TRow[] rowsInPrimaryOrder, MasterKey<TRow, TKey> key)
    {
        _rows = (TRow[])rowsInPrimaryOrder.Clone();
        _keys = new TKey[_rows.Length];
        for (var i = 0; i < _rows.Length; i++)
        {
            _keys[i] = key.Selector(_rows[i]);
        }
        _comparer = key.Comparer;
        SecondaryIndexSort.Sort(_keys, _rows, _comparer);
    }

    public RangeView<TRow> All => new(_rows, 0, _rows.Length - 1, true);

    public RangeView<TRow> FindBy(TKey key)
    {
        var first = LowerBound(key);
        var last = UpperBound(key) - 1;
        if (first >= _keys.Length || last < 0 || _comparer.Compare(_keys[first], key) != 0
            || _comparer.Compare(_keys[last], key) != 0)
        {
            return default;
        }
        return new RangeView<TRow>(_rows, first, last, true);
    }

    public RangeView<TRow> FindClosestBy(TKey key, bool selectLower)
    {
        var position = BinarySearchClosest.Position(_keys, key, static k => k, _comparer, selectLower);
        return position < 0 || position >= _keys.Length ? default : FindBy(_keys[position]);
    }

    public RangeView<TRow> FindRangeBy(TKey min, TKey max, bool ascendant)
    {
        if (_comparer.Compare(min, max) > 0)
        {
            return default;
        }
        var first = LowerBound(min);
        var last = UpperBound(max) - 1;
        return last < first ? default : new RangeView<TRow>(_rows, first, last, ascendant);
    }

    /// <summary>The lowest position whose key is not below <paramref name="key"/>, or n.</summary>
    private int LowerBound(TKey key)
    {
        int lo = 0, hi = _keys.Length;
        while (lo < hi)
        {
            var mid = lo + ((hi - lo) >> 1);
            if (_comparer.Compare(_keys[mid], key) < 0)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }
        return lo;
    }

    /// <summary>The lowest position whose key is above <paramref name="key"/>, or n.</summary>
    private int UpperBound(TKey key)
    {
        int lo = 0, hi = _keys.Length;
        while (lo < hi)
        {
            var mid = lo + ((hi - lo) >> 1);
            if (_comparer.Compare(_keys[mid], key) <= 0)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }
        return lo;
    }
}
