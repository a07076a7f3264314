using Velloran.Quorin.UISystem;
using VlPkg.Util;

namespace Velloran.Quorin;

// The chest's timers, computed against the clock at each read so that screens refresh them by reading again.
public sealed partial class TreasureChestModel
{
    /// <summary>How long unlocking takes; NFT boxes need no time.</summary>
    public TimeSpan UnlockTime => IsNftBox ? TimeSpan.Zero : TimeSpan.FromSeconds(_protoUserTreasureChestData?.NeedUnlockTime ?? 0);

    public string UnlockTimeString => UIUtil.ToTimeSpanStringShort(UnlockTime);

    /// <summary>Time until the open time; negative once it has passed.</summary>
    public TimeSpan RemainingOpenTime => OpenTime - VlUtil.UtcNowDateTime;

    /// <summary>Hours and minutes to the open time; under a minute shows one minute, a passed time zero.</summary>
    public string RemainingOpenTimeString
    {
        get
        {
            var remaining = RemainingOpenTime;
            var (hours, minutes) = (0, 0);
            if (remaining > TimeSpan.Zero)
            {
                minutes = 1;
                if (remaining > TimeSpan.FromSeconds(60)) (hours, minutes) = ((int)remaining.TotalHours, remaining.Minutes);
            }
            return MessageKeyText.Format("TREASURE_BUTTON_TIME_FORMAT", hours, minutes);
        }
    }

    public TimeSpan ExpireRemainingTime => ExpireEndTime - VlUtil.UtcNowDateTime;

    /// <summary>Days, hours and minutes to the expiry, each part only when it counts; under a minute is empty.</summary>
    public string ExpireRemainingTimeString
    {
        get
        {
            var remaining = ExpireRemainingTime;
            var days = (int)Math.Floor(remaining.TotalDays);
            var text = "";
            if (days != 0) text += MessageKeyText.Format("NFT_BOX_DETAIL_REMAINING_TIME_FORMAT_DAY_ONLY", days);
            if (remaining.Hours != 0 || (days != 0 && remaining.Minutes != 0))
            {
                text += MessageKeyText.Format("NFT_BOX_DETAIL_REMAINING_TIME_FORMAT_HOUR_ONLY", remaining.Hours);
            }
            if (remaining.Minutes != 0) text += MessageKeyText.Format("NFT_BOX_DETAIL_REMAINING_TIME_FORMAT_MINUTE_ONLY", remaining.Minutes);
            return text;
        }
    }

    public TimeSpan ExpireDuringTime => ExpireEndTime - ExpireStartTime;
}
