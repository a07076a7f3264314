/*
 * Exercises `ChampionshipManager` with a fixed clock: which championship is advertised, how server
 * lists are merged or replaced, which team is remembered per deck type, and how the debug date
 * steps. Most tests feed the list through `UpdateDataList`, pick an entry with `SetData` and then
 * read `Data` or `DisplayData`. The manager, the clock and the local data reach beyond one test,
 * so each instance sets them up and `Dispose` undoes them.
 */
using Velloran.Quorin.MasterData;
using Quorin.Client.Tests.Core;
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.Client.Tests.Championship;

/// <summary>The championship manager over the championship data set; it is noon of 1 June 2026 (UTC).</summary>
public sealed class ChampionshipManagerTests : IDisposable
{
    private static readonly DateTime Noon = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Field initializers run in written order, so the clock is already fixed when the master
    /// tables load; `Dispose` releases them in reverse.
    /// </summary>
    private readonly ClockScope _clock = new(Noon);
    private readonly MasterFixture _master = new(ChampionshipMasters.Tables());

    /// <summary>
    /// Restarted before and after each test, so that nothing a test leaves in local data, such as a
    /// chosen team, decides the next one's result.
    /// </summary>
    public ChampionshipManagerTests() => LocalDataManager.Restart();

    /// <summary>
    /// Read through `Ins` each time and never stored, so the tests see whichever manager is
    /// current, including one placed by a scene.
    /// </summary>
    private static ChampionshipManager Manager => ChampionshipManager.Ins;

    public void Dispose()
    {
        LocalDataManager.Restart();
        _master.Dispose();
        _clock.Dispose();
    }

    [Theory]
    [InlineData(5, 9, 2)]
    [InlineData(9, 5, 1)]
    [InlineData(7, 7, 1)]
    public void The_championship_advertised_is_the_open_one_of_highest_priority_the_first_among_equals(int first, int second, int shown)
    {
        // Championship 3 has the highest priority but its publishing ended an hour ago, so it
        // would win if closed ones weren't passed over. With 7 against 7, championship 1 wins by
        // coming first in the list.
        Manager.UpdateDataList([Listed(1, first, Noon.AddHours(1)), Listed(2, second, Noon.AddHours(1)), Listed(3, 99, Noon.AddHours(-1))]);

        Assert.Equal(shown, Manager.DisplayData!.ChampionshipId);
    }

    [Fact]
    public void A_championship_is_advertised_up_to_its_publish_end_included()
    {
        Manager.UpdateDataList([Listed(1, 1, Noon)]);
        Assert.Equal(1, Manager.DisplayData?.ChampionshipId);

        // At noon the end equals the current time and still counts; the slightest step beyond it
        // leaves nothing to advertise.
        _clock.Clock.Advance(0.001);
        Assert.Null(Manager.DisplayData);
    }

    [Fact]
    public void A_merge_refreshes_listed_championships_in_place_and_a_new_list_keeps_the_selection_object()
    {
        Manager.UpdateDataList([Listed(1, 1, Noon)]);
        Manager.SetData(1);
        var selected = Manager.Data!;

        // `UpdateData` only touches championships already listed: 1 gets priority 8 within the
        // same object, so holders of that object see the change, while the unlisted 4 is dropped.
        Manager.UpdateData([Listed(1, 8, Noon), Listed(4, 1, Noon)]);
        Assert.Same(selected, Manager.GetData(1));
        Assert.Equal(8, selected.Priority);
        Assert.Single(Manager.DataList);
        // A null merge is accepted and must not throw.
        Manager.UpdateData(null);

        // `UpdateDataList` replaces the list, but the selection outlives its entry. Only the next
        // `SetData` looks the id up again, finds nothing and clears `Data`.
        Manager.UpdateDataList([]);
        Assert.Empty(Manager.DataList);
        Assert.Same(selected, Manager.Data);
        Manager.SetData(1);
        Assert.Null(Manager.Data);
    }

    [Fact]
    public void The_chosen_team_is_remembered_per_deck_type_and_falls_back_on_the_first_team_of_its_list()
    {
        Assert.Equal(101, Manager.GetDefaultSelectTeamId(ChampionshipDeckType.Limited));
        Manager.SetDefaultSelectTeamId(ChampionshipDeckType.Limited, 105);
        Assert.Equal(105, Manager.GetDefaultSelectTeamId(ChampionshipDeckType.Limited));
        Assert.Equal(105, Manager.GetDefaultSelectTeam(ChampionshipDeckType.Limited)!.TeamId);
        Assert.Equal(1, Manager.GetDefaultSelectTeamId(ChampionshipDeckType.Extra));

        // Zero counts as no choice and brings back the first team, 101.
        Manager.SetDefaultSelectTeamId(ChampionshipDeckType.Limited, 0);
        Assert.Equal(101, Manager.GetDefaultSelectTeamId(ChampionshipDeckType.Limited));
        // An id that isn't in the team list gives a null team; `GetDefaultSelectTeam` does not
        // fall back on the first one, so callers have to expect null.
        Manager.SetDefaultSelectTeamId(ChampionshipDeckType.Extra, 40);
        Assert.Null(Manager.GetDefaultSelectTeam(ChampionshipDeckType.Extra));

        // The 7 has no effect for `None`: reading it back still gives the default, 1.
        Manager.SetDefaultSelectTeamId(ChampionshipDeckType.None, 7);
        Assert.Equal(1, Manager.GetDefaultSelectTeamId(ChampionshipDeckType.None));
    }

    [Fact]
    public void Only_the_extra_limited_and_arena_deck_types_have_a_team_list()
    {
        // Two calls return the same object, so changes made to a team list are seen by later
        // callers.
        Assert.Same(Manager.GetTeamListModel(ChampionshipDeckType.Extra), Manager.GetTeamListModel(ChampionshipDeckType.Extra));
        Assert.Equal(101, Manager.GetTeamListModel(ChampionshipDeckType.Limited).Dic.Keys.First());
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Manager.GetTeamListModel(ChampionshipDeckType.None));
        Assert.Equal("deckType", error.ParamName);
    }

    [Fact]
    public void Stepping_the_check_date_past_the_publish_end_returns_it_to_just_before_the_battle_start()
    {
        // Publishing runs from noon on 1 June to noon on 2 June; the battle starts at midnight
        // between them.
        Manager.UpdateDataList([new ProtoChampionshipData
        {
            ChampionshipId = 1,
            PublishScheduleInfo = new ProtoScheduleInfoData { StartDateTime = Noon, EndDateTime = Noon.AddDays(1) },
            BattleScheduleInfo = new ProtoScheduleInfoData { StartDateTime = Noon.AddHours(12), EndDateTime = Noon.AddHours(20) },
        }]);
        Manager.SetData(1);

        Manager.Debug_NextDay();
        // One day on lands exactly on the publish end, which is still allowed. The next step would
        // pass it, so the date returns to a tenth of a day (2 h 24 min) before the battle start:
        // 21:36 on 1 June.
        Assert.Equal(Noon.AddDays(1), Manager.DebugDateTime);
        Manager.Debug_NextDay();
        Assert.Equal(Noon.AddHours(12) - new TimeSpan(2, 24, 0), Manager.DebugDateTime);

        Manager.Debug_BattleRecord();
        // A single `Debug_BattleRecord` call leaves one win and one loss on the selected
        // championship.
        Assert.Equal((1, 1), (Manager.Data!.BattleRecord.TotalWin, Manager.Data.BattleRecord.TotalLose));
    }

    [Fact]
    public void A_manager_placed_in_a_scene_survives_the_next_scene_load_with_its_championships()
    {
        Quorin.Engine.Scenes.SceneManager.Register("PlacedChampionship", _ => new Quorin.Engine.SceneObject("Placed").AddComponent<ChampionshipManager>());
        Quorin.Engine.Scenes.SceneManager.Register("Elsewhere", _ => new Quorin.Engine.SceneObject("Root"));
        Quorin.Engine.Scenes.SceneManager.LoadScene("PlacedChampionship");
        var placed = Manager;
        placed.UpdateDataList([Listed(1, 1, Noon)]);

        Quorin.Engine.Scenes.SceneManager.LoadScene("Elsewhere");
        // A frame is run after the load, so the check covers the state once the scene change has
        // had a step to take effect.
        _master.Host.Step();

        Assert.Same(placed, Manager);
        // The name shows that the surviving manager is still the one on the scene's own object.
        Assert.Equal("Placed", placed.SceneObject.Name);
        Assert.Equal(1, Manager.GetData(1)?.ChampionshipId);
    }

    /// <summary>
    /// Publishing starts a day before noon, so `publishEnd` alone decides whether the entry is
    /// open.
    /// </summary>
    private static ProtoChampionshipData Listed(int id, int priority, DateTime publishEnd) => new()
    {
        ChampionshipId = id,
        Priority = priority,
        PublishScheduleInfo = new ProtoScheduleInfoData { StartDateTime = Noon.AddDays(-1), EndDateTime = publishEnd },
    };
}
