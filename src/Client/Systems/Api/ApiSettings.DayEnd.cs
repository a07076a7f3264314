using Quorin.Engine;
using VlPkg.Util;

namespace Velloran.Quorin.Api;

public sealed partial class ApiSettings
{
    private static readonly Ambient<DateTime> LastDateTimeSlot = new(static () => VlUtil.UtcNowDateTime);

    /// <summary>The time of the last call that passed the day-change check (server clock, UTC).</summary>
    public static DateTime lastDateTime
    {
        get => LastDateTimeSlot.Value;
        internal set => LastDateTimeSlot.Value = value;
    }

    /// <summary>
    /// True when the call must not be sent: the first daily reset after the last passed check has
    /// come, and the player is in a running game scene (not the title launch, title or battle).
    /// Outside <paramref name="isDry"/> the return to the top screen starts. A refused check leaves
    /// <see cref="lastDateTime"/> as it is, so every call is refused until one passes in an excluded scene.
    /// </summary>
    public static bool CheckDayEnd(bool isDry)
    {
        var reset = SystemSettings.DailyResetTime;
        var now = VlUtil.UtcNowDateTime;
        var boundary = lastDateTime.Date.AddHours(reset);
        if (lastDateTime.Hour >= reset) boundary = boundary.AddDays(1);
        var scene = Services.CurrentScene;
        var dayChanged = lastDateTime < boundary && boundary <= now
            && scene is not (ApiScene.None or ApiScene.TitleLaunch or ApiScene.Title or ApiScene.Battle);
        if (dayChanged)
        {
            if (!isDry) _ = ReturnToTopOnDayChange();
            return true;
        }
        lastDateTime = now;
        return false;
    }

    private static async Task ReturnToTopOnDayChange()
    {
        try
        {
            Services.ShowLoadingOverlay(SpinnerType.Default);
            await EngineTask.NextFrame();
            Services.CloseLoadingOverlay();
            ErrorPolicy.ShowReturnToTopModal(
                Services.GetTextByKey("RETURN_TO_TOP_CHANGE_DATE_TITLE"),
                Services.GetTextByKey("RETURN_TO_TOP_CHANGE_DATE_MESSAGE"));
        }
#pragma warning disable CA1031 // nobody awaits this routine; its failure is logged
        catch (Exception error)
#pragma warning restore CA1031
        {
            Debug.LogError("Return to top failed: " + error);
        }
    }
}
