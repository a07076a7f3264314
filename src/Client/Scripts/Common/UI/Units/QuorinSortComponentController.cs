/*
 * Passes the menu's taps on to callbacks supplied by the host, which puts a Parameter under
 * Key.Init before the controller initializes. Choosing an order calls only SortCallback, so
 * closing the menu afterwards is left to the host.
 */
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>A small menu of the two level orders that a list screen can host; it sorts nothing itself.</summary>
public sealed class QuorinSortComponentController : ComponentPrefabController<QuorinSortComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public enum SortType
    {
        LevelAsc = 0,
        LevelDesc = 1,
    }

    public sealed class Parameter
    {
        public Action? CloseCallback { get; set; }

        public Action<SortType>? SortCallback { get; set; }
    }

    private Parameter? _param;

    public override string Name => QuorinSortComponent.TemplateName;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        // The handlers read the parameter when tapped, and a missing parameter or callback makes
        // the tap do nothing.
        UIUtil.AddClickListenerForvlButton(view.LevelAscendingOrderButton, () => _param?.SortCallback?.Invoke(SortType.LevelAsc));
        UIUtil.AddClickListenerForvlButton(view.LevelDescendingOrderButton, () => _param?.SortCallback?.Invoke(SortType.LevelDesc));
        UIUtil.AddClickListenerForvlButton(view.CloseArea, () => _param?.CloseCallback?.Invoke());
    }

    /// <summary>
    /// Clears the shared entry so that a later menu can't pick up this one's callbacks.
    /// </summary>
    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
