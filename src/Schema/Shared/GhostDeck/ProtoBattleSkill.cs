using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One passive skill of a ghost unit.</summary>
[MessagePackObject]
public sealed class ProtoBattleSkill
{
    [Key(0)] public int SkillId { get; set; }
    [Key(1)] public int Lv { get; set; }
}
