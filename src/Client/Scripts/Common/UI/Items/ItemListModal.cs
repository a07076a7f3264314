using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The owned-item list's view: its title, its close button (found by its path under the panel) and a
/// scrolling grid of item icons in four columns.
/// </summary>
public sealed class ItemListModal : Behaviour
{
    public const string TemplateName = "UI/XD/ItemListModal";

    public const float CellWidth = 120f;
    public const float CellHeight = 150f;
    public const int Columns = 4;

    private const float PanelWidth = 520f;
    private const float PanelHeight = 860f;
    private const float ListTop = 84f;

    public vlButton? CloseButton { get; private set; }

    public ItemScrollList? ItemList { get; set; }

    protected override void Awake() => CloseButton = Transform.Find("Panel/CloseButton")?.GetComponent<vlButton>();

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("ItemListModal");
        var panel = DialogLook.DialogPanel(root, new Vector2(PanelWidth, PanelHeight));
        var view = root.AddComponent<ItemListModal>();
        Label(Box("TitleText", panel, 20f, 18f, 380f, 48f), 28f, DialogLook.Ink, TextAnchor.MiddleLeft, "HOME_SUBMENU_ITEM");
        DialogLook.CloseButton(panel);
        view.ItemList = List(panel);
        return root;
    }

    /// <summary>A masked viewport over a content grid that the list takes its cell size and columns from.</summary>
    private static ItemScrollList List(SceneObject panel)
    {
        const float left = 8f;
        var listObject = Box("ItemScrollList", panel, left, ListTop, PanelWidth - 2f * left, PanelHeight - ListTop - 12f);
        DialogLook.Fill(listObject, Strip);
        var scroll = GridScrollLook.Build(listObject, new Vector2(CellWidth, CellHeight), new Vector2(4f, 8f), new RectOffset(4, 4, 8, 8), Columns);
        var list = listObject.AddComponent<ItemScrollList>();
        list.ScrollView = scroll;
        return list;
    }
}
