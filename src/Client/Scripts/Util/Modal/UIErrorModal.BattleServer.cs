using System.Globalization;
using System.Text.Json;
using VlPkg.Api;

namespace Velloran.Quorin.UISystem;

public static partial class UIErrorModal
{
    // The detail is one flat object; anything deeper is no such object and is shown as it stands.
    private static readonly JsonDocumentOptions BattleServerDetailOptions = new() { MaxDepth = 1 };

    /// <summary>
    /// The player's text in a battle server's silent error (110). Its detail is a JSON object from
    /// 64-bit user ids to texts: the text for the player's id, else for id 0, else none. A detail
    /// that is not such an object is the text itself. None for every other status.
    /// </summary>
    public static string? GetBattleServerErrorUserMessage(VlApiStatusCode status, string? detail)
    {
        if (status != VlApiStatusCode.SilentError) return null;
        if (ReadUserTexts(detail) is not { } texts) return detail;
        var ownId = UserDataManager.Ins.Status.UserId;
        return texts.TryGetValue(ownId, out var own) ? own : texts.GetValueOrDefault(0);
    }

    /// <summary>The texts by user id, or none when the detail is not an object of user ids and texts.</summary>
    private static Dictionary<long, string?>? ReadUserTexts(string? detail)
    {
        if (string.IsNullOrEmpty(detail)) return null;
        try
        {
            using var document = JsonDocument.Parse(detail, BattleServerDetailOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return null;
            var texts = new Dictionary<long, string?>();
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (!long.TryParse(entry.Name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var userId)) return null;
                if (entry.Value.ValueKind != JsonValueKind.String) return null;
                texts.TryAdd(userId, entry.Value.GetString());
            }
            return texts;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
