using Quorin.Engine;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.Api;

namespace Velloran.Quorin;

// Polling both channels while chat runs, and the player's posts.
public sealed partial class GameChatManager
{
    private CancellationTokenSource? _polling;
    private bool _sending;

    /// <summary>Polling runs (between <see cref="StartChat"/> and <see cref="EndChat"/>).</summary>
    public bool IsPolling => _polling is not null;

    /// <summary>A post is in flight.</summary>
    public bool IsSending => _sending;

    /// <summary>Starts polling both channels, each asking at once, unless chat is switched off or already runs.</summary>
    public void StartChat()
    {
        if (SystemSettings.IsChatActive == 0 || _polling is not null) return;
        _polling = new CancellationTokenSource();
        var cancellation = _polling.Token;
        _ = AccessChat(ChannelType.AllChat, cancellation);
        _ = AccessChat(ChannelType.Guild, cancellation);
    }

    /// <summary>Stops polling, empties both channels (their subscribers stay) and closes the window.</summary>
    public void EndChat()
    {
        if (_polling is { } polling)
        {
            polling.Cancel();
            polling.Dispose();
            _polling = null;
        }
        foreach (var channel in _channels.Values) channel.Clear();
        CloseChatOverlay();
    }

    /// <summary>
    /// Posts to the current channel; dropped, without either callback, while a post is in flight or
    /// polling does not run. The new line itself comes with the answer.
    /// </summary>
    public void SendChat(string message, Action? successCb, Action? errorCb) => _ = AccessSendChat(message, successCb, errorCb);

    /// <summary>After leaving a guild: the guild channel and its stream go, the seen guild id is 0, and the ban stream is made anew.</summary>
    public void ResetGuildChatLog()
    {
        ResetChatLog(ChannelType.Guild);
        LocalDataManager.SetLong(LocalDataManager.DATA_KEY.LATEST_GUILD_CHAT_LOG_ID, 0, immediate: true);
        _banMessages?.Dispose();
        _banMessages = null;
    }

    /// <summary>A failed chat call is handled here without a dialog: its error callback runs and it counts as handled.</summary>
    public static bool CheckErrorForGameChat(IVlApiWorker worker, Action? onComp)
    {
        ArgumentNullException.ThrowIfNull(worker);
        if (worker.StatusCode == 0) return false;
        onComp?.Invoke();
        return true;
    }

    private async Task AccessChat(ChannelType type, CancellationToken cancellation)
    {
        var force = true;
        try
        {
            while (!cancellation.IsCancellationRequested)
            {
                if (!force) await EngineTask.Delay(Math.Max(SystemSettings.ChatPollingInterval, 0), false, cancellation);
                force = false;
                await EngineTask.WaitUntil(() => !_sending, cancellation);
                if (cancellation.IsCancellationRequested) return;
                if (type == ChannelType.Guild && !GuildUtil.IsGuildAlreadyJoined) continue;
                await Poll(type);
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    private async Task Poll(ChannelType type)
    {
        var poll = VlApiManager.Access(ChatLogRequestGroup.Request, new ChatLogRequestGroup.Parameter
        {
            RequestBf = (int)ChatLogRequest.RequestFlg.Get,
            LatestChatLogId = LatestChatLogId(type),
            ChannelType = (int)type,
        }, null, null);
        try
        {
            if (poll is not null) await poll;
        }
#pragma warning disable CA1031 // a poll that broke leaves the channel as it was; the next one follows
        catch (Exception error)
#pragma warning restore CA1031
        {
            Debug.LogError("チャット取得失敗 " + error.Message);
        }
    }

    private async Task AccessSendChat(string message, Action? successCb, Action? errorCb)
    {
        if (_sending || _polling is null) return;
        _sending = true;
        try
        {
            var type = CurrentChannelType;
            var post = VlApiManager.Access(ChatLogRequestGroup.Request, new ChatLogRequestGroup.Parameter
            {
                ChatMessage = message,
                RequestBf = (int)ChatLogRequest.RequestFlg.Post,
                LatestChatLogId = LatestChatLogId(type),
                ChannelType = (int)type,
            }, _ => successCb?.Invoke(), _ => errorCb?.Invoke());
            if (post is not null) await post;
        }
#pragma warning disable CA1031 // however a post ends, the flag clears and polling goes on
        catch (Exception error)
#pragma warning restore CA1031
        {
            Debug.LogError("チャット送信失敗 " + error.Message);
        }
        finally
        {
            _sending = false;
        }
    }
}
