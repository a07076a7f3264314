using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;

namespace Quorin.Demos;

/// <summary>A demo's game screen over the built content: the canvas with its layers on the demo background, then the master tables and texts opened as the game's start opens them.</summary>
internal static class ContentScreen
{
    /// <summary>Builds the screen and, once the tables are open, runs <paramref name="fill"/> on it (unless it went meanwhile).</summary>
    public static void Build(Action<SceneObject> fill)
    {
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var canvas = SceneCanvasTemplate.Instantiate();
        var screen = UILayout.Stretched("Screen", canvas.MainUIParent!.SceneObject);
        screen.AddComponent<Image>().Color = ModalScenes.Background;
        _ = Fill(screen, fill);
    }

    private static async Task Fill(SceneObject screen, Action<SceneObject> fill)
    {
        MessageDictionary.Attach();
        await MasterDataManager.TryLoad(false);
        await MasterDataManager.TryLoad(true);
        if (screen != null) fill(screen);
    }
}
