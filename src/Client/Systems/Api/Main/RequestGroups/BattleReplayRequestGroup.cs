using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using VlPkg.Api;
using VlPkg.Util;

namespace Velloran.Quorin.Api.Main;

/// <summary>The replay list and the log paths of one recorded battle: the caller builds the record.</summary>
public sealed class BattleReplayRequestGroup : GameApiRequestGroup<BattleReplayRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new BattleReplayRequestGroup();

    private static readonly Action<IVlCallback> IgnoreError = static _ => { };

    protected override string NullParameterLog => "BattleReplay parameter is null";

    /// <summary>
    /// Fetches the log paths of one recorded battle and hands the callback their full download
    /// addresses, the battle log address followed by each path in order; only on success.
    /// </summary>
    public static void GetBattleLogPathList(APiConnectComponent apiConnect, string battleId, Action<string[]>? callback, bool isBattle)
    {
        ArgumentNullException.ThrowIfNull(apiConnect);
        var request = new BattleReplayRequest
        {
            RequestBf = (int)BattleReplayRequest.RequestFlg.GetBattleReplayOne,
            BattleReplayOne = new GetBattleReplayOne { BattleId = battleId, CalledType = isBattle ? GetBattleReplayOne.ECalledType.Battle : 0 },
        };
        apiConnect.AccessApi(Request, new Parameter { Request = request }, _ =>
        {
            var paths = UserDataManager.Ins.BattleReplay.BattleLogPathData!.BattleReplayPathList!;
            string[] addresses = [.. paths.Select(path => SystemSettings.BattleLogUrl + path)];
            callback?.Invoke(addresses);
        }, IgnoreError);
    }

    protected override void AddRequests(IVlApiWorker worker, Parameter param) => worker.AddRequest(param.Request);

    public sealed class Parameter
    {
        public BattleReplayRequest? Request;
    }
}
