using Quorin.Engine;
using Quorin.Engine.UI;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The UI canvas of a game scene: a screen-space canvas for the portrait reference resolution with
/// one canvas per layer ("MainUI", "Window", "Modal", "Transition", "Overlay") and the
/// <see cref="VlSceneCanvas"/> over them, with the <see cref="UIMainCamera"/> whose camera the scene
/// sets. Main views and windows draw on <see cref="UILayer"/>, the layer the blur behind dialogs
/// freezes (and shows on the "UIBackgroundEffect" layer); dialogs, the transition and overlays on
/// <see cref="UIFrontLayer"/>.
/// </summary>
public static class SceneCanvasTemplate
{
    public const string Name = "SceneCanvas";

    public const int UILayer = 5;

    public const int UIFrontLayer = 7;

    private static readonly Template Template = new(Name, Build);

    /// <summary>Builds a canvas in the active scene; its parents are set before it registers itself.</summary>
    public static VlSceneCanvas Instantiate() => Template.Instantiate().GetComponent<VlSceneCanvas>()!;

    private static SceneObject Build()
    {
        var root = new SceneObject(Name, rect: true) { Layer = UILayer };
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        root.AddComponent<GraphicRaycaster>();
        root.AddComponent<UIMainCamera>();
        var canvas = root.AddComponent<VlSceneCanvas>();
        canvas.MainUIParent = Parent("MainUI", root, UILayer);
        canvas.WindowParent = Parent("Window", root, UILayer);
        canvas.ModalParent = Parent("Modal", root, UIFrontLayer);
        canvas.TransitionParent = Parent("Transition", root, UIFrontLayer);
        canvas.OverlayParent = Parent("Overlay", root, UIFrontLayer);
        return root;
    }

    private static Transform Parent(string name, SceneObject root, int renderLayer)
    {
        var parent = UILayout.Stretched(name, root);
        parent.Layer = renderLayer;
        parent.AddComponent<Canvas>();
        parent.AddComponent<GraphicRaycaster>();
        return parent.Transform;
    }
}
