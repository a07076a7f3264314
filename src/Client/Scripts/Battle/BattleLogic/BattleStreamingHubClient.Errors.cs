using System.Globalization;
using Grpc.Core;
using Quorin.Engine;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.UISystem;
using VlPkg.Api;

namespace Velloran.Quorin.Api.BattleStreaming;

// Every failure becomes one gRPC status error; an expired token is refreshed and the attempt
// retried; the rest is reported and shown through the error policy as a battle-server error.
public sealed partial class BattleStreamingHubClient
{
    private const string LogPrefix = "<color=yellow>BattleLogic</color>::";
    private const string ReportPosition = "GrpcBattleAPIFail";
    private const string ReconnectionKey = "BATTLE_RECONNECTION";
    private const string FailedSuffix = "に失敗しました";
    private const string TokenRefreshFail = "Token Refresh Fail";

    private static RpcException Failed(string method) => new(new Grpc.Core.Status(StatusCode.Unknown, method + FailedSuffix));

    private static VlApiStatusCode Status(RpcException error) => (VlApiStatusCode)(int)error.StatusCode;

    /// <summary>A failure of the join or the rejoin, logged as the connect logs it.</summary>
    private static RpcException LoggedJoinFailure(Exception error)
    {
        switch (error)
        {
            case RpcException rpc:
                Debug.LogError(string.Format(CultureInfo.InvariantCulture, LogPrefix + "ConnectAsync RpcException::{0}", CodeName(rpc)));
                return rpc;
            case OperationCanceledException cancelled:
                Debug.LogError(LogPrefix + "JoinAsync TaskCanceledException::" + cancelled.Message);
                return new RpcException(new Grpc.Core.Status(StatusCode.Cancelled, cancelled.Message));
            default:
                Debug.LogError(LogPrefix + " Error::" + error.Message);
                return new RpcException(new Grpc.Core.Status(StatusCode.Unknown, error.Message));
        }
    }

    /// <summary>A failure of a send; a use of a closed connection also marks the player as temporarily disconnected in the room copy.</summary>
    private static RpcException SendFailure(Exception error)
    {
        switch (error)
        {
            case RpcException rpc:
                return rpc;
            case OperationCanceledException cancelled:
                return new RpcException(new Grpc.Core.Status(StatusCode.Cancelled, cancelled.Message));
            case ObjectDisposedException closed:
                if (BattleLogicManager.Ins is { } manager && manager.BattleLogic?.GetPlayerData(manager.MyUserId) is { } self) self.IsTempDisconnecting = true;
                return new RpcException(new Grpc.Core.Status(StatusCode.Cancelled, closed.Message));
            default:
                return new RpcException(new Grpc.Core.Status(StatusCode.Unknown, error.Message));
        }
    }

    /// <summary>
    /// An expired token (104, 106) is refreshed and the attempt marked for retry, twice in a row; after
    /// the third refresh in one connect or rejoin the expiry is reported and the player decides. The
    /// error to report, or none when the attempt is simply retried.
    /// </summary>
    private static async Task<RpcException?> ApplyTokenRule(RpcException failure, TokenRetries token, Attempt attempt)
    {
        if (Status(failure) is not (VlApiStatusCode.TokenIssuanceError or VlApiStatusCode.TokenExpired)) return failure;
        var refresh = VlApiStatusCode.Unknown;
        await TokenApiUtil.RefreshToken(result => refresh = result.Status);
        switch (refresh)
        {
            case VlApiStatusCode.OK when ++token.Count >= TokenRetryLimit:
                token.Count = 0;
                return failure;
            case VlApiStatusCode.OK:
                attempt.SetRetry();
                return null;
            case VlApiStatusCode.UnscheduledMaintenance or VlApiStatusCode.ScheduledMaintenance:
                return new RpcException(new Grpc.Core.Status((StatusCode)(int)refresh, ""));
            default:
                Debug.LogError(LogPrefix + "ConnectAsync Token Refresh Fail");
                return new RpcException(new Grpc.Core.Status((StatusCode)(int)VlApiStatusCode.TokenRefreshError, TokenRefreshFail));
        }
    }

    private static void SendErrorReport(RpcException error) =>
        Reporter.ReportError(Reporter.REPORT_ERROR.API_EXCEPTION, ReportPosition, CodeName(error), error.Status.Detail, null, null, null);

    /// <summary>Shows a join or rejoin failure with the player's text of a silent error, else its detail; true when a dialog opened.</summary>
    private static bool ShowJoinError(RpcException error, Attempt attempt, bool isReconnectDialog)
    {
        var detail = error.Status.Detail;
        var playerText = UIErrorModal.GetBattleServerErrorUserMessage(Status(error), detail);
        return UIErrorModal.ShowError(
            UIErrorModal.APIType.GrpcBattleAPI, Status(error), playerText is null ? detail : null, playerText, attempt.SetRetry, attempt.SetEnd, isReconnectDialog);
    }

    /// <summary>The name of a gRPC code; the game's own codes (105, 106 ...) by number.</summary>
    private static string CodeName(RpcException error) =>
        Enum.IsDefined(error.StatusCode) ? error.StatusCode.ToString() : ((int)error.StatusCode).ToString(CultureInfo.InvariantCulture);

    /// <summary>The player's choice (or a token rule's) for one attempt.</summary>
    private sealed class Attempt
    {
        public bool Retry { get; private set; }

        public bool End { get; private set; }

        public void SetRetry() => Retry = true;

        public void SetEnd() => End = true;

        public Task Decided() => EngineTask.WaitUntil(() => Retry || End);
    }

    private sealed class TokenRetries
    {
        public int Count { get; set; }
    }
}
