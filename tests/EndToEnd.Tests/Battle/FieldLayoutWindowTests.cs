using Quorin.Demos;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using static Quorin.BattleTypes;
using static Quorin.EndToEnd.Tests.Battle.BattleWindow;

namespace Quorin.EndToEnd.Tests.Battle;

/// <summary>
/// The battle demo's field at its first turn in a real window: both sides' 3×3 panels show where the battle camera
/// puts the cells (the viewer's lit blue, the opponent's yellow, under the units), the six units stand each on a
/// cell of its own, and no unit's life number meets another's number or buff row.
/// </summary>
public sealed class FieldLayoutWindowTests
{
    [EngineFact]
    public void TheFirstTurnShowsBothGridsAndSixUnitsOnCellsOfTheirOwnWithTheirNumbersApart()
    {
        using var battle = new BattleWindow("quorin-field-", BattleScene.Name);
        var manager = BattleManager.Instance!;
        var cells = manager.PlayerLocators.Concat(manager.EnemyLocators).ToList();
        Assert.True(battle.Run(() => cells.All(c => c.State == (c.CellTeam == eCellTeam.Player ? Locator.PanelState.SoloTargetable : Locator.PanelState.MultiTargetable))),
            "the demo did not light its panels at the first turn");
        var image = battle.Shoot("first-turn.png");

        // Each panel shows around its unit and the gauges over the unit in front of it: at least a quarter of its area keeps its colour.
        foreach (var cell in cells)
        {
            var (min, max) = Projected(cell);
            var pixels = PixelChecks.Pixels(image, Rect.FromMinMax(min, max));
            var lit = pixels.Count(p => cell.CellTeam == eCellTeam.Player ? p.B - p.R > 80 : p.R - p.B > 60) / (double)pixels.Count;
            Assert.True(lit > 0.25, $"{Name(cell)} shows its colour on {lit:P0} of its area");
        }
        for (var i = 0; i < cells.Count; i++)
        {
            for (var j = i + 1; j < cells.Count; j++) Assert.False(Overlap(Projected(cells[i]), Projected(cells[j])), $"cells {Name(cells[i])} and {Name(cells[j])} overlap");
        }

        var units = BattleCore_View.Instance!.BattleUnits.Values.Where(u => u.SceneObject.ActiveInHierarchy && u.CurrentCell.Index >= 0).ToList();
        Assert.Equal(6, units.Count);
        Assert.Equal(6, units.Select(u => (u.CurrentCellTeam, u.CurrentCell.Index)).Distinct().Count());
        Assert.All(units, u => Assert.True(System.Numerics.Vector3.Distance(u.WorldPosition, manager.GetLocator(u.CurrentCellTeam, u.CurrentCell.Index).Transform.Position) < 1e-3f));

        var huds = Hud._hud!.HudUnits.Where(h => h.UnitParam is not null).ToList();
        Assert.Equal(6, huds.Count);
        foreach (var hud in huds)
        {
            var number = UIGeometry.ScreenRect(hud._hp!._text!.SceneObject.RectTransform!);
            Assert.True(hud._hp._text.Label.Text.Length > 0, $"the unit on {Name(hud.Locator!)} shows no life number");
            foreach (var other in huds.Where(o => o != hud))
            {
                var parts = Buffs(other).Append(UIGeometry.ScreenRect(other._hp!._text!.SceneObject.RectTransform!));
                Assert.False(parts.Any(p => p.Overlaps(number)), $"the life number over {Name(hud.Locator!)} meets the gauges over {Name(other.Locator!)}");
            }
        }
    }

    /// <summary>The cell's touch rectangle as the battle camera shows it.</summary>
    private static (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) Projected(Locator cell)
    {
        var camera = BattleManager.Instance!.CameraCtrl!;
        var first = camera.WorldToScreenPoint(cell.LeftTop!.Position);
        var second = camera.WorldToScreenPoint(cell.RightBottom!.Position);
        return (System.Numerics.Vector2.Min(first, second), System.Numerics.Vector2.Max(first, second));
    }

    private static bool Overlap((System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) a, (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>The buff icons shown over a unit.</summary>
    private static IEnumerable<Rect> Buffs(BattleUiHudUnit hud) =>
        hud._buff.Huds.Where(i => i.SceneObject.ActiveInHierarchy).Select(i => UIGeometry.ScreenRect(i.SceneObject.RectTransform!));

    private static string Name(Locator cell) => $"{cell.CellTeam} {cell.Cell}";
}
