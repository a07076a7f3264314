/*
 * Derives a period's state on demand from one replaceable record, so later reads follow both the
 * clock and the newest record.
 */
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>A start and end time, compared with the server's clock at each read; both ends belong to the period.</summary>
public sealed class ScheduleInfoModel
{
    private ProtoScheduleInfoData? _protoScheduleInfoData;

    public ScheduleInfoModel(ProtoScheduleInfoData? data) => UpdateData(data);

    public ProtoScheduleInfoData? Data => _protoScheduleInfoData;

    public DateTime StartTime => _protoScheduleInfoData?.StartDateTime ?? default;

    public DateTime EndTime => _protoScheduleInfoData?.EndDateTime ?? default;

    public bool IsStart => StartTime <= VlUtil.UtcNowDateTime;

    public bool IsEnd => EndTime < VlUtil.UtcNowDateTime;

    /// <summary>
    /// Without a record both times are DateTime.MinValue, so IsStart and IsEnd are both true and
    /// this is false.
    /// </summary>
    public bool IsOpen => IsStart && !IsEnd;

    public TimeSpan RemainingStartTime => StartTime - VlUtil.UtcNowDateTime;

    /// <summary>
    /// Negative once the end has passed: an end of 12:00 read at 12:05 gives minus five minutes.
    /// </summary>
    public TimeSpan RemainingEndTime => EndTime - VlUtil.UtcNowDateTime;

    public void UpdateData(ProtoScheduleInfoData? data)
    {
        // A null keeps the previous record.
        if (data is not null) _protoScheduleInfoData = data;
    }
}
