/*
 * Finds by reflection which frame methods a behaviour's type overrides and caches the answer per
 * type, so later instances cost the constructor a lookup.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quorin.Engine;

/// <summary>Which per-frame methods a behaviour type overrides, so the loop calls only those.</summary>
internal sealed record BehaviourCallbacks(bool Update, bool LateUpdate, bool FixedUpdate)
{
    private static readonly ConcurrentDictionary<Type, BehaviourCallbacks> Cache = new();

    public static BehaviourCallbacks Of(Type type) => Cache.GetOrAdd(type, static t => new(
        Overrides(t, nameof(Behaviour.Update)),
        Overrides(t, nameof(Behaviour.LateUpdate)),
        Overrides(t, nameof(Behaviour.FixedUpdate))));

    private static bool Overrides(Type type, string name)
    {
        // The empty parameter list keeps a subclass's own overload, such as Update(int), from
        // matching.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // An override inherited from an intermediate base class counts too.
        return method is not null && method.DeclaringType != typeof(Behaviour);
    }
}
