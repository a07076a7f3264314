/*
 * Opens the unit detail as the HUD does, from an order strip entry, and checks its position,
 * pictures, texts and stored freeze keys. The scope is seeded with linked master rows: charms
 * point to sets, sets to passives, a card variation to its skill card. Character builds a unit
 * wearing the given charms, Open wraps it in an entry and calls the HUD, and tests that need the
 * finished pictures wait on the controller's Filling. The tests of charm order, set texts, card
 * and passive level call the controllers' static methods directly, with no detail open.
 */
using Quorin.Client.Tests.UISystem.Icons;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.BattleHud;

/// <summary>The in-battle unit detail opened from the order strip: where it opens, what it shows of a unit's charms and special card, and the freeze keys it keeps while open.</summary>
public sealed class UnitDetailTests : IDisposable
{
    /// <summary>
    /// The charm and set ids only link the rows below. Necklace and Ring are given no set, the
    /// three jokers make up one joker set, and the pair is two charms of an ordinary set.
    /// </summary>
    private const int Necklace = 71;
    private const int Ring = 73;
    private const int JokerA = 74;
    private const int JokerB = 75;
    private const int JokerC = 76;
    private const int JokerSet = 9;
    private const int TwoSetPassive = 801;
    private const int ThreeSetPassive = 802;
    private const int PairNecklace = 77;
    private const int PairBracelet = 78;
    private const int PairSet = 8;
    private const int OneSetPassive = 803;
    private const int PairSetPassive = 804;
    private const int SpecialVariation = 6001;
    private const int SpecialCard = 600;
    private const int SpecialWeapon = 90;

    private readonly UnitHudScope _scope = new(
        new[]
        {
            Row<CharmMaster>(Necklace, ("CharmKind", CharmKind.Necklace)), Row<CharmMaster>(Ring, ("CharmKind", CharmKind.Ring)),
            Row<CharmMaster>(JokerA, ("CharmKind", CharmKind.Necklace), ("CharmSetId", JokerSet)), Row<CharmMaster>(JokerB, ("CharmKind", CharmKind.Bracelet), ("CharmSetId", JokerSet)),
            Row<CharmMaster>(JokerC, ("CharmKind", CharmKind.Ring), ("CharmSetId", JokerSet)),
            Row<CharmMaster>(PairNecklace, ("CharmKind", CharmKind.Necklace), ("CharmSetId", PairSet)), Row<CharmMaster>(PairBracelet, ("CharmKind", CharmKind.Bracelet), ("CharmSetId", PairSet)),
        },
        new[]
        {
            Row<CharmSetMaster>(PairSet, ("OneSetPassiveId", OneSetPassive), ("TwoSetPassiveId", PairSetPassive)),
            Row<CharmSetMaster>(JokerSet, ("IsSetPassiveJoker", true), ("TwoSetPassiveId", TwoSetPassive), ("ThreeSetPassiveId", ThreeSetPassive)),
        },
        new[] { Row<PassiveMaster>(TwoSetPassive), Row<PassiveMaster>(ThreeSetPassive), Row<PassiveMaster>(OneSetPassive), Row<PassiveMaster>(PairSetPassive) },
        new[] { Row<SkillCardVariationMaster>(SpecialVariation, ("BindSkillCardId", SpecialCard)) },
        new[] { Row<WeaponMaster>(SpecialWeapon, ("Rarity", 100)) });

    public void Dispose()
    {
        // The freeze keys live in EnginePrefs, so a test that ends with its detail open would
        // otherwise leave them to the next one.
        FreezeReport.Clear();
        _scope.Dispose();
    }

    private BattleUI Hud => _scope.Ui;

    private float PanelX => Hud.BattleDetailModal!.GetComponent<BattleCharaDetailUpdateModal>()!.ModalRectTransform!.AnchoredPosition.X;

    [Theory]
    [InlineData(eTeam.Player, 295f)]
    [InlineData(eTeam.Enemy, -295f)]
    public void TheViewersOwnUnitOpensOnTheRightAndAnOpponentsOnTheLeft(eTeam team, float x)
    {
        Open(Character(1, team));

        Assert.True(Hud.BattleDetailModal!.ActiveSelf);
        Assert.Equal(x, PanelX);
    }

    [Theory]
    [InlineData(BattleType.Tutorial, eUnitType.Chara)]
    [InlineData(BattleType.Arena, eUnitType.Summon)]
    public void NoDetailOpensInATutorialOrForASummon(BattleType type, eUnitType kind)
    {
        var unit = Character(1, eTeam.Player);
        unit.Fluctuance.UnitType = kind;
        var entry = Entry(unit);
        // Each case has one reason to refuse: the battle type in the first, the summon in the
        // second. The connection comes after the unit and its entry, in the order that Connection
        // asks for.
        Connection(type);

        OpenDetail(entry);

        Assert.False(Hud.BattleDetailModal!.ActiveSelf);
        // A refused opening must not write the key either, since no close would follow to delete
        // it.
        Assert.False(EnginePrefs.HasKey(FreezeReport.UnitDataKey));
    }

    [Fact]
    public void EveryCloseDeletesTheThreeFreezeKeysThatTheOpeningWrote()
    {
        Open(Character(1, eTeam.Player));
        string[] keys = [FreezeReport.UnitDataKey, FreezeReport.PlayerIdKey, FreezeReport.EnemyIdKey];
        Assert.All(keys, key => Assert.True(EnginePrefs.HasKey(key)));
        Assert.Equal(" ", EnginePrefs.GetString(FreezeReport.PlayerIdKey));
        Assert.NotNull(_scope.Driver.QuorinDetailModalClose);

        Hud.BattleCharaDetailUpdateModalController!.CloseButton();
        Assert.All(keys, key => Assert.False(EnginePrefs.HasKey(key)));
        Assert.False(Hud.BattleDetailModal!.ActiveSelf);
        Assert.Null(_scope.Driver.QuorinDetailModalClose);

        // The battle's end closes it through the driver's slot.
        Open(Character(2, eTeam.Enemy));
        _scope.Driver.QuorinDetailModalClose!();
        Assert.All(keys, key => Assert.False(EnginePrefs.HasKey(key)));
    }

    [Fact]
    public void TheSpecialCardShowsOnceItsPictureHasLoadedADetailClosedMeanwhileLeavesTheViewToTheNextAndAClosedOneGivesItsPicturesBack()
    {
        // Requests stay pending until Complete is called, which keeps the first detail's filling
        // waiting while the second opens.
        using var pictures = new FakeIconSource();
        var first = Character(1, eTeam.Player, Ring);
        first.Formation.Special = new CardParameter(SpecialVariation, 3);
        Open(first);
        var view = Hud.BattleDetailModal!.GetComponent<BattleCharaDetailUpdateModal>()!;
        _scope.Host.StepFrames(3);
        Assert.True(pictures.Pending > 0);
        Assert.False(view.SpecialCard!.ActiveSelf);

        var second = Character(2, eTeam.Player, Necklace);
        second.Formation.Special = new CardParameter(SpecialVariation, 3);
        Open(second);
        // Taken after the second Open, so it is that opening's filling and not the first one's.
        var filling = Hud.BattleCharaDetailUpdateModalController!.Filling!;
        Assert.True(_scope.Host.StepUntil(() =>
        {
            // Starts at 0 each time, so the first detail's requests complete as well and its late
            // filling gets the chance to write; Count is read anew because the filling can ask for
            // more pictures meanwhile.
            for (var i = 0; i < pictures.Requested.Count; i++) pictures.Complete(i);
            return filling.IsCompleted;
        }, maxFrames: 200));

        Assert.True(view.SpecialCard.ActiveSelf);
        // The second unit wears only a necklace, which is the first icon; the first unit's ring
        // would have lit the third.
        Assert.Equal([true, false, false], view.Charms.Select(c => c.SceneObject.ActiveSelf));

        // The close gives its pictures back.
        var released = pictures.Released;
        Hud.BattleCharaDetailUpdateModalController.CloseButton();
        Assert.True(pictures.Released > released);
    }

    [Fact]
    public void TheWeaponIsDrawnByItsMasterIdASpecialWeaponOnTheLastRarityBase()
    {
        var weapon = Hud.BattleDetailModal!.GetComponent<BattleCharaDetailUpdateModal>()!.Weapon!;
        // Seven sprites have indices 0 to 6. The weapon's rarity is 100, far past them, and must
        // land on the last, base_6; bases and frames share the array, so both names agree.
        Sprite[] bases = [.. Enumerable.Range(0, 7).Select(i => new Sprite(new Texture2D(1, 1), name: $"base_{i}"))];
        weapon.IconSetting = new EquipIconSetting { BaseSprites = bases, FrameSprites = bases };
        var unit = Character(1, eTeam.Player);
        unit.Formation.Weapon = new WeaponParameter(SpecialWeapon, 1);

        Open(unit);
        var filling = Hud.BattleCharaDetailUpdateModalController!.Filling!;
        Assert.True(_scope.Host.StepUntil(() => filling.IsCompleted, maxFrames: 200));

        Assert.True(weapon.SceneObject.ActiveSelf);
        Assert.Equal(("base_6", "base_6"), (weapon.BaseImage!.Sprite?.Name, weapon.FrameImage!.Sprite?.Name));
    }

    [Fact]
    public void AUnitWithOnlyARingFillsTheThirdCharmIconAlone()
    {
        var unit = Character(1, eTeam.Player, Ring);

        // The places are necklace, bracelet, ring, and a missing kind keeps its place as null, so
        // each charm stays under its own icon.
        Assert.Equal([null, null, Ring], BattleCharaDetailUpdateModalController.CharmsByKind(unit).Select(c => (int?)c?.CharmId));
    }

    [Fact]
    public void CharmsOfJokerSetsFillBothSetTextsFromTheFirstSetsPassives()
    {
        // Without sets, or with a single joker set, no set text shows.
        Assert.Equal((null, null), BattleCharaDetailUpdateModalController.SetPassiveTexts(Character(1, eTeam.Player, Necklace)));
        Assert.Equal((null, null), BattleCharaDetailUpdateModalController.SetPassiveTexts(Character(2, eTeam.Player, JokerA)));

        // Three joker charms reach both thresholds of the set: its two-set passive fills the first
        // text and its three-set passive the second.
        var (first, second) = BattleCharaDetailUpdateModalController.SetPassiveTexts(Character(3, eTeam.Player, JokerA, JokerB, JokerC));

        Assert.Equal(MasterDataUtil.MakeDescription(MasterDataManager.GetPassiveMaster(TwoSetPassive)!, 1), first);
        Assert.Equal(MasterDataUtil.MakeDescription(MasterDataManager.GetPassiveMaster(ThreeSetPassive)!, 1), second);
    }

    [Fact]
    public void TheModalVariantShowsTheLastCharmSetPassiveOrADash()
    {
        // The same three jokers that give the other controller two texts give a dash here.
        Assert.Equal("-", BattleCharaDetailModalController.SetPassiveText(Character(1, eTeam.Player, JokerA, JokerB, JokerC)));

        var pair = Character(2, eTeam.Player, PairNecklace, PairBracelet);

        // Two charms of the pair set yield its one-set and two-set passives; this controller shows
        // both, the modal variant only the later one.
        Assert.Equal((Describe(OneSetPassive), Describe(PairSetPassive)), BattleCharaDetailUpdateModalController.SetPassiveTexts(pair));
        Assert.Equal(Describe(PairSetPassive), BattleCharaDetailModalController.SetPassiveText(pair));
    }

    [Fact]
    public void TheSpecialCardShownIsTheSkillCardItsVariationBinds()
    {
        var unit = Character(1, eTeam.Player);
        unit.Formation.Special = new CardParameter(SpecialVariation, 3);

        var card = BattleCharaDetailUpdateModalController.SpecialCardModel(unit);

        Assert.Equal((SpecialCard, 3), (card.SkillCardId, card.Level));
    }

    [Theory]
    [InlineData(false, 9, 9)]
    [InlineData(true, 9, 7)]
    [InlineData(true, 5, 5)]
    public void OnTheFightingRoadAPassiveShowsAtMostTheRoadsCap(bool fightingRoad, int level, int shown)
    {
        Connection(fightingRoad ? BattleType.FightingRoad : BattleType.Arena);

        // The cap is 7: on the fighting road 9 becomes 7 and 5 stays 5, while in the arena 9 stays
        // 9.
        Assert.Equal(shown, BattleCharaDetailUpdateModalController.PassiveLevel(level));
    }

    private static string Describe(int passiveId) => MasterDataUtil.MakeDescription(MasterDataManager.GetPassiveMaster(passiveId)!, 1);

    /// <summary>A battle connection of the type, made after the units: without one every unit shows on its own team's side.</summary>
    private static void Connection(BattleType type) => new SceneObject("BattleLogicManager").AddComponent<BattleLogicManager>().BattleType = type;

    private UnitParam Character(int id, eTeam team, params int[] charms)
    {
        var unit = _scope.Unit(id, team, 0);
        unit.Formation.Charms = [.. charms.Select(c => new CharmParameter { CharmId = c })];
        // Runs after the charms are set, since the parameter is made from the unit. BattleUnits
        // must already hold the unit's id, so the scope's Unit is called above without turning its
        // view off.
        _scope.Driver.BattleUnits[unit.UniqueId!].Initialize(BattleUnitParameter.Make(1101, unit)!);
        return unit;
    }

    private static UnitOrder Entry(UnitParam unit)
    {
        var entry = new SceneObject("Entry", rect: true).AddComponent<UnitOrder>();
        entry.Set(unit, 0);
        return entry;
    }

    private void Open(UnitParam unit) => OpenDetail(Entry(unit));

    /// <summary>Opens on the engine's context, where the detail's frame wait resumes within the frames stepped here.</summary>
    private void OpenDetail(UnitOrder entry)
    {
        // The lambda hands back a completed task as soon as OpenDetail returns, so the run does
        // not wait for the detail; pictures still loading after the two frames below are waited
        // for through Filling.
        _ = _scope.Host.Run(() =>
        {
            Hud.OpenDetail(entry);
            return Task.CompletedTask;
        });
        _scope.Host.StepFrames(2);
    }
}
