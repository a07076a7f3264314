/*
 * Builds the recovery dialog in code and gives its controller typed access to the widgets inside
 * it. Build lays out the panel and names each object, and the properties later find those objects
 * by the same names, so an object's name and its property's name must change together. The button
 * captions start empty; the controller fills in the price and the close text when the modal is
 * shown.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The challenge recovery's view: title, explanation, the recover button with its price in UT tokens, and close.</summary>
public sealed class FightingRoadRecoverModal : Behaviour
{
    public const string TemplateName = "UI/XD/FightingRoadRecoverModal";

    /// <summary>
    /// Keyed by name alone and also holding null for a failed lookup, so a widget first asked for
    /// before it exists or has its final name stays null for this instance.
    /// </summary>
    private readonly Dictionary<string, Component?> _widgets = [];

    public vlText? TitleText => Widget<vlText>(nameof(TitleText));
    public vlText? ContentsText => Widget<vlText>(nameof(ContentsText));
    public vlButton? CloseButton => Widget<vlButton>(nameof(CloseButton));
    public vlText? CloseText => Widget<vlText>(nameof(CloseText));
    public vlButton? ResetButton => Widget<vlButton>(nameof(ResetButton));
    public vlText? UTNumberText => Widget<vlText>(nameof(UTNumberText));

    /// <summary>The widget of the template named so, looked up once.</summary>
    private T? Widget<T>(string name) where T : Component
    {
        if (!_widgets.TryGetValue(name, out var found))
        {
            // Inactive children are searched too, so a hidden widget is still found; with
            // duplicate names the first match wins.
            found = SceneObject.GetComponentsInChildren<T>(includeInactive: true).FirstOrDefault(c => c.SceneObject.Name == name);
            _widgets[name] = found;
        }
        return found as T;
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("FightingRoadRecoverModal");
        root.AddComponent<FightingRoadRecoverModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(480f, 420f));
        var top = new Vector2(0.5f, 1f);
        var centre = new Vector2(0.5f, 0.5f);
        DialogLook.Text(UILayout.Place("TitleText", panel, top, top, new Vector2(0f, -40f), new Vector2(420f, 40f)), 24f, TextAnchor.MiddleCenter, DialogLook.Ink, "FIGHTING_ROAD_RECOVER_TITLE");
        DialogLook.Text(UILayout.Place("ContentsText", panel, centre, centre, new Vector2(0f, 30f), new Vector2(420f, 180f)), 20f, TextAnchor.MiddleCenter, DialogLook.Ink, "FIGHTING_ROAD_RECOVER_CONTENTS");
        var bottom = new Vector2(0.5f, 0f);
        var close = DialogLook.Button("CloseButton", panel, "", DialogLook.Negative, bottom, new Vector2(-110f, 50f), new Vector2(200f, 60f));
        // The caption comes with the button, so it is renamed here for the CloseText property to
        // find it.
        close.GetComponentInChildren<vlText>()!.SceneObject.Name = "CloseText";
        // Centres 220 apart and widths of 200 leave a gap of 20 between the two buttons.
        var reset = DialogLook.Button("ResetButton", panel, "", DialogLook.Positive, bottom, new Vector2(110f, 50f), new Vector2(200f, 60f));
        var price = reset.GetComponentInChildren<vlText>()!;
        price.SceneObject.Name = "UTNumberText";
        price.Label.FontSize = 22f;
        var unit = UILayout.Place("UTMark", panel, bottom, bottom, new Vector2(110f, 96f), new Vector2(200f, 24f));
        DialogLook.Text(unit, 15f, TextAnchor.MiddleCenter, DialogLook.Ink, "FIGHTING_ROAD_RECOVER_PRICE");
        return root;
    }
}
