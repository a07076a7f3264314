using System.Reflection;

namespace Quorin.Client.Tests.Seams;

/// <summary>Finds the interfaces that nothing real implements: seams that only a test could fill.</summary>
internal static class Implementers
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// The public interfaces among <paramref name="declared"/> that declare members and that no concrete
    /// class or struct among <paramref name="candidates"/> implements, by full name in ordinal order. A
    /// generic interface counts as implemented by any construction of it.
    /// </summary>
    public static List<string> Missing(IEnumerable<Type> declared, IEnumerable<Type> candidates)
    {
        var implemented = new HashSet<Type>();
        foreach (var type in candidates)
        {
            if (type.IsInterface || type.IsAbstract) continue;
            foreach (var face in type.GetInterfaces()) implemented.Add(face.IsGenericType ? face.GetGenericTypeDefinition() : face);
        }
        return [.. declared
            .Where(type => type.IsInterface && IsPublic(type) && type.GetMembers(Declared).Length > 0 && !implemented.Contains(type))
            .Select(type => type.FullName ?? type.Name)
            .Order(StringComparer.Ordinal)];
    }

    /// <summary>The types of the assemblies and of every assembly of ours they reference, directly or not.</summary>
    public static List<Type> TypesWithReferences(IEnumerable<Assembly> roots, string ownPrefix)
    {
        var seen = new Dictionary<string, Assembly>(StringComparer.Ordinal);
        var pending = new Stack<Assembly>(roots);
        while (pending.TryPop(out var assembly))
        {
            if (!seen.TryAdd(assembly.GetName().Name!, assembly)) continue;
            foreach (var reference in assembly.GetReferencedAssemblies())
            {
                if (reference.Name!.StartsWith(ownPrefix, StringComparison.Ordinal) && !seen.ContainsKey(reference.Name)) pending.Push(Assembly.Load(reference));
            }
        }
        return [.. seen.Values.SelectMany(assembly => assembly.GetTypes())];
    }

    private static bool IsPublic(Type type) => type.IsPublic || (type.IsNestedPublic && IsPublic(type.DeclaringType!));
}
