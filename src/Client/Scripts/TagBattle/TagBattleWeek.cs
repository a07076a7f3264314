using System.Globalization;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.CommonUtil;

namespace Velloran.Quorin;

/// <summary>The tag battle schedule and the rare-drop event of the coming week as the mode screen shows them, recomputed every frame.</summary>
public static class TagBattleWeek
{
    /// <summary>The first day of the week whose window is open or still to come; none when no day has one.</summary>
    public static (RareDropResultType State, TimeSpan Time)? FirstWindow(Func<int, bool, (RareDropResultType, TimeSpan)> window)
    {
        for (var day = 0; day < TagBattleView.WEEK_DAY_NUM; day++)
        {
            var (state, time) = window(day, day > 0);
            if (state is RareDropResultType.Open or RareDropResultType.BeforeStart) return (state, time);
        }
        return null;
    }

    /// <summary>Opens or closes the tag button by the schedule; without any schedule it stays closed; a week without a window changes nothing.</summary>
    public static void Apply(TagBattleView view)
    {
        if (MasterDataManager.GetTagBattleScheduleMasters().Length == 0)
        {
            SetOpen(view, false);
            return;
        }
        if (FirstWindow((day, future) => (GetTagBattleSchedule(day, out var time, future, out _), time)) is not { } window) return;
        var open = window.State == RareDropResultType.Open;
        view.TagBattleScheduleText?.SetText(Format(open ? "TAG_BATTLE_END_TIME" : "TAG_BATTLE_OPEN_TIME_TEXT", window.Time));
        SetOpen(view, open);
    }

    /// <summary>The prize of the first rare-drop window of the week that is open or still to come; none without one.</summary>
    public static ProtoPrizeCategoryData? RareDropPrize()
    {
        for (var day = 0; day < TagBattleViewController.WEEK_DAY_NUM; day++)
        {
            var state = GetRareDropEventTime(day, out _, day > 0, out var reward);
            if (state is not (RareDropResultType.Open or RareDropResultType.BeforeStart)) continue;
            return reward is not null && MasterDataManager.GetBattleResultRewardDetailMaster(reward.BattleResultRewardGroupId) is { } detail
                ? new ProtoPrizeCategoryData { Category = detail.CategoryId, Value = detail.Value, Num = detail.Num, ExValue = detail.Value }
                : null;
        }
        return null;
    }

    public static void ApplyRareDrop(TagBattleView view)
    {
        if (MasterDataManager.GetBattleResultRewardMasters().Length == 0)
        {
            view.RareDropEvent?.SetActive(false);
            return;
        }
        if (FirstWindow((day, future) => (GetRareDropEventTime(day, out var time, future, out _), time)) is not { } window) return;
        var open = window.State == RareDropResultType.Open;
        view.RareDropEventTimeText?.SetText(Format(open ? "RARE_DROP_EVENT_END_TIME_TEXT" : "RARE_DROP_EVENT_OPEN_TIME_TEXT", window.Time));
        view.RareDropButtonBg?.SetActive(open);
    }

    private static void SetOpen(TagBattleView view, bool open)
    {
        // A class below the tag battle's rank keeps its lock whatever the schedule says.
        if (view.TagBattleLockButton is { } locked && locked.SceneObject.ActiveSelf) return;
        if (view.TagBattleButton is { } button) button.Interactable = open;
        view.TagBattleNoneOpenButton?.SceneObject.SetActive(!open);
        if (view.LockTextAlpha is { } alpha) alpha.Alpha = open ? view.TAG_BATTLE_NOMAL_TEXT_ALPHA : view.TAG_BATTLE_LOCK_TEXT_ALPHA;
    }

    private static string Format(string key, TimeSpan time) => vlText.GetTextByKeyFormat(key, UIUtil.ToTimeSpanFloorUnit(time)) ?? "";
}
