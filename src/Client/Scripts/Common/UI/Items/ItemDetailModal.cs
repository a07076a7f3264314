using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The item detail's view: the picture, the name and the count, two description areas, the plain one
/// ("Detail") and the battle pass's ("Detail2"), each with its "ItemDetailText", and the battle pass's
/// pay-level-up strip. The widgets are found by their paths under the panel when the view is created;
/// the picture is set by the template.
/// </summary>
public sealed class ItemDetailModal : Behaviour
{
    public const string TemplateName = "UI/XD/ItemDetailModal";

    private const float PanelWidth = 520f;
    private const float PanelHeight = 680f;
    private const float AreaHeight = 258f;
    private const float PictureSize = 180f;

    public ItemIcon? ItemIcon { get; set; }

    public vlButton? CloseButton { get; private set; }

    public vlText? ItemNameText { get; private set; }

    public vlText? ItemNumberText { get; private set; }

    public SceneObject? Detail { get; private set; }

    public vlText? ItemDetailText { get; private set; }

    public SceneObject? Detail2 { get; private set; }

    public vlText? BattlePassDetailText { get; private set; }

    public BattlePassLevelupView? BattlePassLevelupView { get; private set; }

    protected override void Awake()
    {
        var panel = Transform.Find("Panel");
        T? At<T>(string path) where T : Component => panel?.Find(path)?.GetComponent<T>();
        CloseButton = At<vlButton>("CloseButton");
        ItemNameText = At<vlText>("ItemNameText");
        ItemNumberText = At<vlText>("ItemNumberText");
        ItemDetailText = At<vlText>("Detail/ItemDetailText");
        Detail = panel?.Find("Detail")?.SceneObject;
        BattlePassDetailText = At<vlText>("Detail2/ItemDetailText");
        Detail2 = panel?.Find("Detail2")?.SceneObject;
        BattlePassLevelupView = BattlePassUtil.GetBattlePassLevelupView(Transform);
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("ItemDetailModal");
        var panel = DialogLook.DialogPanel(root, new Vector2(PanelWidth, PanelHeight));
        var view = root.AddComponent<ItemDetailModal>();
        DialogLook.CloseButton(panel);
        var frame = Box("ItemIconFrame", panel, (PanelWidth - PictureSize) / 2f, 40f, PictureSize, PictureSize);
        DialogLook.Fill(frame, Strip);
        var picture = UILayout.Stretched("Picture", frame);
        var image = WidgetLook.Picture(picture, "ItemIcon", null, WidgetLook.Centre, Vector2.Zero, new Vector2(PictureSize * 0.8f));
        image.PreserveAspect = true;
        view.ItemIcon = image.SceneObject.AddComponent<ItemIcon>();
        view.ItemIcon.Icon = image;
        ItemIconTemplates.ProfileWidgets(picture, view.ItemIcon, new Vector2(PictureSize));
        Label(Box("ItemNameText", panel, 20f, 232f, PanelWidth - 40f, 40f), 26f, DialogLook.Ink);
        Label(Box("ItemNumberText", panel, 20f, 274f, PanelWidth - 40f, 32f), 22f, DialogLook.Ink);
        Area(panel, "Detail");
        Area(panel, "Detail2").SetActive(false);
        BattlePassLevelupView.Build(panel, 20f, 318f + AreaHeight + 16f, PanelWidth - 40f);
        return root;
    }

    /// <summary>A description area under the count, its text wrapped from its upper left.</summary>
    private static SceneObject Area(SceneObject panel, string name)
    {
        var area = Box(name, panel, 20f, 318f, PanelWidth - 40f, AreaHeight);
        DialogLook.Fill(area, DialogLook.Field);
        var text = DialogLook.Text(Box("ItemDetailText", area, 14f, 12f, PanelWidth - 68f, AreaHeight - 24f), 19f, TextAnchor.UpperLeft, DialogLook.Ink);
        text.Label.Wrap = true;
        return area;
    }
}
