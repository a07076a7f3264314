using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Api.BattleStreaming;

// What the screens ask about the player's place in the current room.
public sealed partial class BattleLogicManager
{
    /// <summary>The recorded viewing player during a replay, else the logged-in player.</summary>
    public long MyUserId => Replay.IsOn ? Replay.MyUserId : UserDataManager.Ins.Status.UserId;

    /// <summary>The player is on team Player in the room copy; the room and the player must exist.</summary>
    public bool IsMasterClient =>
        (BattleLogic?.GetPlayerData(MyUserId) ?? throw new InvalidOperationException("The player is not in a battle room.")).Team == eTeam.Player;

    public eTeam MyTeam => IsMasterClient ? eTeam.Player : eTeam.Enemy;

    public eTeam OpponentTeam => IsMasterClient ? eTeam.Enemy : eTeam.Player;

    /// <summary>The player is the first member of the room copy that is not a team's second player; 0 stands in when there is none.</summary>
    public bool Is2v2HostPlayer =>
        MyUserId == (BattleLogic?.PlayerDatas.FirstOrDefault(p => p.Profile is { IsSecondPlayerIn2v2: false })?.Profile!.UserId ?? 0);

    /// <summary>The battle server's host name.</summary>
    public string HostAddress => ApiSettings.GetServerUrl<IBattleHubReceiver>();

    public int ServerPort => ApiSettings.GetServerPort<IBattleHubReceiver>();

    /// <summary>The lives of a member of the selected championship: its loss limit, the losses left (not below 0) and the wins, from the member's profile in the room copy; all 0 without a selected championship.</summary>
    public void GetChampionshipLives(long userId, out int maxLives, out int lifeCount, out int winCount)
    {
        maxLives = lifeCount = winCount = 0;
        if (PlayerData.SelectedChampionshipBattleStopLimit is not { } limit) return;
        var profile = BattleLogic?.GetPlayerData(userId)?.Profile;
        maxLives = limit;
        lifeCount = Math.Max(0, Math.Min(limit, limit - (profile?.ChampionshipLoseTotal ?? 0)));
        winCount = profile?.ChampionshipWinTotal ?? 0;
    }
}
