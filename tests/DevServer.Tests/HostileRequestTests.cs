using System.Collections;
using System.Reflection;
using Grpc.Core;
using Quorin.DevServer.Game;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Tests;

/// <summary>
/// Every request type the server answers, sent with the values no game sends: nulls where lists and
/// records belong, numbers at their extremes, enumeration values of no known member, names that
/// climb out of folders. Each call is answered or refused with a status of its own, never with a
/// server error, and the server answers the player afterwards.
/// </summary>
public sealed class HostileRequestTests : ServerTest
{
    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        // The parts of composite requests are sent inside them.
        foreach (var handler in GameRequestHandlers.All.Where(h => typeof(IRequest).IsAssignableFrom(h.RequestType)))
        {
            foreach (var fill in Enum.GetNames<Fill>()) cases.Add(handler.RequestType.Name, fill);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_request_with_hostile_values_is_answered_or_refused_but_never_fails_the_server(string requestType, string fill)
    {
        var type = GameRequestHandlers.All.Select(h => h.RequestType).Single(t => t.Name == requestType);
        var request = (IRequest)Filled(type, Enum.Parse<Fill>(fill), depth: 0)!;
        try
        {
            await Client.CallAsync(Player.Token, request);
        }
        catch (RpcException refused)
        {
            Assert.True(refused.StatusCode is not (StatusCode.Internal or StatusCode.Unknown), $"{requestType} ({fill}) failed the server: {refused.Status.Detail}");
        }
        Assert.NotEmpty((await Client.CallAsync(Player.Token, new UserStatusRequest())).ResList!);
    }

    private enum Fill
    {
        Nulls,
        MinusOne,
        Largest,
        Smallest,
    }

    private static object? Filled(Type type, Fill fill, int depth)
    {
        if (type == typeof(string)) return fill == Fill.Nulls ? null : "../../etc/passwd\0%2e%2e%2f";
        if (type == typeof(bool)) return fill != Fill.Nulls;
        if (type.IsEnum) return fill == Fill.Nulls ? Activator.CreateInstance(type) : Enum.ToObject(type, fill == Fill.Smallest ? -999 : 999);
        if (type.IsPrimitive) return Number(type, fill);
        if (Nullable.GetUnderlyingType(type) is { } inner) return fill == Fill.Nulls ? null : Filled(inner, fill, depth);
        if (fill == Fill.Nulls || depth > 3) return type.IsValueType ? Activator.CreateInstance(type) : null;
        if (type.IsArray)
        {
            var array = Array.CreateInstance(type.GetElementType()!, 2);
            array.SetValue(Filled(type.GetElementType()!, fill, depth + 1), 0);
            return array;
        }
        if (type.IsGenericType && typeof(IList).IsAssignableFrom(type))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            list.Add(Filled(type.GetGenericArguments()[0], fill, depth + 1));
            return list;
        }
        if (type.IsAbstract || type.IsInterface || type.GetConstructor(Type.EmptyTypes) is null) return null;
        var value = Activator.CreateInstance(type)!;
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.CanWrite && p.GetIndexParameters().Length == 0))
        {
            property.SetValue(value, Filled(property.PropertyType, fill, depth + 1));
        }
        return value;
    }

    private static object Number(Type type, Fill fill)
    {
        var field = fill switch
        {
            Fill.Largest => "MaxValue",
            Fill.Smallest => "MinValue",
            _ => null,
        };
        return field is null
            ? Convert.ChangeType(type == typeof(byte) || type == typeof(ushort) || type == typeof(uint) || type == typeof(ulong) ? 0 : -1, type, System.Globalization.CultureInfo.InvariantCulture)
            : type.GetField(field)!.GetValue(null)!;
    }
}
