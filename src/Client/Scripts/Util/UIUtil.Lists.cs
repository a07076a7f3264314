using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.UI;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The recycling lists' set-up: settings taken from the content's layout group, and the pooled list of cells.</summary>
public static partial class UIUtil
{
    /// <summary>A setting of the direction with the alignment, padding, margins and spacing of the content's layout group, which is switched off.</summary>
    public static VlScrollViewSetting? CreateLayoutGroupSetting(VlScrollViewBase? scroll, VlScrollViewDirection direction)
    {
        if (ContentOf(scroll) is not { } content) return null;
        var setting = new VlScrollViewSetting();
        setting.SetDirection(direction);
        var vertical = direction == VlScrollViewDirection.VERTICAL;
        LinearLayoutGroup? group = direction switch
        {
            VlScrollViewDirection.VERTICAL => content.SceneObject.GetComponent<VerticalLayoutGroup>(),
            VlScrollViewDirection.HORIZONTAL => content.SceneObject.GetComponent<HorizontalLayoutGroup>(),
            _ => null,
        };
        if (group == null) return setting;
        var padding = group.Padding;
        setting.SetChildAlignment(group.ChildAlignment);
        setting.SetPadding((int)padding.Left, (int)padding.Right, (int)padding.Top, (int)padding.Bottom);
        setting.SetMarginTop(vertical ? padding.Top : padding.Left);
        setting.SetMarginBottom(vertical ? padding.Bottom : padding.Right);
        setting.SetSpacing(vertical ? setting.Spacing.X : group.Spacing, vertical ? group.Spacing : setting.Spacing.Y);
        group.Enabled = false;
        return setting;
    }

    /// <summary>A multi-column setting made from the content's grid: cell size cut to whole units, count, alignment, padding, spacing, margins.</summary>
    public static VlScrollViewSetting? CreateLayoutGroupSettingMulti(VlScrollViewBase? scroll, VlScrollViewDirection direction, bool isDestroyLayoutGroup)
    {
        if (ContentOf(scroll) is not { } content) return null;
        if (content.SceneObject.GetComponent<GridLayoutGroup>() is not { } grid) return null;
        var setting = new VlScrollViewSetting();
        setting.SetDirection(direction);
        setting.SetMultiScroll(MathF.Truncate(grid.CellSize.X), MathF.Truncate(grid.CellSize.Y), grid.ConstraintCount);
        var padding = grid.Padding;
        setting.SetChildAlignment(grid.ChildAlignment);
        setting.SetPadding((int)padding.Left, (int)padding.Right, (int)padding.Top, (int)padding.Bottom);
        setting.SetSpacing(grid.Spacing.X, grid.Spacing.Y);
        var vertical = direction == VlScrollViewDirection.VERTICAL;
        setting.SetMarginTop(vertical ? padding.Top : padding.Left);
        setting.SetMarginBottom(vertical ? padding.Bottom : padding.Right);
        if (isDestroyLayoutGroup) EngineObject.DestroyImmediate(grid);
        return setting;
    }

    /// <summary>
    /// Readies the content for recycling: its size fitter off, the pooled controller and infinite scroll
    /// added when asked, and a grid fixed to as many rows (filling downwards first) or columns as fit.
    /// </summary>
    public static void InitiarizeReuseScroll(VlScrollViewBase? scroll, bool isAddComponent)
    {
        if (ContentOf(scroll) is not { } content) return;
        var owner = content.SceneObject;
        if (owner.GetComponent<ContentSizeFitter>() is { } fitter) fitter.Enabled = false;
        if (isAddComponent)
        {
            if (owner.GetComponent<VlItemControllerLimited>() == null) owner.AddComponent<VlItemControllerLimited>();
            if (owner.GetComponent<VlInfiniteScroll>() == null) owner.AddComponent<VlInfiniteScroll>();
        }
        if (owner.GetComponent<GridLayoutGroup>() is not { } grid) return;
        var (size, padding, cell, spacing) = (content.Rect.Size, grid.Padding, grid.CellSize, grid.Spacing);
        grid.ConstraintCount = 1;
        if (grid.Constraint == GridConstraint.FixedRowCount)
        {
            grid.ConstraintCount = (int)MathF.Floor((size.Y - padding.Top - padding.Bottom) / (cell.Y + spacing.Y));
            return;
        }
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = (int)MathF.Floor((size.X - padding.Left - padding.Right) / (cell.X + spacing.X));
    }

    /// <summary>
    /// Shows <paramref name="cells"/> in a recycled multi-column list of at most <paramref name="limit"/>
    /// pooled cells; the cells go into the registry under <paramref name="key"/> for the cell controllers.
    /// With <paramref name="isParamUpdateOnly"/> a list already built only refreshes its cells. The list's
    /// setting is <paramref name="setting"/> when a screen keeps one from its first list, else made here;
    /// the one used is returned for the screen to keep.
    /// </summary>
    public static VlScrollViewSetting? MakeReuseScroll<T>(VlScrollViewBase? scroll, IReadOnlyList<T> cells, Enum key, int limit, Func<IVlListItemController> funcMakeController, bool isParamUpdateOnly,
        VlScrollViewSetting? setting = null)
    {
        if (scroll == null) return setting;
        if (isParamUpdateOnly && ContentOf(scroll) is { ChildCount: > 0 } && scroll.infiniteScroll is { } existing)
        {
            VlDataManager.SetData(key, cells);
            existing.UpdateItemParamAll();
            return setting;
        }
        scroll.Clear();
        if (setting is null)
        {
            setting = CreateLayoutGroupSettingMulti(scroll, VlScrollViewDirection.VERTICAL, isDestroyLayoutGroup: true);
            setting?.SetControlType(VlScrollViewControlType.LIMITED);
        }
        if (cells.Count == 0) return setting;
        var controllers = new List<IVlListItemController>();
        for (var i = 0; i < Math.Min(limit, cells.Count); i++)
        {
            var controller = funcMakeController();
            if (controller is IUIScrollItemCellSize sized && setting is not null) sized.CellSize = setting.CellSize;
            controllers.Add(controller);
        }
        VlDataManager.SetData(key, cells);
        if (!isParamUpdateOnly)
        {
            foreach (var infinite in scroll.GetComponentsInChildren<VlInfiniteScroll>(includeInactive: true)) infinite.onUpdateItem.RemoveAllListeners();
        }
        scroll.Setup(controllers, cells.Count, -1, -1, setting, false, null);
        return setting;
    }

    /// <summary>
    /// How many pooled views cover the viewport of a grid list (a setting made by
    /// <see cref="CreateLayoutGroupSettingMulti"/>) wherever it stands: the lines that fit in the viewport,
    /// one more for a line cut at each edge and one kept above before a line is recycled, times the
    /// columns (rows of a horizontal grid).
    /// </summary>
    public static int ViewportPoolSize(VlScrollViewBase scroll, VlScrollViewSetting setting)
    {
        ArgumentNullException.ThrowIfNull(scroll);
        ArgumentNullException.ThrowIfNull(setting);
        var vertical = setting.Dir == VlScrollViewDirection.VERTICAL;
        var viewport = vertical ? scroll.ViewSpace.Rect.Height : scroll.ViewSpace.Rect.Width;
        var line = vertical ? setting.CellSize.Y + setting.Spacing.Y : setting.CellSize.X + setting.Spacing.X;
        var lines = line <= 0f ? 1 : (int)MathF.Ceiling(viewport / line);
        return (lines + 2) * Math.Max(1, setting.MultiNum);
    }

    /// <summary>The scroll view's content: the one it scrolls, else the viewport's child "Content"; none without either.</summary>
    private static RectTransform? ContentOf(VlScrollViewBase? scroll)
    {
        if (scroll == null) return null;
        var content = scroll.Content ?? scroll.ViewSpace.Find("Content") as RectTransform;
        return content is { IsDestroyed: false } ? content : null;
    }
}

/// <summary>A list cell controller that takes the cell size of its multi-column list.</summary>
public interface IUIScrollItemCellSize
{
    Vector2 CellSize { set; }
}
