using Quorin.Engine;
using Velloran.Quorin.UISystem;

namespace Quorin.UI;

/// <summary>The two- and three-piece passives of a charm series.</summary>
public sealed class UISeriesPassiveComponents : Behaviour
{
    /// <summary>A passive's name and description labels.</summary>
    public sealed class PassiveComponent
    {
        public vlText? Name { get; set; }

        public vlText? Comment { get; set; }
    }

    public PassiveComponent Passive2Set { get; set; } = new();

    public PassiveComponent Passive3Set { get; set; } = new();
}
