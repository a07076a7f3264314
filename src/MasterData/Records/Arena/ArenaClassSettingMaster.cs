/*
 * Holds one arena class row as an immutable object: the constructor copies each argument into a
 * get-only property, and callers can read the row through IArenaClassSettingMaster. The attribute
 * ties the type to its formatter, so serialization needs no attributes on the members.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One class (league) of the arena ladder.</summary>
[MessagePackFormatter(typeof(ArenaClassSettingMasterFormatter))]
public sealed class ArenaClassSettingMaster : IArenaClassSettingMaster
{
    /// <summary>
    /// Checks nothing: null texts stay null and numbers are kept as given. Neighbouring parameters
    /// share a type, so two swapped arguments, such as minRate and battleBgId, would compile and
    /// put each value in the other's property.
    /// </summary>
    public ArenaClassSettingMaster(
        int arenaClassSettingId,
        int classId,
        string? classNameJp,
        string? classNameEn,
        string? classNameKey,
        string? fieldNameJp,
        string? fieldNameEn,
        string? fieldNameKey,
        int minRate,
        int battleBgId,
        int ghostCpuUserRank,
        int tokenBase,
        int priority)
    {
        ArenaClassSettingId = arenaClassSettingId;
        ClassId = classId;
        ClassNameJp = classNameJp;
        ClassNameEn = classNameEn;
        ClassNameKey = classNameKey;
        FieldNameJp = fieldNameJp;
        FieldNameEn = fieldNameEn;
        FieldNameKey = fieldNameKey;
        MinRate = minRate;
        BattleBgId = battleBgId;
        GhostCpuUserRank = ghostCpuUserRank;
        TokenBase = tokenBase;
        Priority = priority;
    }

    public int ArenaClassSettingId { get; }

    public int ClassId { get; }

    public string? ClassNameJp { get; }

    public string? ClassNameEn { get; }

    public string? ClassNameKey { get; }

    public string? FieldNameJp { get; }

    public string? FieldNameEn { get; }

    public string? FieldNameKey { get; }

    public int MinRate { get; }

    public int BattleBgId { get; }

    public int GhostCpuUserRank { get; }

    public int TokenBase { get; }

    public int Priority { get; }
}
