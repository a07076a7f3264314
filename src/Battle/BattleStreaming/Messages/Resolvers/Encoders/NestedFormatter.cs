using MessagePack;
using MessagePack.Formatters;

namespace Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;

/// <summary>
/// The battle encoder of one member type, looked up once: an encoder written by hand reads it as a
/// plain static field, where the generated ones ask the options' resolver for it at every member.
/// </summary>
internal static class NestedFormatter<T>
{
    public static readonly IMessagePackFormatter<T> Instance = BattleFormatterResolver.Instance.GetFormatterWithVerify<T>();
}
