using Quorin.Engine;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Desktop;

/// <summary>
/// The desktop program's keys in every scene: Escape is the device back key of the game's screens
/// (the top dialog closes, else the main view goes back), and Ctrl+Q ends the program as the
/// window's close button does.
/// </summary>
public static class DesktopKeys
{
    /// <summary>
    /// Registers the game's UI setting and history once for the whole run and starts the screen manager,
    /// which asks the setting for the back key every frame; places the quit key. Both outlive scene loads.
    /// </summary>
    public static void Install()
    {
        VlDataManager.SetData(VlUIDataKey.Setting, new UISetting());
        VlDataManager.SetData(VlUIDataKey.History, new UIHistory());
        _ = VlSceneManager.Instance;
        EngineObject.DontDestroyOnLoad(new SceneObject("QuitKey").AddComponent<QuitKey>().SceneObject);
    }

    private sealed class QuitKey : Behaviour
    {
        protected override void Update()
        {
            if (Input.GetKeyDown(KeyCode.Q) && (Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl))) Application.Quit();
        }
    }
}
