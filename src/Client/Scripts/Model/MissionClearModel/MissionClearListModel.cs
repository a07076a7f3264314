using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin;

/// <summary>The missions and achievements the last battle completed or advanced, for the achievement notification.</summary>
public sealed class MissionClearListModel
{
    public List<MissionClearModel> MissionClearList { get; } = [];

    public void UpdateMissionClearData(BattleResultResponce.ProtoMissionClearData?[]? records)
    {
        foreach (var record in records ?? [])
        {
            if (record is not null) MissionClearList.Add(new MissionClearModel(record));
        }
    }

    public void UpdateMissionClearData(BattleResultResponce.ProtoMissionProgressData?[]? records)
    {
        foreach (var record in records ?? [])
        {
            if (record is not null) MissionClearList.Add(new MissionClearModel(record));
        }
    }

    public void ClearMissionClearDataList() => MissionClearList.Clear();

    public List<MissionClearModel> GetAchievementList(MissionClearModel.MissionClearType type) => MissionClearList.FindAll(m => m.Type == type);

    public void RemoveAchievement(MissionClearModel model) => MissionClearList.Remove(model);
}
