using Velloran.Quorin.MasterData.Tables;

namespace Velloran.Quorin.MasterData;

/// <summary>The descriptions of the database's tables, in table order, and by table name.</summary>
public sealed class MasterMetaDatabase
{
    private readonly MasterTableDescription[] _tables;
    private readonly Dictionary<string, MasterTableDescription> _byName;

    internal MasterMetaDatabase(IEnumerable<MasterTableDescription> tables)
    {
        _tables = [.. tables];
        _byName = _tables.ToDictionary(table => table.DbName, StringComparer.Ordinal);
    }

    public IReadOnlyList<MasterTableDescription> GetTableInfos() => _tables;

    public MasterTableDescription? GetTableInfo(string tableName) => _byName.GetValueOrDefault(tableName);
}
