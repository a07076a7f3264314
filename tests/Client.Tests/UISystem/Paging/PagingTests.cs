/*
 * Tests two small controls: the page bar, from the PagingWindow calculation to the buttons on
 * screen, and the button that switches between an item and a token icon. Both Open helpers store a
 * Parameter under Key.Init and then load a new controller below a bare Screen object; the
 * Parameter's callback appends to a list. The tests call the controllers' button methods directly,
 * without simulated taps, and compare that list and the visible state.
 */
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.UI;
using Velloran.Quorin.Addressable;
using VlPkg.DataManager;

namespace Quorin.Client.Tests.UISystem.Paging;

public sealed class PagingTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<int> _selected = [];

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The bar has four slots, and the expected first index is target - 1 held between 0 and pages
    /// - 4, or 0 when there are fewer than four pages. Ten pages at target 5 give 4; at target 8
    /// the 7 is held to 6; five pages at target 4 give 1.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 4)]
    [InlineData(10, 8, 6)]
    [InlineData(10, 9, 6)]
    [InlineData(10, 1, 0)]
    [InlineData(10, 2, 1)]
    [InlineData(3, 2, 0)]
    [InlineData(5, 4, 1)]
    public void The_window_keeps_the_selected_page_second_until_the_end(int pages, int target, int first) =>
        Assert.Equal((first, Math.Min(pages, 4)), PagingWindow.Of(pages, target));

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void One_page_or_none_still_gets_one_button(int pages) => Assert.Equal((0, 1), PagingWindow.Of(pages, 0));

    private CommonPagingComponentController Open(int pages, int first)
    {
        VlDataManager.SetData(CommonPagingComponentController.Key.Init, new CommonPagingComponentController.Parameter
        {
            FirstIndex = first,
            PagingCountMax = pages,
            PagingCallback = _selected.Add,
        });
        var bar = new CommonPagingComponentController();
        bar.Load(new SceneObject("Screen", rect: true).Transform);
        bar.SetActive(true);
        return bar;
    }

    /// <summary>
    /// Brackets mark the button that cannot be pressed, which is the current page: "5,[6],7,8"
    /// means that page index 5 is selected.
    /// </summary>
    private static string Labels(CommonPagingComponentController bar) =>
        string.Join(",", bar.PageButtons.Select(b => (b.PrefabScript!.NumberText!.text, b.PrefabScript.PagingButton!.Interactable) switch
        {
            (var text, false) => $"[{text}]",
            (var text, true) => text,
        }));

    [Fact]
    public void Ten_pages_at_page_five_show_pages_four_to_seven()
    {
        var bar = Open(10, 0);
        Assert.Equal("[1],2,3,4", Labels(bar));
        bar.SetPagingTargetIndex(5);
        Assert.Equal("5,[6],7,8", Labels(bar));
        // Slot 3 carries label 8, which is page index 7. Selecting it moves the window to first
        // index 6, so the page lands in slot 1 again.
        bar.PageButtons[3].PagingButton();
        Assert.Equal("7,[8],9,10", Labels(bar));
        Assert.Equal([5, 7], _selected);
        Assert.True(bar.PageButtons[1].PrefabScript!.Checkmark!.SceneObject.ActiveSelf);
        Assert.False(bar.PageButtons[0].PrefabScript!.Checkmark!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Next_and_previous_stop_at_the_ends_while_first_and_last_always_call_back()
    {
        var bar = Open(3, 2);
        Assert.Equal("1,2,[3]", Labels(bar));
        // On the last of three pages Next reports nothing. Last then reports 2 although the page
        // stays the same, First reports 0, Prev at the start reports nothing, and First reports 0
        // once more.
        bar.PagingNextButton();
        Assert.Empty(_selected);
        bar.PagingLastButton();
        bar.PagingFirstButton();
        bar.PagingPrevButton();
        bar.PagingFirstButton();
        Assert.Equal([2, 0, 0], _selected);
        Assert.Equal("[1],2,3", Labels(bar));
        // After one more frame the list must hold three children, so buttons from earlier
        // refreshes may not pile up.
        _host.Step();
        Assert.Equal(3, bar.PrefabScript!.PagingListPos!.ChildCount);
    }
}

public sealed class SwitchButtonTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Icons.FakeIconSource _source = new();
    private readonly List<int> _reported = [];

    public void Dispose()
    {
        _source.Dispose();
        _host.Dispose();
    }

    private CommonSwitchButtonComponentController Open(int start, AssetLoader? loader, int tokenImage = 0, int itemImage = 0)
    {
        VlDataManager.SetData(CommonSwitchButtonComponentController.Key.Init, new CommonSwitchButtonComponentController.Parameter
        {
            StartIndex = start, ButtonCallback = _reported.Add, AssetLoader = loader, TokenImageId = tokenImage, ItemImageId = itemImage,
        });
        var button = new CommonSwitchButtonComponentController();
        button.Load(new SceneObject("Screen", rect: true).Transform);
        return button;
    }

    private static (bool Item, bool Token) Shown(CommonSwitchButtonComponentController button) =>
        (button.PrefabScript!.ItemIcon!.SceneObject.ActiveSelf, button.PrefabScript.TokenIcon!.SceneObject.ActiveSelf);

    [Fact]
    public void The_switch_flips_between_item_and_token_and_reports_each_index()
    {
        var button = Open(0, loader: null);
        Assert.Equal((true, false), Shown(button));
        button.Button();
        Assert.Equal((false, true), Shown(button));
        button.Button();
        button.Button();
        Assert.Equal([1, 0, 1], _reported);

        // Index 2 matches neither icon, so both stay hidden, and presses count on to 3 and 4
        // instead of flipping between 0 and 1. Both buttons append to the same _reported list.
        var beyond = Open(2, loader: null);
        beyond.Button();
        beyond.Button();
        Assert.Equal((false, false), Shown(beyond));
        Assert.Equal([1, 0, 1, 3, 4], _reported);
    }

    [Fact]
    public void With_the_caller_s_loader_the_icons_show_once_their_pictures_arrive()
    {
        // The loader belongs to the caller. It is disposed when the test method ends, before
        // Dispose takes down the source and the host.
        using var loader = new AssetLoader();
        var button = Open(1, loader, tokenImage: 7, itemImage: 3);
        Assert.Equal(["TokenIcons/tokenicon_00000007", "ItemIcons/itemicon_00000003"], _source.Requested);
        Assert.Equal((false, false), Shown(button));
        // Requests complete by their position: 0 is the token picture, which arrives, and 1 the
        // item picture, which fails. Start index 1 selects the token, so that icon appears.
        var token = _source.Complete(0);
        _source.Complete(1, success: false);
        _host.Step();
        Assert.Equal((false, true), Shown(button));
        Assert.Same(token, button.PrefabScript!.TokenIcon!.Image.Sprite!.Texture);
    }
}
