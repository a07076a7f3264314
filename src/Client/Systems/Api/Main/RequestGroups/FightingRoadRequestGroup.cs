/*
 * Asks for one fighting road operation per call. A caller takes a Parameter from one of the
 * factories, each of which fixes the flag and takes only the road id, and passes it with Request;
 * the inherited SetRequest then hands it to AddRequests, which copies both values into a
 * FightingRoadRequest.
 */
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>The fighting road: its home, a battle's end and the recovery of its challenges.</summary>
public sealed class FightingRoadRequestGroup : GameApiRequestGroup<FightingRoadRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new FightingRoadRequestGroup();

    public static Parameter CreateHomeParam(int fightingRoadId) => CreatParam(fightingRoadId, FightingRoadRequest.RequestFlg.Home);

    public static Parameter CreateBattleEndParam(int fightingRoadId) => CreatParam(fightingRoadId, FightingRoadRequest.RequestFlg.BattleEnd);

    public static Parameter CreateBattleRecoverParam(int fightingRoadId) => CreatParam(fightingRoadId, FightingRoadRequest.RequestFlg.RecoverChallengeNum);

    protected override void AddRequests(IVlApiWorker worker, Parameter param) =>
        worker.AddRequest(new FightingRoadRequest { RequestBf = param.RequestBf, FightingRoadId = param.FightingRoadId });

    /// <summary>
    /// The one place where the typed flag becomes the int that the record carries, so a new
    /// operation needs only another factory that names its flag.
    /// </summary>
    private static Parameter CreatParam(int fightingRoadId, FightingRoadRequest.RequestFlg flags) =>
        new() { RequestBf = (int)flags, FightingRoadId = fightingRoadId };

    public sealed class Parameter
    {
        public int RequestBf;
        public int FightingRoadId;
    }
}
