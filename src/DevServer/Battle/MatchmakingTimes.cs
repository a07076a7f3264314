namespace Quorin.DevServer.Battle;

/// <summary>The matchmaking's waits, shared by the battle server and the settings the game is sent.</summary>
public static class MatchmakingTimes
{
    /// <summary>Seconds a matching client waits in an empty room before it cancels and matches again.</summary>
    public const int ReMatchTimeOutSeconds = 15;

    /// <summary>Seconds a lone arena player waits for a person before a computer team is offered.</summary>
    public const int ComputerOpponentAfterSeconds = 10;
}
