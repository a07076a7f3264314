/*
 * Builds one class block in code and holds the references that its controller fills. Build makes a
 * two-column section, puts a line with emblem and title into it, and stores the emblem, the title
 * label and the cells' parent on the component.
 */
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>One unit class's block of the skill shop: the class's emblem and title over its chest cells, two to a row.</summary>
public sealed class ShopSkillClassComponent : Behaviour
{
    public const string TemplateName = "UI/Common/ShopSkillClassComponent";
    public const float Width = 410f;

    public vlText? TitleText { get; set; }

    public Transform? ShopItemRoot { get; set; }

    public ClassIcon? _classIcon { get; set; }

    public ClassIcon? ClassIcon => _classIcon;

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = ShopLook.SectionRoot("ShopSkillClassComponent", SkillShopItemComponent.Width, SkillShopItemComponent.Height, 2, out var cells);
        DialogLook.Fill(root, ShopLook.Strip).RaycastTarget = false;
        var view = root.AddComponent<ShopSkillClassComponent>();
        var line = Box("TitleLine", root, 0f, 0f, Width, 34f);
        line.AddComponent<LayoutElement>().PreferredHeight = 34f;
        var emblemBox = Box("ClassIcon", line, 0f, 2f, 30f, 30f);
        var emblem = view._classIcon = emblemBox.AddComponent<ClassIcon>();
        emblem.Icon = emblemBox.AddComponent<Image>();
        // A missing picture is replaced by a 1x1 sprite so that the list always has 14 entries and
        // the later ones keep their positions: without class_03, class_04 still sits at index 3.
        for (var c = 1; c <= 14; c++) emblem.ClassSprites.Add(UiArt.Sprite($"class_{c:D2}") ?? new Sprite(new Texture2D(1, 1), name: "class"));
        view.TitleText = Label(Box("TitleText", line, 36f, 0f, Width - 40f, 34f), 18f, Color.White, TextAnchor.MiddleLeft);
        // SectionRoot made the cells before the title line was added, so they are moved to the end
        // to come after it.
        cells.Transform.SetAsLastSibling();
        view.ShopItemRoot = cells.Transform;
        return root;
    }
}
