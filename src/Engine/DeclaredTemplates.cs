using System.Reflection;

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
        if (!Builders.ContainsKey(path) && _assembliesLoaded) ReadNewAssemblies();
        return Builders.TryGetValue(path, out var builder) ? new Template(path, builder.CreateDelegate<Func<SceneObject>>()) : null;
    }

    private static void ReadNewAssemblies()
    {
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
        foreach (var type in Types(assembly))
        {
            foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!method.IsDefined(typeof(TemplateAttribute), inherit: false)) continue;
                if (!method.IsStatic || method.ReturnType != typeof(SceneObject) || method.GetParameters().Length != 0 || type.ContainsGenericParameters)
                    throw new InvalidOperationException($"The template builder {type.FullName}.{method.Name} is not a static, parameterless method of a closed type that returns a {nameof(SceneObject)}.");
                foreach (var declared in method.GetCustomAttributes<TemplateAttribute>())
                {
                    if (!builders.TryAdd(declared.Path, method)) throw Twice(declared.Path, builders[declared.Path], method);
                }
            }
        }
        return builders;
    }

    private static InvalidOperationException Twice(string path, MethodInfo first, MethodInfo second) =>
        new($"The template \"{path}\" is declared twice: by {first.DeclaringType?.FullName}.{first.Name} and by {second.DeclaringType?.FullName}.{second.Name}.");

    private static IEnumerable<Type> Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }
}
