using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.UISystem.GuildLook;

namespace Quorin.UI;

/// <summary>The icon choice: the built-in guild icons in a row, a picture of the player's own, and the OK button.</summary>
public sealed class ProfileIconSelectModal : Behaviour
{
    public const string TemplateName = "UI/Common/ProfileIconSelectModal";

    /// <summary>The built-in guild icons, ids 1 to this.</summary>
    public const int GuildIconCount = 4;

    private const float Width = 520f;
    private const float Height = 520f;

    public vlButton? CloseButton { get; set; }

    public vlButton? OkButton { get; set; }

    public vlButton? PictureButton { get; set; }

    public GuildIconComponent? PictureIcon { get; set; }

    /// <summary>The built-in icons' buttons, icon 1 first, each with its icon and its chosen mark.</summary>
    public (vlButton Button, GuildIconComponent Icon, SceneObject Mark)[] IconButtons { get; set; } = [];

    public SceneObject? PictureMark { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("ProfileIconSelectModal");
        var view = root.AddComponent<ProfileIconSelectModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(Width, Height));
        Label("TitleText", panel, 20f, 16f, Width - 100f, 48f, 28f, TextAnchor.MiddleLeft, "GUILD_ICON_SELECT");
        view.CloseButton = DialogLook.CloseButton(panel);
        var buttons = new (vlButton, GuildIconComponent, SceneObject)[GuildIconCount];
        for (var i = 0; i < GuildIconCount; i++) buttons[i] = Cell(panel, "Icon" + (i + 1), 24f + i * 120f, 90f);
        view.IconButtons = buttons;
        (view.PictureButton, view.PictureIcon, view.PictureMark) = Cell(panel, "Picture", 24f, 240f);
        Label("PictureText", panel, 144f, 240f, Width - 170f, 104f, 20f, TextAnchor.MiddleLeft, "GUILD_ICON_PICTURE");
        view.OkButton = Button("OkButton", panel, (Width - 200f) / 2f, Height - 100f, 200f, 64f, "COMMON_BUTTON_OK", DialogLook.Positive);
        return root;
    }

    private static (vlButton, GuildIconComponent, SceneObject) Cell(SceneObject panel, string name, float x, float y)
    {
        var cell = Box(name, panel, x, y, 104f, 104f);
        var mark = UILayout.Stretched("Chosen", cell);
        DialogLook.Fill(mark, Accent).RaycastTarget = false;
        mark.SetActive(false);
        var icon = GuildIconComponent.Place(cell, "GuildIcon", new Vector2(88f, 88f), Centre, Vector2.Zero);
        return (Overlay("Button", cell), icon, mark);
    }
}
