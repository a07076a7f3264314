using MessagePack;
using Velloran.Quorin.MasterData;

namespace Quorin.ContentBuilder.Master;

/// <summary>
/// The rows of all 96 master tables while the content is built, by db name, and their table
/// bodies as the loader reads them: a MessagePack array of the records in ascending primary-key
/// order, each record a map of its fields, LZ4-compressed as a block when that pays.
/// </summary>
public sealed class MasterTableSet
{
    private static readonly MessagePackSerializerOptions BodyOptions =
        MessagePackSerializerOptions.Standard.WithCompression(MessagePackCompression.Lz4Block);

    private readonly Dictionary<string, (Type Record, List<object> Rows)> _tables = [];

    public MasterTableSet()
    {
        foreach (var table in MemoryDatabase.GetMetaDatabase().GetTableInfos())
        {
            _tables.Add(table.DbName, (table.RecordType, []));
        }
    }

    /// <summary>The db names in the database's table order.</summary>
    public IEnumerable<string> TableNames => MemoryDatabase.GetMetaDatabase().GetTableInfos().Select(t => t.DbName);

    public IReadOnlyList<object> Rows(string dbName) => Table(dbName).Rows;

    public IEnumerable<T> Rows<T>() where T : class => _tables.Values.Single(t => t.Record == typeof(T)).Rows.Cast<T>();

    public void Add<T>(T row) where T : class => _tables.Values.Single(t => t.Record == typeof(T)).Rows.Add(row);

    /// <summary>Adds rows made from named values to the table of that db name.</summary>
    public void Add(string dbName, IEnumerable<IReadOnlyDictionary<string, object?>> rows)
    {
        var (record, list) = Table(dbName);
        list.AddRange(rows.Select(values => RowFactory.Make(record, values, dbName)));
    }

    /// <summary>The table body of the db name; fails on a primary key given twice.</summary>
    public byte[] Body(string dbName)
    {
        var (record, rows) = Table(dbName);
        var sorted = rows.OrderBy(RowFactory.KeyOf).ToList();
        var repeated = sorted.GroupBy(RowFactory.KeyOf).FirstOrDefault(g => g.Count() > 1);
        if (repeated is not null) throw new InvalidDataException($"{dbName}: the key {repeated.Key} is given {repeated.Count()} times.");
        var array = Array.CreateInstance(record, sorted.Count);
        for (var i = 0; i < sorted.Count; i++) array.SetValue(sorted[i], i);
        return MessagePackSerializer.Serialize(array.GetType(), array, BodyOptions);
    }

    private (Type Record, List<object> Rows) Table(string dbName) =>
        _tables.TryGetValue(dbName, out var table) ? table : throw new InvalidDataException($"There is no master table \"{dbName}\".");
}
