using static Quorin.ContentBuilder.Timelines.TimelineAuthoring;

namespace Quorin.ContentBuilder.Timelines;

/// <summary>
/// The battle's opening cutscene: while the screen uncovers (a second) the camera settles back from a close
/// look at the field, then the HUD is shown ("ShowUI") and every unit appears ("QuorinAppear"), the camera
/// shaking as they land; the cutscene lasts while they do.
/// </summary>
internal static class OpeningTimeline
{
    public const string Name = "BattleStartTimeline";
    public const string ShowUI = "ShowUI";
    public const string QuorinAppear = "QuorinAppear";

    public const double ShowUIAt = 0.9;
    public const double QuorinAppearAt = 1.1;

    public static GameTimeline Build() => new(Name, 2.3,
    [
        Camera(Zoom(0, 0.9, 6, 0), CameraShake(QuorinAppearAt + UnitTimelines.AppearLanding, 0.15, 0.04)),
        Message(ShowUIAt, ShowUI),
        Message(QuorinAppearAt, QuorinAppear),
    ]);
}
