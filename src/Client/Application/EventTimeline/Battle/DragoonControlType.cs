namespace Velloran.Quorin;

public enum DragoonControlType
{
    Mount = 0,
    Dismount = 1,

    /// <summary>The rider leaves the field for a jump.</summary>
    Jump = 2,

    /// <summary>The rider comes back down.</summary>
    Drop = 3,
}
