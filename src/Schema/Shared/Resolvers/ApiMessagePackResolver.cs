using MessagePack;
using MessagePack.Formatters;

namespace Velloran.Quorin.Api.Main.Shared.Resolvers;

/// <summary>
/// The registry of the game API's formatters: every record, union, field enumeration and array of records or
/// union elements that a record holds finds its formatter here, and every other type finds none. Each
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
    // The generated registry knows these types and, of the others, only the string array that some fields
    // hold, which is left to the built-in formatters as every array of primitives is.
    private static class Slot<T>
    {
        public static readonly IMessagePackFormatter<T>? Formatter =
            typeof(T) == typeof(string[]) ? null : ApiGeneratedFormatters.Instance.GetFormatter<T>();
    }
}
