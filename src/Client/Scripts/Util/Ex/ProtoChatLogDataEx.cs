using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>How chat lines are written on the chat buttons and in the chat window.</summary>
public static class ProtoChatLogDataEx
{
    /// <summary>The sender's name, with "[guild]" after it when the sender is in a guild.</summary>
    public static string GetUserNameWithGuildName(this ProtoChatLogData line)
    {
        ArgumentNullException.ThrowIfNull(line);
        return string.IsNullOrEmpty(line.GuildName) ? line.UserName ?? "" : line.UserName + "[" + line.GuildName + "]";
    }

    /// <summary>System and administrator lines may carry rich-text tags; players' lines are plain text.</summary>
    public static bool IsRitchText(this ProtoChatLogData line)
    {
        ArgumentNullException.ThrowIfNull(line);
        return line.ChatType != (int)GameChatManager.ChatType.UserMessage;
    }
}
