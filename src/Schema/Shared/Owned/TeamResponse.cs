using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The teams asked for.</summary>
[MessagePackObject]
public sealed class TeamResponse : IResponse
{
    [Key(0)] public ProtoUserTeamData?[]? TeamList { get; set; }
}
