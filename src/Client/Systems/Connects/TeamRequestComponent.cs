using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Connects;

/// <summary>Saves a team the deck editing screens changed, through the group of its kind.</summary>
public sealed class TeamRequestComponent : RequestComponent
{
    private TeamRequestComponent(APiConnectComponent parentView)
        : base(parentView)
    {
    }

    public static TeamRequestComponent Create(APiConnectComponent parentView) => new(parentView);

    /// <summary>Saves the team; no team, or a team of a kind without a save, sends nothing.</summary>
    public void TeamSave(ITeamModel? team, Action? successEnd, Action? failEnd)
    {
        switch (team)
        {
            case OutGameTeamModel own:
                Access(
                    TeamRequestGroup.Request,
                    new TeamRequestGroup.Parameter { OutGameTeamModel = own, RequestBf = (int)(TeamRequest.RequestFlg.UpdateTeam | TeamRequest.RequestFlg.GetTeamAll) },
                    successEnd,
                    failEnd);
                break;
            case ChampionshipTeamModel championship:
                Access(
                    ChampionshipTeamRequestGroup.Request,
                    new ChampionshipTeamRequestGroup.Parameter
                    {
                        TeamModel = championship,
                        RequestBf = (int)ChampionshipTeamRequest.RequestFlg.UpdateTeam,
                        DeckType = (int)championship.DeckType,
                    },
                    successEnd,
                    failEnd);
                break;
        }
    }

    /// <summary>A developer's trace of the calls; does nothing, so nothing of it reaches the log.</summary>
    private static void _DebugLog(string msg)
    {
    }
}
