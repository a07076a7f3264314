namespace VlPkg.UISystem;

public enum VlTransitionState
{
    None = 0,

    /// <summary>Covering the screen.</summary>
    In = 1,

    /// <summary>The screen is covered; the change happens.</summary>
    Apex = 2,

    /// <summary>Uncovering.</summary>
    Out = 3,

    Abort = 4,
}
