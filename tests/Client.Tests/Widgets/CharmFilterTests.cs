/*
 * Exercises the charm filter from its stored preferences through the modal's toggles to the list
 * of charms that pass. A CharmFilter built with no arguments reads the stored groups, and Ok both
 * saves the toggles and hands the resulting filter to the callback, which keeps it in _confirmed.
 * Three charms with different kinds, rarities and sets make each group's effect visible in the ids
 * that remain. Preferences outlive a single test, so they are cleared before and after each one.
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
using static Velloran.Quorin.UISystem.CharmFilterModalController;

namespace Quorin.Client.Tests.Widgets;

/// <summary>The charm filter: the stored groups, reset and OK, a rarity without an option, the sets shown in filters and their names.</summary>
public sealed class CharmFilterTests : IDisposable
{
    private static readonly string[] PrefKeys = [CharmFilterParts, CharmFilterRarity, CharmFilterCharmSet];

    /// <summary>
    /// Only the two displayed sets get a name; SET_2 needs none because its set is hidden from the
    /// filter.
    /// </summary>
    private readonly WidgetScope _scope = new(new Dictionary<string, string> { ["SET_1"] = "Trinity", ["SET_3"] = "三位一体の守護の輪" });

    private CharmFilter? _confirmed;

    /// <summary>
    /// Both managers are reset before the store is opened, so rows from an earlier test cannot
    /// linger. Charm 52 is the odd one out: its rarity of 100 has no toggle, and its set 2 is not
    /// displayed.
    /// </summary>
    public CharmFilterTests()
    {
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        Quorin.Client.Tests.MasterData.MasterStoreScope.Open(
        ("charm_m", Body(
            Row<CharmMaster>(51, ("CharmKind", BattleLogicDefine.CharmKind.Necklace), ("Rarity", 3), ("CharmSetId", 1)),
            Row<CharmMaster>(52, ("CharmKind", BattleLogicDefine.CharmKind.Ring), ("Rarity", 100), ("CharmSetId", 2)),
            Row<CharmMaster>(53, ("CharmKind", BattleLogicDefine.CharmKind.Bracelet), ("Rarity", 1), ("CharmSetId", 3)))),
        ("charm_set_m", Body(
            Row<CharmSetMaster>(1, ("NameKey", "SET_1"), ("IsDisplayFilter", true)),
            Row<CharmSetMaster>(2, ("NameKey", "SET_2"), ("IsDisplayFilter", false)),
            Row<CharmSetMaster>(3, ("NameKey", "SET_3"), ("IsDisplayFilter", true)))));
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

    /// <summary>
    /// Each owned charm uses its master id as its unique id too, so the ids in the assertions name
    /// the master rows directly.
    /// </summary>
    private static List<CharmModel> Charms() => [.. new[] { 51, 52, 53 }.Select(id => new CharmModel(new ProtoUserNftCharmData { NftCharmId = id, CharmId = id }))];

    private static int[] Passing(CharmFilter filter) => [.. filter.GetFilterList(Charms()).Select(c => c.CharmId)];

    /// <summary>
    /// The modal starts from a filter freshly read from the preferences, so whatever an earlier Ok
    /// saved appears as toggles that are already on.
    /// </summary>
    private CharmFilterModalController Open()
    {
        var modal = new CharmFilterModalController();
        VlDataManager.SetData(Key.Init, new CharmFilterModalController.Parameter { InitFilter = new CharmFilter(), ResultCallback = f => _confirmed = f });
        return _scope.Show(modal);
    }

    [Fact]
    public void With_nothing_stored_every_charm_passes()
    {
        var filter = new CharmFilter();

        Assert.Equal([51, 52, 53], Passing(filter));
        Assert.False(filter.CheckOnFilter());
    }

    /// <summary>
    /// Turning on every toggle is not the same as filtering nothing: charm 52 matches none of the
    /// rarities offered and drops out, while 51 and 53 stay. The toggle keys end in the set id, so
    /// 1 and 3 are listed and 2 is absent.
    /// </summary>
    [Fact]
    public void Every_rarity_option_on_drops_a_rarity_without_one_and_a_hidden_set_has_no_toggle()
    {
        var modal = Open();
        var view = modal.PrefabScript!;
        Assert.Equal(["CharmSetFilterKey1", "CharmSetFilterKey3"], view.CharmSetToggles.Toggles.Keys);

        _scope.OnEngine(() =>
        {
            foreach (var toggle in view.RarityToggles.Toggles.Values) toggle.IsOn = true;
            modal.Ok();
        });

        Assert.Equal([51, 53], Passing(_confirmed!));
        Assert.True(_confirmed!.CheckOnFilter());
    }

    [Fact]
    public void Reset_then_OK_saves_every_option_off_which_filters_nothing()
    {
        var first = Open();
        _scope.OnEngine(() =>
        {
            first.PrefabScript!.PartsToggles.Toggles["Ring"].IsOn = true;
            first.Ok();
        });
        // A new filter, not the confirmed one, is used here to prove that Ok wrote the choice to
        // the preferences.
        Assert.Equal([52], Passing(new CharmFilter()));
        // The first modal must finish its work before a second one opens in the same scope.
        _scope.Settle();

        var second = Open();
        Assert.True(second.PrefabScript!.PartsToggles.Toggles["Ring"].IsOn);
        _scope.OnEngine(() =>
        {
            // ResetFilter alone is not the end of it; Ok must follow so that the all-off state is
            // saved and handed to the callback.
            second.ResetFilter();
            second.Ok();
        });

        Assert.False(new CharmFilter().CheckOnFilter());
        Assert.Equal([51, 52, 53], Passing(_confirmed!));
    }

    /// <summary>
    /// The limit is six characters before the dots. The nine-character name is cut after the sixth,
    /// and the four-character one stays whole. The flag decides, not the script of the name: with
    /// true, a Latin name is cut as well.
    /// </summary>
    [Theory]
    [InlineData("三位一体の守護の輪", true, "三位一体の守...")]
    [InlineData("三位一体の守護の輪", false, "三位一体の守護の輪")]
    [InlineData("三位一体", true, "三位一体")]
    [InlineData("Trinity Guard", true, "Trinit...")]
    public void A_long_set_name_is_cut_to_six_characters_in_Japanese_only(string name, bool japanese, string shown)
    {
        Assert.Equal(shown, CharmFilterModal.ShortName(name, japanese));
    }
}
