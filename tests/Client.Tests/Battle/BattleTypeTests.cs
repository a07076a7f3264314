/*
 * Checks how BattleLogicManager answers questions about its battle type, without connecting to
 * anything. One test runs a table of named predicates against each listed type and compares the
 * names that hold; another adds the sub type, which can turn a battle into an on-device one. The
 * rest cover the values of a new manager and the developer switches, which change what the
 * BattleType getter returns after a type has been stored. Types and switches must be set before a
 * predicate is read.
 */
using Velloran.Quorin.Api.BattleStreaming;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Battle;

public sealed class BattleTypeTests : IDisposable
{
    /// <summary>
    /// The keys are the words used in the InlineData strings, which are split at spaces, so a key
    /// must not contain one. Each entry takes the manager as an argument, which lets the table be
    /// static while each test has its own manager. A predicate added here is tested against every
    /// row at once, and must be named in each row where it holds.
    /// </summary>
    private static readonly Dictionary<string, Func<BattleLogicManager, bool>> TypePredicates = new()
    {
        ["Arena"] = m => m.IsBattleArena,
        ["Free"] = m => m.IsBattleTypeFree,
        ["ArenaFree"] = m => m.IsBattleTypeArenaFree,
        ["ArenaLimitedFree"] = m => m.IsBattleTypeArenaLimitedFree,
        ["ChampionshipFree"] = m => m.IsBattleTypeChampionshipFree,
        ["FreeHost"] = m => m.IsBattleTypeFreeHost,
        ["FreeClient"] = m => m.IsBattleTypeFreeClient,
        ["Championship"] = m => m.IsChampionshipBattle,
        ["FightingRoad"] = m => m.IsFightingRoad,
        ["Quest"] = m => m.IsQuestBattle,
        ["2v2"] = m => m.Is2v2Battle,
        ["2v2Arena"] = m => m.Is2v2BattleArena,
        ["2v2Matching"] = m => m.Is2v2Matching,
        ["Demo2v2"] = m => m.IsDemo2v2Battle,
        ["MateMatch"] = m => m.Is2v2MateMatch,
        ["RecruitMatch"] = m => m.Is2v2RecruitMatch,
        ["2v2Free"] = m => m.Is2v2FreeBattle,
        ["2v2FreeClient"] = m => m.Is2v2FreeBattleClient,
        ["2v2LimitedFree"] = m => m.Is2v2LimitedFreeBattle,
        ["2v2LimitedFreeClient"] = m => m.Is2v2LimitedFreeBattleClient,
        ["2v2Replay"] = m => m.Is2v2Replay,
        ["OnDevice"] = m => m.IsOfflineBattleConnect,
    };

    private readonly BattleConnectionScope _scope = new();

    private BattleLogicManager Manager => _scope.Manager;

    public void Dispose() => _scope.Dispose();

    // Every type-only predicate for every battle type: those named hold, all others do not.
    [Theory]
    [InlineData(BattleType.Arena, "Arena")]
    [InlineData(BattleType.Demo, "OnDevice")]
    [InlineData(BattleType.Tutorial, "OnDevice")]
    [InlineData(BattleType.FreeHost, "Free ArenaFree FreeHost")]
    [InlineData(BattleType.FreeClient, "Free ArenaFree FreeClient")]
    [InlineData(BattleType.Championship, "Championship")]
    [InlineData(BattleType.ChampionshipFreeHost, "Free ChampionshipFree FreeHost Championship")]
    [InlineData(BattleType.ChampionshipFreeClient, "Free ChampionshipFree FreeClient Championship")]
    [InlineData(BattleType.LimitedFreeHost, "Free ArenaFree ArenaLimitedFree FreeHost")]
    [InlineData(BattleType.LimitedFreeClient, "Free ArenaFree ArenaLimitedFree FreeClient")]
    [InlineData(BattleType.ArenaFree, "")]
    [InlineData(BattleType.FightingRoad, "FightingRoad")]
    [InlineData(BattleType.QuestBattle, "Quest OnDevice")]
    [InlineData(BattleType.Replay, "OnDevice")]
    [InlineData(BattleType.Arena_2v2, "2v2 2v2Arena 2v2Matching")]
    [InlineData(BattleType.Demo_2v2, "2v2 Demo2v2 OnDevice")]
    [InlineData(BattleType.LobbyMateMatch, "2v2 2v2Matching MateMatch")]
    [InlineData(BattleType.TeamLobbyMateMatchHost, "2v2 MateMatch RecruitMatch Free ChampionshipFree")]
    [InlineData(BattleType.TeamLobbyMateMatchClient, "2v2 MateMatch RecruitMatch FreeClient")]
    [InlineData(BattleType.FreeHost_2v2, "2v2 2v2Free")]
    [InlineData(BattleType.FreeClient1_2v2, "2v2 2v2Free 2v2FreeClient")]
    [InlineData(BattleType.FreeClient2_2v2, "2v2 2v2Free 2v2FreeClient")]
    [InlineData(BattleType.FreeClient3_2v2, "2v2 2v2Free 2v2FreeClient")]
    [InlineData(BattleType.LimitedFreeHost_2v2, "2v2 2v2LimitedFree")]
    [InlineData(BattleType.LimitedFreeClient1_2v2, "2v2 2v2LimitedFree 2v2LimitedFreeClient")]
    [InlineData(BattleType.LimitedFreeClient2_2v2, "2v2 2v2LimitedFree 2v2LimitedFreeClient")]
    [InlineData(BattleType.LimitedFreeClient3_2v2, "2v2 2v2LimitedFree 2v2LimitedFreeClient")]
    [InlineData(BattleType.Replay_2v2, "2v2 2v2Replay")]
    public void EachBattleTypeAnswersItsPredicates(BattleType type, string holding)
    {
        // The sub type is left as a new manager has it; with that value FightingRoad does not
        // count as on-device, which the sub type test below changes.
        Manager.BattleType = type;

        // Both sides are sorted, so the order of words in a row does not matter: "Quest OnDevice"
        // becomes OnDevice, Quest. Dropping empty entries turns "" into an empty array, as
        // ArenaFree needs; a plain split would give one empty name that no predicate could match.
        var expected = holding.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order().ToArray();
        var actual = TypePredicates.Where(p => p.Value(Manager)).Select(p => p.Key).Order().ToArray();
        Assert.Equal(expected, actual);
    }

    /// <summary>
    /// GhostCPU makes both FightingRoad and Arena on-device, whereas PresetCPU does so for
    /// FightingRoad but leaves Arena with none of these predicates. Championship with GhostCPU
    /// shows that the sub type alone does not make a battle on-device.
    /// </summary>
    [Theory]
    [InlineData(BattleType.FightingRoad, BattleSubType.PvP, "FightingRoadPvP")]
    [InlineData(BattleType.FightingRoad, BattleSubType.PresetCPU, "FightingRoadPresetCPU OnDevice")]
    [InlineData(BattleType.FightingRoad, BattleSubType.GhostCPU, "FightingRoadGhostCpu OnDevice")]
    [InlineData(BattleType.Arena, BattleSubType.GhostCPU, "ArenaGhostCpu OnDevice")]
    [InlineData(BattleType.Arena, BattleSubType.PresetCPU, "")]
    [InlineData(BattleType.Championship, BattleSubType.GhostCPU, "")]
    public void TheSubTypeMakesComputerRoadsOfTheFightingRoadAndTheArena(BattleType type, BattleSubType subType, string holding)
    {
        Manager.BattleType = type;
        Manager.BattleSubType = subType;

        // These are plain values read while the dictionary is built, not functions as in
        // TypePredicates, so both types must already be set.
        var predicates = new Dictionary<string, bool>
        {
            ["FightingRoadPvP"] = Manager.IsFightingRoadPvP,
            ["FightingRoadPresetCPU"] = Manager.IsFightingRoadPresetCPU,
            ["FightingRoadGhostCpu"] = Manager.IsFightingRoadGhostCpu,
            ["ArenaGhostCpu"] = Manager.IsArenaGhostCpu,
            ["OnDevice"] = Manager.IsOfflineBattleConnect,
        };
        Assert.Equal(holding.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order(), predicates.Where(p => p.Value).Select(p => p.Key).Order());
    }

    // Mended: the local two-versus-two demo is a developer switch, off in a new manager.
    [Fact]
    public void ANewManagerReadsTheStoredBattleTypeAndStartsIdle()
    {
        // Arena comes back unchanged because no developer switch is on; with Use2v2TestMode set
        // the getter would return Demo_2v2.
        Manager.BattleType = BattleType.Arena;

        Assert.False(Manager.Use2v2TestMode);
        Assert.Equal(BattleType.Arena, Manager.BattleType);
        Assert.Equal(BattleLogicManager.Phase.Non, Manager.CurrentPhase);
        // The same stage id as DeckTables.QuestStage, so the quest rows there fit a manager whose
        // stage was not changed.
        Assert.Equal(10000101, Manager.QuestBattleStageId);
        Assert.Equal(1.125f, Manager.DeckSettingGroupBgmSuddenDeathPitch);
        Assert.False(Manager.IsConnected);
        // The manager must hold the scope's own instance, since other tests raise responses on it
        // and read what it received.
        Assert.Same(_scope.LocalServer, Manager.LocalServer);
    }

    /// <summary>
    /// A switch does not need a new assignment of BattleType: the getter returns the switch's type
    /// in place of the stored one. During a replay the 2v2 demo gives way and the stored Arena
    /// shows through, while the tutorial switch still wins.
    /// </summary>
    [Theory]
    [InlineData("tutorial", false, BattleType.Tutorial)]
    [InlineData("quest", false, BattleType.QuestBattle)]
    [InlineData("2v2 demo", false, BattleType.Demo_2v2)]
    [InlineData("2v2 demo", true, BattleType.Arena)]
    [InlineData("tutorial", true, BattleType.Tutorial)]
    public void DeveloperSwitchesOverrideTheBattleTypeAndTheDemoYieldsToAReplay(string developerSwitch, bool replaying, BattleType expected)
    {
        // Arena is returned by none of the switches, so seeing it means that no override took
        // place.
        Manager.BattleType = BattleType.Arena;
        Manager.Replay.IsOn = replaying;
        // The default arm stands for "2v2 demo", so a row with a new switch name needs a case of
        // its own or it would set Use2v2TestMode.
        switch (developerSwitch)
        {
            case "tutorial":
                Manager.UseDebugTutorial = true;
                break;
            case "quest":
                Manager.UseDebugQuestBattle = true;
                break;
            default:
                Manager.Use2v2TestMode = true;
                break;
        }

        Assert.Equal(expected, Manager.BattleType);
    }
}
