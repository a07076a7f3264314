using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One applicant waiting for a guild's approval.</summary>
[MessagePackObject]
public sealed class JoinRequestUserData
{
    [Key(0)] public MinimumUserData? userData { get; set; }
    [Key(1)] public DateTime RequestTime { get; set; }
}
