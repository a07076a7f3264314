/*
 * Gives each item controller a view of its own under the content and shows it the data index equal
 * to its place in the list, so scrolling recycles nothing.
 */
using System.Numerics;

namespace VlPkg.UISystem;

/// <summary>Gives every data item a view of its own, laid out in one column, one row or a grid.</summary>
public sealed class VlItemControllerDefault : VlItemControllerBase
{
    public void Setup(VlScrollViewBase _scrollView, IReadOnlyList<IVlListItemController> _controllerList, float itemSize)
    {
        scrollView = _scrollView;
        // Clear finds the old views through scrollView and empties the controller list, so it runs
        // after that assignment and before the new controllers are added.
        Clear();
        _ControllerList.AddRange(_controllerList);
        ItemCountMax = _ControllerList.Count;
        var setting = _scrollView.Setting!;
        var content = _scrollView.ScrollSpace;
        var vertical = setting.Dir == VlScrollViewDirection.VERTICAL;
        for (var i = 0; i < _ControllerList.Count; i++)
        {
            var controller = _ControllerList[i];
            controller.Load(content);
            if (!setting.IsMultiScroll)
            {
                var anchor = vertical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f);
                controller.SetAnchorMin(anchor);
                controller.SetAnchorMax(anchor);
            }
            // With itemSize 100 and MarginTop 20, item 2 gets offset 220: y = -220 in a column, x
            // = 220 in a row.
            var offset = itemSize * i + setting.MarginTop;
            controller.SetLocalPosition(vertical ? new Vector3(0f, -offset, 0f) : new Vector3(offset, 0f, 0f));
            controller.UpdateDataByIndex(i);
        }
    }

    public override IVlListItemController? GetController(int idx) => idx >= 0 && idx < _ControllerList.Count ? _ControllerList[idx] : null;
}
