using MessagePack;
using MessagePack.Formatters;
using MessagePack.Resolvers;

namespace Velloran.Quorin.MasterData;

/// <summary>
/// The serializer's standard resolver, reached only when a formatter is first asked for: making
/// it builds the serializer's dynamic formatters, which a database whose tables are decoded on
/// first use does not need while it is read.
/// </summary>
internal sealed class StandardResolverOnFirstUse : IFormatterResolver
{
    public static readonly StandardResolverOnFirstUse Instance = new();

    private StandardResolverOnFirstUse()
    {
    }

    public IMessagePackFormatter<T>? GetFormatter<T>() => StandardResolver.Instance.GetFormatter<T>();
}
