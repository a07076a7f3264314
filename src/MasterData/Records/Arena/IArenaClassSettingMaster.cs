/*
 * Lets callers read an arena class row without depending on the record class; a property added
 * here must also be added to ArenaClassSettingMaster, or that class stops compiling.
 */
namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "arena_class_setting_m".</summary>
public interface IArenaClassSettingMaster
{
    int ArenaClassSettingId { get; }
    int ClassId { get; }
    string? ClassNameJp { get; }
    string? ClassNameEn { get; }
    string? ClassNameKey { get; }
    string? FieldNameJp { get; }
    string? FieldNameEn { get; }
    string? FieldNameKey { get; }
    int MinRate { get; }
    int BattleBgId { get; }
    int GhostCpuUserRank { get; }
    int TokenBase { get; }
    int Priority { get; }
}
