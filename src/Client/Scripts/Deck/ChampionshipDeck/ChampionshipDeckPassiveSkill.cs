/*
 * Builds the prefab of one passive row and exposes its widgets as properties for whoever fills the
 * row. Build creates the root with this behaviour on it, adds each widget as a child and stores it
 * in the matching property. The row starts unselected, without icon, mark or status, and the code
 * that shows it switches these on.
 */
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>One passive row of the passive change: the button over the row, icon, name, level, description, the slot label and the selection frame.</summary>
public sealed class ChampionshipDeckPassiveSkill : Behaviour
{
    public const string TemplateName = "UI/ChampionshipDeck/ChampionshipDeckPassiveSkill";

    /// <summary>
    /// Build places the children by fixed offsets within this size, so a change here means moving
    /// them too. The widest reach is the status label, ending at 408 + 66 = 474 of 480.
    /// </summary>
    public const float Width = 480f;
    public const float Height = 80f;

    public vlButton? PassiveButton { get; set; }

    public PassiveIcon? PassiveIcon { get; set; }

    public SceneObject? StatusRoot { get; set; }

    public vlText? StatusTitle { get; set; }

    public vlText? PassiveName { get; set; }

    public vlText? PassiveLevel { get; set; }

    public vlText? PassiveDescription { get; set; }

    public SceneObject? Selected { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = Box("ChampionshipDeckPassiveSkill", null, 0f, 0f, Width, Height);
        var view = root.AddComponent<ChampionshipDeckPassiveSkill>();
        DialogLook.Fill(root, Slot);
        view.PassiveButton = root.AddComponent<vlButton>();
        var selected = UILayout.Stretched("Selected", root);
        DialogLook.Fill(selected, Selection.WithAlpha(0.35f));
        // Hidden until the row is chosen; the frame is toggled through the Selected property.
        selected.SetActive(false);
        view.Selected = selected;
        var iconObject = Box("PassiveIcon", root, 10f, 10f, 60f, 60f);
        view.PassiveIcon = iconObject.AddComponent<PassiveIcon>();
        view.PassiveIcon.Icon = iconObject.AddComponent<Image>();
        // The image has no sprite yet, so it stays disabled until an icon is set.
        view.PassiveIcon.Icon.Enabled = false;
        var ng = UILayout.Stretched("NgUse", iconObject);
        DialogLook.Fill(ng, Color.FromHex("#D62839").WithAlpha(0.55f));
        ng.SetActive(false);
        view.PassiveIcon.NgUseRoot = ng;
        view.PassiveName = Label(Box("PassiveName", root, 84f, 6f, 260f, 28f), 18f, Color.White, TextAnchor.MiddleLeft);
        // With rich text off, markup characters in a name appear as plain text; the description is
        // treated the same way.
        view.PassiveName.Label.RichText = false;
        view.PassiveLevel = Label(Box("PassiveLevel", root, 344f, 6f, 60f, 28f), 16f, Chosen, TextAnchor.MiddleRight);
        // Starts below the name at 36 and ends at 76, inside the row's 80; longer text wraps at a
        // width of 386.
        view.PassiveDescription = Label(Box("PassiveDescription", root, 84f, 36f, 386f, 40f), 14f, Color.White.WithAlpha(0.85f), TextAnchor.UpperLeft);
        view.PassiveDescription.Label.Wrap = true;
        view.PassiveDescription.Label.RichText = false;
        var status = Box("StatusRoot", root, 408f, 6f, 66f, 28f);
        DialogLook.Fill(status, Chosen);
        // The title is a child of StatusRoot, so switching the root shows or hides the label and
        // its background together.
        view.StatusTitle = Label(UILayout.Stretched("StatusTitle", status), 14f, Backdrop);
        status.SetActive(false);
        view.StatusRoot = status;
        return root;
    }
}
