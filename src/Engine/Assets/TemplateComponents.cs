using System.Text.Json;
using Quorin.Engine.UI;

namespace Quorin.Engine.Assets;

/// <summary>
/// The components a template from a bundle may put on its objects, by the name its layout gives.
/// Each reads its settings when the template is read and returns what adds the component to a new
/// object. The game registers its view scripts here; a name not registered refuses the template.
/// </summary>
public static class TemplateComponents
{
    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, Func<TemplateComponentSettings, Action<SceneObject>>> Factories = new(StringComparer.Ordinal);

    static TemplateComponents()
    {
        Register("Image", settings =>
        {
            var sprite = settings.Sprite("sprite");
            var color = settings.Color("color");
            return target =>
            {
                var image = target.AddComponent<Image>();
                image.Sprite = sprite;
                image.Color = color;
            };
        });
        Register("RawImage", settings =>
        {
            var texture = settings.Texture("texture");
            var color = settings.Color("color");
            return target =>
            {
                var image = target.AddComponent<RawImage>();
                image.Texture = texture;
                image.Color = color;
            };
        });
        Register("Label", settings =>
        {
            var text = settings.Text("text");
            var size = settings.Number("fontSize", 24f);
            var color = settings.Color("color");
            return target =>
            {
                var label = target.AddComponent<Label>();
                label.Text = text;
                label.FontSize = size;
                label.Color = color;
            };
        });
        Register("Canvas", _ => static target => target.AddComponent<Canvas>());
        Register("SkeletonGraphic", Skeletal.SkeletonGraphicTemplate.Read);
        Register("CanvasGroup", settings =>
        {
            var alpha = settings.Number("alpha", 1f);
            return target => target.AddComponent<CanvasGroup>().Alpha = alpha;
        });
        Register("SkeletonAnimation", Skeletal.SkeletonAnimationTemplate.Read);
        Register("SpriteRenderer", settings =>
        {
            var sprite = settings.Sprite("sprite");
            var color = settings.Color("color");
            var sortingOrder = (int)settings.Number("sortingOrder", 0f);
            return target =>
            {
                var renderer = target.AddComponent<Rendering.SpriteRenderer>();
                renderer.Sprite = sprite;
                renderer.Color = color;
                renderer.SortingOrder = sortingOrder;
            };
        });
    }

    /// <summary>Registers a component that has no settings of its own (a view script) under a name.</summary>
    public static void Register<T>(string name) where T : Component, new() => Register(name, static _ => static target => target.AddComponent<T>());

    public static void Register(string name, Func<TemplateComponentSettings, Action<SceneObject>> factory)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(factory);
        lock (Gate) Factories[name] = factory;
    }

    internal static Action<SceneObject> Create(string type, TemplateComponentSettings settings)
    {
        Func<TemplateComponentSettings, Action<SceneObject>>? factory;
        lock (Gate) Factories.TryGetValue(type, out factory);
        return (factory ?? throw new InvalidDataException($"The template {settings.TemplateName} uses the component \"{type}\", which is not registered."))(settings);
    }
}

/// <summary>The settings of one component in a template's layout, and the bundle its pictures come from.</summary>
public sealed class TemplateComponentSettings
{
    private readonly JsonElement _element;
    private readonly LoadedBundle _bundle;

    internal TemplateComponentSettings(string templateName, JsonElement element, LoadedBundle bundle)
    {
        TemplateName = templateName;
        _element = element;
        _bundle = bundle;
    }

    public string TemplateName { get; }

    public string Text(string name, string fallback = "") =>
        _element.TryGetProperty(name, out var value) ? value.GetString() ?? fallback : fallback;

    public float Number(string name, float fallback) =>
        _element.TryGetProperty(name, out var value) ? value.GetSingle() : fallback;

    public Color Color(string name) =>
        _element.TryGetProperty(name, out var value) ? Engine.Color.FromHex(value.GetString() ?? "") : Engine.Color.White;

    /// <summary>The sprite of a texture entry of the template's bundle; none when the setting is absent.</summary>
    public Sprite? Sprite(string name) => _element.TryGetProperty(name, out var value) ? _bundle.Load<Sprite>(value.GetString() ?? "") : null;

    public Texture2D? Texture(string name) => _element.TryGetProperty(name, out var value) ? _bundle.Load<Texture2D>(value.GetString() ?? "") : null;

    /// <summary>An entry of the template's bundle by its name, as a <typeparamref name="T"/>; none when the bundle lacks it.</summary>
    public T? Entry<T>(string entryName) where T : class => _bundle.Contains(entryName) ? _bundle.Load<T>(entryName) : null;

    /// <summary>The settings of each object of an array setting, in order; none when the setting is absent.</summary>
    public IEnumerable<TemplateComponentSettings> List(string name) =>
        _element.TryGetProperty(name, out var value) ? value.EnumerateArray().Select(item => new TemplateComponentSettings(TemplateName, item, _bundle)).ToList() : [];
}
