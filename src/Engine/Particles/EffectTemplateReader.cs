/*
 * Turns the bytes of an effect file into an EffectTemplate, with names, counts and references
 * checked before an instance is built. The static Read decodes the file, then ReadObject and
 * ReadTrigger convert its entries through small helpers that mostly pass a missing value on as
 * null and throw a Fault naming the place of a bad one. Particle settings become a list of
 * actions, not data: ReadParticles makes it once, and EffectTemplate.Build runs it on each new
 * ParticleSystem. Objects are read before triggers, because trigger targets are looked up among
 * them.
 */
using System.Globalization;
using System.Numerics;
using Quorin.ContentFormats;
using Quorin.Engine.Rendering;
using Format = Quorin.ContentFormats.Effects;

namespace Quorin.Engine.Particles;

/// <summary>
/// Makes an effect template of an effect file (read with the bounds of every content format) within the
/// effect's own bounds: counts of objects, triggers, bursts and keys, the characters of names, and every
/// number finite and in its range.
/// </summary>
internal sealed class EffectTemplateReader
{
    public const int MaxObjects = 256;
    public const int MaxTriggers = 256;
    public const int MaxBursts = 64;
    public const int MaxKeys = 32;
    public const int MaxNameLength = 64;
    /// <summary>
    /// Caps a trigger's count, a burst's count, a burst's cycles and maxParticles, each on its own;
    /// the value itself is still allowed.
    /// </summary>
    public const int MaxParticleCount = 100_000;

    /// <summary>
    /// Serves both as the name of the template's root object and as the name of the file in every
    /// fault.
    /// </summary>
    private readonly string _name;

    private EffectTemplateReader(string name) => _name = name;

    /// <exception cref="ContentFormatException">The file breaks the format or one of its bounds.</exception>
    public static EffectTemplate Read(string name, ReadOnlySpan<byte> utf8)
    {
        ArgumentNullException.ThrowIfNull(name);
        var file = Formats.Effect.Read(utf8, name);
        return new EffectTemplateReader(name).Read(file);
    }

    /// <summary>
    /// Checks what one entry alone cannot show: that names are unique, that parents come first and
    /// that trigger targets exist.
    /// </summary>
    private EffectTemplate Read(Format.EffectFile file)
    {
        var objects = List(file.Objects, "$.objects", MaxObjects, ReadObject);
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var part in objects)
        {
            // The parent is looked up before the object's own name is added, so an object naming
            // itself or a later one is refused. EffectTemplate.Build relies on this order: it
            // fetches each parent from the objects already made.
            if (part.Parent is { } parent && !names.Contains(parent)) throw Fault("$.objects", $"the object \"{part.Name}\" hangs under \"{parent}\", which no object before it is");
            if (!names.Add(part.Name)) throw Fault("$.objects", $"two objects are named \"{part.Name}\"");
        }
        var triggers = List(file.Triggers, "$.triggers", MaxTriggers, ReadTrigger);
        foreach (var trigger in triggers)
        {
            // An empty target can only come from a trigger that gave none, since ObjectName
            // refuses an empty name, so it skips the lookup. The scan is linear, at most 256 × 256
            // = 65,536 comparisons under the bounds above.
            if (trigger.Target.Length > 0 && !objects.Any(o => o.Name == trigger.Target && o.Particles is not null))
            {
                throw Fault("$.triggers", $"a trigger {trigger.Number} acts on \"{trigger.Target}\", which is no object with particles");
            }
        }
        return new EffectTemplate(_name, file.AutoRelease, objects, triggers);
    }

    private EffectObjectSpec ReadObject(Format.EffectObject part, string path)
    {
        var attach = part.Attach switch
        {
            null => (AttachRole?)null,
            "sender" => AttachRole.Sender,
            "receiver" => AttachRole.Receiver,
            var other => throw Fault(path + ".attach", $"\"{other}\" is not \"sender\" or \"receiver\""),
        };
        // Missing parts get neutral defaults: no offset, no turn, scale one. Scale passes a
        // default z of 1, so [2, 3] becomes (2, 3, 1) and does not flatten the object, while a
        // position [2, 3] becomes (2, 3, 0). Rotation stays in degrees here; EffectTemplate.Build
        // converts it to radians.
        return new EffectObjectSpec(
            ObjectName(part.Name, path + ".name"),
            part.Parent is null ? null : ObjectName(part.Parent, path + ".parent"),
            Vector(part.Position, path + ".position") ?? Vector3.Zero,
            Finite(part.Rotation, path + ".rotation") ?? 0f,
            Vector(part.Scale, path + ".scale", defaultZ: 1f) ?? Vector3.One,
            attach,
            part.Particles is { } particles ? ReadParticles(particles, path + ".particles") : null);
    }

    private EffectTrigger ReadTrigger(Format.Trigger trigger, string path)
    {
        var action = trigger.Action switch
        {
            "play" => TriggerAction.Play,
            "stop" => TriggerAction.Stop,
            "clear" => TriggerAction.Clear,
            "emit" => TriggerAction.Emit,
            var other => throw Fault(path + ".action", $"\"{other}\" is not \"play\", \"stop\", \"clear\" or \"emit\""),
        };
        var count = Whole(trigger.Count, path + ".count", 0, MaxParticleCount) ?? 0;
        // A missing count has become 0 by now, so this refuses an emit trigger with no count as
        // well as one with an explicit 0. The other actions may leave it out.
        if (action == TriggerAction.Emit && count == 0) throw Fault(path + ".count", "is needed above 0 to emit");
        return new EffectTrigger(
            trigger.Number,
            action,
            trigger.Target is null ? "" : ObjectName(trigger.Target, path + ".target"),
            Finite(trigger.Delay, path + ".delay", 0f) ?? 0f,
            count);
    }

    /// <summary>
    /// The values are checked here, while the file is read; the returned actions only assign them.
    /// Keep checks out of the lambdas, or a bad file would fail at instantiation instead of at
    /// loading.
    /// </summary>
    private List<Action<ParticleSystem>> ReadParticles(Format.Particles particles, string path)
    {
        var settings = new List<Action<ParticleSystem>>();
        // Queues a setting only when the file gave a value, so a missing one leaves the system's
        // own default untouched.
        void Set<T>(T? value, Action<ParticleSystem, T> apply) where T : struct
        {
            if (value is { } found) settings.Add(system => apply(system, found));
        }
        var duration = Finite(particles.Duration, path + ".duration", 0f);
        // Finite lets 0 through, so it is refused separately. A missing duration is null, which
        // does not equal 0, and passes.
        if (duration == 0f) throw Fault(path + ".duration", "is above 0");
        Set(duration, static (s, v) => s.Duration = v);
        Set(particles.Loop, static (s, v) => s.Loop = v);
        Set(Range(particles.Lifetime, path + ".lifetime", nonNegative: true), static (s, v) => s.StartLifetime = v);
        Set(Range(particles.Speed, path + ".speed"), static (s, v) => s.StartSpeed = v);
        Set(Range(particles.Size, path + ".size", nonNegative: true), static (s, v) => s.StartSize = v);
        Set(Range(particles.Rotation, path + ".rotation"), static (s, v) => s.StartRotation = v);
        Set(Range(particles.AngularVelocity, path + ".angularVelocity"), static (s, v) => s.AngularVelocity = v);
        Set(Colors(particles.Color, path + ".color"), static (s, v) => s.StartColor = v);
        Set(Vector(particles.Gravity, path + ".gravity"), static (s, v) => s.Gravity = v);
        Set(particles.Space switch
        {
            null => (SimulationSpace?)null,
            "local" => SimulationSpace.Local,
            "world" => SimulationSpace.World,
            var other => throw Fault(path + ".space", $"\"{other}\" is not \"local\" or \"world\""),
        }, static (s, v) => s.SimulationSpace = v);
        Set(Finite(particles.SimulationSpeed, path + ".simulationSpeed", 0f), static (s, v) => s.SimulationSpeed = v);
        Set(Whole(particles.MaxParticles, path + ".maxParticles", 0, MaxParticleCount), static (s, v) => s.MaxParticles = v);
        Set(particles.PlayOnAwake, static (s, v) => s.PlayOnAwake = v);
        // A given seed must also switch off automatic seeding; without one, neither property is
        // touched.
        Set(particles.Seed, static (s, v) =>
        {
            s.UseAutoRandomSeed = false;
            s.RandomSeed = v;
        });
        Set(Finite(particles.Rate, path + ".rate", 0f), static (s, v) => s.RateOverTime = v);
        var bursts = List(particles.Bursts, path + ".bursts", MaxBursts, ReadBurst);
        // The burst list is shared by all instances of the template, so its entries are added to
        // each system's own list and the list itself is not handed over.
        if (bursts.Count > 0) settings.Add(s => s.Bursts.AddRange(bursts));
        if (particles.Shape is { } shape)
        {
            var read = ReadShape(shape, path + ".shape");
            settings.Add(s => s.Shape = read);
        }
        if (particles.SizeOverLifetime is { } sizeKeys)
        {
            // Only the number of keys is checked here; an ArgumentException from the curve's
            // constructor becomes a fault through Build.
            var keys = Keys(sizeKeys, path + ".sizeOverLifetime", static (key, _) => (key.Time, key.Value));
            var curve = Build(path + ".sizeOverLifetime", () => new ParticleCurve(keys));
            settings.Add(s => s.SizeOverLifetime = curve);
        }
        if (particles.ColorOverLifetime is { } colorKeys)
        {
            var keys = Keys(colorKeys, path + ".colorOverLifetime", (key, place) => (key.Time, ColorOf(key.Color, place)));
            var gradient = Build(path + ".colorOverLifetime", () => new ParticleGradient(keys));
            settings.Add(s => s.ColorOverLifetime = gradient);
        }
        Set(Vector(particles.VelocityOverLifetime, path + ".velocityOverLifetime"), static (s, v) => s.VelocityOverLifetime = v);
        Set(particles.Blend switch
        {
            null => (BlendMode?)null,
            "alpha" => BlendMode.Alpha,
            "additive" => BlendMode.Additive,
            var other => throw Fault(path + ".blend", $"\"{other}\" is not \"alpha\" or \"additive\""),
        }, static (s, v) => s.BlendMode = v);
        // Set skips null, so "none", which has to assign null, queues its own action. A missing
        // texture and "dot" queue nothing and keep the texture the system starts with.
        switch (particles.Texture)
        {
            case null or "dot":
                break;
            case "none":
                settings.Add(static s => s.Texture = null);
                break;
            case var other:
                throw Fault(path + ".texture", $"\"{other}\" is not \"dot\" or \"none\"");
        }
        Set(Whole(particles.SortingOrder, path + ".sortingOrder", short.MinValue, short.MaxValue), static (s, v) => s.SortingOrder = v);
        if (particles.Shader is { } shader)
        {
            // Checks only the characters and length of the name, not whether such a shader exists.
            var name = ObjectName(shader, path + ".shader");
            settings.Add(s => s.ShaderName = name);
        }
        return settings;
    }

    /// <summary>
    /// Time and interval fall back to 0 and cycles to 1; count has no fallback.
    /// </summary>
    private ParticleBurst ReadBurst(Format.Burst burst, string path) => Build(path, () => new ParticleBurst(
        Finite(burst.Time, path + ".time", 0f) ?? 0f,
        Whole(burst.Count, path + ".count", 0, MaxParticleCount)!.Value,
        Whole(burst.Cycles, path + ".cycles", 1, MaxParticleCount) ?? 1,
        Finite(burst.Interval, path + ".interval", 0f) ?? 0f));

    private ParticleShape ReadShape(Format.Shape shape, string path)
    {
        // Read ahead of the switch, so a bad radius is a fault even for a point or a box, which do
        // not use it. Angle and size are read only for the shape that needs them.
        var radius = Finite(shape.Radius, path + ".radius", 0f) ?? 1f;
        return shape.Type switch
        {
            "point" => ParticleShape.Point,
            "circle" => ParticleShape.Circle(radius),
            "cone" => Build(path + ".angle", () => ParticleShape.Cone(Finite(shape.Angle, path + ".angle", 0f) ?? 25f, radius)),
            "box" => Build(path + ".size", () => ParticleShape.Box(Vector(shape.Size, path + ".size") is { } size ? new Vector2(size.X, size.Y) : Vector2.One)),
            var other => throw Fault(path + ".type", $"\"{other}\" is not \"point\", \"circle\", \"cone\" or \"box\""),
        };
    }

    /// <summary>A name of an object within the effect or of a particle shader: 1 to 64 letters, digits, '_', '-' or '.'.</summary>
    public static bool IsName(string name) =>
        name.Length is > 0 and <= MaxNameLength && name.All(static c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.');

    private string ObjectName(string name, string path) =>
        IsName(name) ? name : throw Fault(path, $"\"{name}\" is not 1 to {MaxNameLength} letters, digits, '_', '-' or '.'");

    /// <summary>
    /// A missing list counts as empty. The size is checked before any entry is read, and the spread
    /// runs the whole Select at once, so a bad entry throws here and not later. Each entry gets its
    /// own path, such as "$.objects[3]".
    /// </summary>
    private List<TOut> List<TIn, TOut>(IReadOnlyList<TIn>? items, string path, int max, Func<TIn, string, TOut> read)
    {
        if (items is null) return [];
        if (items.Count > max) throw Fault(path, $"is not a list of at most {max}");
        return [.. items.Select((item, i) => read(item, $"{path}[{i}]"))];
    }

    /// <summary>1 to 32 keys, each made by <paramref name="read"/>.</summary>
    private (float Time, T Value)[] Keys<TKey, T>(IReadOnlyList<TKey> keys, string path, Func<TKey, string, (float, T)> read) =>
        keys.Count is 0 or > MaxKeys ? throw Fault(path, $"is not a list of 1 to {MaxKeys} keys") : [.. keys.Select((key, i) => read(key, $"{path}[{i}]"))];

    /// <summary>Makes a value whose constructor checks it, the check's complaint becoming a fault of the file here.</summary>
    private T Build<T>(string path, Func<T> make)
    {
        try
        {
            return make();
        }
        catch (ArgumentException error)
        {
            // EffectTemplate.Load catches only ContentFormatException, so an ArgumentException
            // left as it is would escape to its caller instead of being logged.
            throw Fault(path, "is out of range: " + error.Message);
        }
    }

    /// <summary>
    /// Null passes through as "not given". The finite test is needed beside the comparison because
    /// NaN &lt; min is false. The default min is below no finite number, so it means "no lower
    /// bound" and also selects the shorter message.
    /// </summary>
    private float? Finite(float? value, string path, float min = float.MinValue)
    {
        if (value is not { } number) return null;
        if (!float.IsFinite(number) || number < min)
        {
            throw Fault(path, min == float.MinValue ? "is not a finite number" : $"is not a finite number of {min.ToString(CultureInfo.InvariantCulture)} or more");
        }
        return number;
    }

    /// <summary>
    /// Both ends are included, and null passes through for the caller to give a default.
    /// </summary>
    private int? Whole(int? value, string path, int min, int max) =>
        value is not { } number || (number >= min && number <= max) ? value : throw Fault(path, $"is not a whole number from {min} to {max}");

    /// <summary>[x, y] or [x, y, z]; a missing z is <paramref name="defaultZ"/>.</summary>
    private Vector3? Vector(IReadOnlyList<float>? value, string path, float defaultZ = 0f)
    {
        if (value is null) return null;
        if (value.Count is not (2 or 3)) throw Fault(path, "is not [x, y] or [x, y, z]");
        return new Vector3(Finite(value[0], path)!.Value, Finite(value[1], path)!.Value, value.Count == 3 ? Finite(value[2], path)!.Value : defaultZ);
    }

    private FloatRange? Range(Format.NumberRange? value, string path, bool nonNegative = false)
    {
        if (value is not { } range) return null;
        var min = nonNegative ? 0f : float.MinValue;
        var (low, high) = (Finite(range.Min, path, min)!.Value, Finite(range.Max, path, min)!.Value);
        // Equal ends are allowed and give a fixed value; 3 to 1 is refused, not swapped.
        if (low > high) throw Fault(path, $"runs from {low} down to {high}");
        return new FloatRange(low, high);
    }

    private ColorRange? Colors(Format.ColorRange? value, string path) =>
        value is { } range ? new ColorRange(ColorOf(range.First, path), ColorOf(range.Second, path)) : null;

    private Color ColorOf(string hex, string path)
    {
        try
        {
            return Color.FromHex(hex);
        }
        catch (FormatException)
        {
            throw Fault(path, $"\"{hex}\" is not a colour \"#RRGGBB\" or \"#RRGGBBAA\"");
        }
    }

    /// <summary>
    /// Returns the exception without throwing it, so callers can write "throw Fault(...)" inside
    /// switch arms and conditional expressions.
    /// </summary>
    private ContentFormatException Fault(string path, string problem) => Formats.Effect.Fault(_name, $"is wrong at {path}: {problem}");
}
