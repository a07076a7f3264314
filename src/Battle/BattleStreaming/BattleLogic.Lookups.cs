using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

// Member lookups and the queries over the room's logs.
public partial class BattleLogic
{
    /// <summary>The index of the first member with the user id; −1 when there is none.</summary>
    public int UserIdToPlayerIndex(long userId) => PlayerDatas.FindIndex(p => p.Profile?.UserId == userId);

    public PlayerData? GetPlayerDataByIndex(int index) => index >= 0 && index < PlayerNum ? PlayerDatas[index] : null;

    public PlayerData? GetPlayerData(long userId) => GetPlayerDataByIndex(UserIdToPlayerIndex(userId));

    /// <summary>
    /// The user id of the first member of the team (in 2-versus-2 rooms, of the seat); 0 when no
    /// member sits there, −1 with an error line when the room has no opponent yet.
    /// </summary>
    public long GetUserId(eTeam team, bool isSecondPlayerIn2v2)
    {
        if (PlayerNum <= 1)
        {
            Logger.LogError("roomId=" + RoomId + ":対戦相手が居ない状態で GetTargetUserIdが実行されました");
            return -1;
        }

        var member = PlayerDatas.Find(p => p.Team == team && (!Is2v2Battle || p.IsSecondPlayerIn2v2 == isSecondPlayerIn2v2));
        return member?.Profile?.UserId ?? 0;
    }

    /// <summary>Another member sits on the user's team.</summary>
    public bool IsJoinedTeamMatePlayer(long userId) =>
        GetPlayerData(userId) is { } member && PlayerDatas.Exists(p => p.Team == member.Team && p.Profile?.UserId != userId);

    public JoinResponce? GetLastJoinResponce() => Responces.OfType<JoinResponce>().LastOrDefault();

    /// <summary>The battle end of the first logged turn begin that found the battle over.</summary>
    public BattleEndResponce? GetBattleEndResponce() =>
        Responces.OfType<TurnBeginInfoResponce>().FirstOrDefault(r => r.IsGameEnd())?.EndResponce;

    /// <summary>The card selections of the latest turn that has any, newest first.</summary>
    public List<BattleRequestPacket> GetLastSelectExecuteCardRequest()
    {
        var selections = new List<BattleRequestPacket>();
        for (var i = _requests.Count - 1; i >= 0; i--)
        {
            var packet = _requests[i];
            if (packet.Request is SelectExecuteCardRequest)
                selections.Add(packet);
            else if (packet.Request is TurnBeginRequest && selections.Count > 0)
                break;
        }

        return selections;
    }
}
