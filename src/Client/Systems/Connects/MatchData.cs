using System.Globalization;
using System.Text.Json;

namespace Velloran.Quorin.Connects;

/// <summary>The matchmaking answer: 0 and the match's JSON text on success, else the game's status and the server's detail.</summary>
public readonly record struct HttpApiResult(int status, string body)
{
    /// <summary>The answer of a JSON object; none for a text that is not one.</summary>
    public static HttpApiResult? Parse(string? text) => MatchJson.Read(text, root => new HttpApiResult(MatchJson.Int(root, "status"), MatchJson.Text(root, "body")));
}

/// <summary>A matching: the node and room to connect to, the refusal reason, and what computer opponents need.</summary>
public readonly record struct MatchData(
    string nodeId, string roomId, int errorCode, int deckGroupId, int deckGroupId2, int trophyRate, int battleType,
    bool isGhostCpu1, bool isGhostCpu2, int trophyRate1, int trophyRate2)
{
    public static MatchData? Parse(string? text) => MatchJson.Read(text, root => new MatchData(
        MatchJson.Text(root, "nodeId"), MatchJson.Text(root, "roomId"), MatchJson.Int(root, "errorCode"), MatchJson.Int(root, "deckGroupId"),
        MatchJson.Int(root, "deckGroupId2"), MatchJson.Int(root, "trophyRate"), MatchJson.Int(root, "battleType"), MatchJson.Flag(root, "isGhostCpu1"),
        MatchJson.Flag(root, "isGhostCpu2"), MatchJson.Int(root, "trophyRate1"), MatchJson.Int(root, "trophyRate2")));
}

/// <summary>Reads the matchmaking records by member name; a missing or mistyped member reads as empty, 0 or false.</summary>
internal static class MatchJson
{
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 4 };

    public static T? Read<T>(string? text, Func<JsonElement, T> read)
        where T : struct
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            using var document = JsonDocument.Parse(text, Options);
            return document.RootElement.ValueKind == JsonValueKind.Object ? read(document.RootElement) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static string Text(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : "";

    public static int Int(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var value)) return 0;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number)) return number;
        return value.ValueKind == JsonValueKind.String && int.TryParse(value.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out number) ? number : 0;
    }

    public static bool Flag(JsonElement root, string name) => root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.True;
}
