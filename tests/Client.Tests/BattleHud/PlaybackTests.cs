/*
 * Plays actions through the HUD as a battle would and checks what the viewer sees: the activation
 * row, the skill name banners and backdrops, the special-point gauge and the order strip. The
 * constructor sets one ally and one enemy on a HUD seen from the player's team. Tests add chosen
 * cards to the hand first, then send action packets through Play, or call the driver's callbacks
 * directly. Replay tests also create a BattleLogicManager with its replay flag on, and switch it
 * off and destroy it at the end so that it does not carry over into the next test.
 */
using Quorin.Engine;
using Quorin.Engine.Particles;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using static Quorin.Client.Tests.BattleHud.UnitHudScope;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using Activation = Quorin.BattleCardStatus.ActivationStatus;

namespace Quorin.Client.Tests.BattleHud;

/// <summary>The HUD's play-back of a turn on its own template: activation cards, the order strip's opponent cards, the special-point pop.</summary>
public sealed class PlaybackTests : IDisposable
{
    private readonly UnitHudScope _scope = new();
    private readonly UnitParam _ally;
    private readonly UnitParam _enemy;

    /// <summary>
    /// The team is set before the units are made, and the hand gets its unit order before any test
    /// adds a chosen card. The ally comes first in that order, so the enemy ends up in slot 0 of
    /// the strip.
    /// </summary>
    public PlaybackTests()
    {
        _scope.Hud.SetTeam(eTeam.Player);
        // Both units stand on cell 0 of their own side, so the team in a packet's location is what
        // tells them apart there.
        _ally = _scope.Unit(1, eTeam.Player, 0);
        _enemy = _scope.Unit(2, eTeam.Enemy, 0);
        Ui.Hand.SetUnitOrder([new(_ally, null), new(_enemy, null)]);
        // The gauge's stage pictures ship with the content, which these tests do without.
        Ui._specialPoint!._fillSprites = [.. Enumerable.Range(0, 4).Select(stage => new Sprite(new Texture2D(2, 2, "stage" + stage)))];
    }

    private BattleUI Ui => _scope.Ui;

    /// <summary>
    /// Reads the animator's flag rather than what is drawn, so it changes as soon as the hand sets
    /// it, without waiting for a transition.
    /// </summary>
    private bool Shown => Ui._hand!._animator!.GetBool(BattleUiHand.IsShowActivation);

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void AChainsFollowUpLeavesTheActivationCardsAlone()
    {
        Ui.Hand.AddSelectedCard(Chosen(_ally, Card));

        // A chain index above 0 marks a follow-up. The ally's chosen card must stay at
        // BeforeActivation, and no unit becomes the current one.
        Play(Action(_ally, Card, chain: 1));

        Assert.Null(Ui.CurrentActivationUnit);
        Assert.Equal([Activation.BeforeActivation], Statuses(_ally));
        Assert.False(Shown);
    }

    [Fact]
    public void TheSameUnitsNextCardAdvancesTheRowAndAnotherUnitsFirstHidesIt()
    {
        Ui.Hand.AddSelectedCard(Chosen(_ally, Card));
        Ui.Hand.AddSelectedCard(Chosen(_ally, Second));
        // The enemy's card uses its own add method; without a chosen card the enemy would have no
        // row to show when its turn comes.
        Ui.Hand.AddEnemySelectedCard(Chosen(_enemy, Card));

        Play(Action(_ally, Card));
        Assert.Same(_ally, Ui.CurrentActivationUnit);
        Assert.True(Shown);

        Play(Action(_ally, Second));
        Assert.True(Shown);
        // The statuses come in the order the cards were chosen: the first has been played and the
        // second is being played.
        Assert.Equal([Activation.AfterActivation, Activation.Activating], Statuses(_ally));

        // Started by hand rather than through Play, because the row is hidden only for a while.
        // The flag has to be read before any frame is stepped, and again once the task has ended.
        var task = _scope.Host.Run(() => Ui.OnPlayCard(Action(_enemy, Card), _scope.Driver.GetBattleUnit(_enemy)!));
        Assert.False(Shown);
        Assert.True(_scope.Host.StepUntil(() => task.IsCompleted, 120));
        Assert.True(Shown);
        Assert.Same(_enemy, Ui.CurrentActivationUnit);
    }

    [Fact]
    public void AVariantShowsAsItsBaseCardInPlaceOfTheBasesOwnEntry()
    {
        Ui.Hand.AddSelectedCard(Chosen(_ally, Card));

        Play(Action(_ally, Variant));

        var shown = Ui._hand!._playerActivationCards.Where(c => c.SceneObject.ActiveSelf).ToList();
        // Chosen gives its card a cost of 1, so a single visible card with cost 2 shows that the
        // ally's own entry was replaced and not kept beside the new one.
        Assert.Equal(["2"], shown.Select(c => c.Cost!.text));
    }

    [Fact]
    public void APopToTheHeldValueDoesNothingAndOneAboveTheMaximumIsClamped()
    {
        // The driver and the gauge are both set to 200, so the two agree on the held value before
        // the first pop.
        _scope.Driver.CurrentSpecialPoint = 200;
        Ui._specialPoint!.SetSpecialPoint(200, false);

        Pop(200);
        Assert.False(Ui.IsPointAnimating);

        // 450 is cut to the maximum of 300. The driver holds the new value at once, while the
        // gauge animates towards it and must be done within the 2.5 seconds stepped below.
        Pop(450);
        Assert.True(Ui.IsPointAnimating);
        Assert.Equal(300, _scope.Driver.CurrentSpecialPoint);
        _scope.Host.StepSeconds(2.5);
        Assert.False(Ui.IsPointAnimating);
        Assert.Equal("300%", Ui._specialPoint!._spText!.text);
    }

    [Fact]
    public void AReplayNeverPopsPoints()
    {
        // The replay flag sits on this component, so creating it and turning the flag on is enough
        // to put the HUD in replay mode.
        var manager = new SceneObject("BattleLogicManager").AddComponent<BattleLogicManager>();
        manager.Replay.IsOn = true;
        _scope.Driver.CurrentSpecialPoint = 100;

        Pop(200);

        // The driver's value has to stay at 100 too, so the pop is dropped as a whole and not just
        // its animation.
        Assert.Equal(100, _scope.Driver.CurrentSpecialPoint);
        Assert.False(Ui.IsPointAnimating);
        manager.Replay.IsOn = false;
        EngineObject.DestroyImmediate(manager.SceneObject);
    }

    [Fact]
    public void TheOpponentsCardsJoinTheStripThreeTenthsApartUnderTheActingMarkAndTheOwnAtOnce()
    {
        // The ally has one card and the enemy two. One card would give no gap to measure, so the
        // enemy needs the second.
        var orders = new BattleUnitOrderStatus[] { new(_ally, [Chosen(_ally, Card)]), new(_enemy, [Chosen(_enemy, Card), Chosen(_enemy, Second)]) };
        // The hand set-up filled the strip with the same order.
        var fill = _scope.Host.Run(() => Ui.Order!.SetUnitOrder([_ally, _enemy], null));
        Assert.True(_scope.Host.StepUntil(() => fill.IsCompleted, 300));
        var done = false;
        var started = Time.ScaledTimeAsDouble;

        var task = _scope.Host.Run(() => Ui.OnUpdateUnitOrder(orders, () => done = true));
        var strip = Ui.Order!;
        var enemyEntry = strip._orders[0];
        var times = new List<double>();
        var marked = false;
        // The limit of 5 seconds of game time ends the loop if the task never does; the checks
        // below then fail instead of the test hanging.
        while (!task.IsCompleted && Time.ScaledTimeAsDouble - started < 5)
        {
            _scope.Host.StepFrames(1);
            // Adds at most one time per frame, when the entry holds more cards than times noted so
            // far. Two cards arriving together would thus be noted a single frame apart and fail
            // the check on the gap.
            if (enemyEntry.SelectedCardStatuses.Count > times.Count) times.Add(Time.ScaledTimeAsDouble - started);
            // The mark is gone again by the end, so it has to be caught while the cards arrive.
            marked |= strip._enemySelectionEffect!.ActiveSelf;
        }

        Assert.Null(task.Exception);
        Assert.True(done);
        Assert.Equal(2, times.Count);
        Assert.InRange(times[1] - times[0], 0.28, 0.35);
        Assert.True(marked);
        Assert.False(strip._enemySelectionEffect!.ActiveSelf);
        // Slot 1 is the ally's. Its one card is there at the end, with no timing measured for it.
        Assert.Single(strip._orders[1].SelectedCardStatuses);
    }

    [Fact]
    public void ThePlayedCardsNameFliesFromItsStripWidgetAndTheNextCardsNameFollowsWhenTheRowAdvances()
    {
        Ui.Hand.AddSelectedCard(Chosen(_ally, Card));
        Ui.Hand.AddSelectedCard(Chosen(_ally, Second));
        var banner = Ui._hand!._playerSkillName!;

        Play(Action(_ally, Card));
        Assert.Equal("Strike", banner._skillNameText!.text);
        // With two cards in the row the one played first sits in widget 1, and the name must start
        // exactly there.
        Assert.Equal(Ui._hand._playerActivationCards[1].Transform.Position, banner.Transform.Position);

        Play(Action(_ally, Second));
        // The name changes only after the row's fade, so the wait is taken from the hand's own
        // duration with a tenth of a second to spare.
        _scope.Host.StepSeconds(Ui._hand.FadeDuration + 0.1);
        Assert.Equal("Sweep", banner._skillNameText.text);
        Assert.Equal(Ui._hand._playerActivationCards[0].Transform.Position, banner.Transform.Position);
    }

    // Mended: the other side's backdrop was mirrored twice, so it faced the player's way.
    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, -1f)]
    public void TheSkillNamesBackdropPlaysAtTheSidesBannerMirroredForTheOtherSideOnly(bool isPlayer, float scaleX)
    {
        // The controller puts the effects it plays under VFXPool, which lets the test find them as
        // children of that object.
        var controller = new SceneObject("EffectPool").AddComponent<EffectController>();
        controller.VFXPool = new SceneObject("VFXPool").Transform;

        _scope.Driver.OnPlaySkillNameBackEffect!(EffectTemplate.Parse("Backdrop", """{ "version": 1 }"""u8), 2, isPlayer);

        var effect = Assert.Single(controller.VFXPool.Children).SceneObject.GetComponent<ParticleEffect>()!;
        var banner = isPlayer ? Ui._hand!.PlayerParent! : Ui._hand!.EnemyParent!;
        // Position and horizontal scale are compared as a pair. The scale must be 1 on the
        // player's side and -1 on the other; mirroring twice would bring it back to 1.
        Assert.Equal((banner.Position, scaleX), (effect.Transform.Position, effect.Transform.LocalScale.X));
    }

    // Mended: the replay's copy of the backdrop played beside the centre hand's own place instead of at its anchor.
    [Fact]
    public void InAReplayTheBackdropAlsoPlaysAtTheCentreHandsAnchorOfTheSideAndNotWithoutOne()
    {
        var manager = new SceneObject("BattleLogicManager").AddComponent<BattleLogicManager>();
        manager.Replay.IsOn = true;
        var controller = new SceneObject("EffectPool").AddComponent<EffectController>();
        controller.VFXPool = new SceneObject("VFXPool").Transform;
        var centre = Ui._replay!._directionHand!;
        var banner = new SceneObject("CentreEnemySkillName", rect: true).AddComponent<BattleUiHudSkillName>();
        banner._parent = new SceneObject("Parent", rect: true).RectTransform;
        // The anchor is moved away from the banner's own place, so an effect played at the wrong
        // one of the two gives a different position.
        banner._parent!.Transform.Position = new System.Numerics.Vector3(30f, 40f, 0f);
        // Only the enemy side gets a centre banner in this test, so the player's call below has no
        // centre anchor to use.
        centre._enemySkillName = banner;
        var backdrop = EffectTemplate.Parse("Backdrop", """{ "version": 1 }"""u8);

        _scope.Driver.OnPlaySkillNameBackEffect!(backdrop, 2, false);
        _scope.Driver.OnPlaySkillNameBackEffect!(backdrop, 2, true);

        var places = controller.VFXPool.Children.Select(c => c.Position).ToList();
        // Two calls give three effects: the enemy's at the centre anchor and then at its hand
        // banner, and the player's at its hand banner only. The list follows the order in which
        // they were added to the pool.
        Assert.Equal([banner._parent.Position, Ui._hand!.EnemyParent!.Position, Ui._hand.PlayerParent!.Position], places);
        manager.Replay.IsOn = false;
        EngineObject.DestroyImmediate(manager.SceneObject);
    }

    [Fact]
    public void InAReplayTheCentreHandShowsTheActivatedCardsAndHidesThemWithTheActivations()
    {
        var manager = new SceneObject("BattleLogicManager").AddComponent<BattleLogicManager>();
        manager.Replay.IsOn = true;
        // The same user id, 7, stands in the replay's profiles and in the battle logic's player
        // data, both on the player's team, so that the two can be matched.
        manager.Replay.UserProfiles = [new UserProfile { UserId = 7, Team = eTeam.Player }];
        manager.BattleLogic = new BattleLogic(
            BattleLogic.CreateMode.ClientView, BattleType.Replay, BattleSubType.None, 0, false, 0, null, new BattleMasterManager(), new BattleLogicLogger(), false, null, "replay", 0, 30, false, 0);
        manager.BattleLogic.PlayerDatas.Add(new BattleLogic.PlayerData { Team = eTeam.Player, Profile = new UserProfile { UserId = 7 } });
        Ui.Hand.AddSelectedCard(Chosen(_ally, Card));
        var centre = Ui._replay!._directionHand!;

        Play(Action(_ally, Card));
        Assert.True(centre._animator!.GetBool(BattleUiHand.IsShowActivation));

        // Calls the driver's callback as the end of the activations would; the centre hand must
        // react before any frame is stepped.
        _scope.Driver.OnCardActivationCompleted!();
        Assert.False(centre._animator.GetBool(BattleUiHand.IsShowActivation));
        manager.Replay.IsOn = false;
        EngineObject.DestroyImmediate(manager.SceneObject);
    }

    /// <summary>A pop of the points started on the engine, as the pop-ups start it.</summary>
    private void Pop(int points)
    {
        // The animation is started but not awaited, so the task ends at once and Pop returns after
        // one frame with any animation still under way. That is what lets the tests read
        // IsPointAnimating.
        _scope.Host.Run(() =>
        {
            Ui.PopSpecialPointAnimation(default, points, null);
            return Task.CompletedTask;
        });
        _scope.Host.StepFrames(1);
    }

    /// <summary>
    /// Plays an action to its end. A task that failed also counts as completed, so the exception is
    /// checked separately; otherwise an error in the HUD would surface only as a puzzling later
    /// assertion.
    /// </summary>
    private void Play(Packet_ActionInfo action)
    {
        var task = _scope.Host.Run(() => Ui.OnPlayCard(action, _scope.Driver.GetBattleUnit(CasterOf(action))!));
        Assert.True(_scope.Host.StepUntil(() => task.IsCompleted, 120));
        Assert.Null(task.Exception);
    }

    /// <summary>
    /// Compares the id values, since the packet carries its own copy of the id. An id other than
    /// the ally's is taken as the enemy's.
    /// </summary>
    private UnitParam CasterOf(Packet_ActionInfo action) => action.CasterUniqueId!.UniqueId == _ally.UniqueId!.UniqueId ? _ally : _enemy;

    private List<Activation> Statuses(UnitParam unit) => [.. Ui.Hand.GetSortedSelectedCards(unit.UniqueId)!.Select(c => c.Status)];

    /// <summary>
    /// The cost is fixed at 1 whatever the card, which the variant test relies on to tell a chosen
    /// entry from one made during play.
    /// </summary>
    private static CardInfo Chosen(UnitParam caster, int card) => new(caster.UniqueId!, new BattleCardParameter(card, 1, 1), special: false) { Cost = 1 };

    /// <summary>
    /// Team and cell are read from the unit when the packet is made, so the unit must already stand
    /// on a cell. A chain of 0 is the card itself and a higher number a follow-up.
    /// </summary>
    private static Packet_ActionInfo Action(UnitParam caster, int card, int chain = 0) => new()
    {
        Card = new BattleCardParameter(card, 1, 1),
        Caster = new Packet_Location { Team = caster.CurrentTeam, Cell = caster.CurrentCell!.Index },
        CasterUniqueId = caster.UniqueId!.MakePacket(),
        SubConsecutiveActivationIndex = chain,
    };

}
