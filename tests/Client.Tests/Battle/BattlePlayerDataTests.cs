/*
 * Checks what the battle connection sends and shows when its player data comes from the real
 * stores and not from a fixed substitute. The constructor keeps the scope's hub, local server and
 * game API but installs them without player data, so the default reader is used, and then fills
 * the stores. Each test may choose a team or championship, connects, and looks at what the hub
 * received or at the lives derived from a pushed join answer. The choices must be made before
 * connecting, because the deck is sent at that moment.
 */
using Quorin.Client.Tests.Championship;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Battle;

/// <summary>
/// The battle connection as the game installs it by default, reading the player data store and
/// the arena and championship managers: arena classes from 0 and 100 trophies (class ids 4 and 5),
/// championship 1 of extra decks with a loss limit of 3, and the player's team 1 of units at 3, 40 and 60.
/// </summary>
public sealed class BattlePlayerDataTests : IDisposable
{
    private readonly BattleConnectionScope _scope = new(
    [
        .. ChampionshipMasters.Tables(),
        Rows<ArenaClassSettingMaster>(new { ArenaClassSettingId = 1, ClassId = 4, MinRate = 0 }, new { ArenaClassSettingId = 2, ClassId = 5, MinRate = 100 }),
    ]);

    public BattlePlayerDataTests()
    {
        // Taken before the install below, which replaces the current services. PlayerData is not
        // carried over, and that is what brings in the default reader of the stores.
        var services = BattleLogicManager.Services;
        GameServices.Install(GameServices.Current with
        {
            Battle = new BattleConnectionServices
            {
                CreateHubClient = services.CreateHubClient,
                AttachLocalServer = services.AttachLocalServer,
                GameApi = services.GameApi,
            },
        });
        _scope.Do(() =>
        {
            var store = UserDataManager.Ins;
            store.UnitList.UpdateData([Unit(1, 3), Unit(2, 40), Unit(3, 60)]);
            store.OutTeamList.UpdateData([new ProtoUserTeamData { TeamId = 1, Type = 1, TeamMemberList = [Member(1, 0), Member(2, 1), Member(3, 2)] }]);
            // 150 trophies pass both minimum rates, 0 and 100, so the higher class applies, with
            // class id 5.
            ArenaManager.Ins.TrophyArena.UpdateData(new ArenaResponse { UserArenaData = new ProtoUserArenaData { TrophyNum = 150 } });
            // This lists the championship without selecting it. Lives stay at zero until SetData
            // is called.
            ChampionshipManager.Ins.UpdateDataList([new ProtoChampionshipData { ChampionshipId = ChampionshipMasters.ChampionshipId }]);
        });
    }

    private BattleLogicManager Manager => _scope.Manager;

    public void Dispose()
    {
        _scope.Dispose();
    }

    [Fact]
    public void A_fighting_road_battle_sends_the_chosen_team_at_the_road_s_level_and_the_arena_class_of_the_trophies()
    {
        var hub = _scope.ConnectServer(BattleType.FightingRoad);

        // The stored levels are 3, 40 and 60, so the road's level of 25 both raises and lowers
        // units.
        Assert.Equal([25, 25, 25], hub.Connected!.Value.DebugForm!.Formations!.Select(f => f!.Unit!.Lv));
        Assert.Equal(1, hub.Connected.Value.DeckId);
        Assert.Equal(5, Manager.BattleLogic!.ArenaClassId);
        Assert.Equal(150, BattleLogicManager.Services.PlayerData.TrophyNum);
    }

    [Fact]
    public void A_championship_battle_takes_the_championship_s_deck_type_and_the_team_last_chosen_for_it()
    {
        // Team 7 is not in the store, which holds team 1 alone. The id is still sent as the deck,
        // and no formation goes with it, unlike on the fighting road.
        _scope.Do(() => ChampionshipManager.Ins.SetDefaultSelectTeamId(ChampionshipDeckType.Extra, 7));
        Manager.ChampionshipId = ChampionshipMasters.ChampionshipId;

        var hub = _scope.ConnectServer(BattleType.Championship);

        Assert.Equal(7, hub.Connected!.Value.DeckId);
        Assert.Null(hub.Connected.Value.DebugForm);
        Assert.Equal((int)ChampionshipDeckType.Extra, Manager.BattleLogic!.ChampionshipDeckType);
    }

    [Theory]
    [InlineData(1, 3, 2)]
    [InlineData(5, 3, 0)]
    public void The_lives_of_the_selected_championship_are_its_loss_limit_less_the_losses_never_below_zero(int losses, int maxLives, int lives)
    {
        // Selecting the championship supplies the loss limit of 3. One loss leaves 3 - 1 = 2
        // lives, and five losses give 0, not -2, while the 4 wins pass through unchanged.
        _scope.Do(() => ChampionshipManager.Ins.SetData(ChampionshipMasters.ChampionshipId));
        _scope.ConnectServer();
        _scope.Push(new JoinResponce { Profiles = [new UserProfile { UserId = 6, ChampionshipLoseTotal = losses, ChampionshipWinTotal = 4 }], FormInfos = [new()] });

        Manager.GetChampionshipLives(6, out var max, out var left, out var won);

        Assert.Equal((maxLives, lives, 4), (max, left, won));
    }

    [Fact]
    public void Without_a_selected_championship_there_are_no_lives_and_a_chosen_id_without_a_team_fights_with_none()
    {
        // No stored team has id 9, so the formation sent is an empty list, not null. No
        // championship is selected either, so the limit counts as 0 and the member's one loss does
        // not push the lives below it.
        _scope.Do(() => UserDataManager.Ins.SetDefaultSelectTeamId(9));
        var hub = _scope.ConnectServer(BattleType.FightingRoad);
        _scope.Push(new JoinResponce { Profiles = [new UserProfile { UserId = 6, ChampionshipLoseTotal = 1 }], FormInfos = [new()] });

        Manager.GetChampionshipLives(6, out var max, out var left, out _);

        Assert.Equal((0, 0), (max, left));
        Assert.Empty(hub.Connected!.Value.DebugForm!.Formations!);
    }

    /// <summary>
    /// One number serves as both the owned unit's id and its master id, so Member refers to a unit
    /// by the same number.
    /// </summary>
    private static ProtoUserNftUnitData Unit(long id, int level) => new() { NftUnitId = id, UnitId = (int)id, Level = level };

    private static ProtoUserTeamMemberData Member(long unit, int position) => new() { UserNftUnitId = unit, Position = position };
}
