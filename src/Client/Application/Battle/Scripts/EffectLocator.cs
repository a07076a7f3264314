using Quorin.Engine;

namespace Quorin;

/// <summary>The reference points over one side of the field that skill timelines aim at: its centre, one anchor per lane and one per line of cells.</summary>
public sealed class EffectLocator : Behaviour
{
    /// <summary>One anchor per value of a cell's X; set in the scene.</summary>
    public Transform[] _rows { get; set; } = [];

    /// <summary>One anchor per value of a cell's Y; set in the scene.</summary>
    public Transform[] _columns { get; set; } = [];

    /// <summary>The centre of the side; set in the scene.</summary>
    public Transform? _center { get; set; }

    public Transform? Center => _center;

    /// <summary>The anchor of <paramref name="y"/>; callers pass a cell's X.</summary>
    public Transform GetRow(int y) => _rows[y];

    /// <summary>The anchor of <paramref name="x"/>; callers pass a cell's Y.</summary>
    public Transform GetColumun(int x) => _columns[x];
}
