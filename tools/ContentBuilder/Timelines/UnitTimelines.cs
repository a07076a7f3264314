using static Quorin.ContentBuilder.Timelines.TimelineAuthoring;
using Fx = Quorin.ContentBuilder.Timelines.SkillEffects;
using Se = Quorin.ContentBuilder.Timelines.SkillSounds;

namespace Quorin.ContentBuilder.Timelines;

/// <summary>The units' own timelines: hit, moved, spawned, appearing at the opening and dying (which sends "Destroy").</summary>
internal static class UnitTimelines
{
    public const string Damage = "DamageTimeline";
    public const string SummonDamage = "SummonDamageTimeline";
    public const string MoveLocation = "MoveLocationTimeline";
    public const string Spawn = "SpawnTimeline";
    public const string SummonSpawn = "SummonSpawnTimeline";
    public const string Appear = "UnitAppearTimeline";
    public const string Dead = "UnitDeadTimeline";
    public const string SummonAppear = "SummonAppearTimeline";
    public const string SummonDead = "SummonDeadTimeline";

    /// <summary>Seconds from the start of a unit's appearance to its landing on its cell.</summary>
    public const double AppearLanding = 0.35;

    /// <summary>The message at which a dying unit leaves the field.</summary>
    public const string DestroyMessage = "Destroy";

    public static IEnumerable<GameTimeline> All()
    {
        yield return new(Damage, 0.4, [Moves("Actor", Tremble(0, 0.3, 0.08)), Sounds((0, Se.Damage))]);
        yield return new(SummonDamage, 0.35, [Moves("Actor", Tremble(0, 0.25, 0.05)), Sounds((0, Se.Damage))]);
        yield return new(MoveLocation, 0.6, [Moves("Actor", HopTo(0, 0.5, "LocationToMove", 0.8)), Sounds((0, Se.Step), (0.5, Se.Step))]);

        // The skeleton starts flat (the unit view sets it so) and grows.
        yield return new(Spawn, 0.6, [Moves("Actor", ScaleTo(0, 0.35, V(1, 1, 1))), Effects("Actor", TimelineAuthoring.Spawn(0, Fx.AppearSmoke)), Sounds((0, Se.Appear))]);
        yield return new(SummonSpawn, 1.0,
        [
            Effects("Actor", TimelineAuthoring.Spawn(0, Fx.SummonCircle)),
            Moves("Actor", ScaleTo(0.3, 0.4, V(1, 1, 1))),
            Animation(0.3, "appear_01"),
            Sounds((0, Se.Summon)),
        ]);

        // At the opening the unit drops onto its cell. Every unit drops at once: the opening shakes the camera
        // once as they land (shakes of their own would each put the camera back where another had moved it).
        yield return new(Appear, 1.0,
        [
            Moves("Actor", PlaceLocal(0, V(0, 3, 0)), MoveLocal(0, AppearLanding, V(0, 0, 0), "InQuad")),
            Animation(0.3, "appear_01"),
            Effects("Actor", TimelineAuthoring.Spawn(AppearLanding, Fx.AppearSmoke)),
            Sounds((AppearLanding, Se.Appear)),
        ]);
        yield return new(SummonAppear, 0.8,
        [
            Moves("Actor", ScaleSet(0, V(1, 0, 1)), ScaleTo(0.1, 0.4, V(1, 1, 1))),
            Effects("Actor", TimelineAuthoring.Spawn(0, Fx.SummonCircle)),
            Sounds((0, Se.Summon)),
        ]);

        yield return new(Dead, 1.0,
        [
            Moves("Actor", Tremble(0, 0.3, 0.1)),
            Effects("Actor", TimelineAuthoring.Spawn(0.3, Fx.DeadSmoke)),
            Message(0.6, DestroyMessage),
            Sounds((0.3, Se.Dead)),
        ]);
        yield return new(SummonDead, 0.8,
        [
            Moves("Actor", ScaleTo(0, 0.4, V(1, 0, 1), "InBack")),
            Effects("Actor", TimelineAuthoring.Spawn(0.3, Fx.DeadSmoke)),
            Message(0.45, DestroyMessage),
            Sounds((0.3, Se.Dead)),
        ]);
    }
}
