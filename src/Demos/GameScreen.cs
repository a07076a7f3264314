using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Quorin.Demos;

/// <summary>The game's screen canvas with an event system, and on its main layer a screen in the demos' background on which a demo lays the game's widgets out.</summary>
internal static class GameScreen
{
    public static SceneObject Create()
    {
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var canvas = SceneCanvasTemplate.Instantiate();
        var screen = UILayout.Stretched("Screen", canvas.MainUIParent!.SceneObject);
        screen.AddComponent<Image>().Color = ModalScenes.Background;
        return screen;
    }
}
