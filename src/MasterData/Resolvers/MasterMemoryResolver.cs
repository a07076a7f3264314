using MessagePack;
using MessagePack.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>The formatters of the arrays of the 96 master record types: a table body is one such array.</summary>
public sealed class MasterMemoryResolver : IFormatterResolver
{
    public static readonly MasterMemoryResolver Instance = new();

    private MasterMemoryResolver()
    {
    }

    public IMessagePackFormatter<T>? GetFormatter<T>() => FormatterCache<T>.formatter;

    private static class FormatterCache<T>
    {
        // A type initialiser runs once, also when two threads ask at the same moment.
        public static readonly IMessagePackFormatter<T>? formatter =
            (IMessagePackFormatter<T>?)MasterMemoryResolverGetFormatterHelper.GetFormatter(typeof(T));
    }
}

/// <summary>Keys 0 to 95: the arrays of the record types in table order.</summary>
internal static class MasterMemoryResolverGetFormatterHelper
{
    private static readonly Dictionary<Type, int> lookup = Build();

    internal static object? GetFormatter(Type t) =>
        lookup.TryGetValue(t, out var key) && key is >= 0 and < 96 ? MemoryDatabase.Kinds[key].CreateArrayFormatter() : null;

    private static Dictionary<Type, int> Build()
    {
        var map = new Dictionary<Type, int>(96);
        for (var key = 0; key < MemoryDatabase.Kinds.Length; key++)
        {
            map.Add(MemoryDatabase.Kinds[key].RecordType.MakeArrayType(), key);
        }
        return map;
    }
}
