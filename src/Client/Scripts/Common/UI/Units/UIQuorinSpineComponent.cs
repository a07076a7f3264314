/*
 * Builds a 240 by 260 root holding a single anchor, into which UIQuorinSpineComponentController
 * loads the unit's figure.
 */
using System.Numerics;
using Quorin.Engine;

namespace Velloran.Quorin.UISystem;

/// <summary>The view of a unit drawn in a pose: the place the figure stands at.</summary>
public sealed class UIQuorinSpineComponent : Behaviour
{
    public const string TemplateName = "UI/Common/UIQuorinSpineComponent";

    public RectTransform? QuorinPlace { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Place("UIQuorinSpineComponent", null, WidgetLook.Centre, WidgetLook.Centre, Vector2.Zero, new Vector2(240f, 260f));
        var view = root.AddComponent<UIQuorinSpineComponent>();
        // The place has no size because it serves only as a point, 20 above the root's bottom
        // edge.
        view.QuorinPlace = UILayout.Place("QuorinPlace", root, WidgetLook.Bottom, WidgetLook.Bottom, new Vector2(0f, 20f), Vector2.Zero).RectTransform;
        // Scaling the place enlarges whatever figure is parented to it 2.5 times.
        view.QuorinPlace!.Transform.LocalScale = new Vector3(2.5f);
        return root;
    }
}
