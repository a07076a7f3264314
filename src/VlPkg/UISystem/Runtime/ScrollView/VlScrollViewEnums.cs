namespace VlPkg.UISystem;

public enum VlScrollViewDirection
{
    HORIZONTAL = 0,
    VERTICAL = 1,
}

/// <summary>Which item controller serves a list: a view per item, or a recycled pool for a bounded or an endless list.</summary>
public enum VlScrollViewControlType
{
    DEFAULT = 0,
    LIMITED = 1,
    LOOP = 2,
}

public enum VlScrollViewState
{
    NONE = 0,
    VIEW_CREATE = 1,
    SLIDE_ANIM_NOW = 2,
    FADE_OUT_ANIM_NOW = 3,
    READY = 4,
}
