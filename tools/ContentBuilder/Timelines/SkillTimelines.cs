using static Quorin.ContentBuilder.Timelines.TimelineAuthoring;
using Fx = Quorin.ContentBuilder.Timelines.SkillEffects;
using Se = Quorin.ContentBuilder.Timelines.SkillSounds;

namespace Quorin.ContentBuilder.Timelines;

/// <summary>
/// The skill timelines the sample cards name. The battle camera rests at its local origin; a zoom of z
/// brings it z units closer to the field. Hits land at fixed times, or at the skeleton event "hit" of the
/// caster's skill motion for the melee skill.
/// </summary>
internal static class SkillTimelines
{
    public const string Default = "DefaultSkillTimeline";
    public const string Slash = "SlashSkillTimeline";
    public const string Beam = "BeamSkillTimeline";
    public const string Volley = "VolleySkillTimeline";
    public const string Heal = "HealSkillTimeline";
    public const string Buff = "BuffSkillTimeline";
    public const string Summon = "SummonSkillTimeline";
    public const string TwoHit = "TwoHitSkillTimeline";
    public const string Awake = "AwakeSkillTimeline";
    public const string Dragon = "DragonSkillTimeline";
    public const string Child = "ChildSkillTimeline";
    public const string ChildBurst = "ChildBurstTimeline";

    private const double TargetZoom = 14;

    public static IEnumerable<GameTimeline> All()
    {
        yield return new(Default, 1.2,
        [
            SkillMotion(0),
            Effects("Actor", Spawn(0, Fx.CastGlow, root: true)),
            Hits(Hit(0.6, Fx.HitMagic)),
            Sounds((0, Se.Buff), (0.6, Se.Impact)),
        ]);

        // A melee strike: the caster runs to the target, and its motion's "hit" event lands the blow. Once the
        // camera rests again the caller may go on while the caster's HUD comes back.
        yield return new(Slash, 1.6,
        [
            HideHud(0, 1.45),
            ReleaseCaller(1.4),
            Moves("Actor", RunTo(0.1, 0.25, "MainTarget", V(-0.8, 0, 0)), MoveLocal(1.1, 0.25, V(0, 0, 0))),
            SkillMotion(0.35, forward: true),
            Hits(Hit(0.35, Fx.HitSlash, onMessage: HitEvent)),
            Effects("MainTarget", Spawn(0.35, Fx.SlashArc, root: true, onMessage: HitEvent)),
            Camera(ZoomIn(0.1, 0.3, TargetZoom), CameraShake(0.55, 0.25, 0.12), ZoomOut(1.1, 0.3, TargetZoom)),
            Sounds((0.1, Se.Step), (0.5, Se.Slash)),
        ]);

        // A ray from the caster to the target, the impact set off by the beam's trigger as the hit lands.
        yield return new(Beam, 1.5,
        [
            SkillMotion(0),
            Effects("Actor", Spawn(0, Fx.CastGlow, root: true), Spawn(0.45, Fx.Beam, target: "MainTarget", offset: V(0.3, 0.5, 0), trigger: 1, triggerTime: 0.3)),
            Hits(Hit(0.75, Fx.HitMagic)),
            Camera(ZoomIn(0.15, 0.35, 10, offset: V(-1.2, 0, 0)), CameraShake(0.75, 0.2, 0.1), ZoomOut(1.1, 0.3, 10, offset: V(-1.2, 0, 0))),
            Sounds((0.45, Se.Beam), (0.75, Se.Impact)),
        ]);

        // Shots at the middle of the opposing side for the cards that hit a row, a column or everyone.
        yield return new(Volley, 1.5,
        [
            SkillMotion(0),
            Effects("Actor", Spawn(0.3, Fx.Projectile, target: "TargetSideCenter", offset: V(0.3, 0.5, 0), trigger: 1, triggerTime: 0.4)),
            Hits(Hit(0.75, Fx.HitMagic)),
            Camera(Zoom(0, 0.3, 0, 6), CameraShake(0.75, 0.2, 0.1), Zoom(1.1, 0.3, 6, 0)),
            Sounds((0.3, Se.Shot), (0.75, Se.Impact)),
        ]);

        yield return new(Heal, 1.4,
        [
            SkillMotion(0),
            Effects("ActorSideCenter", Spawn(0.2, Fx.HealField)),
            Hits(Hit(0.6, Fx.HealSparkle)),
            Camera(Zoom(0, 0.3, 0, 4), Zoom(1.0, 0.3, 4, 0)),
            Sounds((0.2, Se.Heal)),
        ]);

        yield return new(Buff, 1.2,
        [
            SkillMotion(0),
            Effects("Actor", Spawn(0.1, Fx.BuffAura, root: true, trigger: 1, triggerTime: 0.3)),
            Hits(Hit(0.5, Fx.BuffRing)),
            Sounds((0.1, Se.Buff)),
        ]);

        // The circle on the empty cell; the hit delivers the summon, which then plays its spawn timeline.
        yield return new(Summon, 1.4,
        [
            SkillMotion(0),
            Effects("MainTarget", Spawn(0.2, Fx.SummonCircle, root: true)),
            Hits(Hit(0.8, Fx.AppearSmoke)),
            Camera(ZoomIn(0.1, 0.3, 8), ZoomOut(1.0, 0.3, 8)),
            Sounds((0.2, Se.Summon)),
        ]);

        // The first hit delivers the effect of order 0, the second all the rest.
        yield return new(TwoHit, 1.6,
        [
            SkillMotion(0),
            Effects("Actor", Spawn(0, Fx.CastGlow, root: true)),
            Hits(Hit(0.5, Fx.HitSlash, sequence: 0), Hit(0.95, Fx.HitMagic, sequence: -1)),
            Camera(ZoomIn(0.1, 0.3, TargetZoom), CameraShake(0.5, 0.15, 0.1), CameraShake(0.95, 0.2, 0.14), ZoomOut(1.2, 0.3, TargetZoom)),
            Sounds((0.5, Se.Slash), (0.95, Se.Impact)),
        ]);

        // One timeline, two forms: the awakened caster's tracks and the sealed one's.
        yield return new(Awake, 1.8,
        [
            SkillMotion(0),
            SkillNameBack(0, Fx.SkillNameBack),
            Effects("Actor", Spawn(0.2, Fx.AwakeBurst, root: true)).Named("[Awake] Burst"),
            Effects("Actor", Spawn(0.2, Fx.CastGlow, root: true)).Named("[Seal] Glow"),
            Hits(Hit(0.9, Fx.AwakeBurst)).Named("[Awake] Hit"),
            Hits(Hit(0.9, Fx.HitMagic)).Named("[Seal] Hit"),
            Camera(CameraShake(0.2, 0.3, 0.15)).Named("[Awake] Camera"),
            Camera(Zoom(0, 0.4, 0, 5), Zoom(1.3, 0.4, 5, 0)),
            Sounds((0.2, Se.Awake)).Named("[Awake] Sound"),
            Sounds((0.2, Se.Seal)).Named("[Seal] Sound"),
        ]);

        // The Dragoon mounts its sky dragon, leaps out of sight, dives on the target and dismounts.
        yield return new(Dragon, 2.4,
        [
            Hits(Dragon(0, "Mount"), Dragon(0.5, "Jump"), Hit(1.2, Fx.HitSlash), Dragon(1.4, "Drop"), Dragon(2.1, "Dismount")),
            Effects("Actor", Spawn(0.5, Fx.WindGust, root: true)),
            Effects("MainTarget", Spawn(1.15, Fx.Burst, root: true)),
            Camera(ZoomIn(0.4, 0.4, 10), CameraShake(1.2, 0.25, 0.16), ZoomOut(1.7, 0.4, 10)),
            Sounds((0, Se.Dragon), (0.5, Se.Dragon), (1.2, Se.Impact)),
        ]);

        // The blast is a timeline of its own, played for this one; its hit comes through it.
        yield return new(Child, 1.6,
        [
            SkillMotion(0),
            Effects("Actor", Spawn(0, Fx.CastGlow, root: true)),
            Child(0.3, ChildBurst),
            Camera(Zoom(0, 0.3, 0, 6), Zoom(1.2, 0.3, 6, 0)),
            Sounds((0, Se.Buff)),
        ]);

        yield return new(ChildBurst, 0.9,
        [
            Effects("TargetSideCenter", Spawn(0, Fx.Burst)),
            Hits(Hit(0.3, Fx.HitMagic)),
            Camera(CameraShake(0.3, 0.2, 0.12)),
            Sounds((0.3, Se.Impact)),
        ]);
    }
}
