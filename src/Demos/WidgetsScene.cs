using System.Numerics;
using MessagePack;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Rendering;
using Quorin.Engine.Scenes;
using Quorin.Engine.Text;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;

namespace Quorin.Demos;

/// <summary>
/// The game's labels and widgets on one screen: texts looked up by message key in simplified Chinese,
/// the display language whose two large fonts load on demand, with the names of the game's languages
/// in their own scripts (--scene widgets); and the same screen behind the fade curtain, held halfway
/// closed (--scene fade-curtain).
/// </summary>
public static class WidgetsScene
{
    public const string Name = "widgets";
    public const string CurtainName = "fade-curtain";

    public static readonly Color Background = Color.FromHex("#F4F1DE");
    public static readonly Color Ink = Color.FromHex("#22223B");

    /// <summary>The language labels by object name, with the text each shows.</summary>
    public static readonly (string Name, string Key, string Text)[] Languages =
    [
        ("LabelJapanese", "LANGUAGE_JP", "日本語：こんにちは、世界"),
        ("LabelChineseSimplified", "LANGUAGE_CH", "简体中文：你好，世界"),
        ("LabelChineseTraditional", "LANGUAGE_TW", "繁體中文：你好，世界"),
        ("LabelKorean", "LANGUAGE_KO", "한국어: 안녕하세요 세계"),
        ("LabelArabic", "LANGUAGE_AR", "العربية: مرحبا بالعالم 123"),
    ];

    /// <summary>Where language label <paramref name="index"/> lies, in screen pixels from the lower-left corner.</summary>
    public static Rect LanguageLabelRect(int index) => new(30, 780 - 70 * index, 480, 50);

    public static void RegisterAll()
    {
        SceneManager.Register(Name, _ => Build(curtain: false));
        SceneManager.Register(CurtainName, _ => Build(curtain: true));
    }

    private static void Build(bool curtain)
    {
        GameServices.Install(GameServices.Current with { Language = static () => LanguageModel.LanguageType.Chinese });
        DownloadedFonts.Install();
        OpenMessages();
        var fonts = PlaceFontManager();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var root = DesignCanvas.Create("Widgets", Background);

        var title = AddText("Title", root, "TITLE", 20, 880, 500, 50, 34);
        title.Label.Alignment = TextAnchor.MiddleCenter;
        for (var i = 0; i < Languages.Length; i++)
        {
            var area = LanguageLabelRect(i);
            var text = AddText(Languages[i].Name, root, Languages[i].Key, area.X, area.Y, area.Width, area.Height, 28);
            // The base font's fallbacks serve the CJK scripts; Arabic comes with a font of its own.
            if (Languages[i].Name == "LabelArabic")
            {
                text.Label.Font = SystemFonts.For(FontLanguage.Arabic);
                text.Label.Alignment = TextAnchor.MiddleRight;
            }
        }
        var button = Place("OkButton", root, 170, 330, 200, 64);
        button.AddComponent<Image>().Color = Color.FromHex("#3A86FF");
        button.AddComponent<vlButton>();
        var ok = AddText("OkLabel", button.Transform, "COMMON_BUTTON_OK", 0, 0, 200, 64, 30);
        ok.Label.Alignment = TextAnchor.MiddleCenter;
        ok.Label.Color = Color.White;

        var loader = new SceneObject("FontLoader").AddComponent<FontLoader>();
        loader.Manager = fonts;
        if (curtain) PlaceCurtain();
    }

    /// <summary>The message table of this screen, opened as the master store opens its first database.</summary>
    private static void OpenMessages()
    {
        MessageDictionary.Attach();
        MessageMaster[] rows =
        [
            new(1, "TITLE", "ウィジェット", "Widgets", null, null, "控件", "控件"),
            new(2, "COMMON_BUTTON_OK", "OK", "OK", null, null, "确定", "確定"),
            .. Languages.Select((language, i) => new MessageMaster(10 + i, language.Key, language.Text, language.Text, language.Text, language.Text, language.Text, language.Text)),
        ];
        MasterMemoryManager.Initialize([KeyValuePair.Create("message_m", MessagePackSerializer.Serialize(rows, MessagePackSerializerOptions.Standard))]);
    }

    private static QuorinFontManager PlaceFontManager()
    {
        var baseFont = new Font("Base", SystemFonts.Face(FontLanguage.Latin) ?? throw new InvalidOperationException("The machine has no Latin font."));
        Label.DefaultFont = baseFont;
        var manager = new SceneObject("QuorinFontManager").AddComponent<QuorinFontManager>();
        manager._baseFontAsset = baseFont;
        manager._baseFallbackFontAssets =
        [
            SystemFonts.Face(FontLanguage.Japanese),
            SystemFonts.Face(FontLanguage.Korean),
            SystemFonts.Face(FontLanguage.ChineseTraditional),
            SystemFonts.Face(FontLanguage.ChineseSimplified),
        ];
        return manager;
    }

    /// <summary>A full-screen black curtain over everything, closing over a second and held once half closed.</summary>
    private static void PlaceCurtain()
    {
        var curtainObject = new SceneObject("Curtain", rect: true);
        var canvas = curtainObject.AddComponent<Canvas>();
        canvas.SortingOrder = 100;
        var image = curtainObject.AddComponent<Image>();
        image.Color = Color.Black.WithAlpha(0f);
        image.RaycastTarget = false;
        var manager = new SceneObject("GameManager").AddComponent<GameManager>();
        manager._transition = curtainObject.AddComponent<SceneTransition>();
        curtainObject.AddComponent<CurtainHold>().Curtain = image;
    }

    private static vlText AddText(string name, Transform parent, string key, float x, float y, float width, float height, float size)
    {
        var item = Place(name, parent, x, y, width, height);
        var label = item.AddComponent<Label>();
        label.FontSize = size;
        label.Color = Ink;
        label.Alignment = TextAnchor.MiddleLeft;
        var text = item.AddComponent<vlText>();
        text.LocalizeKey = key;
        return text;
    }

    private static SceneObject Place(string name, Transform parent, float x, float y, float width, float height) =>
        GalleryScene.Place(name, parent, x, y, width, height);

    /// <summary>Refreshes the fallbacks for the display language and loads the Chinese fonts, as the title does.</summary>
    private sealed class FontLoader : Behaviour
    {
        public QuorinFontManager? Manager { get; set; }

        protected override void Start()
        {
            Manager!.RefreshBaseFallbackFont();
            Manager.LoadFontCh(null);
        }
    }

    /// <summary>Starts the curtain's fade on the first frame and stops time once it is half closed.</summary>
    private sealed class CurtainHold : Behaviour
    {
        public Image? Curtain { get; set; }

        protected override void Start() => GameManager.Instance!.Transition!.FadeOut(1f, null);

        protected override void LateUpdate()
        {
            if (Curtain!.Color.A >= 0.5f && Time.TimeScale > 0f) Time.TimeScale = 0f;
        }
    }

    /// <summary>The two downloaded Chinese fonts, served from the machine's fonts until the game's content ships them.</summary>
    private static class DownloadedFonts
    {
        public static void Install()
        {
            Add(QuorinFontManager.FONT_NAME_CH, FontLanguage.ChineseSimplified);
            Add(QuorinFontManager.FONT_NAME_TW, FontLanguage.ChineseTraditional);
        }

        private static void Add(string name, FontLanguage language)
        {
            if (SystemFonts.Face(language) is { } face) DemoAssets.Add<IFontFace>(ResourceLoadUtil.Address.Font(name), () => new NamedFace(name, face));
        }
    }

    /// <summary>A machine face under the name of a downloaded font.</summary>
    private sealed class NamedFace(string name, IFontFace face) : IFontFace
    {
        public string Name { get; } = name;

        public bool HasGlyph(int codepoint) => face.HasGlyph(codepoint);

        public FaceMetrics GetMetrics(int pixelSize) => face.GetMetrics(pixelSize);

        public Glyph GetGlyph(int codepoint, int pixelSize, bool bold) => face.GetGlyph(codepoint, pixelSize, bold);
    }
}
