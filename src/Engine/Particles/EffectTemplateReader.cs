using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Quorin.Engine.Rendering;

namespace Quorin.Engine.Particles;

/// <summary>
/// Reads the effect template format with bounds: size, depth, counts of objects, keys, bursts and
/// triggers, the characters of names, and every number finite and in its range. Members it does not
/// know are refused, so a misspelt setting does not pass silently.
/// </summary>
internal static class EffectTemplateReader
{
    public const string FormatName = "quorin-effect/1";
    public const int MaxBytes = 1 << 20;
    public const int MaxObjects = 256;
    public const int MaxTriggers = 256;
    public const int MaxBursts = 64;
    public const int MaxKeys = 32;
    public const int MaxNameLength = 64;
    public const int MaxParticleCount = 100_000;

    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 8, CommentHandling = JsonCommentHandling.Skip };

    public static EffectTemplate Read(string name, ReadOnlySpan<byte> utf8)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (utf8.Length > MaxBytes) throw new FormatException($"An effect is at most {MaxBytes} bytes; this one has {utf8.Length}.");
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(utf8.ToArray(), Options);
        }
        catch (JsonException error)
        {
            throw new FormatException($"Not JSON: {error.Message}", error);
        }
        using (document)
        {
            var root = new Node(document.RootElement, "$");
            root.Only("format", "autoRelease", "objects", "triggers");
            if (root.String("format") != FormatName) throw new FormatException($"$.format is not \"{FormatName}\".");
            var objects = root.List("objects", MaxObjects, ReadObject);
            var names = new HashSet<string>(StringComparer.Ordinal);
            foreach (var part in objects)
            {
                if (part.Parent is { } parent && !names.Contains(parent)) throw new FormatException($"The object \"{part.Name}\" hangs under \"{parent}\", which no object before it is.");
                if (!names.Add(part.Name)) throw new FormatException($"Two objects are named \"{part.Name}\".");
            }
            var triggers = root.List("triggers", MaxTriggers, ReadTrigger);
            foreach (var trigger in triggers)
            {
                if (trigger.Target.Length > 0 && !objects.Any(o => o.Name == trigger.Target && o.Particles is not null))
                    throw new FormatException($"A trigger {trigger.Number} acts on \"{trigger.Target}\", which is no object with particles.");
            }
            return new EffectTemplate(name, root.Bool("autoRelease") ?? false, objects, triggers);
        }
    }

    private static EffectObjectSpec ReadObject(Node node)
    {
        node.Only("name", "parent", "position", "rotation", "scale", "attach", "particles");
        var attach = node.String("attach") switch
        {
            null => (AttachRole?)null,
            "sender" => AttachRole.Sender,
            "receiver" => AttachRole.Receiver,
            var other => throw node.Fault("attach", $"\"{other}\" is not \"sender\" or \"receiver\""),
        };
        return new EffectObjectSpec(
            ObjectName(node, "name") ?? throw node.Fault("name", "is missing"),
            ObjectName(node, "parent"),
            node.Vector("position") ?? Vector3.Zero,
            node.Number("rotation") ?? 0f,
            node.Vector("scale", defaultZ: 1f) ?? Vector3.One,
            attach,
            node.Child("particles") is { } particles ? ReadParticles(particles) : null);
    }

    private static EffectTrigger ReadTrigger(Node node)
    {
        node.Only("number", "action", "target", "delay", "count");
        var action = node.String("action") switch
        {
            "play" => TriggerAction.Play,
            "stop" => TriggerAction.Stop,
            "clear" => TriggerAction.Clear,
            "emit" => TriggerAction.Emit,
            var other => throw node.Fault("action", $"\"{other}\" is not \"play\", \"stop\", \"clear\" or \"emit\""),
        };
        var count = (int)(node.Integer("count", 0, MaxParticleCount) ?? 0);
        if (action == TriggerAction.Emit && count == 0) throw node.Fault("count", "is needed above 0 to emit");
        return new EffectTrigger(
            (int)(node.Integer("number", int.MinValue, int.MaxValue) ?? throw node.Fault("number", "is missing")),
            action,
            ObjectName(node, "target") ?? "",
            node.Number("delay", 0f) ?? 0f,
            count);
    }

    private static List<Action<ParticleSystem>> ReadParticles(Node node)
    {
        node.Only(
            "duration", "loop", "lifetime", "speed", "size", "rotation", "angularVelocity", "color", "gravity", "space",
            "simulationSpeed", "maxParticles", "playOnAwake", "seed", "rate", "bursts", "shape", "sizeOverLifetime",
            "colorOverLifetime", "velocityOverLifetime", "blend", "texture", "sortingOrder");
        var settings = new List<Action<ParticleSystem>>();
        void Set<T>(T? value, Action<ParticleSystem, T> apply) where T : struct
        {
            if (value is { } found) settings.Add(system => apply(system, found));
        }
        var duration = node.Number("duration", 0f);
        if (duration == 0f) throw node.Fault("duration", "is above 0");
        Set(duration, static (s, v) => s.Duration = v);
        Set(node.Bool("loop"), static (s, v) => s.Loop = v);
        Set(node.Range("lifetime", nonNegative: true), static (s, v) => s.StartLifetime = v);
        Set(node.Range("speed"), static (s, v) => s.StartSpeed = v);
        Set(node.Range("size", nonNegative: true), static (s, v) => s.StartSize = v);
        Set(node.Range("rotation"), static (s, v) => s.StartRotation = v);
        Set(node.Range("angularVelocity"), static (s, v) => s.AngularVelocity = v);
        Set(node.Colors("color"), static (s, v) => s.StartColor = v);
        Set(node.Vector("gravity"), static (s, v) => s.Gravity = v);
        Set(node.String("space") switch
        {
            null => (SimulationSpace?)null,
            "local" => SimulationSpace.Local,
            "world" => SimulationSpace.World,
            var other => throw node.Fault("space", $"\"{other}\" is not \"local\" or \"world\""),
        }, static (s, v) => s.SimulationSpace = v);
        Set(node.Number("simulationSpeed", 0f), static (s, v) => s.SimulationSpeed = v);
        Set(node.Integer("maxParticles", 0, MaxParticleCount), static (s, v) => s.MaxParticles = (int)v);
        Set(node.Bool("playOnAwake"), static (s, v) => s.PlayOnAwake = v);
        Set(node.Integer("seed", 0, uint.MaxValue), static (s, v) =>
        {
            s.UseAutoRandomSeed = false;
            s.RandomSeed = (uint)v;
        });
        Set(node.Number("rate", 0f), static (s, v) => s.RateOverTime = v);
        var bursts = node.List("bursts", MaxBursts, ReadBurst);
        if (bursts.Count > 0) settings.Add(s => s.Bursts.AddRange(bursts));
        if (node.Child("shape") is { } shape)
        {
            var read = ReadShape(shape);
            settings.Add(s => s.Shape = read);
        }
        if (node.Keys("sizeOverLifetime", static (n, i) => n.NumberAt(i)) is { } sizeKeys)
        {
            var curve = node.Build("sizeOverLifetime", () => new ParticleCurve(sizeKeys));
            settings.Add(s => s.SizeOverLifetime = curve);
        }
        if (node.Keys("colorOverLifetime", static (n, i) => n.ColorAt(i)) is { } colorKeys)
        {
            var gradient = node.Build("colorOverLifetime", () => new ParticleGradient(colorKeys));
            settings.Add(s => s.ColorOverLifetime = gradient);
        }
        Set(node.Vector("velocityOverLifetime"), static (s, v) => s.VelocityOverLifetime = v);
        Set(node.String("blend") switch
        {
            null => (BlendMode?)null,
            "alpha" => BlendMode.Alpha,
            "additive" => BlendMode.Additive,
            var other => throw node.Fault("blend", $"\"{other}\" is not \"alpha\" or \"additive\""),
        }, static (s, v) => s.BlendMode = v);
        switch (node.String("texture"))
        {
            case null or "dot":
                break;
            case "none":
                settings.Add(static s => s.Texture = null);
                break;
            case var other:
                throw node.Fault("texture", $"\"{other}\" is not \"dot\" or \"none\"");
        }
        Set(node.Integer("sortingOrder", short.MinValue, short.MaxValue), static (s, v) => s.SortingOrder = (int)v);
        return settings;
    }

    private static ParticleBurst ReadBurst(Node node)
    {
        node.Only("time", "count", "cycles", "interval");
        return node.Build("", () => new ParticleBurst(
            node.Number("time", 0f) ?? 0f,
            (int)(node.Integer("count", 0, MaxParticleCount) ?? throw node.Fault("count", "is missing")),
            (int)(node.Integer("cycles", 1, MaxParticleCount) ?? 1),
            node.Number("interval", 0f) ?? 0f));
    }

    private static ParticleShape ReadShape(Node node)
    {
        node.Only("type", "radius", "angle", "size");
        var radius = node.Number("radius", 0f) ?? 1f;
        return node.String("type") switch
        {
            "point" => ParticleShape.Point,
            "circle" => ParticleShape.Circle(radius),
            "cone" => node.Build("angle", () => ParticleShape.Cone(node.Number("angle", 0f) ?? 25f, radius)),
            "box" => node.Build("size", () => ParticleShape.Box(node.Vector("size") is { } size ? new Vector2(size.X, size.Y) : Vector2.One)),
            var other => throw node.Fault("type", $"\"{other}\" is not \"point\", \"circle\", \"cone\" or \"box\""),
        };
    }

    /// <summary>A name of an object within the effect: 1 to 64 letters, digits, '_', '-' or '.'.</summary>
    private static string? ObjectName(Node node, string member)
    {
        if (node.String(member) is not { } name) return null;
        if (name.Length is 0 or > MaxNameLength || !name.All(static c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.'))
            throw node.Fault(member, $"\"{name}\" is not 1 to {MaxNameLength} letters, digits, '_', '-' or '.'");
        return name;
    }

    /// <summary>A JSON value with its path, for reading members and saying where a fault lies.</summary>
    private readonly struct Node(JsonElement element, string path)
    {
        public FormatException Fault(string member, string problem) =>
            new(member.Length == 0 ? $"{path} {problem}." : $"{path}.{member} {problem}.");

        /// <summary>Refuses an object with members other than these.</summary>
        public void Only(params string[] members)
        {
            if (element.ValueKind != JsonValueKind.Object) throw new FormatException($"{path} is not an object.");
            foreach (var property in element.EnumerateObject())
            {
                if (!members.Contains(property.Name, StringComparer.Ordinal)) throw new FormatException($"{path} has an unknown member \"{property.Name}\".");
            }
        }

        public Node? Child(string member) => Member(member) is { } value ? new Node(value, $"{path}.{member}") : null;

        public string? String(string member) => Member(member) switch
        {
            null => null,
            { ValueKind: JsonValueKind.String } value => value.GetString(),
            _ => throw Fault(member, "is not a string"),
        };

        public bool? Bool(string member) => Member(member) switch
        {
            null => null,
            { ValueKind: JsonValueKind.True } => true,
            { ValueKind: JsonValueKind.False } => false,
            _ => throw Fault(member, "is not true or false"),
        };

        /// <summary>A finite number, not below <paramref name="min"/>.</summary>
        public float? Number(string member, float min = float.MinValue) =>
            Member(member) is { } value ? Finite(value, member, min) : null;

        public long? Integer(string member, long min, long max)
        {
            if (Member(member) is not { } value) return null;
            if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt64(out var number) || number < min || number > max)
                throw Fault(member, $"is not a whole number from {min} to {max}");
            return number;
        }

        /// <summary>[x, y] or [x, y, z]; a missing z is <paramref name="defaultZ"/>.</summary>
        public Vector3? Vector(string member, float defaultZ = 0f)
        {
            if (Member(member) is not { } value) return null;
            if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() is not (2 or 3)) throw Fault(member, "is not [x, y] or [x, y, z]");
            var z = value.GetArrayLength() == 3 ? Finite(value[2], member, float.MinValue) : defaultZ;
            return new Vector3(Finite(value[0], member, float.MinValue), Finite(value[1], member, float.MinValue), z);
        }

        /// <summary>A number, or [min, max].</summary>
        public FloatRange? Range(string member, bool nonNegative = false)
        {
            if (Member(member) is not { } value) return null;
            var min = nonNegative ? 0f : float.MinValue;
            if (value.ValueKind == JsonValueKind.Number) return new FloatRange(Finite(value, member, min));
            if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 2) throw Fault(member, "is not a number or [min, max]");
            var (low, high) = (Finite(value[0], member, min), Finite(value[1], member, min));
            if (low > high) throw Fault(member, $"runs from {low} down to {high}");
            return new FloatRange(low, high);
        }

        /// <summary>A colour, or [first, second].</summary>
        public ColorRange? Colors(string member)
        {
            if (Member(member) is not { } value) return null;
            if (value.ValueKind == JsonValueKind.String) return new ColorRange(ColorOf(value, member));
            if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 2) throw Fault(member, "is not a colour or [first, second]");
            return new ColorRange(ColorOf(value[0], member), ColorOf(value[1], member));
        }

        /// <summary>[[time, value], ...] with 1 to 32 keys, each read by <paramref name="value"/> from its second element.</summary>
        public (float Time, T Value)[]? Keys<T>(string member, Func<Node, int, T> value)
        {
            if (Member(member) is not { } keys) return null;
            if (keys.ValueKind != JsonValueKind.Array || keys.GetArrayLength() is 0 or > MaxKeys) throw Fault(member, $"is not a list of 1 to {MaxKeys} keys");
            var result = new (float, T)[keys.GetArrayLength()];
            for (var i = 0; i < result.Length; i++)
            {
                var key = new Node(keys[i], $"{path}.{member}[{i}]");
                if (keys[i].ValueKind != JsonValueKind.Array || keys[i].GetArrayLength() != 2) throw key.Fault("", "is not [time, value]");
                result[i] = (key.NumberAt(0), value(key, 1));
            }
            return result;
        }

        public float NumberAt(int index) => Finite(element[index], $"[{index}]", float.MinValue);

        public Color ColorAt(int index) => ColorOf(element[index], $"[{index}]");

        /// <summary>A list of up to <paramref name="max"/> objects; an absent member is an empty list.</summary>
        public List<T> List<T>(string member, int max, Func<Node, T> read)
        {
            if (Member(member) is not { } items) return [];
            if (items.ValueKind != JsonValueKind.Array || items.GetArrayLength() > max) throw Fault(member, $"is not a list of at most {max}");
            var result = new List<T>(items.GetArrayLength());
            var i = 0;
            foreach (var item in items.EnumerateArray()) result.Add(read(new Node(item, $"{path}.{member}[{i++}]")));
            return result;
        }

        /// <summary>Makes a value whose constructor checks it, the check's complaint becoming a format fault here.</summary>
        public T Build<T>(string member, Func<T> make)
        {
            try
            {
                return make();
            }
            catch (ArgumentException error)
            {
                throw Fault(member, "is out of range: " + error.Message);
            }
        }

        private JsonElement? Member(string member) =>
            element.TryGetProperty(member, out var value) && value.ValueKind != JsonValueKind.Null ? value : null;

        private float Finite(JsonElement value, string member, float min)
        {
            if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out var number) || !double.IsFinite(number) || Math.Abs(number) > float.MaxValue || number < min)
                throw Fault(member, min == float.MinValue ? "is not a finite number" : $"is not a finite number of {min.ToString(CultureInfo.InvariantCulture)} or more");
            return (float)number;
        }

        private Color ColorOf(JsonElement value, string member)
        {
            if (value.ValueKind != JsonValueKind.String) throw Fault(member, "is not a colour \"#RRGGBB\" or \"#RRGGBBAA\"");
            try
            {
                return Color.FromHex(value.GetString()!);
            }
            catch (FormatException)
            {
                throw Fault(member, $"\"{value.GetString()}\" is not a colour \"#RRGGBB\" or \"#RRGGBBAA\"");
            }
        }
    }
}
