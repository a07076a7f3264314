namespace Quorin.Engine.Particles;

public enum AttachRole
{
    /// <summary>Where a beam or projectile leaves from.</summary>
    Sender,

    /// <summary>Where it arrives.</summary>
    Receiver,
}

/// <summary>
/// A point of an effect that the game pins to an object of the scene: while it has a
/// <see cref="Target"/>, its object stands at the target's world position every frame, and the systems
/// below it emit from there. An effect spans from its first sender to its first receiver this way.
/// </summary>
public sealed class EffectAttachPoint : Behaviour
{
    public AttachRole Role { get; set; }

    public Transform? Target
    {
        get;
        set
        {
            field = value;
            Follow();
        }
    }

    protected internal override void LateUpdate() => Follow();

    private void Follow()
    {
        if (Target != null && !IsDestroyed) Transform.Position = Target!.Position;
    }
}
