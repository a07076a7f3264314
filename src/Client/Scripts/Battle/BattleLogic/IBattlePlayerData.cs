using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Api.BattleStreaming;

/// <summary>
/// What the battle connection reads of the player's data beyond the status and the default team of
/// <see cref="UserDataManager"/>: the team to battle with, the arena class and trophies, the guild and the championships.
/// </summary>
public interface IBattlePlayerData
{
    /// <summary>The player's current trophy class id.</summary>
    int ArenaClassId { get; }

    /// <summary>The player's trophies in the trophy arena.</summary>
    int TrophyNum { get; }

    /// <summary>The icon of the player's guild; 0 without a guild.</summary>
    int GuildIconId { get; }

    /// <summary>The name of the player's guild; none without a guild.</summary>
    string? GuildName { get; }

    /// <summary>The battle-losses limit of the selected championship; none without a selected championship.</summary>
    int? SelectedChampionshipBattleStopLimit { get; }

    /// <summary>The team the player fights the battle being started with, built fresh on each call.</summary>
    BattleTeamParameter SelectedTeamParameter();

    /// <summary>The deck type of a championship; none when the championship is unknown.</summary>
    int? GetChampionshipDeckType(int championshipId);

    /// <summary>The default selected championship team of a deck type.</summary>
    int GetChampionshipDefaultSelectTeamId(int deckType);
}
