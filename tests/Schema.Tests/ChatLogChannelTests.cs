/*
 * Checks ChatLogChannel on its own, without a server: NextFetch builds a request from the lines
 * held or, when there are none, from a stored id, and Merge takes in an answer and returns the
 * newly seen lines. Answer and Line build the input with status 1, the status whose lines these
 * tests expect to be merged. Merge changes the channel, so each test creates its own.
 */
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.Schema.Tests;

/// <summary>One chat channel: where its fetches start, and how answers merge into it.</summary>
public sealed class ChatLogChannelTests
{
    /// <summary>
    /// The start never goes below zero: 1040 gives 940, while 40 would give -60 and is raised to 0.
    /// </summary>
    [Theory]
    [InlineData(40, 0)]
    [InlineData(100, 0)]
    [InlineData(1040, 940)]
    [InlineData(0, 0)]
    public void An_empty_channel_fetches_from_a_hundred_before_the_stored_id(long stored, long latest)
    {
        var fetch = new ChatLogChannel(ChatLogRequest.Type.Guild).NextFetch(stored);

        Assert.Equal(latest, fetch.LatestChatLogId);
        Assert.Equal((2, 2, 0), (fetch.RequestBf, fetch.ChannelType, fetch.ChatLogLimit));
        Assert.Null(fetch.ChatMessage);
    }

    [Fact]
    public void A_channel_with_lines_fetches_after_its_highest_id()
    {
        var channel = new ChatLogChannel(ChatLogRequest.Type.All);
        // The ids arrive unsorted with the highest in the middle, so taking the last line's id
        // would fail.
        channel.Merge(Answer(7, 1040, 3));

        Assert.Equal(1040, channel.HighestId);
        // The stored id 50 is ignored once lines exist: CD 04 10 is 1040, inside an array of five
        // slots whose C0 is the absent message.
        Assert.Equal("95 02 C0 CD 04 10 00 01", Wire.Spaced(Wire.Write(channel.NextFetch(50))));
    }

    [Fact]
    public void Lines_merge_by_id_and_only_new_ids_are_announced()
    {
        var channel = new ChatLogChannel(ChatLogRequest.Type.All);

        var first = channel.Merge(Answer(5, 3, 4));
        var edited = Line(4, "edited");
        var second = channel.Merge(new ChatLogResponse { Status = 1, ChatLogDataList = [edited, null, Line(6)] });

        Assert.Equal([3L, 4, 5], first.Select(l => l.ChatLogId));
        Assert.Equal([6L], second.Select(l => l.ChatLogId));
        Assert.Equal([3L, 4, 5, 6], channel.Lines.Select(l => l.ChatLogId));
        Assert.Same(edited, channel.Lines[1]);
    }

    [Fact]
    public void The_301st_line_pushes_out_the_lowest_id()
    {
        var channel = new ChatLogChannel(ChatLogRequest.Type.All);
        // This fills the channel to exactly 300 lines, so one more id must evict id 1.
        channel.Merge(Answer([.. Enumerable.Range(1, 300).Select(i => (long)i)]));

        var announced = channel.Merge(Answer(301));

        Assert.Equal([301L], announced.Select(l => l.ChatLogId));
        Assert.Equal(300, channel.Lines.Count);
        Assert.Equal(2, channel.Lines[0].ChatLogId);
        Assert.Equal(301, channel.HighestId);
    }

    [Fact]
    public void Banned_empty_and_absent_answers_change_nothing()
    {
        var channel = new ChatLogChannel(ChatLogRequest.Type.Guild);
        channel.Merge(Answer(10));

        // Status 2 carries two lines that must be dropped; the last of the three answers has no
        // list at all.
        Assert.Empty(channel.Merge(new ChatLogResponse { Status = 2, ChatLogDataList = [Line(11), Line(12)] }));
        Assert.Empty(channel.Merge(new ChatLogResponse { Status = 1, ChatLogDataList = [] }));
        Assert.Empty(channel.Merge(new ChatLogResponse { Status = 0 }));
        Assert.Equal([10L], channel.Lines.Select(l => l.ChatLogId));

        // Clearing also forgets the highest id, so the stored id counts again: 1000 - 100 = 900.
        channel.Clear();
        Assert.Null(channel.HighestId);
        Assert.Equal(900, channel.NextFetch(1000).LatestChatLogId);
    }

    private static ChatLogResponse Answer(params long[] ids) =>
        new() { Status = 1, ChatLogDataList = [.. ids.Select(id => Line(id))] };

    private static ProtoChatLogData Line(long id, string message = "hi") => new() { ChatLogId = id, ChatType = 1, Message = message };
}
