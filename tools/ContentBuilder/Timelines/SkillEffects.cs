using static Quorin.ContentBuilder.Timelines.TimelineAuthoring;

namespace Quorin.ContentBuilder.Timelines;

/// <summary>
/// The particle effects of the sample timelines (the effect template format): hits whose trigger 1 adds
/// sparks, a beam and a projectile spanning from their sender to their receiver whose trigger 1 sets off
/// the impact there, and casting, healing, buffing, summoning, appearing and dying looks. Effects lie in
/// the x-y plane, +x towards the opposing side; the effect clips mirror them for that side's casters.
/// </summary>
internal static class SkillEffects
{
    public const string Folder = "BattleEffects/";
    public const string CastGlow = Folder + "cast_glow";
    public const string HitSlash = Folder + "hit_slash";
    public const string HitMagic = Folder + "hit_magic";
    public const string SlashArc = Folder + "slash_arc";
    public const string Beam = Folder + "beam";
    public const string Projectile = Folder + "projectile";
    public const string HealField = Folder + "heal_field";
    public const string HealSparkle = Folder + "heal_sparkle";
    public const string BuffAura = Folder + "buff_aura";
    public const string BuffRing = Folder + "buff_ring";
    public const string SummonCircle = Folder + "summon_circle";
    public const string AppearSmoke = Folder + "appear_smoke";
    public const string DeadSmoke = Folder + "dead_smoke";
    public const string AwakeBurst = Folder + "awake_burst";
    public const string SkillNameBack = Folder + "skill_name_back";
    public const string WindGust = Folder + "wind_gust";
    public const string Burst = Folder + "burst";

    /// <summary>In front of the units, whose orders run up to about 9000.</summary>
    private const int Order = 15000;

    private static readonly object[][] Fade = [[0.0, "#FFFFFFFF"], [0.6, "#FFFFFFFF"], [1.0, "#FFFFFF00"]];

    public static IEnumerable<(string Address, byte[] Json)> All()
    {
        yield return Effect(CastGlow, [Part("Glow", Glow("#9FD8FF", 1.2, 0.5)), Part("Motes", Rising("#CFEFFF", 30, 0.5, 1.0, 0.1))]);
        yield return Effect(HitSlash,
            [Part("Flash", Glow("#FFF2C0", 1.0, 0.2)), Part("Cut", Line("#FFFFFF", 1.3, 0.25), rotation: 35), Part("Sparks", Quiet(Sparks("#FFD27F", 0, 3)))],
            [Emit(1, "Sparks", 18)]);
        yield return Effect(HitMagic,
            [Part("Flash", Glow("#C58CFF", 1.2, 0.3)), Part("Ring", Sparks("#E2C6FF", 20, 2.2)), Part("Motes", Quiet(Sparks("#FFFFFF", 0, 1.2)))],
            [Emit(1, "Motes", 10)]);
        yield return Effect(SlashArc, [Part("Cut", Line("#FFFFFF", 1.6, 0.3), rotation: -35), Part("Cross", Line("#FFE9A8", 1.6, 0.3), rotation: 35)]);
        yield return Effect(Beam,
        [
            Part("Charge", Glow("#7FE8FF", 0.9, 0.45)),
            Part("Ray", Stream("#7FE8FF", 240, 0.4, 0.3, 12, 0.16), rotation: -90),
            Part("Sender", attach: "sender"),
            Part("Receiver", attach: "receiver"),
            Part("Impact", Quiet(Glow("#E0FBFF", 1.3, 0.35)), parent: "Receiver"),
            Part("ImpactSparks", Quiet(Sparks("#7FE8FF", 0, 3)), parent: "Receiver"),
        ], [Emit(1, "Impact", 1), Emit(1, "ImpactSparks", 24)]);
        yield return Effect(Projectile,
        [
            Part("Orbs", Volley("#FFB347", 3, 0.08, 7, 0.5, 0.35), rotation: -90),
            Part("Sender", attach: "sender"),
            Part("Receiver", attach: "receiver"),
            Part("Impact", Quiet(Glow("#FFD9A0", 1.8, 0.4)), parent: "Receiver"),
            Part("ImpactSparks", Quiet(Sparks("#FFB347", 0, 3.5)), parent: "Receiver"),
        ], [Emit(1, "Impact", 1), Emit(1, "ImpactSparks", 30)]);
        yield return Effect(HealField, [Part("Motes", Rising("#7CFF9E", 60, 0.8, 2.4, 0.12))]);
        yield return Effect(HealSparkle, [Part("Glow", Glow("#B8FFC9", 1.0, 0.5)), Part("Sparkles", Rising("#7CFF9E", 40, 0.4, 0.8, 0.1)), Part("More", Quiet(Sparks("#FFFFFF", 0, 1)))], [Emit(1, "More", 8)]);
        yield return Effect(BuffAura, [Part("Glow", Glow("#FFD54F", 1.3, 0.6)), Part("Rise", Rising("#FFE082", 50, 0.6, 0.9, 0.1)), Part("Ring", Quiet(Sparks("#FFF3C4", 0, 1.8)))], [Emit(1, "Ring", 24)]);
        yield return Effect(BuffRing, [Part("Ring", Sparks("#FFD54F", 24, 1.6)), Part("More", Quiet(Sparks("#FFFFFF", 0, 1)))], [Emit(1, "More", 8)]);
        yield return Effect(SummonCircle, [Part("Circle", Circle("#C08CFF", 0.6, 1.0)), Part("Glow", Glow("#E6D0FF", 1.4, 1.0))]);
        yield return Effect(AppearSmoke, [Part("Smoke", Puffs("#E8E8E8", 12, 0.7))]);
        yield return Effect(DeadSmoke, [Part("Smoke", Puffs("#5A3F6E", 16, 1.0)), Part("Wisp", Rising("#B48CD8", 30, 0.6, 0.6, 0.1))]);
        yield return Effect(AwakeBurst, [Part("Flash", Glow("#FFE27A", 2.6, 0.6)), Part("Sparks", Sparks("#FFF0B0", 40, 4.5))]);
        yield return Effect(SkillNameBack, [Part("Glow", Quiet(Glow("#FFFFFF", 1.0, 0.6)))], [Emit(1, "Glow", 1)]);
        yield return Effect(WindGust, [Part("Gust", Stream("#FFFFFF", 120, 0.3, 0.35, 6, 0.08), rotation: 0)]);
        yield return Effect(Burst, [Part("Flash", Glow("#FF9A3C", 2.0, 0.4)), Part("Sparks", Sparks("#FFC98A", 32, 3.5))]);
    }

    private static (string, byte[]) Effect(string address, Fields[] objects, Fields[]? triggers = null) =>
        (address, JsonFields.Document(F(("format", "quorin-effect/1"), ("autoRelease", true), ("objects", objects), ("triggers", triggers ?? []))));

    private static Fields Part(string name, Fields? particles = null, double rotation = 0, string? attach = null, string? parent = null)
    {
        var part = F(("name", name));
        if (particles is not null) part["particles"] = particles;
        if (rotation != 0) part["rotation"] = rotation;
        if (attach is not null) part["attach"] = attach;
        if (parent is not null) part["parent"] = parent;
        return part;
    }

    /// <summary>A trigger's part that emits <paramref name="count"/> particles from the system <paramref name="target"/>.</summary>
    private static Fields Emit(int number, string target, int count) => F(("number", number), ("action", "emit"), ("target", target), ("count", count));

    /// <summary>
    /// A system that emits nothing of its own, for the particles a trigger emits: playing an effect plays every
    /// system in it, so a part that is to wait for its trigger must have nothing to emit until then.
    /// </summary>
    private static Fields Quiet(Fields system)
    {
        system.Remove("bursts");
        return system;
    }

    /// <summary>What every system shares: one cycle, no loop, additive light fading out, in front of the units.</summary>
    private static Fields Particles(string color, double duration, double lifetime, double size, params (string Name, object Value)[] more)
    {
        var system = F(("duration", duration), ("loop", false), ("lifetime", lifetime), ("size", size), ("color", color), ("blend", "additive"),
            ("colorOverLifetime", Fade), ("sortingOrder", Order), ("rate", 0.0), ("speed", 0.0), ("shape", F(("type", "point"))));
        foreach (var (name, value) in more) system[name] = value;
        return system;
    }

    private static Fields Once(int count) => F(("time", 0.0), ("count", count));

    /// <summary>One soft disc that swells and fades.</summary>
    private static Fields Glow(string color, double size, double lifetime) =>
        Particles(color, lifetime, lifetime, size, ("bursts", new[] { Once(1) }), ("sizeOverLifetime", new object[][] { [0.0, 0.5], [1.0, 1.2] }));

    /// <summary>A burst thrown out in every direction, left behind in the world and pulled down a little.</summary>
    private static Fields Sparks(string color, int count, double speed) =>
        Particles(color, 0.5, 0.45, 0.12, ("bursts", new[] { Once(count) }), ("speed", new[] { speed * 0.6, speed }), ("size", new[] { 0.08, 0.14 }),
            ("shape", F(("type", "circle"), ("radius", 0.1))), ("space", "world"), ("gravity", V(0, -3, 0)));

    /// <summary>A still line of dots across the emitter's x axis.</summary>
    private static Fields Line(string color, double length, double lifetime) =>
        Particles(color, lifetime, lifetime, 0.1, ("bursts", new[] { Once(40) }), ("shape", F(("type", "box"), ("size", new[] { length, 0.02 }))));

    /// <summary>A steady stream along the emitter's up axis.</summary>
    private static Fields Stream(string color, double rate, double duration, double lifetime, double speed, double size) =>
        Particles(color, duration, lifetime, size, ("rate", rate), ("speed", speed), ("space", "world"), ("shape", F(("type", "cone"), ("angle", 2.0), ("radius", 0.05))));

    /// <summary>A few big drops thrown one after another along the emitter's up axis.</summary>
    private static Fields Volley(string color, int count, double interval, double speed, double lifetime, double size) =>
        Particles(color, lifetime + count * interval, lifetime, size, ("bursts", new[] { F(("time", 0.0), ("count", 1), ("cycles", count), ("interval", interval)) }),
            ("speed", speed), ("space", "world"), ("shape", F(("type", "cone"), ("angle", 1.0), ("radius", 0.02))));

    /// <summary>Motes rising from a strip of the given width.</summary>
    private static Fields Rising(string color, double rate, double duration, double width, double size) =>
        Particles(color, duration, 0.7, size, ("rate", rate), ("speed", new[] { 0.8, 1.5 }), ("space", "world"), ("shape", F(("type", "box"), ("size", new[] { width, 0.1 }))));

    /// <summary>Motes standing on a ring.</summary>
    private static Fields Circle(string color, double radius, double duration) =>
        Particles(color, duration, 0.6, 0.1, ("rate", 90.0), ("speed", -0.2), ("shape", F(("type", "circle"), ("radius", radius))));

    /// <summary>Soft puffs of smoke drifting up, drawn over what lies behind rather than added to it.</summary>
    private static Fields Puffs(string color, int count, double lifetime) =>
        Particles(color, lifetime, lifetime, 0.5, ("bursts", new[] { Once(count) }), ("blend", "alpha"), ("speed", new[] { 0.3, 0.9 }), ("size", new[] { 0.3, 0.6 }),
            ("shape", F(("type", "circle"), ("radius", 0.3))), ("space", "world"), ("gravity", V(0, 0.8, 0)), ("sizeOverLifetime", new object[][] { [0.0, 0.6], [1.0, 1.4] }));
}
