namespace VlPkg.UISystem;

/// <summary>The screen layers; a higher layer draws above a lower one.</summary>
public enum VlSceneLayer
{
    /// <summary>No parent: nothing opens on it.</summary>
    Unknown = 0,

    /// <summary>The scene's main view.</summary>
    MainUI = 1,

    /// <summary>Views shown by several scenes; they survive scene moves.</summary>
    Window = 2,

    /// <summary>Dialogs, newest on top; the back key goes to them first.</summary>
    Modal = 3,

    /// <summary>The transition screen of a view change or scene move.</summary>
    Transition = 4,

    /// <summary>Above everything: loading spinner, toasts, touch effects.</summary>
    Overlay = 5,
}

/// <summary>Compares layers by value (hash = the value).</summary>
public sealed class VlSceneLayerCompare : IEqualityComparer<VlSceneLayer>
{
    public bool Equals(VlSceneLayer x, VlSceneLayer y) => (int)x == (int)y;

    public int GetHashCode(VlSceneLayer obj) => (int)obj;
}
