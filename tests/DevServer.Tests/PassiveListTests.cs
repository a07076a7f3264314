/*
 * Writes unit passives through Holdings or straight into SQL and reads them back, so that reuse of
 * an already parsed text cannot hand one unit's list to another or return a stale one. Each test
 * works in a temporary database with a player row of its own.
 */
using Quorin.DevServer.Players;

namespace Quorin.DevServer.Tests;

/// <summary>The units' passives read back as the last write left them, though each stored text is parsed once.</summary>
public sealed class PassiveListTests : IDisposable
{
    private readonly TemporaryPlayerDatabase _players = new("quorin-passives-");

    public void Dispose() => _players.Dispose();

    [Fact]
    public async Task A_units_passives_read_after_a_write_are_the_written_ones_and_a_unit_of_the_old_list_keeps_it()
    {
        using var sql = await _players.Database.BeginAsync();
        sql.Execute("INSERT INTO players (user_id, install_uuid, user_code, name, tutorial_status, profile_icon_id, created_at) VALUES (7, 'install-7', 'CODE7', 'Player', 0, 1, 0)");
        var holdings = new Holdings(sql, 7);
        PassiveRow[] first = [new(11, 1, 0), new(12, 2, 0)];
        // Both units start from the same list, and so from the same stored text, which is the case
        // where a shared parsed list could leak a change.
        var changed = holdings.AddUnit(1, 1, 0, 1, first);
        var kept = holdings.AddUnit(1, 1, 0, 1, first);
        var before = holdings.Units().Single(u => u.OwnedId == changed);

        holdings.UpdateUnit(before with { Passives = [new(11, 1, 1, [new CandidateRow(13, 1)]), new(12, 2, 1)] });
        var units = holdings.Units().ToDictionary(u => u.OwnedId);

        // The row read earlier must keep its old list after the update; a list changed in place
        // would fail here.
        Assert.Equal(first, before.Passives);
        // The first passive gains candidate 13, while the second was written without candidates
        // and reads back as null, not as an empty list.
        Assert.Equal([(11L, 1, 1, (long?)13), (12L, 2, 1, null)], units[changed].Passives.Select(p => (p.Id, p.Level, p.Rerolls, p.Candidates?.Single().Id)));
        Assert.Equal(first, units[kept].Passives);
    }

    [Fact]
    public async Task A_stored_text_this_process_never_wrote_is_read_whole()
    {
        using var sql = await _players.Database.BeginAsync();
        sql.Execute("INSERT INTO players (user_id, install_uuid, user_code, name, tutorial_status, profile_icon_id, created_at) VALUES (8, 'install-8', 'CODE8', 'Player', 0, 1, 0)");
        // Plain SQL bypasses Holdings, so the text has to be parsed from the column, nested
        // candidates included.
        sql.Execute("""INSERT INTO units (user_id, unit_id, level, special_card_id, special_level, passives) VALUES (8, 1, 1, 0, 1, '[{"Id":21,"Level":3,"Rerolls":2,"Candidates":[{"Id":22,"Level":1}]}]')""");

        var passive = Assert.Single(Assert.Single(new Holdings(sql, 8).Units()).Passives);

        Assert.Equal((21L, 3, 2, 22L), (passive.Id, passive.Level, passive.Rerolls, Assert.Single(passive.Candidates!).Id));
    }
}
