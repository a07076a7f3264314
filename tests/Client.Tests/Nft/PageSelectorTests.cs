/*
 * Checks which page buttons are drawn and how taps move the target. The theory calls the static
 * PageButtons directly, while the other test shows a real selector in a WidgetScope, taps it and
 * reads the buttons back through Drawn. The callback given in Show collects the reported pages in
 * _reported, in order.
 */
using Quorin.Client.Tests.Widgets;
using Velloran.Quorin;
using VlPkg.DataManager;

namespace Quorin.Client.Tests.Nft;

/// <summary>
/// The page selector: which pages have a button for a target and a page count, and the moves of its arrows and
/// page buttons, each reported once the buttons are drawn again.
/// </summary>
public sealed class PageSelectorTests : IDisposable
{
    private readonly WidgetScope _scope = new();
    private readonly List<int> _reported = [];

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Pages count from zero. The first button is the page before the target, pulled back so that
    /// three still fit: target 4 of 5 would begin at 3 but begins at 2. No pages at all still gives
    /// one button.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1)]
    [InlineData(0, 1, 0, 1)]
    [InlineData(1, 2, 0, 2)]
    [InlineData(2, 3, 0, 3)]
    [InlineData(0, 5, 0, 3)]
    [InlineData(1, 5, 0, 3)]
    [InlineData(2, 5, 1, 3)]
    [InlineData(4, 5, 2, 3)]
    [InlineData(9, 10, 7, 3)]
    public void Up_to_three_pages_have_buttons_from_the_one_before_the_target(int target, int pages, int first, int count) =>
        Assert.Equal((first, count), UnitPagingForNftViewComponentController.PageButtons(target, pages));

    [Fact]
    public void The_arrows_and_page_buttons_move_the_target_and_report_it_after_the_buttons_are_redrawn()
    {
        var selector = Show(firstIndex: 0, pages: 5);
        var view = selector.PrefabScript!;
        Assert.Equal(("0,1,2", 0), Drawn(selector));
        Assert.False(selector.Buttons[0].PrefabScript!.Button!.Interactable);
        Assert.True(selector.Buttons[0].PrefabScript!.CheckMark!.ActiveSelf);
        Assert.Equal("1", selector.Buttons[0].PrefabScript!.NumberText!.text);

        // Going back from page 0 moves nowhere and reports nothing.
        _scope.Tap(view.PrevButton!);
        Assert.Empty(_reported);
        _scope.Tap(view.LastButton!);
        Assert.Equal(("2,3,4", 4), Drawn(selector));
        // On the last page this is silent too, so the final list holds 4 once. Buttons is indexed
        // by place and not by page: with 2,3,4 drawn, button 0 stands for page 2.
        _scope.Tap(view.NextButton!);
        _scope.Tap(selector.Buttons[0].PrefabScript!.Button!);
        Assert.Equal(("1,2,3", 2), Drawn(selector));
        _scope.Tap(view.PrevButton!);
        _scope.Tap(view.FirstButton!);
        Assert.Equal(("0,1,2", 0), Drawn(selector));
        // Six taps give four reports, since the two at the ends of the range had no move to tell.
        Assert.Equal([4, 2, 1, 0], _reported);
    }

    private UnitPagingForNftViewComponentController Show(int firstIndex, int pages)
    {
        VlDataManager.SetData(UnitPagingForNftViewComponentController.Key.Init, new UnitPagingForNftViewComponentController.Parameter
        {
            FirstIndex = firstIndex,
            PagingCountMax = pages,
            PagingCallback = page => _reported.Add(page),
        });
        return _scope.Show(new UnitPagingForNftViewComponentController());
    }

    /// <summary>The pages that have a button and the page whose button is checked.</summary>
    private static (string Pages, int Target) Drawn(UnitPagingForNftViewComponentController selector)
    {
        // Counting first makes a wrong number of checked buttons fail as an assertion, before
        // Single would throw.
        Assert.Equal(1, selector.Buttons.Count(b => b.PrefabScript!.CheckMark!.ActiveSelf));
        return (string.Join(",", selector.Buttons.Select(b => b.Index)), selector.Buttons.Single(b => b.PrefabScript!.CheckMark!.ActiveSelf).Index);
    }
}
