using Quorin.Client.Tests.Core;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UISystem.Modals;

/// <summary>A headless game screen: the scene canvas with its five layers and an event system, and taps on widgets by their path.</summary>
public abstract class ModalTest : HostedTest, IDisposable
{
    // Long enough for any dialog's open or close clip.
    protected const double ClipSeconds = 0.3;

    // The templates' button texts; a test that sets its own texts replaces them for its length.
    private readonly MessageTextScope _buttonTexts = new(new Dictionary<string, string> { ["COMMON_BUTTON_OK"] = "OK", ["COMMON_BUTTON_CANCEL"] = "Cancel" });

    protected ModalTest()
    {
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        SceneCanvasTemplate.Instantiate();
        Host.Step();
    }

    public new void Dispose()
    {
        _buttonTexts.Dispose();
        base.Dispose();
    }

    protected static SceneObject Widget(SceneObject view, string path) =>
        view.Transform.Find(path)?.SceneObject ?? throw new InvalidOperationException($"{view.Name} has no \"{path}\".");

    /// <summary>Opens a dialog and steps until its open clip has played.</summary>
    protected void Open(IVlPrefabController controller, Action<VlPkg.Util.IVlCallback>? onClose = null, VlSceneLayer layer = VlSceneLayer.Modal)
    {
        if (layer == VlSceneLayer.Overlay) VlSceneManager.OpenOverlay(controller, onClose);
        else VlSceneManager.OpenModal(controller, onClose);
        Host.StepSeconds(ClipSeconds);
    }

    /// <summary>Taps the widget where it is drawn, then lets any close clip play.</summary>
    protected void Tap(SceneObject widget)
    {
        Host.Tap(UITestScreen.Centre(widget));
        Host.StepSeconds(ClipSeconds);
    }

    protected void Tap(SceneObject view, string path) => Tap(Widget(view, path));
}
