namespace Quorin.Engine.Timeline;

/// <summary>One object of a timeline template as read from the file, and how to build a copy of it.</summary>
internal sealed class TemplateObject(string name, bool active, bool rect)
{
    public string Name { get; } = name;

    public bool Active { get; } = active;

    public bool Rect { get; } = rect;

    public List<TimelineValues.MemberValue> TransformValues { get; init; } = [];

    public List<(TimelineTypes.ComponentType Type, List<TimelineValues.MemberValue> Values)> Components { get; init; } = [];

    public List<TemplateObject> Children { get; init; } = [];

    /// <summary>The object's own timeline; the root always has one.</summary>
    public TemplateTimeline? Timeline { get; set; }

    /// <summary>Builds a copy of the tree; the values that name objects are set once the whole copy exists, before it wakes.</summary>
    public SceneObject Build(TimelineTemplate template)
    {
        var references = new List<(Component Component, TimelineValues.MemberValue Value)>();
        var root = Build(template, null, references);
        foreach (var (component, value) in references)
        {
            value.Set(component, TimelineValues.Resolve(Find(root, value.ObjectPath!), value.Type, value.Path, value.ObjectPath!));
        }
        return root;
    }

    private SceneObject Build(TimelineTemplate template, Transform? parent, List<(Component, TimelineValues.MemberValue)> references)
    {
        var sceneObject = new SceneObject(Name, Rect);
        if (parent is not null) sceneObject.Transform.SetParent(parent, worldPositionStays: false);
        foreach (var value in TransformValues) value.Apply(sceneObject.Transform);
        TimelineDirector? director = null;
        if (Timeline is { } timeline)
        {
            director = sceneObject.AddComponent<TimelineDirector>();
            director.Asset = timeline.Asset;
            director.UpdateMode = timeline.UpdateMode;
            director.PlayOnAwake = timeline.PlayOnAwake;
            director.Template = template;
        }
        foreach (var (type, values) in Components)
        {
            var component = type.Add(sceneObject);
            foreach (var value in values)
            {
                if (value.ObjectPath is null) value.Apply(component);
                else references.Add((component, value));
            }
            if (component is ITemplateComponent built) built.OnValuesSet();
        }
        foreach (var child in Children) child.Build(template, sceneObject.Transform, references);
        if (director is not null)
        {
            foreach (var (track, path) in Timeline!.Bindings) director.SetBinding(track, Find(sceneObject, path));
        }
        if (!Active) sceneObject.SetActive(false);
        return sceneObject;
    }

    /// <summary>The object at a path of child names below <paramref name="owner"/>; "" is the owner itself.</summary>
    public static SceneObject? Find(SceneObject owner, string path) =>
        path.Length == 0 ? owner : owner.Transform.Find(path)?.SceneObject;

    /// <summary>The values of the components of this tree that name an object, with their objects' paths.</summary>
    public IEnumerable<TimelineValues.MemberValue> References() =>
        Components.SelectMany(static c => c.Values).Where(static v => v.ObjectPath is not null).Concat(Children.SelectMany(static c => c.References()));

    /// <summary>Whether a path of child names leads to an object of this tree.</summary>
    public bool Contains(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = current.Children.Find(child => child.Name == part);
            if (current is null) return false;
        }
        return true;
    }
}

/// <summary>The timeline of a template object and its director's settings; bindings name objects by path below that object.</summary>
internal sealed record TemplateTimeline(TimelineAsset Asset, DirectorUpdateMode UpdateMode, bool PlayOnAwake, List<(TimelineTrack Track, string Path)> Bindings);
