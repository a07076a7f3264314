using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One skill card of a unit in a battle summary.</summary>
[MessagePackObject]
public sealed class ProtoBattleHistorySkillCardResponse
{
    [Key(0)] public long SkillCardId { get; set; }
    [Key(1)] public int Level { get; set; }
}
