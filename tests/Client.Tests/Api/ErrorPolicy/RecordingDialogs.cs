/*
 * Notes each error dialog as a line in the trace it is given and holds back its close action until
 * a test calls Close. Every show method goes through Open, so a test can check the line first and
 * then choose when the consequence runs. Neither list is locked, so opening and closing should
 * happen on the same thread.
 */
using Velloran.Quorin.UISystem;

namespace Quorin.Client.Tests.Api.ErrorPolicy;

/// <summary>The error dialogs, writing each one opened into the trace as "dialog kind: title / message"; a test closes them.</summary>
public sealed class RecordingDialogs(List<string> trace) : IErrorDialogs
{
    private readonly List<Action> _open = [];

    public int OpenCount => _open.Count;

    /// <summary>Closes the dialog opened last.</summary>
    public void Close()
    {
        // Taken off the list before it runs, because the action may open another dialog: with A
        // and B open, closing B while it opens C leaves A and C. With none open, the index throws.
        var close = _open[^1];
        _open.RemoveAt(_open.Count - 1);
        close();
    }

    public void ShowRetryError(string title, string message, Action onClose) => Open("retry", title, message, onClose);

    /// <summary>
    /// The trace says "title" here, as it says "notice" for the silent error and "update" for the
    /// version up dialog.
    /// </summary>
    public void ShowReturnToTopModal(string title, string message, Action onComp) => Open("title", title, message, onComp);

    public void ShowReturnToHomeModal(string title, string message, Action onComp) => Open("home", title, message, onComp);

    public void ShowMaintenanceModal(string title, string message, Action onComp) => Open("maintenance", title, message, onComp);

    public void ShowNeedAppVersionUpModal(string title, string message, string leftButtonText, string rightButtonText, string storeUrl, Action onComp) =>
        Open($"update [{leftButtonText} | {rightButtonText} | {storeUrl}]", title, message, onComp);

    public void ShowSilentError(string title, string message, Action onComp) => Open("notice", title, message, onComp);

    public void ShowViewReloadModal(string title, string message, Action onComp) => Open("reload", title, message, onComp);

    public void ShowDeleteUserDataModal(string title, string message, Action onClose) => Open("delete user data", title, message, onClose);

    /// <summary>
    /// The message key and the message are joined without a separator, and a null one adds nothing.
    /// </summary>
    public void ShowQuestion(NoOverlayModalController.Parameter question, Action onComp) =>
        Open($"question [{question.LeftBtnText} | {question.RightBtnText}]", question.TitleKey, question.MessageKey + question.Message, onComp);

    private void Open(string kind, string title, string message, Action onClose)
    {
        trace.Add($"dialog {kind}: {title} / {message}");
        _open.Add(onClose);
    }
}
