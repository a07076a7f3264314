using MessagePack;
using MessagePack.Formatters;
using MessagePack.Resolvers;

namespace Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;

/// <summary>
/// The battle messages' encoders: the serializer's built-in ones, the hub's argument lists, then the
/// battle message encoders, the first that knows a type. Each type's encoder is found once and kept in
/// a static field of its own, so that the many lookups of a message's nested records cost a field read.
/// </summary>
internal sealed class BattleFormatterResolver : IFormatterResolver
{
    public static readonly BattleFormatterResolver Instance = new();

    private static readonly IFormatterResolver[] Resolvers = [BuiltinResolver.Instance, BattleHubArgumentResolver.Instance, ApiMessagePackResolver.Instance];

    private BattleFormatterResolver()
    {
    }

    public IMessagePackFormatter<T>? GetFormatter<T>() => Cache<T>.Formatter;

    private static class Cache<T>
    {
        public static readonly IMessagePackFormatter<T>? Formatter = Resolvers.Select(resolver => resolver.GetFormatter<T>()).FirstOrDefault(formatter => formatter is not null);
    }
}
