/*
 * Finds the schema's records by reflection, so a new type with the MessagePackObject attribute
 * joins the tests by itself. Keyed is the base of HasFields and SlotCount.
 */
using System.Reflection;
using MessagePack;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.Schema.Tests;

/// <summary>The record types of the schema assembly and their keyed properties.</summary>
internal static class RecordTypes
{
    /// <summary>
    /// Ordinal order by name keeps the sequence independent of culture.
    /// </summary>
    public static readonly Type[] All = typeof(ApiRequest).Assembly.GetTypes()
        .Where(t => t.GetCustomAttribute<MessagePackObjectAttribute>() is not null)
        .OrderBy(t => t.Name, StringComparer.Ordinal)
        .ToArray();

    /// <summary>
    /// String keys have no IntKey and drop out with the unkeyed properties.
    /// </summary>
    public static IEnumerable<(int Key, PropertyInfo Property)> Keyed(Type type) => type.GetProperties()
        .Select(p => (Key: p.GetCustomAttribute<KeyAttribute>()?.IntKey, Property: p))
        .Where(x => x.Key is not null)
        .Select(x => (x.Key!.Value, x.Property))
        .OrderBy(x => x.Item1);

    public static bool HasFields(Type type) => Keyed(type).Any();

    /// <summary>
    /// Gaps count too: keys 0 and 3 need 4 slots, and no keys need 0.
    /// </summary>
    public static int SlotCount(Type type) => Keyed(type).Select(x => x.Key + 1).DefaultIfEmpty(0).Max();
}
