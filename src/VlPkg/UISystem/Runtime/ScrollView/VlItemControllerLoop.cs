using Quorin.Engine;

namespace VlPkg.UISystem;

/// <summary>
/// The recycling controller of an endless list: every index, also a negative or too large one, is
/// handed to the item controller it falls on, which maps it onto its data; no view is hidden.
/// </summary>
public sealed class VlItemControllerLoop : VlItemControllerPooled
{
    public override void OnUpdateItem(int itemCount, SceneObject obj)
    {
        var count = _ControllerList.Count;
        if (count == 0) return;
        Show(_ControllerList[(itemCount % count + count) % count], obj, itemCount);
    }

    private protected override void LogMissingPartItem(string message) => Debug.LogError(message);
}
