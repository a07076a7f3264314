/*
 * Builds the pop-up that holds the six battle stamps and keeps references to its buttons. Build
 * makes the scene objects for the template called TemplateName and fills the button properties.
 * StampModalController then reads those properties to attach its click handlers, and uses
 * StampButtons to switch the six stamps together without touching the full-screen button.
 */
using System.Numerics;
using Quorin.Engine;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The stamp modal's view: a full-screen button behind six stamp buttons.</summary>
public sealed class StampModal : Behaviour
{
    public const string TemplateName = "UI/XD/StampModal";

    public vlButton? TapScreenButton { get; set; }

    public vlButton? HelloButton { get; set; }

    public vlButton? ThankYouButton { get; set; }

    public vlButton? NiceButton { get; set; }

    public vlButton? SpecialButton { get; set; }

    public vlButton? SummonButton { get; set; }

    public vlButton? ProtectButton { get; set; }

    /// <summary>The six stamp buttons in stamp kind order.</summary>
    public IEnumerable<vlButton?> StampButtons => [HelloButton, ThankYouButton, NiceButton, SpecialButton, SummonButton, ProtectButton];

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("StampModal");
        var view = root.AddComponent<StampModal>();
        // Built before the panel so that it lies behind the stamps; the controller closes the
        // modal on its click.
        var screen = UILayout.Stretched("TapScreenButton", root);
        DialogLook.Fill(screen, Color.Clear);
        view.TapScreenButton = screen.AddComponent<vlButton>();
        var panel = UILayout.Place("Stamps", root, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-130f, -210f), new Vector2(240f, 230f));
        DialogLook.Fill(panel, DialogLook.Frame.WithAlpha(0.92f));
        // Lays the stamps out in two columns and three rows: even indexes go left, odd ones right,
        // and each pair sits 74 lower. Index 3 gets x 58, y -112 and the label key
        // BATTLE_UI_STAMP_4, as the keys count from 1.
        vlButton Stamp(string name, int index) => DialogLook.Button(name, panel, "BATTLE_UI_STAMP_" + (index + 1), DialogLook.Positive,
            new Vector2(0.5f, 1f), new Vector2(index % 2 == 0 ? -58f : 58f, -38f - 74f * (index / 2)), new Vector2(108f, 62f));
        view.HelloButton = Stamp("HelloButton", 0);
        view.ThankYouButton = Stamp("ThankYouButton", 1);
        view.NiceButton = Stamp("NiceButton", 2);
        view.SpecialButton = Stamp("SpecialButton", 3);
        view.SummonButton = Stamp("SummonButton", 4);
        view.ProtectButton = Stamp("ProtectButton", 5);
        return root;
    }
}
