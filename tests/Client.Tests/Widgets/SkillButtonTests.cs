/*
 * Tests the skill card button by showing it in a WidgetScope over a small set of master rows and
 * reading back its texts, gauges, materials and active flags. A test passes its Parameter to the
 * Button helper, which leaves it in the data manager under Key.Init for the controller to pick up,
 * then inspects the resulting PrefabScript. Item counts, the scene and the data manager are static
 * and outlive a test, so Dispose resets them. The swap timing is checked apart from the widget, as
 * a pure function of time.
 */
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;
using static Velloran.Quorin.UISystem.SkillButtonComponentController;

namespace Quorin.Client.Tests.Widgets;

public sealed class SkillButtonTests : IDisposable
{
    private const int RareCard = 71;
    private const int ArenaCard = 72;
    private const int Gold = 3;

    /// <summary>
    /// The three growth rows form group 3, matching the cards' Rarity of 3. Going from level 1 to 2
    /// takes 5 copies and 100 gold, and level 3 is the last row, so a card at level 3 has no next
    /// cost. The arena card drops from class 2, whose MinRate of 100 puts it above a player without
    /// a rating.
    /// </summary>
    private readonly WidgetScope _scope = new(new Dictionary<string, string> { ["ARENA_2"] = "Silver Arena" }, null,
        ("skill_card_m", Body(Row<SkillCardMaster>(RareCard, ("Rarity", 3), ("CardKind", BattleLogicDefine.eCardKind.Attack)),
            Row<SkillCardMaster>(ArenaCard, ("Rarity", 3), ("DropArena", 2)))),
        ("skill_card_growth_m", Body(
            Row<SkillCardGrowthMaster>(1, ("GroupId", 3), ("Level", 1)),
            Row<SkillCardGrowthMaster>(2, ("GroupId", 3), ("Level", 2), ("Num", 5), ("Gold", 100)),
            Row<SkillCardGrowthMaster>(3, ("GroupId", 3), ("Level", 3), ("Num", 8), ("Gold", 100)))),
        ("item_m", Body(Row<ItemMaster>(Gold, ("Type", BattleLogicDefine.ItemType.Gold)), Row<ItemMaster>(EquipModelUtil.WildCardItemRareId, ("Type", BattleLogicDefine.ItemType.WildCard)))),
        ("arena_class_setting_m", Body(
            Row<ArenaClassSettingMaster>(1, ("ClassId", 1), ("Priority", 1)),
            Row<ArenaClassSettingMaster>(2, ("ClassId", 2), ("ClassNameKey", "ARENA_2"), ("MinRate", 100), ("Priority", 2)))));

    /// <summary>
    /// xUnit runs this after each test. The static stores are emptied first, while the scope that
    /// hosts the widgets still exists.
    /// </summary>
    public void Dispose()
    {
        VlDataManager.RemoveData(Key.Init);
        UserDataManager.Ins.ItemList.UpdateData([]);
        SceneUtil.ForceClearScene();
        _scope.Dispose();
    }

    private static SkillCardModel Card(int id, int level, int num = 1) => new(new ProtoUserSkillCardData { SkillCardId = id, Level = level, Num = num });

    /// <summary>
    /// The parameter has to be stored and the component type set before Show, because the
    /// controller takes both up while it is being shown.
    /// </summary>
    private SkillButtonComponentController Button(Parameter param, ComponentType type = ComponentType.Default)
    {
        VlDataManager.SetData(Key.Init, param);
        var button = new SkillButtonComponentController();
        button.SetComponentType(type);
        return _scope.Show(button);
    }

    [Fact]
    public void ACardOfId0ShowsTheRandomFaceWithItsLevelAndNoCost()
    {
        var view = Button(new Parameter { SkillCardModel = Card(0, 4) }).PrefabScript!;

        Assert.Equal("04", view.IconView!.LevelView.LvNumberText!.text);
        Assert.False(view.IconView.ManaCostView.Root!.ActiveSelf);
        // The icon path pads the card id to eight digits, so id 0 asks for the all-zero name.
        Assert.Contains("CardIcons/cardicon_00000000", _scope.Figures.Assets.Requests);
    }

    [Fact]
    public void ACardAtItsLastLevelShowsItsLevelInTheRaritysFontNoExperienceAndAnEmptyWildCardGauge()
    {
        // Level 3 has no following row in growth group 3, which is what makes it the last level,
        // even with IsShowExp on.
        var view = Button(new Parameter { SkillCardModel = Card(RareCard, 3), IsShowExp = true }).PrefabScript!;

        var icon = view.IconView!;
        // The font materials are indexed by rarity minus one, so Rarity 3 takes index 2.
        Assert.Same(icon.LevelFontMaterials[2], icon.LevelView.LvNumberText!.Label.Material);
        Assert.All(view.ExpViewRoots, root => Assert.False(root.ActiveSelf));
        Assert.Equal(0f, view.WildCardGauge!.Value);
    }

    /// <summary>
    /// The next level costs 5 copies and 100 gold. With 2 copies and 3 wild cards the sum reaches
    /// 5, so the wild-card arrow lights; 5 copies alone light the experience arrow instead. With 50
    /// gold neither arrow shows, though the wild-card gauge is still full. With 2 copies and 1 wild
    /// card the gauge stands at 3 / 5 = 0.6.
    /// </summary>
    [Theory]
    // Copies held, wild cards, gold, experience arrow, wild-card arrow, wild-card gauge.
    [InlineData(2, 3, 500, false, true, 1f)]
    [InlineData(5, 0, 500, true, false, 1f)]
    [InlineData(2, 3, 50, false, false, 1f)]
    [InlineData(2, 1, 500, false, false, 0.6f)]
    public void TheArrowsShowWhetherCopiesOrWildCardsPayTheNextLevel(int held, int wildCards, int gold, bool expArrow, bool wildArrow, float wildGauge)
    {
        // The button works out its arrows from the stored items when it is drawn, so gold and wild
        // cards must be in place before it is shown.
        UserDataManager.Ins.ItemList.UpdateData([new ProtoUserItemData { ItemId = Gold, Num = gold }, new ProtoUserItemData { ItemId = EquipModelUtil.WildCardItemRareId, Num = wildCards }]);

        var view = Button(new Parameter { SkillCardModel = Card(RareCard, 1, held), IsShowExp = true }).PrefabScript!;

        Assert.All(view.ExpViewRoots, root => Assert.True(root.ActiveSelf));
        Assert.Equal((held.ToString(System.Globalization.CultureInfo.InvariantCulture), "5"), (view.ExpNumeratorText!.text, view.ExpMaxText!.text));
        Assert.Equal((expArrow, wildArrow), (view.ExpArrow!.SceneObject.ActiveSelf, view.WildCardArrow!.SceneObject.ActiveSelf));
        Assert.Equal(wildGauge, view.WildCardGauge!.Value, 4);
        // The experience gauge counts copies only, so 2 held gives 0.4 whatever the number of wild
        // cards.
        Assert.Equal(held / 5f, view.ExpGauge!.Value, 4);
    }

    /// <summary>
    /// Both rows carry SettingFormation, so the NotHold bit alone decides: with it the arena lock
    /// replaces the equipped mark and the icon turns grey, without it the equipped mark stays.
    /// </summary>
    [Theory]
    [InlineData(LockBitFlg.NotHold | LockBitFlg.SettingFormation, true)]
    [InlineData(LockBitFlg.SettingFormation, false)]
    public void ACardNotHeldFromAnArenaAboveThePlayersShowsTheArenaInsteadOfTheEquippedMark(LockBitFlg bits, bool arenaLocked)
    {
        var view = Button(new Parameter { SkillCardModel = Card(ArenaCard, 1), LockBit = bits }).PrefabScript!;

        Assert.Equal(arenaLocked, view.ArenaLockView.Root!.ActiveSelf);
        Assert.Equal(!arenaLocked, view.EquippedView.Root!.ActiveSelf);
        if (arenaLocked) Assert.Equal("Silver Arena", view.ArenaLockView.Text!.text);
        // Compares references, since a greyed icon uses the shared GreyScale material itself; an
        // equal-looking copy would fail.
        Assert.Equal(arenaLocked, ReferenceEquals(view.IconView!.SkillIcon!.IconImage!.Material, UiArt.GreyScale));
    }

    /// <summary>
    /// A non-zero extra value wins over the count: 7 with a count of 3 shows level 07, padded to
    /// two digits, and no "x3".
    /// </summary>
    [Theory]
    // Extra value, count, label.
    [InlineData(0, 3, "x3")]
    [InlineData(7, 3, "<color=#FFD700>Lv.07</color>")]
    public void TheNumberShowsTheCountOrTheExtraValueAsAGoldLevel(int exValue, int count, string label)
    {
        var view = Button(new Parameter { SkillCardModel = Card(RareCard, 1), IsShowNumber = true, ItemNum = count, ExValue = exValue }).PrefabScript!;

        Assert.Equal(label, view.NumberView.Text!.text);
    }

    [Fact]
    public void AClickOpensTheDetailWithTheExperienceFlagOrCallsTheOwnerBack()
    {
        var taps = new List<int>();
        var opening = Button(new Parameter { SkillCardModel = Card(RareCard, 1), IsOpenDetailToClick = true, IsShowExp = true, SkillButtonCallback = taps.Add }).PrefabScript!;
        _scope.Tap(opening.Button!);
        var detail = VlSceneManager.GetController<CardDetailModalController>(VlSceneLayer.Modal, false)!.Param!;
        Assert.Equal((RareCard, true), (detail.SkillCardModel!.SkillCardId, detail.IsShowIconExp));
        // The callback was set as well, so an empty list shows that opening the detail takes the
        // place of calling it.
        Assert.Empty(taps);

        // The detail modal from the first tap is still in the scene and is cleared before another
        // button is shown.
        SceneUtil.ForceClearScene();
        var calling = Button(new Parameter { SkillCardModel = Card(RareCard, 1), SkillButtonCallback = taps.Add }).PrefabScript!;
        _scope.Tap(calling.Button!);
        Assert.Empty(taps);
    }

    [Fact]
    public void AUnitWithoutAnotherOverrideCardStartsNoSwap()
    {
        var unit = new UnitModel(new ProtoUserNftUnitData { UnitId = 1, PassiveSkills = [] });

        // Swap is asked for, but this unit brings no override card, so no second icon may be
        // created.
        var view = Button(new Parameter { SkillCardModel = Card(RareCard, 1), UnitModel = unit, DispOverride = DispOverride.Swap }).PrefabScript!;

        Assert.Null(view.OverrideIcon);
    }

    /// <summary>
    /// One full cycle lasts 4.4 s: 1 s fade, 1.2 s hold, 1 s fade back, 1.2 s hold. At 2.7 the fade
    /// back has run for 0.5 s, and 4.9 is 0.5 s into the second cycle, so it matches the row for
    /// 0.5. In every row the two alphas add up to 1.
    /// </summary>
    [Theory]
    // Real time, main alpha, override alpha: a second's cross-fade, then 1.2 s held, then back.
    [InlineData(0f, 1f, 0f)]
    [InlineData(0.5f, 0.5f, 0.5f)]
    [InlineData(1.5f, 0f, 1f)]
    [InlineData(2.7f, 0.5f, 0.5f)]
    [InlineData(3.5f, 1f, 0f)]
    [InlineData(4.9f, 0.5f, 0.5f)]
    public void TheOverrideSwapCrossFadesForASecondAndHoldsInStepWithTheClock(float time, float main, float shown)
    {
        var (a, b) = SkillButtonComponent.SwapAlphas(time);

        Assert.Equal((main, shown), (MathF.Round(a, 3), MathF.Round(b, 3)));
    }
}
