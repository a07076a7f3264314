/*
 * Runs single SQL statements through `PlayerDatabase.WriteAsync` on a temporary database and
 * checks the values, row counts and exceptions that come back. Each test passes one delegate and
 * asserts on what it returns or throws. The temporary store belongs to the test instance and is
 * disposed with it, so rows don't carry over from test to test.
 */
using Microsoft.Data.Sqlite;
using Quorin.DevServer.Players;

namespace Quorin.DevServer.Tests;

/// <summary>
/// The writer's statements run straight on SQLite answer as commands do: the values each kind of
/// parameter stores, the rows changed, a refused row, and a statement whose values a command must bind.
/// </summary>
public sealed class DirectStatementTests : IDisposable
{
    private readonly TemporaryPlayerDatabase _store = new("quorin-direct-");

    private PlayerDatabase Database => _store.Database;

    public void Dispose() => _store.Dispose();

    /// <summary>
    /// The second column is the value read back: integers of any width and `true` return as `long`,
    /// while a decimal returns as the text "2.5".
    /// </summary>
    public static TheoryData<object?, object?> Values => new()
    {
        { 7L, 7L },
        { 7, 7L },
        { (short)7, 7L },
        { (byte)7, 7L },
        { true, 1L },
        { 2.5, 2.5 },
        { "text ünïcode", "text ünïcode" },
        { new byte[] { 1, 2, 3 }, new byte[] { 1, 2, 3 } },
        { null, null },
        { 2.5m, "2.5" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public async Task A_value_is_bound_and_read_back_as_a_command_binds_and_reads_it(object? value, object? stored)
    {
        var read = await Database.WriteAsync(sql => sql.Scalar<object>("SELECT $value", ("$value", value)));

        Assert.Equal(stored, read);
    }

    [Fact]
    public async Task Rows_changed_are_counted_and_a_read_counts_none()
    {
        var (inserted, updated, none, selected) = await Database.WriteAsync(sql =>
        {
            // `json_each` yields three rows with `sent_at` 1, 2 and 3, so the update from 2
            // changes two of them and the one above 9 changes none.
            var inserted = sql.Execute("INSERT INTO chat_lines (guild_id, chat_type, message, sent_at) SELECT 0, 0, 'x', value FROM json_each('[1,2,3]')");
            var updated = sql.Execute("UPDATE chat_lines SET message = 'y' WHERE sent_at >= $from", ("$from", 2));
            var none = sql.Execute("UPDATE chat_lines SET message = 'z' WHERE sent_at > $from", ("$from", 9));
            return (inserted, updated, none, sql.Execute("SELECT * FROM chat_lines"));
        });

        Assert.Equal((3, 2, 0, -1), (inserted, updated, none, selected));
    }

    [Fact]
    public async Task A_refused_row_fails_as_SQLite_refuses_it_and_the_session_goes_on()
    {
        var (code, after) = await Database.WriteAsync(sql =>
        {
            var refused = Assert.Throws<SqliteException>(() => sql.Execute("INSERT INTO units (user_id, unit_id, level, special_card_id, special_level, passives) VALUES ($id, 1, 1, 0, 1, '[]')", ("$id", 424242)));
            // Counting in the same session shows that it still works after the refusal and that no
            // row was kept; 19 is SQLite's constraint error.
            return (refused.SqliteErrorCode, sql.Scalar<long>("SELECT COUNT(*) FROM units"));
        });

        Assert.Equal(19, code);
        Assert.Equal(0, after);
    }

    [Fact]
    public async Task A_parameter_left_out_is_refused_as_a_command_refuses_it()
    {
        // The statement names `$m`, but only `$id` is supplied.
        await Assert.ThrowsAsync<InvalidOperationException>(() =>
            Database.WriteAsync(sql => sql.Execute("UPDATE chat_lines SET message = $m WHERE chat_log_id = $id", ("$id", 1))));
    }
}
