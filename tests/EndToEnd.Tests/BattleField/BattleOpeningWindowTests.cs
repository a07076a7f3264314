using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Timeline;
using Velloran.Quorin;

namespace Quorin.EndToEnd.Tests.BattleField;

/// <summary>
/// The battle demo's opening drawn for real, over the shipped content: the screen uncovers on the field with
/// the units standing on their cells; at the cutscene's "QuorinAppear" every unit plays its appearance (up in
/// the air a moment), and when the opening is over every unit stands on its cell again and the camera rests.
/// </summary>
public sealed class BattleOpeningWindowTests
{
    /// <summary>Seconds into the cutscene at which the screen is uncovered and the units have not appeared yet.</summary>
    private const double BeforeAppear = 1.0;

    /// <summary>Seconds into a unit's appearance at which it is up in the air.</summary>
    private const double InTheAir = 0.1;

    /// <summary>How far a unit's body is above its origin, in world units: the point looked at.</summary>
    private const float BodyHeight = 0.5f;

    /// <summary>Half the side, in pixels, of the square looked at about a unit's body.</summary>
    private const int Patch = 8;

    [EngineFact]
    public void TheCutsceneUncoversTheStandingUnitsAndAfterTheirAppearanceEachStandsOnItsCell()
    {
        // The engine's clock moves on a sixtieth of a second a frame, so that the cutscene is looked at at its own times however slowly frames draw.
        using var demo = new BattleDemo("quorin-opening-", TimeSpan.FromSeconds(1d / 60d));
        Assert.True(demo.RunUntil(() => Cutscene() is not null), "the opening cutscene did not start");
        var director = Cutscene()!.GetComponent<TimelineDirector>()!;
        Assert.True(demo.RunUntil(() => director.Time >= BeforeAppear));
        var units = BattleCore_View.Instance!.BattleUnits.Values.ToList();
        Assert.Equal(6, units.Count);

        Assert.Empty(Appearances());
        // The gauges over the units would cover the points looked at.
        HideUnitHud();
        var before = demo.Shoot("before.png");

        Assert.True(demo.RunUntil(() => Appearances().Count > 0), "the units did not appear");
        Assert.Equal(units.Count, Appearances().Count);
        Assert.True(demo.RunUntil(() => Appearances().TrueForAll(a => a.GetComponent<TimelineDirector>()!.Time >= InTheAir)), "the appearances did not play on");
        Assert.All(units, unit => Assert.True(unit.SpineController!.Transform.LocalPosition.Y > 1f, $"{unit.SceneObject.Name} is not in the air"));
        demo.Shoot("appearing.png");

        Assert.True(demo.RunUntil(() => demo.OpeningOver && Appearances().Count == 0), "the battle start did not end");
        Assert.Null(Cutscene());
        HideUnitHud();
        var after = demo.Shoot("after.png");
        var battle = BattleManager.Instance!;
        Assert.Equal(Vector3.Zero, battle.CameraCtrl!.GetPosition());
        foreach (var unit in units)
        {
            Assert.Equal(Vector3.Zero, unit.SpineController!.Transform.LocalPosition);
            Assert.True(Vector3.Distance(battle.GetLocator(unit.CurrentCellTeam, unit.CurrentCell.Index).Transform.Position, unit.WorldPosition) < 1e-4f);
        }

        // Where each unit's body is, the field shows through once the units are hidden.
        foreach (var unit in units) unit.SceneObject.SetActive(false);
        var field = demo.Shoot("field.png");
        var camera = battle.CameraCtrl!.TargetCamera!;
        foreach (var unit in units)
        {
            var body = camera.WorldToScreenPoint(unit.WorldPosition + new Vector3(0f, BodyHeight, 0f));
            Assert.True(Differs(before, field, body), $"{unit.SceneObject.Name} does not show on its cell before the appearance");
            Assert.True(Differs(after, field, body), $"{unit.SceneObject.Name} does not show on its cell after the appearance");
        }
    }

    /// <summary>The playing copy of the opening cutscene, or none.</summary>
    private static EventTimeline? Cutscene() =>
        EngineObject.FindObjectsOfType<EventTimeline>().FirstOrDefault(t => t.SceneObject.Name.StartsWith(BattleCore_View.BattleStartTimeline, StringComparison.Ordinal));

    /// <summary>The units' appearance timelines playing.</summary>
    private static List<EventTimeline> Appearances()
    {
        var names = BattleCore_View.Instance!.BattleUnits.Values.Select(u => u.UnitParameter!.Master.AppearanceTimelineName).OfType<string>().ToHashSet();
        return [.. EngineObject.FindObjectsOfType<EventTimeline>().Where(t => names.Any(n => t.SceneObject.Name.StartsWith(n, StringComparison.Ordinal)))];
    }

    /// <summary>Over most of a small square about the screen point (from the lower left), the two pictures differ by more than a faint tint.</summary>
    private static bool Differs(PngImage a, PngImage b, Vector2 screen)
    {
        var (cx, cy) = ((int)screen.X, a.Height - 1 - (int)screen.Y);
        var differing = 0;
        for (var y = cy - Patch; y <= cy + Patch; y++)
        {
            for (var x = cx - Patch; x <= cx + Patch; x++)
            {
                var (ar, ag, ab) = a[x, y];
                var (br, bg, bb) = b[x, y];
                if (Math.Abs(ar - br) + Math.Abs(ag - bg) + Math.Abs(ab - bb) > 40) differing++;
            }
        }
        return differing > (2 * Patch + 1) * (2 * Patch + 1) / 2;
    }

    private static void HideUnitHud() => BattleManager.Instance!.BattleUI!._hud!.VisibleHud(false);
}
