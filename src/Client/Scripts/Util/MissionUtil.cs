using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>How the mission menu lays out the missions of a period.</summary>
public static class MissionUtil
{
    public enum MenuLayoutType
    {
        None = 0,
        Standard = 1,
        SubTab = 2,
    }

    /// <summary>Season missions sit under sub-tabs; every other period is a standard list; an unknown period has no layout.</summary>
    public static MenuLayoutType ConvertPeriodToLayoutType(MissionInfo.PeriodType periodType) => periodType switch
    {
        MissionInfo.PeriodType.Daily or MissionInfo.PeriodType.Weekly or MissionInfo.PeriodType.Monthly or MissionInfo.PeriodType.Special
            or MissionInfo.PeriodType.Beginner => MenuLayoutType.Standard,
        MissionInfo.PeriodType.Season => MenuLayoutType.SubTab,
        _ => MenuLayoutType.None,
    };
}
