using System.Numerics;
using Quorin.Demos;
using Quorin.EndToEnd.Tests.BattleHud;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.EndToEnd.Tests.Battle;

/// <summary>
/// A battle demo of the desktop program in a real window of this process, at its first turn's hand, with its data
/// in a temporary folder, played by the window's mouse; screenshots are copied to the temporary folder under the
/// prefix for a look.
/// </summary>
internal sealed class BattleWindow : IDisposable
{
    private readonly string _prefix;
    private readonly string _folder;
    private readonly GameServices.Replacement _replaced = GameServices.Replace(GameServices.Current);

    /// <param name="seed">The room's seed, for a test that needs the hands it deals; below 1 the room seeds itself.</param>
    public BattleWindow(string prefix, string scene = BattleScene.ArenaName, int seed = 0)
    {
        _prefix = prefix;
        _folder = Path.Combine(Path.GetTempPath(), prefix + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        Window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        Host = ArenaDemoWindow.Open(Window, _folder, scene, seed: seed);
    }

    public ScriptedWindow Window { get; }

    public EngineHost Host { get; }

    public static BattleUI Hud => BattleManager.Instance!.BattleUI!;

    public static BattleHand Hand => (BattleHand)Hud.BattleHand;

    /// <summary>Whether the room or the scene has reached the battle's end.</summary>
    public static bool Ended => BattleLogicManager.Ins!.BattleLogic!.IsBattleEnd || BattleCore_View.Instance!.Step >= BattleCore_View.BattleStep.BattleEnd;

    public void Click(RectTransform widget) => Click(UIGeometry.ScreenRect(widget).Center);

    /// <summary>A press and release of the mouse at a screen point (from the lower-left corner).</summary>
    public void Click(Vector2 at)
    {
        Window.Pointer = at;
        Window.Tap();
        Host.RunFrame();
        Host.RunFrame();
    }

    /// <summary>Runs frames until the condition holds or <paramref name="within"/> (else <see cref="Waits.Patience"/>) has passed; whether it holds.</summary>
    public bool Run(Func<bool> condition, TimeSpan? within = null) => Waits.Until(Host.RunFrame, condition, within);

    /// <summary>Runs frames until the engine's clock has gone on by the seconds.</summary>
    public void WaitSeconds(double seconds)
    {
        var until = Time.ScaledTimeAsDouble + seconds;
        Assert.True(Run(() => Time.ScaledTimeAsDouble >= until), "the engine's clock stood still");
    }

    /// <summary>Ends a turn in which nothing is aimed by its button, confirming the question it asks.</summary>
    public void EndEmptyTurn()
    {
        Click(Hud._turnEndButton!._turnEndButton!.SceneObject.RectTransform!);
        Assert.True(Run(() => Question()?.PrefabScript?.ButtonRight is { ActiveInHierarchy: true }), "the turn end did not ask about the empty turn");
        Click(Question()!.PrefabScript!.ButtonRight!.RectTransform!);
        Assert.True(Run(() => Hud.IsCardSelectionCompleted), "the question's confirmation did not end the turn");
    }

    /// <summary>A screenshot of the next frame.</summary>
    public PngImage Shoot(string name)
    {
        var path = Path.Combine(_folder, name);
        Window.Window.RequestScreenshot(path);
        Host.RunFrame();
        Assert.True(Window.Window.ScreenshotSaved, $"{name} was not written");
        File.Copy(path, Path.Combine(Path.GetTempPath(), _prefix + name), overwrite: true);
        return PngImage.Read(path);
    }

    /// <summary>The pixel of a screenshot at a screen point (from the lower-left corner).</summary>
    public static (int R, int G, int B) At(PngImage image, Vector2 screen) => image[(int)screen.X, image.Height - 1 - (int)screen.Y];

    private static NoOverlayModalController? Question() => VlSceneManager.GetController<NoOverlayModalController>(VlSceneLayer.Modal, false);

    public void Dispose()
    {
        Host.Quit();
        Host.Dispose();
        Window.Dispose();
        _replaced.Dispose();
        AssetSystem.Reset();
        AssetSystem.BuiltInFolder = null;
        Directory.Delete(_folder, recursive: true);
    }
}
