using System.Numerics;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace VlPkg.UISystem;

/// <summary>How a screen wants its list laid out and driven; filled before <see cref="VlScrollViewBase.Setup"/>.</summary>
public sealed class VlScrollViewSetting
{
    public const float SLIDE_ANIM_FADE_TIME = 0.4f;
    public const float SLIDE_ANIM_MOVE_TIME = 0.3f;
    public const float SLIDE_ANIM_BETWEEN_TIME = 0.05f;

    /// <summary>The seconds callers give <see cref="VlScrollViewBase.SetAutoScrollIndex"/>.</summary>
    public const float AUTO_SCROLL_ANIM_MOVE_TIME = 0.5f;

    private float _marginTop;
    private float _marginObject;

    public VlScrollViewDirection Dir { get; private set; } = VlScrollViewDirection.VERTICAL;

    public VlScrollViewControlType CtrlType { get; private set; } = VlScrollViewControlType.DEFAULT;

    /// <summary>A grid of several columns (vertical list) or rows (horizontal list).</summary>
    public bool IsMultiScroll { get; private set; }

    public Vector2 CellSize { get; private set; }

    /// <summary>Columns of a vertical grid, rows of a horizontal one.</summary>
    public int MultiNum { get; private set; }

    public Vector2 Spacing { get; private set; }

    /// <summary>Content padding in whole units.</summary>
    public RectOffset Padding { get; private set; }

    public TextAnchor ChildAlignment { get; private set; } = TextAnchor.UpperCenter;

    public bool IsMultiSettingsChanged { get; private set; }

    /// <summary>The top margin before the first item plus the margin that follows from the item template's anchor.</summary>
    public float MarginTop => _marginTop + _marginObject;

    public float MarginBottom { get; private set; }

    public bool IsDrumRoll { get; private set; }

    /// <summary>Called with the index a drum roll stopped on.</summary>
    public Action<int>? DrumRollStopAction { get; private set; }

    /// <summary>Called with the index passing the middle of a moving drum roll, every frame it moves.</summary>
    public Action<int>? DrumRollCenterAction { get; private set; }

    public bool IsSlideAnim { get; set; }

    public float SlideAnimDelay { get; set; }

    /// <summary>Keeps the list draggable when its scroll bar hid itself.</summary>
    public bool IsIgnoreDisabled { get; set; }

    /// <summary>Length added to the scroll bar at every setup.</summary>
    public float ScrollBarMarginTail { get; private set; }

    public void SetDirection(VlScrollViewDirection dir) => Dir = dir;

    public void SetControlType(VlScrollViewControlType type) => CtrlType = type;

    public void SetMultiScroll(float cellSizex, float cellSizey, int num)
    {
        IsMultiScroll = true;
        MultiNum = num;
        CellSize = new Vector2(cellSizex, cellSizey);
        IsSlideAnim = false;
    }

    public void SetSpacing(float spacex, float spacey)
    {
        Spacing = new Vector2(spacex, spacey);
        IsMultiSettingsChanged = true;
    }

    public void SetPadding(int left, int right, int top, int bottom)
    {
        Padding = new RectOffset(left, right, top, bottom);
        IsMultiSettingsChanged = true;
    }

    public void SetChildAlignment(TextAnchor alignment)
    {
        ChildAlignment = alignment;
        IsMultiSettingsChanged = true;
    }

    public void SetMarginTop(float marginTop)
    {
        _marginTop = marginTop;
        Padding = Padding with { Top = (int)MarginTop };
    }

    public void SetMarginObjectTop(float marginObjectTop)
    {
        _marginObject = marginObjectTop;
        Padding = Padding with { Top = (int)MarginTop };
    }

    public void SetMarginBottom(float marginBottom)
    {
        MarginBottom = marginBottom;
        Padding = Padding with { Bottom = (int)marginBottom };
    }

    public void SetDrumRoll(Action<int>? stopCB, Action<int>? centerCB)
    {
        DrumRollStopAction = stopCB;
        DrumRollCenterAction = centerCB;
        IsDrumRoll = true;
    }

    public void SetScrollBarMarginTail(float tail) => ScrollBarMarginTail = tail;

    /// <summary>The component of a vector along the list's axis.</summary>
    internal float AlongAxis(Vector2 value) => Dir == VlScrollViewDirection.VERTICAL ? value.Y : value.X;
}
