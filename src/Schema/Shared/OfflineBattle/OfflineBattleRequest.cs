using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One report of an on-device battle.</summary>
[MessagePackObject]
public sealed class OfflineBattleRequest : IRequest
{
    [Key(0)] public int RequestBf { get; set; }
    [Key(1)] public int DeckId { get; set; }
    [Key(2)] public int BattleType { get; set; }
    [Key(3)] public int TargetType { get; set; }
    [Key(4)] public long TargetId { get; set; }
    [Key(5)] public ProtoBattleEndData? EndData { get; set; }
    [Key(6)] public string? RoomId { get; set; }
    [Key(7)] public int TrophyRate { get; set; }
    [Key(8)] public ProtoOfflineMissionBattleProgressData?[]? MissionBattleProgressList { get; set; }

    public enum RequestFlg
    {
        BattleStart = 1,
        BattleEnd = 2,
    }
}
