/*
 * Starts a real battle between two signed-in players, lets the first send one forged card choice
 * and checks that the turn ends without playing it. The forged choice is built from the units and
 * cards the server itself announced at the start, so apart from the forged part it fits the
 * running battle. IsCard matches an action to the choice by its caster.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.DevServer.Tests.Battle;

/// <summary>A selection forged by a member of a hub room: the room drops the choices no member may send, and the battle goes on.</summary>
public sealed class ForgedSelectionTests : ServerTest
{
    [Theory]
    [InlineData("another player's caster")]
    [InlineData("index out of range")]
    [InlineData("cell 9")]
    public async Task A_forged_choice_is_dropped_by_the_room_and_nothing_plays_it(string forgery)
    {
        var other = await Client.SignInAsync();
        await using var battle = await StartedHubBattle.StartAsync(Server.Address, Player.Token, other.Token);
        var (a, b, begin) = (battle.First, battle.Second, battle.Begin);

        // The first to join sits on team Player.
        var mine = begin.Units!.Where(u => u.Location!.Team == eTeam.Player).Select(u => u.UniqueId!.UniqueId).ToHashSet();
        var theirs = begin.Units!.First(u => u.Location!.Team == eTeam.Enemy);
        var hand = begin.CardInfo!.Cards!.Where(c => mine.Contains(c.CasterUniqueId!.UniqueId)).ToList();
        // Two of the forgeries take their caster from hand[0], so a hand without the player's own
        // cards must fail here with a clear message.
        Assert.NotEmpty(hand);
        // Each arm forges one thing: the enemy's unit as caster, table index 99, or target cell 9.
        // The two others keep a caster from the player's own hand.
        var choice = forgery switch
        {
            "another player's caster" => new SelectCardInfo { CasterUniqueId = theirs.UniqueId, TableIndex = 0, TargetTeam = eTeam.Enemy, SelectedCell = theirs.Location!.Cell },
            "index out of range" => new SelectCardInfo { CasterUniqueId = hand[0].CasterUniqueId, TableIndex = 99, TargetTeam = eTeam.Enemy, SelectedCell = theirs.Location!.Cell },
            _ => new SelectCardInfo { CasterUniqueId = hand[0].CasterUniqueId, TableIndex = 0, TargetTeam = eTeam.Enemy, SelectedCell = 9 },
        };
        await a.Request(new SelectExecuteCardRequest { CardInfos = [choice], TurnRemainingTime = 30 });
        // The second player sends an empty selection, which leaves the forged choice as the only
        // one sent this turn.
        await b.Request(new SelectExecuteCardRequest { CardInfos = [], TurnRemainingTime = 30 });

        var end = await HubWire.Until(() => a.Responses.OfType<TurnEndResponce>().FirstOrDefault());
        // Since no other choice was sent, a card action by the named caster could only come from
        // the forgery. A missing action list counts as empty.
        Assert.DoesNotContain(end.ActionInfo ?? [], action => action.Card is not null && IsCard(action, choice.CasterUniqueId!));
    }

    private static bool IsCard(Packet_ActionInfo action, Packet_UniqueId caster) => action.CasterUniqueId?.UniqueId == caster.UniqueId;
}
