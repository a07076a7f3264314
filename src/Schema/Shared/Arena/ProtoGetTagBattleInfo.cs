using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The tag-battle schedule.</summary>
[MessagePackObject]
public sealed class ProtoGetTagBattleInfo
{
    [Key(0)] public TagBattleSchedule?[]? TagBattleScheduleList { get; set; }
}
