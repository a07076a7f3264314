/*
 * Sets values on the special point and mana displays of a HUD template and reads back the sprites,
 * labels and active objects that result. The scope owns the UI, the host and the card driver, and
 * Point is reached through it, while _hand is a separate hand model that the slot test opens the
 * special card list with. The counting tests go through Count, which starts the animation and
 * samples it while stepping frames. The strip test calls LoadPictures first, so that the card
 * icons are loaded before the cards are placed.
 */
using Quorin.Client.Tests.Assets;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.Logic;
using static Quorin.Client.Tests.BattleHud.HandCards;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.BattleHud;

/// <summary>The special point gauge, the chosen special strip, the special card list and the mana gauge on the HUD's own template.</summary>
public sealed class GaugeTests : IDisposable
{
    private readonly FakeGameAssets _assets = new();
    private readonly HudScope _scope = new();
    /// <summary>
    /// The texture names carry the stage number, so a test can tell by name which fill sprite the
    /// gauge chose.
    /// </summary>
    private readonly Sprite[] _stages = [.. Enumerable.Range(0, 4).Select(stage => new Sprite(new Texture2D(2, 2, "stage" + stage)))];
    private readonly UnitParam _a;
    /// <summary>
    /// The scene given to this hand holds no unit views; the slot test adds the caster's view
    /// through _scope.View instead.
    /// </summary>
    private readonly BattleHand _hand = new(new HandScene());

    public GaugeTests()
    {
        _a = _scope.Cards.Unit(1);
        Point._fillSprites = _stages;
    }

    private BattleUiSpecialPoint Point => _scope.SpecialPoint;

    public void Dispose()
    {
        // The scope goes before the fake assets that its card pictures are loaded from.
        _scope.Dispose();
        _assets.Dispose();
    }

    [Fact]
    public void TheGaugeShowsTheWholePointsHeldAndThePointsInPerCentAndTheMaximumLooksApart()
    {
        var shown = new List<string>();
        // 299 must round down to stage 2, and 450 must stop at the last stage while its text still
        // reads 450%. Going from 450 to 299 also shows that the colour gradient of the maximum is
        // taken off again.
        foreach (var points in new[] { 0, 100, 300, 450, 299 })
        {
            Point.SetSpecialPoint(points, false);
            shown.Add($"{Point._fillImage!.Sprite!.Texture.Name} {Point._spText!.text} {Point._spText.Label.ColorGradient is not null}");
        }

        Assert.Equal(["stage0 0% False", "stage1 100% False", "stage3 300% True", "stage3 450% True", "stage2 299% False"], shown);
        // The animator keeps the whole points of the last value set, 299, so 2.
        Assert.Equal(2, Point._animator!.GetInteger(BattleUiSpecialPoint.Special));
    }

    [Fact]
    public void CountingUpTwoWholePointsLastsOnePointSixSecondsWithTheGainEffectOfEachStage()
    {
        Point.SetSpecialPoint(100, false);
        var (seconds, effects, activation) = Count(300, isPlayGainEffect: true);

        // Both sides are rounded to one decimal, which leaves room for the length of a frame.
        Assert.Equal(1.6, seconds, 1);
        // The effects are indexed from 0, so rising from one whole point to three lights entries 1
        // and 2 and leaves entry 0 dark.
        Assert.Equal([1, 2], effects);
        // The flag is already on at the first look, before Count steps a frame, and is off again
        // by the end.
        Assert.Equal([true, false], activation);
        Assert.Equal("300%", Point._spText!.text);
    }

    [Fact]
    public void CountingDownLastsAsLongAndNeverShowsTheActivation()
    {
        Point.SetSpecialPoint(300, false);
        // The gain effect is requested here too, but what it does on the way down is not checked.
        var (seconds, _, activation) = Count(100, isPlayGainEffect: true);

        Assert.Equal(1.6, seconds, 1);
        Assert.DoesNotContain(true, activation);
        Assert.Equal("100%", Point._spText!.text);
    }

    // The chosen special cards by their costs (shown in points): one in the centre, two left and right, three second, first, third.
    [Theory]
    [InlineData("2", "- 200 -")]
    [InlineData("2 1", "200 - 100")]
    [InlineData("2 1 3", "100 200 300")]
    [InlineData("2 1 3 2", "- - -")]
    public void TheChosenSpecialStripPlacesTheCards(string costs, string shown)
    {
        LoadPictures(Special);
        // The cards share one id and differ in the cost written over it, which counts whole
        // points: a cost of 2 is shown as 200.
        var cards = costs.Split(' ').Select(cost =>
        {
            var info = Card(_a, Special);
            info.Cost = int.Parse(cost, System.Globalization.CultureInfo.InvariantCulture);
            return new BattleCardStatus(info, null, null, Velloran.Quorin.MasterData.MasterDataManager.GetSkillCardVariationMaster(Special), 0, false, BattleCardStatus.DisplayFlag.None);
        }).ToList();

        Point.SetSpecialCard(cards);

        // The hidden places are part of the result: with four cards the strip shows none of them,
        // not the first three.
        Assert.Equal(shown, string.Join(" ", Point._specialCards.Select(c => c!.SceneObject.ActiveSelf ? c.Cost!.text : "-")));
    }

    // What one special card's slot offers: the price of a use-all card is one whole point.
    [Theory]
    [InlineData(Special, 150, "", "GaugeShortageButton")]
    [InlineData(Special, 200, "", "SetButton")]
    [InlineData(UseAll, 100, "", "SetButton")]
    [InlineData(UseAll, 99, "", "GaugeShortageButton")]
    [InlineData(Special, 300, "cool", "DisabledButton")]
    [InlineData(Special, 0, "chosen cool", "Selection RemoveButton")]
    [InlineData(Special, 300, "no view", "DisabledButton DisabledCover")]
    public void ASpecialCardsSlotShowsTheOneButtonItsStateAllows(int card, int remain, string state, string shown)
    {
        // The state is a set of words, each switching on one condition, so "chosen cool" is a
        // chosen card that is also cooling down. The caster has a view unless the words say
        // otherwise.
        if (!state.Contains("no view", StringComparison.Ordinal)) _scope.View(_a);
        _hand.InitializeSpecialHand([Card(_a, card, coolTime: state.Contains("cool", StringComparison.Ordinal) ? 1 : 0)]);
        if (state.Contains("chosen", StringComparison.Ordinal))
        {
            // The unit order comes first, then the pick, then the target, since SelectTarget acts
            // on the card picked before it.
            _hand.SetUnitOrder(Order(_a));
            _hand.SelectionCard(_hand.SpecialCards[0]);
            _hand.SelectTarget(eTeam.Enemy, 4);
        }

        // The points are in hundredths of a whole point: Special costs 2, so 150 is short and 200
        // is enough. A chosen card can still be taken back with 0 points left and a cool time
        // running.
        _scope.Ui._specialHand!.OpenSpecialHand(_hand, remain);

        var slot = _scope.Ui._specialHand._specialSkillSelect!.SpecialCardSelections[0];
        // The order of this array is the order of the names in the expected strings, so moving an
        // entry breaks the cases that show two parts.
        var parts = new (string Name, SceneObject? Part)[]
        {
            ("Selection", slot.Selection), ("SetButton", slot.SetButton?.SceneObject), ("RemoveButton", slot.RemoveButton?.SceneObject),
            ("GaugeShortageButton", slot.GaugeShortageButton?.SceneObject), ("DisabledButton", slot.DisabledButton?.SceneObject), ("DisabledCover", slot.DisabledCover),
        };
        Assert.Equal(shown, string.Join(" ", parts.Where(p => p.Part!.ActiveSelf).Select(p => p.Name)));
        Assert.True(_scope.Ui._specialHand.IsOpen);
    }

    [Fact]
    public void SevenManaWithThreeAboutToBeSpentFillsFourTwelfthsOverAPulsingSevenTwelfths()
    {
        var mana = _scope.Ui._mana!;
        mana.SetManaGauge(7);
        mana.SetLostGauge(3);

        // The normal gauge drops to 7 - 3 = 4 while the lost gauge stays at 7, so the 3 twelfths
        // between them mark the mana about to go. The number keeps showing 7.
        Assert.Equal((4f / 12f, 7f / 12f), (mana._normalGauge!.FillAmount, mana._lostGauge!.FillAmount));
        Assert.Equal(("7", "12"), (mana._currentText!.text, mana._maxText!.text));
        // One bar fewer than the maximum of 12.
        Assert.Equal(11, mana._gaugeBarParent!.ChildCount);
    }

    /// <summary>Runs a count to the target; answers its seconds, the gain effects that came on in turn and the activation flag each time it changed.</summary>
    private (double Seconds, List<int> Effects, List<bool> Activation) Count(int target, bool isPlayGainEffect)
    {
        var effects = new List<int>();
        var activation = new List<bool>();
        var task = _scope.Host.Run(() => Point.PlayChangeSpecialPointAnim(target, isPlayGainEffect, null));
        var seconds = 0.0;
        // Adds an entry when a value differs from the last one recorded, so the lists hold changes
        // and not frames. With several effects on at once, the one of lowest index counts.
        void Look()
        {
            var flag = Point._animator!.GetBool(BattleUiSpecialPoint.IsActivation);
            if (activation.Count == 0 || activation[^1] != flag) activation.Add(flag);
            var on = Array.FindIndex(Point._effect, e => e!.ActiveSelf);
            if (on >= 0 && (effects.Count == 0 || effects[^1] != on)) effects.Add(on);
        }
        // The limit of 600 frames ends a count that would never finish, and the check after the
        // loop then fails the test.
        for (var frame = 0; frame < 600 && !task.IsCompleted; frame++)
        {
            Look();
            _scope.Host.Step();
            seconds += _scope.Host.FrameTime.TotalSeconds;
        }
        Assert.True(task.IsCompletedSuccessfully);
        // The loop looks before it steps, so the state left by the last frame needs this extra
        // look; the activation going off may show up here.
        Look();
        return (seconds, effects, activation);
    }

    private void LoadPictures(params int[] iconIds)
    {
        // The sprites are registered before the load under addresses with the id padded to eight
        // digits, so card 20 becomes cardicon_00000020. The two frames at the end give the load
        // time to finish.
        foreach (var id in iconIds) _assets.Assets[$"CardIcons/cardicon_{id:D8}"] = new Sprite(new Texture2D(4, 4, "card" + id));
        _scope.Driver.CardResources.Init(_scope.Driver);
        _scope.Driver.CardResources.CardIcons.Load(iconIds);
        _scope.Host.StepFrames(2);
    }
}
