using Quorin;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.Scenes;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The engine scenes the game's scenes load, as registered builders, and the scene canvas they
/// share. The canvas lives on an object kept across scene loads, so a move's transition stays on
/// screen while the next engine scene loads beneath it.
/// </summary>
public static class GameEngineScenes
{
    public const string Main = "Main";
    public const string Title = "TitleScene";
    public const string Test = "Test";
    public const string Battle = "Battle";
    public const string AssetsDownload = "AssetsDownloadScene";

    /// <summary>Registers the builders; the title scene is laid out by <see cref="global::Quorin.TitleSceneLayout"/>, the battle scene by <see cref="BattleSceneLayout"/>, the others start empty.</summary>
    public static void Register()
    {
        foreach (var name in new[] { Main, Test, AssetsDownload }) SceneManager.Register(name, static _ => { });
        SceneManager.Register(Title, static _ => global::Quorin.TitleSceneLayout.Build());
        SceneManager.Register(Battle, static _ => BattleSceneLayout.Build());
    }

    /// <summary>
    /// The game's UI camera, which clears the screen to <paramref name="background"/> and, stacked over a scene's
    /// own cameras, draws the screens, dialogs and transitions over whatever those draw.
    /// </summary>
    public static SceneObject CreateUICamera(Color background)
    {
        var cameraObject = new SceneObject("UICamera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.Role = CameraRole.UI;
        camera.ClearFlags = CameraClearFlags.Color;
        camera.BackgroundColor = background;
        cameraObject.AddComponent<vlCameraStack>().isUiCamera = true;
        return cameraObject;
    }

    /// <summary>Creates the shared scene canvas, kept across scene loads.</summary>
    public static VlSceneCanvas CreateCanvas()
    {
        var canvas = SceneCanvasTemplate.Instantiate();
        EngineObject.DontDestroyOnLoad(canvas.SceneObject);
        return canvas;
    }
}
