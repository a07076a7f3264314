namespace Quorin.Engine.UI;

/// <summary>
/// What the last drawing of a canvas recorded of one node of its tree: where the node's subtree lies
/// among the commands and raycast targets of its parent's subtree, and whether anything it draws has
/// changed since. A node that is unchanged, and was placed in the very recording its parent's content
/// was made in, is drawn again by copying that part of the canvas's last recording.
/// </summary>
internal struct CanvasRecord
{
    /// <summary>The node draws otherwise than recorded: it and its whole subtree are drawn anew.</summary>
    public bool Changed;

    /// <summary>Something below the node draws otherwise than recorded: the node is drawn anew, its unchanged children copied.</summary>
    public bool ChangedBelow;

    /// <summary>
    /// The node holds a canvas of its own, found when the canvas above last drew it. It is never copied: the
    /// nested canvas's own drawing also marks and clears the node, so its marks do not tell the canvas above.
    /// </summary>
    public bool HoldsCanvas;

    /// <summary>The first of the subtree's commands, counted from the start of its parent's subtree, and how many.</summary>
    public int Start;

    public int Count;

    /// <summary>The first of the subtree's raycast targets, counted from the start of its parent's, and how many.</summary>
    public int TargetStart;

    public int TargetCount;

    /// <summary>The recording in which the parent's drawing placed the subtree at <see cref="Start"/>.</summary>
    public int PlacedIn;

    /// <summary>The recording in which the node itself was last drawn and its children placed.</summary>
    public int DrawnIn;

    public readonly bool IsUnchanged => !Changed && !ChangedBelow;
}
