namespace Quorin.Engine;

/// <summary>
/// An ordered list with O(1) add and remove: a removed entry leaves an empty slot that
/// <see cref="Compact"/> closes later, so a pass over the list may add and remove while it runs.
/// Each item keeps its own slot number, one per list it can be in, through <paramref name="slotOf"/>.
/// </summary>
internal sealed class SlotList<T>(SlotList<T>.SlotAccessor slotOf) where T : class
{
    internal delegate ref int SlotAccessor(T item);

    private T?[] _items = new T?[16];
    private int _holes;

    /// <summary>Slots in use, empty ones included.</summary>
    public int Count { get; private set; }

    public int Live => Count - _holes;

    public T? this[int slot] => _items[slot];

    public bool Contains(T item) => slotOf(item) >= 0;

    public void Add(T item)
    {
        ref var slot = ref slotOf(item);
        if (slot >= 0) return;
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        slot = Count;
        _items[Count++] = item;
    }

    public void Remove(T item)
    {
        ref var slot = ref slotOf(item);
        if (slot < 0) return;
        _items[slot] = null;
        slot = -1;
        _holes++;
    }

    /// <summary>Closes the empty slots, keeping the order. Not to be called during a pass.</summary>
    public void Compact()
    {
        if (_holes == 0) return;
        var write = 0;
        for (var read = 0; read < Count; read++)
        {
            var item = _items[read];
            if (item is null) continue;
            slotOf(item) = write;
            _items[write++] = item;
        }
        Array.Clear(_items, write, Count - write);
        Count = write;
        _holes = 0;
    }

    public void Clear()
    {
        for (var i = 0; i < Count; i++)
        {
            if (_items[i] is { } item) slotOf(item) = -1;
        }
        Array.Clear(_items, 0, Count);
        Count = 0;
        _holes = 0;
    }
}
