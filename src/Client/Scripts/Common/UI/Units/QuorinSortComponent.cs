/*
 * Builds a small level-order menu whose root is itself the close button, stretched over its
 * parent, with the panel and its two order buttons as children. Build stores the buttons on the
 * view, and QuorinSortComponentController attaches the click handlers.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>The level sort menu: two buttons over a transparent close area.</summary>
public sealed class QuorinSortComponent : Behaviour
{
    public const string TemplateName = "UI/XD/QuorinSortComponent";

    public vlButton? CloseArea { get; set; }

    public vlButton? LevelAscendingOrderButton { get; set; }

    public vlButton? LevelDescendingOrderButton { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("QuorinSortComponent", null);
        var view = root.AddComponent<QuorinSortComponent>();
        // The image is invisible but gives the root button a surface to receive taps outside the
        // panel.
        root.AddComponent<Image>().Color = Color.Clear;
        view.CloseArea = root.AddComponent<vlButton>();
        view.CloseArea.OnClickSE = Sound.SoundSettings.UI_SE.Cancel;
        var menu = DialogLook.DialogPanel(root, new Vector2(260f, 140f));
        var centre = new Vector2(0.5f, 0.5f);
        // Offsets of 30 and -30 with a height of 48 leave a gap of 12 between the buttons.
        view.LevelAscendingOrderButton = DialogLook.Button("LevelAscendingOrderButton", menu, "SORT_LEVEL_ASC", DialogLook.Positive, centre, new Vector2(0f, 30f), new Vector2(220f, 48f));
        view.LevelDescendingOrderButton = DialogLook.Button("LevelDescendingOrderButton", menu, "SORT_LEVEL_DESC", DialogLook.Positive, centre, new Vector2(0f, -30f), new Vector2(220f, 48f));
        return root;
    }
}
