using System.Globalization;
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

    /// <summary>The message table could not be loaded again: the game's files are damaged.</summary>
    public static readonly Texts DamagedContent = new(
        "STARTUP_ERROR_TITLE", "Start-up error", "STARTUP_CONTENT_DAMAGED_ERROR",
        "The game's texts still could not be loaded: its files are damaged, and the game cannot mend them.|Install the game again. The game will close.");

    /// <summary>No server environment was selected.</summary>
    public static readonly Texts Environment = new(
        "STARTUP_ERROR_TITLE", "Start-up error", "STARTUP_SERVER_MISSING_ERROR", "No game server is set up.|The game will close.");

    /// <summary>The game's own servers did not start, for the reason that fills the text.</summary>
    public static readonly Texts ServerStart = new(
        "STARTUP_ERROR_TITLE", "Start-up error", "STARTUP_SERVER_START_ERROR", "The game's server did not start:|{0}|The game will close.");

    private const string ButtonKey = "COMMON_BUTTON_OK";
    private const string Button = "OK";

    /// <summary>Opens the dialog, its text filled with <paramref name="args"/>, and logs it; <paramref name="onClose"/> runs when the player closes it.</summary>
    public static void Show(Texts texts, Action onClose, params object[] args)
    {
        var message = args.Length == 0 ? TextOr(texts.MessageKey, texts.Message) : string.Format(CultureInfo.InvariantCulture, TextOr(texts.MessageKey, texts.Message), args);
        Debug.LogError("Start-up error shown: " + message);
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter
        {
            Title = TextOr(texts.TitleKey, texts.Title),
            Message = message,
            RightBtnText = TextOr(ButtonKey, Button),
            IsNotCloseOnOutsideTouch = true,
        });
        VlSceneManager.OpenModal(new MessageModalController(), _ => onClose());
    }

    private static string TextOr(string key, string standIn) => MessageDictionary.GetMessageOrNull(key, Language()) ?? standIn;

    /// <summary>The display language; before the player data exists, the one the player chose, as stored.</summary>
    private static LanguageModel.LanguageType Language()
    {
        if (PlayerDataHooks.Language() is var current and not LanguageModel.LanguageType.None) return current;
        var stored = new LanguageModel();
        stored.LoadLanguageType();
        return stored.Type;
    }

    /// <summary>The message keys of a failure's title and text, with their stand-ins.</summary>
    public sealed record Texts(string TitleKey, string Title, string MessageKey, string Message);
}
