using System.Collections;
using System.Collections.Immutable;
using System.Text;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData.Tables;

/// <summary>
/// What the loader knows of one table: its record and table types, its db name (which names the
/// table's asset and its body in the database), the record's properties and the table's indexes.
/// </summary>
public sealed class MasterTableDescription
{
    private const string RecordSuffix = "Master";

    private MasterTableDescription(Type recordType, Type tableType, ImmutableArray<string> properties,
        ImmutableArray<MasterIndexDescription> indexes)
    {
        RecordType = recordType;
        TableType = tableType;
        DbName = DbNameOf(recordType.Name);
        Properties = properties;
        Indexes = indexes;
    }

    public Type RecordType { get; }

    public Type TableType { get; }

    public string DbName { get; }

    /// <summary>The record's property names in declaration order.</summary>
    public ImmutableArray<string> Properties { get; }

    /// <summary>The primary index first, then the secondary index when the table has one.</summary>
    public ImmutableArray<MasterIndexDescription> Indexes { get; }

    public static MasterTableDescription Create<TRow, TTable>(MasterKey<TRow, int> primaryKey)
        where TRow : class
        where TTable : MasterTable<TRow> =>
        new(typeof(TRow), typeof(TTable), MasterRecordLayout<TRow>.PropertyNames,
            [MasterIndexDescription.Of(primaryKey, isUnique: true)]);

    public static MasterTableDescription Create<TRow, TTable, TSecondaryKey>(MasterKey<TRow, int> primaryKey,
        MasterKey<TRow, TSecondaryKey> secondaryKey)
        where TRow : class
        where TTable : MasterTable<TRow, TSecondaryKey> =>
        new(typeof(TRow), typeof(TTable), MasterRecordLayout<TRow>.PropertyNames,
            [MasterIndexDescription.Of(primaryKey, isUnique: true), MasterIndexDescription.Of(secondaryKey, isUnique: false)]);

    /// <summary>
    /// The record class name without "Master", in lower case with an underscore before each inner
    /// capital, followed by "_m"; the stage match kind keeps the name its tables were published under.
    /// </summary>
    public static string DbNameOf(string recordClassName)
    {
        ArgumentNullException.ThrowIfNull(recordClassName);
        var name = recordClassName;
        if (name == "FightingRoadStageMasteratchMaster")
        {
            return "fighting_road_stage_match_m";
        }
        if (!name.EndsWith(RecordSuffix, StringComparison.Ordinal))
        {
            throw new ArgumentException($"{name} is not a master record class name.", nameof(recordClassName));
        }
        var text = new StringBuilder();
        var stem = name.AsSpan(0, name.Length - RecordSuffix.Length);
        for (var i = 0; i < stem.Length; i++)
        {
            if (i > 0 && char.IsUpper(stem[i]))
            {
                text.Append('_');
            }
            text.Append(char.ToLowerInvariant(stem[i]));
        }
        return text.Append("_m").ToString();
    }
}

/// <summary>One index of a table: its key property, whether keys are unique, and the key order.</summary>
public sealed record MasterIndexDescription(string KeyProperty, Type KeyType, bool IsUnique, IComparer Comparer)
{
    internal static MasterIndexDescription Of<TRow, TKey>(MasterKey<TRow, TKey> key, bool isUnique) =>
        new(key.PropertyName, typeof(TKey), isUnique, (IComparer)key.Comparer);
}
