using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Quorin.UI;

/// <summary>The view templates of the profile icon and of the icon and frame list cells.</summary>
public static class ProfileTemplates
{
    /// <summary>The icon shader: a texture blended to grey by its factor.</summary>
    public const string IconMaterialName = "UI/ProfileIcon";

    public static readonly Shader IconShader = new(IconMaterialName, ShaderEffect.GreyBlend, [ShaderProperty.Float(ProfileIconComponent.Factor)], ProfileIconComponent.Factor);

    private static readonly Vector2 Centre = new(0.5f);

    private static readonly Color NoneColor = Color.FromBytes(58, 62, 92);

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
        icon.NoneBg.Color = NoneColor;
        var frame = UILayout.Stretched("IconFrame", root).AddComponent<ProfileIconFrameComponent>();
        frame.FrameBgImage = StretchedImage("FrameBg", root);
        icon.Icon = StretchedImage("Icon", root);
        icon.Icon.Material = new Material(IconShader);
        var upload = UILayout.Stretched("UploadIcon", root);
        icon.UploadRawImage = upload.AddComponent<WebRawImageComponent>();
        icon.UploadRawImage.Image = upload.AddComponent<RawImage>();
        frame.MaskImage = StretchedImage("Mask", root);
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
        var root = UILayout.Place("ProfileIconButtonComponent", null, Centre, Centre, Vector2.Zero, new Vector2(160f, 160f));
        var view = root.AddComponent<ProfileIconButtonComponent>();
        view.NormalFrame = StretchedImage("NormalFrame", root).SceneObject;
        view.UploadFrame = StretchedImage("UploadFrame", root).SceneObject;
        view.ProfileIcon = PlaceIcon(root, "ProfileIcon", new Vector2(140f, 140f), isSmall: false);
        view.GuildIcon = GuildIconComponent.Place(root, "GuildIcon", new Vector2(120f, 120f), Centre, Vector2.Zero);
        view.GuildIcon.SceneObject.SetActive(false);
        view.UploadEditIcon = UILayout.Place("UploadEditIcon", root, Vector2.One, Vector2.One, new Vector2(-24f, -24f), new Vector2(40f, 40f));
        view.UploadEditIcon.AddComponent<Image>();
        view.SelectRoot = StretchedImage("SelectRoot", root).SceneObject;
        view.Button = CellButton(root);
        return root;
    }

    [Template(ProfileIconFrameSelectButtonComponentController.TemplateName)]
    private static SceneObject BuildFrameCell()
    {
        var root = UILayout.Place("ProfileIconFrameSelectButtonComponent", null, Centre, Centre, Vector2.Zero, new Vector2(160f, 160f));
        var view = root.AddComponent<ProfileIconFrameSelectButtonComponent>();
        view.FrameImage = StretchedImage("FrameImage", root);
        view.SelectRoot = StretchedImage("SelectRoot", root).SceneObject;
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
}
