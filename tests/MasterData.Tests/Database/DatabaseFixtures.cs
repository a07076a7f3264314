using System.Reflection;
using Quorin.MasterData.Tests.AllTables;
using Velloran.Quorin.MasterData;

namespace Quorin.MasterData.Tests.Database;

/// <summary>Sample tables of every kind, as row arrays, as table bodies and as databases.</summary>
internal static class DatabaseFixtures
{
    /// <summary>Rows of distinct values with the keys given, in the given order.</summary>
    public static Array Rows(MasterKind kind, params int[] keys)
    {
        var rows = Array.CreateInstance(kind.RecordType, keys.Length);
        for (var i = 0; i < keys.Length; i++)
        {
            rows.SetValue(SampleRows.Distinct(kind.RecordType, keys[i]), i);
        }
        return rows;
    }

    /// <summary>Each kind gets as many rows as its position in the list, from 1: the first table has one row.</summary>
    public static (MasterKind Kind, Array Rows)[] SampleTables() =>
        [.. MasterKind.All.Select((kind, n) => (kind, Rows(kind, [.. Enumerable.Range(1, n % 4 + 1)])))];

    public static MemoryDatabase Direct(IEnumerable<(MasterKind Kind, Array Rows)> tables)
    {
        var arguments = tables.Select(t => Activator.CreateInstance(t.Kind.TableType, t.Rows)).ToArray();
        return (MemoryDatabase)Activator.CreateInstance(typeof(MemoryDatabase), arguments)!;
    }

    public static byte[] Binary(params (string Name, byte[] Body)[] tables) =>
        MemoryDatabaseBinary.Assemble(tables.Select(t => KeyValuePair.Create(t.Name, t.Body)));

    /// <summary>The rows of the database's table of the kind, in stored order.</summary>
    public static object[] RowsOf(MemoryDatabase db, MasterKind kind)
    {
        var table = MemoryDatabase.GetTable(db, kind.DbName)!;
        var all = (System.Collections.IEnumerable)table.GetType().GetProperty("All")!.GetValue(table)!;
        return [.. all.Cast<object>()];
    }

    /// <summary>Every property value of every row, for comparing two databases' tables.</summary>
    public static object?[][] Values(MemoryDatabase db, MasterKind kind)
    {
        var properties = MasterKind.Properties(kind.RecordType);
        return [.. RowsOf(db, kind).Select(row => properties.Select(p => p.GetValue(row)).ToArray())];
    }

    public static PropertyInfo[] TableProperties =>
        [.. typeof(MemoryDatabase).GetProperties(BindingFlags.Public | BindingFlags.Instance).OrderBy(p => p.MetadataToken)];
}
