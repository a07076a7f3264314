using Quorin.ContentFormats;
using Quorin.ContentFormats.Effects;

namespace Quorin.ContentBuilder.Timelines;

/// <summary>
/// The particle effects of the sample timelines (the effect template format): hits whose trigger 1 adds
/// sparks, a beam and a projectile spanning from their sender to their receiver whose trigger 1 sets off
/// the impact there, casting, healing, buffing, summoning, appearing and dying looks, and the veil of the
/// field's dimming. Effects lie in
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
    public const string FieldDim = Folder + "field_dim";
    public const string FieldUndim = Folder + "field_undim";

    /// <summary>The field's veil lies over the background only: the cells, the units and every effect draw over it.</summary>
    private const int VeilOrder = -25000;

    private const float VeilSize = 40f;
    private const string VeilColor = "#000000";
    private const string VeilShown = "#FFFFFF80";
    private const string VeilGone = "#FFFFFF00";
    private const float VeilSeconds = 0.2f;

    /// <summary>In front of the units, whose orders run up to about 9000.</summary>
    private const int Order = 15000;

    private static readonly ColorKey[] Fade = [new(0f, "#FFFFFFFF"), new(0.6f, "#FFFFFFFF"), new(1f, "#FFFFFF00")];

    public static IEnumerable<(string Address, byte[] Json)> All()
    {
        yield return Effect(CastGlow, [Part("Glow", Glow("#9FD8FF", 1.2f, 0.5f)), Part("Motes", Rising("#CFEFFF", 30, 0.5f, 1.0f, 0.1f))]);
        yield return Effect(HitSlash,
            [Part("Flash", Glow("#FFF2C0", 1.0f, 0.2f)), Part("Cut", Line("#FFFFFF", 1.3f, 0.25f), rotation: 35), Part("Sparks", Quiet(Sparks("#FFD27F", 0, 3)))],
            [Emit(1, "Sparks", 18)]);
        yield return Effect(HitMagic,
            [Part("Flash", Glow("#C58CFF", 1.2f, 0.3f)), Part("Ring", Sparks("#E2C6FF", 20, 2.2f)), Part("Motes", Quiet(Sparks("#FFFFFF", 0, 1.2f)))],
            [Emit(1, "Motes", 10)]);
        yield return Effect(SlashArc, [Part("Cut", Line("#FFFFFF", 1.6f, 0.3f), rotation: -35), Part("Cross", Line("#FFE9A8", 1.6f, 0.3f), rotation: 35)]);
        yield return Effect(Beam,
        [
            Part("Charge", Glow("#7FE8FF", 0.9f, 0.45f)),
            Part("Ray", Stream("#7FE8FF", 240, 0.4f, 0.3f, 12, 0.16f), rotation: -90),
            Part("Sender", attach: "sender"),
            Part("Receiver", attach: "receiver"),
            Part("Impact", Quiet(Glow("#E0FBFF", 1.3f, 0.35f)), parent: "Receiver"),
            Part("ImpactSparks", Quiet(Sparks("#7FE8FF", 0, 3)), parent: "Receiver"),
        ], [Emit(1, "Impact", 1), Emit(1, "ImpactSparks", 24)]);
        yield return Effect(Projectile,
        [
            Part("Orbs", Volley("#FFB347", 3, 0.08f, 7, 0.5f, 0.35f), rotation: -90),
            Part("Sender", attach: "sender"),
            Part("Receiver", attach: "receiver"),
            Part("Impact", Quiet(Glow("#FFD9A0", 1.8f, 0.4f)), parent: "Receiver"),
            Part("ImpactSparks", Quiet(Sparks("#FFB347", 0, 3.5f)), parent: "Receiver"),
        ], [Emit(1, "Impact", 1), Emit(1, "ImpactSparks", 30)]);
        yield return Effect(HealField, [Part("Motes", Rising("#7CFF9E", 60, 0.8f, 2.4f, 0.12f))]);
        yield return Effect(HealSparkle, [Part("Glow", Glow("#B8FFC9", 1.0f, 0.5f)), Part("Sparkles", Rising("#7CFF9E", 40, 0.4f, 0.8f, 0.1f)), Part("More", Quiet(Sparks("#FFFFFF", 0, 1)))], [Emit(1, "More", 8)]);
        yield return Effect(BuffAura, [Part("Glow", Glow("#FFD54F", 1.3f, 0.6f)), Part("Rise", Rising("#FFE082", 50, 0.6f, 0.9f, 0.1f)), Part("Ring", Quiet(Sparks("#FFF3C4", 0, 1.8f)))], [Emit(1, "Ring", 24)]);
        yield return Effect(BuffRing, [Part("Ring", Sparks("#FFD54F", 24, 1.6f)), Part("More", Quiet(Sparks("#FFFFFF", 0, 1)))], [Emit(1, "More", 8)]);
        yield return Effect(SummonCircle, [Part("Circle", Circle("#C08CFF", 0.6f, 1.0f)), Part("Glow", Glow("#E6D0FF", 1.4f, 1.0f))]);
        yield return Effect(AppearSmoke, [Part("Smoke", Puffs("#E8E8E8", 12, 0.7f))]);
        yield return Effect(DeadSmoke, [Part("Smoke", Puffs("#5A3F6E", 16, 1.0f)), Part("Wisp", Rising("#B48CD8", 30, 0.6f, 0.6f, 0.1f))]);
        yield return Effect(AwakeBurst, [Part("Flash", Glow("#FFE27A", 2.6f, 0.6f)), Part("Sparks", Sparks("#FFF0B0", 40, 4.5f))]);
        yield return Effect(SkillNameBack, [Part("Glow", Quiet(Glow("#FFFFFF", 1.0f, 0.6f)))], [Emit(1, "Glow", 1)]);
        yield return Effect(WindGust, [Part("Gust", Stream("#FFFFFF", 120, 0.3f, 0.35f, 6, 0.08f), rotation: 0)]);
        yield return Effect(Burst, [Part("Flash", Glow("#FF9A3C", 2.0f, 0.4f)), Part("Sparks", Sparks("#FFC98A", 32, 3.5f))]);
        // The dimming fades a dark veil in over the background and holds it for as long as it plays; the undimming fades it out.
        yield return (FieldDim, Formats.Effect.Write(new EffectFile
        {
            Objects =
            [
                Part("FadeIn", Veil(VeilSeconds, 0f, [new(0f, VeilGone), new(1f, VeilShown)])),
                Part("Held", Veil(100000f, VeilSeconds, null) with { ColorOverLifetime = [new(0f, VeilShown), new(1f, VeilShown)] }),
            ],
        }));
        yield return (FieldUndim, Formats.Effect.Write(new EffectFile { Objects = [Part("FadeOut", Veil(VeilSeconds, 0f, [new(0f, VeilShown), new(1f, VeilGone)]))] }));
    }

    /// <summary>One dark square over the whole field, lying on the ground, from <paramref name="at"/> for <paramref name="lifetime"/> seconds.</summary>
    private static Particles Veil(float lifetime, float at, ColorKey[]? colors) => new()
    {
        Duration = VeilSeconds * 2f, Loop = false, Lifetime = lifetime, Size = VeilSize, Color = VeilColor, ColorOverLifetime = colors,
        SortingOrder = VeilOrder, Rate = 0f, Speed = 0f, Shape = Shape("point"), Texture = "none", MaxParticles = 1,
        Bursts = [new Burst { Time = at, Count = 1 }],
    };

    private static (string, byte[]) Effect(string address, EffectObject[] objects, Trigger[]? triggers = null) =>
        (address, Formats.Effect.Write(new EffectFile { AutoRelease = true, Objects = objects, Triggers = triggers ?? [] }));

    private static EffectObject Part(string name, Particles? particles = null, float rotation = 0, string? attach = null, string? parent = null) =>
        new() { Name = name, Particles = particles, Rotation = rotation != 0 ? rotation : null, Attach = attach, Parent = parent };

    /// <summary>A trigger's part that emits <paramref name="count"/> particles from the system <paramref name="target"/>.</summary>
    private static Trigger Emit(int number, string target, int count) => new() { Number = number, Action = "emit", Target = target, Count = count };

    /// <summary>
    /// A system that emits nothing of its own, for the particles a trigger emits: playing an effect plays every
    /// system in it, so a part that is to wait for its trigger must have nothing to emit until then.
    /// </summary>
    private static Particles Quiet(Particles system) => system with { Bursts = null };

    /// <summary>What every system shares: one cycle, no loop, additive light fading out, in front of the units.</summary>
    private static Particles Particles(string color, float duration, float lifetime, float size) => new()
    {
        Duration = duration, Loop = false, Lifetime = lifetime, Size = size, Color = color, Blend = "additive", ColorOverLifetime = Fade,
        SortingOrder = Order, Rate = 0f, Speed = 0f, Shape = Shape("point"),
    };

    private static Shape Shape(string type, float? radius = null, float? angle = null, float[]? size = null) => new() { Type = type, Radius = radius, Angle = angle, Size = size };

    private static Burst Once(int count) => new() { Time = 0f, Count = count };

    /// <summary>One soft halo, white at its heart, that swells and fades.</summary>
    private static Particles Glow(string color, float size, float lifetime) =>
        Particles(color, lifetime, lifetime, size) with { Bursts = [Once(1)], SizeOverLifetime = [new(0f, 0.5f), new(1f, 1.2f)], Shader = ParticleShaderCatalogue.Glow };

    /// <summary>A burst of glints thrown out in every direction, left behind in the world and pulled down a little.</summary>
    private static Particles Sparks(string color, int count, float speed) =>
        Particles(color, 0.5f, 0.45f, 0.12f) with
        {
            Shader = ParticleShaderCatalogue.Spark,
            Bursts = [Once(count)], Speed = new NumberRange(speed * 0.6f, speed), Size = new NumberRange(0.08f, 0.14f),
            Shape = Shape("circle", radius: 0.1f), Space = "world", Gravity = [0f, -3f, 0f],
        };

    /// <summary>A still line of dots across the emitter's x axis.</summary>
    private static Particles Line(string color, float length, float lifetime) =>
        Particles(color, lifetime, lifetime, 0.1f) with { Bursts = [Once(40)], Shape = Shape("box", size: [length, 0.02f]) };

    /// <summary>A steady stream along the emitter's up axis.</summary>
    private static Particles Stream(string color, float rate, float duration, float lifetime, float speed, float size) =>
        Particles(color, duration, lifetime, size) with { Rate = rate, Speed = speed, Space = "world", Shape = Shape("cone", radius: 0.05f, angle: 2f) };

    /// <summary>A few big drops thrown one after another along the emitter's up axis.</summary>
    private static Particles Volley(string color, int count, float interval, float speed, float lifetime, float size) =>
        Particles(color, lifetime + count * interval, lifetime, size) with
        {
            Bursts = [new Burst { Time = 0f, Count = 1, Cycles = count, Interval = interval }], Speed = speed, Space = "world",
            Shape = Shape("cone", radius: 0.02f, angle: 1f),
        };

    /// <summary>Motes rising from a strip of the given width.</summary>
    private static Particles Rising(string color, float rate, float duration, float width, float size) =>
        Particles(color, duration, 0.7f, size) with { Rate = rate, Speed = new NumberRange(0.8f, 1.5f), Space = "world", Shape = Shape("box", size: [width, 0.1f]) };

    /// <summary>Motes standing on a ring.</summary>
    private static Particles Circle(string color, float radius, float duration) =>
        Particles(color, duration, 0.6f, 0.1f) with { Rate = 90f, Speed = -0.2f, Shape = Shape("circle", radius: radius) };

    /// <summary>Soft puffs of smoke drifting up, drawn over what lies behind rather than added to it.</summary>
    private static Particles Puffs(string color, int count, float lifetime) =>
        Particles(color, lifetime, lifetime, 0.5f) with
        {
            Bursts = [Once(count)], Blend = "alpha", Speed = new NumberRange(0.3f, 0.9f), Size = new NumberRange(0.3f, 0.6f),
            Shape = Shape("circle", radius: 0.3f), Space = "world", Gravity = [0f, 0.8f, 0f], SizeOverLifetime = [new(0f, 0.6f), new(1f, 1.4f)],
        };
}
