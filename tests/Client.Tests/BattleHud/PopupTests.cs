/*
 * Checks the pop-ups that appear over a unit when an action hits it. The route through the HUD has
 * two steps that must come in this order: SetPopUpCountInAction counts the slots for each target
 * and picks an offset, then OnTakeEffect shows the pop-ups and uses those slots up. Other tests
 * call the pop-up manager directly for durations, point changes and pooling, or its static tables
 * for texts and kinds. The packets come from Hit and Action, and nearly all are aimed at the one
 * enemy set up in the constructor.
 */
using System.Numerics;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using static Quorin.BattleUIHudPopMgr;
using static Quorin.Client.Tests.BattleHud.UnitHudScope;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using A = Velloran.Quorin.Logic.BattleLogicDefine.EffResultAttribute;

namespace Quorin.Client.Tests.BattleHud;

/// <summary>The pop-ups over units on the HUD's own template: the slots of an action, their column, texts, kinds, durations and routes.</summary>
public sealed class PopupTests : IDisposable
{
    private readonly UnitHudScope _scope = new();
    private readonly UnitParam _target;

    public PopupTests()
    {
        _scope.Hud.SetTeam(eTeam.Player);
        _target = _scope.Unit(7, eTeam.Enemy, 4);
        // Pop-ups are placed by the unit's HUD, so the target has to be registered here before an
        // action can show anything over it.
        _scope.Hud.UpdateUnits([], [_target], null, null, false);
    }

    private BattleUiHud Hud => _scope.Hud;

    /// <summary>
    /// Non-null only once the HUD has its pop-up manager; the pools and settings that the tests
    /// inspect hang from it.
    /// </summary>
    private BattleUIHudPopMgr Pops => Hud._hudPops!;

    /// <summary>
    /// Looked up at each use, so it follows the unit's HUD if that moves. Single makes the test
    /// fail if the target has no HUD or more than one.
    /// </summary>
    private Vector3 Anchor => Hud.HudUnits.Single(h => h.UnitParam == _target).PopHudAnchor!.Position;

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void ThreeNumbersOneCriticalTakeFourSlotsInAColumnSixtyApartAroundAPointWithinSixty()
    {
        // The plain hits take one slot each and the critical two, for its extra line: 1 + 2 + 1 =
        // 4.
        var action = Action((EffectType.Damage, [Hit(120), Hit(80, A.Critical), Hit(40)]));

        Hud.SetPopUpCountInAction(action);
        var record = Hud.PopupPosDic[_target.UniqueId!];
        Hud.OnTakeEffect(action, action.EffectPackets![0], true, null);

        Assert.Equal((4, 4), (record.Count, record.NumberCount));
        // The offset is at most 1 long and is multiplied by 60 on placing, which keeps the point
        // within 60 of the anchor.
        Assert.True(record.Offset.Length() <= 1f);
        var shown = ActivePops<BattleUiHudPopNumber>().Select(p => (p._damageText!.text, p._addInfoText!.SceneObject.ActiveSelf, p.Transform.Position - Anchor)).ToList();
        Assert.Equal(["120", "80", "40"], shown.Select(s => s.text));
        Assert.Equal([false, true, false], shown.Select(s => s.ActiveSelf));
        // The column starts half its height below the point: four slots of 60 make 240, so the
        // start lies 120 lower.
        var centre = new Vector3(record.Offset.X * 60f, record.Offset.Y * 60f - 4 * 60f / 2f, 0f);
        var ys = shown.Select(s => (s.Item3 - centre).Y).ToArray();
        // The heights are the slot index times 60. The hits start at slots 0, 1 and 3, since the
        // critical at 1 also takes slot 2, giving 0, 60 and 180.
        Assert.Equal((0f, 60f, 180f), (ys[0], ys[1], ys[2]), new Near(0.001f));
        Assert.All(shown, s => Assert.Equal(centre.X, s.Item3.X, 0.001f));
        Assert.Equal(4, record.CurrentNumberIndex);
    }

    [Fact]
    public void ASinglePopUpSitsAtTheAnchorPlusTheOffsetOnly()
    {
        var action = Action((EffectType.Damage, [Hit(55)]));

        Hud.SetPopUpCountInAction(action);
        Hud.OnTakeEffect(action, action.EffectPackets![0], true, null);

        var offset = Hud.PopupPosDic[_target.UniqueId!].Offset * 60f;
        var pop = Assert.Single(ActivePops<BattleUiHudPopNumber>());
        // With one slot there is no shift by half the column, which would otherwise put the number
        // 30 lower.
        var placed = pop.Transform.Position - Anchor;
        Assert.Equal((offset.X, offset.Y, 0f), (placed.X, placed.Y, placed.Z), new Near(0.001f));
    }

    [Fact]
    public void AFailedBuffEffectShowsOneFailedWordAndASucceededOneNothing()
    {
        // Both results have a damage of 0, so Hit leaves out the damage bit, and only the buff and
        // failure bits decide what is shown.
        var action = Action((EffectType.Buff, [Hit(0, A.Buff | A.EffectFailed, value: 1), Hit(0, A.Buff, value: 1)]));

        Hud.SetPopUpCountInAction(action);
        Hud.OnTakeEffect(action, action.EffectPackets![0], true, null);

        Assert.Equal(["FAILED"], ActivePops<BattleUiHudPopNumber>().Select(p => p._damageText!.text));
    }

    [Fact]
    public void AResultOnACellWithoutAHudUnitLogsTheMissAndShowsNothing()
    {
        var stray = _scope.Unit(8, eTeam.Enemy, 5);
        // The stray was never passed to UpdateUnits, and its team is changed to match the location
        // in the packet, so looking up a HUD by team and cell finds nothing.
        stray.Fluctuance.CurrentTeam = eTeam.Non;
        var hit = Hit(30);
        hit.SyncUnit = new Packet_UnitInfo { UniqueId = stray.UniqueId!.MakePacket(), Location = new Packet_Location { Team = eTeam.Non, Cell = 5 } };
        var action = Action((EffectType.Damage, [hit]));

        Hud.SetPopUpCountInAction(action);
        Hud.OnTakeEffect(action, action.EffectPackets![0], true, null);

        // The count is kept by unit id and needs no HUD, so the record exists even though no
        // pop-up follows.
        Assert.True(Hud.PopupPosDic.ContainsKey(stray.UniqueId!));
        Assert.Empty(ActivePops<BattleUiHudPop>());
        Assert.Contains(_scope.Errors, e => e.Contains("ユニットが取得できませんでした。 team=Non cell=5", StringComparison.Ordinal));
    }

    [Fact]
    public void AnOpponentsPointChangeShowsOnlyItsBuffNameAndNoFlight()
    {
        _scope.Driver.CurrentSpecialPoint = 100;

        // The change belongs to the enemy while the viewer is the player, so the driver's 100 must
        // stay. The rise to 250 shows only as the up mark after the buff's name.
        var pop = Pops.PopEffect(A.SpecialGaugeUpdate, 250, Anchor, null, eTeam.Enemy, false, 4, null, Guard);

        var buff = Assert.IsType<BattleUiHudPopBuff>(pop);
        var name = Velloran.Quorin.MasterData.BuffMasterEx.GetLocalizedPopText(Velloran.Quorin.MasterData.MasterDataManager.GetBuffStackMaster(Guard)!);
        Assert.Equal(name + "<sprite name=\"Up\">", buff._text!.text);
        Assert.Equal(100, _scope.Driver.CurrentSpecialPoint);
        // With a buff id of 0 there is no name to show either, so nothing is popped.
        Assert.Null(Pops.PopEffect(A.SpecialGaugeUpdate, 250, Anchor, null, eTeam.Enemy, false, 4, null, 0));
    }

    [Fact]
    public void AShortReactionKeepsThePopUpOneAndAHalfSecondsWithTheNumbersAndTheNamesAlphaDelays()
    {
        // 0.8 s is below the shortest time a pop-up may last, so both kinds are raised to 1.5 s.
        var reaction = new BattleReactionData { PopupDuration = 0.8f };

        var number = (BattleUiHudPopNumber)Pops.PopNumber(A.Damage, "12", Anchor, null, reaction.PopupDuration)!;
        var buff = (BattleUiHudPopBuff)Pops.PopBuff(A.Buff, Stun, Anchor, null, reaction.PopupDuration)!;

        Assert.Equal((1.5f, 1.5f), (number._animDuration, buff._animDuration));
        // The comparer works on triples, so the third value is only padding. The number and the
        // buff name start to fade at different times although they last equally long.
        Assert.Equal((1.0f, 0.55f, 0f), (number._damageAnimator!.AlphaDelay, buff._buffAnimator!.AlphaDelay, 0f), new Near(0.0001f));
        // Together the two steps cross the 1.5 s mark: at 1.4 s the number is still up, at 1.6 s
        // both are gone.
        _scope.Host.StepSeconds(1.4);
        Assert.True(number.SceneObject.ActiveSelf);
        _scope.Host.StepSeconds(0.2);
        Assert.False(number.SceneObject.ActiveSelf || buff.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The rate is given in thousandths and its part above one is shown as a per cent: 1125 is
    /// 1.125, so 12.5%. At 1000 there is no bonus and at 900 a reduction, and both show the bare
    /// value.
    /// </summary>
    [Theory]
    [InlineData(1200, "300(＋20%)")]
    [InlineData(1125, "300(＋12.5%)")]
    [InlineData(1000, "300")]
    [InlineData(900, "300")]
    public void ABonusRateAboveOneShowsAsAPerCent(int thousandths, string shown) =>
        Assert.Equal(shown, BattleUiHud.NumberText(new Packet_ActionInfo.TargetInfo { Value = 300, CorrectionRate = FixedValue1000.CreateFromFix1000Value(thousandths) }));

    /// <summary>
    /// The bits are tested in a fixed order, whatever order they are written in here: a failure
    /// wins over a miss, and a miss over damage. A null means no text, as for a level gain of 0 or
    /// a curse whose text is not a number.
    /// </summary>
    [Theory]
    [InlineData(A.Damage | A.EffectFailed | A.Miss, "12", "FAILED")]
    [InlineData(A.Miss | A.Damage, "12", "MISS")]
    [InlineData(A.ManaDamage, "2", "-2")]
    [InlineData(A.ManaHeal, "2", "+2")]
    [InlineData(A.ManaLevelGain, "3", "Mana Lv+3")]
    [InlineData(A.ManaLevelLoss, "1", "Mana Lv-1")]
    [InlineData(A.ManaLevelGain, "0", null)]
    [InlineData(A.Curse, "5", "5")]
    [InlineData(A.Curse, "x", null)]
    [InlineData(A.Damage | A.Critical, "99", "99")]
    [InlineData(A.Heal, "30", "30")]
    public void TheFirstMatchingBitGivesTheText(A atter, string num, string? text) => Assert.Equal(text, BattleUIHudPopMgr.Text(atter, num));

    /// <summary>
    /// Several bits may be set at once, so the order of the tests decides: poison comes before
    /// damage, special before the damage bonus, and that before plain damage. A bit without a kind
    /// of its own gives None.
    /// </summary>
    [Theory]
    [InlineData(A.Poison | A.Damage, PopNumberKind.Poison)]
    [InlineData(A.Damage | A.Special | A.DamageUp, PopNumberKind.Special)]
    [InlineData(A.Damage | A.DamageUp, PopNumberKind.DamageUp)]
    [InlineData(A.Damage, PopNumberKind.Damage)]
    [InlineData(A.Heal, PopNumberKind.Heal)]
    [InlineData(A.Curse, PopNumberKind.Kill)]
    [InlineData(A.ManaLevelLoss, PopNumberKind.ManaLevel)]
    [InlineData(A.KikoLevelGain, PopNumberKind.KikoLevel)]
    [InlineData(A.KillDisable, PopNumberKind.KillDisable)]
    [InlineData(A.ResetCoolTime, PopNumberKind.None)]
    public void TheFirstMatchingBitGivesTheKind(A atter, PopNumberKind kind) => Assert.Equal(kind, BattleUIHudPopMgr.ConvertKind(atter));

    [Fact]
    public void TwentyPopUpsComeFromThePoolWithoutNewObjectsOnceItHoldsThemAndAPoolOfFiveDestroysTheRest()
    {
        // Holds the pool behind the damage numbers, so that its kept and total objects can be
        // counted.
        var numbers = Pops._popSettings[1]._pop!;
        Show(20);
        _scope.Host.StepSeconds(1.6);
        Assert.Equal(20, numbers.Used.Count);

        Show(20);
        // The second round must take the twenty kept objects; a single new one would raise the
        // child count above 20.
        Assert.Equal(20, numbers.Transform.ChildCount);
        _scope.Host.StepSeconds(1.6);

        // The limit counts when pop-ups come back: twenty are shown as before, but only five are
        // kept and the other fifteen are destroyed.
        numbers._stackLimit = 5;
        Show(20);
        _scope.Host.StepSeconds(1.6);
        Assert.Equal(5, numbers.Used.Count);
        Assert.Equal(5, numbers.Transform.ChildCount);
    }

    /// <summary>
    /// Shows the pop-ups within one frame, so they are all out together and the pool cannot reuse
    /// one for the next. The waits of 1.6 s in the test outlast them.
    /// </summary>
    private void Show(int count)
    {
        for (var i = 0; i < count; i++) Pops.PopNumber(A.Damage, "1", Anchor, null, -1f);
    }

    /// <summary>
    /// Several settings may share one pool, so the pools are made distinct first; otherwise their
    /// pop-ups would be listed twice. The pools' own order is kept, and the tests compare their
    /// texts in that order.
    /// </summary>
    private List<T> ActivePops<T>() where T : BattleUiHudPop =>
        [.. Pops._popSettings.Select(s => s._pop).Distinct().SelectMany(p => p!.Active).OfType<T>().Where(p => p.SceneObject.ActiveSelf)];

    /// <summary>
    /// The damage bit is set only for a damage above 0, and the value follows the damage unless
    /// given. Hit(0, A.Buff, value: 1) is thus a pure buff result with value 1. The correction rate
    /// of 1 adds no per cent to the text.
    /// </summary>
    private Packet_ActionInfo.TargetInfo Hit(int damage, A extra = 0, int? value = null) => new()
    {
        SyncUnit = new Packet_UnitInfo { UniqueId = _target.UniqueId!.MakePacket(), Location = new Packet_Location { Team = eTeam.Enemy, Cell = 4 } },
        Value = value ?? damage,
        Attribute = (damage > 0 ? A.Damage : 0) | extra,
        CorrectionRate = FixedValue1000.Create(1),
    };

    /// <summary>
    /// The effects are numbered from 1 in the order given, so the first in the list has order 1
    /// although it is read as EffectPackets[0].
    /// </summary>
    private static Packet_ActionInfo Action(params (EffectType Type, Packet_ActionInfo.TargetInfo[] Targets)[] effects) => new()
    {
        Card = new BattleCardParameter(Card, 1, 1),
        Caster = new Packet_Location { Team = eTeam.Player, Cell = 0 },
        EffectPackets = [.. effects.Select((e, i) => new Packet_ActionInfo.EffectInfo { EffectOrder = i + 1, EffectType = e.Type, EffectTargets = [.. e.Targets] })],
    };

    /// <summary>
    /// Lets xUnit compare three floats at once within a tolerance, which placement sums need
    /// because rounding makes exact equality unreliable.
    /// </summary>
    private sealed class Near(float tolerance) : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) x, (float, float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) <= tolerance && MathF.Abs(x.Item2 - y.Item2) <= tolerance && MathF.Abs(x.Item3 - y.Item3) <= tolerance;

        /// <summary>
        /// Values that count as equal must share a hash code, and equality within a tolerance
        /// allows no finer split, so a constant is used.
        /// </summary>
        public int GetHashCode((float, float, float) obj) => 0;
    }
}
