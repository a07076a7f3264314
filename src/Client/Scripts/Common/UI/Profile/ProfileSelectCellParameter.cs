namespace Quorin.UI;

/// <summary>What every cell of a profile selection list is given.</summary>
public abstract class ProfileSelectCellParameter
{
    /// <summary>Called on a tap with the cell's index and its id.</summary>
    public Action<int, int>? ButtonCallback { get; set; }

    /// <summary>The position in the list.</summary>
    public int Index { get; set; }

    /// <summary>Tells whether the cell of an id is the selected one.</summary>
    public Func<int, bool>? IsSelectedFunc { get; set; }
}
