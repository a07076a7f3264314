using System.Reflection;
using MessagePack;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.Schema.Tests;

/// <summary>
/// The types that the game API registry answers, found by reflection over a schema assembly, in the order of
/// the generated registry's indices: the arrays of records and union elements that a record or the envelope
/// holds, the enumerations that are field types, the two unions, then every record in the ordinal order of its
/// name. The arrays of primitives and strings are left to the serializer's built-in formatters.
/// </summary>
internal sealed class ApiTypeTable
{
    public ApiTypeTable(Assembly schema)
    {
        Type[] unions = [schema.GetType(typeof(IRequest).FullName!)!, schema.GetType(typeof(IResponse).FullName!)!];
        Records = schema.GetTypes()
            .Where(t => t.IsDefined(typeof(MessagePackObjectAttribute)))
            .OrderBy(t => t.Name, StringComparer.Ordinal)
            .ToArray();
        var fieldTypes = Records
            .SelectMany(r => r.GetProperties())
            .Where(p => p.IsDefined(typeof(KeyAttribute)))
            .Select(p => p.PropertyType)
            .ToArray();
        ArrayElements = fieldTypes
            .Where(t => t.IsArray && (Records.Contains(t.GetElementType()) || unions.Contains(t.GetElementType())))
            .Select(t => t.GetElementType()!)
            .Distinct()
            .OrderBy(t => t.Name, StringComparer.Ordinal)
            .ToArray();
        Enumerations = fieldTypes
            .Where(t => t.IsEnum)
            .Distinct()
            .OrderBy(t => t.FullName, StringComparer.Ordinal)
            .ToArray();
        Types = [.. ArrayElements.Select(t => t.MakeArrayType()), .. Enumerations, .. unions, .. Records];
        FieldTypes = fieldTypes;
    }

    /// <summary>The table of the schema the tests run against.</summary>
    public static ApiTypeTable Schema { get; } = new(typeof(ApiRequest).Assembly);

    /// <summary>Every record type of the schema.</summary>
    public IReadOnlyList<Type> Records { get; }

    /// <summary>The element types of the registered arrays.</summary>
    public IReadOnlyList<Type> ArrayElements { get; }

    /// <summary>The enumerations that some field has as its type.</summary>
    public IReadOnlyList<Type> Enumerations { get; }

    /// <summary>All registered types; a type's position is its index.</summary>
    public IReadOnlyList<Type> Types { get; }

    /// <summary>The type of every keyed field of every record.</summary>
    public IReadOnlyList<Type> FieldTypes { get; }
}
