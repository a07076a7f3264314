using System.Text.Json;

namespace Velloran.Quorin.MasterData;

/// <summary>
/// The text drawn over a profile icon, read from the JSON object that <see cref="ProfileIconMaster.Text"/>
/// holds. Members are matched by their exact names; an absent member, or one of another JSON kind,
/// counts as 0 or empty.
/// </summary>
public sealed record ProfileIconOverlay(
    string Text,
    float FontSizeMin,
    float FontSizeMax,
    string FontColor,
    float PosX,
    float PosY,
    float Width,
    float Height)
{
    /// <summary>
    /// The overlay an icon text describes, or none when the text is empty, is not a JSON object or
    /// has an empty <c>Text</c> member (nothing is drawn then).
    /// </summary>
    public static ProfileIconOverlay? FromJson(string? json)
    {
        if (string.IsNullOrEmpty(json))
        {
            return null;
        }
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return null;
            }
            var overlay = new ProfileIconOverlay(
                String(root, nameof(Text)),
                Number(root, nameof(FontSizeMin)),
                Number(root, nameof(FontSizeMax)),
                String(root, nameof(FontColor)),
                Number(root, nameof(PosX)),
                Number(root, nameof(PosY)),
                Number(root, nameof(Width)),
                Number(root, nameof(Height)));
            return overlay.Text.Length == 0 ? null : overlay;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string String(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString()! : "";

    private static float Number(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var number)
            ? number
            : 0f;
}
