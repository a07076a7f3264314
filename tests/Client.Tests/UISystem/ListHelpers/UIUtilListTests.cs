/*
 * Checks the UIUtil helpers that prepare scroll lists. One group of tests reads a layout group on
 * the content into a setting object, for a single row or column or for a grid. The others turn a
 * grid list into a reusing one, where a limited number of cells serves a longer list and the list
 * itself is stored in VlDataManager under a key. ListScene supplies the view, content and cell
 * template, and SizedItem records what each cell was given.
 */
using System.Numerics;
using Quorin.Client.Tests.Core;
using Quorin.Client.Tests.UISystem.Lists;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UISystem.ListHelpers;

public sealed class UIUtilListTests : HostedTest
{
    /// <summary>
    /// Supplies the key under which the list's data is stored and looked up.
    /// </summary>
    private enum CellKey
    {
        Cards = 0,
    }

    [Theory]
    [InlineData(VlScrollViewDirection.VERTICAL, 7f, 8f, 0f, 4f)]
    [InlineData(VlScrollViewDirection.HORIZONTAL, 5f, 6f, 4f, 0f)]
    public void ALinearSettingTakesTheContentsLayoutGroupAndSwitchesItOff(VlScrollViewDirection direction, float top, float bottom, float spaceX, float spaceY)
    {
        var scene = new ListScene(pooled: false);
        LinearLayoutGroup group = direction == VlScrollViewDirection.VERTICAL
            ? scene.Content.SceneObject.AddComponent<VerticalLayoutGroup>()
            : scene.Content.SceneObject.AddComponent<HorizontalLayoutGroup>();
        // Four different values show which side each margin came from. A vertical list takes top
        // and bottom, 7 and 8; a horizontal one takes left and right, 5 and 6, and stores them in
        // the padding's top and bottom.
        group.Padding = new RectOffset(5, 6, 7, 8);
        group.Spacing = 4f;
        group.ChildAlignment = TextAnchor.MiddleCenter;

        var setting = UIUtil.CreateLayoutGroupSetting(scene.View, direction)!;

        Assert.Equal(direction, setting.Dir);
        // The setting keeps its margins in the padding's top and bottom.
        Assert.Equal(new RectOffset(5, 6, top, bottom), setting.Padding);
        Assert.Equal(TextAnchor.MiddleCenter, setting.ChildAlignment);
        Assert.Equal((top, bottom), (setting.MarginTop, setting.MarginBottom));
        Assert.Equal(new Vector2(spaceX, spaceY), setting.Spacing);
        // The group must stop arranging the children once the setting has taken over its values.
        Assert.False(group.Enabled);
    }

    [Fact]
    public void WithoutAMatchingGroupTheSettingHasOnlyItsDirection()
    {
        var scene = new ListScene(pooled: false);
        // The group runs the other way from the direction asked for, so its spacing of 9 must not
        // show up in the setting.
        scene.Content.SceneObject.AddComponent<HorizontalLayoutGroup>().Spacing = 9f;

        var setting = UIUtil.CreateLayoutGroupSetting(scene.View, VlScrollViewDirection.VERTICAL)!;

        Assert.Equal((VlScrollViewDirection.VERTICAL, Vector2.Zero, 0f), (setting.Dir, setting.Spacing, setting.MarginTop));
        // The grid variant needs a GridLayoutGroup and returns null without one, whereas the
        // linear variant still returns a setting with its direction. Only a missing view makes the
        // linear one return null.
        Assert.Null(UIUtil.CreateLayoutGroupSettingMulti(scene.View, VlScrollViewDirection.VERTICAL, false));
        Assert.Null(UIUtil.CreateLayoutGroupSetting(null, VlScrollViewDirection.VERTICAL));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMultiColumnSettingTakesTheGridWithItsCellSizeCutToWholeUnits(bool destroy)
    {
        var scene = new ListScene(pooled: false);
        var grid = Grid(scene);

        var setting = UIUtil.CreateLayoutGroupSettingMulti(scene.View, VlScrollViewDirection.VERTICAL, destroy)!;

        Assert.True(setting.IsMultiScroll);
        // The fractions of 140.6 × 50.9 are cut off, not rounded, and the column count comes from
        // the grid's own constraint count.
        Assert.Equal((new Vector2(140f, 50f), 2), (setting.CellSize, setting.MultiNum));
        Assert.Equal((new Vector2(10f, 5f), new RectOffset(1, 2, 3, 4)), (setting.Spacing, setting.Padding));
        Assert.Equal((3f, 4f), (setting.MarginTop, setting.MarginBottom));
        // A destroyed engine object compares equal to null. No frame is stepped in between, so the
        // removal must show as soon as the call returns.
        Assert.Equal(destroy, grid == null);
    }

    // A 320 × 400 content with padding 1, 2, 3, 4 and 140.6 × 50.9 cells spaced 10 × 5:
    // floor(317 / 150.6) = 2 columns, floor(393 / 55.9) = 7 rows.
    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, GridConstraint.FixedColumnCount, 2)]
    [InlineData(GridConstraint.Flexible, GridConstraint.FixedColumnCount, 2)]
    [InlineData(GridConstraint.FixedRowCount, GridConstraint.FixedRowCount, 7)]
    public void AReusedGridIsFixedToTheRowsOrColumnsThatFit(GridConstraint before, GridConstraint after, int count)
    {
        var scene = new ListScene(viewSize: new Vector2(320f, 400f), pooled: false);
        // Stretches the content across the top edge, so with a width delta of 0 it takes the
        // view's 320 units, while its height is the plain 400 set below.
        scene.Content.AnchorMin = new Vector2(0f, 1f);
        scene.Content.AnchorMax = Vector2.One;
        scene.Content.SizeDelta = new Vector2(0f, 400f);
        var grid = Grid(scene);
        grid.Constraint = before;
        var fitter = scene.Content.SceneObject.AddComponent<ContentSizeFitter>();
        // Lets the layout settle first, because the fit is worked out from the content's measured
        // size.
        Host.Step();

        UIUtil.InitiarizeReuseScroll(scene.View, isAddComponent: true);

        // A flexible grid ends up fixed by columns. The row case shows the count really being
        // recomputed, since Grid had set it to 2 and it becomes 7.
        Assert.Equal((after, count), (grid.Constraint, grid.ConstraintCount));
        // Left on, the fitter would go on resizing the content, which the reusing scroll has to
        // size for itself.
        Assert.False(fitter.Enabled);
        Assert.NotNull(scene.Content.SceneObject.GetComponent<VlItemControllerLimited>());
        Assert.NotNull(scene.Content.SceneObject.GetComponent<VlInfiniteScroll>());
    }

    [Fact]
    public void AReusedListPoolsAtMostTheLimitAndLaterOnlyRefreshesItsCells()
    {
        var scene = new ListScene(viewSize: new Vector2(300f, 400f));
        Grid(scene);
        var made = new List<SizedItem>();
        var cells = Enumerable.Range(0, 20).ToList();

        UIUtil.MakeReuseScroll(scene.View, cells, CellKey.Cards, 12, () => Made(made, scene.Cell), isParamUpdateOnly: false);
        Host.StepFrames(2);

        // Twenty entries against a limit of 12 make 12 cells; a shorter list is what would make
        // fewer.
        Assert.Equal(12, made.Count);
        // Cells get the grid's size already cut to whole units, through IUIScrollItemCellSize.
        Assert.All(made, item => Assert.Equal(new Vector2(140f, 50f), item.Size));
        // The registry holds the caller's own list object and not a copy, so later changes to that
        // list are visible through it.
        Assert.Same(cells, VlDataManager.GetData<List<int>?>(CellKey.Cards, null));
        Assert.Equal(20, scene.View.GetListParamCnt());
        Assert.Equal(12, scene.Infinite!.ItemList.Count);

        // Counts what the cells have shown so far. After the refresh the total must be higher
        // although no cell was added, which proves that the existing ones were drawn again.
        var shownBefore = made.Sum(item => item.Shown.Count);
        var changed = Enumerable.Range(100, 20).ToList();
        UIUtil.MakeReuseScroll(scene.View, changed, CellKey.Cards, 12, () => Made(made, scene.Cell), isParamUpdateOnly: true);

        Assert.Equal(12, made.Count);
        Assert.Same(changed, VlDataManager.GetData<List<int>?>(CellKey.Cards, null));
        Assert.True(made.Sum(item => item.Shown.Count) > shownBefore);
    }

    [Fact]
    public void AnEmptyListIsClearedAndLeavesTheRegistryAlone()
    {
        var scene = new ListScene();
        Grid(scene);

        // The factory throws, so the test fails if even one cell is requested for the empty list.
        UIUtil.MakeReuseScroll(scene.View, new List<int>(), CellKey.Cards, 12, () => throw new InvalidOperationException("No cell is made."), isParamUpdateOnly: false);

        Assert.Null(VlDataManager.GetData<List<int>?>(CellKey.Cards, null));
    }

    /// <summary>
    /// Adds the grid most tests here share. Its fractional cell size exposes any missing cut to
    /// whole units, and four different paddings reveal swapped sides.
    /// </summary>
    private static GridLayoutGroup Grid(ListScene scene)
    {
        var grid = scene.Content.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(140.6f, 50.9f);
        grid.Spacing = new Vector2(10f, 5f);
        grid.Padding = new RectOffset(1, 2, 3, 4);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        return grid;
    }

    /// <summary>
    /// Used as the cell factory; the list it fills therefore counts how many cells were really
    /// created.
    /// </summary>
    private static SizedItem Made(List<SizedItem> made, Template template)
    {
        var item = new SizedItem(template);
        made.Add(item);
        return item;
    }

    /// <summary>A list cell that takes its list's cell size.</summary>
    private sealed class SizedItem(Template template) : IVlListItemController, IUIScrollItemCellSize
    {
        /// <summary>
        /// Does the actual cell work. This wrapper forwards each call to it and adds only the cell
        /// size.
        /// </summary>
        private readonly ListItem _inner = new(template);

        public Vector2 Size { get; private set; }

        /// <summary>
        /// Write-only, so the value handed in is kept in Size for the assertions to read.
        /// </summary>
        public Vector2 CellSize
        {
            set => Size = value;
        }

        public List<int> Shown => _inner.Shown;

        public Template? CreatePrefab() => _inner.CreatePrefab();

        public void Load(Transform parent) => _inner.Load(parent);

        public void SetPrefab(SceneObject view) => _inner.SetPrefab(view);

        public void ReleasePrefab() => _inner.ReleasePrefab();

        public void SetLocalPosition(Vector3 position) => _inner.SetLocalPosition(position);

        public void SetAnchorMin(Vector2 anchor) => _inner.SetAnchorMin(anchor);

        public void SetAnchorMax(Vector2 anchor) => _inner.SetAnchorMax(anchor);

        public void UpdateDataByIndex(int itemCount) => _inner.UpdateDataByIndex(itemCount);

        public void Update() => _inner.Update();
    }
}
