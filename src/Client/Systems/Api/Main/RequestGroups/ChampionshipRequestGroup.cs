/*
 * Queues one ChampionshipRequest per Parameter. The three public factories each fix one request
 * flag and go through CreatParam, so callers give only the championship id.
 */
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>A championship's home, ranking and record reset.</summary>
public sealed class ChampionshipRequestGroup : GameApiRequestGroup<ChampionshipRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new ChampionshipRequestGroup();

    public static Parameter CreateHomeParam(int championshipId) => CreatParam(championshipId, ChampionshipRequest.RequestFlg.Home);

    public static Parameter CreateRankingParam(int championshipId) => CreatParam(championshipId, ChampionshipRequest.RequestFlg.Ranking);

    public static Parameter CreateResetBattleRecordParam(int championshipId) => CreatParam(championshipId, ChampionshipRequest.RequestFlg.Reset);

    protected override void AddRequests(IVlApiWorker worker, Parameter param) =>
        worker.AddRequest(new ChampionshipRequest { RequestBf = param.RequestBf, ChampionshipId = param.ChampionshipId });

    /// <summary>
    /// The one place where a flag becomes the integer the request carries: CreateRankingParam(7)
    /// gives RequestBf = (int)Ranking and ChampionshipId = 7. The id is not checked, so 0 would
    /// pass through as well.
    /// </summary>
    private static Parameter CreatParam(int championshipId, ChampionshipRequest.RequestFlg flags) =>
        new() { RequestBf = (int)flags, ChampionshipId = championshipId };

    public sealed class Parameter
    {
        public int RequestBf;
        public int ChampionshipId;
    }
}
