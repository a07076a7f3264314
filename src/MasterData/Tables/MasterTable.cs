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
    private readonly MasterRows<TRow> _source;
    private readonly MasterKey<TRow, int> _primaryKey;

    /// <summary>The rows' primary keys in row order, read once: a lookup then searches one small array rather than the rows.</summary>
    private int[]? _keys;

    protected MasterTable(TRow[] sortedData, MasterKey<TRow, int> primaryKey)
        : this(MasterRows<TRow>.Decoded(sortedData ?? throw new ArgumentNullException(nameof(sortedData))), primaryKey)
    {
    }

    /// <summary>A table of rows read from a database binary, decoded when first asked for.</summary>
    private protected MasterTable(MasterRows<TRow> rows, MasterKey<TRow, int> primaryKey)
    {
        _source = rows;
        _primaryKey = primaryKey;
    }

    public Func<TRow, int> PrimaryKeySelector => _primaryKey.Selector;

    public int Count => _source.Count;

    private protected TRow[] Rows => _source.Get();

    public RangeView<TRow> All
    {
        get
        {
            var rows = Rows;
            return new(rows, 0, rows.Length - 1, true);
        }
    }

    /// <summary>Reports every primary key that repeats the key of an earlier row.</summary>
    public void ValidateUnique(MasterValidationResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        var seen = new HashSet<int>();
        foreach (var row in Rows)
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
        var rows = Rows;
        var keys = _keys ?? KeysOf(rows);
        int lo = 0, hi = keys.Length - 1;
        while (lo <= hi)
        {
            var mid = lo + ((hi - lo) >> 1);
            var found = keys[mid];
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
                row = rows[mid];
                return true;
            }
        }
        row = null;
        return false;
    }

    // Threads that race to read the keys all get the keys read first.
    private int[] KeysOf(TRow[] rows)
    {
        var keys = new int[rows.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            keys[i] = _primaryKey.Selector(rows[i]);
        }
        return Interlocked.CompareExchange(ref _keys, keys, null) ?? keys;
    }

    protected TRow? FindClosestByPrimaryKey(int key, bool selectLower)
    {
        var rows = Rows;
        var position = ClosestPosition(rows, key, selectLower);
        return position < 0 || position >= rows.Length ? null : rows[position];
    }

    protected RangeView<TRow> FindRangeByPrimaryKey(int min, int max, bool ascendant)
    {
        var rows = Rows;
        var first = ClosestPosition(rows, min, selectLower: false);
        var last = ClosestPosition(rows, max, selectLower: true);
        if (first == -1)
        {
            first = 0;
        }
        if (last == rows.Length)
        {
            last = rows.Length - 1;
        }
        return new RangeView<TRow>(rows, first, last, ascendant);
    }

    private int ClosestPosition(TRow[] rows, int key, bool selectLower) =>
        BinarySearchClosest.Position(rows, key, _primaryKey.Selector, _primaryKey.Comparer, selectLower);
}

/// <summary>A master table that also keeps its rows sorted by one non-unique secondary key.</summary>
public abstract class MasterTable<TRow, TSecondaryKey> : MasterTable<TRow>
    where TRow : class
{
    private readonly MasterKey<TRow, TSecondaryKey> _secondaryKey;
    private SecondaryIndex<TRow, TSecondaryKey>? _secondary;

    protected MasterTable(TRow[] sortedData, MasterKey<TRow, int> primaryKey,
        MasterKey<TRow, TSecondaryKey> secondaryKey)
        : base(sortedData, primaryKey)
    {
        _secondaryKey = secondaryKey;
        _secondary = new SecondaryIndex<TRow, TSecondaryKey>(sortedData, secondaryKey);
    }

    /// <summary>A table of rows read from a database binary; the index is built with the rows, when first asked for.</summary>
    private protected MasterTable(MasterRows<TRow> rows, MasterKey<TRow, int> primaryKey,
        MasterKey<TRow, TSecondaryKey> secondaryKey)
        : base(rows, primaryKey)
    {
        _secondaryKey = secondaryKey;
    }

    // Built at most once per thread that races for it; every build is the same.
    private SecondaryIndex<TRow, TSecondaryKey> Secondary => _secondary ??= new SecondaryIndex<TRow, TSecondaryKey>(Rows, _secondaryKey);

    protected RangeView<TRow> SortBySecondaryKey() => Secondary.All;

    protected RangeView<TRow> FindBySecondaryKey(TSecondaryKey key) => Secondary.FindBy(key);

    protected RangeView<TRow> FindClosestBySecondaryKey(TSecondaryKey key, bool selectLower) =>
        Secondary.FindClosestBy(key, selectLower);

    protected RangeView<TRow> FindRangeBySecondaryKey(TSecondaryKey min, TSecondaryKey max, bool ascendant) =>
        Secondary.FindRangeBy(min, max, ascendant);
}
