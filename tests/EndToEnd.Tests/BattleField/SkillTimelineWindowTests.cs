using System.Numerics;

using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Quorin.Engine.Rendering;
using Quorin.Engine.Scenes;
using Quorin.Engine.Timeline;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.BattleStreaming;
using static Quorin.BattleTypes;

namespace Quorin.EndToEnd.Tests.BattleField;

/// <summary>
/// A sample skill timeline played for real in the battle demo: the beam card's timeline from the shipped
/// content, cast by a stand-in unit on the viewer's middle cell at one on the opposite middle cell. The
/// camera zooms in, the beam runs from the caster to the target, and the hit's effect and the beam's impact,
/// set off by its trigger as the hit lands, show on the target.
/// </summary>
public sealed class SkillTimelineWindowTests
{
    private const string Timeline = "BeamSkillTimeline";

    [EngineFact]
    public void ASkillZoomsOnItsTargetRunsItsBeamThereAndShowsTheHit()
    {
        // Frames of a tick over 1/60 s, each holding one step of the timeline, however slowly they are drawn.
        using var demo = new BattleDemo("quorin-skill-", TimeSpan.FromTicks(166_667));
        // The battle's opening moves the camera too: the skill plays once it is over.
        Assert.True(demo.RunUntil(() => Ready() && demo.OpeningOver), "the battle scene did not get ready");

        var battle = BattleManager.Instance!;
        var registry = EventTimelineController.Instance!;
        registry.AddTimeLine(Timeline);
        demo.RunUntil(() => !registry.IsLoadingAsset);
        // The demo's own units and their gauges stand between the two middle cells: the stand-ins play the parts alone.
        foreach (var unit in BattleCore_View.Instance!.BattleUnits.Values) unit.SceneObject.SetActive(false);
        battle.BattleUI!._hud!.VisibleHud(false);
        var caster = StandIn(battle, eCellTeam.Player, 4, new Color(0.3f, 0.5f, 1f, 1f));
        var target = StandIn(battle, eCellTeam.Enemy, 4, new Color(1f, 0.35f, 0.3f, 1f));
        for (var i = 0; i < 30; i++) demo.RunFrame();

        var copy = registry.LoadTimeline(Timeline)!;
        copy.SetBindTransform(SkillBindTransformType.Actor, caster.Transform);
        copy.SetBindTransform(SkillBindTransformType.MainTarget, target.Transform);
        copy.SetBindActorSpine(caster);
        var hits = 0;
        copy.OnBattleEffectEventTriggered += reaction =>
        {
            // Standing in for the target's view: its hit effect at its skeleton root.
            hits++;
            var effect = EffectController.Instance!.OneShot(reaction.TargetEffectObjects[0], target.Root!.Position + reaction.Offset, Quaternion.Identity, Vector3.One, false);
            effect?.KickTrigger(reaction.TargetTriggerNum);
        };
        var director = copy.GetComponent<TimelineDirector>()!;
        _ = copy.PlayTimelineAsTask();

        var camera = battle.CameraCtrl!;
        var rest = camera.GetPosition();
        var before = ShootAt(demo, director, camera, caster, target, 0.05, "before.png");
        var beam = ShootAt(demo, director, camera, caster, target, 0.62, "beam.png");
        var zoom = camera.GetPosition();
        var hit = ShootAt(demo, director, camera, caster, target, 0.86, "hit.png");
        demo.RunUntil(() => copy.IsDestroyed);

        Assert.True(zoom.Z - rest.Z > 5f, $"the camera did not zoom in: {rest} then {zoom}");
        Assert.Equal(1, hits);
        Assert.True(copy.IsDestroyed);
        Assert.Equal(rest, camera.GetPosition());
        // The beam's light between the two units, which the frame before it lacked.
        Assert.True(Lit(beam.Image, Between(beam)) > 0.01, $"no beam between the units: {Lit(beam.Image, Between(beam))}");
        Assert.True(Lit(before.Image, Between(before)) < 0.001, "the beam shows before it starts");
        // The hit's light over the target, where none shone before, nor while the beam was still on its way.
        Assert.True(Lit(hit.Image, OnTarget(hit)) > 0.05, $"no hit effect on the target: {Lit(hit.Image, OnTarget(hit))}");
        Assert.True(Lit(before.Image, OnTarget(before)) < 0.001, "the target is lit before the skill");
        Assert.True(Lit(beam.Image, OnTarget(beam)) < 0.01, $"the target is lit before the hit: {Lit(beam.Image, OnTarget(beam))}");
    }

    private static bool Ready() => BattleManager.Instance is { } battle && battle.PlayerLocators.Length == 9
        && battle.PlayerLocators.Concat(battle.EnemyLocators).All(c => c._grid != null) && EventTimelineController.Instance is { Initialized: true };

    /// <summary>A stand-in unit view on a cell: a coloured upright card as its skeleton, its root at half its height.</summary>
    private static SpineController StandIn(BattleManager battle, eCellTeam side, int cell, Color color)
    {
        var view = new SceneObject(side + "StandIn");
        view.Transform.Position = battle.GetLocator(side, cell).Transform.Position;
        view.AddComponent<BattleUnit>();
        var skeleton = new SceneObject("Spine");
        skeleton.Transform.SetParent(view.Transform, worldPositionStays: false);
        var texture = new Texture2D(40, 80, side + "StandIn");
        for (var y = 0; y < 80; y++)
        {
            for (var x = 0; x < 40; x++) texture.SetPixel(x, y, color);
        }
        texture.Apply();
        var sprite = skeleton.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(texture);
        sprite.SortingOrder = 5000;
        skeleton.Transform.LocalPosition = new Vector3(0, 0.4f, 0);
        var controller = skeleton.AddComponent<SpineController>();
        var root = new SceneObject("Root").Transform;
        root.SetParent(skeleton.Transform, worldPositionStays: false);
        controller.Root = root;
        return controller;
    }

    /// <summary>A screenshot with where the caster's and the target's skeleton roots showed in it.</summary>
    private sealed record Shot(PngImage Image, Vector2 Caster, Vector2 Target);

    /// <summary>Runs frames until the timeline has passed <paramref name="time"/>, then takes a screenshot.</summary>
    private static Shot ShootAt(BattleDemo demo, TimelineDirector director, BattleCameraController camera, SpineController caster, SpineController target, double time, string name)
    {
        demo.RunUntil(() => director.Time >= time);
        return new Shot(demo.Shoot(name), camera.WorldToScreenPoint(caster.Root!.Position), camera.WorldToScreenPoint(target.Root!.Position));
    }

    /// <summary>The middle of the way from the caster to the target, a little above and below it.</summary>
    private static Rect Between(Shot shot)
    {
        var (from, to) = (shot.Caster, shot.Target);
        return Rect.FromMinMax(new Vector2(from.X + (to.X - from.X) * 0.3f, Math.Min(from.Y, to.Y) - 40), new Vector2(from.X + (to.X - from.X) * 0.7f, Math.Max(from.Y, to.Y) + 40));
    }

    private static Rect OnTarget(Shot shot) => new(shot.Target.X - 50, shot.Target.Y - 50, 100, 100);

    /// <summary>The share of the rectangle's pixels that are near white.</summary>
    private static double Lit(PngImage image, Rect rect)
    {
        var pixels = PixelChecks.Pixels(image, rect);
        return pixels.Count(p => Math.Min(p.R, Math.Min(p.G, p.B)) > 200) / (double)pixels.Count;
    }
}
