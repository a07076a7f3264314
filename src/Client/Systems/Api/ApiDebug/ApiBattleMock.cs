using System.Globalization;
using Quorin.Engine;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.Download;

namespace Velloran.Quorin.Api.ApiDebug;

/// <summary>
/// The developer's battle-room harness: joins a room on a fixed node as the logged-in player, leaves
/// it and sends a card selection, showing both players' names and states. The hub seats only what
/// matchmaking gave, so a room of its own drawing is refused there.
/// </summary>
public sealed class ApiBattleMock : Behaviour
{
    public const string NodeId = "node01";

    private long _userId;
    private bool _isTurnEnd;

    public vlText? UserNameA { get; set; }

    public vlText? UserNameB { get; set; }

    public vlText? StatusA { get; set; }

    public vlText? StatusB { get; set; }

    public vlText? TextTurn { get; set; }

    /// <summary>Draws the room id, from 1000 to 9999.</summary>
    public Func<int> DrawRoom { get; set; } = static () => Random.Shared.Next(1000, 10000);

    public long UserId => _userId;

    public bool IsTurnEnd => _isTurnEnd;

    protected override void Start()
    {
        Set(UserNameA, "Searching...");
        Set(UserNameB, "Searching...");
        Set(StatusA, "");
        Set(StatusB, "");
        Set(TextTurn, "Turn:X");
        // The player the token names: the hub takes a join's player from it, so another id could not join.
        _userId = UserDataManager.Instance.Status.UserId;
        VlDataManager.SetData(VlDownloadDataKey.Setting, new DownloadSettings());
        if (BattleLogicManager.Ins is not { } connection) return;
        connection.OnJoinCallBack = OnJoin;
        connection.OnTurnEndCallBack = OnTurnEnd;
    }

    public void OnClickJoin()
    {
        Set(UserNameA, "Connecting...");
        var room = DrawRoom().ToString(CultureInfo.InvariantCulture);
        BattleLogicManager.Ins?.ConnectAsync(_userId, NodeId, room, 0, 0, 0, 0, static _ => { });
    }

    public void OnClickLeave()
    {
        Set(UserNameA, "Leave...");
        BattleLogicManager.Ins?.Leave(static () => { });
    }

    public void OnClickSendTurnEnd()
    {
        _isTurnEnd = true;
        Set(StatusA, "waiting...");
        Debug.LogError("ApiBattleMock : このモックではターン終了と選択カードの送信は動作しません");
        if (BattleLogicManager.Ins is { } connection) _ = connection.RequestAsync(new SelectExecuteCardRequest { CardInfos = [new SelectCardInfo()] });
    }

    public void OnJoin(JoinResponce join)
    {
        ArgumentNullException.ThrowIfNull(join);
        foreach (var profile in join.Profiles ?? [])
        {
            if (profile.UserId == _userId)
            {
                Set(UserNameA, profile.UserName ?? "");
                Set(StatusA, "select SendTurnEnd");
            }
            else
            {
                Set(UserNameB, profile.UserName ?? "");
                Set(StatusB, "waiting...");
            }
        }
    }

    public void OnTurnEnd(TurnEndResponce turnEnd)
    {
        Debug.LogError("ApiBattleMock : このモックではターン終了の処理は動作しません");
        _isTurnEnd = false;
        Set(StatusA, "NoSelect");
        Set(StatusB, "NoSelect");
    }

    private static void Set(vlText? label, string text) => label?.SetText(text);
}
