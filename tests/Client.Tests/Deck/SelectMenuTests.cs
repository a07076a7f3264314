/*
 * Checks the unit choice menu and the equipment slot menu as a player would meet them, on a real
 * canvas. For either menu a Parameter is stored in VlDataManager under the controller's Init key,
 * then the controller is loaded under Widgets, activated and stepped one frame before its view is
 * read. The callbacks in the Parameter append words to the shared _trace list, so the tests
 * compare which callbacks ran and in what order. Icon places are given as screen points and turned
 * into world positions by Point.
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

/// <summary>The unit choice menu and the equipment slot menu beside an icon.</summary>
public sealed class SelectMenuTests(LoopbackApiServer server) : DeckTest(server)
{
    private const float IconWidth = CharaSelectMenuComponent.IconWidth;

    /// <summary>
    /// Filled only by the menu callbacks. Comparing the whole list therefore also proves that no
    /// other recorded callback ran and none ran twice.
    /// </summary>
    private readonly List<string> _trace = [];

    public static TheoryData<float, bool> IconPlaces => new()
    {
        { 120f, false },
        { 480f, true },
    };

    [Theory]
    [MemberData(nameof(IconPlaces))]
    public void The_unit_choice_menu_opens_right_of_its_icon_and_left_of_an_icon_at_the_right_edge(float x, bool flips)
    {
        var menu = OpenCharaSelect(new Vector2(x, 500f), canUse: true, cover: true);
        var view = menu.PrefabScript!;
        var body = UIGeometry.ScreenRect(view.MenuRoot!);

        Assert.Equal((flips, !flips), (view.ArrowLeft!.SceneObject.ActiveSelf, view.ArrowRight!.SceneObject.ActiveSelf));
        Assert.Equal(flips ? 0f : 1f, view.MenuRoot!.Pivot.X);
        // The menu has to clear the icon's edge, not just its centre, so half the icon's width is
        // taken off or added to x.
        Assert.True(flips ? body.XMax <= x - IconWidth / 2f : body.X >= x + IconWidth / 2f, $"The menu {body} covers the icon at {x}.");
        Assert.InRange(body.XMax, 0f, Quorin.Engine.Screen.SafeArea.XMax);
    }

    [Fact]
    public void Without_use_the_use_button_shows_but_does_not_react_and_detail_still_does()
    {
        var view = OpenCharaSelect(new Vector2(120f, 500f), canUse: false, cover: true).PrefabScript!;

        Assert.True(view.UseButton!.SceneObject.ActiveInHierarchy);
        Assert.False(view.UseButton.Interactable);
        // Both taps go through the screen rather than to a listener. The trace holding "detail"
        // alone shows that the first tap reached no use callback.
        Host.Tap(UITestScreen.Centre(view.UseButton.SceneObject));
        Host.Tap(UITestScreen.Centre(view.DetailButton!.SceneObject));

        Assert.Equal(["detail"], _trace);
    }

    [Fact]
    public void Without_its_cover_the_close_button_is_not_drawn_but_still_closes_the_menu_by_fading_out()
    {
        var menu = OpenCharaSelect(new Vector2(120f, 500f), canUse: true, cover: false);
        var view = menu.PrefabScript!;
        Assert.False(view.CloseButtonImage!.Image.Enabled);

        // This point lies well away from the icon at (120, 500), where only the undrawn close
        // button can answer.
        Host.Tap(new Vector2(400f, 100f));
        Host.StepSeconds(0.3);

        Assert.Equal(["closed"], _trace);
        // Closing hides the menu but does not unload it, so its prefab object is still there.
        Assert.NotNull(menu.PrefabObj);
    }

    [Fact]
    public void The_equipment_menu_reports_its_taps_ignores_a_missing_remove_and_closes_through_its_close_button()
    {
        VlDataManager.SetData(EquipSelectMenuComponentController.Key.Init, new EquipSelectMenuComponentController.Parameter
        {
            WorldPosition = Point(new Vector2(500f, 300f)),
            OffsetPosition = new Vector2(-20f, 99f),
            DetailButtonCallBack = () => _trace.Add("detail"),
            CloseButtonCallBack = () => _trace.Add("close button"),
            CloseCallBack = () => _trace.Add("closed"),
        });
        var menu = new EquipSelectMenuComponentController();
        menu.Load(Widgets.Transform);
        menu.SetActive(true);
        Host.Step();
        var view = menu.PrefabScript!;
        var body = UIGeometry.ScreenRect(view.MoveTarget!);

        // It does not flip: the offset's horizontal part alone moves it, even off the screen.
        Assert.Equal(500f + view.OffsetPosition.X - 20f, body.Center.X, 0.5f);
        Assert.Equal(300f, body.Center.Y, 0.5f);
        Do(() =>
        {
            // No remove callback was given, so this click must pass without an error and leave no
            // word in the trace.
            view.RemoveButton!.SendClickListener(false);
            view.DetailButton!.SendClickListener(false);
            view.CloseButton!.SendClickListener(false);
        });
        // The close button's own callback comes first; "closed" follows once the fade has had time
        // to end.
        Host.StepSeconds(0.3);

        Assert.Equal(["detail", "close button", "closed"], _trace);
    }

    /// <summary>
    /// Opens the menu beside an icon centred on the given screen point. The Parameter goes into the
    /// data manager before Load because the controller is handed it in no other way, and the step
    /// lets the menu take its place before a test measures it.
    /// </summary>
    private CharaSelectMenuComponentController OpenCharaSelect(Vector2 icon, bool canUse, bool cover)
    {
        VlDataManager.SetData(CharaSelectMenuComponentController.Key.Init, new CharaSelectMenuComponentController.Parameter
        {
            WorldPosition = Point(icon),
            OffsetPosition = new Vector2(-IconWidth / 2f, 0f),
            DetailCallback = () => _trace.Add("detail"),
            UseCallback = () => _trace.Add("use"),
            CloseCallback = () => _trace.Add("closed"),
            CanUse = canUse,
            CloseCoverEnable = cover,
        });
        var menu = new CharaSelectMenuComponentController();
        menu.Load(Widgets.Transform);
        menu.SetActive(true);
        Host.Step();
        return menu;
    }

    /// <summary>The world position of a screen point on the deck screen's canvas.</summary>
    private static Vector3 Point(Vector2 screen) =>
        UITestScreen.Box("Icon", VlSceneCanvas.CurrentCanvas!.MainUIParent!.SceneObject, screen.X, screen.Y, 0f, 0f).Transform.Position;
}
