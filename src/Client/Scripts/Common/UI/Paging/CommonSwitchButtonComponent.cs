using Quorin.Engine;
using Velloran.Quorin.UISystem;

namespace Quorin.UI;

/// <summary>The view of a two-state switch: an item icon for index 0, a token icon for index 1.</summary>
public sealed class CommonSwitchButtonComponent : Behaviour
{
    public vlImage? TokenIcon { get; set; }

    public vlImage? ItemIcon { get; set; }

    public vlButton? Button { get; set; }
}
