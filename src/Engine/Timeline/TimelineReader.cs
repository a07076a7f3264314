using System.Text.Json;

namespace Quorin.Engine.Timeline;

/// <summary>Reads the timeline file format (see docs/timeline-format.md) into a <see cref="TimelineTemplate"/>.</summary>
internal static class TimelineReader
{
    public const int Version = 1;

    /// <summary>The longest file read, in characters.</summary>
    public const int MaxLength = 4 * 1024 * 1024;

    private static readonly JsonDocumentOptions Options = new()
    {
        MaxDepth = 32,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private static readonly string[] RootKeys = ["version", .. ObjectKeys(), .. TimelineKeys()];
    private static readonly string[] ChildKeys = [.. ObjectKeys(), .. TimelineKeys()];
    private static readonly string[] TrackKeys = ["type", "name", "muted", "binding", "fields", "clips"];
    private static readonly string[] ClipKeys = ["type", "name", "start", "duration", "fields"];
    private static readonly string[] ComponentKeys = ["type", "fields"];

    public static TimelineTemplate Read(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length > MaxLength) throw new TimelineFormatException($"A timeline file is at most {MaxLength} characters long.");
        try
        {
            using var document = JsonDocument.Parse(text, Options);
            var root = document.RootElement;
            RequireObject(root, "timeline", RootKeys);
            if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out var number) || number != Version)
            {
                throw new TimelineFormatException($"timeline: \"version\" must be {Version}.");
            }
            if (!root.TryGetProperty("tracks", out _)) throw new TimelineFormatException("timeline: the root object needs \"tracks\".");
            return new TimelineTemplate(ReadObject(root, Text(root, "name", "timeline", "Timeline")));
        }
        catch (JsonException error)
        {
            throw new TimelineFormatException("timeline: not valid JSON: " + error.Message, error);
        }
    }

    private static string[] ObjectKeys() => ["name", "active", "rect", "transform", "components", "children"];

    private static string[] TimelineKeys() => ["tracks", "updateMode", "playOnAwake", "duration"];

    private static TemplateObject ReadObject(JsonElement element, string path)
    {
        var rect = Flag(element, "rect", path, false);
        var name = Text(element, "name", path, "Object");
        var children = new List<TemplateObject>();
        if (element.TryGetProperty("children", out var childList))
        {
            var i = 0;
            foreach (var child in Array(childList, path + ".children"))
            {
                var childPath = $"{path}.children[{i++}]";
                RequireObject(child, childPath, ChildKeys);
                children.Add(ReadObject(child, childPath + "(" + Text(child, "name", childPath, "Object") + ")"));
            }
        }
        var transform = element.TryGetProperty("transform", out var transformFields)
            ? TimelineValues.Plan(rect ? typeof(RectTransform) : typeof(Transform), transformFields, path + ".transform")
            : [];
        var result = new TemplateObject(name, Flag(element, "active", path, true), rect)
        {
            TransformValues = transform,
            Components = ReadComponents(element, path),
            Children = children,
        };
        if (element.TryGetProperty("tracks", out _)) result.Timeline = ReadTimeline(element, path, result);
        return result;
    }

    private static List<(TimelineTypes.ComponentType, List<TimelineValues.MemberValue>)> ReadComponents(JsonElement element, string path)
    {
        var components = new List<(TimelineTypes.ComponentType, List<TimelineValues.MemberValue>)>();
        if (!element.TryGetProperty("components", out var list)) return components;
        var i = 0;
        foreach (var item in Array(list, path + ".components"))
        {
            var place = $"{path}.components[{i++}]";
            RequireObject(item, place, ComponentKeys);
            var typeName = RequiredText(item, "type", place);
            var type = TimelineTypes.FindComponent(typeName) ?? throw new TimelineFormatException($"{place}: no component type \"{typeName}\" is registered.");
            var values = item.TryGetProperty("fields", out var fields) ? TimelineValues.Plan(type.Type, fields, place) : [];
            components.Add((type, values));
        }
        return components;
    }

    private static TemplateTimeline ReadTimeline(JsonElement element, string path, TemplateObject owner)
    {
        var asset = new TimelineAsset(owner.Name);
        if (element.TryGetProperty("duration", out var duration)) asset.FixedDuration = Seconds(duration, path + ".duration");
        var bindings = new List<(TimelineTrack, string)>();
        var i = 0;
        foreach (var item in Array(element.GetProperty("tracks"), path + ".tracks"))
        {
            var place = $"{path}.tracks[{i++}]";
            RequireObject(item, place, TrackKeys);
            var typeName = RequiredText(item, "type", place);
            var track = TimelineTypes.NewTrack(typeName) ?? throw new TimelineFormatException($"{place}: no track type \"{typeName}\" is registered.");
            track.Name = Text(item, "name", place, "");
            track.Muted = Flag(item, "muted", place, false);
            if (item.TryGetProperty("fields", out var fields)) TimelineValues.SetMembers(track, fields, place);
            if (item.TryGetProperty("binding", out _))
            {
                var binding = RequiredText(item, "binding", place);
                if (!owner.Contains(binding)) throw new TimelineFormatException($"{place}.binding: no object \"{binding}\" below \"{owner.Name}\".");
                bindings.Add((track, binding));
            }
            if (item.TryGetProperty("clips", out var clips)) ReadClips(track, clips, place);
            asset.AddTrack(track);
        }
        var mode = element.TryGetProperty("updateMode", out var modeValue)
            ? (DirectorUpdateMode)TimelineValues.Read(modeValue, typeof(DirectorUpdateMode), path + ".updateMode")!
            : DirectorUpdateMode.GameTime;
        return new TemplateTimeline(asset, mode, Flag(element, "playOnAwake", path, false), bindings);
    }

    private static void ReadClips(TimelineTrack track, JsonElement clips, string path)
    {
        var i = 0;
        foreach (var item in Array(clips, path + ".clips"))
        {
            var place = $"{path}.clips[{i++}]";
            RequireObject(item, place, ClipKeys);
            var typeName = RequiredText(item, "type", place);
            var clip = TimelineTypes.NewClip(typeName) ?? throw new TimelineFormatException($"{place}: no clip type \"{typeName}\" is registered.");
            if (item.TryGetProperty("fields", out var fields)) TimelineValues.SetMembers(clip, fields, place);
            if (!item.TryGetProperty("start", out var start)) throw new TimelineFormatException($"{place}: a clip needs \"start\".");
            if (!item.TryGetProperty("duration", out var duration)) throw new TimelineFormatException($"{place}: a clip needs \"duration\".");
            track.AddClip(clip, Seconds(start, place + ".start"), Seconds(duration, place + ".duration"), Text(item, "name", place, ""));
        }
    }

    private static double Seconds(JsonElement value, string path) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var seconds) && double.IsFinite(seconds) && seconds >= 0d
            ? seconds
            : throw new TimelineFormatException($"{path}: expected a number of seconds, 0 or more.");

    private static void RequireObject(JsonElement element, string path, string[] keys)
    {
        if (element.ValueKind != JsonValueKind.Object) throw new TimelineFormatException($"{path}: expected an object.");
        foreach (var property in element.EnumerateObject())
        {
            if (System.Array.IndexOf(keys, property.Name) < 0) throw new TimelineFormatException($"{path}: unknown key \"{property.Name}\".");
        }
    }

    private static JsonElement.ArrayEnumerator Array(JsonElement element, string path) =>
        element.ValueKind == JsonValueKind.Array ? element.EnumerateArray() : throw new TimelineFormatException($"{path}: expected an array.");

    private static string Text(JsonElement element, string key, string path, string fallback) =>
        element.TryGetProperty(key, out _) ? RequiredText(element, key, path) : fallback;

    private static string RequiredText(JsonElement element, string key, string path) =>
        element.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()!
            : throw new TimelineFormatException($"{path}: \"{key}\" must be a string.");

    private static bool Flag(JsonElement element, string key, string path, bool fallback)
    {
        if (!element.TryGetProperty(key, out var value)) return fallback;
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new TimelineFormatException($"{path}: \"{key}\" must be true or false."),
        };
    }
}
