using System.Text.Json;

namespace Quorin.ContentBuilder.Timelines;

/// <summary>
/// A game timeline as the timeline file format writes it: a root with the player component, a manual
/// director, a fixed length, child objects for internal tracks, and the tracks with their clips.
/// </summary>
public sealed record TimelineFile(string Name, double Duration, IReadOnlyList<TimelineTrack> Tracks, string ParentType = "Battle", bool DisableMotionReset = false)
{
    /// <summary>Further components of the root after the player, by type name with their fields; a root with any is a UI rectangle.</summary>
    public IReadOnlyList<(string Type, Fields Fields)> Components { get; init; } = [];

    public byte[] ToJson()
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", 1);
            writer.WriteString("name", Name);
            writer.WriteString("updateMode", "Manual");
            if (Components.Count > 0) writer.WriteBoolean("rect", true);
            writer.WriteNumber("duration", Duration);
            writer.WriteStartArray("components");
            writer.WriteStartObject();
            writer.WriteString("type", "EventTimeline");
            writer.WritePropertyName("fields");
            JsonFields.Write(writer, new Fields { ["_parentType"] = ParentType, ["_disableMotionResetOnCompletion"] = DisableMotionReset });
            writer.WriteEndObject();
            foreach (var (type, fields) in Components)
            {
                writer.WriteStartObject();
                writer.WriteString("type", type);
                writer.WritePropertyName("fields");
                JsonFields.Write(writer, fields);
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
            writer.WriteStartArray("tracks");
            foreach (var track in Tracks) track.Write(writer);
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        return stream.ToArray();
    }

    /// <summary>Every clip, with its track.</summary>
    public IEnumerable<(TimelineTrack Track, TimelineClip Clip)> Clips => Tracks.SelectMany(t => t.Clips.Select(c => (t, c)));
}

/// <summary>The fields of a track, a clip or a record, by their names in the game's types.</summary>
public sealed class Fields : Dictionary<string, object>
{
    public Fields()
        : base(StringComparer.Ordinal)
    {
    }
}

public sealed record TimelineTrack(string Type, string Name, Fields Fields, IReadOnlyList<TimelineClip> Clips)
{
    internal void Write(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteString("type", Type);
        if (Name.Length > 0) writer.WriteString("name", Name);
        if (Fields.Count > 0)
        {
            writer.WritePropertyName("fields");
            JsonFields.Write(writer, Fields);
        }
        writer.WriteStartArray("clips");
        foreach (var clip in Clips) clip.Write(writer);
        writer.WriteEndArray();
        writer.WriteEndObject();
    }
}

public sealed record TimelineClip(string Type, double Start, double Duration, Fields Fields)
{
    internal void Write(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteString("type", Type);
        writer.WriteNumber("start", Math.Round(Start, 6));
        writer.WriteNumber("duration", Math.Round(Duration, 6));
        writer.WritePropertyName("fields");
        JsonFields.Write(writer, Fields);
        writer.WriteEndObject();
    }
}

/// <summary>Writes the values the content's JSON files are made of: text, flags, numbers, fields (keys in order) and lists of them.</summary>
internal static class JsonFields
{
    /// <summary>The fields as an indented JSON document.</summary>
    public static byte[] Document(Fields fields)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true })) Write(writer, fields);
        return stream.ToArray();
    }

    public static void Write(Utf8JsonWriter writer, object value)
    {
        switch (value)
        {
            case string text:
                writer.WriteStringValue(text);
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case int number:
                writer.WriteNumberValue(number);
                break;
            case double number:
                writer.WriteNumberValue(Math.Round(number, 6));
                break;
            case Fields fields:
                writer.WriteStartObject();
                foreach (var (name, field) in fields.OrderBy(f => f.Key, StringComparer.Ordinal))
                {
                    writer.WritePropertyName(name);
                    Write(writer, field);
                }
                writer.WriteEndObject();
                break;
            case System.Collections.IEnumerable items:
                writer.WriteStartArray();
                foreach (var item in items) Write(writer, item!);
                writer.WriteEndArray();
                break;
            default:
                throw new ArgumentException("A field holds text, a flag, a number, fields or a list of them, not " + value.GetType().Name + ".", nameof(value));
        }
    }
}
