/*
 * Casts one card from a player unit at the enemy unit on the same cell index and checks the action
 * while the blow lands and again once it is over. The test loads the skill's timeline, picks both
 * unit views, builds a matching packet and action record by hand, then hands them to the caster
 * with callbacks that record each delivered effect. All progress comes from running the demo's
 * frames, so each stage waits on a condition before it asserts.
 */
using System.Numerics;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using static Quorin.BattleTypes;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using EffectInfo = Velloran.Quorin.Logic.Packet.Packet_ActionInfo.EffectInfo;
using TargetInfo = Velloran.Quorin.Logic.Packet.Packet_ActionInfo.TargetInfo;

namespace Quorin.EndToEnd.Tests.BattleField;

/// <summary>
/// A unit of the battle demo casts the sample Slash card at the unit facing it, through its skill action over
/// the shipped content: the caster runs over, its cast motion's "hit" event lands the blow, the damage is
/// delivered at that hit (with the hit's reaction data) and the target plays its damage timeline; afterwards
/// the caster stands on its cell again, the camera rests and the action is over.
/// </summary>
public sealed class BattleSkillActionWindowTests
{
    private const int Slash = 1001;
    private const string SlashTimeline = "SlashSkillTimeline";

    [EngineFact]
    public void ASlashRunsToItsTargetAndDeliversItsDamageAtTheMotionsHit()
    {
        using var demo = new BattleDemo("quorin-cast-");
        Assert.True(demo.RunUntil(() => demo.OpeningOver), "the battle did not start");
        var driver = BattleCore_View.Instance!;
        var registry = EventTimelineController.Instance!;
        // Loading spans frames, so the cast waits until the registry has nothing left to load.
        registry.AddTimeLine(SlashTimeline);
        Assert.True(demo.RunUntil(() => !registry.IsLoadingAsset));
        var caster = ViewOn(driver, eCellTeam.Player, 1);
        var target = ViewOn(driver, eCellTeam.Enemy, 1);
        // Read before the cast, as both the distance at the blow and the return to the cell are
        // measured from it.
        var home = caster.SpineController!.Transform.Position;
        var (packet, param) = Action(caster, target);
        var heard = new List<(EffectInfo Effect, BattleReactionData? Hit, bool CasterAway)>();

        // The first two callbacks call done at once, so neither holds the action up. The third
        // measures the caster's distance at the moment of delivery, because by the end of the
        // action it is home again.
        caster.View_ActionExecute(param, packet, (_, done) => done(), (_, done) => done(), (effect, _, _, hit) =>
            heard.Add((effect, hit, Vector3.Distance(caster.SpineController!.Transform.Position, home) > 0.5f)));
        var struck = false;
        // The damage timeline is looked at only after a blow has been heard, since && stops at the
        // first false operand.
        Assert.True(demo.RunUntil(() => heard.Count > 0 && (struck = Damaged())), "the damage was not delivered");
        demo.Shoot("blow.png");

        var (delivered, hit, casterAway) = Assert.Single(heard);
        // Same instance, not an equal copy: the effect handed over must be the packet's own
        // object.
        Assert.Same(packet.EffectPackets![0], delivered);
        Assert.NotNull(hit);
        Assert.True(casterAway, "the blow landed before the caster had run to its target");
        Assert.True(struck, "the target did not play its damage timeline");
        Assert.True(caster.IsPlayingAnimation);
        var camera = BattleManager.Instance!.CameraCtrl!;
        Assert.True(camera.GetPosition().Z > 5f, "the camera does not look at the blow");

        Assert.True(demo.RunUntil(() => !caster.IsPlayingAnimation && !Playing(SlashTimeline)), "the action did not end");
        // The result is not asserted here; if the camera never rests, the position check below
        // fails and shows where it stopped.
        demo.RunUntil(() => camera.GetPosition() == Vector3.Zero);
        demo.Shoot("after.png");
        // Checked again at the end, so a second delivery after the blow would fail too.
        Assert.Single(heard);
        // Action starts this count at 1 for the single target; it must have dropped to 0.
        Assert.Equal(0, param.PlayingTargetAnimCount);
        Assert.True(Vector3.Distance(home, caster.SpineController!.Transform.Position) < 1e-3f, "the caster is not back on its cell");
        Assert.Equal(Vector3.Zero, camera.GetPosition());
    }

    /// <summary>
    /// Single throws unless exactly one unit stands on that cell.
    /// </summary>
    private static BattleUnit ViewOn(BattleCore_View driver, eCellTeam side, int cell) =>
        driver.BattleUnits.Values.Single(v => v.CurrentCellTeam == side && v.CurrentCell.Index == cell);

    /// <summary>The packet and the action record the playback makes for a Slash of the caster at the target, for 10 damage.</summary>
    private static (Packet_ActionInfo Packet, ActionExecutionParamater Param) Action(BattleUnit caster, BattleUnit target)
    {
        var casterUnit = caster.UnitParam!;
        var targetUnit = target.UnitParam!;
        var location = new Packet_Location { Team = targetUnit.CurrentTeam, Cell = targetUnit.CurrentCell!.Index };
        // One list serves as both the effect's targets and its original targets, so a change
        // through either shows in both.
        List<TargetInfo> targets = [new TargetInfo { SyncUnit = new Packet_UnitInfo { UniqueId = targetUnit.UniqueId!.MakePacket(), Location = location }, Value = 10 }];
        var packet = new Packet_ActionInfo
        {
            Card = new BattleCardParameter(Slash, 1, 0),
            Caster = new Packet_Location { Team = casterUnit.CurrentTeam, Cell = casterUnit.CurrentCell!.Index },
            CasterUniqueId = casterUnit.UniqueId!.MakePacket(),
            MainTarget = location,
            EffectPackets = [new EffectInfo { EffectOrder = 0, EffectType = EffectType.Damage, EffectTargets = targets, OriginalEffectTargets = targets }],
        };
        var param = new ActionExecutionParamater
        {
            Caster = caster,
            MainTargetTeam = target.CurrentCellTeam,
            MainTargetCell = target.CurrentCell,
            PlayingTargetAnimCount = 1,
        };
        // Mirrors the packet: one effect at index 0 with one target.
        param.Effects.Add(new ActionExecutionParamater.EffectParamater());
        param.Effects[0].Targets.Add(new ActionExecutionParamater.TargetCell(target.CurrentCellTeam, target.CurrentCell, target));
        return (packet, param);
    }

    private static bool Damaged() => Playing("DamageTimeline");

    /// <summary>
    /// Matches by name prefix, so an object whose name carries a suffix still counts.
    /// </summary>
    private static bool Playing(string timeline) =>
        EngineObject.FindObjectsOfType<EventTimeline>().Any(t => t.SceneObject.Name.StartsWith(timeline, StringComparison.Ordinal) && t.IsPlaying);
}
