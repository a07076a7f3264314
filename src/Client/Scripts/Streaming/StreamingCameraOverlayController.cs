using System.Numerics;
using Quorin.Engine.EventSystems;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The streamer's camera window: a square of a quarter of the screen's height at the left edge, a
/// quarter up. A drag moves it; a drag that starts in its lower left corner resizes it between 1 and
/// 2 times its first size, its upper right corner staying where it is.
/// </summary>
public sealed class StreamingCameraOverlayController : OverlayPrefabController<StreamingCameraOverlay>
{
    private bool _isDragScale;
    private bool _isClose;
    private float _defaultSize;
    private float _nowScale = 1f;
    private float _dragStartScale = 1f;
    private float _worldToLocalScale = 1f;
    private Vector2 _scaleTouchSize;
    private Vector2 _dragStartOffset;

    public override string Name => StreamingCameraOverlay.TemplateName;

    public float NowScale => _nowScale;

    public float DefaultSize => _defaultSize;

    protected override void Initialize()
    {
        if (PrefabScript is not { ScaleRoot: { } window } view) return;
        StreamingManager.Ins.StreamingCameraOverlayController = this;
        view.OnBeginDragAction = OnBeginDrag;
        view.OnDragAction = OnDrag;
        _nowScale = 1f;
        var size = view.CanvasSize;
        _defaultSize = size.Y * 0.25f;
        window.SizeDelta = new Vector2(_defaultSize, _defaultSize);
        // The overlay's units run from its lower left corner; the corner zone and the resize step are
        // an eighth of the half-width and half-height, as the window's world is centred.
        var corner = size / 2f;
        _scaleTouchSize = corner * 0.125f;
        _worldToLocalScale = corner.X / size.X;
        window.AnchoredPosition = new Vector2(0f, 0.25f * size.Y);
    }

    protected override void ShowView()
    {
    }

    protected override void OnDestroy()
    {
    }

    public void Show(bool isShow) => PrefabObj?.SetActive(isShow);

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (PrefabScript is not { ScaleRoot: { } window } view) return;
        _dragStartOffset = view.ToCanvas(eventData.PressPosition) - window.AnchoredPosition;
        _isDragScale = _dragStartOffset.X <= _scaleTouchSize.X && _dragStartOffset.Y <= _scaleTouchSize.Y;
        _dragStartScale = _nowScale;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (PrefabScript is not { ScaleRoot: { } window } view) return;
        var c = view.ToCanvas(eventData.Position);
        Vector2 position;
        if (_isDragScale)
        {
            var p = view.ToCanvas(eventData.PressPosition);
            var s = Math.Clamp(_dragStartScale - 0.125f * ((c.X - p.X) / _scaleTouchSize.X + (c.Y - p.Y) / _scaleTouchSize.Y), 1f, 2f);
            var previous = _nowScale;
            _nowScale = s;
            window.SizeDelta = new Vector2(s * _defaultSize, s * _defaultSize);
            var shift = 2f * (s - previous) * _worldToLocalScale * _defaultSize;
            position = window.AnchoredPosition - new Vector2(shift, shift);
        }
        else position = c - _dragStartOffset;
        window.AnchoredPosition = position;
    }

    public override void Close()
    {
        if (_isClose) return;
        _isClose = true;
        base.Close();
    }
}
