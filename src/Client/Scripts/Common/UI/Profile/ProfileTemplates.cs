using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;

namespace Quorin.UI;

/// <summary>The view templates of the profile icon and of the icon and frame list cells.</summary>
public static class ProfileTemplates
{
    /// <summary>The icon shader: a texture blended to grey by its factor.</summary>
    public const string IconMaterialName = "UI/ProfileIcon";

    public static readonly Shader IconShader = new(IconMaterialName, ShaderEffect.GreyBlend, [ShaderProperty.Float(ProfileIconComponent.Factor)], ProfileIconComponent.Factor);

    private static readonly Vector2 Centre = new(0.5f);

    /// <summary>The side of a list cell.</summary>
    public const float CellSize = 112f;

    private static readonly Color NoneColor = Color.FromBytes(58, 62, 92);

    /// <summary>The interface picture of the placeholder: a figure on its face.</summary>
    public const string NonePicture = "profile_icon_none";
    private static readonly Color NormalColor = Color.FromHex("#3D405B");
    private static readonly Color UploadColor = Color.FromHex("#E07A5F");

    // The selection mark lies over the cell, tinting it without hiding the icon.
    private static readonly Color SelectColor = Color.FromHex("#3A86FF").WithAlpha(0.4f);

    /// <summary>
    /// Places a player icon, back to front: the placeholder, the frame background, the preset icon or
    /// the uploaded picture, the mask, the frame and the caption.
    /// </summary>
    public static ProfileIconComponent PlaceIcon(SceneObject parent, string name, Vector2 size, bool isSmall)
    {
        var root = UILayout.Place(name, parent, Centre, Centre, Vector2.Zero, size);
        var icon = root.AddComponent<ProfileIconComponent>();
        icon.IsSmallIcon = isSmall;
        icon.NoneBg = StretchedImage("NoneBg", root);
        // Until an icon loads, only the placeholder shows: a player without one (a computer opponent) keeps it.
        if (UiArt.Sprite(NonePicture) is { } nobody) (icon.NoneBg.Sprite, icon.NoneBg.Color) = (nobody, Color.White);
        else icon.NoneBg.Color = NoneColor;
        var frame = UILayout.Stretched("IconFrame", root).AddComponent<ProfileIconFrameComponent>();
        frame.FrameBgImage = StretchedImage("FrameBg", root);
        // The mask lies under the picture: drawn over it, its opaque shape would hide the picture.
        frame.MaskImage = StretchedImage("Mask", root);
        icon.Icon = StretchedImage("Icon", root);
        icon.Icon.Material = new Material(IconShader);
        var upload = UILayout.Stretched("UploadIcon", root);
        icon.UploadRawImage = upload.AddComponent<WebRawImageComponent>();
        icon.UploadRawImage.Image = upload.AddComponent<RawImage>();
        frame.FrameImage = StretchedImage("Frame", root);
        icon.ProfileIconFrameUI = frame;
        var caption = UILayout.Place("Text", root, Centre, Centre, Vector2.Zero, new Vector2(100f, 28f));
        caption.AddComponent<Label>().BestFit = true;
        icon.Text = caption.AddComponent<vlText>();
        caption.SetActive(false);
        icon.Icon.SceneObject.SetActive(false);
        upload.SetActive(false);
        frame.Hide();
        return icon;
    }

    [Template(ProfileIconButtonComponentController.TemplateName)]
    private static SceneObject BuildIconCell()
    {
        var root = UILayout.Place("ProfileIconButtonComponent", null, Centre, Centre, Vector2.Zero, new Vector2(CellSize, CellSize));
        var view = root.AddComponent<ProfileIconButtonComponent>();
        view.NormalFrame = Tinted(StretchedImage("NormalFrame", root), NormalColor).SceneObject;
        view.UploadFrame = Tinted(StretchedImage("UploadFrame", root), UploadColor).SceneObject;
        view.ProfileIcon = PlaceIcon(root, "ProfileIcon", new Vector2(CellSize - 14f, CellSize - 14f), isSmall: false);
        view.GuildIcon = GuildIconComponent.Place(root, "GuildIcon", new Vector2(120f, 120f), Centre, Vector2.Zero);
        view.GuildIcon.SceneObject.SetActive(false);
        view.UploadEditIcon = UILayout.Place("UploadEditIcon", root, Vector2.One, Vector2.One, new Vector2(-18f, -18f), new Vector2(28f, 28f));
        view.UploadEditIcon.AddComponent<Image>().Color = UploadColor;
        view.SelectRoot = Tinted(StretchedImage("SelectRoot", root), SelectColor).SceneObject;
        view.Button = CellButton(root);
        return root;
    }

    [Template(ProfileIconFrameSelectButtonComponentController.TemplateName)]
    private static SceneObject BuildFrameCell()
    {
        var root = UILayout.Place("ProfileIconFrameSelectButtonComponent", null, Centre, Centre, Vector2.Zero, new Vector2(CellSize, CellSize));
        var view = root.AddComponent<ProfileIconFrameSelectButtonComponent>();
        Tinted(StretchedImage("NormalFrame", root), NormalColor);
        view.FrameImage = StretchedImage("FrameImage", root);
        view.SelectRoot = Tinted(StretchedImage("SelectRoot", root), SelectColor).SceneObject;
        view.Button = CellButton(root);
        return root;
    }

    /// <summary>A clear button over the whole cell, so that a tap anywhere on it lands on the button.</summary>
    private static vlButton CellButton(SceneObject root)
    {
        var obj = UILayout.Stretched("Button", root);
        obj.AddComponent<Image>().Color = Color.Clear;
        return obj.AddComponent<vlButton>();
    }

    private static Image StretchedImage(string name, SceneObject parent) => UILayout.Stretched(name, parent).AddComponent<Image>();

    private static Image Tinted(Image image, Color color)
    {
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }
}
