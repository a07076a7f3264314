using MessagePack;
using MessagePack.Formatters;

namespace Velloran.Quorin.Api.Main.Shared.Resolvers;

/// <summary>
/// The registry of the game API's formatters: every record, record array, union and field enumeration of
/// the schema (<see cref="ApiTypeTable"/>) finds its formatter here, and every other type finds none. Each
/// formatter is made once per process, on the first request for its type, and shared.
/// </summary>
public sealed class ApiMessagePackResolver : IFormatterResolver
{
    public static readonly ApiMessagePackResolver Instance = new();

    private ApiMessagePackResolver()
    {
    }

    public IMessagePackFormatter<T>? GetFormatter<T>() => Slot<T>.Formatter;

    // The runtime fills each slot once, the first time its type is asked for; threads that ask meanwhile wait.
    private static class Slot<T>
    {
        public static readonly IMessagePackFormatter<T>? Formatter =
            ApiTypeTable.Contains(typeof(T)) ? ApiGeneratedFormatters.Instance.GetFormatter<T>() : null;
    }
}
