namespace Velloran.Quorin.MasterData;

/// <summary>
/// A new database made from an existing one with some tables replaced; the database it starts from
/// does not change, and the tables not replaced are shared with it.
/// </summary>
public sealed class ImmutableBuilder
{
    private readonly object[] _tables;

    internal ImmutableBuilder(MemoryDatabase database) => _tables = [.. MemoryDatabase.Kinds.Select(kind => kind.GetTable(database))];

    /// <summary>Makes <paramref name="rows"/> the table of their record type, in primary key order.</summary>
    /// <exception cref="ArgumentException"><typeparamref name="TRow"/> is no master record type.</exception>
    public void ReplaceAll<TRow>(IEnumerable<TRow> rows)
        where TRow : class
    {
        ArgumentNullException.ThrowIfNull(rows);
        var kind = MemoryDatabase.KindIndexOf(typeof(TRow));
        _tables[kind] = MemoryDatabase.Kinds[kind].CreateSortedTable(rows);
    }

    /// <summary>The database of the tables as they stand.</summary>
    public MemoryDatabase Build() => new((object[])_tables.Clone());
}
