/*
 * Builds the test dialog in code: a root, a panel and three buttons whose references are kept on
 * the view component. The template is registered under the name that TestModalController returns
 * as its Name, and that controller attaches the clicks in Initialize.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>The test scene's dialog: close, another dialog on top, an overlay.</summary>
public sealed class TestModal : Behaviour
{
    public const string TemplateName = "UI/XD/999TestModal";

    public vlButton? closeBtn { get; set; }

    public vlButton? showModalBtn { get; set; }

    public vlButton? showOverlayBtn { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("TestModal");
        var view = root.AddComponent<TestModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(420f, 360f));
        var centre = new Vector2(0.5f, 0.5f);
        // Offsets count from the panel's centre; steps of 96 with 72-high buttons leave gaps of
        // 24.
        vlButton Add(string name, string text, float y)
        {
            var button = DialogLook.Button(name, panel, "", DialogLook.Positive, centre, new Vector2(0f, y), new Vector2(300f, 72f));
            // The caption is set straight on the label, which must exist, or this line throws.
            button.GetComponentInChildren<Label>()!.Text = text;
            return button;
        }
        view.showModalBtn = Add("showModalBtn", "Modal", 96f);
        view.showOverlayBtn = Add("showOverlayBtn", "Overlay", 0f);
        view.closeBtn = Add("closeBtn", "Close", -96f);
        return root;
    }
}
