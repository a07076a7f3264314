namespace VlPkg.Util;

/// <summary>A result holder with a main value and named values, bound to one action run with the holder itself.</summary>
public interface IVlCallback
{
    T GetMainData<T>(T defValue);

    T GetData<T>(string key, T defValue);

    void SetData(string? key, object? data);

    void SetMainData(object? data);

    void SetCallbackAction(Action<IVlCallback>? action);

    void Execute();
}
