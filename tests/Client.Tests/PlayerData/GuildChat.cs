using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.Client.Tests.PlayerData;

/// <summary>The chat service's guild channel, holding a line that a change of guild must empty.</summary>
internal static class GuildChat
{
    public static ChatLogChannel WithALine()
    {
        var channel = GameChatManager.Ins.Channels[GameChatManager.ChannelType.Guild];
        channel.Merge(new ChatLogResponse { ChatLogDataList = [new ProtoChatLogData { ChatLogId = 1, Message = "hello" }] });
        return channel;
    }

    public static void Clear()
    {
        if (GameChatManager.Exists) GameChatManager.Ins.Channels[GameChatManager.ChannelType.Guild].Clear();
    }
}
