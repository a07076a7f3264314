/*
 * Adapts a delegate to KeepWaiting by negating its result.
 */
namespace Quorin.Engine.Routines;

/// <summary>Waits until the condition is true.</summary>
public sealed class WaitUntil(Func<bool> condition) : CustomYieldInstruction
{
    private readonly Func<bool> _condition = condition ?? throw new ArgumentNullException(nameof(condition));

    /// <summary>
    /// Nothing is cached: each read runs the delegate again.
    /// </summary>
    public override bool KeepWaiting => !_condition();
}
