using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin.Api.Main;

/// <summary>
/// The championship teams: the list of the deck type the batch's championship team request named;
/// the home answer's teams go to both the extra and the limited list, each keeping its own ids.
/// </summary>
public sealed class ChampionshipTeamResponseHandler : ResponseHandler<ChampionshipTeamResponse>
{
    /// <summary>The home answer's teams.</summary>
    public void HomeParse(ChampionshipTeamResponse? response, ApiRequest request)
    {
        if (response?.TeamList is not { } teams) return;
        var championships = ChampionshipManager.Ins;
        championships.GetTeamListModel(ChampionshipDeckType.Extra).UpdateData(teams);
        championships.GetTeamListModel(ChampionshipDeckType.Limited).UpdateData(teams);
    }

    protected override void Apply(ChampionshipTeamResponse response, ApiRequest request)
    {
        if (response.TeamList is not { } teams || ApiResponseHandler.GetRequestOfType<ChampionshipTeamRequest>(request) is not { } asked) return;
        ChampionshipManager.Ins.GetTeamListModel((ChampionshipDeckType)asked.ChampionshipDeckType).UpdateData(teams);
    }
}
