using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One passive skill of a unit, or one candidate passive offered by a re-roll.</summary>
[MessagePackObject]
public sealed class ProtoUserNftPassiveSkillData
{
    [Key(0)] public long PassiveSkillId { get; set; }
    [Key(1)] public int ParameterLv { get; set; }
    [Key(2)] public int RerollCount { get; set; }
}
