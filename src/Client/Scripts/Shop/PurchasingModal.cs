using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The view shown while the store works: a centre and a bottom spinner, each with its text, over a dimmed screen.</summary>
public sealed class PurchasingModal : Behaviour
{
    public const string TemplateName = "PurchasingModal";

    public SceneObject? CenterSpinner { get; private set; }

    public SceneObject? BottomSpinner { get; private set; }

    public Label? CenterText { get; private set; }

    public Label? BottomText { get; private set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root(TemplateName);
        var view = root.AddComponent<PurchasingModal>();
        (view.CenterSpinner, view.CenterText) = LoadingOverlay.Spinner("CenterSpinner", root, new Vector2(0.5f, 0.5f), Vector2.Zero);
        (view.BottomSpinner, view.BottomText) = LoadingOverlay.Spinner("BottomSpinner", root, new Vector2(1f, 0f), new Vector2(-140f, 40f));
        return root;
    }
}
