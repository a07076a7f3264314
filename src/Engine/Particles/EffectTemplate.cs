using System.Numerics;
using System.Runtime.CompilerServices;
using Quorin.ContentFormats;

namespace Quorin.Engine.Particles;

/// <summary>
/// An effect as data: the objects of an effect instance with their particle systems and attach points, and
/// its numbered triggers, read from an effect file (docs/formats/effect.md). Effects are text
/// assets found by address among the resources, so the asset system can serve them as it serves the rest.
/// Each <see cref="Instantiate"/> builds a fresh instance whose root carries the <see cref="ParticleEffect"/>.
/// </summary>
public sealed class EffectTemplate
{
    private static readonly ConditionalWeakTable<TextAsset, EffectTemplate> Parsed = [];

    private readonly IReadOnlyList<EffectObjectSpec> _objects;
    private readonly IReadOnlyList<EffectTrigger> _triggers;
    private Template? _template;

    internal EffectTemplate(string name, bool autoRelease, IReadOnlyList<EffectObjectSpec> objects, IReadOnlyList<EffectTrigger> triggers)
    {
        Name = name;
        AutoRelease = autoRelease;
        _objects = objects;
        _triggers = triggers;
    }

    /// <summary>The name of the instance's root object.</summary>
    public string Name { get; }

    public bool AutoRelease { get; }

    /// <summary>The effect as an engine template, for code that instantiates templates.</summary>
    public Template AsTemplate => _template ??= new Template(Name, () => Build().SceneObject);

    /// <summary>
    /// The effect at the address of a text asset, read once per asset; none when there is no such asset.
    /// An asset that does not read as an effect is logged and gives none.
    /// </summary>
    public static EffectTemplate? Load(string address)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (Resources.Load<TextAsset>(address) is not { } asset) return null;
        if (Parsed.TryGetValue(asset, out var known)) return known;
        try
        {
            var template = Parse(NameOf(address), asset.Bytes);
            Parsed.AddOrUpdate(asset, template);
            return template;
        }
        catch (ContentFormatException error)
        {
            EngineLog.Error($"The effect \"{address}\" could not be read: {error.Message}");
            return null;
        }
    }

    /// <summary>Reads an effect; <paramref name="name"/> names its root object.</summary>
    /// <exception cref="ContentFormatException">The bytes are not an effect of the format, or break one of its bounds.</exception>
    public static EffectTemplate Parse(string name, ReadOnlySpan<byte> utf8) => EffectTemplateReader.Read(name, utf8);

    /// <summary>A fresh instance under <paramref name="parent"/>; its systems that play on awake start when it wakes.</summary>
    public ParticleEffect Instantiate(Transform? parent = null) => AsTemplate.Instantiate(parent).GetComponent<ParticleEffect>()!;

    private ParticleEffect Build()
    {
        var root = new SceneObject(Name);
        var effect = root.AddComponent<ParticleEffect>();
        effect.AutoRelease = AutoRelease;
        effect.Triggers.AddRange(_triggers);
        var made = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var part in _objects)
        {
            var sceneObject = new SceneObject(part.Name);
            var parent = part.Parent is { } parentName ? made[parentName] : root;
            var transform = sceneObject.Transform;
            transform.SetParent(parent.Transform, worldPositionStays: false);
            transform.LocalPosition = part.Position;
            transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(part.Rotation));
            transform.LocalScale = part.Scale;
            if (part.Attach is { } role) sceneObject.AddComponent<EffectAttachPoint>().Role = role;
            if (part.Particles is { } settings)
            {
                var system = sceneObject.AddComponent<ParticleSystem>();
                foreach (var apply in settings) apply(system);
            }
            made[part.Name] = sceneObject;
        }
        return effect;
    }

    private static string NameOf(string address) => address[(address.LastIndexOf('/') + 1)..];
}

/// <summary>One object of an effect template: its place under the root or an earlier object, and what it carries.</summary>
internal sealed record EffectObjectSpec(
    string Name,
    string? Parent,
    Vector3 Position,
    float Rotation,
    Vector3 Scale,
    AttachRole? Attach,
    IReadOnlyList<Action<ParticleSystem>>? Particles);
