using Grpc.Core;
using Microsoft.Extensions.Logging;
using Quorin.DevServer.Hosting;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Game;

/// <summary>
/// One call of the game API, from its body and headers to its answer: the access token and the
/// device it belongs to, the batch, the maintenance and content-version checks, then the batch's
/// requests, all in one database session, which calls take in turn; a batch whose handlers allow it is
/// first tried in a read session, outside the turn, and taken into the turn only if it must write. The
/// answer is encoded once the session has ended. Any refusal ends the call with its status and keeps
/// nothing of it; nothing a client sends ends the server.
/// </summary>
internal sealed partial class GameApi(ServerContext server, RequestDispatcher dispatcher, ILogger<GameApi> log)
{
    public async Task<byte[]> AccessAsync(byte[] body, ServerCallContext context)
    {
        try
        {
            var headers = CallHeaders.Read(context.RequestHeaders);
            // The body is read before the turn, and a body that is no batch refused after the admission, as ever.
            var (batch, undecodable) = Decode(body);
            if (batch is not null && headers.Device is not null && dispatcher.MayTryReading(batch)
                && await TryReadingAsync(batch, headers, context.CancellationToken).ConfigureAwait(false) is { } read)
            {
                return BatchCodec.Encode(read);
            }
            var answer = await server.Database.WriteAsync(sql => Answer(sql, batch, undecodable, headers), context.CancellationToken).ConfigureAwait(false);
            return BatchCodec.Encode(answer);
        }
        catch (GameApiException refused)
        {
            throw new RpcException(refused.Status);
        }
        catch (Exception error) when (error is not RpcException and not OperationCanceledException)
        {
            LogFailure(log, error);
            throw new RpcException(new Status(StatusCode.Internal, "Server error" + GameApiException.DetailSeparator + "The server could not answer the call."));
        }
    }

    private const string Admitted = "admitted";

    /// <summary>The call in the writer's turn: its admission, then its batch, committed whole or refused with only the admission kept.</summary>
    private ApiResponse Answer(SqlSession sql, ApiRequest? batch, GameApiException? undecodable, CallHeaders headers)
    {
        var userId = Admit(headers, sql);
        // What the admission wrote (the token's device) stays, whatever becomes of the call.
        sql.Save(Admitted);
        try
        {
            if (undecodable is not null) throw undecodable;
            if (headers.Device is null && dispatcher.ReadsPlayer(batch!))
            {
                throw GameApiException.DeviceRefused(DeviceBinding.NoDevice);
            }
            CheckMaintenance(batch!, headers);
            CheckContentVersion(headers);
            var answer = dispatcher.Answer(batch!, new GameCall(server, sql, userId, dispatcher));
            sql.Commit();
            return answer;
        }
        catch
        {
            KeepAdmission(sql);
            throw;
        }
    }

    private const int SqliteReadOnly = 8;

    /// <summary>
    /// The answer from a read session, when the token is already tied to the call's device and the batch
    /// writes nothing; none when the call must take the writer's turn (to be refused, to tie the token, or to write).
    /// </summary>
    private async Task<ApiResponse?> TryReadingAsync(ApiRequest batch, CallHeaders headers, CancellationToken cancellation)
    {
        using var sql = await server.Database.BeginReadAsync(cancellation).ConfigureAwait(false);
        if (new AccessTokens(sql).Find(headers.Token) is not { DeviceId: { } device } stored || device != headers.Device
            || stored.ExpiresAt <= server.Time.GetUtcNow().ToUnixTimeSeconds())
        {
            return null;
        }
        CheckMaintenance(batch, headers);
        CheckContentVersion(headers);
        try
        {
            return dispatcher.Answer(batch, new GameCall(server, sql, stored.UserId, dispatcher));
        }
        catch (Microsoft.Data.Sqlite.SqliteException wrote) when (wrote.SqliteErrorCode == SqliteReadOnly)
        {
            return null;
        }
    }

    /// <summary>Undoes the refused call but keeps its admission; a session SQLite has already rolled back keeps nothing.</summary>
    private static void KeepAdmission(SqlSession sql)
    {
        try
        {
            sql.RollBackTo(Admitted);
            sql.Commit();
        }
        catch (Microsoft.Data.Sqlite.SqliteException)
        {
            // The session ends rolled back; the call's own failure is what the caller hears of.
        }
    }

    private static (ApiRequest? Batch, GameApiException? Refusal) Decode(byte[] body)
    {
        try
        {
            return (BatchCodec.Decode(body), null);
        }
        catch (GameApiException refused)
        {
            return (null, refused);
        }
    }

    /// <summary>
    /// The player of the access token, from the token's device when the call names one (<see cref="DeviceBinding"/>),
    /// in the call's own session; a call that names none may read nothing of the player. A token this server does
    /// not hold (one of a player database moved away, or none it ever issued) is answered as expired, so the game
    /// fetches a new one for its installation rather than retry the refused call for ever.
    /// </summary>
    private long Admit(CallHeaders headers, SqlSession sql)
    {
        var tokens = new AccessTokens(sql);
        var stored = tokens.Find(headers.Token)
            ?? throw new GameApiException(GameStatus.TokenExpired, "Token expired", "The access token is not one this server holds.");
        if (stored.ExpiresAt <= server.Time.GetUtcNow().ToUnixTimeSeconds())
        {
            throw new GameApiException(GameStatus.TokenExpired, "Token expired", "The access token has expired.");
        }
        if (headers.Device is { } device && !DeviceBinding.Admits(tokens, headers.Token, stored, device))
        {
            throw GameApiException.DeviceRefused(DeviceBinding.OtherDevice);
        }
        return stored.UserId;
    }

    // Under maintenance only the end of a store purchase may pass, and only when it asks to.
    private void CheckMaintenance(ApiRequest batch, CallHeaders headers)
    {
        if (server.Options.Maintenance is not { } notice) return;
        var purchaseOnly = batch.ReqList is { Length: > 0 } requests && requests.All(r => r is StorePurchaseRequest or ShopPurchaseTransactionRequest);
        if (headers.AsksToSkipMaintenance && purchaseOnly) return;
        throw MaintenanceNotice(notice);
    }

    private void CheckContentVersion(CallHeaders headers)
    {
        if (headers.Commit is { } commit && commit != server.Content.RootHash)
        {
            throw new GameApiException(GameStatus.NeedAssetVersionUp, "New content", "The content has changed; the asset list must be read again.");
        }
    }

    /// <summary>The maintenance refusal; the notice is a title and a message joined by "@@", or a message alone.</summary>
    public static GameApiException MaintenanceNotice(string notice)
    {
        var parts = notice.Split(GameApiException.DetailSeparator, 2);
        return parts.Length == 2
            ? new GameApiException(GameStatus.ScheduledMaintenance, parts[0], parts[1])
            : new GameApiException(GameStatus.ScheduledMaintenance, "Maintenance", notice);
    }

    [LoggerMessage(Level = LogLevel.Error, Message = "A game API call failed inside the server")]
    private static partial void LogFailure(ILogger logger, Exception error);
}
