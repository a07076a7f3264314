/*
 * Builds records for the round-trip tests by walking their keyed properties and drawing a value
 * that suits each property type. Make and Value call each other for nested records, lists and
 * union elements, while a depth count ends the descent. One Random serves all draws, so the same
 * seed and the same order of calls give the same record again; adding or moving a draw changes
 * what follows it.
 */
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.Schema.Tests;

/// <summary>
/// Fills records with seeded random values over the whole range of each field type: absent and
/// empty strings and lists, decimals with a scale, instants before 1970 and past 2106, odd offsets.
/// </summary>
internal sealed class RandomRecords(int seed)
{
    private const int MaxDepth = 3;
    private readonly Random random = new(seed);

    public object Make(Type type, int depth = 0)
    {
        // Properties without an integer key are not set and keep what the constructor gave them.
        var record = Activator.CreateInstance(type)!;
        foreach (var (_, property) in RecordTypes.Keyed(type))
        {
            property.SetValue(record, Value(property.PropertyType, depth));
        }

        return record;
    }

    private object? Value(Type type, int depth)
    {
        var nullable = Nullable.GetUnderlyingType(type);
        if (nullable is not null)
        {
            // The wrapped type is drawn through Value again, so a nullable covers the same range
            // as its plain form.
            return random.Next(3) == 0 ? null : Value(nullable, depth);
        }

        if (type == typeof(int)) return Integer(int.MinValue, int.MaxValue);
        if (type == typeof(long)) return random.NextInt64(long.MinValue, long.MaxValue);
        // Integer's two small ranges ignore the bounds given, so the cast can wrap in an unchecked
        // context: 69999 becomes 4463.
        if (type == typeof(short)) return (short)Integer(short.MinValue, short.MaxValue);
        if (type == typeof(byte)) return (byte)random.Next(256);
        if (type == typeof(bool)) return random.Next(2) == 1;
        if (type == typeof(double)) return (random.NextDouble() - 0.5) * Math.Pow(10, random.Next(-5, 12));
        if (type == typeof(decimal)) return Decimal();
        if (type == typeof(DateTime)) return Instant();
        if (type == typeof(DateTimeOffset)) return Reading();
        if (type == typeof(string)) return Text();
        if (type.IsEnum) return Enum.ToObject(type, Integer(-5, 200));
        if (type.IsArray) return List(type.GetElementType()!, depth);
        if (type == typeof(IRequest)) return UnionElement(new RequestUnionFormatter().Cases, depth);
        if (type == typeof(IResponse)) return UnionElement(new ResponseUnionFormatter().Cases, depth);
        // What is left is taken for a nested record. From depth 3 on it is null, which keeps
        // records that contain each other from recursing without end.
        return depth >= MaxDepth || random.Next(4) == 0 ? null : Make(type, depth + 1);
    }

    // Small values are favoured so that every integer form turns up, not only the 5-byte ones.
    private int Integer(int min, int max) => random.Next(4) switch
    {
        0 => random.Next(-40, 300),
        1 => random.Next(-70000, 70000),
        _ => (int)random.NextInt64(min, (long)max + 1),
    };

    private decimal Decimal()
    {
        var scale = (byte)random.Next(0, 8);
        // The scale moves the decimal point: low part 12345, middle part 0 and scale 2 give
        // 123.45.
        return new decimal(random.Next(), random.Next(100), 0, random.Next(2) == 1, scale);
    }

    private DateTime Instant()
    {
        var ticks = random.NextInt64(DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);
        if (random.Next(3) == 0)
        {
            // A third of the instants lose their fraction, so whole seconds turn up as well.
            ticks -= ticks % TimeSpan.TicksPerSecond;
        }

        return new DateTime(ticks, DateTimeKind.Utc);
    }

    private DateTimeOffset Reading()
    {
        // The upper bound of Next is exclusive; the added minute lets +14:00, the widest offset
        // allowed, occur.
        var offset = TimeSpan.FromMinutes(random.Next(-14 * 60, 14 * 60 + 1));
        // The UTC time is the ticks less the offset. Staying a day from both ends keeps it in
        // range, where the constructor would otherwise throw.
        var ticks = random.NextInt64(DateTime.MinValue.Ticks + TimeSpan.TicksPerDay, DateTime.MaxValue.Ticks - TimeSpan.TicksPerDay);
        return new DateTimeOffset(ticks, offset);
    }

    private object? UnionElement<TUnion>(IEnumerable<Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers.UnionCase<TUnion>> cases, int depth)
        where TUnion : class
    {
        var all = cases.ToArray();
        return random.Next(5) == 0 ? null : Make(all[random.Next(all.Length)].RecordType, depth + 1);
    }

    private string? Text() => random.Next(5) switch
    {
        0 => null,
        1 => "",
        2 => new string('x', random.Next(20, 300)),
        _ => "Quorin ユニット " + random.Next(),
    };

    private Array? List(Type element, int depth)
    {
        if (random.Next(4) == 0)
        {
            return null;
        }

        var list = Array.CreateInstance(element, random.Next(0, 4));
        for (var i = 0; i < list.Length; i++)
        {
            // A struct element that came out null becomes the struct's default; reference and
            // nullable elements stay null.
            list.SetValue(Value(element, depth + 1) ?? (element.IsValueType ? Activator.CreateInstance(element) : null), i);
        }

        return list;
    }
}
