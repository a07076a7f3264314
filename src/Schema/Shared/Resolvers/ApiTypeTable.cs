using System.Reflection;
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared.Resolvers;

/// <summary>
/// The types that the game API registry answers, in the order of their indices: the arrays of records and
/// union elements that a record or the envelope holds, the enumerations that are field types, the two unions,
/// then every record in the ordinal order of its name. The arrays of primitives and strings are left to the
/// serializer's built-in formatters.
/// </summary>
internal static class ApiTypeTable
{
    private static readonly Type[] Unions = [typeof(IRequest), typeof(IResponse)];

    /// <summary>Every record type of the schema.</summary>
    public static IReadOnlyList<Type> Records { get; } = typeof(ApiRequest).Assembly.GetTypes()
        .Where(t => t.IsDefined(typeof(MessagePackObjectAttribute)))
        .OrderBy(t => t.Name, StringComparer.Ordinal)
        .ToArray();

    /// <summary>The element types of the registered arrays.</summary>
    public static IReadOnlyList<Type> ArrayElements { get; } = FieldTypes()
        .Where(t => t.IsArray && (Records.Contains(t.GetElementType()) || Unions.Contains(t.GetElementType())))
        .Select(t => t.GetElementType()!)
        .Distinct()
        .OrderBy(t => t.Name, StringComparer.Ordinal)
        .ToArray();

    /// <summary>The enumerations that some field has as its type.</summary>
    public static IReadOnlyList<Type> Enumerations { get; } = FieldTypes()
        .Where(t => t.IsEnum)
        .Distinct()
        .OrderBy(t => t.FullName, StringComparer.Ordinal)
        .ToArray();

    /// <summary>All registered types; a type's position is its index.</summary>
    public static IReadOnlyList<Type> Types { get; } =
        [.. ArrayElements.Select(t => t.MakeArrayType()), .. Enumerations, .. Unions, .. Records];

    private static readonly HashSet<Type> Known = [.. Types];

    /// <summary>Whether the registry answers <paramref name="type"/>.</summary>
    public static bool Contains(Type type) => Known.Contains(type);

    private static IEnumerable<Type> FieldTypes() => Records
        .SelectMany(r => r.GetProperties())
        .Where(p => p.IsDefined(typeof(KeyAttribute)))
        .Select(p => p.PropertyType);
}
