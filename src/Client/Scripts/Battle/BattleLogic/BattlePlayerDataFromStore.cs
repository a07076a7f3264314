using Velloran.Quorin.MasterData;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Api.BattleStreaming;

/// <summary>
/// The player's data the battle connection reads, from the player data store and the arena and
/// championship managers: the team of the battle being started, the trophy class and trophies, the
/// guild and the championships.
/// </summary>
public sealed class BattlePlayerDataFromStore : IBattlePlayerData
{
    public int ArenaClassId => ArenaManager.Ins.TrophyArena.GetNowClass()?.ClassId ?? 0;

    public int TrophyNum => ArenaManager.Ins.TrophyArena.NowTrophyNum;

    public int GuildIconId => UserDataManager.Ins.Guild.SelfGuildIconId;

    public string? GuildName => UserDataManager.Ins.Guild.SelfGuildName;

    public int? SelectedChampionshipBattleStopLimit => ChampionshipManager.Ins.Data?.SettingMaster?.BattleStopLimit;

    /// <summary>The player's team of the battle being started; an empty team when the chosen id names no team.</summary>
    public BattleTeamParameter SelectedTeamParameter() =>
        UserDataManager.Ins.TeamList.SelectedTeamParameter?.BattleLogicTeamParameter ?? new BattleTeamParameter { Formations = [] };

    public int? GetChampionshipDeckType(int championshipId) =>
        ChampionshipManager.Ins.GetData(championshipId) is { } championship ? (int)championship.DeckType : null;

    public int GetChampionshipDefaultSelectTeamId(int deckType) => ChampionshipManager.Ins.GetDefaultSelectTeamId((ChampionshipDeckType)deckType);

    /// <summary>
    /// The battle the connection manager is starting, as far as it decides the player's team; it
    /// reads the manager alive at each question, and no battle while there is none.
    /// </summary>
    internal sealed class StartingBattle : TeamListModel.IStartingBattle
    {
        public bool IsReplayWithDebugFormation => BattleLogicManager.Ins is { Replay.IsOn: true, UseDebugPlayerFormation: true };

        public BattleTeamParameter? DebugPlayerParameter => BattleLogicManager.Ins?.DebugPlayerParameter;

        public BattleType BattleType => BattleLogicManager.Ins?.BattleType ?? BattleType.Arena;

        public bool IsFightingRoad => BattleLogicManager.Ins?.IsFightingRoad ?? false;

        public BattleTeamParameter? TutorialPlayerTeam => BattleLogicManager.Ins?.BattleTutorialSettings?._tutorialPlayerTeamParameter;
    }
}
