using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Quorin.Engine;

/// <summary>
/// The templates declared with <see cref="TemplateAttribute"/> in the loaded assemblies that use the
/// engine, by path. An assembly is read once, on the first path missed after it was loaded; a
/// malformed or doubled declaration is a fault of the program and raised.
/// </summary>
internal static class DeclaredTemplates
{
    private static readonly Dictionary<string, MethodInfo> Builders = new(StringComparer.Ordinal);
    private static readonly HashSet<Assembly> Read = [];
    private static volatile bool _assembliesLoaded = true;

    static DeclaredTemplates() => AppDomain.CurrentDomain.AssemblyLoad += static (_, _) => _assembliesLoaded = true;

    /// <summary>The template declared at the path, or null. Callers hold the resources' lock.</summary>
    public static Template? Find(string path)
    {
        if (!Builders.ContainsKey(path)) ReadLoaded();
        return Builders.TryGetValue(path, out var builder) ? new Template(path, builder.CreateDelegate<Func<SceneObject>>()) : null;
    }

    /// <summary>Reads the assemblies loaded since the last read. Callers hold the resources' lock.</summary>
    public static void ReadLoaded()
    {
        if (!_assembliesLoaded) return;
        // Cleared first, so that an assembly loaded while these are read is read on the next miss.
        _assembliesLoaded = false;
        try
        {
            var engine = typeof(TemplateAttribute).Assembly;
            var engineName = engine.GetName().Name;
            foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            {
                if (assembly.IsDynamic || Read.Contains(assembly)) continue;
                if (assembly == engine || assembly.GetReferencedAssemblies().Any(name => name.Name == engineName))
                {
                    var builders = ReadAssembly(assembly);
                    foreach (var (path, builder) in builders)
                    {
                        if (Builders.TryGetValue(path, out var other)) throw Twice(path, other, builder);
                    }
                    foreach (var (path, builder) in builders) Builders.Add(path, builder);
                }
                Read.Add(assembly);
            }
        }
        catch
        {
            _assembliesLoaded = true;
            throw;
        }
    }

    private static Dictionary<string, MethodInfo> ReadAssembly(Assembly assembly)
    {
        var builders = new Dictionary<string, MethodInfo>(StringComparer.Ordinal);
        foreach (var method in MarkedMethods(assembly))
        {
            var declared = method.GetCustomAttributes<TemplateAttribute>().ToArray();
            if (declared.Length == 0) continue;
            var type = method.DeclaringType!;
            if (!method.IsStatic || method.ReturnType != typeof(SceneObject) || method.GetParameters().Length != 0 || type.ContainsGenericParameters)
                throw new InvalidOperationException($"The template builder {type.FullName}.{method.Name} is not a static, parameterless method of a closed type that returns a {nameof(SceneObject)}.");
            foreach (var template in declared)
            {
                if (!builders.TryAdd(template.Path, method)) throw Twice(template.Path, builders[template.Path], method);
            }
        }
        return builders;
    }

    /// <summary>
    /// The methods of the assembly that carry an attribute named as <see cref="TemplateAttribute"/>, found in
    /// its metadata's attribute table: loading every type's methods to ask each costs the start a large
    /// assembly's worth of reflection.
    /// </summary>
    private static unsafe IEnumerable<MethodInfo> MarkedMethods(Assembly assembly)
    {
        // Only dynamic assemblies have no metadata of their own, and those are not read.
        if (!assembly.TryGetRawMetadata(out var blob, out var length)) return [];
        var reader = new MetadataReader(blob, length);
        var module = assembly.ManifestModule;
        var methods = new List<MethodInfo>();
        foreach (var handle in reader.CustomAttributes)
        {
            var attribute = reader.GetCustomAttribute(handle);
            if (attribute.Parent.Kind != HandleKind.MethodDefinition || !IsTemplateAttribute(reader, attribute.Constructor)) continue;
            if (module.ResolveMethod(MetadataTokens.GetToken(attribute.Parent)) is MethodInfo method && !methods.Contains(method)) methods.Add(method);
        }
        return methods;
    }

    private static bool IsTemplateAttribute(MetadataReader reader, EntityHandle constructor)
    {
        var (name, space) = constructor.Kind switch
        {
            HandleKind.MethodDefinition => TypeName(reader, reader.GetMethodDefinition((MethodDefinitionHandle)constructor).GetDeclaringType()),
            HandleKind.MemberReference => reader.GetMemberReference((MemberReferenceHandle)constructor).Parent is { Kind: HandleKind.TypeReference } parent
                ? TypeName(reader, (TypeReferenceHandle)parent)
                : (default, default),
            _ => (default, default),
        };
        return !name.IsNil && reader.StringComparer.Equals(name, nameof(TemplateAttribute)) && reader.StringComparer.Equals(space, typeof(TemplateAttribute).Namespace!);
    }

    private static (StringHandle Name, StringHandle Namespace) TypeName(MetadataReader reader, TypeDefinitionHandle type)
    {
        var definition = reader.GetTypeDefinition(type);
        return (definition.Name, definition.Namespace);
    }

    private static (StringHandle Name, StringHandle Namespace) TypeName(MetadataReader reader, TypeReferenceHandle type)
    {
        var reference = reader.GetTypeReference(type);
        return (reference.Name, reference.Namespace);
    }

    private static InvalidOperationException Twice(string path, MethodInfo first, MethodInfo second) =>
        new($"The template \"{path}\" is declared twice: by {first.DeclaringType?.FullName}.{first.Name} and by {second.DeclaringType?.FullName}.{second.Name}.");
}
