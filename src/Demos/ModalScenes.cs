/*
 * Sets up a plain game screen and opens one dialog on it; the Action given to Build chooses which.
 * Build hands that action to an Opener component, whose Start runs it after the screen has been
 * built. OpenMessage and OpenTextInput store the dialog's parameter under its controller's Init
 * key and then open the controller. The Japanese texts are installed first, because the dialogs'
 * words are looked up by key.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Scenes;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Demos;

/// <summary>
/// The common dialogs over a game screen, in Japanese: a two-button message dialog (--scene
/// message-modal) and the text-input dialog with a name in its field (--scene text-input-modal).
/// </summary>
public static class ModalScenes
{
    public const string MessageName = "message-modal";
    public const string TextInputName = "text-input-modal";

    public static readonly Color Background = Color.FromHex("#1B2A41");
    public static readonly Color Band = Color.FromHex("#F4A259");

    public const string GuildName = "はじめてのギルド";

    private static readonly (string Key, string Japanese, string English)[] Texts =
    [
        ("COMMON_BUTTON_OK", "OK", "OK"),
        ("COMMON_BUTTON_CANCEL", "キャンセル", "Cancel"),
        ("GUILD_LEAVE_TITLE", "ギルド脱退", "Leave guild"),
        ("GUILD_LEAVE_MESSAGE", "ギルドを脱退しますか？|24時間は再加入できません。", "Leave the guild?|You cannot join again for 24 hours."),
        ("GUILD_NAME_TITLE", "ギルド名の変更", "Guild name"),
        ("GUILD_NAME_MESSAGE", "12文字まで入力できます", "Up to 12 characters"),
    ];

    public static void RegisterAll()
    {
        SceneManager.Register(MessageName, _ => Build(OpenMessage));
        SceneManager.Register(TextInputName, _ => Build(OpenTextInput));
    }

    /// <summary>The game screen with its five layers, then the dialog, opened on the first frame.</summary>
    public static void Build(Action open)
    {
        UseJapaneseTexts();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var canvas = SceneCanvasTemplate.Instantiate();
        var screen = UILayout.Stretched("Screen", canvas.MainUIParent!.SceneObject);
        screen.AddComponent<Image>().Color = Background;
        // The anchors span the full width at half height, so a size of 0 by 120 gives a band as
        // wide as the screen and 120 high.
        var band = UILayout.Place("Band", screen, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(0f, 120f));
        band.AddComponent<Image>().Color = Band;
        new SceneObject("DialogOpener").AddComponent<Opener>().Open = open;
    }

    public static void OpenMessage()
    {
        // The parameter is stored before OpenModal so that it is there when the dialog opens. This
        // dialog is given text keys, not finished strings.
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter
        {
            TitleKey = "GUILD_LEAVE_TITLE",
            MessageKey = "GUILD_LEAVE_MESSAGE",
            Type = MessageModalController.ModalType.Question,
        });
        VlSceneManager.OpenModal(new MessageModalController(), null);
    }

    public static void OpenTextInput()
    {
        // Title and message are resolved to strings here, so UseJapaneseTexts must have run by
        // now. The starting name has 8 characters, within the limit of 12.
        VlDataManager.SetData(TextInputModalController.Key.Init, new TextInputModalController.Parameter
        {
            Title = vlText.GetTextByKey("GUILD_NAME_TITLE"),
            Message = vlText.GetTextByKey("GUILD_NAME_MESSAGE"),
            OriginalText = GuildName,
            CharacterLimit = 12,
        });
        VlSceneManager.OpenModal(new TextInputModalController(), null);
    }

    private static void UseJapaneseTexts()
    {
        // The with expression replaces the language and keeps the other services that are
        // installed.
        GameServices.Install(GameServices.Current with { Language = static () => LanguageModel.LanguageType.Japanese });
        for (var i = 0; i < Texts.Length; i++)
        {
            var (key, japanese, english) = Texts[i];
            // Writing through the indexer replaces an entry with the same key, so the scene can be
            // built again. The first argument is the array position plus one: 1 for
            // COMMON_BUTTON_OK, 6 for GUILD_NAME_MESSAGE.
            MessageDictionary.MessageLookup[key] = new MessageMaster(i + 1, key, japanese, english, english, english, english, english);
        }
    }

    private sealed class Opener : Behaviour
    {
        public Action? Open { get; set; }

        protected override void Start() => Open?.Invoke();
    }
}
