/*
 * Answers both the BattleStart and the BattleEnd report of OfflineBattleRequest with one shape, so
 * a reader must allow for null in the parts that are objects, arrays or strings. Missions arrive
 * in three separate lists, and the chest counters come as two remaining and maximum pairs.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The answer to either on-device battle report.</summary>
[MessagePackObject]
public sealed class OfflineBattleResponse : IResponse
{
    [Key(0)] public ProtoOfflineBattleEndData? EndData { get; set; }
    [Key(1)] public string? RoomId { get; set; }
    [Key(2)] public bool IsFirstLoseGachaFree { get; set; }
    [Key(3)] public MissionInfo?[]? ChangedMissions { get; set; }
    [Key(4)] public ProtoOfflineMissionClearData?[]? MissionClearDataList { get; set; }
    [Key(5)] public ProtoOfflineMissionProgressData?[]? MissionProgressDataList { get; set; }
    [Key(6)] public int RemainDropTreasureChestNum { get; set; }
    [Key(7)] public int MaxDropTreasureChestNum { get; set; }
    [Key(8)] public int RemainDropTreasureChestNumEx { get; set; }
    [Key(9)] public int MaxDropTreasureChestNumEx { get; set; }
}
