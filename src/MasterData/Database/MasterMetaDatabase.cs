using Velloran.Quorin.MasterData.Tables;

namespace Velloran.Quorin.MasterData;

/// <summary>The descriptions of the database's tables, in table order.</summary>
public sealed class MasterMetaDatabase
{
    private readonly MasterTableDescription[] _tables;

    internal MasterMetaDatabase(IEnumerable<MasterTableDescription> tables) => _tables = [.. tables];

    public IReadOnlyList<MasterTableDescription> GetTableInfos() => _tables;
}
