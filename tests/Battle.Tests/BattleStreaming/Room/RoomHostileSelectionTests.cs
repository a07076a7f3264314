/*
 * Plays battles in which the members answer every turn with random nonsense, and checks that they
 * still end without a logged exception. For each seed the outer loop sends one selection per
 * member, and the inner loop then steps the room, with turn starts in the action wait, until the
 * next turn wait or the end. Nonsense builds the card lists from the fixed value tables, so a seed
 * always gives the same requests.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Quorin.Battle.Tests.Fixtures.RoomFixture;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.BattleStreaming.Room;

/// <summary>
/// Members that send nonsense as their card choices every turn (missing cards, unknown casters,
/// indices and cells out of range, teams that do not exist, a missing list): the room drops what
/// it cannot play and still plays the battle to its end, with no exception escaping or logged.
/// </summary>
public class RoomHostileSelectionTests
{
    /// <summary>
    /// Small numbers that may be valid stand next to the integer extremes, so an entry can be wrong
    /// in one field and right in the others.
    /// </summary>
    private static readonly int[] Numbers = [int.MinValue, -1, 0, 1, 2, 3, 4, 5, 8, 9, 17, 100, int.MaxValue];
    private static readonly int[] Teams = [-2, -1, 0, 1, 2, 99];

    [Theory]
    [InlineData(BattleType.Arena)]
    [InlineData(BattleType.Arena_2v2)]
    public void A_battle_of_nonsense_selections_ends_without_a_fault(BattleType type)
    {
        for (var seed = 0; seed < 40; seed++)
        {
            var rng = new Random(seed);
            var room = NewRoom(type, seed: seed).InFirstTurn();

            // A few turns beyond TotalTurn are allowed; a battle still running after them fails
            // the phase check below.
            for (var turn = 0; turn < TotalTurn + 4 && room.CurrentPhase != BattleLogic.Phase.BattleEnd; turn++)
            {
                // The remaining time is nonsense too: NaN about one time in three, otherwise -5.
                foreach (var id in room.MemberIds().ToList())
                    room.Request(room.Profile(id), new SelectExecuteCardRequest { CardInfos = Nonsense(rng), TurnRemainingTime = rng.Next(3) == 0 ? float.NaN : -5 });

                // Runs only if the selections moved the room out of BattleTurnWait, and stops at
                // 5000 steps if the room hangs in a phase.
                for (var step = 0; step < 5000 && room.CurrentPhase is not (BattleLogic.Phase.BattleTurnWait or BattleLogic.Phase.BattleEnd); step++)
                {
                    room.Update();
                    if (room.CurrentPhase == BattleLogic.Phase.BattleActionWait)
                        room.AllSend(() => new TurnStartRequest());
                }
            }

            Assert.Equal(BattleLogic.Phase.BattleEnd, room.CurrentPhase);
            // The room catches exceptions and logs them, so an ending alone would not show that
            // one was thrown.
            Assert.DoesNotContain(room.Log().Errors, e => e.Contains("Exception", StringComparison.Ordinal));
        }
    }

    private static SelectCardInfo[]? Nonsense(Random rng)
    {
        // One list in ten is null as a whole; the others hold 0 to 5 entries, of which about one
        // in eight is null.
        if (rng.Next(10) == 0) return null;
        var cards = new SelectCardInfo[rng.Next(6)];
        for (var i = 0; i < cards.Length; i++)
        {
            cards[i] = rng.Next(8) == 0 ? null! : new SelectCardInfo
            {
                CasterUniqueId = rng.Next(6) == 0 ? null : new Packet_UniqueId { UniqueId = Pick(rng, Numbers) },
                Special = rng.Next(3) == 0,
                TableIndex = Pick(rng, Numbers),
                TargetTeam = (eTeam)Pick(rng, Teams),
                SelectedCell = Pick(rng, Numbers),
                SkillIdFromQuestBattleEnemy = Pick(rng, Numbers),
            };
        }
        return cards;
    }

    private static int Pick(Random rng, int[] values) => values[rng.Next(values.Length)];
}
