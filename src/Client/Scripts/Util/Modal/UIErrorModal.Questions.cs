namespace Velloran.Quorin.UISystem;

public static partial class UIErrorModal
{
    /// <summary>
    /// A two-button question without the dimming overlay, its title and message given as keys: the
    /// right button runs <paramref name="okAction"/>, the left one <paramref name="cancelAction"/>;
    /// <paramref name="onComp"/> runs when it closes.
    /// </summary>
    public static void ShowMultiButtonModal(string title, string messageKey, string okBtnText, string cancelBtnText, Action? okAction, Action? cancelAction, Action? onComp) =>
        ShowQuestion(new NoOverlayModalController.Parameter { TitleKey = title, MessageKey = messageKey }, okBtnText, cancelBtnText, okAction, cancelAction, onComp);

    /// <summary>The same question with its message given as a text.</summary>
    public static void ShowMultiButtonModalForMessage(string title, string message, string okBtnText, string cancelBtnText, Action? okAction, Action? cancelAction, Action? onComp) =>
        ShowQuestion(new NoOverlayModalController.Parameter { TitleKey = title, Message = message }, okBtnText, cancelBtnText, okAction, cancelAction, onComp);

    private static void ShowQuestion(NoOverlayModalController.Parameter texts, string okBtnText, string cancelBtnText, Action? okAction, Action? cancelAction, Action? onComp)
    {
        var question = texts with
        {
            Type = NoOverlayModalController.ModalType.Question,
            LeftBtnText = cancelBtnText,
            RightBtnText = okBtnText,
            CallBackOK = okAction,
            CallBackCancel = cancelAction,
        };
        if (DialogsOrComplete(onComp) is { } dialogs) dialogs.ShowQuestion(question, () => onComp?.Invoke());
    }
}
