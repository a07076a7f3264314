/*
 * Tests the unit list filter: its dialog, the choices it keeps in EnginePrefs and the UnitFilter
 * that narrows a list by them. Some tests write stored choices with Store and build a UnitFilter,
 * which reads them; others open the dialog, set toggles and tap a button, and receive the filter
 * through the callback in _confirmed. Class, kind and passive are separate groups, each with an
 * All toggle that stands for no narrowing. The preferences are shared static state, so they are
 * cleared before and after each test. The last test checks the level sort alone.
 */
using Quorin.Engine;
using Quorin.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using static Quorin.Client.Tests.MasterData.MasterRows;
using static Velloran.Quorin.UISystem.UnitListFilterModalController;

namespace Quorin.Client.Tests.Widgets;

public sealed class UnitListFilterTests : IDisposable
{
    private const int IronWill = 7;
    private const int QuickStep = 8;

    private static readonly string[] PrefKeys = [UnitListFilterClassKey, UnitListFilterQuorinKey, UnitListFilterPassiveKey];

    private readonly WidgetScope _scope;
    private bool _japanese;
    private UnitFilter? _confirmed;

    public UnitListFilterTests()
    {
        // Units 41 to 45 cover the kinds: no rarity, Rarity 1, Rarity 1 with IsEx, Rarity 12, and
        // an NFT without a class. Class 3 has IsDisplay 0 and so gets no toggle. The passives'
        // SortId runs against the order of their rows, so a list that ignored it would come out
        // reversed.
        _scope = new WidgetScope(null, [
            Row<UnitMaster>(41, ("UnitClass", BattleLogicDefine.UnitClass.Samurai)),
            Row<UnitMaster>(42, ("UnitClass", BattleLogicDefine.UnitClass.Samurai), ("Rarity", 1)),
            Row<UnitMaster>(43, ("UnitClass", BattleLogicDefine.UnitClass.Breaker), ("Rarity", 1), ("IsEx", 1)),
            Row<UnitMaster>(44, ("UnitClass", BattleLogicDefine.UnitClass.Breaker), ("Rarity", 12)),
            Row<UnitMaster>(45, ("UnitClass", BattleLogicDefine.UnitClass.None), ("Rarity", 1)),
        ],
            ("unit_class_m", Body(Row<UnitClassMaster>(1, ("IsDisplay", 1)), Row<UnitClassMaster>(2, ("IsDisplay", 1)), Row<UnitClassMaster>(3, ("IsDisplay", 0)))),
            ("passive_m", Body(Row<PassiveMaster>(IronWill, ("NameKey", "PASSIVE_7")), Row<PassiveMaster>(QuickStep, ("NameKey", "PASSIVE_8")))),
            ("passive_filter_m", Body(Row<PassiveFilterMaster>(QuickStep, ("SortId", 2)), Row<PassiveFilterMaster>(IronWill, ("SortId", 1)))));
        // Replaces only the message lookup and keeps the other services as they stand once the
        // scope is made. The lambda reads _japanese on each call, so a test changes language by
        // setting the field.
        GameServices.Install(GameServices.Current with
        {
            MessageText = key => key switch
            {
                "PASSIVE_7" => _japanese ? "不屈" : "Iron Will",
                "PASSIVE_8" => _japanese ? "俊足" : "Quick Step",
                _ => key,
            },
        });
        ClearPrefs();
    }

    public void Dispose()
    {
        ClearPrefs();
        VlDataManager.RemoveData(Key.Init);
        _scope.Dispose();
    }

    private static void ClearPrefs()
    {
        foreach (var key in PrefKeys) EnginePrefs.DeleteKey(key);
    }

    /// <summary>Units 41 to 45 (normal, NFT, NFT Ex, genesis, a classless NFT), each with the passives given.</summary>
    private static List<UnitModel> Units(params int[][] passives) => [.. Enumerable.Range(0, 5).Select(i => new UnitModel(new ProtoUserNftUnitData
    {
        NftUnitId = 41 + i,
        UnitId = 41 + i,
        Level = 10 - i,
        PassiveSkills = [.. (i < passives.Length ? passives[i] : []).Select(id => new ProtoUserNftPassiveSkillData { PassiveSkillId = id, ParameterLv = 1 })],
    }))];

    /// <summary>
    /// Writes the same format the dialog saves, with entries keyed by the toggle's name; for
    /// passives that is the translated name.
    /// </summary>
    private static void Store(string key, params (string Key, bool IsOn)[] entries) =>
        EnginePrefs.SetString(key, FilterSaveState.Write(entries.Select(e => new SaveInfo(e.Key, e.IsOn))));

    private UnitListFilterModal Open(UnitFilter? initial = null)
    {
        // Without an initial filter a new UnitFilter is used, which picks up whatever the test has
        // stored, so Store must come before Open.
        VlDataManager.SetData(Key.Init, new UnitListFilterModalController.Parameter { InitFilter = initial ?? new UnitFilter(), ResultCallback = f => _confirmed = f });
        return _scope.Show(new UnitListFilterModalController()).PrefabScript!;
    }

    [Fact]
    public void WithNothingStoredEveryGroupShowsItsAllToggleLitAndTheWholeListPasses()
    {
        var view = Open();

        Assert.All(new[] { view.ClassToggles, view.QuorinToggles, view.PassiveToggles }, group =>
        {
            Assert.True(group.AllToggle!.IsOn);
            Assert.All(group.Toggles.Values, t => Assert.False(t.IsOn));
            // Only a toggle that is on shows its check mark.
            Assert.All(group.Toggles.Values.Prepend(group.AllToggle), t => Assert.Equal(t.IsOn, t.toggleObjectOn!.ActiveSelf));
        });
        Assert.Equal(["Samurai", "Breaker"], view.ClassToggles.Toggles.Keys);
        Assert.Equal(["Iron Will", "Quick Step"], view.PassiveToggles.Toggles.Keys);
        var filter = new UnitFilter();
        Assert.Equal(5, filter.GetFilterList(Units()).Count);
        Assert.False(filter.CheckOnFilter());
    }

    /// <summary>
    /// All five kinds are stored, each on or off, as a full save would have them. Unit 45 passes
    /// with 42 because kind does not depend on class, and 43 needs Nft_Ex since Nft alone leaves Ex
    /// units out.
    /// </summary>
    [Theory]
    // Stored kinds on, the unit ids that pass.
    [InlineData(new[] { "Nft" }, new[] { 42, 45 })]
    [InlineData(new[] { "Nft_Ex", "Genesis" }, new[] { 43, 44 })]
    [InlineData(new[] { "Normal" }, new[] { 41 })]
    public void OnlyUnitsOfTheKindsOnPass(string[] kinds, int[] passing)
    {
        Store(UnitListFilterQuorinKey, [.. new[] { "Genesis", "Genesis_Ex", "Nft", "Nft_Ex", "Normal" }.Select(k => (k, kinds.Contains(k)))]);

        var filter = new UnitFilter();

        Assert.Equal(passing, filter.GetFilterList(Units()).Select(u => u.UnitId));
        Assert.True(filter.CheckOnFilter());
    }

    /// <summary>
    /// Breaker is on, so 43 and 44 pass by class and the Samurai 41 and 42 drop out. Unit 45 has
    /// class None and no toggle could ever select it, so it passes as well.
    /// </summary>
    [Fact]
    public void AUnitWithoutAClassPassesAnyClassChoice()
    {
        Store(UnitListFilterClassKey, ("Samurai", false), ("Breaker", true));

        Assert.Equal([43, 44, 45], new UnitFilter().GetFilterList(Units()).Select(u => u.UnitId));
    }

    [Fact]
    public void SwitchingEveryClassOffByHandTurnsTheAllToggleOnAgainAndTheClassesStopNarrowing()
    {
        var view = Open();
        var classes = view.ClassToggles;

        classes.Toggles["Samurai"].IsOn = true;
        classes.Toggles["Breaker"].IsOn = true;
        Assert.False(classes.AllToggle!.IsOn);
        classes.Toggles["Samurai"].IsOn = false;
        classes.Toggles["Breaker"].IsOn = false;
        Assert.True(classes.AllToggle.IsOn);
        // While lit, the All toggle cannot be tapped, so a group never ends up with nothing on.
        Assert.False(classes.AllToggle.Interactable);

        _scope.Tap(view.DecisionButton!);

        Assert.False(_confirmed!.CheckOnFilter());
        Assert.Equal(5, _confirmed.GetFilterList(Units()).Count);
    }

    [Fact]
    public void AConfirmedPassiveChoiceKeepsNarrowingAfterASortAndIsStored()
    {
        var view = Open();
        view.PassiveToggles.Toggles["Quick Step"].IsOn = true;

        _scope.Tap(view.DecisionButton!);

        // Units 42 and 43 have Quick Step among their first two passives. Unit 45 has it only in
        // third place, behind two ids without a master row, and does not pass.
        var units = Units([IronWill], [QuickStep], [IronWill, QuickStep], [], [5, 6, QuickStep]);
        // Levels fall from 10 for unit 41 to 6 for unit 45, so ascending order puts 43 at level 8
        // before 42 at level 9.
        var sorted = SortUtil.Sort(_confirmed!.GetFilterList(units), new SortUtil.SortPacket { Param = SortUtil.SortParam.Level, Order = SortUtil.SortOrder.Asc });
        Assert.Equal([43, 42], sorted.Select(u => u.UnitId));
        Assert.True(_confirmed.CheckOnFilter());
        // A new filter reads the preferences, so this proves that the choice was saved.
        Assert.True(new UnitFilter().IsOnFilter("Passive", "Quick Step"));
        // A filter made by a list, not by the dialog, never narrows by passive.
        Assert.Equal(5, new UnitFilter().GetFilterList(units).Count);
    }

    [Fact]
    public void ALanguageChangeDropsTheStoredPassiveChoiceAndThePassivesShowTheirAllToggle()
    {
        // Stored under the English names, which match no toggle once the names are Japanese.
        Store(UnitListFilterPassiveKey, ("Iron Will", true), ("Quick Step", false));
        _japanese = true;

        var view = Open();

        Assert.Equal(["不屈", "俊足"], view.PassiveToggles.Toggles.Keys);
        Assert.All(view.PassiveToggles.Toggles.Values, t => Assert.False(t.IsOn));
        Assert.True(view.PassiveToggles.AllToggle!.IsOn);
        _scope.Tap(view.DecisionButton!);
        // The stored choice was Iron Will, which only unit 41 has, so all five passing shows that
        // it no longer applies.
        Assert.Equal(5, _confirmed!.GetFilterList(Units([IronWill])).Count);
    }

    [Fact]
    public void CancelSavesNothingAndCallsNothingBackAndResetTurnsEveryAllToggleOn()
    {
        var view = Open();
        view.QuorinToggles.Toggles["Nft"].IsOn = true;
        view.ClassToggles.Toggles["Breaker"].IsOn = true;

        _scope.Tap(view.ResetButton!);
        Assert.True(view.QuorinToggles.AllToggle!.IsOn && view.ClassToggles.AllToggle!.IsOn);
        // Changes a toggle again after the reset, so that closing has an unsaved choice to throw
        // away.
        view.QuorinToggles.Toggles["Nft"].IsOn = true;
        _scope.Tap(view.CloseButton!);
        // Lets some time pass, so a callback or save made while the dialog closes would be
        // noticed.
        _scope.Host.StepSeconds(0.3);

        Assert.Null(_confirmed);
        Assert.All(PrefKeys, key => Assert.False(EnginePrefs.HasKey(key)));
    }

    /// <summary>
    /// Units 1 and 3 have level 5, units 2 and 4 level 2. Ascending must give 2, 4, 1, 3; simply
    /// reversing the descending result would give 4, 2, 3, 1 and break the order among equals.
    /// </summary>
    [Theory]
    [InlineData(SortUtil.SortOrder.Desc, new[] { 1, 3, 2, 4 })]
    [InlineData(SortUtil.SortOrder.Asc, new[] { 2, 4, 1, 3 })]
    public void SortingByLevelKeepsUnitsOfEqualLevelInTheirOrderBothWays(SortUtil.SortOrder order, int[] expected)
    {
        List<UnitModel> units = [.. new[] { (1, 5), (2, 2), (3, 5), (4, 2) }.Select(u => new UnitModel(new ProtoUserNftUnitData { NftUnitId = u.Item1, Level = u.Item2 }))];

        var sorted = SortUtil.Sort(units, new SortUtil.SortPacket { Param = SortUtil.SortParam.Level, Order = order });

        Assert.Equal(expected, sorted.Select(u => (int)u.NftUnitId));
    }
}
