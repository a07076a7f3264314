/*
 * Gathers cleared and progressed battle records into one list of entries, from which callers take
 * the entries of one type and drop single ones. Both update overloads append, so entries of
 * earlier calls stay until they are removed or the list is cleared. The static notification method
 * works only on the list it is given and never touches the held one.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>The missions and achievements the last battle completed or advanced, for the achievement notification.</summary>
public sealed class MissionClearListModel
{
    public List<MissionClearModel> MissionClearList { get; } = [];

    public void UpdateMissionClearData(BattleResultResponce.ProtoMissionClearData?[]? records)
    {
        // A null array counts as empty and null records are skipped; nothing checks for
        // duplicates, so passing the same records twice lists them twice.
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

    /// <summary>
    /// FindAll builds a new list, so RemoveAchievement may be called while walking the result.
    /// </summary>
    public List<MissionClearModel> GetAchievementList(MissionClearModel.MissionClearType type) => MissionClearList.FindAll(m => m.Type == type);

    /// <summary>
    /// Matches by reference, since the model defines no equality of its own; an equal-looking copy
    /// removes nothing.
    /// </summary>
    public void RemoveAchievement(MissionClearModel model) => MissionClearList.Remove(model);

    /// <summary>Announces the entries in the notification overlay: added to the one open, or in a new one; nothing for none.</summary>
    public static void ShowAchievementNotification(List<MissionClearModel> models)
    {
        ArgumentNullException.ThrowIfNull(models);
        if (models.Count == 0) return;
        if (VlSceneManager.GetController<AchievementNotificationComponentController>(VlSceneLayer.Overlay, false) is { } open)
        {
            open.AddAchievement(models);
            return;
        }
        VlDataManager.SetData(AchievementNotificationComponentController.Key.Init, new AchievementNotificationComponentController.Parameter { MissionClearModels = models });
        VlSceneManager.OpenOverlay(new AchievementNotificationComponentController(), null);
    }
}
