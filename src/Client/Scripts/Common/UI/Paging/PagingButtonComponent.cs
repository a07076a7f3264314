using Quorin.Engine;
using Velloran.Quorin.UISystem;

namespace Quorin.UI;

/// <summary>The view of one numbered page button.</summary>
public sealed class PagingButtonComponent : Behaviour
{
    public vlButton? PagingButton { get; set; }

    public Transform? Checkmark { get; set; }

    public vlText? NumberText { get; set; }
}
