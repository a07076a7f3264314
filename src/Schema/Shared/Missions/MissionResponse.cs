/*
 * Returns mission lists, receipt rewards and changed holdings in one message, with separate slots
 * for the missions shown on the home screen. Sections are nullable, so a reader checks each before
 * applying it.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The missions, the rewards of a receipt and the holdings that changed.</summary>
[MessagePackObject]
public sealed class MissionResponse : IResponse
{
    [Key(0)] public MissionInfo?[]? MissionInfos { get; set; }
    /// <summary>
    /// Has the same type as ChangedMissions in slot 9 but is a separate slot; filling one does not
    /// fill the other.
    /// </summary>
    [Key(1)] public MissionInfo?[]? ChangedMissionInfos { get; set; }
    [Key(2)] public ProtoPrizeRewardData?[]? RewardItems { get; set; }
    [Key(3)] public UserNftResponse? UserNftRes { get; set; }
    [Key(4)] public TreasureChestResponse? TreasureChestRes { get; set; }
    [Key(5)] public ItemResponse? ItemRes { get; set; }
    [Key(6)] public UserStatusResponse? UserStatusRes { get; set; }
    [Key(7)] public PrizeRecieveResponse? PrizeRecieveRes { get; set; }
    /// <summary>
    /// A single mission, not a list, like the season and beginner ones in slots 11 and 13.
    /// </summary>
    [Key(8)] public MissionInfo? HomeMission { get; set; }
    [Key(9)] public MissionInfo?[]? ChangedMissions { get; set; }
    [Key(10)] public bool IsShowNoticationBadge { get; set; }
    [Key(11)] public MissionInfo? HomeSeasonMission { get; set; }
    [Key(12)] public GuildMissionInfo?[]? GuildMissionInfo { get; set; }
    [Key(13)] public MissionInfo? HomeBeginnerMission { get; set; }
}
