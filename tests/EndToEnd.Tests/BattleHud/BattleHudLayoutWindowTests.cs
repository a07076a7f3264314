using Quorin.Demos;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;

namespace Quorin.EndToEnd.Tests.BattleHud;

/// <summary>
/// Where the battle HUD's parts fall on the screen of a real window at the first turn, in the normal layout of the
/// arena demo and the tag layout of the 2-versus-2 demo: the turn timer shows between the turn plate and the order
/// strip, clear of both and of every place number, and the players' panels keep off every cell of the field.
/// </summary>
public sealed class BattleHudLayoutWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-hud-layout-" + Guid.NewGuid().ToString("N"));
    private readonly GameServices.Replacement _replaced = GameServices.Replace(GameServices.Current);

    public BattleHudLayoutWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        _replaced.Dispose();
        AssetSystem.Reset();
        AssetSystem.BuiltInFolder = null;
        Directory.Delete(_folder, recursive: true);
    }

    [EngineTheory]
    [InlineData(BattleScene.ArenaName)]
    [InlineData(BattleScene.TagName)]
    public void TheTimerStandsBetweenTurnPlateAndOrderStripAndThePlayersPanelsKeepOffTheField(string scene)
    {
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = ArenaDemoWindow.Open(window, _folder, scene);
        var hud = BattleManager.Instance!.BattleUI!;
        var image = Shoot(window, host, scene + ".png");

        AssertTimerClear(image, hud);
        var status = hud.Status!;
        var panels = new[] { status._playerStatus, status._player2Status, status._enemyStatus, status._enemy2Status }.OfType<BattleUiTeamStatus>().Where(p => p.SceneObject.ActiveInHierarchy).ToList();
        Assert.Equal(hud._tagBattleUILayout == hud.CurrentLayout ? 4 : 2, panels.Count);
        AssertOffTheField(panels);
        host.Quit();
    }

    /// <summary>The timer shows its gauge and crosses neither the turn plate nor any shown entry of the order strip or its place number.</summary>
    internal static void AssertTimerClear(PngImage image, BattleUI hud)
    {
        var timer = Rect(hud._timer!);
        Assert.True(hud._timer!.SceneObject.ActiveInHierarchy, "the timer is not shown");
        Assert.True(PixelChecks.Share(image, timer, Color.FromBytes(40, 161, 215), 60) > 0.3, "the timer's gauge does not show");
        var plate = Rect(hud.Turn!);
        Assert.False(timer.Overlaps(plate), $"the timer {timer} crosses the turn plate {plate}");
        var entries = ShownEntries(hud);
        Assert.NotEmpty(entries);
        foreach (var entry in entries)
        {
            foreach (var part in new[] { Rect(entry), Rect(entry._orderText!) })
            {
                Assert.False(timer.Overlaps(part), $"the timer {timer} crosses the order entry {entry._orderText!.text} at {part}");
            }
        }
    }

    internal static List<UnitOrder> ShownEntries(BattleUI hud) => [.. hud.Order!._orders.Where(o => o.SceneObject.ActiveInHierarchy)];

    /// <summary>No panel lies over a cell of either side of the field, as the battle camera puts the cells on the screen.</summary>
    internal static void AssertOffTheField(IEnumerable<BattleUiTeamStatus> panels)
    {
        var battle = BattleManager.Instance!;
        var camera = battle.CameraCtrl!;
        var covered = new List<string>();
        foreach (var cell in battle.PlayerLocators.Concat(battle.EnemyLocators))
        {
            var corners = new[] { camera.WorldToScreenPoint(cell.LeftTop!.Position), camera.WorldToScreenPoint(cell.RightBottom!.Position) };
            var area = Engine.Rect.FromMinMax(System.Numerics.Vector2.Min(corners[0], corners[1]), System.Numerics.Vector2.Max(corners[0], corners[1]));
            covered.AddRange(panels.Where(panel => Rect(panel).Overlaps(area)).Select(panel => $"{panel.Name} at {Rect(panel)} covers the cell {cell.CellTeam} {cell.Cell} at {area}"));
        }
        Assert.True(covered.Count == 0, string.Join("; ", covered));
    }

    internal static Rect Rect(Component widget) => UIGeometry.ScreenRect(widget.SceneObject.RectTransform!);

    private PngImage Shoot(ScriptedWindow window, EngineHost host, string name)
    {
        var path = Path.Combine(_folder, name);
        window.Window.RequestScreenshot(path);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, $"{name} was not written");
        File.Copy(path, Path.Combine(Path.GetTempPath(), "quorin-hud-layout-" + name), overwrite: true);
        return PngImage.Read(path);
    }
}
