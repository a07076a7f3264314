using Velloran.Quorin.UISystem;
using System.Globalization;
using Quorin.Engine;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>The open fighting road's button, hidden while the road is not open, with the time left refreshed every frame.</summary>
public sealed class FightingRoadButtonView : HomeBattleButtonView
{
    public vlText? _timeText { get; set; }

    public override void Initialize(Action? onClick)
    {
        base.Initialize(onClick);
        SceneObject.SetActive(FightingRoadUtil.IsFightingRoadOpened);
    }

    protected override void Update()
    {
        if (FightingRoadUtil.GetCurrentFightingRoadMaster() is not { } road) return;
        var (key, value) = TimeLimitText(road.CloseTime - VlUtil.UtcNowDateTime);
        _timeText?.SetTextByKeyFormat(key, value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The time left in its largest whole unit (truncated), never below 0 seconds.</summary>
    public static (string Key, long Value) TimeLimitText(TimeSpan left)
    {
        if ((long)left.TotalDays >= 1) return ("FIGHTING_ROAD_TIME_LIMIT", (long)left.TotalDays);
        if ((long)left.TotalHours >= 1) return ("FIGHTING_ROAD_TIME_LIMIT_HOUR", (long)left.TotalHours);
        if ((long)left.TotalMinutes >= 1) return ("FIGHTING_ROAD_TIME_LIMIT_MINUTE", (long)left.TotalMinutes);
        return ("FIGHTING_ROAD_TIME_LIMIT_SECOND", Math.Max(0L, (long)left.TotalSeconds));
    }
}
