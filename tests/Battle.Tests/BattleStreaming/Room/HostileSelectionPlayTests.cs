/*
 * Plays whole battles on forged card selections and checks that no request fails and that the
 * battle reaches a normal end. The loop looks at the room's phase before each Update: in the turn
 * wait the members send real hand cards, some bent in one field, mixed with made-up entries, and
 * in the action wait they send their turn start. Caster ids seen in the hands collect in one list,
 * which later forgeries draw from. One seeded Random makes the forgeries, so a failing seed can be
 * replayed.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Quorin.Battle.Tests.Fixtures.RoomFixture;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.BattleStreaming.Room;

/// <summary>
/// Whole battles in which every member's every selection is forged: real casters of either team and
/// made-up ones, card indices around the hand, cells and teams off the grid, special cards claimed,
/// priorities of no kind, sent again on every step by members who already chose. The room's rules
/// never throw on them, and the battle plays to its end.
/// </summary>
public class HostileSelectionPlayTests
{
    public static TheoryData<BattleType, int> Battles()
    {
        // Two battle types with seeds 1 to 12 make 24 battles.
        var battles = new TheoryData<BattleType, int>();
        foreach (var type in new[] { BattleType.Arena, BattleType.Arena_2v2 })
        {
            for (var seed = 1; seed <= 12; seed++) battles.Add(type, seed);
        }
        return battles;
    }

    [Theory]
    [MemberData(nameof(Battles))]
    public void Forged_selections_in_every_turn_never_make_the_rules_throw_and_the_battle_ends(BattleType type, int seed)
    {
        var room = NewRoom(type, seed: seed).InFirstTurn();
        var random = new Random(seed);
        // Starts with made-up ids and grows by the casters of both teams' hands, so a forged entry
        // may name the other team's unit or one from an earlier turn.
        var casters = new List<int> { 0, -1, 999_999, int.MaxValue };
        var end = (BattleEndResponce?)null;
        var played = 0;
        // The step limit keeps a battle that never ends from hanging the run; it then fails at the
        // check that end is not null.
        for (var step = 0; step < 200_000 && end is null; step++)
        {
            switch (room.CurrentPhase)
            {
                case BattleLogic.Phase.BattleTurnWait:
                    // Iterates a copy of the list, so a request that changed the members could not
                    // break the enumeration.
                    foreach (var member in room.PlayerDatas.ToList())
                    {
                        var hand = room.Parameters!.GetDeck(member.Team, member.IsSecondPlayerIn2v2)!.Hands;
                        casters.AddRange(hand.Select(c => c.CasterUniqueId.UniqueId));
                        // Real cards of the hand, some with one field forged, among made-up entries.
                        var chosen = hand.Select((card, index) => Bent(new SelectCardInfo
                        {
                            CasterUniqueId = new Packet_UniqueId { UniqueId = card.CasterUniqueId.UniqueId },
                            TableIndex = index,
                            TargetTeam = member.Team == eTeam.Player ? eTeam.Enemy : eTeam.Player,
                            SelectedCell = random.Next(9),
                        }, random)).Where(_ => random.Next(3) == 0);
                        // About one hand card in three is kept, followed by 0 to 3 invented
                        // entries. The remaining time runs from -5 to 39.
                        room.Request(member.Profile, new SelectExecuteCardRequest { CardInfos = [.. chosen, .. Forged(random, casters)], TurnRemainingTime = random.Next(-5, 40) });
                        // Sums the cards the room accepted. The same cards may be counted again
                        // after the next request, which does no harm because only a total above
                        // zero matters.
                        played += room.SelectExecuteCard.PlayerDatas.Sum(p => p.ExecuteCards.Count);
                    }
                    break;
                case BattleLogic.Phase.BattleActionWait:
                    foreach (var member in room.PlayerDatas.ToList())
                        room.Request(member.Profile, new TurnStartRequest());
                    break;
            }
            // Answers of other types become null here, and the loop goes on.
            end = room.Update() as BattleEndResponce;
        }

        // Without this check the test would also pass if the room dropped every forged card and no
        // rule was ever run on one.
        Assert.True(played > 0, "No forged battle played a card: the test forged nothing the rules look at.");
        // A request that throws is logged with " failed: " between the sender and the exception's
        // message, so this finds exceptions that the room caught itself.
        Assert.DoesNotContain(room.Log().Errors, e => e.Contains(" failed: ", StringComparison.Ordinal));
        Assert.NotNull(end);
        Assert.NotEqual(eBattleResultType.ErrorDisconnection, end.ResultType);
    }

    /// <summary>
    /// Changes the given choice in place and returns it. Draws 4 and 5 have no case, so about a
    /// third of the cards stay as they were, and a forged value can still land in the valid range.
    /// </summary>
    private static SelectCardInfo Bent(SelectCardInfo choice, Random random)
    {
        switch (random.Next(6))
        {
            case 0: choice.SelectedCell = random.Next(-3, 12); break;
            case 1: choice.TargetTeam = (eTeam)random.Next(-1, 4); break;
            case 2: choice.TableIndex += random.Next(-2, 3); break;
            case 3: choice.Special = !choice.Special; break;
        }
        return choice;
    }

    /// <summary>
    /// The caster list must not be empty, because an id is drawn from it by index. One entry in
    /// eight has no caster at all; indices run from -2 to 11 and cells from -2 to 10.
    /// </summary>
    private static SelectCardInfo[] Forged(Random random, List<int> casters) =>
        [.. Enumerable.Range(0, random.Next(0, 4)).Select(_ => new SelectCardInfo
        {
            CasterUniqueId = random.Next(8) == 0 ? null : new Packet_UniqueId { UniqueId = casters[random.Next(casters.Count)] },
            Special = random.Next(3) == 0,
            TableIndex = random.Next(-2, 12),
            TargetTeam = (eTeam)random.Next(-1, 4),
            SelectedCell = random.Next(-2, 11),
            SkillIdFromQuestBattleEnemy = random.Next(4) == 0 ? random.Next() : 0,
            SelectionPriorityType = (SelectionPriorityType)random.Next(-1, 14),
        })];
}
