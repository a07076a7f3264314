using Quorin.DevServer.Players;

namespace Quorin.DevServer.Tests;

/// <summary>
/// Write sessions that wait together share one transaction: each keeps or undoes only its own work, a
/// caller hears of its session once that work is committed, and a session that ends the shared
/// transaction fails with the sessions that ran in it before, whose work is gone.
/// </summary>
public sealed class SharedWriteTests : IDisposable
{
    private readonly TemporaryPlayerDatabase _store = new("quorin-shared-writes-");

    private PlayerDatabase Database => _store.Database;

    public void Dispose() => _store.Dispose();

    private enum Ending
    {
        Commits,
        Throws,
        LeavesUncommitted,
        CommitsThenThrows,
        SavesThenUndoesPart,
    }

    [Fact]
    public async Task Each_session_of_a_group_keeps_or_undoes_only_its_own_work()
    {
        Ending[] endings = [Ending.Commits, Ending.Throws, Ending.Commits, Ending.LeavesUncommitted, Ending.CommitsThenThrows, Ending.SavesThenUndoesPart, Ending.Commits];
        var writes = await Grouped(endings.Select((ending, index) => (Func<SqlSession, int>)(sql => Write(sql, index, ending))).ToList());

        for (var i = 0; i < endings.Length; i++)
        {
            var failed = writes[i].IsFaulted;
            Assert.Equal(endings[i] is Ending.Throws or Ending.CommitsThenThrows, failed);
        }
        // A commit keeps the work even when the session throws after it; a part undone to a saved point is gone.
        Assert.Equal(["0", "2", "4", "5a", "6"], await Lines());
    }

    [Fact]
    public async Task A_session_that_ends_the_shared_transaction_fails_with_those_before_it_whose_work_is_gone()
    {
        // The statements are prepared first, so that the group's sessions run in one group's time.
        await Database.WriteAsync(sql => Write(sql, -1, Ending.LeavesUncommitted));
        var writes = await Grouped(
        [
            sql => Write(sql, 0, Ending.Commits),
            sql => Write(sql, 1, Ending.Commits),
            sql =>
            {
                sql.Execute("ROLLBACK");
                return 2;
            },
            sql => Write(sql, 3, Ending.Commits),
        ]);

        Assert.True(writes[2].IsFaulted);
        Assert.Equal(3, await writes[3]);
        // Whichever sessions shared the lost transaction, none is answered as written without its line.
        var lines = await Lines();
        for (var i = 0; i < 2; i++) Assert.Equal(!writes[i].IsFaulted, lines.Contains(i.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Contains("3", lines);
    }

    [Fact]
    public async Task A_caller_hears_of_its_session_only_once_the_group_has_committed()
    {
        // Every session of the group reads from a read connection that only sees commits: none sees an answered session missing.
        var answered = await Grouped([.. Enumerable.Range(0, 20).Select(i => (Func<SqlSession, int>)(sql => Write(sql, i, Ending.Commits)))]);
        foreach (var write in answered)
        {
            var index = await write;
            Assert.Contains(index.ToString(System.Globalization.CultureInfo.InvariantCulture), await Lines());
        }
    }

    /// <summary>Runs the works as one group: they are asked for while a held session keeps the writer busy.</summary>
    private async Task<List<Task<int>>> Grouped(List<Func<SqlSession, int>> works)
    {
        List<Task<int>> writes;
        using (var held = await Database.BeginAsync())
        {
            writes = [.. works.Select(work => Database.WriteAsync(work))];
            await Task.Delay(50);
            Assert.All(writes, write => Assert.False(write.IsCompleted));
        }
        try
        {
            await Task.WhenAll(writes).WaitAsync(TimeSpan.FromSeconds(10));
        }
        catch (Exception) when (writes.All(w => w.IsCompleted))
        {
            // The failures are looked at one by one.
        }
        return writes;
    }

    private static int Write(SqlSession sql, int index, Ending ending)
    {
        var text = index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Insert(sql, ending == Ending.SavesThenUndoesPart ? text + "a" : text);
        switch (ending)
        {
            case Ending.Throws:
                throw new InvalidOperationException("refused");
            case Ending.LeavesUncommitted:
                return index;
            case Ending.SavesThenUndoesPart:
                sql.Save("part");
                Insert(sql, text + "b");
                sql.RollBackTo("part");
                break;
        }
        sql.Commit();
        if (ending == Ending.CommitsThenThrows) throw new InvalidOperationException("after the commit");
        return index;
    }

    private static void Insert(SqlSession sql, string message) =>
        sql.Execute("INSERT INTO chat_lines (guild_id, chat_type, message, sent_at) VALUES (0, 0, $message, 0)", ("$message", message));

    private async Task<List<string>> Lines()
    {
        using var read = await Database.BeginReadAsync();
        return read.Query("SELECT message FROM chat_lines ORDER BY chat_log_id", row => row.GetString(0));
    }
}
