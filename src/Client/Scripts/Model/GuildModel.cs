using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>
/// The last guild answers: the player's own guild, the guild being viewed with its members, guild
/// rankings, join lists and guild missions, and a few flags the guild screens share.
/// </summary>
public sealed class GuildModel
{
    // Both icons read as the first guild icon while no guild record is held.
    private const int NoGuildIconId = 1;

    public GuildRankingData?[] GuildRankingDataList { get; private set; } = [];

    public GuildRankingData?[] FesEventRankingDataList { get; private set; } = [];

    public JoinRequestUserData?[] JoinRequestUserDataList { get; private set; } = [];

    /// <summary>Guilds the player can join (search results).</summary>
    public GuildRankingData?[]? JoinGuildDataList { get; private set; } = [];

    /// <summary>Guilds the player has asked to join.</summary>
    public GuildRankingData?[]? SelfJoinGuildDataList { get; private set; } = [];

    /// <summary>The arena class seen at the last guild auto-offer check.</summary>
    public int PrevCheckArenaRankCache { get; set; }

    /// <summary>Set by guild screens to ask the current screen to reload.</summary>
    public bool RefreshCurrentScene;

    public GuildRankingData? SelfGuildData { get; private set; }

    public GuildRankingData? TargetGuildData { get; private set; }

    /// <summary>The members of the viewed guild.</summary>
    public GuildMemberData?[] GuildMemeberDataList { get; private set; } = [];

    /// <summary>Set by guild screens to refresh a guild detail that is open.</summary>
    public Action? RefreshGuildDetailModalCallback { get; set; }

    public GuildMissionInfo?[]? GuildMissionInfoList { get; private set; }

    public int GuildId => UserDataManager.Ins.Status.GuildId;

    public bool IsJoined => GuildId > 0;

    public string? TargetGuildName => TargetGuildData?.GuildName;

    public int TargetGuildIconId => TargetGuildData?.GuildIconId ?? NoGuildIconId;

    public int TargetMemberNum => TargetGuildData?.MemberNum ?? 0;

    public int TargetTrophyCount => TargetGuildData?.TrophyCount ?? 0;

    public string? Description => TargetGuildData?.GuildDescription;

    public string? SelfGuildName => SelfGuildData?.GuildName;

    public int SelfGuildIconId => SelfGuildData?.GuildIconId ?? NoGuildIconId;

    public int SelfMemberNum => SelfGuildData?.MemberNum ?? 0;

    public int SelfTrophyCount => SelfGuildData?.TrophyCount ?? 0;

    public int EntryType => SelfGuildData?.EntryType ?? 0;

    public int EntryCondition => SelfGuildData?.EntryCondition ?? 0;

    public int ViewToJoinList => SelfGuildData?.ViewToJoinList ?? 0;

    public bool IsGuildDataExisted => SelfGuildData is not null;

    public void UpdateGuildRankingDataList(GuildRankingData?[]? list) => GuildRankingDataList = list ?? [];

    public void UpdateFesEventRankingDataList(GuildRankingData?[]? list) => FesEventRankingDataList = list ?? [];

    public void UpdateGuildMemberDataList(GuildMemberData?[]? list) => GuildMemeberDataList = list ?? [];

    public void UpdateJoinRequestUserDataList(JoinRequestUserData?[]? list) => JoinRequestUserDataList = list ?? [];

    public void UpdateSelfGuildData(GuildRankingData? guild) => SelfGuildData = guild;

    public void UpdateTargetGuildData(GuildRankingData? guild) => TargetGuildData = guild;

    public void UpdateSelfJoinGuildDataList(GuildRankingData?[]? list) => SelfJoinGuildDataList = list;

    public void UpdateJoinGuildDataList(GuildRankingData?[]? list) => JoinGuildDataList = list;

    public void UpdateGuildMissionInfoList(GuildMissionInfo?[]? list) => GuildMissionInfoList = list;

    /// <summary>
    /// Applies the answer to one guild request by the request's value; a value of several flags, and
    /// the requests whose answers carry nothing to keep, change nothing. Creating, leaving or
    /// disbanding a guild, and a successful join, also set the player's guild id.
    /// </summary>
    public void UpdateData(GuildRequest.RequestFlg request, GuildResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        switch (request)
        {
            case GuildRequest.RequestFlg.Users or GuildRequest.RequestFlg.GuildDetail:
                UpdateTargetGuildData(response.TargetGuildData);
                UpdateGuildMemberDataList(response.GuildMemeberDataList);
                if (response.TargetGuildData is { } target && target.GuildId == GuildId) UpdateSelfGuildData(target);
                break;
            case GuildRequest.RequestFlg.Ranking:
                UpdateGuildRankingDataList(response.GuildRankingDataList);
                break;
            case GuildRequest.RequestFlg.Create or GuildRequest.RequestFlg.Leave or GuildRequest.RequestFlg.Disband:
                UpdateTargetGuildData(response.SelfGuildData);
                UpdateSelfGuildData(response.SelfGuildData);
                UserDataManager.Ins.Status.SetGuildId(response.SelfGuildData?.GuildId ?? 0);
                break;
            case GuildRequest.RequestFlg.GetJoinList or GuildRequest.RequestFlg.SearchGuild:
                UpdateJoinGuildDataList(response.CanJoinGuildDataList);
                break;
            case GuildRequest.RequestFlg.JoinRequest:
                if (response.SelfGuildData is not { } joined) break;
                UpdateSelfGuildData(joined);
                UpdateTargetGuildData(joined);
                UpdateGuildMemberDataList(response.GuildMemeberDataList);
                UserDataManager.Ins.Status.SetGuildId(joined.GuildId);
                break;
            case GuildRequest.RequestFlg.GetWaitApproveList or GuildRequest.RequestFlg.ApproveJoin or GuildRequest.RequestFlg.DenyJoinRequest:
                UpdateJoinRequestUserDataList(response.JoinRequestUserDataList);
                break;
            case GuildRequest.RequestFlg.GetSelfJoinRequest:
                UpdateSelfJoinGuildDataList(response.SelfJoinRequestGuildDataList);
                break;
            case GuildRequest.RequestFlg.FesEventRanking:
                UpdateFesEventRankingDataList(response.FesEventGuildRankingList);
                break;
        }
    }
}
