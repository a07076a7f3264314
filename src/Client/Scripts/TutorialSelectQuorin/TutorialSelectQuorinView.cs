/*
 * Fills the screen behind the carousel with one plain colour; the component holds no state and
 * serves as the view type for TutorialSelectQuorinViewController, which opens the modals.
 */
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The first units' backdrop, over which the carousel opens.</summary>
public sealed class TutorialSelectQuorinView : Behaviour
{
    public const string TemplateName = "UI/XD/TutorialSelectQuorinView";

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("TutorialSelectQuorinView", null);
        root.AddComponent<TutorialSelectQuorinView>();
        DialogLook.Fill(root, DialogLook.Frame);
        return root;
    }
}
