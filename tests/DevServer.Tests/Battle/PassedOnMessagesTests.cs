/*
 * Plays four signed-in players into the first turn of a 2-versus-2 room, then has the fourth send
 * a stamp and a rematch vote under a false seat. The host's matchmaking post yields the room id
 * that the three guests enter with, and each stage waits on the host's wire before the next
 * begins. What the host receives is compared with the sender's seat as the room's own join answer
 * gives it, not with what the message claimed.
 */
using System.Globalization;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.DevServer.Tests.Battle;

/// <summary>In a 2-versus-2 hub room the messages partners pass on speak for the sender's own seat, whatever seat they name.</summary>
public sealed class PassedOnMessagesTests : ServerTest
{
    [Fact]
    public async Task A_stamp_and_a_vote_that_claim_another_seat_arrive_as_the_senders()
    {
        var tokens = new List<string> { Player.Token };
        for (var i = 0; i < 3; i++) tokens.Add((await Client.SignInAsync()).Token);
        var hosted = await Matchmaking.Post(Server.Address, "/v1/match", tokens[0], Field("battleType", (int)BattleType.FreeHost_2v2), ("teamId", "1"), ("rematchCount", "0"));
        BattleType[] types = [BattleType.FreeHost_2v2, BattleType.FreeClient1_2v2, BattleType.FreeClient2_2v2, BattleType.FreeClient3_2v2];
        for (var i = 1; i < 4; i++)
        {
            await Matchmaking.Post(Server.Address, "/v1/match", tokens[i], Field("battleType", (int)types[i]), ("teamId", "1"), ("freeRoomId", hosted.RoomId), ("rematchCount", "0"));
        }
        // The ToList matters: a lazy Select would open new wires at each enumeration.
        var wires = tokens.Select(token => new HubWire(Server.Address, token)).ToList();
        try
        {
            // Joins are awaited one by one, because the fourth profile is later taken as that of
            // wires[3].
            for (var i = 0; i < 4; i++) Assert.True(await wires[i].Join(hosted.RoomId, (int)types[i]));
            await HubWire.Until(() => wires[0].Responses.OfType<JoinResponce>().FirstOrDefault(j => j.Profiles!.Length == 4));
            foreach (var wire in wires) await wire.Request(new MatchingReadyRequest());
            await HubWire.Until(() => wires[0].Responses.OfType<MatchingReadyResponce>().FirstOrDefault(r => r.IsComp));
            foreach (var wire in wires) await wire.Request(new BattleStartRequest());
            await HubWire.Until(() => wires[0].Responses.OfType<TurnBeginInfoResponce>().FirstOrDefault());
            var join = wires[0].Responses.OfType<JoinResponce>().Last();
            var sender = Array.Find(join.Profiles!, p => p!.UserId == join.Profiles![3]!.UserId)!;
            // Both halves of the seat are flipped in the claim, so a server that corrected only
            // the team or only the second-player flag would still fail.
            var (team, second) = (sender.Team, sender.IsSecondPlayerIn2v2);

            // The last member claims to be the first seat of the other team.
            var claimed = team == eTeam.Player ? eTeam.Enemy : eTeam.Player;
            await wires[3].Request(new BattleStampRequest(BattleStampRequest.Type.Protect, claimed, !second));
            await wires[3].Request(new ReBattleRequest(true, claimed, !second));

            // Only wires[3] sends a stamp or a vote, so the first of each to reach the host is the
            // forged one.
            var stamp = (await HubWire.Until(() => wires[0].Responses.OfType<BattleStampResponce>().FirstOrDefault())).Request!;
            var vote = (await HubWire.Until(() => wires[0].Responses.OfType<ReBattleResponse>().FirstOrDefault())).Request!;
            Assert.Equal((BattleStampRequest.Type.Protect, team, second), (stamp.MessageType, stamp.Team, stamp.IsSecondPlayerIn2v2));
            Assert.Equal((true, team, second), (vote.ReBattleState, vote.Team, vote.IsSecondPlayerIn2v2));
        }
        finally
        {
            foreach (var wire in wires) await wire.DisposeAsync();
        }
    }

    private static (string, string) Field(string name, int value) => (name, value.ToString(CultureInfo.InvariantCulture));
}
