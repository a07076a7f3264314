namespace Quorin.Engine.Routines;

/// <summary>A wait a routine yields; the routine goes on in the first routine stage in which <see cref="KeepWaiting"/> is false (at once when it already is).</summary>
public abstract class CustomYieldInstruction
{
    public abstract bool KeepWaiting { get; }
}
