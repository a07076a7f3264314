using System.Text.Json;

namespace Velloran.Quorin;

/// <summary>
/// A list of timeline templates that the registry reads at the start of a battle. Its file is a JSON
/// object with one key, "eventTimelines": the asset addresses of the timelines, in order.
/// </summary>
public sealed class EventTimelineSettings(IReadOnlyList<EventTimeline?> eventTimelines)
{
    private const int MaxLength = 1024 * 1024;

    /// <summary>The templates in list order; an entry whose timeline did not load is none.</summary>
    public IReadOnlyList<EventTimeline?> EventTimelines { get; } = eventTimelines;

    /// <summary>The timeline addresses of a settings file; throws <see cref="FormatException"/> for a file that is not one.</summary>
    public static IReadOnlyList<string> ReadAddresses(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length > MaxLength) throw new FormatException($"A timeline settings file is at most {MaxLength} characters long.");
        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 4 });
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("eventTimelines", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                throw new FormatException("A timeline settings file is an object with the array \"eventTimelines\".");
            }
            var addresses = new List<string>();
            foreach (var item in list.EnumerateArray())
            {
                addresses.Add(item.ValueKind == JsonValueKind.String && item.GetString() is { Length: > 0 } address
                    ? address
                    : throw new FormatException("Every entry of \"eventTimelines\" is the address of a timeline."));
            }
            return addresses;
        }
        catch (JsonException error)
        {
            throw new FormatException("A timeline settings file is not valid JSON: " + error.Message, error);
        }
    }
}
