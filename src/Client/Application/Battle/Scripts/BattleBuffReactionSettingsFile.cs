using System.Text.Json;

namespace Velloran.Quorin;

/// <summary>
/// The buff reaction settings as they ship: a JSON text
/// <c>{ "format": "quorin-buff-reactions/1", "reactions": [ { "cardVariationId": 0, "passiveId": 0, "effect": "address", "triggerNum": -1 } ] }</c>
/// whose effects are effect templates named by address. Read with bounds: at most 1024 entries, and addresses
/// of letters, digits, "_", "-", "." and "/" only.
/// </summary>
public static class BattleBuffReactionSettingsFile
{
    public const string Address = "BattleBuffReactionSettings/BattleBuffReactionSettings";
    public const string Format = "quorin-buff-reactions/1";
    public const int MaxEntries = 1024;

    /// <summary>One entry as written, its effect by address (empty for none).</summary>
    public sealed record Entry(int CardVariationId, int PassiveId, string EffectAddress, int TriggerNum);

    /// <exception cref="FormatException">The text is not a settings file of this format, or breaks one of its bounds.</exception>
    public static IReadOnlyList<Entry> Read(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 4, CommentHandling = JsonCommentHandling.Skip });
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("format", out var format) || format.GetString() != Format)
            {
                throw new FormatException($"The buff reaction settings are not of the format \"{Format}\".");
            }
            if (!root.TryGetProperty("reactions", out var reactions) || reactions.ValueKind != JsonValueKind.Array) return [];
            if (reactions.GetArrayLength() > MaxEntries) throw new FormatException($"The buff reaction settings hold more than {MaxEntries} entries.");
            return [.. reactions.EnumerateArray().Select(ReadEntry)];
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            throw new FormatException("The buff reaction settings cannot be read: " + error.Message, error);
        }
    }

    private static Entry ReadEntry(JsonElement entry)
    {
        var address = entry.TryGetProperty("effect", out var effect) ? effect.GetString() ?? "" : "";
        if (!address.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.' or '/') || address.Contains("..", StringComparison.Ordinal))
        {
            throw new FormatException($"The effect address \"{address}\" has characters an address may not have.");
        }
        return new Entry(Number(entry, "cardVariationId", 0), Number(entry, "passiveId", 0), address, Number(entry, "triggerNum", -1));
    }

    private static int Number(JsonElement entry, string name, int fallback) => entry.TryGetProperty(name, out var value) ? value.GetInt32() : fallback;
}
