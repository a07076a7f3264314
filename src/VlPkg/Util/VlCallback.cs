namespace VlPkg.Util;

public class VlCallback(Action<IVlCallback>? action = null) : IVlCallback
{
    private Action<IVlCallback>? _cb = action;

    /// <summary>The main value; for an API call the boxed status code.</summary>
    public object? Data { get; set; }

    /// <summary>The named values; made on the first named write.</summary>
    public Dictionary<string, object?>? DataMap { get; set; }

    /// <summary>The main value as a T, else the default.</summary>
    public virtual T GetMainData<T>(T defValue) => Data is T value ? value : defValue;

    /// <summary>The value under the key as a T, else the default (also for a value of none or of another type).</summary>
    public virtual T GetData<T>(string key, T defValue) =>
        DataMap is not null && DataMap.TryGetValue(key, out var stored) && stored is T value ? value : defValue;

    /// <summary>Sets the named value, or the main value when no key is given.</summary>
    public virtual void SetData(string? key, object? data)
    {
        if (key is null)
        {
            Data = data;
            return;
        }
        DataMap ??= [];
        DataMap[key] = data;
    }

    public virtual void SetMainData(object? data) => Data = data;

    public virtual void SetCallbackAction(Action<IVlCallback>? action) => _cb = action;

    /// <summary>Runs the action with this holder; nothing without an action. The holder is not cleared.</summary>
    public virtual void Execute() => _cb?.Invoke(this);
}
