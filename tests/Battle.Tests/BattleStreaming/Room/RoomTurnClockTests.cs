using MessagePack;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;
using static Quorin.Battle.Tests.Fixtures.RoomFixture;

namespace Quorin.Battle.Tests.BattleStreaming.Room;

/// <summary>
/// The turn time a selection claims is held to the room's own turn clock: the team with more time
/// left acts first, so on the battle server a claim of more time than the room measured would jump
/// the queue. An honest client's clock runs behind the room's by a message's round trip, which the
/// room lets pass.
/// </summary>
public class RoomTurnClockTests
{
    public static TheoryData<int, float, float> Claims => new()
    {
        // Steps of the turn gone (30 a second), the time claimed, the time the room keeps.
        { 750, 21f, 20f },
        { 750, 20.6f, 20f },
        { 750, 20.4f, 20.4f },
        { 750, 20f, 20f },
        { 750, 12.5f, 12.5f },
        { 0, 50f, 45f },
        { 0, 44.9f, 44.9f },
        { BattleLogic.TURN_END_COUNT, 5f, 0f },
        { BattleLogic.TURN_END_COUNT, 0.4f, 0.4f },
        { 750, float.NaN, 0f },
    };

    [Theory]
    [MemberData(nameof(Claims))]
    public void A_claim_is_kept_and_logged_as_no_more_than_the_room_s_clock_has_left(int stepsGone, float claimed, float kept)
    {
        var room = NewRoom().InFirstTurn();
        StepTurn(room, stepsGone);

        Assert.IsType<SelectExecuteCardResponce>(room.Request(room.Profile(EnemyId), new SelectExecuteCardRequest { CardInfos = [], TurnRemainingTime = claimed }));

        Assert.Equal(kept, room.SelectExecuteCard.PlayerDatas[room.UserIdToPlayerIndex(EnemyId)].TurnRemainingTime);
        var logged = Assert.Single(room.GetLastSelectExecuteCardRequest());
        // The log is what a replay plays again: it holds the time the room took, not the claim (a NaN claim is logged as sent).
        Assert.Equal(float.IsNaN(claimed) ? claimed : kept, ((SelectExecuteCardRequest)logged.Request!).TurnRemainingTime);
    }

    [Fact]
    public void A_room_given_a_21_s_claim_after_20_s_measured_acts_as_if_20_s_were_claimed()
    {
        byte[] TurnEnd(float enemyClaim)
        {
            var room = NewRoom().InFirstTurn();
            StepTurn(room, BattleLogic.TURN_END_COUNT - 20 * BattleLogic.FPS);
            room.Request(room.Profile(PlayerId), new SelectExecuteCardRequest { CardInfos = [], TurnRemainingTime = 20f });
            room.Request(room.Profile(EnemyId), new SelectExecuteCardRequest { CardInfos = [], TurnRemainingTime = enemyClaim });
            return MessagePackSerializer.Serialize(Assert.IsType<TurnEndResponce>(room.Update()), BattleMessagePackOptions.Default);
        }

        Assert.Equal(TurnEnd(20f), TurnEnd(21f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_on_device_host_and_a_replay_take_the_claims_whatever_their_own_clock_shows(bool replay)
    {
        var room = NewRoom(mode: BattleLogic.CreateMode.SimulatorServer).InFirstTurn();
        room.ReplayMode(replay);
        StepTurn(room, 750);

        room.Request(room.Profile(EnemyId), new SelectExecuteCardRequest { CardInfos = [], TurnRemainingTime = 21f });

        Assert.Equal(21f, room.SelectExecuteCard.PlayerDatas[room.UserIdToPlayerIndex(EnemyId)].TurnRemainingTime);
    }

    /// <summary>Steps the first turn; once its whole time is gone the room has moved on to waiting for the late selections.</summary>
    private static void StepTurn(BattleLogic room, int steps)
    {
        if (steps < BattleLogic.TURN_END_COUNT)
        {
            room.Steps(steps);
            return;
        }
        Assert.IsType<TurnEndTimeUpResponce>(room.StepUntilAnswer().Answer);
        Assert.Equal(BattleLogic.Phase.BattleTurnEndTimeUp, room.CurrentPhase);
    }
}
