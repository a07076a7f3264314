using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One skill card the player holds, with its spare copies.</summary>
[MessagePackObject]
public sealed class ProtoUserSkillCardData : IResponse
{
    [Key(0)] public long UserSkillCardId { get; set; }
    [Key(1)] public int SkillCardId { get; set; }
    [Key(2)] public int Level { get; set; }
    [Key(3)] public int Num { get; set; }
}
