using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The title's top view: the sky of the title with the place of its looping video, and over it, in
/// one wrapper, the tap-to-start mark and button, the option button and the version and player id
/// labels; a cover hides the screen while a first download runs.
/// </summary>
public sealed class TitleTopView : Behaviour
{
    public const string TemplateName = "TitleTopView";

    /// <summary>The content's pictures under "UIParts/": the sky and the tap mark.</summary>
    public const string BackgroundArt = "title_top_bg";
    public const string TapArt = "title_top_tap";

    public static readonly Color Backdrop = Color.FromHex("#14213D");
    public static readonly Color StartColor = Color.FromHex("#FCA311");
    public static readonly Color CoverColor = new(0f, 0f, 0f, 0.85f);
    public static readonly Color OptionColor = Color.FromHex("#3D405BCC");

    public Image? Background { get; set; }

    /// <summary>Where the title video stands on the screen.</summary>
    public RectTransform? VideoAnchor { get; set; }

    /// <summary>The surface the title video draws on; clear while no video plays.</summary>
    public RawImage? VideoPlayer { get; set; }

    /// <summary>The pause between two plays of the title video.</summary>
    public float VideoLoopIntervalSec { get; set; } = 5f;

    /// <summary>Holds every element over the background.</summary>
    public SceneObject? Wrapper { get; set; }

    public vlButton? TapToStartButton { get; set; }

    public Image? TapToStartImage { get; set; }

    public vlButton? OptionButton { get; set; }

    public vlText? VersionText { get; set; }

    public vlText? UserIdText { get; set; }

    /// <summary>Covers the screen while a first download runs.</summary>
    public SceneObject? FirstDownloadCover { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched(TemplateName, null);
        var view = root.AddComponent<TitleTopView>();
        view.Background = Art(UILayout.Stretched("Background", root), BackgroundArt, Backdrop);

        var top = new Vector2(0.5f, 1f);
        var anchor = UILayout.Place("VideoAnchor", root, top, top, new Vector2(0f, -300f), new Vector2(540f, 304f));
        view.VideoAnchor = anchor.RectTransform;
        view.VideoPlayer = UILayout.Stretched("VideoPlayer", anchor).AddComponent<RawImage>();
        view.VideoPlayer.Color = Color.Clear;
        view.VideoPlayer.RaycastTarget = false;

        var wrapper = UILayout.Stretched("Wrapper", root);
        view.Wrapper = wrapper;
        var logo = DialogLook.Text(UILayout.Place("Logo", wrapper, top, top, new Vector2(0f, -250f), new Vector2(500f, 140f)), 110f, TextAnchor.MiddleCenter, Color.White);
        logo.Label.Text = "Quorin";
        logo.Label.RaycastTarget = false;

        var bottom = new Vector2(0.5f, 0f);
        view.TapToStartImage = Art(UILayout.Place("TapToStartImage", wrapper, bottom, bottom, new Vector2(0f, 420f), new Vector2(96f, 96f)), TapArt, StartColor);
        view.TapToStartButton = DialogLook.Button("TapToStartButton", wrapper, "TITLE_TAP_TO_START", StartColor, bottom, new Vector2(0f, 300f), new Vector2(320f, 84f));
        if (view.TapToStartButton.Transform.Find("Text")?.GetComponent<Label>() is { } start)
        {
            start.FontSize = 34f;
            start.Color = Backdrop;
        }
        var corner = Vector2.One;
        view.OptionButton = DialogLook.Button("OptionButton", wrapper, "HOME_SUBMENU_SETTING", OptionColor, corner, new Vector2(-80f, -40f), new Vector2(140f, 48f));
        if (view.OptionButton.Transform.Find("Text")?.GetComponent<Label>() is { } option) option.FontSize = 20f;

        var left = Vector2.Zero;
        view.VersionText = DialogLook.Text(UILayout.Place("VersionText", wrapper, left, left, new Vector2(130f, 24f), new Vector2(240f, 32f)), 20f, TextAnchor.MiddleLeft, Color.White);
        var right = new Vector2(1f, 0f);
        view.UserIdText = DialogLook.Text(UILayout.Place("UserIdText", wrapper, right, right, new Vector2(-130f, 24f), new Vector2(240f, 32f)), 20f, TextAnchor.MiddleRight, Color.White);
        view.VersionText.Label.RaycastTarget = false;
        view.UserIdText.Label.RaycastTarget = false;

        var cover = UILayout.Stretched("FirstDownloadCover", root);
        cover.AddComponent<Image>().Color = CoverColor;
        cover.SetActive(false);
        view.FirstDownloadCover = cover;
        return root;
    }

    /// <summary>The content's picture of that name, else a plain fill of the colour.</summary>
    private static Image Art(SceneObject target, string art, Color fallback)
    {
        var image = target.AddComponent<Image>();
        image.RaycastTarget = false;
        if (UiArt.Sprite(art) is { } picture) image.Sprite = picture;
        else image.Color = fallback;
        return image;
    }
}
