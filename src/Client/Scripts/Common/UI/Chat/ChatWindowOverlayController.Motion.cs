using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;

namespace Velloran.Quorin;

// Following new lines at the bottom of the list, keeping at most the display limit of lines, and dragging the frame.
public sealed partial class ChatWindowOverlayController
{
    /// <summary>The list's bottom, after the lines just added have been laid out (else the position would be taken from the list as it was).</summary>
    private void ScrollToBottom()
    {
        if (PrefabScript is not { ScrollView: { } scroll } view) return;
        if (view.ScrollPos is { IsDestroyed: false } content) LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        scroll.NormalizedPosition = Vector2.Zero;
    }

    /// <summary>
    /// Stops the glide to the bottom and the routine of the line before, and lets the list go where that
    /// routine had pinned it. A stopped glide gives the list its input back: the next glide does not
    /// start when the list has moved up meanwhile.
    /// </summary>
    private void StopFollowing()
    {
        _scroll?.Cancel();
        _scroll?.Dispose();
        _scroll = null;
        Pin(false);
        if (_scrollTween is not { } tween) return;
        tween.Kill();
        _scrollTween = null;
        if (PrefabScript?.ScrollView is { } scroll) scroll.Enabled = true;
    }

    /// <summary>
    /// A new line starts the list gliding to its bottom when the player is at or near it; a frame later
    /// the oldest line views beyond the display limit go, the list pinned at its bottom meanwhile so
    /// that nothing visible jumps while the glide goes on.
    /// </summary>
    private async Task FollowNewLine(CancellationToken cancellation)
    {
        if (PrefabScript is not { ScrollView: { } scroll, ScrollPos: { } content }) return;
        try
        {
            if (content.Rect.Height * scroll.VerticalNormalizedPosition <= FollowDistance)
            {
                scroll.Enabled = false;
                var glide = Tweens.To(() => scroll.VerticalNormalizedPosition, value => scroll.VerticalNormalizedPosition = value, 0f, ScrollSeconds).SetTarget(scroll);
                glide.OnComplete(() =>
                {
                    scroll.Enabled = true;
                    if (_scrollTween == glide) _scrollTween = null;
                });
                _scrollTween = glide;
                if (glide.IsActive) await EngineTask.NextFrame(cancellation);
            }
            await EngineTask.NextFrame(cancellation);
            if (_lines.Count <= CHAT_LOG_DISPLAY_LIMIT) return;
            Pin(true);
            TrimLines();
            await EngineTask.NextFrame(cancellation);
            Pin(false);
        }
        catch (OperationCanceledException)
        {
            // A newer line restarted the routine; the newer one trims.
        }
    }

    /// <summary>Moves the content's pivot to its bottom (or back to its top) without moving what is shown.</summary>
    private void Pin(bool pinned)
    {
        if (_pinned == pinned || PrefabScript is not { ScrollView: { } scroll, ScrollPos: { IsDestroyed: false } content }) return;
        var position = scroll.NormalizedPosition;
        content.Pivot = content.Pivot with { Y = pinned ? 0f : 1f };
        scroll.NormalizedPosition = position;
        _pinned = pinned;
    }

    private void TrimLines()
    {
        while (_lines.Count > CHAT_LOG_DISPLAY_LIMIT)
        {
            DestroyChild(_lines[0]);
            _lines.RemoveAt(0);
        }
    }

    private void OnViewStarted()
    {
        if (PrefabScript is not { } view) return;
        foreach (var handle in view.DragHandles)
        {
            handle.BeganDrag = pointer => BeginDrag(pointer);
            handle.Dragged = pointer => Drag(handle, pointer);
        }
        if (view.SceneObject.RectTransform is { } root)
        {
            var area = root.Rect;
            _dragBounds = Rect.FromMinMax(
                new Vector2(area.X + area.Width * ChatWindowOverlay.LeftMarginRate, area.Y + area.Height * ChatWindowOverlay.BottomMarginRate),
                new Vector2(area.XMax - area.Width * ChatWindowOverlay.RightMarginRate, area.YMax - area.Height * ChatWindowOverlay.TopMarginRate));
        }
        UpdateSendButton(view.InputField?.Text);
        view.InputField?.ValueChanged.AddListener(UpdateSendButton);
    }

    private void UpdateSendButton(string? text)
    {
        if (PrefabScript?.SendButton is { } send) send.Interactable = !string.IsNullOrEmpty(text);
    }

    private void BeginDrag(Vector2 pointer)
    {
        if (PrefabScript is not { SceneObject.RectTransform: { } root, DragTarget: { } frame }) return;
        _dragPointerStart = UIGeometry.ScreenToLocal(root, pointer);
        _dragFrameStart = frame.AnchoredPosition;
    }

    /// <summary>The frame follows the pointer so far as the grip stays within the screen's margins.</summary>
    private void Drag(ChatDragHandle handle, Vector2 pointer)
    {
        if (PrefabScript is not { SceneObject.RectTransform: { } root, DragTarget: { } frame } || handle.SceneObject.RectTransform is not { } grip) return;
        var wanted = _dragFrameStart + UIGeometry.ScreenToLocal(root, pointer) - _dragPointerStart;
        var gripOffset = UIGeometry.ScreenToLocal(root, UIGeometry.ScreenRect(grip).Center) - frame.AnchoredPosition;
        var gripAt = wanted + gripOffset;
        var clamped = new Vector2(Math.Clamp(gripAt.X, _dragBounds.X, _dragBounds.XMax), Math.Clamp(gripAt.Y, _dragBounds.Y, _dragBounds.YMax));
        frame.AnchoredPosition = clamped - gripOffset;
    }
}
