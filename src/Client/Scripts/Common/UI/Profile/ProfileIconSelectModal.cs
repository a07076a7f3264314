using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.UISystem.GuildLook;

namespace Quorin.UI;

/// <summary>The icon choice's view: the title, a recycled grid of icon cells, and the cancel and OK buttons.</summary>
public sealed class ProfileIconSelectModal : Behaviour
{
    public const string TemplateName = "UI/XD/ProfileIconSelectModal";

    /// <summary>The cells' size in the grid, four to a row.</summary>
    public static readonly Vector2 CellSize = new(ProfileTemplates.CellSize, ProfileTemplates.CellSize);

    private const float Width = 520f;
    private const float Height = 800f;

    public vlButton? OkButton { get; set; }

    public vlButton? CancelButton { get; set; }

    public vlScrollView? ScrollView { get; set; }

    public vlText? TitleText { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("ProfileIconSelectModal");
        var view = root.AddComponent<ProfileIconSelectModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(Width, Height));
        view.TitleText = Label("TitleText", panel, 20f, 16f, Width - 40f, 48f, 28f, TextAnchor.MiddleCenter);
        view.ScrollView = Grid("ScrollView", panel, 20f, 76f, Width - 40f, Height - 190f, CellSize, 4);
        view.CancelButton = Button("CancelButton", panel, 30f, Height - 96f, 200f, 64f, "COMMON_BUTTON_CANCEL", DialogLook.Negative);
        view.OkButton = Button("OkButton", panel, Width - 230f, Height - 96f, 200f, 64f, "COMMON_BUTTON_OK", DialogLook.Positive);
        return root;
    }

    /// <summary>A masked vertical list whose content is a grid of <paramref name="columns"/> cells to a row.</summary>
    public static vlScrollView Grid(string name, SceneObject parent, float x, float y, float width, float height, Vector2 cellSize, int columns)
    {
        var scroll = List(name, parent, x, y, width, height, cellSize);
        var grid = scroll.GetComponentInChildren<GridLayoutGroup>()!;
        grid.ConstraintCount = columns;
        grid.Spacing = new Vector2(8f, 8f);
        return scroll;
    }
}
