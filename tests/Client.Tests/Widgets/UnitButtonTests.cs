/*
 * Tests the unit button and the skill overlay that can be laid over it. The Button helper stores a
 * Parameter under Key.Init, shows a controller with the chosen icon format and lets taps land in
 * _taps, so a test can compare the indices its owner would hear. Most checks read the view's
 * active flags and texts; others cover the drawn figure, its redraws, and a list cell that takes
 * its parameter from a stored list by index. The overlay is found under the button or shown alone
 * with its own key, and its fade is also checked as a pure function of the clock.
 */
using System.Numerics;
using Quorin.Client.Tests.UnitFigure;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using static Quorin.Client.Tests.MasterData.MasterRows;
using static Velloran.Quorin.UISystem.UnitButtonComponentController;

namespace Quorin.Client.Tests.Widgets;

public sealed class UnitButtonTests : IDisposable
{
    private const int NftUnit = 21;
    private const int NftExUnit = 22;
    private const int PlainUnit = 23;
    private const int SpecialCard = 71;
    private const int FirstPassive = 81;
    private const int SecondPassive = 82;

    /// <summary>
    /// The three units differ only where the tests need it. NftUnit has Rarity 1 and a limit of 4
    /// tokens, NftExUnit has the same rarity plus IsEx, and PlainUnit has neither rarity nor limit,
    /// so it shows no NFT mark and no gauge. The special card and both passives have rows, so the
    /// overlay can find them.
    /// </summary>
    private readonly WidgetScope _scope = new(new Dictionary<string, string>
    {
        ["COMMON_ITEM_NUM_FORMAT"] = "x{0}",
        ["FES_EVENT_OWNED_BONUS_POINT_TEXT"] = "own +{0}",
        ["FES_EVENT_BATTLE_BONUS_POINT_TEXT"] = "battle +{0}",
        ["COMMON_LV_TEXT"] = "Lv{0}",
    }, [
        Row<UnitMaster>(NftUnit, ("PrefabId", 11), ("Rarity", 1), ("TokenLimit", 4)),
        Row<UnitMaster>(NftExUnit, ("PrefabId", 12), ("Rarity", 1), ("IsEx", 1)),
        Row<UnitMaster>(PlainUnit, ("PrefabId", 11)),
    ],
        ("skill_card_m", Body(Row<SkillCardMaster>(SpecialCard, ("Rarity", 3)))),
        ("passive_m", Body(Row<PassiveMaster>(FirstPassive), Row<PassiveMaster>(SecondPassive))));

    private readonly List<int> _taps = [];

    public void Dispose()
    {
        VlDataManager.RemoveData(Key.Init);
        _scope.Dispose();
    }

    /// <summary>
    /// NftUnitId is kept apart from the master id by adding 900, so mixing up the two ids would not
    /// pass unnoticed. The serial, for instance "Q-21", is the text the button shows as its name.
    /// </summary>
    private static UnitModel Unit(int unitId, int tokensGot = 0, int level = 12) =>
        new(new ProtoUserNftUnitData { NftUnitId = 900 + unitId, UnitId = unitId, Level = level, GetToken = tokensGot, SerialId = "Q-" + unitId, PassiveSkills = [] });

    /// <summary>
    /// Fills in a callback only where the test gave none, and writes it into the caller's own
    /// Parameter. The callback receives the button's Index, which is what ends up in _taps.
    /// </summary>
    private UnitButtonComponentController Button(Parameter param, QuorinIconFormat format = QuorinIconFormat.QuorinIcon)
    {
        param.UnitButtonCallback ??= _taps.Add;
        VlDataManager.SetData(Key.Init, param);
        return _scope.Show(new UnitButtonComponentController { IconFormat = format });
    }

    [Fact]
    public void AButtonThatIsOffIgnoresEveryTapAlsoOnItsLevelUpButtons()
    {
        var off = Button(new Parameter { Index = 4, UnitModel = Unit(PlainUnit), IsButtonOff = true });
        var view = off.PrefabScript!;

        _scope.Tap(view.UnitButton!);

        Assert.Empty(_taps);
        // The inner buttons are checked for listeners instead of being tapped, which proves that
        // nothing is attached to them whether or not they are visible.
        Assert.False(view.UntilLevelUpCompleteView.TokenConsumptionButton!.Clicked.HasListeners);
        Assert.False(view.LevelUpCompleteView.LevelUpButton!.Clicked.HasListeners);
        Assert.False(view.UnitButton!.Clicked.HasListeners);
    }

    /// <summary>
    /// SettingFormation shows as the organized mark in the QuorinIcon template, but falls back to
    /// the lock view in the Default one. NotSet always brings up the lock view here and stops the
    /// tap, with or without Exhibited beside it. No bits at all means no mark and a working button.
    /// </summary>
    [Theory]
    // Template, lock bits, organized mark shown, lock view shown, tap reaches the owner.
    [InlineData(QuorinIconFormat.QuorinIcon, LockBitFlg.SettingFormation, true, false, true)]
    [InlineData(QuorinIconFormat.Default, LockBitFlg.SettingFormation, false, true, true)]
    [InlineData(QuorinIconFormat.QuorinIcon, LockBitFlg.NotSet, false, true, false)]
    [InlineData(QuorinIconFormat.QuorinIcon, LockBitFlg.NotSet | LockBitFlg.Exhibited, false, true, false)]
    [InlineData(QuorinIconFormat.QuorinIcon, (LockBitFlg)0, false, false, true)]
    public void LockBitsShowTheTemplatesMarksTheLockViewForTheRestAndOnlyNotSetStopsTaps(QuorinIconFormat format, LockBitFlg bits, bool organized, bool locked, bool tapped)
    {
        var view = Button(new Parameter { Index = 3, UnitModel = Unit(PlainUnit), LockBit = bits }, format).PrefabScript!;

        _scope.Tap(view.UnitButton!);

        // The Default template may come without an organized icon, so a null one counts as not
        // shown.
        Assert.Equal(organized, view.OrganizedIcon?.ActiveSelf ?? false);
        Assert.Equal(locked, view.LockView.Base!.ActiveSelf);
        // The expected 3 is the Index given above, so this also checks that the owner is told the
        // right cell.
        Assert.Equal(tapped ? [3] : [], _taps);
    }

    /// <summary>
    /// Either cause is enough on its own: the Exhibited bit without forced grey, or forced grey
    /// without any bit. SettingFormation by itself leaves the figure in colour.
    /// </summary>
    [Theory]
    // Lock bits, forced grey, drawn grey.
    [InlineData(LockBitFlg.Exhibited, false, true)]
    [InlineData((LockBitFlg)0, true, true)]
    [InlineData(LockBitFlg.SettingFormation, false, false)]
    public void AnExhibitedUnitIsDrawnGreyEvenWithoutForcedGrey(LockBitFlg bits, bool force, bool grey)
    {
        var button = Button(new Parameter { UnitModel = Unit(PlainUnit), LockBit = bits, ForceGrayScale = force });

        var graphic = button.OutGameUnit!.SpineController!.SkeletonGraphic!;
        Assert.Equal(grey, ReferenceEquals(graphic.Material, UiArt.GreyScale));
        // Drawn still: the figure holds its first pose, twice its size, 54 units down.
        Assert.Equal(0f, graphic.SkeletonAnimation!.TimeScale);
        Assert.Equal((new Vector3(2f), new Vector3(0f, -54f, 0f)), (button.OutGameUnit.Transform.LocalScale, button.OutGameUnit.Transform.LocalPosition));
    }

    /// <summary>
    /// The fill is the share still to be earned, (limit - earned) / limit, held between 0 and 1.
    /// With a limit of 4, one token earned gives 3 / 4 = 0.75, -4 would give 2 and is cut to 1, and
    /// 6 would give -0.5 and is raised to 0. PlainUnit has no limit, so its gauge is hidden.
    /// </summary>
    [Theory]
    // Unit, tokens already earned, gauge shown, fill.
    [InlineData(NftUnit, 1, true, 0.75f)]
    [InlineData(NftUnit, -4, true, 1f)]
    [InlineData(NftUnit, 6, true, 0f)]
    [InlineData(PlainUnit, 0, false, 0f)]
    public void TheTokenGaugeShowsWhatIsLeftToEarnClampedAndHidesWithoutALimit(int unitId, int got, bool shown, float fill)
    {
        var gauge = Button(new Parameter { UnitModel = Unit(unitId, got) }).PrefabScript!.TokenGauge!;

        Assert.Equal(shown, gauge.SceneObject.ActiveSelf);
        // A hidden gauge's fill has no meaning, so it is left unchecked.
        if (shown) Assert.Equal(fill, gauge.Gauge!.Image.FillAmount);
    }

    [Fact]
    public void OfTwoQuickRedrawsOnlyTheSecondFigureStays()
    {
        var button = Button(new Parameter { UnitModel = Unit(PlainUnit) });
        var anchor = button.PrefabScript!.Quorin!.Quorin!;

        // Both redraws are issued in one engine call, so the second begins before Settle lets the
        // figures finish loading. A figure from the first that arrived late would appear as a
        // second child of the anchor.
        _scope.OnEngine(() =>
        {
            button.UpdateView();
            button.UpdateView();
        });
        _scope.Settle();

        var figure = Assert.Single(anchor.Children).SceneObject.GetComponent<OutGameUnit>();
        // The one figure left must also be the one the controller refers to, otherwise later
        // changes would go to an object no longer shown.
        Assert.Same(button.OutGameUnit, figure);
    }

    /// <summary>
    /// NftExUnit has the same Rarity 1 as NftUnit, so its IsEx flag must be what swaps the NFT mark
    /// for the Ex mark.
    /// </summary>
    [Theory]
    [InlineData(NftUnit, true, false)]
    [InlineData(NftExUnit, false, true)]
    [InlineData(PlainUnit, false, false)]
    public void AnExNftUnitShowsTheExMarkAndNotTheNftMark(int unitId, bool nft, bool ex)
    {
        var view = Button(new Parameter { UnitModel = Unit(unitId) }).PrefabScript!;

        Assert.Equal((nft, ex), (view.NFTIcon!.ActiveSelf, view.ExIcon!.ActiveSelf));
    }

    [Fact]
    public void WithTheCountHiddenThePictureSitsLowerByTheOffsetOnceHoweverOftenItIsRedrawn()
    {
        var button = Button(new Parameter { UnitModel = Unit(PlainUnit), IsNumOff = false, ItemNum = 1234 });
        var view = button.PrefabScript!;
        // Taken while the count is visible, so it is the position without the offset.
        var place = view.Quorin!.Quorin!.AnchoredPosition;
        Assert.Equal(("x1,234", true), (view.NumText!.text, view.NumView!.ActiveSelf));

        // IsNumOff is left at its default here, and that default hides the count.
        VlDataManager.SetData(Key.Init, new Parameter { UnitModel = Unit(PlainUnit) });
        _scope.OnEngine(() =>
        {
            button.LoadData(VlDataManager.GetData<Parameter?>(Key.Init, null));
            button.UpdateView();
            button.UpdateView();
        });

        // After two redraws the picture is exactly one offset lower. Subtracting from the current
        // position each time would have moved it by two.
        Assert.Equal(place - new Vector2(0f, view.NumOffSet), view.Quorin.Quorin.AnchoredPosition);
        Assert.False(view.NumView.ActiveSelf);
    }

    [Fact]
    public void ACellBoundPastItsListStaysInertAndOneWithinItTakesItsParameter()
    {
        // Indices 0 and 1 are valid; 2 equals the count and is the first one past the end.
        var units = new List<Parameter>
        {
            new() { Index = 0, UnitModel = Unit(PlainUnit), UnitButtonCallback = _taps.Add },
            new() { Index = 1, UnitModel = Unit(NftUnit), UnitButtonCallback = _taps.Add },
        };
        // The cell looks its parameter up by list key and index, so the list is stored before the
        // key is handed over and the index bound.
        VlDataManager.SetData(TestList.Units, units);
        var cell = _scope.Show(new UnitButtonComponentController { IconFormat = QuorinIconFormat.QuorinIcon });
        cell.SetListEnum(TestList.Units);
        var view = cell.PrefabScript!;

        _scope.OnEngine(() => cell.UpdateDataByIndex(1));
        _scope.Settle();
        _scope.Tap(view.UnitButton!);
        Assert.Equal([1], _taps);
        Assert.Equal("Q-" + NftUnit, view.NameText!.text);

        // Binding past the end sets Index to -1 and takes the earlier parameter out of use, so the
        // next tap adds nothing to the list and the old entry 1 stays alone.
        cell.UpdateDataByIndex(2);
        _scope.Tap(view.UnitButton!);
        Assert.Equal([1], _taps);
        Assert.Equal(-1, cell.Index);
        // Dispose removes only Key.Init, so this key is cleaned up here.
        VlDataManager.RemoveData(TestList.Units);
    }

    [Fact]
    public void ASkillViewIsMadeUnderTheButtonWhenAskedAndGoesWhenSwitchedOff()
    {
        var button = Button(new Parameter { UnitModel = Unit(PlainUnit), IsSkillView = true, IsFadeSkill = false });
        var unitButton = button.PrefabScript!.UnitButton!;
        Assert.NotNull(unitButton.GetComponentInChildren<AddSkillViewForUnitButtonComponent>());

        button.SwitchSkillView(false);
        // Steps the engine once before looking again, so that the removal has taken effect by
        // then.
        _scope.Host.Step();

        Assert.Null(unitButton.GetComponentInChildren<AddSkillViewForUnitButtonComponent>());
    }

    /// <summary>
    /// The cycle repeats every three seconds, so 3.5 gives the same alpha as 0.5. The remaining
    /// rows sample the hold at 0, the middle of the rise and the hold at 1.
    /// </summary>
    [Theory]
    // Real time since start-up, the overlay's alpha: falling within the first second, held at 0, rising, held at 1.
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.2f, 0f)]
    [InlineData(2.0f, 0.5f)]
    [InlineData(2.8f, 1f)]
    [InlineData(3.5f, 0.5f)]
    public void TheSkillViewFadesOutAndInOverThreeSecondsInStepWithTheClock(float time, float alpha)
    {
        Assert.Equal(alpha, MathF.Round(AddSkillViewForUnitButtonComponent.FadeAlpha(time), 3));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFadingSkillViewTakesItsAlphaFromTheClockAndAStillOneKeepsItsOwn(bool fade)
    {
        var button = Button(new Parameter { UnitModel = Unit(PlainUnit), IsSkillView = true, IsFadeSkill = fade });
        var overlay = button.PrefabScript!.UnitButton!.GetComponentInChildren<AddSkillViewForUnitButtonComponent>()!;

        _scope.Host.StepFrames(2);

        // The clock is read after the last frame with no step in between, so it still shows the
        // time the overlay used. A still overlay must remain at full alpha.
        var expected = fade ? AddSkillViewForUnitButtonComponent.FadeAlpha(Time.RealtimeSinceStartup) : 1f;
        Assert.Equal(expected, overlay.AlphaCanvas!.Alpha, 3);
    }

    /// <summary>
    /// The passives come as a flat array because attributes take no tuples: { 81, 2, 82, 7 } means
    /// passive 81 at level 2 and 82 at level 7. Card 0 has no master row, so the special icon is
    /// hidden even though the unit has a special level. The overlay has two passive entries, and
    /// those without a passive stay hidden.
    /// </summary>
    [Theory]
    // The unit's special card (none without a master row) and level, its passives as (id, level); what the overlay shows.
    [InlineData(SpecialCard, 3, new[] { FirstPassive, 4 }, "Lv3", new[] { "Lv4", null })]
    [InlineData(0, 1, new[] { FirstPassive, 2, SecondPassive, 7 }, null, new[] { "Lv2", "Lv7" })]
    [InlineData(SpecialCard, 9, new int[0], "Lv9", new string?[] { null, null })]
    public void TheSkillViewShowsTheSpecialCardWithARowAndOneEntryPerPassiveWithTheirLevels(int card, int specialLevel, int[] passives, string? special, string?[] shown)
    {
        var unit = new UnitModel(new ProtoUserNftUnitData
        {
            NftUnitId = 950, UnitId = PlainUnit, Level = 1, SpecialCardId = card, SpecialLevel = specialLevel,
            PassiveSkills = [.. passives.Chunk(2).Select(p => new ProtoUserNftPassiveSkillData { PassiveSkillId = p[0], ParameterLv = p[1] })],
        });
        var button = Button(new Parameter { UnitModel = unit, IsSkillView = true, IsFadeSkill = false });
        var overlay = button.PrefabScript!.UnitButton!.GetComponentInChildren<AddSkillViewForUnitButtonComponent>()!;

        // Reads the level only from an active entry, so text left in a hidden one is reported as
        // null.
        static string? Shown(SceneObject? root, vlText? level) => root!.ActiveSelf ? level!.text : null;
        Assert.Equal(special, Shown(overlay.SpecialSkillIconView.Base, overlay.SpecialSkillIconView.LevelText));
        Assert.Equal(shown, overlay.PassiveIconViews.Select(p => Shown(p.Base, p.LevelText)));
    }

    [Fact]
    public void AnOverlayRedrawsForAnotherUnitOnlyWhenItWasGivenAParameter()
    {
        // Shown while nothing is stored under the overlay's key, which makes it the one without a
        // parameter; the second overlay's parameter must not be stored until later.
        var bare = _scope.Show(new AddSkillViewForUnitButtonComponentController());
        var withCard = new UnitModel(new ProtoUserNftUnitData { NftUnitId = 951, UnitId = PlainUnit, SpecialCardId = SpecialCard, SpecialLevel = 5, PassiveSkills = [] });
        _scope.OnEngine(() => bare.UpdateView(withCard));
        Assert.Equal("", bare.PrefabScript!.SpecialSkillIconView.LevelText!.text);

        // This unit has no special card, so the icon starts hidden and the later change can only
        // come from UpdateView.
        VlDataManager.SetData(AddSkillViewForUnitButtonComponentController.Key.Init, new AddSkillViewForUnitButtonComponentController.Parameter { UnitModel = Unit(PlainUnit), IsFade = false });
        var given = _scope.Show(new AddSkillViewForUnitButtonComponentController());
        Assert.False(given.PrefabScript!.SpecialSkillIconView.Base!.ActiveSelf);
        _scope.OnEngine(() => given.UpdateView(withCard));
        Assert.Equal((true, "Lv5"), (given.PrefabScript.SpecialSkillIconView.Base.ActiveSelf, given.PrefabScript.SpecialSkillIconView.LevelText!.text));
        _scope.OnEngine(() => given.Destroy(true));
        // Destroying the overlay has to take its parameter out of the data manager too, or the
        // next overlay would start with it.
        Assert.Null(VlDataManager.GetData<AddSkillViewForUnitButtonComponentController.Parameter?>(AddSkillViewForUnitButtonComponentController.Key.Init, null));
    }

    /// <summary>
    /// Serves as the data manager key under which the cell test stores its list.
    /// </summary>
    private enum TestList
    {
        Units = 7,
    }
}
