namespace Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;

/// <summary>The union of the 18 request kinds that members send to the battle room.</summary>
public sealed class BattleRequestFormatter : BattleUnionFormatter<IBattleRequest>
{
    public BattleRequestFormatter()
    {
        Add<JoinRequest>(0);
        Add<MatchingReadyRequest>(1);
        Add<BattleStartRequest>(2);
        Add<TurnStartRequest>(3);
        Add<TurnBeginRequest>(4);
        Add<SelectExecuteCardRequest>(5);
        Add<TurnEndRequest>(6);
        Add<TurnEndTimeUpRequest>(7);
        Add<HeartbeatRequest>(8);
        Add<BattleDebugRequest>(9);
        Add<BattleGiveUpRequest>(10);
        Add<MatchingCancelRequest>(11);
        Add<JoinLobbyRequest>(12);
        Add<TagBattleRoomInfoRequest>(13);
        Add<BattleStampRequest>(14);
        Add<TagCpuJoinRequest>(15);
        Add<ReBattleRequest>(16);
        Add<SendReBattleRoomIdRequest>(17);
    }
}
