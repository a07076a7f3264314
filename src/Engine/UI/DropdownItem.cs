namespace Quorin.Engine.UI;

/// <summary>One option's row in a dropdown's list: the label that shows the option and the mark shown on the chosen one.</summary>
public sealed class DropdownItem : Behaviour
{
    public Label? Text { get; set; }

    /// <summary>Shown on the chosen option's row only.</summary>
    public Graphic? Check { get; set; }

    /// <summary>Shown on the row that the arrow keys point at.</summary>
    public Graphic? Highlight { get; set; }
}
