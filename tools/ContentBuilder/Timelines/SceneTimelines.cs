using static Quorin.ContentBuilder.Timelines.TimelineAuthoring;
using Fx = Quorin.ContentBuilder.Timelines.SkillEffects;
using Se = Quorin.ContentBuilder.Timelines.SkillSounds;

namespace Quorin.ContentBuilder.Timelines;

/// <summary>
/// The battle scene's own short timelines: the dimming while a card is chosen or cast and its removal, the
/// flash of a finishing blow (a zoom on the wiped team with a burst and a shake), and the announcement of
/// sudden death (a burst at the field's centre and a long shake).
/// </summary>
internal static class SceneTimelines
{
    public const string DimDown = "SkillDimDownTimeline";
    public const string DimRemove = "SkillDimRemoveTimeline";
    public const string FinishFlash = "FinishFlashTimeline";
    public const string SuddenDeath = "SuddenDeathModeTimeline";

    public static readonly string[] Names = [DimDown, DimRemove, FinishFlash, SuddenDeath];

    public static IEnumerable<TimelineFile> All() =>
    [
        new(DimDown, 0.2, [Message(0.2, "DimDown")]),
        new(DimRemove, 0.2, [Message(0.2, "DimRemove")]),
        new(FinishFlash, 1.6,
        [
            Camera(ZoomIn(0, 0.35, 1.6), CameraShake(0.35, 0.5, 0.08), ZoomOut(1.1, 0.5, 1.6)),
            Effects("MainTarget", Spawn(0.3, Fx.Burst)),
            Sounds((0.3, Se.Impact)),
        ]),
        new(SuddenDeath, 1.2,
        [
            Camera(CameraShake(0, 0.9, 0.06)),
            Effects("Center", Spawn(0, Fx.AwakeBurst)),
            Sounds((0, Se.Awake)),
        ]),
    ];
}
