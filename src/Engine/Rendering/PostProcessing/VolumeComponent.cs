namespace Quorin.Engine.Rendering.PostProcessing;

/// <summary>One effect of a volume's profile; it acts only while <see cref="Active"/>.</summary>
public abstract class VolumeComponent
{
    public bool Active { get; set; } = true;
}
