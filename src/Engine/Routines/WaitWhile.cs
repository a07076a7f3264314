/*
 * Adapts a delegate to KeepWaiting, passing its result through unchanged.
 */
namespace Quorin.Engine.Routines;

/// <summary>Waits while the condition is true.</summary>
public sealed class WaitWhile(Func<bool> condition) : CustomYieldInstruction
{
    /// <summary>
    /// Null fails at construction, not at the first KeepWaiting read.
    /// </summary>
    private readonly Func<bool> _condition = condition ?? throw new ArgumentNullException(nameof(condition));

    public override bool KeepWaiting => _condition();
}
