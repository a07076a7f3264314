using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The back history of main views, oldest first, without a size limit. A type that is no
/// controller type (the type of a scene being left) empties it, so every scene starts afresh.
/// </summary>
public sealed class UIHistory : IVlUIHistory
{
    private readonly List<Type> controllerHistory = [];
    private Type? ignoreOnce;

    public int Count => controllerHistory.Count;

    /// <summary>The recorded types, oldest first.</summary>
    public IReadOnlyList<Type> Entries => controllerHistory;

    public void PushPreviousUI(Type type)
    {
        if (!typeof(IVlPrefabController).IsAssignableFrom(type))
        {
            controllerHistory.Clear();
            ignoreOnce = null;
            return;
        }
        if (type == ignoreOnce)
        {
            ignoreOnce = null;
            return;
        }
        if (controllerHistory.Count > 0 && controllerHistory[^1] == type) return;
        controllerHistory.Add(type);
    }

    /// <summary>The newest entry, taken out; with none, the current game scene's default view (the list stays empty).</summary>
    public Type? PopPreviousUI()
    {
        if (controllerHistory.Count == 0) return (VlSceneManager.CurrentScene as IGameScene)?.DefaultViewController;
        var newest = controllerHistory[^1];
        controllerHistory.RemoveAt(controllerHistory.Count - 1);
        return newest;
    }

    public Type? PeekPreviousUI() => controllerHistory.Count > 0 ? controllerHistory[^1] : null;

    /// <summary>Removes the newest entry equal to the type, if any.</summary>
    public void RemoveHistroy(Type type)
    {
        var index = controllerHistory.LastIndexOf(type);
        if (index >= 0) controllerHistory.RemoveAt(index);
    }

    /// <summary>The next push of that type is skipped.</summary>
    public void IgnoreOnce(Type type) => ignoreOnce = type;

    public void Clear() => controllerHistory.Clear();
}
