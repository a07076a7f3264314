using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.UISystem.GuildLook;

namespace Quorin.UI;

/// <summary>
/// The icon creation's view: the icon area (placeholder, picked picture and its frame) with the
/// picture button, the frame list beside it, and the cancel and save buttons.
/// </summary>
public sealed class ProfileIconCreationModal : Behaviour
{
    public const string TemplateName = "UI/XD/ProfileIconCreationModal";

    /// <summary>Where the icon area sits in guild mode, where there is no frame list.</summary>
    public const float GuildModeIconX = 480f;

    private const float Width = 520f;
    private const float Height = 640f;
    private static readonly Vector2 IconSize = new(200f, 200f);

    public vlButton? _loadPictureButton { get; set; }

    public WebRawImageComponent? _uploadIconImage { get; set; }

    public vlScrollView? _frameScrollView { get; set; }

    public ProfileIconFrameComponent? _profileIconFrameComponent { get; set; }

    public Image? _profileIconNoneBg { get; set; }

    public SceneObject? _frameRoot { get; set; }

    public SceneObject? _iconRoot { get; set; }

    public vlButton? OkButton { get; set; }

    public vlButton? CancelButton { get; set; }

    /// <summary>No frame list, and the icon area moved to the guild layout's place.</summary>
    public void UpdateGuildModeView()
    {
        _frameRoot.SetActiveSafe(false);
        if (_iconRoot?.RectTransform is { } rect) rect.AnchoredPosition = new Vector2(GuildModeIconX, rect.AnchoredPosition.Y);
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("ProfileIconCreationModal");
        var view = root.AddComponent<ProfileIconCreationModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(Width, Height));
        Label("TitleText", panel, 20f, 16f, Width - 40f, 48f, 28f, TextAnchor.MiddleCenter, "USER_PROFILE_ICON_CREATION");
        // The icon area's anchor is the panel's lower left, so that its x is a plain distance from the left edge.
        var icon = UILayout.Place("IconRoot", panel, Vector2.Zero, Vector2.Zero, new Vector2(140f, 400f), new Vector2(240f, 300f));
        view._iconRoot = icon;
        var picture = UILayout.Place("Icon", icon, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -IconSize.Y / 2f), IconSize);
        view._profileIconNoneBg = UILayout.Stretched("NoneBg", picture).AddComponent<Image>();
        view._profileIconNoneBg.Color = Color.FromBytes(58, 62, 92);
        var frame = UILayout.Stretched("IconFrame", picture).AddComponent<ProfileIconFrameComponent>();
        frame.FrameBgImage = UILayout.Stretched("FrameBg", picture).AddComponent<Image>();
        frame.MaskImage = UILayout.Stretched("Mask", picture).AddComponent<Image>();
        var upload = UILayout.Stretched("UploadIcon", picture);
        view._uploadIconImage = upload.AddComponent<WebRawImageComponent>();
        view._uploadIconImage.Image = upload.AddComponent<RawImage>();
        frame.FrameImage = UILayout.Stretched("Frame", picture).AddComponent<Image>();
        view._profileIconFrameComponent = frame;
        // Shown and hidden by its image alone, as the picture component does.
        view._uploadIconImage.Image.Enabled = false;
        frame.Hide();
        view._loadPictureButton = Button("LoadPictureButton", icon, 20f, IconSize.Y + 24f, 200f, 60f, "USER_PROFILE_ICON_LOAD_PICTURE", DialogLook.Positive);
        var frames = Box("FrameRoot", panel, 280f, 80f, 220f, 440f);
        view._frameRoot = frames;
        Label("FrameTitle", frames, 0f, 0f, 220f, 32f, 18f, TextAnchor.MiddleCenter, "USER_PROFILE_ICON_FRAME");
        view._frameScrollView = ProfileIconSelectModal.Grid("FrameScrollView", frames, 0f, 36f, 220f, 400f, ProfileIconSelectModal.CellSize, 1);
        view.CancelButton = Button("CanselButton", panel, 30f, Height - 96f, 200f, 64f, "COMMON_BUTTON_CANCEL", DialogLook.Negative);
        view.OkButton = Button("OkButton", panel, Width - 230f, Height - 96f, 200f, 64f, "COMMON_BUTTON_SAVE", DialogLook.Positive);
        return root;
    }
}
