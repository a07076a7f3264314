using Quorin.Engine;

namespace VlPkg.UISystem;

/// <summary>One pooled view of a recycling list and the data index it shows.</summary>
public struct VlInfiniteScrollListData(RectTransform rt, int idx)
{
    public RectTransform rTransForm = rt;
    public int listIndex = idx;
}
