/*
 * Returns teams as one nullable array, whose entries may also be null.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Championship teams.</summary>
[MessagePackObject]
public sealed class ChampionshipTeamResponse : IResponse
{
    [Key(0)] public ProtoChampionshipUserTeamData?[]? TeamList { get; set; }
}
