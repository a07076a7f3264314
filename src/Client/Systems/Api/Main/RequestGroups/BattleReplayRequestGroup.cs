using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using VlPkg.Api;
using VlPkg.Util;

namespace Velloran.Quorin.Api.Main;

/// <summary>The replay list and the log paths of one recorded battle: the caller builds the record.</summary>
public sealed class BattleReplayRequestGroup : GameApiRequestGroup<BattleReplayRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new BattleReplayRequestGroup();

    private const int MaxLogPathLength = 512;

    private static readonly Action<IVlCallback> IgnoreError = static _ => { };

    protected override string NullParameterLog => "BattleReplay parameter is null";

    /// <summary>
    /// Fetches the log paths of one recorded battle and hands the callback their full download
    /// addresses, the battle log address followed by each path in order; only on success, and only
    /// when the answer names the paths and every one is a plain relative path (see <see cref="IsRelativeLogPath"/>).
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
            if (LogAddresses(SystemSettings.BattleLogUrl, UserDataManager.Ins.BattleReplay.BattleLogPathData?.BattleReplayPathList) is not { } addresses) return;
            callback?.Invoke(addresses);
        }, IgnoreError);
    }

    /// <summary>The base followed by each path; none, logged, when the paths are missing, too many or one is not a plain relative path.</summary>
    public static string[]? LogAddresses(string baseUrl, string?[]? paths)
    {
        if (paths is null || paths.Length > Api.BattleStreaming.BattleReplayController.MaxLogParts || !paths.All(IsRelativeLogPath))
        {
            Debug.LogError("Battle log paths refused: " + (paths is null ? "none" : paths.Length + " paths"));
            return null;
        }
        return [.. paths.Select(path => baseUrl + path)];
    }

    /// <summary>
    /// A path that stays below the log address it is joined to: not empty, no scheme or host (no
    /// ":", no leading "/" or "\", no "//"), no "." or ".." segment, no query, fragment, escape or control character.
    /// </summary>
    public static bool IsRelativeLogPath(string? path)
    {
        if (string.IsNullOrEmpty(path) || path.Length > MaxLogPathLength) return false;
        if (path[0] == '/' || path.Contains("//", StringComparison.Ordinal)) return false;
        if (path.Any(c => char.IsControl(c) || c is ':' or '\\' or '?' or '#' or '%' || char.IsWhiteSpace(c))) return false;
        return !path.Split('/').Any(segment => segment is "." or "..");
    }

    protected override void AddRequests(IVlApiWorker worker, Parameter param) => worker.AddRequest(param.Request);

    public sealed class Parameter
    {
        public BattleReplayRequest? Request;
    }
}
