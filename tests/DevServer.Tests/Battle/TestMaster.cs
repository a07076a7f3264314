using MessagePack;
using Velloran.Quorin.MasterData;

namespace Quorin.DevServer.Tests.Battle;

/// <summary>
/// A master database of a few rows: one unit of 900 life and 100 attack at level 1, and the computer
/// deck groups 4 and 9 (decks 40 and 90) of that unit at level 1 on cells 1 and 4, without equipment.
/// </summary>
internal static class TestMaster
{
    public const int UnitId = 1101;

    public static MemoryDatabase Database() => Of(
        new[] { Row<UnitMaster>(UnitId, ("LevelGrowthGroupId", 11), ("Spd", 9)) },
        new[] { Row<UnitLevelGrowthMaster>(1, ("GroupId", 11), ("Level", 1), ("Hp", 900), ("Atk", 100)) },
        new[] { Row<DeckSettingGroupMaster>(4, ("DeckGroupId", 40)), Row<DeckSettingGroupMaster>(9, ("DeckGroupId", 90)) },
        new[]
        {
            Row<DeckUnitSettingMaster>(401, ("DeckGroupId", 40), ("UnitId", UnitId), ("UnitLevel", 1), ("DeckFormation", 1)),
            Row<DeckUnitSettingMaster>(901, ("DeckGroupId", 90), ("UnitId", UnitId), ("UnitLevel", 1), ("DeckFormation", 4)),
        });

    /// <summary>A master database of the rows given, one array per table; every other table is empty.</summary>
    public static MemoryDatabase Of(params Array[] tables)
    {
        var bodies = tables.Select(rows =>
        {
            var table = MemoryDatabase.GetMetaDatabase().GetTableInfos().Single(info => info.RecordType == rows.GetType().GetElementType());
            return KeyValuePair.Create(table.DbName, MessagePackSerializer.Serialize(rows.GetType(), rows, MessagePackSerializerOptions.Standard));
        });
        return new MemoryDatabase(MemoryDatabaseBinary.Assemble(bodies));
    }

    /// <summary>A row through the record's one constructor: the key first, the named fields set, the rest zero.</summary>
    public static T Row<T>(int key, params (string Field, object Value)[] fields)
    {
        var constructor = typeof(T).GetConstructors().Single();
        var parameters = constructor.GetParameters();
        var arguments = parameters.Select(p => p.ParameterType.IsValueType ? Activator.CreateInstance(p.ParameterType) : null).ToArray();
        arguments[0] = key;
        foreach (var (field, value) in fields) arguments[Array.FindIndex(parameters, p => string.Equals(p.Name, field, StringComparison.OrdinalIgnoreCase))] = value;
        return (T)constructor.Invoke(arguments);
    }
}
