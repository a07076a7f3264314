/*
 * Chooses a MessagePack formatter by comparing the requested type with the lists in
 * BattleMessageTypes. GetFormatter only reads FormatterCache, whose static field runs
 * CreateFormatter once for each T. A new record, enumeration, array or list type has to be entered
 * in those lists, or the answer is null.
 */
using MessagePack;
using MessagePack.Formatters;
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;

/// <summary>
/// The encoders of the battle messages: the records, the two unions, the enumerations on the battle
/// wire, the fixed-point value and the arrays and lists of records. Every other type gets none.
/// </summary>
public sealed class ApiMessagePackResolver : IFormatterResolver
{
    public static readonly ApiMessagePackResolver Instance = new();

    private ApiMessagePackResolver()
    {
    }

    public IMessagePackFormatter<T>? GetFormatter<T>() => FormatterCache<T>.Formatter;

    private static IMessagePackFormatter<T>? CreateFormatter<T>()
    {
        var type = typeof(T);
        // For a listed record a hand-written encoder wins; the generated one serves only where
        // there is none.
        if (BattleMessageTypes.Records.Contains(type))
            return (IMessagePackFormatter<T>?)HandWrittenEncoders.Of(type) ?? GeneratedMessagePackResolver.Instance.GetFormatter<T>();
        if (type == typeof(IBattleRequest))
            return (IMessagePackFormatter<T>)(object)new BattleRequestFormatter();
        if (type == typeof(IBattleResponce))
            return (IMessagePackFormatter<T>)(object)new BattleResponceFormatter();
        if (type == typeof(FixedValue1000))
            return (IMessagePackFormatter<T>)(object)new FixedValue1000Formatter();
        if (BattleMessageTypes.Enumerations.Contains(type))
            return Create<T>(typeof(GenericEnumFormatter<>), type);
        // The element type closes the generic formatter, so CardInfo[] gives ArrayFormatter of
        // CardInfo, which asks the options' resolver for CardInfo in turn.
        if (BattleMessageTypes.Arrays.Contains(type))
            return Create<T>(typeof(ArrayFormatter<>), type.GetElementType()!);
        if (BattleMessageTypes.Lists.Contains(type))
            return Create<T>(typeof(ListFormatter<>), type.GetGenericArguments()[0]);
        return null;
    }

    private static IMessagePackFormatter<T> Create<T>(Type formatter, Type argument) =>
        (IMessagePackFormatter<T>)Activator.CreateInstance(formatter.MakeGenericType(argument))!;

    private static class FormatterCache<T>
    {
        /// <summary>
        /// A null result is kept too, so an unlisted type is not searched again.
        /// </summary>
        public static readonly IMessagePackFormatter<T>? Formatter = CreateFormatter<T>();
    }
}
