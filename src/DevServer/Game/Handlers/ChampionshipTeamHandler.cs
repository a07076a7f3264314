/*
 * Saves one championship team when asked and answers with the stored rental and limited teams.
 * Answer checks the flags, runs Save first and reads the teams afterwards, so the answer includes
 * what was just saved. Save picks the checks and the store by deck type: rental and limited teams
 * go to ChampionshipTeams, arena teams to the player's ordinary teams in call.Teams. Record then
 * turns each stored row into one of two message shapes, again by deck type.
 */
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.ChampionshipTeamRequest;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The player's championship teams: a save (flag 2) of a rental or limited team after its checks
/// (<see cref="ChampionshipTeamCheck"/>), of an arena team into the player's own team of that slot
/// (<see cref="TeamCheck"/>); a refused save stores nothing. Every answer holds all the rental and
/// limited teams (flag 8 asks for no more).
/// </summary>
internal sealed class ChampionshipTeamHandler : RequestHandler<ChampionshipTeamRequest, ChampionshipTeamResponse>
{
    public override ChampionshipTeamResponse Answer(ChampionshipTeamRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, (int)(RequestFlg.UpdateTeam | RequestFlg.GetTeamAll));
        var teams = new ChampionshipTeams(call.Sql, call.UserId);
        if (((RequestFlg)request.RequestBf).HasFlag(RequestFlg.UpdateTeam)) Save(request, call, teams);
        return new ChampionshipTeamResponse { TeamList = [.. teams.All().Select(Record)] };
    }

    private static void Save(ChampionshipTeamRequest request, GameCall call, ChampionshipTeams teams)
    {
        // The team type and the name are checked for all deck types before any of them reaches a
        // store.
        if (request.TeamType != OwnedRecords.DefaultTeamType) throw GameApiException.Invalid($"Team type {request.TeamType} is not a championship team type.");
        var name = TeamCheck.Name(request.TeamName);
        switch (request.ChampionshipDeckType)
        {
            case ChampionshipTeamCheck.ExtraDeck or ChampionshipTeamCheck.LimitedDeck:
                // Called for its check alone, as the result is not used; the id allowed depends on
                // the deck type.
                ChampionshipTeamCheck.TeamId(request.ChampionshipDeckType, request.TeamId);
                // The two decks arrive in different request fields: a rental team is checked
                // against the master data alone, a limited team also against what the player
                // holds.
                var members = request.ChampionshipDeckType == ChampionshipTeamCheck.ExtraDeck
                    ? ChampionshipTeamCheck.ExtraMembers(request.TeamMember, call.Master)
                    : ChampionshipTeamCheck.LimitedMembers(request.UserTeamMember, call.Holdings, call.Master);
                teams.Save(new ChampionshipTeamRow(request.TeamId, request.ChampionshipDeckType, name, members));
                break;
            case ChampionshipTeamCheck.ArenaDeck:
                TeamCheck.TeamId(request.TeamId);
                // This save goes to call.Teams, so an arena team does not appear in the TeamList
                // of the answer.
                call.Teams.Save(new TeamRow(request.TeamId, name, TeamCheck.Members(request.UserTeamMember, call.Holdings, call.Master)));
                break;
            default:
                throw GameApiException.Invalid($"Deck type {request.ChampionshipDeckType} has no teams to save.");
        }
    }

    /// <summary>
    /// A rental team sends master ids, hence the casts to int, and its rows must have three charms,
    /// four cards and two passives, or the indexing throws. Other teams borrow the member list that
    /// OwnedRecords.Team builds from a temporary TeamRow, which has no place for passives.
    /// </summary>
    private static ProtoChampionshipUserTeamData Record(ChampionshipTeamRow team) => team.DeckType == ChampionshipTeamCheck.ExtraDeck
        ? new ProtoChampionshipUserTeamData
        {
            TeamId = team.TeamId,
            Type = OwnedRecords.DefaultTeamType,
            TeamName = team.Name,
            ChampionshipDeckType = team.DeckType,
            ChampionshipTeamMemberList = [.. team.Members.Select(m => new ProtoChampionshipUserTeamMemberData
            {
                MemberId = m.MemberId,
                Position = m.Position,
                UnitId = (int)m.Unit,
                WeaponId = (int)m.Weapon,
                CharmId1 = (int)m.Charms[0],
                CharmId2 = (int)m.Charms[1],
                CharmId3 = (int)m.Charms[2],
                SkillCardId1 = (int)m.Cards[0],
                SkillCardId2 = (int)m.Cards[1],
                SkillCardId3 = (int)m.Cards[2],
                SkillCardId4 = (int)m.Cards[3],
                PassiveSkillId1 = m.Passives[0],
                PassiveSkillId2 = m.Passives[1],
            })],
        }
        : new ProtoChampionshipUserTeamData
        {
            TeamId = team.TeamId,
            Type = OwnedRecords.DefaultTeamType,
            TeamName = team.Name,
            ChampionshipDeckType = team.DeckType,
            TeamMemberList = OwnedRecords.Team(new TeamRow(team.TeamId, team.Name, [.. team.Members.Select(m => new TeamMemberRow(m.MemberId, m.Position, m.Unit, m.Weapon, m.Charms, m.Cards))])).TeamMemberList,
        };
}
