/*
 * Maps 16 record types to one shared instance of their hand-written encoder. Of looks a type up by
 * exact match, so a derived type or one without an entry gives null and the caller has to take
 * another formatter. The table is filled once by the static initializer and only read afterwards.
 */
using Velloran.Quorin.Logic.Packet;

namespace Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;

/// <summary>The records whose encoders are written by hand, each with its encoder.</summary>
internal static class HandWrittenEncoders
{
    /// <summary>
    /// The values are typed object because each encoder implements the formatter interface for a
    /// different T, so a caller must cast to the one for the type it asked about. An encoder class
    /// takes effect through its entry here; the key must be the T of its HandWrittenEncoder, or
    /// that cast fails.
    /// </summary>
    private static readonly Dictionary<Type, object> ByType = new()
    {
        [typeof(TurnEndResponce)] = new TurnEndResponceEncoder(),
        [typeof(TurnBeginInfoResponce)] = new TurnBeginInfoResponceEncoder(),
        [typeof(OrderData)] = new OrderDataEncoder(),
        [typeof(CardInfo)] = new CardInfoEncoder(),
        [typeof(Packet_CardInfo)] = new Packet_CardInfoEncoder(),
        [typeof(Packet_ActionInfo)] = new Packet_ActionInfoEncoder(),
        [typeof(Packet_ActionInfo.EffectInfo)] = new EffectInfoEncoder(),
        [typeof(Packet_ActionInfo.TargetInfo)] = new TargetInfoEncoder(),
        [typeof(Packet_ActionInfo.PopParam)] = new PopParamEncoder(),
        [typeof(Packet_ActionInfo.AdditionalSyncParam)] = new AdditionalSyncParamEncoder(),
        [typeof(Packet_UnitInfo)] = new Packet_UnitInfoEncoder(),
        [typeof(BuffParameter)] = new BuffParameterEncoder(),
        [typeof(Packet_Location)] = new Packet_LocationEncoder(),
        [typeof(Packet_UniqueId)] = new Packet_UniqueIdEncoder(),
        [typeof(BattleCardParameter)] = new BattleCardParameterEncoder(),
        [typeof(CreateUnitInfo)] = new CreateUnitInfoEncoder(),
    };

    /// <summary>The encoder written by hand for the type; null when the generated one serves it.</summary>
    public static object? Of(Type type) => ByType.GetValueOrDefault(type);
}
