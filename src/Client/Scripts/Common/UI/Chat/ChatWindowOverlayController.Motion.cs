using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.UI;

namespace Velloran.Quorin;

// Following new lines at the bottom of the list, keeping at most the display limit of lines, and dragging the frame.
public sealed partial class ChatWindowOverlayController
{
    private void ScrollToBottom()
    {
        if (PrefabScript?.ScrollView is { } scroll) scroll.NormalizedPosition = Vector2.Zero;
    }

    /// <summary>
    /// A new line pulls the list down when the player is at or near its bottom; then the oldest line
    /// views go beyond the display limit, the list pinned at its bottom meanwhile so that nothing visible jumps.
    /// </summary>
    private async Task FollowNewLine(CancellationToken cancellation)
    {
        if (PrefabScript is not { ScrollView: { } scroll, ScrollPos: { } content }) return;
        try
        {
            if (content.Rect.Height * scroll.VerticalNormalizedPosition <= FollowDistance)
            {
                scroll.Enabled = false;
                try
                {
                    var start = scroll.VerticalNormalizedPosition;
                    var elapsed = 0f;
                    while (elapsed < ScrollSeconds)
                    {
                        await EngineTask.NextFrame(cancellation);
                        elapsed += Time.DeltaTime;
                        scroll.VerticalNormalizedPosition = start * (1f - Math.Clamp(elapsed / ScrollSeconds, 0f, 1f));
                    }
                }
                finally
                {
                    scroll.Enabled = true;
                }
            }
            await EngineTask.NextFrame(cancellation);
            if (_lines.Count <= CHAT_LOG_DISPLAY_LIMIT) return;
            var position = scroll.NormalizedPosition;
            content.Pivot = content.Pivot with { Y = 0f };
            scroll.NormalizedPosition = position;
            TrimLines();
            await EngineTask.NextFrame(cancellation);
            position = scroll.NormalizedPosition;
            content.Pivot = content.Pivot with { Y = 1f };
            scroll.NormalizedPosition = position;
        }
        catch (OperationCanceledException)
        {
            // A newer line restarted the routine; it trims what is still over the limit.
            TrimLines();
        }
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
