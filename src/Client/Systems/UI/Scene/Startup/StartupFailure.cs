using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The dialog that ends a start-up that cannot go on. Its texts have English stand-ins of their own,
/// since a failed message table leaves no texts to look up.
/// </summary>
public static class StartupFailure
{
    /// <summary>The message table could not be loaded.</summary>
    public static readonly Texts MessageTable = new(
        "STARTUP_ERROR_TITLE", "Start-up error", "STARTUP_MESSAGE_LOAD_ERROR", "The game's texts could not be loaded.|Close this message to try again.");

    /// <summary>No server environment was selected.</summary>
    public static readonly Texts Environment = new(
        "STARTUP_ERROR_TITLE", "Start-up error", "STARTUP_SERVER_MISSING_ERROR", "No game server is set up.|The game will close.");

    /// <summary>Opens the dialog; <paramref name="onClose"/> runs when the player closes it.</summary>
    public static void Show(Texts texts, Action onClose)
    {
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter
        {
            Title = TextOr(texts.TitleKey, texts.Title),
            Message = TextOr(texts.MessageKey, texts.Message),
            IsNotCloseOnOutsideTouch = true,
        });
        VlSceneManager.OpenModal(new MessageModalController(), _ => onClose());
    }

    private static string TextOr(string key, string standIn) => MessageDictionary.GetMessageOrNull(key) ?? standIn;

    /// <summary>The message keys of a failure's title and text, with their stand-ins.</summary>
    public sealed record Texts(string TitleKey, string Title, string MessageKey, string Message);
}
