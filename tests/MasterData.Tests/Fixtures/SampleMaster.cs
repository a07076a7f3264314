/*
 * Supplies the record, formatter and tables that the formatter and body tests work on.
 * SampleMaster holds plain values set once through its constructor, and the attribute on it sends
 * MessagePack to SampleMasterFormatter, which adds nothing to its generic base. The two tables
 * hand their rows and a pair of keys to MasterTable, and their public methods only forward to the
 * base lookups under names built from the key property.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;
using Velloran.Quorin.MasterData.Tables;

namespace Quorin.MasterData.Tests.Fixtures;

public enum SampleKind
{
    None = 0,
    First = 1,
    Second = 2,
}

/// <summary>A record with one field of every stored field type, for the encoding and table tests.</summary>
[MessagePackFormatter(typeof(SampleMasterFormatter))]
public sealed class SampleMaster
{
    /// <summary>
    /// The parameters stand in the same order as the properties below. The formatter tests expect
    /// the map keys in that order too, so a new field needs the same place in both and in the
    /// expected bytes.
    /// </summary>
    public SampleMaster(int sampleId, int groupId, string? name, bool flag, float rate, decimal cost,
        DateTime openTime, SampleKind kind)
    {
        SampleId = sampleId;
        GroupId = groupId;
        Name = name;
        Flag = flag;
        Rate = rate;
        Cost = cost;
        OpenTime = openTime;
        Kind = kind;
    }

    public int SampleId { get; }

    public int GroupId { get; }

    public string? Name { get; }

    public bool Flag { get; }

    public float Rate { get; }

    public decimal Cost { get; }

    public DateTime OpenTime { get; }

    public SampleKind Kind { get; }

    /// <summary>
    /// Shortcut for rows where only the keys and the name matter; the open time is then the default
    /// DateTime, year 1 with an unspecified kind.
    /// </summary>
    public static SampleMaster Row(int id, int groupId = 0, string? name = null) =>
        new(id, groupId, name, false, 0f, 0m, default, SampleKind.None);
}

public sealed class SampleMasterFormatter : MasterRecordFormatter<SampleMaster>;

public sealed class SampleMasterTable : MasterTable<SampleMaster, int>
{
    /// <summary>
    /// Each key pairs the property's name with the getter that reads it, so both halves have to
    /// point at the same property.
    /// </summary>
    private static readonly MasterKey<SampleMaster, int> PrimaryKey = new(nameof(SampleMaster.SampleId), static r => r.SampleId);
    private static readonly MasterKey<SampleMaster, int> GroupKey = new(nameof(SampleMaster.GroupId), static r => r.GroupId);

    /// <summary>
    /// The rows go to the base as they come; nothing is sorted here, so the caller brings them in
    /// order.
    /// </summary>
    public SampleMasterTable(SampleMaster[] sortedData) : base(sortedData, PrimaryKey, GroupKey)
    {
    }

    public SampleMaster FindBySampleId(int key) => FindByPrimaryKey(key);

    public bool TryFindBySampleId(int key, out SampleMaster? result) => TryFindByPrimaryKey(key, out result);

    public SampleMaster? FindClosestBySampleId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<SampleMaster> FindRangeBySampleId(int min, int max, bool ascendant) =>
        FindRangeByPrimaryKey(min, max, ascendant);

    public RangeView<SampleMaster> SortByGroupId() => SortBySecondaryKey();

    public RangeView<SampleMaster> FindByGroupId(int key) => FindBySecondaryKey(key);

    public RangeView<SampleMaster> FindClosestByGroupId(int key, bool selectLower) => FindClosestBySecondaryKey(key, selectLower);

    public RangeView<SampleMaster> FindRangeByGroupId(int min, int max, bool ascendant) =>
        FindRangeBySecondaryKey(min, max, ascendant);

    /// <summary>
    /// Uses the same key objects in the same order as the constructor, so the description and the
    /// lookups cannot name different keys.
    /// </summary>
    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<SampleMaster, SampleMasterTable, int>(PrimaryKey, GroupKey);
}

/// <summary>A table keyed by text in the second index, as the music change table is.</summary>
public sealed class SampleTextMasterTable : MasterTable<SampleMaster, string?>
{
    /// <summary>
    /// The primary key is an int here although the base is closed over string?, because that type
    /// argument is the type of the second key.
    /// </summary>
    private static readonly MasterKey<SampleMaster, int> PrimaryKey = new(nameof(SampleMaster.SampleId), static r => r.SampleId);
    private static readonly MasterKey<SampleMaster, string?> NameKey = new(nameof(SampleMaster.Name), static r => r.Name);

    public SampleTextMasterTable(SampleMaster[] sortedData) : base(sortedData, PrimaryKey, NameKey)
    {
    }

    public RangeView<SampleMaster> SortByName() => SortBySecondaryKey();

    public RangeView<SampleMaster> FindByName(string? key) => FindBySecondaryKey(key);
}
