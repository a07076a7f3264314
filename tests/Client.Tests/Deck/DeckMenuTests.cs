/*
 * Exercises two pop-up menus of the deck screen: the deck menu with its copy, paste and page
 * buttons, and the member menu of a formation square. OpenDeckMenu and OpenCharaMenuAt build a
 * menu by hand with callbacks that write to a shared trace, so a test can compare which callbacks
 * ran and in what order; other tests open the member menu through the deck view. Closing takes a
 * fade, so the tests tell apart the moment of the click and the end of that fade.
 */
using System.Numerics;
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.UISystem;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.Deck;

/// <summary>The deck menu and the member menu on the deck screen.</summary>
public sealed class DeckMenuTests(LoopbackApiServer server) : DeckTest(server)
{
    /// <summary>
    /// Stepping the host by this long is enough to finish a menu's fade-out, after which the closed
    /// callback has run.
    /// </summary>
    private const double FadeSeconds = 0.3;

    /// <summary>
    /// The test framework makes a new instance for each test case, so the trace starts empty
    /// without being cleared.
    /// </summary>
    private readonly List<string> _trace = [];

    [Fact]
    public void Fifteen_decks_ten_a_page_make_two_page_buttons_the_current_one_checked_and_not_tappable()
    {
        var menu = OpenDeckMenu(canPaste: false, currentPage: 1);

        // The last label ends at the deck count, not at a full page: page 2 would reach 20 but
        // stops at 15.
        Assert.Equal(["01-10", "11-15"], menu.PageButtons.Select(p => p.Text!.text));
        Assert.Equal(["01-10", "11-15"], menu.PageButtons.Select(p => p.SelectedText!.text));
        Assert.Equal([false, true], menu.PageButtons.Select(p => p.CheckMark!.ActiveSelf));
        Assert.Equal([true, false], menu.PageButtons.Select(p => p.Button!.Interactable));

        // Page index 1 is the current one, so this tap must leave the trace empty and the menu
        // open for the next.
        Tap(menu.PageButtons[1].Button!);
        Assert.Empty(_trace);
        Tap(menu.PageButtons[0].Button!);
        // The page callback comes first, the close button's follows at once, and closed comes when
        // the fade has ended.
        Assert.Equal(["page 0", "close button", "closed"], _trace);
    }

    [Fact]
    public void With_nothing_copied_paste_is_off_under_its_cover_and_a_copy_lifts_the_cover_while_the_menu_fades()
    {
        var menu = OpenDeckMenu(canPaste: false);
        var view = menu.PrefabScript!;

        Assert.Equal(DeckMenuComponentController.GetDeckTypeName(DeckType.Arena) + "\nコピーなし", view.CopiedDeckText!.text);
        Assert.True(view.PasteDisable!.ActiveSelf);
        Assert.False(view.PasteButton!.Interactable);
        Tap(view.PasteButton);
        Assert.Empty(_trace);

        // Host.Tap is used here in place of the local Tap, which would run through the fade and
        // hide the state in between.
        Host.Tap(UITestScreen.Centre(view.CopyButton!.SceneObject));

        // No closed entry yet, which shows that the cover below is lifted while the menu is still
        // fading.
        Assert.Equal(["copy", "close button"], _trace);
        Assert.False(view.PasteDisable.ActiveSelf);
        Assert.True(view.PasteButton.Interactable);
        Assert.True(VlSceneManager.GetLatestController(VlSceneLayer.Overlay, false) is PopTextComponentController);
        Host.StepSeconds(FadeSeconds);
        Assert.Equal(["copy", "close button", "closed"], _trace);
    }

    [Fact]
    public void A_copied_deck_is_named_by_its_type_and_two_digit_number()
    {
        var view = OpenDeckMenu(canPaste: true, copiedDeckId: 3).PrefabScript!;

        // Deck 3 is written as 03; only the end is compared, as the type name before it is not the
        // point here.
        Assert.EndsWith("\n03", view.CopiedDeckText!.text, StringComparison.Ordinal);
        Assert.False(view.PasteDisable!.ActiveSelf);
        Tap(view.PasteButton!);
        // Unlike copy, paste leaves no close entry even though Tap steps through a whole fade: the
        // menu stays open.
        Assert.Equal(["paste"], _trace);
    }

    [Fact]
    public void Taps_during_the_fade_out_do_nothing_and_the_close_callback_runs_once_at_its_end()
    {
        var menu = OpenDeckMenu(canPaste: true);
        var view = menu.PrefabScript!;
        // The clicks are sent straight to the buttons in the same call as Close, so they land
        // within the fade whatever the layout covers.
        Do(() =>
        {
            menu.Close();
            foreach (var button in new[] { view.CopyButton!, view.PasteButton!, view.DeleteButton!, menu.PageButtons[0].Button!, view.CloseButton! })
            {
                button.SendClickListener(false);
            }
        });
        // Close itself reports nothing at once, and none of the five clicks gets through.
        Assert.Empty(_trace);
        Host.StepSeconds(FadeSeconds);

        Assert.Equal(["closed"], _trace);
        Assert.False(view.LinkButton!.Interactable);
    }

    [Fact]
    public void The_member_menu_of_an_empty_square_offers_only_change_and_close()
    {
        // Square 8 is empty in team 2, which leaves no member to show, equip, move or delete.
        SelectTeam(2);
        View.OpenCharaMenu(View.FormationSquares[8]);
        Host.Step();
        var view = View.CharaMenu!.PrefabScript!;

        // The order is detail, equip, change, move, delete.
        Assert.Equal([false, false, true, false, false],
            new[] { view.DetailButton!, view.EquipButton!, view.ChangeButton!, view.MoveButton!, view.DeleteButton! }.Select(b => b.Interactable));
        Tap(view.ChangeButton!);
        // The view's own log names the square, so the choice is known to reach the square the menu
        // was opened for.
        Assert.Equal(["change 8"], View.Opened);
        Assert.Null(View.CharaMenu);
    }

    [Fact]
    public void Detail_closes_the_member_menu_and_opens_the_units_detail_with_its_growth_buttons()
    {
        View.FormationSquareButton(4);
        Host.Step();

        Tap(View.CharaMenu!.PrefabScript!.DetailButton!);

        var detail = Assert.IsType<CharaDetailModalController>(VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));
        // Square 4 holds Gorou, and the detail must get his id together with the enabled growth
        // buttons.
        Assert.Equal((Gorou, true), (detail.Param!.UnitModel!.NftUnitId, detail.Param.IsUpButtonEnable));
        Assert.Null(View.CharaMenu);
    }

    [Fact]
    public void The_member_menu_closes_by_fading_out_and_its_opener_destroys_it()
    {
        View.FormationSquareButton(1);
        var menu = View.CharaMenu!;
        var animator = menu.PrefabScript!.Animator!;

        Host.Step();
        // The corner at (5, 5) lies away from the menu, so this press counts as a tap outside it.
        Host.Input.PointerDown(new Vector2(5f, 5f));
        Host.Step();
        Host.Input.PointerUp();
        // A very short step handles the release but leaves the fade barely begun, so the object
        // can still be seen alive.
        Host.Step(0.01);

        Assert.Equal(DeckLook.FadeOutState, animator.GetCurrentClip(0)?.Name);
        Assert.NotNull(menu.PrefabObj);
        Host.StepSeconds(FadeSeconds);
        Assert.Null(View.CharaMenu);
        // The view's reference and the menu's own object must both be gone; dropping just one
        // would leave a dead menu or a leak.
        Assert.Null(menu.PrefabObj);
    }

    /// <summary>
    /// At 270 the menu fits on the left of its point; the other two make it flip.
    /// </summary>
    public static TheoryData<float, bool> Anchors => new()
    {
        { 270f, false },
        { 530f, true },
        { 12f, true },
    };

    [Theory]
    [MemberData(nameof(Anchors))]
    public void A_member_menu_that_would_stick_out_flips_to_the_left_pointer_and_stays_in_the_safe_area(float x, bool flips)
    {
        var menu = OpenCharaMenuAt(new Vector2(x, 480f));
        var view = menu.PrefabScript!;
        var body = view.MoveTarget!;

        Assert.Equal((flips, !flips), (view.ArrowLeft!.SceneObject.ActiveSelf, view.ArrowRight!.SceneObject.ActiveSelf));
        // The pivot is the side that touches the point: 1 puts the body to its left, 0 to its
        // right.
        Assert.Equal(flips ? 0f : 1f, body.Pivot.X);
        Assert.Equal(0.5f, body.Pivot.Y);
        var rect = UIGeometry.ScreenRect(body);
        // The left edge may run from 0 to the safe area's right end less the body's width, with
        // 0.01 for rounding.
        Assert.InRange(rect.X, -0.01f, Quorin.Engine.Screen.SafeArea.XMax - rect.Width + 0.01f);
        if (!flips) Assert.Equal(x, rect.XMax, 0.5f);
        // Only the row at 12 has its flipped position checked exactly; the one at 530 has to
        // satisfy just the range above.
        if (flips && x < 100f) Assert.Equal(x + view.RevertOffsetPosition.X, rect.X, 0.5f);
    }

    [Fact]
    public void On_the_grid_the_back_line_menus_flip_past_their_square_and_the_others_open_to_the_left()
    {
        foreach (var (square, flips) in new[] { (1, false), (7, true) })
        {
            View.FormationSquareButton(square);
            var view = View.CharaMenu!.PrefabScript!;
            var cell = UIGeometry.ScreenRect(Widgets.FormationSquareList[square].DefaultSquare!.SceneObject.RectTransform!);
            var body = UIGeometry.ScreenRect(view.MoveTarget!);

            Assert.Equal(flips, view.ArrowLeft!.SceneObject.ActiveSelf);
            // A flipped menu must start past the cell's right edge, while one opening to the left
            // may overlap the cell by up to 5 units.
            Assert.True(flips ? body.X >= cell.XMax : body.XMax <= cell.X + 5f, $"The menu of square {square} covers it.");
            Do(() => View.CharaMenu.CloseButton());
            // The menu must finish fading before the next square's is opened, or View.CharaMenu
            // could still be the old one.
            Host.StepSeconds(FadeSeconds);
        }
    }

    private CharaMenuComponentController OpenCharaMenuAt(Vector2 screen)
    {
        // A box of no size serves as the point to open at, turning screen coordinates into the
        // world position the menu wants.
        var anchor = UITestScreen.Box("Anchor", VlSceneCanvas.CurrentCanvas!.MainUIParent!.SceneObject, screen.X, screen.Y, 0f, 0f);
        VlDataManager.SetData(CharaMenuComponentController.Key.Init, new CharaMenuComponentController.Parameter
        {
            TargetWorldPosition = anchor.Transform.Position,
            ChangeCallBack = () => _trace.Add("change"),
        });
        var menu = new CharaMenuComponentController();
        menu.Load(Widgets.Transform);
        menu.SetActive(true);
        return menu;
    }

    private DeckMenuComponentController OpenDeckMenu(bool canPaste, int copiedDeckId = 1, int currentPage = 0)
    {
        // The menu takes no constructor argument, so its parameter is stored under Key.Init before
        // it is created. Fifteen decks at ten a tab give the two pages.
        VlDataManager.SetData(DeckMenuComponentController.Key.Init, new DeckMenuComponentController.Parameter
        {
            CloseButtonCallback = () => _trace.Add("close button"),
            CopyButtonCallback = () => _trace.Add("copy"),
            PasteButtonCallback = () => _trace.Add("paste"),
            DeleteButtonCallback = () => _trace.Add("delete"),
            CloseCallback = () => _trace.Add("closed"),
            PageButtonCallback = page => _trace.Add("page " + page),
            DeckType = DeckType.Arena,
            CopiedDeckId = copiedDeckId,
            CanPaste = canPaste,
            Position = Widgets.DeckMenuButton!.SceneObject.RectTransform,
            DeckSelectTabCount = 10,
            DeckPageMax = 2,
            CurrentPageIndex = currentPage,
            DeckCount = 15,
        });
        var menu = new DeckMenuComponentController();
        menu.Load(Widgets.Transform);
        menu.SetActive(true);
        Host.Step();
        return menu;
    }

    /// <summary>
    /// Taps the middle of the widget and then lets a whole fade pass, so what follows sees the
    /// settled state.
    /// </summary>
    private void Tap(Component widget)
    {
        Host.Tap(UITestScreen.Centre(widget.SceneObject));
        Host.StepSeconds(FadeSeconds);
    }
}
