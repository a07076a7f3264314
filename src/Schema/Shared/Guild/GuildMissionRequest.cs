/*
 * Names the operation in RequestBf and carries a quota id and two nullable query records as its
 * parameters.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One guild mission operation.</summary>
[MessagePackObject]
public sealed class GuildMissionRequest : IRequest
{
    [Key(0)] public int RequestBf { get; set; }
    [Key(1)] public int GuildMissionQuotaId { get; set; }
    [Key(2)] public GetGuildMissionList? GuildMissionList { get; set; }
    [Key(3)] public GetUserGuildMissionProgressInfo? UserGuildMissionProgressInfo { get; set; }

    public enum RequestFlg
    {
        /// <summary>
        /// The values start at 2 and double, so each has a bit of its own.
        /// </summary>
        GetList = 2,
        ReceiveGuildMissionReward = 4,
        GetUserGuildMissionProgressInfo = 8,
    }
}
