/*
 * Tests the horizontal and vertical carousels and the page indicator beside them. DataIndex names
 * the item shown and CurrentIndex the slot that shows it; with three items or more the next and
 * previous slots are one and two places on, modulo 3. Build makes a horizontal carousel from a
 * template, sets it up and lets two frames pass. A turn is a tween, so tests start it and then
 * step the host until it has ended. SwipeItem records what each slot was given, which is how the
 * tests see rebinding.
 */
using System.Numerics;
using Quorin.Client.Tests.Core;
using Quorin.Client.Tests.UISystem.Framework;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using TestModal = Quorin.Client.Tests.UISystem.Framework.TestModal;

namespace Quorin.Client.Tests.UISystem.Lists;

public sealed class SwipeRotationTests : HostedTest
{
    /// <summary>
    /// Width of the carousel that Build makes, and the distance between neighbouring slots in the
    /// expected positions.
    /// </summary>
    private const float Width = 500f;

    /// <summary>
    /// The rows bracket three ways to turn: by distance alone, where 300 is too little and 310
    /// enough; by speed alone, where 200 is too little and 250 enough; and by both together, where
    /// 120 at 140 turns but 100 at 140 or 120 at 130 does not.
    /// </summary>
    [Theory]
    [InlineData(120f, 140f, true)]
    [InlineData(120f, 130f, false)]
    [InlineData(100f, 140f, false)]
    [InlineData(310f, 0f, true)]
    [InlineData(300f, 0f, false)]
    [InlineData(5f, 250f, true)]
    [InlineData(5f, 200f, false)]
    public void ADragTurnsTheCarouselWhenFastOrLongEnough(float distance, float speed, bool swipe)
    {
        Assert.Equal(swipe, VlSwipeRotationBase.IsSwipe(distance, speed));
    }

    [Fact]
    public void OneItemLeavesTheCarouselDisabledWithItsArrowsHidden()
    {
        var (carousel, arrows, _) = Build(1);

        // With a single item the call has to be ignored, and the second that follows would show
        // any late movement.
        carousel.RotateRight();
        Host.StepSeconds(1);

        Assert.False(carousel.IsEnabled);
        Assert.All(arrows, arrow => Assert.False(arrow.ActiveSelf));
        Assert.Equal((0, 0), (carousel.DataIndex, carousel.CurrentIndex));
        Assert.Equal(MovementType.Clamped, carousel.MovementType);
    }

    [Fact]
    public void TwoLoopingItemsTurnedTowardsTheNextTwiceComeBackToTheFirst()
    {
        var (carousel, _, _) = Build(2);
        var slots = new List<int>();

        for (var i = 0; i < 2; i++)
        {
            carousel.RotateRight();
            // Half a second is enough for a turn to finish, so the index is read at rest.
            Host.StepSeconds(0.5);
            slots.Add(carousel.CurrentIndex);
        }

        // Two items alternate between slots 0 and 1, where a longer list would go on to slot 2.
        Assert.Equal([1, 0], slots);
        Assert.Equal(0, carousel.DataIndex);
        Assert.Equal(0f, carousel.GetCurrentObject()!.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void ACarouselThatDoesNotLoopStopsAtItsEndsAndParksTheMissingNeighbourFarAway()
    {
        var (carousel, arrows, _) = Build(3, looping: false);
        // Slot 2 stands before slot 0, but item 0 has no predecessor here, so the slot is parked
        // 10000 beyond its usual place at -500.
        Assert.Equal(-(Width + 10000f), carousel.GetDrumRollObjects()[2].Transform.LocalPosition.X);
        Assert.False(arrows[0].ActiveSelf);
        Assert.True(arrows[1].ActiveSelf);

        // There is nothing to the left of item 0, so the index stays at 0.
        carousel.RotateLeft();
        Host.StepSeconds(0.5);
        Assert.Equal(0, carousel.DataIndex);

        carousel.RotateRight();
        Host.StepSeconds(0.5);
        carousel.RotateRight();
        Host.StepSeconds(0.5);
        // The third turn asks for an item after the last one and must leave the index at 2.
        carousel.RotateRight();
        Host.StepSeconds(0.5);

        Assert.Equal(2, carousel.DataIndex);
        var next = carousel.GetDrumRollObjects()[(carousel.CurrentIndex + 1) % 3];
        Assert.Equal(Width + 10000f, next.Transform.LocalPosition.X);
        Assert.True(arrows[0].ActiveSelf);
        Assert.False(arrows[1].ActiveSelf);
    }

    [Fact]
    public void ASkipTurnsOnceAndEndsOnTheTargetWithBothNeighboursRebound()
    {
        var (carousel, _, _) = Build(10, start: 1);
        var rebound = new List<int>();
        // Set after Build, so the bindings made during Setup are not in the list.
        carousel.SetUpdateFunction((index, centre, _, _) => rebound.Add(index));

        carousel.RotateSkipIndex(5);
        // Going from item 1 to item 5 takes one tween and not four.
        Assert.Equal(1, carousel.TweenCount);
        Host.StepSeconds(0.5);

        Assert.Equal(5, carousel.DataIndex);
        Assert.Equal(0, carousel.TweenCount);
        Assert.Equal(5, Shown(carousel, carousel.CurrentIndex));
        Assert.Equal(6, Shown(carousel, (carousel.CurrentIndex + 1) % 3));
        Assert.Equal(4, Shown(carousel, (carousel.CurrentIndex + 2) % 3));
        // Each slot is rebound once, in the order centre, next, previous.
        Assert.Equal([5, 6, 4], rebound);
    }

    [Fact]
    public void AnAutomaticCarouselTurnsEveryDelayPlusTheTurn()
    {
        var (carousel, _, _) = Build(4, configure: c => c.AutoSwipeDelay = 3f);
        var turns = new List<float>();
        carousel.SetStartFunction(_ => turns.Add(Time.ScaledTime));

        Host.StepSeconds(10.5);

        // A period of 3 seconds' delay plus the turn puts the starts at about 3, 6.4 and 9.8
        // seconds, so three fit into 10.5.
        Assert.Equal(3, turns.Count);
        Assert.InRange(turns[1] - turns[0], 3.3f, 3.5f);
        Assert.Equal(3, carousel.DataIndex);
    }

    [Fact]
    public void AnIndicatorOfFiveBulbsLightsTheItemModuloFive()
    {
        var (carousel, _, indicator) = Build(12, start: 7, configure: c => c.MaxIndicators = 5);

        Assert.Equal(5, indicator.BulbCount);
        // Item 7 of 12 lights bulb 7 mod 5 = 2, and one turn later item 8 lights bulb 3.
        Assert.Equal(2, indicator.ActiveIndicatedIndex);
        carousel.RotateRight();
        Host.StepSeconds(0.5);
        Assert.Equal(3, indicator.ActiveIndicatedIndex);
        Assert.Equal(indicator.ON_COLOR, indicator.Bulbs[3].Color);
        Assert.Equal(indicator.OFF_COLOR, indicator.Bulbs[2].Color);
    }

    [Fact]
    public void AModalOpenOverACarouselThatStopsOnModalsDisablesItOnTheNextFrame()
    {
        // The game's scene canvas, which the modal opens on.
        SceneCanvasTemplate.Instantiate();
        VlDataManager.SetData(VlUIDataKey.Setting, new UISetting());
        VlDataManager.SetData(VlUIDataKey.History, new UIHistory());
        // Passing settings bypasses Build's start argument, so the list begins at the default
        // index.
        var (carousel, _, _) = Build(3, settings: new VlSwipeRotationBase.Settings { IsDisableOnModals = true });
        Host.Step();
        Assert.True(carousel.IsEnabled);

        var modal = new TestModal();
        VlSceneManager.OpenModal(modal, null);
        // The carousel notices the modal during a frame, so the state is read after a step.
        Host.Step();
        Assert.False(carousel.IsEnabled);
        carousel.RotateRight();
        // A disabled carousel ignores the call and starts no tween.
        Assert.Equal(0, carousel.TweenCount);

        VlSceneManager.CloseController(modal, true);
        // Closing takes some frames, so the test waits until the modal layer is empty and then
        // allows one more frame for the carousel to be enabled again.
        Assert.True(Host.StepUntil(() => VlSceneManager.GetControllerCount(VlSceneLayer.Modal) == 0, 120));
        Host.Step();
        Assert.True(carousel.IsEnabled);
    }

    [Fact]
    public void AFastDragToTheLeftTurnsToTheNextItemAndAShortSlowOneSpringsBack()
    {
        var (carousel, _, _) = Build(5);
        var centre = UIGeometry.ScreenRect(carousel.SceneObject.RectTransform!).Center;
        // Noted before any drag, as the place the holder has to return to.
        var rest = carousel.HolderObject!.Transform.LocalPosition.X;

        // Four frames of 40 make 160, less than distance alone requires, so it is the speed that
        // turns the carousel.
        Drag(centre, new Vector2(-40f, 0f), 4);
        Host.StepSeconds(0.5);
        Assert.Equal(1, carousel.DataIndex);

        // Twenty frames of 3 make 60, too short and too slow to turn.
        Drag(centre, new Vector2(-3f, 0f), 20);
        Host.StepSeconds(0.5);
        Assert.Equal(1, carousel.DataIndex);
        Assert.Equal(rest, carousel.HolderObject.Transform.LocalPosition.X, 1);
    }

    [Fact]
    public void AFailingUpdateFunctionIsLoggedAndTheCarouselGoesOn()
    {
        var (carousel, _, _) = Build(4);
        // Installed after Build, so Setup itself runs without the failing function.
        carousel.SetUpdateFunction((_, _, _, _) => throw new InvalidOperationException("boom"));
        var errors = ErrorLog.Capture(() =>
        {
            carousel.RotateRight();
            Host.StepSeconds(0.5);
            carousel.RotateRight();
            Host.StepSeconds(0.5);
        });

        // Both turns completed although the function threw, so the exception is logged and does
        // not stop the carousel.
        Assert.Equal(2, carousel.DataIndex);
        Assert.Contains("Failed calling update function for next swipe rotation object:System.InvalidOperationException: boom", errors, StringComparison.Ordinal);
    }

    /// <summary>
    /// The rows fit sideScale + (1 - sideScale) × share, with a share of 0.7 at distances 0 and 30,
    /// 0.35 at 65 and 0 at -200. With 0.8 that gives 0.94, 0.87 and 0.8, and a sideScale of 1
    /// leaves nothing to shrink.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.8f, 0.94f)]
    [InlineData(30f, 0.8f, 0.94f)]
    [InlineData(65f, 0.8f, 0.87f)]
    [InlineData(-200f, 0.8f, 0.8f)]
    [InlineData(10f, 1f, 1f)]
    public void TheVerticalCarouselScalesASlotByItsDistanceFromTheMiddle(float distance, float sideScale, float factor)
    {
        Assert.Equal(factor, vlVSwipeRotation.CenterFactor(distance, sideScale), 5);
    }

    [Fact]
    public void TheVerticalCarouselShrinksItsSideViewsAndTellsTheMiddleOne()
    {
        var template = new Template("Carousel", () =>
        {
            var root = new SceneObject("Carousel", rect: true);
            var holder = new SceneObject("Holder", rect: true);
            holder.Transform.SetParent(root.Transform, worldPositionStays: false);
            var carousel = root.AddComponent<vlVSwipeRotation>();
            carousel.HolderObject = holder;
            carousel.IsCenterAction = true;
            return root;
        });
        var built = template.Instantiate(Canvas());
        var vertical = built.GetComponent<vlVSwipeRotation>()!;
        vertical.Setup<SwipeItem>(4);

        var slots = vertical.GetDrumRollObjects();
        Assert.Equal(new Vector3(0f, -Width, 0f), slots[1].Transform.LocalPosition);
        Assert.Equal(0.94f, slots[0].Transform.LocalScale.X, 5);
        Assert.Equal(0.8f, slots[1].Transform.LocalScale.X, 5);
        // Setup tells every slot once whether it is in the middle: slot 0 is, slot 2 is not.
        Assert.Equal([true], ((SwipeItem)vertical.ControllerList[0]).Centre);
        Assert.Equal([false], ((SwipeItem)vertical.ControllerList[2]).Centre);

        vertical.RotateDown();
        Assert.True(vertical.IsMoving);
        Host.StepSeconds(1);
        Assert.False(vertical.IsMoving);
        Assert.Equal(1, vertical.DataIndex);
        // The last signal counts, because slot 1 was told earlier that it was not in the middle.
        Assert.True(((SwipeItem)vertical.ControllerList[1]).Centre[^1]);
    }

    [Fact]
    public void BuildingAnIndicatorAgainKeepsOnlyTheNewBulbsAndTheFirstBulbIsNeverRemoved()
    {
        var (_, _, indicator) = Build(5);
        var first = indicator.Bulb!;

        indicator.BuildIndicator(3);
        // The grid's children are counted after a frame, by which time the five bulbs from Build
        // are gone.
        Host.Step();
        Assert.Equal(3, indicator.BulbCount);
        Assert.Equal(3, indicator.Grid!.ChildCount);

        indicator.AddSubIndicator(2);
        // 3 + 2 - 9 would fall below zero, but the count stops at 1 so that the first bulb
        // survives.
        indicator.AddSubIndicator(-9);
        Host.Step();
        Assert.Equal(1, indicator.BulbCount);
        Assert.False(first.IsDestroyed);

        indicator.BuildIndicator(0);
        Assert.Equal(0, indicator.BulbCount);
        // With no bulb to light, the index is still recorded and nothing throws.
        indicator.UpdateIndicator(7);
        Assert.Equal(7, indicator.ActiveIndicatedIndex);
    }

    /// <summary>
    /// Presses, moves once per frame and releases, so the size of a step sets the speed and the
    /// number of steps the length. Each position is computed from the start point, and the press
    /// gets a frame of its own before the first move.
    /// </summary>
    private void Drag(Vector2 from, Vector2 step, int steps)
    {
        Host.Input.PointerDown(from);
        Host.Step();
        for (var i = 1; i <= steps; i++)
        {
            Host.Input.PointerMove(from + step * i);
            Host.Step();
        }
        Host.Input.PointerUp();
        Host.Step();
    }

    /// <summary>
    /// The index last bound to a slot; it throws if the slot was never bound.
    /// </summary>
    private static int Shown(vlSwipeRotation carousel, int slot) => ((SwipeItem)carousel.ControllerList[slot]).Shown[^1];

    /// <summary>
    /// The event system and the raycaster are there so that the pointer input from Drag can reach
    /// the carousel.
    /// </summary>
    private static Transform Canvas()
    {
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new SceneObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        return canvas.Transform;
    }

    /// <summary>
    /// Returns a carousel that is already set up and has had two frames to settle. The start index
    /// is used just when no settings are given.
    /// </summary>
    private (vlSwipeRotation Carousel, SceneObject[] Arrows, vlPageIndicatorComponent Indicator) Build(
        int count, int start = 0, bool looping = true, Action<vlSwipeRotation>? configure = null, VlSwipeRotationBase.Settings? settings = null)
    {
        var bulb = new Template("Bulb", () =>
        {
            var root = new SceneObject("Bulb", rect: true);
            root.AddComponent<Image>();
            return root;
        });
        var template = new Template("Carousel", () =>
        {
            var root = new SceneObject("Carousel", rect: true);
            var rect = root.RectTransform!;
            // With anchors and pivot at the lower left corner, the carousel covers x 20 to 520 and
            // y 300 to 600.
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
            rect.AnchoredPosition = new Vector2(20f, 300f);
            rect.SizeDelta = new Vector2(Width, 300f);
            root.AddComponent<Image>();
            var holder = new SceneObject("Holder", rect: true);
            holder.Transform.SetParent(root.Transform, worldPositionStays: false);
            holder.RectTransform!.Stretch();
            var carousel = root.AddComponent<vlSwipeRotation>();
            carousel.HolderObject = holder;
            carousel.IsLooping = looping;
            // The order is fixed: tests read index 0 as the previous arrow and index 1 as the
            // next.
            carousel.ArrowButtons = [Arrow(root.Transform, "Previous"), Arrow(root.Transform, "Next")];
            var grid = new SceneObject("Indicator", rect: true);
            grid.Transform.SetParent(root.Transform, worldPositionStays: false);
            var indicator = grid.AddComponent<vlPageIndicatorComponent>();
            indicator.Grid = grid.Transform;
            indicator.BulbTemplate = bulb;
            indicator.Bulb = bulb.Instantiate(grid.Transform);
            carousel.PageIndicator = indicator;
            // Runs while the template object is built, so values such as the bulb limit or the
            // delay are in place before Setup.
            configure?.Invoke(carousel);
            return root;
        });
        var built = template.Instantiate(Canvas());
        // Read from the instantiated object, because that is the one the scene holds and the tests
        // must drive.
        var carousel = built.GetComponent<vlSwipeRotation>()!;
        carousel.Setup<SwipeItem>(count, settings ?? new VlSwipeRotationBase.Settings { StartDataIndex = start });
        Host.StepFrames(2);
        return (carousel, carousel.ArrowButtons, carousel.PageIndicator!);
    }

    private static SceneObject Arrow(Transform parent, string name)
    {
        var arrow = new SceneObject(name, rect: true);
        arrow.Transform.SetParent(parent, worldPositionStays: false);
        arrow.AddComponent<Image>();
        arrow.AddComponent<Button>();
        return arrow;
    }

    /// <summary>A carousel item controller: a plain view under its slot that records the indices it showed and its centre signals.</summary>
    public sealed class SwipeItem : IVlListItemController
    {
        /// <summary>
        /// One static template serves every item, and each Load instantiates its own view from it.
        /// </summary>
        private static readonly Template View = new("SwipeItem", () =>
        {
            var root = new SceneObject("SwipeItem", rect: true);
            root.AddComponent<VlVSwipeDrumRollCenterActive>();
            return root;
        });

        /// <summary>
        /// Null until Load or SetPrefab and again after ReleasePrefab; the position and anchor
        /// setters throw while it is null.
        /// </summary>
        private SceneObject? _view;

        /// <summary>
        /// Grows by one entry per binding, so its length shows how often the slot was rebound and
        /// its last entry what it shows now.
        /// </summary>
        public List<int> Shown { get; } = [];

        public List<bool> Centre { get; } = [];

        public Template? CreatePrefab() => View;

        public void Load(Transform parent)
        {
            _view = View.Instantiate(parent);
            // The listener is attached in Load, so a view that arrives through SetPrefab sends
            // nothing to Centre.
            _view.GetComponent<VlVSwipeDrumRollCenterActive>()!.SetListener(Centre.Add);
        }

        public void SetPrefab(SceneObject view) => _view = view;

        public void ReleasePrefab() => _view = null;

        public void SetLocalPosition(Vector3 position) => _view!.Transform.LocalPosition = position;

        public void SetAnchorMin(Vector2 anchor) => _view!.RectTransform!.AnchorMin = anchor;

        public void SetAnchorMax(Vector2 anchor) => _view!.RectTransform!.AnchorMax = anchor;

        /// <summary>
        /// Despite the parameter's name the value is the data index, as the tests compare it with
        /// DataIndex.
        /// </summary>
        public void UpdateDataByIndex(int itemCount) => Shown.Add(itemCount);

        public void Update()
        {
        }
    }
}
