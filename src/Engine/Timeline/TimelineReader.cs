/*
 * Turns an already parsed timeline file into a template, checking it on the way so that a bad file
 * fails on reading and not when a copy is built. Read descends the object tree through ReadObject,
 * which gathers children, transform, components and, where an object has tracks, a timeline.
 * Component and transform values are only planned here, since each copy applies them to its own
 * objects, while tracks and clips are made once. Every problem is thrown as a Fault with its
 * place, to which Read adds the file.
 */
using System.Text.Json;
using Quorin.ContentFormats;
using Format = Quorin.ContentFormats.Timelines;

namespace Quorin.Engine.Timeline;

/// <summary>Makes a <see cref="TimelineTemplate"/> of a timeline file (docs/formats/timeline.md).</summary>
internal static class TimelineReader
{
    /// <param name="file">What the file is called in errors (its address).</param>
    /// <exception cref="ContentFormatException">The file names a type or an object there is not, or sets what it may not.</exception>
    public static TimelineTemplate Read(Format.TimelineFile root, string file)
    {
        try
        {
            // Only the root must have tracks, because the template's Asset takes the root's
            // timeline for granted; a child may go without.
            if (root.Tracks is null) throw Fault("$", "the root object needs \"tracks\"");
            var tree = ReadObject(root, "$", root.Name ?? "Timeline");
            // References wait until the whole tree exists, since a component may name an object
            // that is read after it.
            foreach (var reference in tree.References())
            {
                if (!tree.Contains(reference.ObjectPath!)) throw Fault(reference.Path, $"no object \"{reference.ObjectPath}\" in the template");
            }
            return new TimelineTemplate(tree);
        }
        catch (ContentFormatException error)
        {
            // The period that Fault appended is trimmed so the message can be embedded:
            // "$.duration: expected a number." goes on as "is wrong at $.duration: expected a
            // number".
            throw Formats.Timeline.Fault(file, "is wrong at " + error.Message.TrimEnd('.'));
        }
    }

    /// <summary>A fault at a place of the file, named in full by <see cref="Read"/>.</summary>
    public static ContentFormatException Fault(string path, string problem) => new($"{path}: {problem}.");

    private static TemplateObject ReadObject(Format.TimelineObject entry, string path, string name)
    {
        var children = new List<TemplateObject>();
        var i = 0;
        foreach (var child in entry.Children ?? [])
        {
            var childName = child.Name ?? "Object";
            // The second child, named Door, gets the path "$.children[1](Door)"; an unnamed one
            // shows as "Object" in it.
            children.Add(ReadObject(child, $"{path}.children[{i++}]({childName})", childName));
        }
        var transform = entry.Transform is { } transformFields
            ? TimelineValues.Plan(entry.Rect ? typeof(RectTransform) : typeof(Transform), transformFields, path + ".transform")
            : [];
        var result = new TemplateObject(name, entry.Active, entry.Rect)
        {
            TransformValues = transform,
            Components = ReadComponents(entry.Components ?? [], path),
            Children = children,
        };
        // This comes last because bindings are checked with Contains on the result, which needs
        // its children in place.
        if (entry.Tracks is { } tracks) result.Timeline = ReadTimeline(entry, tracks, path, result);
        return result;
    }

    private static List<(TimelineTypes.ComponentType, List<TimelineValues.MemberValue>)> ReadComponents(IReadOnlyList<Format.TimelineComponent> list, string path)
    {
        var components = new List<(TimelineTypes.ComponentType, List<TimelineValues.MemberValue>)>();
        var i = 0;
        foreach (var item in list)
        {
            var place = $"{path}.components[{i++}]";
            var type = TimelineTypes.FindComponent(item.Type) ?? throw Fault(place, $"no component type \"{item.Type}\" is registered");
            // Plan reads the plain values once to find faults now; those naming objects are left
            // for the check in Read.
            components.Add((type, item.Fields is { } fields ? TimelineValues.Plan(type.Type, fields, place + ".fields") : []));
        }
        return components;
    }

    private static TemplateTimeline ReadTimeline(Format.TimelineObject entry, IReadOnlyList<Format.TimelineTrack> tracks, string path, TemplateObject owner)
    {
        var asset = new TimelineAsset(owner.Name);
        if (entry.Duration is { } duration) asset.FixedDuration = Seconds(duration, path + ".duration");
        var bindings = new List<(TimelineTrack, string)>();
        var i = 0;
        foreach (var item in tracks)
        {
            var place = $"{path}.tracks[{i++}]";
            var track = TimelineTypes.NewTrack(item.Type) ?? throw Fault(place, $"no track type \"{item.Type}\" is registered");
            track.Name = item.Name ?? "";
            track.Muted = item.Muted;
            // Set at once on the shared track, so fields naming a template object are refused
            // here. They run after Name and Muted and can overwrite both.
            if (item.Fields is { } fields) TimelineValues.SetMembers(track, fields, place + ".fields");
            if (item.Binding is { } binding)
            {
                // The path is looked up from the object owning the timeline, not from the root,
                // and is kept as text because each copy has its own objects.
                if (!owner.Contains(binding)) throw Fault(place + ".binding", $"no object \"{binding}\" below \"{owner.Name}\"");
                bindings.Add((track, binding));
            }
            ReadClips(track, item.Clips ?? [], place);
            asset.AddTrack(track);
        }
        // TryParse also accepts numbers as text, such as "1", so a leading digit is refused. An
        // empty name already fails in TryParse, before its first character is read.
        var mode = entry.UpdateMode is { } modeName
            ? Enum.TryParse<DirectorUpdateMode>(modeName, ignoreCase: false, out var named) && Enum.IsDefined(named) && !char.IsAsciiDigit(modeName[0])
                ? named
                : throw Fault(path + ".updateMode", $"expected a name of {nameof(DirectorUpdateMode)}")
            : DirectorUpdateMode.GameTime;
        return new TemplateTimeline(asset, mode, entry.PlayOnAwake, bindings);
    }

    private static void ReadClips(TimelineTrack track, IReadOnlyList<Format.TimelineClip> clips, string path)
    {
        var i = 0;
        foreach (var item in clips)
        {
            var place = $"{path}.clips[{i++}]";
            var clip = TimelineTypes.NewClip(item.Type) ?? throw Fault(place, $"no clip type \"{item.Type}\" is registered");
            if (item.Fields is { } fields) TimelineValues.SetMembers(clip, fields, place + ".fields");
            // Checking the times here gives a fault with its place; AddClip would throw an
            // ArgumentOutOfRangeException, which Read does not catch.
            track.AddClip(clip, Seconds(item.Start, place + ".start"), Seconds(item.Duration, place + ".duration"), item.Name ?? "");
        }
    }

    private static double Seconds(double seconds, string path) =>
        double.IsFinite(seconds) && seconds >= 0d ? seconds : throw Fault(path, "expected a number of seconds, 0 or more");
}
