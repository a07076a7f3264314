namespace Velloran.Quorin.MasterData;

/// <summary>Who may enter a championship (the championship row's <c>ParticipationType</c>).</summary>
public enum ParticipationType
{
    All = 1,
    Users = 2,
    Countries = 3,

    /// <summary>Entry needs the battle pass of the season that the server names for the championship.</summary>
    BattlePass = 4,

    /// <summary>Entry needs the server's can-participate flag.</summary>
    ArenaRanker = 5,
    Trophy = 6,
}
