/*
 * Encodes the join and rejoin argument lists as MessagePack arrays of four elements, and the
 * rejoin's answer as an array of IBattleResponce. The resolver picks the formatter by exact type.
 * Both argument formatters share ArgumentList: ReadHeader opens the array and raises the reader's
 * depth, the formatter reads what is present, and SkipRest passes over the surplus and lowers the
 * depth again. The two calls must stay paired, with the reads between them in the order of the
 * writes.
 */
using MessagePack;
using MessagePack.Formatters;

namespace Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;

/// <summary>
/// The encoders of the hub's argument lists and of the rejoin's answer. An argument list is an array
/// of its arguments in order; a missing trailing element reads as nil or 0, and elements past the
/// known ones are skipped.
/// </summary>
public sealed class BattleHubArgumentResolver : IFormatterResolver
{
    public static readonly BattleHubArgumentResolver Instance = new();

    private BattleHubArgumentResolver()
    {
    }

    public IMessagePackFormatter<T>? GetFormatter<T>()
    {
        // The element formatter for IBattleResponce is not chosen here; ArrayFormatter looks it up
        // in the resolver of the options in use. For other types the null passes through the cast
        // as null, which lets BattleFormatterResolver ask its next resolver.
        object? formatter = typeof(T) == typeof(BattleHubJoinArguments) ? new BattleHubJoinArgumentsFormatter()
            : typeof(T) == typeof(BattleHubReJoinArguments) ? new BattleHubReJoinArgumentsFormatter()
            : typeof(T) == typeof(IBattleResponce[]) ? new ArrayFormatter<IBattleResponce>()
            : null;
        return formatter as IMessagePackFormatter<T>;
    }
}

/// <summary>The frame of an argument list: its header, the depth guard and the skipping of unknown trailing elements.</summary>
internal static class ArgumentList
{
    /// <summary>
    /// Serves both as the header written and as the index of the first unknown element, so both
    /// lists must keep four arguments.
    /// </summary>
    public const int Count = 4;

    public static int ReadHeader(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        var count = reader.ReadArrayHeader();
        // Throws once the nesting passes the limit set in the options' security.
        options.Security.DepthStep(ref reader);
        return count;
    }

    public static void SkipRest(ref MessagePackReader reader, int count)
    {
        // With a count of 6, elements 4 and 5 are skipped; with 2, the loop does not run.
        for (var i = Count; i < count; i++) reader.Skip();
        reader.Depth--;
    }
}

internal sealed class BattleHubJoinArgumentsFormatter : IMessagePackFormatter<BattleHubJoinArguments?>
{
    public void Serialize(ref MessagePackWriter writer, BattleHubJoinArguments? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteArrayHeader(ArgumentList.Count);
        writer.Write(value.RoomId);
        writer.Write(value.BattleType);
        writer.Write(value.BattleDeckId);
        // The deck is a nested record that this resolver does not serve itself, so the options'
        // resolver must know BattleTeamParameter or this throws.
        options.Resolver.GetFormatterWithVerify<BattleTeamParameter?>().Serialize(ref writer, value.DebugFormInfo, options);
    }

    public BattleHubJoinArguments? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        // Nil has no array header, so it is handled before ReadHeader and leaves the depth
        // untouched.
        if (reader.TryReadNil()) return null;
        var count = ArgumentList.ReadHeader(ref reader, options);
        // A list of two elements gives the room and battle type, then deck 0 and a null team.
        var roomId = count > 0 ? reader.ReadString() : null;
        var battleType = count > 1 ? reader.ReadInt32() : 0;
        var deckId = count > 2 ? reader.ReadInt32() : 0;
        var team = count > 3 ? options.Resolver.GetFormatterWithVerify<BattleTeamParameter?>().Deserialize(ref reader, options) : null;
        ArgumentList.SkipRest(ref reader, count);
        return new BattleHubJoinArguments(roomId, battleType, deckId, team);
    }
}

internal sealed class BattleHubReJoinArgumentsFormatter : IMessagePackFormatter<BattleHubReJoinArguments?>
{
    public void Serialize(ref MessagePackWriter writer, BattleHubReJoinArguments? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteArrayHeader(ArgumentList.Count);
        writer.Write(value.RoomId);
        writer.Write(value.BattleType);
        writer.Write(value.BattleDeckId);
        writer.Write(value.ResponceId);
    }

    public BattleHubReJoinArguments? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil()) return null;
        var count = ArgumentList.ReadHeader(ref reader, options);
        var roomId = count > 0 ? reader.ReadString() : null;
        var battleType = count > 1 ? reader.ReadInt32() : 0;
        var deckId = count > 2 ? reader.ReadInt32() : 0;
        // The fourth slot is an integer here but a deck record in the join list, so the two lists
        // are not interchangeable.
        var responceId = count > 3 ? reader.ReadInt32() : 0;
        ArgumentList.SkipRest(ref reader, count);
        return new BattleHubReJoinArguments(roomId, battleType, deckId, responceId);
    }
}
