using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>The skill shop's section: its title with the information button and one block per unit class.</summary>
public sealed class ShopSkillStrengthenComponent : Behaviour
{
    public const string TemplateName = "UI/XD/ShopSkillStrengthenComponent";

    public Transform? Contents { get; set; }

    public vlButton? InfoButton { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = ShopLook.SectionRoot("ShopSkillStrengthenComponent", ShopSkillClassComponent.Width, 10f, 1, out var grid);
        var view = root.AddComponent<ShopSkillStrengthenComponent>();
        var title = ShopLook.SectionTitle("TitleText", root, "SHOP_TAB_SKILLSTRENGTHEN");
        view.InfoButton = Button("InfoButton", title.SceneObject.Transform.Parent!.SceneObject, "", DialogLook.Frame, 372f, 2f, 30f, 30f);
        Label(UILayout.Stretched("Mark", view.InfoButton.SceneObject), 18f, Color.White).SetText("i");
        // The class blocks differ in height: they stack in a column rather than in the grid's cells.
        EngineObject.DestroyImmediate(grid.GetComponent<GridLayoutGroup>()!);
        var column = grid.AddComponent<VerticalLayoutGroup>();
        column.ChildControlHeight = true;
        column.ChildControlWidth = true;
        column.ChildForceExpandWidth = true;
        column.Spacing = 8f;
        grid.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        view.Contents = grid.Transform;
        return root;
    }
}
