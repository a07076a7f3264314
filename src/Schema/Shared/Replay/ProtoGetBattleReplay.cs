using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The list of watchable replays.</summary>
[MessagePackObject]
public sealed class ProtoGetBattleReplay
{
    [Key(0)] public ProtoBattleReplayData?[]? BattleReplayList { get; set; }
}
