using Quorin.Engine;
using Velloran.Quorin.UISystem;

namespace Quorin.UI;

/// <summary>The view of a paging bar.</summary>
public sealed class CommonPagingComponent : Behaviour
{
    public vlButton? PagingNextButton { get; set; }

    public vlButton? PagingPrevButton { get; set; }

    public vlButton? PagingFirstButton { get; set; }

    public vlButton? PagingLastButton { get; set; }

    /// <summary>Where the page buttons are created.</summary>
    public Transform? PagingListPos { get; set; }
}
