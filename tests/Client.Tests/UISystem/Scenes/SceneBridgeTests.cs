/*
 * Enters scenes that are engine scenes of their own and checks the controller that represents them
 * in the main UI layer. The constructor registers two small engine scenes with the same cameras,
 * differing only in whether the root carries BridgeRoot, so a pair of tests can show what the
 * binding adds. The battle tests go through SceneFactory and use the real controller and
 * connector. VuvividovScene is the link throughout: it holds the root's component, or null when
 * the root has none.
 */
using Quorin.Client.Tests.MasterData;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.Scenes;
using Velloran.Quorin;
using Velloran.Quorin.DuskwellScene;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UISystem.Scenes;

/// <summary>Engine scenes of their own taking part as scenes, through the bridge controller.</summary>
public sealed class SceneBridgeTests : ScenesTest
{
    private const string CameraScene = "Tests/BridgeCameras";
    private const string RootlessScene = "Tests/BridgeWithoutRoot";

    public SceneBridgeTests()
    {
        // The battle scene's HUD reads the buff rows of the master data as it starts.
        UseMasterData();
        SceneManager.Register(CameraScene, static _ =>
        {
            var root = new SceneObject("Root");
            root.AddComponent<BridgeRoot>();
            Cameras(root);
        });
        // Has the same cameras but no BridgeRoot, so a missing camera stack can be put down to the
        // missing component alone.
        SceneManager.Register(RootlessScene, static _ => Cameras(new SceneObject("Root")));
    }

    private static void Cameras(SceneObject root)
    {
        // One camera of each render type, since the stack is expected on the base camera and must
        // stay off the overlay one.
        foreach (var (name, type) in new[] { ("World", CameraRenderType.Base), ("Overlay", CameraRenderType.Overlay) })
        {
            var camera = new SceneObject(name);
            camera.Transform.SetParent(root.Transform);
            camera.AddComponent<Camera>().RenderType = type;
        }
    }

    /// <summary>
    /// Searches under the first root object of the active scene, so it works only after one of the
    /// scenes registered here has been entered; a wrong name throws.
    /// </summary>
    private static Camera Camera(string name) =>
        SceneManager.ActiveScene.RootObjects[0].Transform.Find(name)!.SceneObject.GetComponent<Camera>()!;

    [Fact]
    public void TheBattleSceneIsItsEngineSceneWithAPlaceholderViewBoundToItsRoot()
    {
        var scene = SceneFactory.Create(SceneKey.Battle)!;

        Enter(scene);

        var controller = Assert.IsType<BattleSceneController>(VlSceneManager.CurrentMainUI);
        Assert.Equal("Battle", SceneManager.ActiveScene.Name);
        Assert.Equal("Dummy : BattleSceneConnector", controller.ControllerObject!.Name);
        Assert.Same(VlSceneManager.CurrentCanvas!.MainUIParent, controller.ControllerObject.Transform.Parent);
        // The controller must hold the very component on the engine scene's root, not another
        // instance of the same type.
        Assert.Same(SceneManager.ActiveScene.RootObjects[0].GetComponent<BattleSceneConnector>(), controller.VuvividovScene);
        Assert.Equal(VlSceneLayer.MainUI, controller.Layer);
        Assert.True(controller.IsActive && controller.IsCloseable && controller.IsHistoryRecord);
    }

    // Mended: the cancel, not the restart, goes back to the title; nothing asks for a restart.
    [Fact]
    public void ACancelAskedByTheBattleGoesBackToTheTitleAndARestartDoesNothing()
    {
        Enter(SceneFactory.Create(SceneKey.Battle)!);
        var connector = ((BattleSceneController)VlSceneManager.CurrentMainUI!).VuvividovScene!;

        // Asked first, and checked before the cancel, so that the move seen afterwards can only
        // come from the cancel.
        connector.NoticeRestert();
        Assert.False(SceneUtil.IsMoveScene);
        connector.NoticeCancel();

        Assert.True(Host.StepUntil(() => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene, MasterLoad.Patience));
    }

    [Fact]
    public void ClosingTheBridgeControllerDestroysOnlyItsPlaceholder()
    {
        Enter(SceneFactory.Create(SceneKey.Battle)!);
        var controller = (BattleSceneController)VlSceneManager.CurrentMainUI!;
        var placeholder = controller.ControllerObject;

        Assert.True(VlSceneManager.CloseController(controller, false));
        // A frame is stepped before the checks, so a destruction put off to the end of the frame
        // would have happened.
        Host.Step();

        Assert.True(placeholder!.IsDestroyed);
        Assert.Null(controller.ControllerObject);
        Assert.Equal(1, VlSceneManager.GetControllerCount(VlSceneLayer.MainUI));
        // The engine scene outlives its controller: closing takes away the placeholder object but
        // leaves the root and its connector in place.
        Assert.NotNull(SceneManager.ActiveScene.RootObjects[0].GetComponent<BattleSceneConnector>());
    }

    [Fact]
    public void TheRootsBaseCamerasGetTheCameraStack()
    {
        Enter(new DuskwellScene<BridgeController>(CameraScene));

        Assert.NotNull(((BridgeController)VlSceneManager.CurrentMainUI!).VuvividovScene);
        Assert.NotNull(Camera("World").GetComponent<vlCameraStack>());
        Assert.Null(Camera("Overlay").GetComponent<vlCameraStack>());
    }

    [Fact]
    public void AnEngineSceneWithoutTheRootComponentBindsNothingAndAddsNoCameraStack()
    {
        Enter(new DuskwellScene<BridgeController>(RootlessScene));

        // Entering must still succeed here; the absent component shows as null rather than as an
        // exception.
        Assert.Null(((BridgeController)VlSceneManager.CurrentMainUI!).VuvividovScene);
        Assert.Null(Camera("World").GetComponent<vlCameraStack>());
    }

    [Fact]
    public void TheBridgedScenesListHoldsOneControllerUntilItIsLeft()
    {
        var scene = new DuskwellScene<BridgeController>(CameraScene);
        // Single also fails on an empty list or a second controller, so it checks the count along
        // with the instance.
        var first = scene.MainPrefabList.Single();

        Assert.Same(first, scene.MainPrefabList.Single());
        Assert.True(scene.CanFinishTransition());
        scene.OnFinal();
        // OnFinal lets go of the controller, so the next read makes another and a later visit does
        // not reuse the old one.
        Assert.NotSame(first, scene.MainPrefabList.Single());
    }

    /// <summary>
    /// Empty because only its presence on the root matters: the bridge finds the root by this type.
    /// </summary>
    public sealed class BridgeRoot : Behaviour;

    public sealed class BridgeController : DuskwellSceneController<BridgeRoot>;
}
