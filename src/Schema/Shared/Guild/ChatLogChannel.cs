namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>
/// The lines of one chat channel, keyed and ordered by <see cref="ProtoChatLogData.ChatLogId"/>; only the
/// <see cref="MaxLines"/> newest are kept.
/// </summary>
public sealed class ChatLogChannel(ChatLogRequest.Type channelType)
{
    /// <summary>The most lines a channel keeps.</summary>
    public const int MaxLines = 300;

    /// <summary>How many ids a fresh start goes back behind the highest id of an earlier run.</summary>
    public const long RestartRewind = 100;

    private readonly SortedList<long, ProtoChatLogData> lines = [];

    public ChatLogRequest.Type ChannelType { get; } = channelType;

    /// <summary>The lines held, oldest first.</summary>
    public IList<ProtoChatLogData> Lines => lines.Values;

    /// <summary>The highest id held, to be stored for the next start of the application; none while empty.</summary>
    public long? HighestId => lines.Count == 0 ? null : lines.Keys[^1];

    /// <summary>
    /// The fetch of the lines after the highest id held. A channel that holds none starts
    /// <see cref="RestartRewind"/> ids before <paramref name="storedHighestId"/>, the highest id of an earlier
    /// run, so that the last lines come again; never below 0.
    /// </summary>
    public ChatLogRequest NextFetch(long storedHighestId) => new()
    {
        RequestBf = (int)ChatLogRequest.RequestFlg.Get,
        ChannelType = (int)ChannelType,
        LatestChatLogId = HighestId ?? Math.Max(storedHighestId - RestartRewind, 0),
    };

    /// <summary>
    /// Merges the lines of an answer in ascending id order: a held id is replaced, a new id is added. Then
    /// only the <see cref="MaxLines"/> highest ids stay. An answer to a banned post adds nothing.
    /// </summary>
    /// <returns>The lines whose ids were new, in ascending id order, to be announced to the chat views.</returns>
    public IReadOnlyList<ProtoChatLogData> Merge(ChatLogResponse answer)
    {
        if (answer.Status == (int)ChatLogResponse.ChatPostStatus.Banned)
        {
            return [];
        }

        var added = new List<ProtoChatLogData>();
        foreach (var line in (answer.ChatLogDataList ?? []).OfType<ProtoChatLogData>().OrderBy(l => l.ChatLogId))
        {
            if (!lines.ContainsKey(line.ChatLogId))
            {
                added.Add(line);
            }

            lines[line.ChatLogId] = line;
        }

        while (lines.Count > MaxLines)
        {
            lines.RemoveAt(0);
        }

        return added;
    }

    /// <summary>Forgets every line, as when chat ends.</summary>
    public void Clear() => lines.Clear();
}
