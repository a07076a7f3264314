/*
 * Exercises the driver's ways of making unit views: the opening formation, summons, dragons,
 * revivals, reserve units and direct creation. Tests open a battle first, since units are created
 * through its logic facade, then hand the driver a record built by Summon or NewUnit together with
 * a completion callback. After some frames they look the view up by cell or unique id. Requests
 * that yield no view must still complete, so the callbacks are counted or recorded as well.
 */
using Quorin.Client.Tests.EventTimelines;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.MasterRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.BattleUnits;

/// <summary>The unit views the driver makes: formation units, summons, dragons, revivals and reserve units, and those it cannot make.</summary>
public sealed class UnitCreationTests : UnitSceneTest
{
    private const int SummonCard = 601;
    /// <summary>
    /// 6011 by the card-times-ten-plus-one rule; summons name this id as their source, which leads
    /// to the row with the spawn timeline.
    /// </summary>
    private const int SummonCardVariation = SummonCard * 10 + 1;

    public UnitCreationTests()
        : base(
            new[] { Row<SkillCardMaster>(SummonCard, ("Rarity", 1), ("CardKind", eCardKind.Sammon)) },
            new[] { Row<SkillCardVariationMaster>(SummonCardVariation, ("BindSkillCardId", SummonCard), ("CardIconId", SummonCard), ("SpawnTimelineName", "FamiliarSpawn")) })
    {
        // Open ships whatever Timelines holds at that moment, so the entry has to be added before
        // a test opens its battle.
        Timelines["FamiliarSpawn"] = TimelineScope.Timeline("FamiliarSpawn", duration: 0.5);
    }

    [Fact]
    public void EachUnitOfTheFormationGetsAViewSortedByItsCell()
    {
        Open([Entry(2), Entry(6), Entry(4)], [Entry(0)]);

        int Order(int cell) => ViewOn(eTeam.Player, cell).SpineController!.MeshRenderer!.SortingOrder - Spine.SpineFixture.TemplateOrder;
        // The template's own order is subtracted, leaving the offset that the cell adds: 9000 for
        // cell 2, 5000 for cell 4 and 1000 for cell 6.
        Assert.Equal([9000, 1000, 5000], new[] { Order(2), Order(6), Order(4) });
        // Three views for the player's formation and one for the opponent's.
        Assert.Equal(4, Driver.BattleUnits.Count);
    }

    [Fact]
    public void AReservedSummonCompletesAtOnceIsAnnouncedAndGetsNoView()
    {
        Open([Entry(0)], [Entry(0)]);
        var announced = new List<string>();
        Driver.OnReserveSummon = (team, cell, reserved) => announced.Add($"{team} {cell} {reserved}");
        var completions = 0;

        Driver.ExecuteSummon(new Packet_ActionInfo(), Summon(70, eTeam.Player, 4, new SummonUnitInfo { ReservingSummon = true }), () => completions++);
        // The frames give a view time to appear, so its absence below means more than that it was
        // not ready yet.
        StepFrames(30);

        Assert.Equal(1, completions);
        Assert.Equal(["Player 4 True"], announced);
        Assert.True(Driver.ReservingSummons.ContainsKey(70));
        Assert.Null(Driver.GetBattleUnit(new BattleLogicUniqueId(new Packet_UniqueId { UniqueId = 70 })));
    }

    /// <summary>
    /// Source card 6011 plays FamiliarSpawn, shows the unit and announces its skills. With source 0
    /// the view is still made and the summon still completes, but the skeleton keeps alpha 0, no
    /// spawn timeline plays and no skill is announced.
    /// </summary>
    [Theory]
    [InlineData(SummonCardVariation, true)]
    [InlineData(0, false)]
    public void ASummonWithASourceCardAppearsOnceAndOneWithoutStaysHidden(int sourceCard, bool appears)
    {
        Open([Entry(0)], [Entry(0)]);
        var skills = new List<int>();
        Driver.OnInstantSummonSkillAddition = unit => skills.Add(unit.UniqueId!.UniqueId);
        var spawns = 0;
        var completions = 0;

        Driver.ExecuteSummon(new Packet_ActionInfo(), Summon(71, eTeam.Player, 5, new SummonUnitInfo { SummonSourceSkillVariationId = sourceCard }), () => completions++);
        for (var frame = 0; frame < 30; frame++)
        {
            // Sampled before every step because a finished copy may be gone by the end; the
            // maximum keeps the highest number seen at one time.
            spawns = Math.Max(spawns, Registry.TimelineParent!.ChildCount(c => c.Name == "FamiliarSpawn"));
            StepFrames(1);
        }

        var view = ViewOn(eTeam.Player, 5);
        Assert.Equal(1, completions);
        Assert.Equal($"Summon [{Familiar}] Player [] {sourceCard}", view.SceneObject.Name);
        Assert.Equal(appears ? 1f : 0f, view.SpineController!.SkeletonAnimation!.Skeleton!.Color.A);
        Assert.Equal(appears ? 1 : 0, spawns);
        Assert.Equal(appears ? [71] : [], skills);
    }

    /// <summary>
    /// The summon carries a placeholder unit id, and the summoning unit decides the real one: the
    /// Dragoon's template names 9131 as its sky dragon and 9132 as its ground dragon.
    /// </summary>
    [Theory]
    [InlineData(BattleCore_View.SkyDragonPlaceholder, SkyDragon)]
    [InlineData(BattleCore_View.GroundDragonPlaceholder, GroundDragon)]
    public void ADragonPlaceholderBecomesTheSummoningDragoonsDragonOfItsKind(int placeholder, int dragon)
    {
        Open([Entry(1, Dragoon)], [Entry(0)]);
        // The summoner is passed by unique id, so it must already stand on the field when the
        // summon runs.
        var dragoon = ViewOn(eTeam.Player, 1).UnitParam!.UniqueId!.MakePacket();
        var completions = 0;

        var target = Summon(72, eTeam.Player, 2, new SummonUnitInfo { SummonSourceUnitUniqueId = dragoon, SummonSourceSkillVariationId = SummonCardVariation }, placeholder);
        Driver.ExecuteSummon(new Packet_ActionInfo(), target, () => completions++);
        StepFrames(10);

        Assert.Equal(1, completions);
        Assert.Equal(dragon, ViewOn(eTeam.Player, 2).UnitParameter!.Master.UnitId);
    }

    /// <summary>
    /// A Samurai's template has a plain spine controller with no dragon ids, so the placeholder
    /// cannot be resolved. The error is logged, cell 2 stays empty and the completion is still
    /// called once.
    /// </summary>
    [Fact]
    public void ADragonPlaceholderWithoutADragoonIsLoggedAndCompletesWithoutAView()
    {
        Open([Entry(1)], [Entry(0)]);
        var samurai = ViewOn(eTeam.Player, 1).UnitParam!.UniqueId!.MakePacket();
        var completions = 0;

        var target = Summon(73, eTeam.Player, 2, new SummonUnitInfo { SummonSourceUnitUniqueId = samurai }, BattleCore_View.SkyDragonPlaceholder);
        Driver.ExecuteSummon(new Packet_ActionInfo(), target, () => completions++);
        StepFrames(10);

        Assert.Equal(1, completions);
        Assert.Null(Driver.GetBattleUnit(eTeam.Player, 2));
        Assert.Contains(LogErrors, line => line.Contains("has no Dragoon", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(DragonType.SkyRider, SkyDragon)]
    [InlineData(DragonType.GroundRider, GroundDragon)]
    public void ADragoonMountsTheDragonOfTheKindAndDismountsIt(DragonType kind, int dragon)
    {
        Open([Entry(3, Dragoon)], [Entry(0)]);
        var rider = (DragoonSpineController)ViewOn(eTeam.Player, 3).SpineController!;

        // Mounting is asynchronous because the dragon's template is loaded first; the host must be
        // stepped until the task ends before the rider is inspected.
        var mount = Host.Run(() => Driver.MountDragon(eTeam.Player, 3, kind));
        Assert.True(Host.StepUntil(() => mount.IsCompleted, 60));

        Assert.True(rider.IsRiding);
        // The dragon is a BattleUnit of its own under the rider's DragonParent, and its object is
        // named after the rider's unit id, 1131, not the dragon's.
        var mounted = rider.DragonParent!.SceneObject.GetComponentInChildren<BattleUnit>(includeInactive: true)!;
        Assert.Equal($"Riding [{Dragoon}]", mounted.SceneObject.Name);
        // Ids are padded to eight digits, so the sky dragon is requested as Unit/00009131.
        Assert.Equal($"Unit/{dragon:00000000}", Assets.Requests.Last(r => r.StartsWith("Unit/", StringComparison.Ordinal)));
        Assert.False(mounted.DropShadow!.SceneObject.ActiveSelf);
        Driver.DismountDragon(eTeam.Player, 3);
        Assert.False(rider.IsRiding);
    }

    [Fact]
    public void AMountedDragoonsShadowFollowsItsDragonAndLeavesTheFieldWhileItJumps()
    {
        Open([Entry(3, Dragoon)], [Entry(0)]);
        var view = ViewOn(eTeam.Player, 3);
        var rider = (DragoonSpineController)view.SpineController!;
        var mount = Host.Run(() => Driver.MountDragon(eTeam.Player, 3, DragonType.SkyRider));
        Assert.True(Host.StepUntil(() => mount.IsCompleted, 60));

        // The dragon flies at 0.6 while its rider's own skeleton, hidden, stays on the ground.
        rider.MountedDragon!.SkeletonAnimation!.Skeleton!.Y = 0.6f;
        StepFrames(2);
        var shadow = view.DropShadow!;
        // At height 0.6 the shadow has half its scale and half its alpha. The rider's own skeleton
        // was not moved, so these values come from the dragon's height.
        Assert.Equal(0.5f, shadow.Transform.LocalScale.X, 4);
        Assert.Equal(0.5f, shadow.Color.A, 4);

        // Jumping switches the shadow's object off and landing switches it on again, with no frame
        // needed in between.
        view.JumpDragoon(true);
        Assert.False(shadow.SceneObject.ActiveSelf);
        view.JumpDragoon(false);
        Assert.True(shadow.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ARevivalBringsBackTheLastNonSummonThatDiedOnTheCell()
    {
        Open([Entry(0)], [Entry(0)]);
        var facade = Driver.LogicFacade!;
        var revived = 0;
        Driver.OnRevivaUnits = () => revived++;
        // Three units die in turn on the opponent's cell 4: a character, a second character, then a summon.
        foreach (var (id, type) in new[] { (81, eUnitType.Chara), (82, eUnitType.Chara), (83, eUnitType.Summon) })
        {
            // Creating, marking dead and removing, in this order, leaves each unit among the dead
            // of cell 4 while the cell itself is free for the next one.
            var unit = facade.CreateUnitData(new BattleLogicUnitCreateParam(NewUnit(id, eTeam.Enemy, 4, type == eUnitType.Chara ? Samurai : Familiar, type), false))!;
            facade.SyncDead(unit.UniqueId!.MakePacket());
            facade.RemoveUnit(unit);
        }
        var completions = 0;

        // The creation record has id 90, yet the view must carry 82: the dead unit is brought back
        // rather than a new one made. Unit 83 died later but is a summon, and 81 died earlier.
        var target = new Packet_ActionInfo.TargetInfo { SummonInfo = NewUnit(90, eTeam.Enemy, 4, Samurai, eUnitType.Chara, new SummonUnitInfo()), SyncUnit = Snapshot(82, eTeam.Enemy, 4), Value = 300 };
        Driver.ExecuteRevival(new Packet_ActionInfo(), target, () => completions++);
        StepFrames(10);

        Assert.Equal(1, completions);
        Assert.Equal(1, revived);
        var view = ViewOn(eTeam.Enemy, 4);
        Assert.Equal(82, view.UnitParam!.UniqueId!.UniqueId);
        Assert.False(view.UnitParam.Dead);
    }

    /// <summary>
    /// Nobody has died on cell 7, so there is no unit to bring back; the completion is called and
    /// the cell stays empty.
    /// </summary>
    [Fact]
    public void ARevivalWithNoDeadUnitOnTheCellCompletesWithoutAView()
    {
        Open([Entry(0)], [Entry(0)]);
        var completions = 0;

        var target = new Packet_ActionInfo.TargetInfo { SummonInfo = NewUnit(91, eTeam.Enemy, 7, Samurai, eUnitType.Chara), SyncUnit = Snapshot(91, eTeam.Enemy, 7) };
        Driver.ExecuteRevival(new Packet_ActionInfo(), target, () => completions++);
        StepFrames(5);

        Assert.Equal(1, completions);
        Assert.Null(Driver.GetBattleUnit(eTeam.Enemy, 7));
    }

    /// <summary>
    /// Both records share id 95 and differ in the unit. Reserve parameters are keyed by unique id,
    /// so the second call replaces the Samurai with the Dragoon, and looking up the first record's
    /// id finds it. Neither call makes a view.
    /// </summary>
    [Fact]
    public void AReserveUnitRecordedTwiceKeepsTheLaterParameters()
    {
        Open([Entry(0)], [Entry(0)]);
        var facade = Driver.LogicFacade!;
        var first = facade.CreateUnitData(new BattleLogicUnitCreateParam(NewUnit(95, eTeam.Player, 8, Samurai, eUnitType.Chara), false))!;
        var second = facade.CreateUnitData(new BattleLogicUnitCreateParam(NewUnit(95, eTeam.Player, 8, Dragoon, eUnitType.Chara), false))!;

        Driver.CreateReserveUnit(first, null);
        Driver.CreateReserveUnit(second, null);

        Assert.Equal(Dragoon, Driver.ReserveUnitParameters[first.UniqueId!].Master.UnitId);
        Assert.Null(Driver.GetBattleUnit(first.UniqueId));
    }

    /// <summary>
    /// Faceless has a master row but no template among the assets, while 4444 has no row at all.
    /// Each logs its own error, and the completion is called once with null.
    /// </summary>
    [Theory]
    [InlineData(Faceless, "has no template")]
    [InlineData(4444, "has no master row")]
    public void AUnitWithoutTemplateOrMasterRowIsLoggedAndItsCompletionHearsNone(int unitId, string logged)
    {
        Open([Entry(0)], [Entry(0)]);
        var unit = Driver.LogicFacade!.CreateUnitData(new BattleLogicUnitCreateParam(NewUnit(96, eTeam.Player, 5, unitId, eUnitType.Chara), false))!;
        var heard = new List<BattleUnit?>();

        Driver.CreateBattleUnit(unit, heard.Add);
        StepFrames(5);

        Assert.Equal([null], heard);
        Assert.Contains(LogErrors, line => line.Contains(logged, StringComparison.Ordinal));
    }

    /// <summary>
    /// The record and the snapshot must share id, team and cell, so both are built from the same
    /// arguments. The dragon tests replace the default Familiar with a placeholder id.
    /// </summary>
    private static Packet_ActionInfo.TargetInfo Summon(int id, eTeam team, int cell, SummonUnitInfo summon, int unitId = Familiar) =>
        new() { SummonInfo = NewUnit(id, team, cell, unitId, eUnitType.Summon, summon), SyncUnit = Snapshot(id, team, cell) };
}

internal static class TransformCount
{
    /// <summary>
    /// Looks at direct children only. Called with a predicate, the name resolves to this extension,
    /// while the loop's plain ChildCount is the transform's own property.
    /// </summary>
    public static int ChildCount(this Quorin.Engine.Transform parent, Func<Quorin.Engine.SceneObject, bool> match)
    {
        var count = 0;
        for (var i = 0; i < parent.ChildCount; i++)
        {
            if (match(parent.GetChild(i).SceneObject)) count++;
        }
        return count;
    }
}
