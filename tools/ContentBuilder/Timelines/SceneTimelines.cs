using Quorin.ContentFormats.Timelines;
using static Quorin.ContentBuilder.Timelines.TimelineAuthoring;
using Fx = Quorin.ContentBuilder.Timelines.SkillEffects;
using Se = Quorin.ContentBuilder.Timelines.SkillSounds;

namespace Quorin.ContentBuilder.Timelines;

/// <summary>
/// The battle scene's own short timelines: the dimming while a card is chosen or cast (a dark veil over the
/// background that fades in and stays while the dimming's copy lives) and its removal (the veil fading out), the
/// flash of a finishing blow (a zoom on the wiped team with a burst and a shake), and the announcement of
/// sudden death (a burst at the field's centre and a long shake, and a flare over it whose delayed trigger sends a
/// second wave of motes).
/// </summary>
internal static class SceneTimelines
{
    public const string DimDown = "SkillDimDownTimeline";
    public const string DimRemove = "SkillDimRemoveTimeline";
    public const string FinishFlash = "FinishFlashTimeline";
    public const string SuddenDeath = "SuddenDeathModeTimeline";

    public static readonly string[] Names = [DimDown, DimRemove, FinishFlash, SuddenDeath];

    public static IEnumerable<GameTimeline> All() =>
    [
        new(DimDown, 0.2, [Message(0.2, "DimDown")]) { Children = [Veil(Fx.FieldDim)] },
        new(DimRemove, 0.2, [Message(0.2, "DimRemove")]) { Children = [Veil(Fx.FieldUndim)] },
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
        ]) { Children = [Flare(Fx.HitMagic, FlareTrigger, FlareDelay)] },
    ];

    /// <summary>The sudden death's flare: its effect's trigger (a second wave of motes) kicked that long after the announcement starts.</summary>
    public const int FlareTrigger = 1;

    public const double FlareDelay = 0.3;

    /// <summary>An effect of the template, held as long as its copy lives, and a delayed trigger that names it and kicks it once.</summary>
    private static TimelineObject Flare(string effect, int trigger, double delay) => new()
    {
        Name = "Flare",
        Transform = new Fields { ["LocalPosition"] = V(0, 0.6, 0) }.ToFile(),
        Components =
        [
            new TimelineComponent { Type = "TimelineParticleEffect", Fields = new Fields { ["_effect"] = effect }.ToFile() },
            new TimelineComponent
            {
                Type = "SPFXDelayTrigger",
                Fields = new Fields { ["_Instance"] = new TimelineObjectReference { Object = "Flare" }, ["_Trigger"] = trigger, ["_Delay"] = delay }.ToFile(),
            },
        ],
    };

    /// <summary>The template's veil: its effect lying on the ground, a little under the cells, for as long as the timeline's copy lives.</summary>
    private static TimelineObject Veil(string effect) => new()
    {
        Name = "Veil",
        Transform = new Fields { ["LocalPosition"] = V(0, -0.01, 0), ["LocalEulerAngles"] = V(90, 0, 0) }.ToFile(),
        Components = [new TimelineComponent { Type = "TimelineParticleEffect", Fields = new Fields { ["_effect"] = effect }.ToFile() }],
    };
}
