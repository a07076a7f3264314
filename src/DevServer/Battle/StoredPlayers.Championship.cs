using Quorin.DevServer.Game;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;

namespace Quorin.DevServer.Battle;

// A championship battle fields the team of its cup's deck type: the player's arena team as it is;
// a limited team of the player's own units with unit, passive, special and card levels capped to the
// cup's settings; a rental team of the cup's rental units and items at the settings' levels. A rental
// unit carries no owned unit id, so nothing the player owns is counted for it.
internal sealed partial class StoredPlayers
{
    public async ValueTask<BattleEntry?> ChampionshipEntryAsync(long userId, string roomId, int deckId, CancellationToken cancellation)
    {
        using var sql = await server.Database.BeginAsync(cancellation).ConfigureAwait(false);
        return ChampionshipBattleEntry(sql, userId, roomId, deckId);
    }

    /// <summary>The player's entry to the championship the room's battle counts for; none without one, or without a stored team of its deck type.</summary>
    public BattleEntry? ChampionshipBattleEntry(SqlSession sql, long userId, string roomId, int deckId)
    {
        var master = server.Content.Master;
        if (new ChampionshipRecords(sql).Entry(roomId, userId) is not { } championshipId
            || !master.ChampionshipMasterTable.TryFindByChampionshipId(championshipId, out var cup)
            || master.ChampionshipSettingsMasterTable.All.FirstOrDefault(s => s.ChampionshipSettingsId == cup.ChampionshipSettingsId) is not { } settings)
        {
            return null;
        }
        if (settings.DeckType == ChampionshipTeamCheck.ArenaDeck) return Entry(sql, userId, deckId);
        var accounts = new Accounts(sql);
        if (accounts.Find(userId) is not { } player || new ChampionshipTeams(sql, userId).Find(deckId) is not { Members.Count: > 0 } team || team.DeckType != settings.DeckType) return null;
        BattleFormationParameter?[] formations = team.DeckType == ChampionshipTeamCheck.ExtraDeck
            ? [.. team.Members.Select(m => RentalFormation(m, settings, master))]
            : LimitedFormations(team, settings, new Holdings(sql, userId));
        return formations.Any(f => f is null) ? null : new BattleEntry(Profile(sql, accounts, player, deckId), new BattleTeamParameter { Formations = [.. formations.OfType<BattleFormationParameter>()] });
    }

    private static BattleFormationParameter? RentalFormation(ChampionshipMemberRow member, ChampionshipSettingsMaster settings, MemoryDatabase master)
    {
        if (!master.ChampionshipUnitBaseMasterTable.TryFindByChampionshipUnitBaseId((int)member.Unit, out var unit)) return null;
        int Item(long baseId) => master.ChampionshipEquipmentBaseMasterTable.TryFindByChampionshipEquipmentBaseId((int)baseId, out var row) ? row.EquipmentId : 0;
        var passives = member.Passives
            .Select(id => master.ChampionshipPassiveBaseMasterTable.TryFindByChampionshipPassiveBaseId(id, out var row) ? new PassiveParameter(row.PassiveId, settings.PassiveSkillLevel) : null)
            .OfType<PassiveParameter>();
        var weapon = Item(member.Weapon);
        return new BattleFormationParameter
        {
            Unit = new UnitParameter(0, unit.UnitId, settings.UnitLevel, null, [.. passives]),
            Cell = member.Position,
            Cards = [.. member.Cards.Select(id => Item(id) is var card and > 0 ? new CardParameter(card, settings.SkillCardLevel) : new CardParameter())],
            Special = new CardParameter(unit.SpecialCardId, settings.SpecialCardLevel),
            Weapon = weapon > 0 ? new WeaponParameter { WeaponId = weapon, Lv = settings.WeaponLevel } : null,
            Charms = [.. member.Charms.Select(id => Item(id) is var charm and > 0 ? new CharmParameter(charm, settings.CharmLevel) : new CharmParameter(0, 1))],
        };
    }

    private BattleFormationParameter?[] LimitedFormations(ChampionshipTeamRow team, ChampionshipSettingsMaster settings, Holdings holdings)
    {
        var rows = new TeamRow(team.TeamId, team.Name, [.. team.Members.Select(m => new TeamMemberRow(m.MemberId, m.Position, m.Unit, m.Weapon, m.Charms, m.Cards))]);
        if (ValidPieces(rows, holdings) is not { } pieces) return [null];
        return [.. rows.Members.Select(member =>
        {
            var formation = Formation(member, pieces);
            if (formation.Unit is { } unit)
            {
                unit.Lv = Math.Min(unit.Lv, settings.UnitLevel);
                foreach (var passive in unit.PassiveIds ?? []) passive.Lv = Math.Min(passive.Lv, settings.PassiveSkillLevel);
            }
            if (formation.Special is { } special) special.Lv = Math.Min(special.Lv, settings.SpecialCardLevel);
            foreach (var card in formation.Cards ?? []) card.Lv = Math.Min(card.Lv, settings.SkillCardLevel);
            return formation;
        })];
    }
}
