using Quorin.Engine;
using Velloran.Quorin.UISystem;

namespace Quorin.UI;

/// <summary>The view of one filter option: its toggle and its caption.</summary>
public sealed class FilterToggle : Behaviour
{
    public vlToggle? Toggle { get; set; }

    public vlText? Text { get; set; }
}
