/*
 * Returns steps, rewards and member progress as nullable arrays; GuildMissionInfo.CurrentStep and
 * GaugeStart accept the first as it arrives and skip its null entries.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The guild mission answer.</summary>
[MessagePackObject]
public sealed class GuildMissionResponse : IResponse
{
    [Key(0)] public GuildMissionInfo?[]? GuildMissionInfoList { get; set; }
    [Key(1)] public ProtoPrizeRewardData?[]? ProtoPrizeRewardDataList { get; set; }
    [Key(2)] public UserGuildMissionProgressInfo?[]? UserGuildMissionProgressInfoList { get; set; }
}
