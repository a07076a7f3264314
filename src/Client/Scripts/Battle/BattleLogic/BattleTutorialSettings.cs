using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin;

/// <summary>The authored settings of the tutorial battle: the teams of the player and of the computer.</summary>
public sealed class BattleTutorialSettings
{
    public BattleTeamParameter? _tutorialPlayerTeamParameter { get; set; }

    public BattleTeamParameter? _tutorialNpcTeamParameter { get; set; }
}
