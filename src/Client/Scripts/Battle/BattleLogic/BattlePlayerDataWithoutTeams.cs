using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Api.BattleStreaming;

/// <summary>
/// The player's data as the store holds it so far: no team list, trophy arena, guild or championship yet.
/// A replay plays the recorded team and the tutorial its own; any other battle gets an empty team.
/// </summary>
public sealed class BattlePlayerDataWithoutTeams : IBattlePlayerData
{
    public int ArenaClassId => 0;

    public int TrophyNum => 0;

    public int GuildIconId => 0;

    public string? GuildName => null;

    public int? SelectedChampionshipBattleStopLimit => null;

    public BattleTeamParameter SelectedTeamParameter()
    {
        var manager = BattleLogicManager.Ins;
        if (manager is { Replay.IsOn: true, UseDebugPlayerFormation: true, DebugPlayerParameter: { } recorded }) return recorded;
        if (manager is { BattleType: BattleType.Tutorial, BattleTutorialSettings._tutorialPlayerTeamParameter: { } tutorial }) return tutorial;
        return new BattleTeamParameter { Formations = [] };
    }

    public int? GetChampionshipDeckType(int championshipId) => null;

    public int GetChampionshipDefaultSelectTeamId(int deckType) => 1;
}
