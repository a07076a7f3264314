using System.Collections.Concurrent;
using System.Reflection;

namespace Quorin.Engine.Animation;

/// <summary>Finds and calls the methods an animation event names on the behaviours of an object.</summary>
internal static class AnimationEventReceivers
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<(Type Type, string Name), MethodInfo?> Methods = new();

    /// <summary>Calls the event's method on every enabled behaviour of <paramref name="target"/> that has one; logs when none has.</summary>
    public static void Send(SceneObject target, AnimationEvent animationEvent, ViewAnimationClip clip)
    {
        var received = false;
        foreach (var component in target.Components.ToArray())
        {
            if (component is not Behaviour { IsActiveAndEnabled: true } behaviour) continue;
            if (Methods.GetOrAdd((behaviour.GetType(), animationEvent.FunctionName), static key => Find(key.Type, key.Name)) is not { } method) continue;
            received = true;
            try
            {
                method.Invoke(behaviour, Arguments(method, animationEvent));
            }
            catch (TargetInvocationException error)
            {
                World.Require().Report(error.InnerException ?? error, $"Animation event {animationEvent.FunctionName} of the clip \"{clip.Name}\" on \"{target.Name}\"");
            }
        }
        if (!received) EngineLog.Warning($"The animation event \"{animationEvent.FunctionName}\" of the clip \"{clip.Name}\" on \"{target.Name}\" has no receiver.");
    }

    /// <summary>The method of that name whose parameters an event can fill, each from another of its values, the one with the most parameters first.</summary>
    private static MethodInfo? Find(Type type, string name)
    {
        for (var current = type; current is not null && current != typeof(Behaviour); current = current.BaseType)
        {
            var method = current.GetMethods(Instance | BindingFlags.DeclaredOnly)
                .Where(m => m.Name == name && !m.IsGenericMethodDefinition && Fillable(m))
                .OrderByDescending(static m => m.GetParameters().Length)
                .FirstOrDefault();
            if (method is not null) return method;
        }
        return null;
    }

    private static bool Fillable(MethodInfo method)
    {
        var slots = method.GetParameters().Select(static p => SlotOf(p.ParameterType)).ToList();
        return slots.All(static s => s is not null) && slots.Distinct().Count() == slots.Count;
    }

    private static Slot? SlotOf(Type type) =>
        type == typeof(string) ? Slot.String
        : type == typeof(int) || type.IsEnum ? Slot.Int
        : type == typeof(float) ? Slot.Float
        : type == typeof(AnimationEvent) ? Slot.Event
        : null;

    private static object?[] Arguments(MethodInfo method, AnimationEvent animationEvent) =>
        [.. method.GetParameters().Select(p => SlotOf(p.ParameterType) switch
        {
            Slot.String => animationEvent.StringParameter,
            Slot.Int => p.ParameterType.IsEnum ? Enum.ToObject(p.ParameterType, animationEvent.IntParameter) : animationEvent.IntParameter,
            Slot.Float => animationEvent.FloatParameter,
            _ => (object)animationEvent,
        })];

    /// <summary>The value of an event a parameter takes.</summary>
    private enum Slot
    {
        String,
        Int,
        Float,
        Event,
    }
}
