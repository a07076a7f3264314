/*
 * Turns either kind of battle record, cleared or progressed, into one read-only entry that the
 * notification can treat alike. The constructor chosen decides IsClear, and the texts are looked
 * up from the stored message keys on each call, not at construction.
 */
using System.Globalization;
using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin;

/// <summary>One mission or achievement that a finished battle completed or advanced.</summary>
public sealed class MissionClearModel
{
    public MissionClearModel(BattleResultResponce.ProtoMissionClearData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // The cast is unchecked: a value such as 3 is kept as it is, and a filter for Mission or
        // Achievement then passes the entry over.
        Type = (MissionClearType)data.Type;
        Message = data.Message;
        CompleteCount = data.CompleteCount;
        PeriodType = data.PeriodType;
        TitleParam1 = data.TitleParam1;
        TitleParam2 = data.TitleParam2;
        TitleParam3 = data.TitleParam3;
        // Set only here, so an entry built from a progress record reads false even when its count
        // has reached the goal.
        IsClear = true;
    }

    public MissionClearModel(BattleResultResponce.ProtoMissionProgressData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Type = (MissionClearType)data.Type;
        Message = data.Message;
        ProgressBeforeCount = data.ProgressBeforeCount;
        ProgressAfterCount = data.ProgressAfterCount;
        CompleteCount = data.CcompleteCount;
        PeriodType = data.PeriodType;
        TitleParam1 = data.TitleParam1;
        TitleParam2 = data.TitleParam2;
        TitleParam3 = data.TitleParam3;
    }

    public enum MissionClearType
    {
        Mission = 1,
        Achievement = 2,
    }

    public MissionClearType Type { get; }

    /// <summary>The message key of the mission's text.</summary>
    public string? Message { get; }

    /// <summary>
    /// Both progress counts stay 0 for a cleared record, whose constructor does not set them.
    /// </summary>
    public int ProgressBeforeCount { get; }

    public int ProgressAfterCount { get; }

    public int CompleteCount { get; }

    public int PeriodType { get; }

    public bool IsClear { get; }

    /// <summary>
    /// The detail text stops at the first null or empty parameter: with the first and third set but
    /// the second empty, only the first is used.
    /// </summary>
    public string? TitleParam1 { get; }

    public string? TitleParam2 { get; }

    public string? TitleParam3 { get; }

    public string GetTitle() => MessageKeyText.Format("ACHIEVEMENT_TOAST_MESSAGE", MessageKeyText.Get(Message ?? ""));

    /// <summary>The mission's text with {0} the goal count and then the texts of the leading title parameters that are set.</summary>
    public string GetDetailMessage() =>
        MissionText.Format(Message, CompleteCount.ToString(CultureInfo.InvariantCulture), TitleParam1, TitleParam2, TitleParam3);
}
