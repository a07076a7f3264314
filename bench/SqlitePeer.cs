using System.Linq.Expressions;
using System.Reflection;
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

    /// <summary>Runs the query for the key, building each row's record with <paramref name="map"/>, and sums the rows' effect values.</summary>
    public static long ReadRecords(SqliteCommand command, int key, Func<SqliteDataReader, SkillCardEffMaster> map)
    {
        command.Parameters[0].Value = key;
        using var reader = command.ExecuteReader();
        long sum = 0;
        while (reader.Read()) sum += map(reader).EffectValue;
        return sum;
    }

    /// <summary>Runs the query for the key and sums its first column, a whole number.</summary>
    public static long ReadColumn(SqliteCommand command, int key)
    {
        command.Parameters[0].Value = key;
        using var reader = command.ExecuteReader();
        long sum = 0;
        while (reader.Read()) sum += reader.GetInt64(0);
        return sum;
    }

    /// <summary>
    /// A compiled mapper from a row of <c>SELECT *</c> over the table <see cref="Fill"/> made to its record:
    /// the constructor called with each column read by its typed getter, as a hand-written data layer does.
    /// </summary>
    public static Func<SqliteDataReader, SkillCardEffMaster> RowMapper()
    {
        var columns = typeof(SkillCardEffMaster).GetProperties().OrderBy(p => p.MetadataToken).Select(p => p.Name).ToList();
        var constructor = typeof(SkillCardEffMaster).GetConstructors().Single();
        var reader = Expression.Parameter(typeof(SqliteDataReader), "reader");
        var arguments = constructor.GetParameters().Select(parameter =>
        {
            var ordinal = Expression.Constant(columns.FindIndex(name => string.Equals(name, parameter.Name, StringComparison.OrdinalIgnoreCase)));
            return Read(reader, ordinal, parameter.ParameterType);
        });
        return Expression.Lambda<Func<SqliteDataReader, SkillCardEffMaster>>(Expression.New(constructor, arguments), reader).Compile();
    }

    private static Expression Read(ParameterExpression reader, ConstantExpression ordinal, Type type)
    {
        var stored = type.IsEnum ? Enum.GetUnderlyingType(type) : type;
        var getter = stored == typeof(int) ? nameof(SqliteDataReader.GetInt32)
            : stored == typeof(long) ? nameof(SqliteDataReader.GetInt64)
            : stored == typeof(bool) ? nameof(SqliteDataReader.GetBoolean)
            : stored == typeof(float) ? nameof(SqliteDataReader.GetFloat)
            : stored == typeof(string) ? nameof(SqliteDataReader.GetString)
            : throw new NotSupportedException($"No column reader for {type}.");
        Expression value = Expression.Call(reader, typeof(SqliteDataReader).GetMethod(getter, BindingFlags.Public | BindingFlags.Instance, [typeof(int)])!, ordinal);
        return type.IsEnum ? Expression.Convert(value, type) : value;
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
