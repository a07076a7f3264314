using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.UI;
using VlPkg.Util;

namespace VlPkg.UISystem;

/// <summary>
/// A carousel of <see cref="DataTotal"/> items over three item views: the centre one and one waiting on
/// each side. A swipe, an arrow tap, a timer or a call turns it to the next or the previous item with a
/// short slide, after which the view that left is rebound to the item that will come next. The two
/// carousels differ only in their axis; a direction is −1 towards the next item and +1 towards the previous.
/// </summary>
public abstract class VlSwipeRotationBase : ScrollRect
{
    /// <summary>Units per second above which a drag turns the carousel whatever its length.</summary>
    public const float SwipeSpeed = 200f;

    /// <summary>A drag this long turns the carousel at any speed.</summary>
    public const float SwipeDistance = 300f;

    /// <summary>A drag this long turns it when faster than <see cref="SlowSwipeSpeed"/>.</summary>
    public const float SlowSwipeDistance = 100f;

    public const float SlowSwipeSpeed = 130f;

    private protected const int Next = -1;
    private protected const int Previous = 1;
    private const int SlotCount = 3;
    private const float HiddenOffset = 10000f;

    private SceneObject[] m_drumObjectList = [];
    private Action<int, int, IVlListItemController?, IVlListItemController?>? m_updateFunction;
    private Action<PointerEventData>? m_onBeginDragCallBack;
    private Action<PointerEventData>? m_onEndDragCallBack;
    private float m_autoSwipeTimer;
    private bool m_autoSwipePause;
    private bool m_isDrag;
    private bool m_swipeLock;
    private bool m_isEnabled;
    private float m_originalLocalPosition;
    private bool m_isInitializing = true;
    private Settings m_settings;
    private bool m_isSkipMoving;
    private protected int tempDirection;
    private protected bool isMoving;

    /// <summary>How a carousel starts; the default has neither.</summary>
    public struct Settings
    {
        /// <summary>The carousel stops while a modal is open.</summary>
        public bool IsDisableOnModals { get; set; }

        public int StartDataIndex { get; set; }
    }

    /// <summary>The three item controllers, by view slot.</summary>
    public List<IVlListItemController> ControllerList { get; } = [];

    /// <summary>The holder of the three view slots: the scroll content.</summary>
    public SceneObject? HolderObject { get; set; }

    public float WidgetSize { get; set; } = 500f;

    public bool EnableTapArrow { get; set; } = true;

    /// <summary>Element 0 turns to the previous item, element 1 to the next.</summary>
    public SceneObject[] ArrowButtons { get; set; } = [];

    /// <summary>Bulbs of the page indicator at most; below 1 one bulb per item.</summary>
    public int MaxIndicators { get; set; } = -1;

    public vlPageIndicatorComponent? PageIndicator { get; set; }

    /// <summary>Seconds a turn takes.</summary>
    public float TweenTime { get; set; }

    /// <summary>Seconds between automatic turns; 0 or less: none.</summary>
    public float AutoSwipeDelay { get; set; } = -1f;

    public bool SwipeEnabled { get; private set; } = true;

    public bool IsLooping { get; set; } = true;

    /// <summary>The third view slides with the other two.</summary>
    public bool TweenWrappedObject { get; set; }

    public int DataTotal { get; private set; }

    /// <summary>The slot of the centre view.</summary>
    public int CurrentIndex { get; private set; }

    /// <summary>The data item shown in the centre.</summary>
    public int DataIndex { get; private set; }

    /// <summary>0 while idle; counts the finished slides of a turn.</summary>
    public int TweenCount { get; private set; }

    public bool IsInitializing => m_isInitializing;

    public bool IsEnabled => m_isEnabled;

    private protected bool IsDrag => m_isDrag;

    /// <summary>0 for a carousel along x, 1 along y.</summary>
    private protected abstract int Axis { get; }

    /// <summary>The sign of the next item's side along the axis.</summary>
    private protected abstract float NextSide { get; }

    private protected abstract int AutoDirection { get; }

    public SceneObject[] GetDrumRollObjects() => m_drumObjectList;

    public void SetDrumRollObjects(SceneObject[] objList) => m_drumObjectList = objList ?? [];

    public int GetCurrentDataIndex() => DataIndex;

    public IVlListItemController? GetCurrentController() => ControllerOf(CurrentIndex);

    public SceneObject? GetCurrentObject() => CurrentIndex < m_drumObjectList.Length ? m_drumObjectList[CurrentIndex] : null;

    /// <summary>Called when a side view has been rebound: (its data index, the centre's data index, its controller, the centre's controller).</summary>
    public void SetUpdateFunction(Action<int, int, IVlListItemController?, IVlListItemController?>? a) => m_updateFunction = a;

    public void SetOnBeginDragCallBackListener(Action<PointerEventData>? a) => m_onBeginDragCallBack = a;

    public void SetOnEndDragCallBackListener(Action<PointerEventData>? a) => m_onEndDragCallBack = a;

    public void SetAutoSwipePause(bool p) => m_autoSwipePause = p;

    /// <summary>Whether a drag may turn the carousel; the next <see cref="SetEnabled"/> applies it to the movement.</summary>
    public void SetSwipeEnabled(bool e) => SwipeEnabled = e;

    /// <summary>Whether a drag of that length and speed counts as a swipe.</summary>
    public static bool IsSwipe(float distance, float speed) =>
        speed > SwipeSpeed || distance > SwipeDistance || (distance > SlowSwipeDistance && speed > SlowSwipeSpeed);

    public void Setup<T>(int _dataRecordCount) where T : IVlListItemController, new() => Setup<T>(_dataRecordCount, default);

    /// <summary>Builds the carousel for that many items with item controllers of type T.</summary>
    public void Setup<T>(int _dataRecordCount, Settings _settings) where T : IVlListItemController, new()
    {
        if (_dataRecordCount == 0) return;
        BindHolder();
        CurrentIndex = 0;
        m_isInitializing = true;
        m_settings = _settings;
        SetDataTotal(_dataRecordCount, _settings.StartDataIndex);
        foreach (var slot in m_drumObjectList) Destroy(slot);
        var holder = HolderObject!.Transform;
        m_drumObjectList = new SceneObject[SlotCount];
        for (var i = 0; i < SlotCount; i++)
        {
            var slot = new SceneObject("DrumObject" + i, rect: true);
            slot.Transform.SetParent(holder, worldPositionStays: false);
            slot.RectTransform!.AnchoredPosition = AlongAxis(i switch { 0 => 0f, 1 => NextSide * WidgetSize, _ => -NextSide * WidgetSize });
            m_drumObjectList[i] = slot;
        }
        ControllerList.Clear();
        for (var i = 0; i < SlotCount; i++)
        {
            var controller = new T();
            controller.Load(m_drumObjectList[i].Transform);
            controller.SetLocalPosition(Vector3.Zero);
            controller.UpdateDataByIndex(i < 2 ? (i + DataIndex) % DataTotal
                : DataIndex >= 1 ? DataIndex - 1
                : DataTotal < 4 ? (2 + DataIndex) % DataTotal
                : DataTotal - 1);
            ControllerList.Add(controller);
        }
        OnSlotsMoved();
        SetEnabled(true);
        if (!IsLooping)
        {
            if (DataIndex == 0) SetSlotPosition(2, -NextSide * (WidgetSize + HiddenOffset));
            if (DataIndex >= DataTotal - 1) SetSlotPosition(1, NextSide * (WidgetSize + HiddenOffset));
            ShowEndArrows();
        }
        if (EnableTapArrow) WireArrows();
        m_isInitializing = false;
    }

    /// <summary>Changes the data count; a <paramref name="defaultDataIndex"/> of 0 or more also moves the centre item.</summary>
    public void SetDataTotal(int total, int defaultDataIndex)
    {
        DataTotal = total;
        if (defaultDataIndex >= 0) DataIndex = Math.Min(defaultDataIndex, total - 1);
        foreach (var arrow in ArrowButtons) VlUtil.SetActive(arrow, DataTotal > 1);
        if (PageIndicator == null || DataTotal <= 0) return;
        PageIndicator.BuildIndicator(MaxIndicators < 1 ? DataTotal : Math.Min(DataTotal, MaxIndicators));
        PageIndicator.UpdateIndicator(PageIndex);
    }

    /// <summary>Switches turning on or off; on only counts with two items or more.</summary>
    public void SetEnabled(bool e)
    {
        e = e && DataTotal > 1;
        m_isEnabled = e;
        m_autoSwipePause = !e;
        MovementType = !e || !SwipeEnabled ? MovementType.Clamped : MovementType.Elastic;
        if (ArrowButtons.Length == 0) return;
        foreach (var arrow in ArrowButtons) VlUtil.SetActive(arrow, DataTotal >= 2 && e);
        if (!IsLooping) ShowEndArrows();
    }

    /// <summary>Locked, only the centre view shows and the carousel neither moves nor turns.</summary>
    public void SetSwipeLock(bool _lock)
    {
        m_swipeLock = _lock;
        Enabled = !_lock;
        for (var i = 0; i < m_drumObjectList.Length; i++)
        {
            if (i != CurrentIndex) VlUtil.SetActive(m_drumObjectList[i], !_lock);
        }
        foreach (var arrow in ArrowButtons) VlUtil.SetActive(arrow, !_lock && DataTotal > 1);
        VlUtil.SetActive(PageIndicator, !_lock);
    }

    /// <summary>Jumps to any item with one turn: the target is bound to the incoming side first.</summary>
    public void RotateSkipIndex(int targetDataIdx)
    {
        if (targetDataIdx == DataIndex || targetDataIdx < 0 || targetDataIdx >= DataTotal || !m_isEnabled || !EnableTapArrow) return;
        var direction = targetDataIdx > DataIndex ? Next : Previous;
        tempDirection = direction;
        DataIndex = targetDataIdx + direction;
        finishUpdateNextObject();
        m_isSkipMoving = true;
        MoveObjects(direction);
    }

    /// <summary>Called by the slides when one finishes.</summary>
    public void OnTweenComplete()
    {
        isMoving = false;
        finishRotation();
    }

    /// <summary>Called at the start of a slide that asks for it; a turn's start is told by the start function instead.</summary>
    public void OnTweenStart()
    {
    }

    /// <summary>The hook of a paused slide; the slides run to their end, so nothing calls it.</summary>
    public void OnTweenPause()
    {
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        if (SwipeEnabled)
        {
            m_isDrag = true;
            m_onBeginDragCallBack?.Invoke(eventData);
        }
        base.OnBeginDrag(eventData);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        if (!SwipeEnabled)
        {
            m_isDrag = false;
            base.OnEndDrag(eventData);
            return;
        }
        m_onEndDragCallBack?.Invoke(eventData);
        base.OnEndDrag(eventData);
        var moved = Along(eventData.PressPosition) - Along(eventData.Position);
        var direction = moved > 0f ? -(int)NextSide : (int)NextSide;
        var distance = Vector2.Distance(eventData.PressPosition, eventData.Position);
        if (moved != 0f && IsSwipe(distance, MathF.Abs(Along(Velocity))) && CanSwipe(direction)) MoveObjects(direction);
        else m_isDrag = false;
    }

    protected override void Awake() => BindHolder();

    protected override void Update()
    {
        if (AutoSwipeDelay > 0f && !m_autoSwipePause && !m_swipeLock && !m_isDrag)
        {
            m_autoSwipeTimer += Time.DeltaTime;
            if (m_autoSwipeTimer > AutoSwipeDelay)
            {
                MoveObjects(AutoDirection);
                m_autoSwipeTimer = 0f;
            }
        }
        if (m_settings.IsDisableOnModals)
        {
            var enable = VlSceneManager.GetControllerCount(VlSceneLayer.Modal) == 0;
            if (m_isEnabled != enable) SetEnabled(enable);
        }
        foreach (var controller in ControllerList) controller.Update();
    }

    /// <summary>Whether a turn that way is possible: always when looping, else not past either end.</summary>
    private protected bool CanSwipe(int direction) => direction switch
    {
        Previous => IsLooping || DataIndex > 0,
        Next => IsLooping || DataIndex < DataTotal - 1,
        _ => true,
    };

    /// <summary>Turns one item that way, when enabled, idle and not at an end of a list that does not loop.</summary>
    private protected void MoveObjects(int direction)
    {
        if (!m_isEnabled || TweenCount != 0) return;
        if (direction == Previous && DataIndex == 0 && !IsLooping) return;
        if (direction == Next && DataIndex == DataTotal - 1 && !IsLooping) return;
        if (direction is not (Previous or Next)) return;
        TweenCount = 1;
        tempDirection = direction;
        var n = Math.Min(DataTotal, SlotCount);
        int incoming, third;
        if (direction == Previous)
        {
            DataIndex = (DataIndex + DataTotal - 1) % DataTotal;
            incoming = (CurrentIndex + n - 1) % n;
            third = (CurrentIndex + 1) % n;
        }
        else
        {
            DataIndex = (DataIndex + 1) % DataTotal;
            incoming = (CurrentIndex + 1) % n;
            third = (n + CurrentIndex - 1) % n;
        }
        Move(direction, incoming, third);
    }

    /// <summary>The start of a turn, for the start function.</summary>
    private protected abstract void OnTurnStart(int direction);

    /// <summary>Where the third view of a wrapped slide starts and ends.</summary>
    private protected abstract (float Start, float End) WrappedSlide(int direction);

    /// <summary>Whether the incoming view's slide calls <see cref="OnTweenStart"/> when it starts.</summary>
    private protected virtual bool IncomingSlideStarts => false;

    /// <summary>Called at every step of the centre and incoming slides.</summary>
    public virtual void OnTweenUpdate()
    {
    }

    /// <summary>The views have been placed anew (at setup).</summary>
    private protected virtual void OnSlotsMoved()
    {
    }

    private protected float Along(Vector2 value) => Axis == 0 ? value.X : value.Y;

    private protected float SlotPosition(int slot) => Along(ToVector2(m_drumObjectList[slot].Transform.LocalPosition));

    private void Move(int direction, int incoming, int third)
    {
        OnTurnStart(direction);
        var holder = HolderObject!.Transform;
        var offset = Along(ToVector2(holder.LocalPosition));
        holder.LocalPosition = WithAxis(holder.LocalPosition, m_originalLocalPosition);
        var centre = SlotPosition(CurrentIndex) + offset;
        SetSlotPosition(CurrentIndex, centre);
        SetSlotPosition(incoming, centre - NextSide * WidgetSize * direction);
        isMoving = true;
        if (TweenWrappedObject)
        {
            var (start, end) = WrappedSlide(direction);
            SetSlotPosition(third, start);
            ControllerOf(third)?.UpdateDataByIndex(direction == Next ? (DataIndex + 1) % DataTotal : (DataIndex + DataTotal - 1) % DataTotal);
            Slide(third, end, withUpdate: false);
        }
        Slide(CurrentIndex, NextSide * WidgetSize * direction, withUpdate: true);
        Slide(incoming, 0f, withUpdate: true, IncomingSlideStarts ? OnTweenStart : null);
        CurrentIndex = incoming;
        PageIndicator?.UpdateIndicator(PageIndex);
        m_autoSwipeTimer = 0f;
    }

    private void Slide(int slot, float target, bool withUpdate, Action? onStart = null)
    {
        var view = m_drumObjectList[slot];
        VlTween.Value(view, SlotPosition(slot), target, TweenTime, value =>
        {
            SetSlotPosition(slot, value);
            if (withUpdate) OnTweenUpdate();
        }, OnTweenComplete, onStart);
    }

    private void finishRotation()
    {
        m_isDrag = false;
        m_autoSwipeTimer = 0f;
        TweenCount = (TweenCount + 1) % (TweenWrappedObject ? 4 : 3);
        if (TweenCount == 0) finishUpdateNextObject();
    }

    /// <summary>Rebinds the side the turn came from (both sides after a jump).</summary>
    private void finishUpdateNextObject()
    {
        TweenCount = 0;
        if (tempDirection == Next)
        {
            RebindNext();
            if (m_isSkipMoving) RebindPrevious();
        }
        else
        {
            RebindPrevious();
            if (m_isSkipMoving) RebindNext();
        }
        m_isSkipMoving = false;
    }

    private void RebindNext()
    {
        var slot = (CurrentIndex + 1) % SlotCount;
        var data = (DataIndex + 1) % DataTotal;
        SetSlotPosition(slot, NextSide * (data == 0 && !IsLooping ? WidgetSize + HiddenOffset : WidgetSize));
        Bind(slot, data, "Failed calling update function for next swipe rotation object:");
    }

    private void RebindPrevious()
    {
        var slot = (CurrentIndex + SlotCount - 1) % SlotCount;
        var data = (DataIndex + DataTotal - 1) % DataTotal;
        SetSlotPosition(slot, -NextSide * (!IsLooping && data == DataTotal - 1 ? WidgetSize + HiddenOffset : WidgetSize));
        Bind(slot, data, "Failed calling update function for previous swipe rotation object:");
    }

    private void Bind(int slot, int data, string failure)
    {
        if (m_isEnabled && !(slot > 0 && DataTotal < 2))
        {
            try
            {
                if (!TweenWrappedObject) ControllerOf(slot)?.UpdateDataByIndex(data);
                m_updateFunction?.Invoke(data, DataIndex, ControllerOf(slot), ControllerOf(CurrentIndex));
            }
            catch (Exception error)
            {
                Debug.LogError(failure + error);
            }
        }
        if (IsLooping || ArrowButtons.Length < 2) return;
        VlUtil.SetActive(ArrowButtons[0], DataIndex > 0);
        VlUtil.SetActive(ArrowButtons[1], DataIndex < DataTotal - 1);
    }

    /// <summary>The arrows at the ends of a list that does not loop: no way back from the first item, none on from the last.</summary>
    private void ShowEndArrows()
    {
        if (ArrowButtons.Length < 2) return;
        if (DataIndex == 0)
        {
            VlUtil.SetActive(ArrowButtons[0], false);
            VlUtil.SetActive(ArrowButtons[1], DataTotal > 1);
        }
        if (DataIndex >= DataTotal - 1)
        {
            VlUtil.SetActive(ArrowButtons[0], DataTotal > 1);
            VlUtil.SetActive(ArrowButtons[1], false);
        }
    }

    private void WireArrows()
    {
        for (var i = 0; i < Math.Min(2, ArrowButtons.Length); i++)
        {
            if (ArrowButtons[i] == null || ArrowButtons[i].GetComponent<Button>() is not { } button) continue;
            var direction = i == 0 ? Previous : Next;
            button.Clicked.RemoveAllListeners();
            button.Clicked.AddListener(() =>
            {
                if (m_isEnabled && EnableTapArrow) MoveObjects(direction);
            });
            if (button.GetComponent<Image>() is { } image) image.RaycastTarget = true;
        }
    }

    private void BindHolder()
    {
        if (HolderObject == null || Content != null) return;
        SetEnabled(false);
        m_originalLocalPosition = Along(ToVector2(HolderObject.Transform.LocalPosition));
        Content = HolderObject.RectTransform;
        Horizontal = Axis == 0;
        Vertical = Axis == 1;
    }

    private int PageIndex => MaxIndicators < 1 ? DataIndex % DataTotal : DataIndex % MaxIndicators % DataTotal;

    private IVlListItemController? ControllerOf(int slot) => slot >= 0 && slot < ControllerList.Count ? ControllerList[slot] : null;

    private void SetSlotPosition(int slot, float value)
    {
        var transform = m_drumObjectList[slot].Transform;
        transform.LocalPosition = WithAxis(transform.LocalPosition, value);
    }

    private Vector2 AlongAxis(float value) => Axis == 0 ? new Vector2(value, 0f) : new Vector2(0f, value);

    private Vector3 WithAxis(Vector3 position, float value) => Axis == 0 ? position with { X = value } : position with { Y = value };

    private static Vector2 ToVector2(Vector3 value) => new(value.X, value.Y);
}
