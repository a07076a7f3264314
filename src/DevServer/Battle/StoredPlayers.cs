using Quorin.DevServer.Game;
using Quorin.DevServer.Hosting;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Quorin.DevServer.Battle;

/// <summary>
/// The battle server's players from the player database: the owner of an access token (a token used
/// from another device than the one it is tied to is no one's), and a player's profile and team as
/// the battle rules take them, each member's unit, passives, cell, skill cards, special card, weapon
/// and charms read from what the player owns. A team that no longer keeps the rules of a team save is
/// no deck to join with.
/// </summary>
internal sealed class StoredPlayers(ServerContext server) : IBattlePlayers
{
    public async ValueTask<BattleCaller?> IdentifyAsync(string token, string? deviceId, CancellationToken cancellation)
    {
        using var sql = await server.Database.BeginAsync(cancellation).ConfigureAwait(false);
        if (new AccessTokens(sql).Find(token) is not { } stored) return null;
        if (stored.DeviceId is not null && deviceId is not null && stored.DeviceId != deviceId) return null;
        return new BattleCaller(stored.UserId, stored.ExpiresAt <= server.Time.GetUtcNow().ToUnixTimeSeconds());
    }

    public async ValueTask<BattleEntry?> EntryAsync(long userId, int deckId, CancellationToken cancellation)
    {
        using var sql = await server.Database.BeginAsync(cancellation).ConfigureAwait(false);
        if (new Accounts(sql).Find(userId) is not { } player || new Teams(sql, userId).All().Find(t => t.TeamId == deckId) is not { Members.Count: > 0 } team) return null;
        var holdings = new Holdings(sql, userId);
        if (!StillValid(team, holdings)) return null;
        var units = holdings.Units().ToDictionary(u => u.OwnedId);
        var weapons = holdings.Equipment(Holdings.EquipmentKind.Weapon).ToDictionary(w => w.OwnedId);
        var charms = holdings.Equipment(Holdings.EquipmentKind.Charm).ToDictionary(c => c.OwnedId);
        var cards = holdings.SkillCards().ToDictionary(c => c.OwnedId);
        var profile = new UserProfile { UserId = userId, UserName = player.Name, ProfileIconId = player.ProfileIconId, UserRank = player.Rank, DeckId = deckId };
        return new BattleEntry(profile, new BattleTeamParameter
        {
            Formations = [.. team.Members.Select(member => Formation(member, units, weapons, charms, cards))],
        });
    }

    /// <summary>The stored team keeps the rules of a team save now: a unit sold or put on the market since, for one, bars it.</summary>
    private bool StillValid(TeamRow team, Holdings holdings)
    {
        try
        {
            TeamCheck.Members(OwnedRecords.Team(team).TeamMemberList, holdings, server.Content.Master);
            return true;
        }
        catch (GameApiException)
        {
            return false;
        }
    }

    private static BattleFormationParameter Formation(
        TeamMemberRow member, Dictionary<long, UnitRow> units, Dictionary<long, EquipmentRow> weapons, Dictionary<long, EquipmentRow> charms, Dictionary<long, SkillCardRow> cards)
    {
        var unit = units.GetValueOrDefault(member.Unit);
        var weapon = weapons.GetValueOrDefault(member.Weapon);
        return new BattleFormationParameter
        {
            Unit = unit is null ? null : new UnitParameter(unit.OwnedId, unit.UnitId, unit.Level, null, [.. unit.Passives.Select(p => new PassiveParameter((int)p.Id, p.Level))]),
            Cell = member.Position,
            Cards = [.. member.Cards.Select(id => cards.GetValueOrDefault(id) is { } card ? new CardParameter(card.SkillCardId, card.Level) : new CardParameter())],
            Special = unit is null ? null : new CardParameter(unit.SpecialCardId, unit.SpecialLevel),
            Weapon = weapon is null ? null : new WeaponParameter { WeaponId = weapon.MasterId, Lv = weapon.Level },
            Charms = [.. member.Charms.Select(id => charms.GetValueOrDefault(id) is { } charm ? new CharmParameter(charm.MasterId, charm.Level) : new CharmParameter(0, 1))],
        };
    }
}
