using Quorin.Engine;
using VlPkg.Util;

namespace VlPkg.UISystem;

/// <summary>The recycling controller of a bounded list: views whose index falls outside the data are hidden.</summary>
public sealed class VlItemControllerLimited : VlItemControllerPooled
{
    public override void OnUpdateItem(int itemCount, SceneObject obj)
    {
        if (itemCount < 0 || itemCount >= ItemCountMax || _ControllerList.Count == 0)
        {
            VlUtil.SetActive(obj, false);
            return;
        }
        VlUtil.SetActive(obj, true);
        Show(_ControllerList[itemCount % _ControllerList.Count], obj, itemCount);
    }

    private protected override void LogMissingPartItem(string message) => Debug.LiveLogError(message);
}
