using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>The chat: a post and the poll of a channel's new lines. Its calls run without the loading overlay.</summary>
public sealed class ChatLogRequestGroup : GameApiRequestGroup<ChatLogRequestGroup.Parameter>, IChatLogPollGroup
{
    public static readonly IVlApiRequestGroup Request = new ChatLogRequestGroup();

    protected override void AddRequests(IVlApiWorker worker, Parameter param) =>
        worker.AddRequest(new ChatLogRequest
        {
            RequestBf = param.RequestBf,
            ChatMessage = param.ChatMessage,
            LatestChatLogId = param.LatestChatLogId,
            ChatLogLimit = param.ChatLogLimit,
            ChannelType = param.ChannelType,
        });

    public sealed class Parameter
    {
        public int RequestBf;
        public string? ChatMessage;
        public long LatestChatLogId;
        public int ChatLogLimit;

        /// <summary>A value of <see cref="ChatLogRequest.Type"/>; the chat's current channel unless set.</summary>
        public int ChannelType = (int)GameChatManager.Ins.CurrentChannelType;
    }
}
