namespace Velloran.Quorin.UISystem;

/// <summary>
/// The dialogs of the error policy, one method per kind, as the UI framework opens them. Each
/// registers its parameter before it opens, and the retry, return-to-title, return-to-home, notice
/// and reload dialogs also a new UI setting; unless stated it is a confirm message dialog with the
/// given title and message texts, opened as a modal. The action given runs once, when the
/// dialog's own steps on closing are done.
/// </summary>
public interface IErrorDialogs
{
    /// <summary>The retry dialog; the policy shows the spinner, waits and resends after <paramref name="onClose"/>.</summary>
    void ShowRetryError(string title, string message, Action onClose);

    /// <summary>Ends the chat before opening; on close awaits the return to the title scene, then runs <paramref name="onComp"/>.</summary>
    void ShowReturnToTopModal(string title, string message, Action onComp);

    /// <summary>
    /// On close leaves the running battle, moves to the home scene (to the championship scene when
    /// the battle was one of a championship that is then selected), then runs <paramref name="onComp"/>.
    /// </summary>
    void ShowReturnToHomeModal(string title, string message, Action onComp);

    /// <summary>
    /// Ends the chat and opens the title's maintenance notice: as an overlay while a scene move runs,
    /// and then <paramref name="onComp"/> never runs; otherwise as a modal that runs it on close.
    /// </summary>
    void ShowMaintenanceModal(string title, string message, Action onComp);

    /// <summary>
    /// Ends the chat and opens a question dialog with title and message in its key fields and the
    /// two button texts; the right button opens <paramref name="storeUrl"/>. On close returns to the
    /// title unless the title view is the current main view, then runs <paramref name="onComp"/>.
    /// </summary>
    void ShowNeedAppVersionUpModal(string title, string message, string leftButtonText, string rightButtonText, string storeUrl, Action onComp);

    /// <summary>The plain notice; on close runs <paramref name="onComp"/>.</summary>
    void ShowSilentError(string title, string message, Action onComp);

    /// <summary>
    /// On close opens the current scene anew when it is the NFT, skill card, battle deck or shop
    /// scene, then runs <paramref name="onComp"/>; from any other scene it is the return-to-home dialog.
    /// </summary>
    void ShowViewReloadModal(string title, string message, Action onComp);

    /// <summary>Tells the player the local data was deleted; the policy quits the application after <paramref name="onClose"/>.</summary>
    void ShowDeleteUserDataModal(string title, string message, Action onClose);

    /// <summary>Opens the two-button question without the dimming overlay; <paramref name="onComp"/> runs when it closes.</summary>
    void ShowQuestion(NoOverlayModalController.Parameter question, Action onComp);
}
