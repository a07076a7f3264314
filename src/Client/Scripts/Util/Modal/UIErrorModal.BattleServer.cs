using System.Globalization;
using System.Text.Json;
using VlPkg.Api;

namespace Velloran.Quorin.UISystem;

public static partial class UIErrorModal
{
    private static readonly JsonDocumentOptions BattleServerDetailOptions = new() { MaxDepth = 2 };

    /// <summary>
    /// The player's text in a battle server's silent error (110): its detail is a JSON object from user
    /// ids to texts, and the text for the player's id, else for id 0, is taken; a detail that is not
    /// such an object is the text itself. None for every other status.
    /// </summary>
    public static string? GetBattleServerErrorUserMessage(VlApiStatusCode status, string? detail)
    {
        if (status != VlApiStatusCode.SilentError || string.IsNullOrEmpty(detail)) return null;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(detail, BattleServerDetailOptions);
        }
        catch (JsonException)
        {
            return detail;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object) return detail;
            var ownId = UserDataManager.Ins.Status.UserId.ToString(CultureInfo.InvariantCulture);
            foreach (var userId in new[] { ownId, "0" })
            {
                if (document.RootElement.TryGetProperty(userId, out var text) && text.ValueKind == JsonValueKind.String) return text.GetString();
            }
            return null;
        }
    }
}
