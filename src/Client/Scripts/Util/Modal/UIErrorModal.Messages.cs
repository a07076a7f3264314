using VlPkg.Api;
using Status = Velloran.Quorin.ApiStatusCode;

namespace Velloran.Quorin.UISystem;

public static partial class UIErrorModal
{
    private const string ServerMessageSeparator = "@@";

    public static (string Title, string Message) CreateMessage(VlApiStatusCode status, string titleTextKey, string messageTextKey, string? exceptionMessage, string? detailMessage) =>
        CreateMessage((Status)(int)status, titleTextKey, messageTextKey, exceptionMessage, detailMessage);

    /// <summary>
    /// The dialog's title and message: for both maintenances, 107, 110 and 112 the server's detail
    /// (title and message joined by "@@"), otherwise the texts of the two keys. The exception text
    /// is never shown.
    /// </summary>
    public static (string Title, string Message) CreateMessage(Status status, string titleTextKey, string messageTextKey, string? exceptionMessage, string? detailMessage)
    {
        var serverDetail = status is Status.UnscheduledMaintenance or Status.ScheduledMaintenance or Status.ReturnToTop or Status.SilentError
            or Status.LoginRestrictionOverseasUserError;
        if (serverDetail && !string.IsNullOrEmpty(detailMessage)) return GetServerMessage(detailMessage, titleTextKey);
        return (Text(titleTextKey), Text(messageTextKey));
    }

    // Exactly two parts are title and message; otherwise the key's text is the title and the first
    // part the message, so no server text is lost.
    private static (string Title, string Message) GetServerMessage(string detail, string defaultTitleKey)
    {
        var parts = detail.Split(ServerMessageSeparator);
        return parts.Length == 2 ? (parts[0], parts[1]) : (Text(defaultTitleKey), parts[0]);
    }
}
