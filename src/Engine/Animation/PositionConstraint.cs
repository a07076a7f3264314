using System.Numerics;

namespace Quorin.Engine.Animation;

/// <summary>
/// Keeps its object at the weighted mean of its sources' world positions (only the position: rotation
/// and scale stay its own), every frame while <see cref="IsActive"/>. Destroyed sources drop out.
/// </summary>
public sealed class PositionConstraint : Behaviour
{
    private readonly List<(Transform Source, float Weight)> _sources = [];

    public bool IsActive { get; set; }

    public IReadOnlyList<(Transform Source, float Weight)> Sources => _sources;

    public void AddSource(Transform source, float weight = 1f)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (!(weight >= 0f) || !float.IsFinite(weight)) throw new ArgumentOutOfRangeException(nameof(weight), weight, "A weight is a finite number, 0 or more.");
        _sources.Add((source, weight));
    }

    protected internal override void LateUpdate() => Apply();

    /// <summary>Moves the object to its sources now (when active and any source has weight).</summary>
    public void Apply()
    {
        if (!IsActive) return;
        var sum = Vector3.Zero;
        var weights = 0f;
        foreach (var (source, weight) in _sources)
        {
            if (source == null) continue;
            sum += source.Position * weight;
            weights += weight;
        }
        if (weights > 0f) Transform.Position = sum / weights;
    }
}
