namespace Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;

/// <summary>The union of the 21 response kinds that the battle room sends to its members.</summary>
public sealed class BattleResponceFormatter : BattleUnionFormatter<IBattleResponce>
{
    public BattleResponceFormatter()
    {
        Add<JoinResponce>(0);
        Add<MatchingReadyResponce>(1);
        Add<BattleStartResponce>(2);
        Add<TurnStartResponce>(3);
        Add<TurnBeginInfoResponce>(4);
        Add<SelectExecuteCardResponce>(5);
        Add<TurnEndTimeUpResponce>(6);
        Add<TurnEndResponce>(7);
        Add<BattleStartApiResponce>(8);
        Add<BattleEndResponce>(9);
        Add<HeartbeatResponce>(10);
        Add<BattleErrorResponce>(11);
        Add<BattleDebugResponce>(12);
        Add<BattleGiveUpResponce>(13);
        Add<MatchingCancelResponce>(14);
        Add<JoinLobbyResponce>(15);
        Add<TagBattleRoomInfoResponce>(16);
        Add<BattleStampResponce>(17);
        Add<TagCpuJoinResponce>(18);
        Add<ReBattleResponse>(19);
        Add<SendReBattleRoomIdResponce>(20);
    }
}
