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

    public static GameChatManager.ChatType GetChatType(this ProtoChatLogData line)
    {
        ArgumentNullException.ThrowIfNull(line);
        return (GameChatManager.ChatType)line.ChatType;
    }

    /// <summary>The send time on the device's clock.</summary>
    public static DateTime GetLocalSendDatetime(this ProtoChatLogData line)
    {
        ArgumentNullException.ThrowIfNull(line);
        return DateTime.SpecifyKind(line.SendDate, DateTimeKind.Utc).ToLocalTime();
    }

    /// <summary>
    /// The text when it has at most <paramref name="max"/> UTF-16 units, else its first max - 1 units and
    /// "…"; a cut that would split a surrogate pair keeps the pair out, so the result may be one unit shorter.
    /// </summary>
    public static string GetEllipsedText(string? text, int max)
    {
        text ??= "";
        if (text.Length <= max) return text;
        if (max <= 0) return "";
        var keep = max - 1;
        if (keep > 0 && char.IsHighSurrogate(text[keep - 1])) keep--;
        return string.Concat(text.AsSpan(0, keep), "…");
    }

    public static string GetEllipsedUserName(this ProtoChatLogData line, int max) => GetEllipsedText(line.GetUserNameWithGuildName(), max);

    public static string GetEllipsedMessage(this ProtoChatLogData line, int max)
    {
        ArgumentNullException.ThrowIfNull(line);
        return GetEllipsedText(line.Message, max);
    }

    public static bool ShowTrophy(this ProtoChatLogData line)
    {
        ArgumentNullException.ThrowIfNull(line);
        return line.ChatType == (int)GameChatManager.ChatType.UserMessage;
    }

    /// <summary>System and administrator lines may carry rich-text tags; players' lines are plain text.</summary>
    public static bool IsRitchText(this ProtoChatLogData line)
    {
        ArgumentNullException.ThrowIfNull(line);
        return line.ChatType != (int)GameChatManager.ChatType.UserMessage;
    }
}
