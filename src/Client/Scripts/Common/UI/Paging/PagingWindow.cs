namespace Quorin.UI;

/// <summary>Which pages a paging bar shows buttons for: at most four, the selected one second until the window reaches the end.</summary>
public static class PagingWindow
{
    public static (int First, int Count) Of(int pageCount, int target)
    {
        var first = pageCount < 5 || target < 2 ? 0 : Math.Min(target - 1, pageCount - CommonPagingComponentController.CREATE_COUNT_MAX);
        var count = Math.Max(1, Math.Min(pageCount, CommonPagingComponentController.CREATE_COUNT_MAX));
        return (first, count);
    }
}
