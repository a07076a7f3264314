/*
 * Fetches the quest battle home or ranking with a single flag. The two factories each wrap one
 * flag in a Parameter, and AddRequests moves it into a QuestBattleHomeRequest.
 */
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>The quest battles' home and ranking.</summary>
public sealed class QuestBattleRequestGroup : GameApiRequestGroup<QuestBattleRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new QuestBattleRequestGroup();

    public static Parameter CreateHomeParam() => CreatParam(QuestBattleHomeRequest.RequestFlg.Home);

    public static Parameter CreateRankingParam() => CreatParam(QuestBattleHomeRequest.RequestFlg.Ranking);

    protected override void AddRequests(IVlApiWorker worker, Parameter param) => worker.AddRequest(new QuestBattleHomeRequest { RequestBf = param.RequestBf });

    /// <summary>
    /// Casts the typed flag to the int the record carries, so callers of the factories need not
    /// handle raw values.
    /// </summary>
    private static Parameter CreatParam(QuestBattleHomeRequest.RequestFlg flags) => new() { RequestBf = (int)flags };

    public sealed class Parameter
    {
        public int RequestBf;
    }
}
