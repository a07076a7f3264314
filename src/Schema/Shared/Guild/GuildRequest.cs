/*
 * Names a guild operation in RequestBf and holds the possible parameters side by side, with null
 * or 0 in those left unfilled.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One guild operation; only the fields that the operation needs are filled.</summary>
[MessagePackObject]
public sealed class GuildRequest : IRequest
{
    /// <summary>
    /// The guild id has key 0 and the operation key 1, the reverse of ChatLogRequest and
    /// GuildMissionRequest, whose operation comes first.
    /// </summary>
    [Key(0)] public int GuildId { get; set; }
    [Key(1)] public int RequestBf { get; set; }
    [Key(2)] public long[]? TargetUserIdList { get; set; }
    [Key(3)] public GuildStatus? GuildStatus { get; set; }
    [Key(4)] public string? GuildName { get; set; }
    [Key(5)] public FesEventRanking? FesEventRanking { get; set; }

    /// <summary>
    /// Each value is one bit, from 1 up to 131072, which is 1 &lt;&lt; 17; a new operation takes
    /// the next free power of two.
    /// </summary>
    public enum RequestFlg
    {
        Users = 1,
        Ranking = 2,
        Create = 4,
        GetJoinList = 8,
        JoinRequest = 16,
        UpdateGuildStatus = 32,
        GetWaitApproveList = 64,
        ApproveJoin = 128,
        Leave = 256,
        Expulsion = 512,
        GetSelfJoinRequest = 1024,
        Disband = 2048,
        ChangeMemberStatus = 4096,
        CancelJoinRequest = 8192,
        SearchGuild = 16384,
        DenyJoinRequest = 32768,
        GuildDetail = 65536,
        FesEventRanking = 131072,
    }
}
