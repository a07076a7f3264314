/*
 * Builds the rank-up sale dialog in code and exposes its parts as properties. Build places the
 * objects, adds this component last and lets FindParts look the parts up by object name, so the
 * names in both methods must agree. The texts and the banner start empty;
 * ArenaRankupSaleModalController fills them and wires the buttons.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The rank-up sale's offer: a title line, the sale banner, the time left, and the buttons to the shop and to close.</summary>
public sealed class ArenaRankupSaleModal : Behaviour
{
    public const string TemplateName = "UI/XD/ArenaRankupSaleModal";

    public vlText? TitleText { get; private set; }

    public vlButton? ShopButton { get; private set; }

    public vlText? ShopButtonText { get; private set; }

    public vlButton? CloseButton { get; private set; }

    public vlText? CloseButtonText { get; private set; }

    public vlText? SaleTimeText { get; private set; }

    public Image? SaleImage { get; private set; }

    /// <summary>
    /// Must run after all the parts exist and have their final names; a part that isn't found stays
    /// null.
    /// </summary>
    private void FindParts()
    {
        CloseButton = Find<vlButton>("CloseButton");
        CloseButtonText = Find<vlText>("CloseText");
        ShopButton = Find<vlButton>("ShopButton");
        ShopButtonText = Find<vlText>("ShopText");
        SaleImage = Find<Image>("SaleImage");
        SaleTimeText = Find<vlText>("SaleTimeText");
        TitleText = Find<vlText>("TitleText");
    }

    /// <summary>The first component of the kind on an object of that name in the layout.</summary>
    private T? Find<T>(string name)
        where T : Component => SceneObject.GetComponentsInChildren<T>(includeInactive: true).FirstOrDefault(c => c.SceneObject.Name == name);

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("ArenaRankupSaleModal");
        var panel = DialogLook.DialogPanel(root, new Vector2(500f, 460f));
        // Paired with Vector2.One this stretches a line along the panel's top edge, so a width of
        // -40 means 500 - 40 = 460.
        var top = new Vector2(0f, 1f);
        DialogLook.Text(UILayout.Place("TitleText", panel, top, Vector2.One, new Vector2(0f, -36f), new Vector2(-40f, 48f)), 26f, TextAnchor.MiddleCenter, DialogLook.Ink);
        var image = UILayout.Place("SaleImage", panel, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(460f, 192f));
        image.AddComponent<Image>().RaycastTarget = false;
        DialogLook.Text(UILayout.Place("SaleTimeText", panel, top, Vector2.One, new Vector2(0f, -292f), new Vector2(-40f, 40f)), 20f, TextAnchor.MiddleCenter, DialogLook.Ink);
        var bottom = new Vector2(0.5f, 0f);
        // Renames the button's caption, or FindParts would not find "CloseText". The text key is
        // empty because the controller sets the caption later.
        Named(DialogLook.Button("CloseButton", panel, "", DialogLook.Negative, bottom, new Vector2(-120f, 56f), new Vector2(210f, 64f)), "CloseText");
        Named(DialogLook.Button("ShopButton", panel, "", DialogLook.Positive, bottom, new Vector2(120f, 56f), new Vector2(210f, 64f)), "ShopText");
        var view = root.AddComponent<ArenaRankupSaleModal>();
        view.FindParts();
        // Needs the close button, so it comes after FindParts.
        AutoPilotScripts.AddTap(root, AutoPilotScripts.RankupSaleAgent, view.CloseButton!.SceneObject);
        return root;
    }

    /// <summary>
    /// A button without a text component is left as it is.
    /// </summary>
    private static void Named(vlButton button, string textName)
    {
        if (button.GetComponentInChildren<vlText>() is { } text) text.SceneObject.Name = textName;
    }
}
