/*
 * Builds the list dialog: a 520 by 860 panel with the title at its top, a scrolled column in the
 * middle and the close button at its foot. The column is empty here; the controller clears
 * ContentParent and adds the rows.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The championship list's view: a title, a scrolled column of championship rows and the close button.</summary>
public sealed class ChampionshipListModal : Behaviour
{
    public const string TemplateName = "UI/XD/ChampionshipListModal";

    public vlButton? CloseButton { get; set; }
    public vlText? TitleText { get; set; }
    public Transform? ContentParent { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("ChampionshipListModal");
        var view = root.AddComponent<ChampionshipListModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(520f, 860f));
        var top = new Vector2(0.5f, 1f);
        view.TitleText = DialogLook.Text(UILayout.Place("TitleText", panel, top, top, new Vector2(0f, -40f), new Vector2(400f, 44f)), 28f, TextAnchor.MiddleCenter, DialogLook.Ink, "CHAMPIONSHIP_LIST_TITLE");
        // On this panel the column is 490 by 670 and sits 5 above centre, leaving 90 for the title
        // and 100 for the button. Its width holds a 460-wide row plus 10 of padding on each side.
        view.ContentParent = ChampionshipLook.ScrolledColumn(panel, new Vector2(0f, 5f), new Vector2(-30f, -190f), 10f);
        view.CloseButton = DialogLook.Button("CloseButton", panel, "COMMON_BUTTON_CLOSE", DialogLook.Negative, new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(220f, 56f));
        return root;
    }
}
