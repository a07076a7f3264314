using Quorin.Engine;
using Quorin.Engine.EventSystems;

namespace VlPkg.UISystem;

/// <summary>
/// Makes a vertical recycling list a picker: a drag switches the highlight off, and once the released
/// list slows below <see cref="SnapSpeed"/> it snaps its centre item into the middle.
/// </summary>
public sealed class VlDrumRoll : Behaviour, IBeginDragHandler, IEndDragHandler
{
    /// <summary>Content units per second under which a coasting drum roll snaps.</summary>
    public const float SnapSpeed = 200f;

    private VlScrollViewBase? m_scrollView;
    private bool m_isFrictionStart;

    /// <summary>The list was released and is coasting towards its snap.</summary>
    public bool IsCoasting => m_isFrictionStart;

    public void OnBeginDrag(PointerEventData eventData)
    {
        m_isFrictionStart = false;
        m_scrollView?.DrumRollStart();
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (m_scrollView != null) m_isFrictionStart = true;
    }

    protected override void Awake()
    {
        m_scrollView = GetComponent<VlScrollViewBase>();
        m_isFrictionStart = false;
    }

    protected override void Update()
    {
        if (!m_isFrictionStart || m_scrollView == null || MathF.Abs(m_scrollView.Velocity.Y) >= SnapSpeed) return;
        m_isFrictionStart = false;
        m_scrollView.DrumRollStop();
    }
}
