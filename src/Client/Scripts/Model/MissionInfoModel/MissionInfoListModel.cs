using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>
/// Everything of the last mission answer: all missions, those the last action changed, the three
/// missions of the home screen, the rewards just received and the guild mission lists.
/// </summary>
public sealed class MissionInfoListModel
{
    public MissionInfo? HomeMission = new();

    public MissionInfo? SeasonMission = new();

    public MissionInfo? BeginnerMission = new();

    /// <summary>One-shot: the next mission answer may replace the home mission; the home request sets it.</summary>
    public bool IsHomeMissionUpdate;

    public bool IsSeasonMissionUpdate;

    public bool IsBeginnerMissionUpdate;

    public List<MissionInfo?> ChangedMissionList = [];

    public List<MissionInfoModel> MissionInfoModelList = [];

    public List<PrizeRewardModel> PrizeRewardModelList = [];

    public List<GuildMissionInfo?> GuildMissionInfos = [];

    public List<UserGuildMissionProgressInfo?> UserGuildMissionProgressInfos = [];

    public ProtoPrizeRewardData?[]? GuildMissionRewardList;

    /// <summary>Refills the missions in answer order when the answer carries them; otherwise keeps them.</summary>
    public void UpdateMissionData(MissionResponse? response)
    {
        if (response?.MissionInfos is not { } missions) return;
        MissionInfoModelList.Clear();
        foreach (var mission in missions) MissionInfoModelList.Add(new MissionInfoModel(mission));
    }

    /// <summary>Replaces the home mission (an absent one too) when the home request allowed it, and takes the allowance back.</summary>
    public void UpdateHomeMissionData(MissionInfo? mission)
    {
        if (!IsHomeMissionUpdate) return;
        HomeMission = mission;
        IsHomeMissionUpdate = false;
    }

    public void UpdateSeasonMissionData(MissionInfo? mission)
    {
        if (!IsSeasonMissionUpdate) return;
        SeasonMission = mission;
        IsSeasonMissionUpdate = false;
    }

    public void UpdateBeginnerMissionData(MissionInfo? mission)
    {
        if (!IsBeginnerMissionUpdate) return;
        BeginnerMission = mission;
        IsBeginnerMissionUpdate = false;
    }

    /// <summary>Refills the missions the last action changed; an absent list keeps them.</summary>
    public void UpdateMissionListData(MissionInfo?[]? missions)
    {
        if (missions is null) return;
        ChangedMissionList.Clear();
        ChangedMissionList.AddRange(missions);
    }

    /// <summary>Refills the rewards from every answer, one without rewards leaving the list empty.</summary>
    public void UpdatePrizeListData(MissionResponse? response)
    {
        PrizeRewardModelList.Clear();
        foreach (var reward in response?.RewardItems ?? []) PrizeRewardModelList.Add(new PrizeRewardModel(reward));
    }

    /// <summary>A new list of the missions in that status, in order.</summary>
    public List<MissionInfoModel> GetMissionInfoList(MissionInfo.MissionStatus status) =>
        MissionInfoModelList.FindAll(m => m.MissionStatusId == (int)status);

    public void UpdateGuildMissionInfo(GuildMissionInfo?[]? missions)
    {
        GuildMissionInfos.Clear();
        if (missions is not null) GuildMissionInfos.AddRange(missions);
    }

    public void UpdateUserGuildMissionProgressInfos(UserGuildMissionProgressInfo?[]? progress)
    {
        UserGuildMissionProgressInfos.Clear();
        if (progress is not null) UserGuildMissionProgressInfos.AddRange(progress);
    }

    public void ClearGuildMissionInfo() => GuildMissionInfos.Clear();

    public void UpdateGuildMissionRewardList(ProtoPrizeRewardData?[]? rewards) => GuildMissionRewardList = rewards;
}
