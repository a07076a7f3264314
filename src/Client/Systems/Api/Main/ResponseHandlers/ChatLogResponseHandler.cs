using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Util;

namespace Velloran.Quorin.Api.Main;

/// <summary>
/// The chat answer to the batch's first request when that is a chat request: the channel's new
/// lines, or, for a banned post, the post echoed to the player alone as if it had been published.
/// </summary>
public sealed class ChatLogResponseHandler : ResponseHandler<ChatLogResponse>
{
    public enum ChatResponseStatus
    {
        Fail = 0,
        Success = 1,
        Banned = 2,
    }

    protected override void Apply(ChatLogResponse response, ApiRequest request)
    {
        if (request.ReqList is not [ChatLogRequest asked, ..]) return;
        var chat = GameChatManager.Ins;
        if (response.Status != (int)ChatResponseStatus.Banned)
        {
            chat.UpdateChatLogResponse(response, (GameChatManager.ChannelType)asked.ChannelType);
            return;
        }
        var status = UserDataManager.Ins.Status;
        chat.OnSendBanMessage(new ProtoChatLogData
        {
            ChatType = (int)GameChatManager.ChatType.UserMessage,
            UserId = status.UserId,
            UserName = status.UserName,
            ProfileIconId = status.ProfileIconId,
            ProfileIconFrameId = status.ProfileIconFrameId,
            Message = asked.ChatMessage,
            SendDate = VlUtil.UtcNowDateTime,
        });
    }
}
