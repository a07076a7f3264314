using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

/// <summary>
/// The rows of one master kind in ascending primary-key order, with the lookups by primary key.
/// The rows are taken as given (the body's writer keeps them sorted) and never change afterwards,
/// so a table may be read by any number of threads without locks.
/// </summary>
public abstract class MasterTable<TRow>
    where TRow : class
{
    private readonly TRow[] _rows;
    private readonly MasterKey<TRow, int> _primaryKey;

    protected MasterTable(TRow[] sortedData, MasterKey<TRow, int> primaryKey)
    {
        ArgumentNullException.ThrowIfNull(sortedData);
        _rows = sortedData;
        _primaryKey = primaryKey;
    }

    public Func<TRow, int> PrimaryKeySelector => _primaryKey.Selector;

    public int Count => _rows.Length;

    public RangeView<TRow> All => new(_rows, 0, _rows.Length - 1, true);

    /// <summary>Reports every primary key that repeats the key of an earlier row.</summary>
    public void ValidateUnique(MasterValidationResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        var seen = new HashSet<int>();
        foreach (var row in _rows)
        {
            var key = _primaryKey.Selector(row);
            if (!seen.Add(key))
            {
                result.AddFail(typeof(TRow), $"Unique failed: {_primaryKey.PropertyName}, value = {key}", row);
            }
        }
    }

    protected TRow FindByPrimaryKey(int key) =>
        TryFindByPrimaryKey(key, out var row)
            ? row
            : throw new KeyNotFoundException($"DataType: {typeof(TRow).FullName}, Key: {key}");

    protected bool TryFindByPrimaryKey(int key, [MaybeNullWhen(false)] out TRow row)
    {
        int lo = 0, hi = _rows.Length - 1;
        while (lo <= hi)
        {
            var mid = lo + ((hi - lo) >> 1);
            var found = _primaryKey.Selector(_rows[mid]);
            if (found < key)
            {
                lo = mid + 1;
            }
            else if (found > key)
            {
                hi = mid - 1;
            }
            else
            {
                row = _rows[mid];
                return true;
            }
        }
        row = null;
        return false;
    }

    protected TRow? FindClosestByPrimaryKey(int key, bool selectLower)
    {
        var position = ClosestPosition(key, selectLower);
        return position < 0 || position >= _rows.Length ? null : _rows[position];
    }

    protected RangeView<TRow> FindRangeByPrimaryKey(int min, int max, bool ascendant)
    {
        var first = ClosestPosition(min, selectLower: false);
        var last = ClosestPosition(max, selectLower: true);
        if (first == -1)
        {
            first = 0;
        }
        if (last == _rows.Length)
        {
            last = _rows.Length - 1;
        }
        return new RangeView<TRow>(_rows, first, last, ascendant);
    }

    private int ClosestPosition(int key, bool selectLower) =>
        BinarySearchClosest.Position(_rows, key, _primaryKey.Selector, _primaryKey.Comparer, selectLower);
}

/// <summary>A master table that also keeps its rows sorted by one non-unique secondary key.</summary>
public abstract class MasterTable<TRow, TSecondaryKey> : MasterTable<TRow>
    where TRow : class
{
    private readonly SecondaryIndex<TRow, TSecondaryKey> _secondary;

    protected MasterTable(TRow[] sortedData, MasterKey<TRow, int> primaryKey,
        MasterKey<TRow, TSecondaryKey> secondaryKey)
        : base(sortedData, primaryKey)
    {
        _secondary = new SecondaryIndex<TRow, TSecondaryKey>(sortedData, secondaryKey);
    }

    protected RangeView<TRow> SortBySecondaryKey() => _secondary.All;

    protected RangeView<TRow> FindBySecondaryKey(TSecondaryKey key) => _secondary.FindBy(key);

    protected RangeView<TRow> FindClosestBySecondaryKey(TSecondaryKey key, bool selectLower) =>
        _secondary.FindClosestBy(key, selectLower);

    protected RangeView<TRow> FindRangeBySecondaryKey(TSecondaryKey min, TSecondaryKey max, bool ascendant) =>
        _secondary.FindRangeBy(min, max, ascendant);
}
