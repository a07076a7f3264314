using Microsoft.Data.Sqlite;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.MasterData.Tables;

namespace Quorin.Benchmarks;

/// <summary>The peer of the master lookups: the same skill card effect rows in an in-memory SQLite table.</summary>
internal static class SqlitePeer
{
    /// <summary>One column per record property, the primary key as the row id and an index on the group key.</summary>
    public static void Fill(SqliteConnection connection, SkillCardEffMasterTable table)
    {
        var properties = typeof(SkillCardEffMaster).GetProperties().OrderBy(p => p.MetadataToken).ToArray();
        var columns = string.Join(", ", properties.Select(p => p.Name == nameof(SkillCardEffMaster.SkillCardEffId)
            ? p.Name + " INTEGER PRIMARY KEY"
            : $"{p.Name} {ColumnType(p.PropertyType)}"));
        Execute(connection, $"CREATE TABLE skill_card_eff_m ({columns})");
        Execute(connection, "CREATE INDEX skill_card_eff_m_bind ON skill_card_eff_m (BindSkillCardId)");
        using var transaction = connection.BeginTransaction();
        using var insert = connection.CreateCommand();
        insert.CommandText = $"INSERT INTO skill_card_eff_m VALUES ({string.Join(", ", properties.Select((_, i) => "$p" + i))})";
        var parameters = properties.Select((_, i) => insert.Parameters.Add(new SqliteParameter { ParameterName = "$p" + i })).ToArray();
        foreach (var row in table.All)
        {
            for (var i = 0; i < properties.Length; i++)
                parameters[i].Value = Stored(properties[i].GetValue(row));
            insert.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    /// <summary>A prepared query with one parameter, $key.</summary>
    public static SqliteCommand Command(SqliteConnection connection, string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.Add("$key", SqliteType.Integer);
        command.Prepare();
        return command;
    }

    /// <summary>Runs the query for the key, reading every column of every row, and sums one whole-number column.</summary>
    public static long ReadRows(SqliteCommand command, int key, string column)
    {
        command.Parameters[0].Value = key;
        using var reader = command.ExecuteReader();
        var ordinal = reader.GetOrdinal(column);
        var values = new object[reader.FieldCount];
        long sum = 0;
        while (reader.Read())
        {
            reader.GetValues(values);
            sum += reader.GetInt64(ordinal);
        }
        return sum;
    }

    private static string ColumnType(Type type) =>
        type == typeof(string) ? "TEXT" : type == typeof(float) || type == typeof(decimal) ? "REAL" : "INTEGER";

    private static object Stored(object? value) => value switch
    {
        null => DBNull.Value,
        Enum e => Convert.ToInt64(e, System.Globalization.CultureInfo.InvariantCulture),
        bool b => b ? 1 : 0,
        DateTime d => d.Ticks,
        decimal m => (double)m,
        _ => value,
    };

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
