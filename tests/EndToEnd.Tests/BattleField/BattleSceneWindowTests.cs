using System.Numerics;
using Quorin.Engine;
using Velloran.Quorin;
using static Quorin.BattleTypes;

namespace Quorin.EndToEnd.Tests.BattleField;

/// <summary>
/// The battle demo drawn for real: the background and the eighteen cell panels (under the units) where the
/// battle camera shows the cells, and a click on the field that reaches the tap handler at the cell it falls on.
/// </summary>
public sealed class BattleSceneWindowTests
{
    [EngineFact]
    public void TheFieldShowsItsPanelsOnTheBackgroundAndAClickReachesTheTapHandlerAtTheCellUnderIt()
    {
        using var demo = new BattleDemo("quorin-battle-");
        // The opening's cutscene plays over the field until the battle start has completed; the turn's deal lights the panels.
        Assert.True(demo.RunUntil(() => Lit() && demo.OpeningOver), "the battle scene did not show its panels");

        var battle = BattleManager.Instance!;
        var cells = battle.PlayerLocators.Concat(battle.EnemyLocators).ToList();
        // The units and their gauges stand in front of the panels: these are looked at alone.
        foreach (var unit in BattleCore_View.Instance!.BattleUnits.Values) unit.SceneObject.SetActive(false);
        battle.BattleUI!._hud!.VisibleHud(false);
        // The field may still change a while after the opening (on a busy machine one shot found a panel far paler than
        // its look, as under a fading veil): it is looked at once two shots in a row show each cell alike.
        var field = demo.Shoot("field.png");
        Assert.True(demo.RunUntil(() =>
        {
            var next = demo.Shoot("field.png");
            var alike = cells.All(c => Alike(At(field, c.GetScreenCenterPosition()), At(next, c.GetScreenCenterPosition())));
            field = next;
            return alike;
        }), "the field's panels did not come to rest");
        foreach (var cell in cells)
        {
            var (r, _, b) = At(field, cell.GetScreenCenterPosition());
            // The viewer's cells are lit blue (targetable alone), the opposite ones yellow (targetable together).
            Assert.True(cell.CellTeam == eCellTeam.Player ? b - r > 100 : r - b > 80, $"{cell.CellTeam} cell {cell.Cell} shows ({r}, {b})");
        }
        // The sky beside the corner menu, clear of the turn plate (whose number the point used to fall on).
        var (skyR, skyG, skyB) = At(field, new Vector2(120f, 850f));
        Assert.True(skyR + skyG + skyB > 200, "the background does not show");

        var heard = new List<(Vector2 Position, string[] Hit)>();
        BattleCore_View.Instance!.OnClick = position =>
            heard.Add((position, [.. cells.Where(c => c.IsPressLocator(position)).Select(c => $"{c.CellTeam} {c.Cell}")]));
        var target = battle.GetLocator(eCellTeam.Enemy, 4);
        var window = demo.Window;
        window.Pointer = target.GetScreenCenterPosition();
        window.Pressed = true;
        demo.RunFrame();
        window.Pressed = false;
        Assert.True(demo.RunUntil(() => heard.Count > 0), "the tap was not heard");
        demo.RunFrame();

        var (where, hit) = Assert.Single(heard);
        Assert.True(Vector2.Distance(window.Pointer, where) < 1f, $"the tap reached the handler at {where}");
        Assert.Equal(["Enemy 4"], hit);
    }

    /// <summary>The demo has lit every panel (which it does after each turn's deal).</summary>
    private static bool Lit() => BattleManager.Instance is { } battle && battle.PlayerLocators.Length == 9
        && battle.PlayerLocators.Concat(battle.EnemyLocators).All(c => c.State != 0 && c.State != Locator.PanelState.Hide);

    private static bool Alike((int R, int G, int B) one, (int R, int G, int B) other) =>
        Math.Abs(one.R - other.R) <= 4 && Math.Abs(one.G - other.G) <= 4 && Math.Abs(one.B - other.B) <= 4;

    private static (int R, int G, int B) At(PngImage image, Vector2 screen) => image[(int)screen.X, image.Height - 1 - (int)screen.Y];
}
