/*
 * Builds the whole battle HUD in code and hands each finished widget to the controller on the
 * canvas. Build is the entry point: it runs the part builders in a fixed order, because later ones
 * read fields that earlier ones filled and because later siblings are drawn over earlier ones. The
 * part builders place objects, add the widget components and set their fields, while small helpers
 * make the pieces that recur, such as cards, gauges, dimmers and slide clips. Animated parts get
 * their clips and transitions here too, and the widgets drive them through flags and triggers.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Rendering;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.UISystem.WidgetLook;

namespace Quorin;

/// <summary>
/// The battle HUD's view, laid out on a portrait screen of 540 by 960: the header with the opponent's
/// plate, the turn of each layout, chat and stamp buttons; the footer with the hand row, the next card,
/// the mana gauge and the special point gauge with its chosen cards; the activation strips of both sides;
/// the card info panels and the special card list. It fills the fields of the canvas's <see cref="BattleUI"/>.
/// </summary>
public static partial class BattleHudTemplate
{
    /// <summary>
    /// Five cards of 84 at steps of 92 run from 4 to 456, which just fits the row's width of 460. A
    /// larger hand needs a wider row or smaller steps.
    /// </summary>
    public const int HandSize = 5;
    /// <summary>
    /// Four cards of 58 at steps of 64 take 250 of a strip's 260 units.
    /// </summary>
    public const int StripSize = 4;
    /// <summary>
    /// Sets the number of slots in the selection list. The gauge in SpecialPoint lays out its
    /// chosen cards with a count of its own, so the two have to be changed together.
    /// </summary>
    public const int SpecialSlots = 3;

    /// <summary>
    /// Positions and sizes in the HUD are in these units; the canvas scaler maps them to the real
    /// screen.
    /// </summary>
    public static readonly Vector2 ReferenceResolution = new(540f, 960f);
    public static readonly Vector2 HandCardSize = new(84f, 112f);

    /// <summary>
    /// Also gives the shown position: the footer is placed by its centre, so half of 250 puts its
    /// lower edge on the screen's bottom.
    /// </summary>
    private const float FooterHeight = 250f;
    /// <summary>
    /// The centre's height while hidden. The upper edge is then at -320 + 125 = -195, well below
    /// the screen.
    /// </summary>
    private const float FooterHidden = -320f;
    /// <summary>
    /// Shared by the footer's and header's slides and by the fades of the activation strips.
    /// </summary>
    private const float SlideSeconds = 0.25f;

    /// <summary>
    /// The panels of a picked card stand over the gauges' band under the field, which a picked card dims, and
    /// leave the turn-end button at its right in view: the field's cells stay in view.
    /// </summary>
    private const float CardPanelWidth = 400f;
    /// <summary>
    /// The panel's centre, from the bottom left corner. With a width of 400 it spans 20 to 420, and
    /// the turn-end button starts at 540 - 62 - 52 = 426, so only 6 units lie between them.
    /// </summary>
    private static readonly Vector2 CardPanelPosition = new(220f, 305f);

    /// <summary>
    /// Tints multiply a graphic's own colours, so 0.7 darkens a card slightly and the 0.45 below it
    /// clearly more. The alpha of 1 leaves it opaque.
    /// </summary>
    private static readonly Color DimTint = new(0.7f, 0.7f, 0.7f, 1f);
    private static readonly Color GrayTint = new(0.45f, 0.45f, 0.45f, 1f);

    /// <summary>Builds the HUD under the canvas object and wires its controller.</summary>
    public static BattleUI Build(SceneObject canvas)
    {
        // The scaler and the raycaster go on the canvas itself: one sets the units for everything
        // below, the other lets its buttons receive taps.
        canvas.AddComponent<CanvasScaler>().ReferenceResolution = ReferenceResolution;
        canvas.AddComponent<GraphicRaycaster>();
        var ui = canvas.AddComponent<BattleUI>();
        // Both layouts are built, whichever mode the battle has. The timer, made later, starts on
        // the normal one's order strip.
        ui._normalBattleUILayout = Layout(canvas, "NormalLayout", tag: false);
        ui._tagBattleUILayout = Layout(canvas, "TagLayout", tag: true);
        ui._locator = Locator(canvas);
        // Must run before BuildPanels, which finds the header by its object name and uses the
        // opponent plate and stamp button set here.
        Header(canvas, ui);
        // The strips are built as an argument, so before the footer's body runs: their panel
        // becomes the earlier sibling and the footer is drawn over it.
        Footer(canvas, ui, ActivationStrips(canvas));
        ui._skillDetail = SkillInfo(canvas);
        ui._specialDetail = SpecialDetail(canvas);
        // Sets the turn-end button, which the replay's list of hidden parts and the auto pilot
        // below both read.
        SafeArea(canvas, ui);
        ui._specialHand = SpecialHand(canvas);
        // A replay's rows carry each side's own turn-end button, and the viewer plays no cards there.
        ui._replayModeOffMenus = [ui._turnEndButton!.SceneObject, ui._specialPoint!.SceneObject];
        ui._hud = BattleUnitHudTemplate.Build(canvas, ui);
        // Needs both layouts, the header and the stamp button to be in place, and adds the replay
        // and the menu above what has been built so far.
        BuildPanels(canvas, ui);
        AutoPilotScripts.AddBattle(canvas, ui, ui._hand!._skillCards!.SceneObject, ui._locator.SceneObject, ui._turnEndButton._turnEndButton!.SceneObject);
        return ui;
    }

    /// <summary>The target cell overlay, under every other part of the HUD, with its arrow's template.</summary>
    private static BattleUiLocator Locator(SceneObject canvas)
    {
        var locator = UILayout.Stretched("Locator", canvas).AddComponent<BattleUiLocator>();
        // The builder is static and takes nothing from outside, so each arrow gets a fresh object
        // tree of its own.
        locator._targetArrowPrefab = new Template("TargetArrow", static () =>
        {
            var root = UILayout.Place("TargetArrow", null, Centre, Centre, Vector2.Zero, new Vector2(40f, 40f));
            var arrow = root.AddComponent<BattleUiLocatorTargetArrow>();
            var bob = UILayout.Place("Bob", root, Centre, Centre, Vector2.Zero, new Vector2(40f, 40f));
            // The animation moves this inner part only. The root keeps the position it is given
            // over a cell, and picture and text bob together.
            arrow._animationRect = bob.RectTransform;
            arrow._image = Picture(bob, "Arrow", "battle_target_arrow", Centre, Vector2.Zero, new Vector2(32f, 32f));
            arrow._image.RaycastTarget = false;
            arrow._text = Label(bob, "Text", Centre, new Vector2(0f, 26f), new Vector2(60f, 20f), 14f, Color.White).Label;
            return root;
        });
        return locator;
    }

    /// <summary>The panel kept inside the screen's safe area: the turn-end button and the waiting banner.</summary>
    private static void SafeArea(SceneObject canvas, BattleUI ui)
    {
        var panel = UILayout.Stretched("SafeArea", canvas);
        panel.AddComponent<BattleUISafeArea>();
        // The button spans 272 to 320 above the bottom, just over the shown footer's upper edge at
        // 250.
        var end = DialogLook.Button("TurnEndButton", panel, "BATTLE_HUD_TURN_END", DialogLook.Positive, BottomRight, new Vector2(-62f, 296f), new Vector2(104f, 48f));
        end.GetComponentInChildren<Label>()!.FontSize = 16f;
        // Turns off the button's own click sound.
        end.OnClickSE = Velloran.Quorin.Sound.SoundSettings.UI_SE.None;
        var button = end.SceneObject.AddComponent<BattleUiTurnEndButton>();
        button._turnEndButton = end;
        // Added after the button's graphics so that the cover lies over them.
        button._dimDown = CoverDimmer(end.SceneObject);
        ui._turnEndButton = button;

        var banner = UILayout.Place("WaitingForEnemy", panel, Centre, Centre, new Vector2(0f, 140f), new Vector2(360f, 56f));
        var waiting = banner.AddComponent<BattleUiWaitingForEnemy>();
        // One alpha on the group fades the backdrop, gauge and text as a unit.
        waiting._canvasGroup = banner.AddComponent<CanvasGroup>();
        DialogLook.Fill(banner, new Color(0.05f, 0.05f, 0.12f, 0.85f)).RaycastTarget = false;
        // The gauge is a thin line along the lower edge; the text is moved up by 4 to stay clear
        // of it.
        waiting._fill = FillGauge(UILayout.Place("Gauge", banner, Bottom, Bottom, new Vector2(0f, 4f), new Vector2(340f, 6f)), "Fill", "battle_mana_fill", Color.White);
        waiting._text = Label(banner, "Text", Centre, new Vector2(0f, 4f), new Vector2(340f, 30f), 18f, Color.White);
        ui._waitingForEnemy = waiting;
    }

    /// <summary>A hand card widget: its picture in an inner part that moves, the caster icon, damage-up markers and the cool-time label.</summary>
    public static BattleUiHandCard HandCard(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var root = UILayout.Place(name, parent, anchor, anchor, position, size);
        // A transparent image over the full card area takes the taps. The visible part can then
        // move without its touch area moving along.
        var hit = root.AddComponent<Image>();
        hit.Color = Color.Clear;
        var card = root.AddComponent<BattleUiHandCard>();
        var inner = UILayout.Stretched("Parent", root);
        card._parent = inner.RectTransform;
        card._canvasGroup = inner.AddComponent<CanvasGroup>();
        // The icon template has to be registered under this name before a card is built, as the
        // result is used without a null check.
        var icon = Resources.Load<Template>(SkillCardTemplates.IconViewTemplateName)!.Instantiate(inner.Transform);
        // Only the height sets the scale, so the picture keeps its proportions. The next card, 88
        // high, shows it at 88 / 112, about 0.79 of its size in the hand.
        icon.Transform.LocalScale = new Vector3(size.Y / SkillCardTemplates.CardSize.Y);
        card._cardImage = icon.GetComponent<SkillCardIconViewComponent>();
        card._costColor = Color.White;
        card._discountCostColor = Color.FromHex("#6BFF8E");
        card._markupCostColor = Color.FromHex("#FF6B6B");
        var caster = Picture(inner, "CasterImageGroup", "class_plate", BottomRight, new Vector2(-14f, 14f), new Vector2(30f, 30f)).SceneObject;
        card._casterImageGroup = caster;
        card._casterImage = Picture(caster, "CasterImage", null, Centre, Vector2.Zero, new Vector2(26f, 26f));
        caster.SetActive(false);
        // Three markers stacked downwards from the top right corner, at -12, -26 and -40; the
        // steps equal their height of 14, so they touch without overlapping.
        card._damageUpIcons = [.. Enumerable.Range(0, 3).Select(i => Mark(inner, "DamageUp" + i, "battle_damage_up", TopRight, new Vector2(-10f, -12f - 14f * i), new Vector2(14f, 14f), "", Color.White))];
        card._coolTimeText = Label(inner, "CoolTime", Centre, Vector2.Zero, new Vector2(size.X, 26f), 18f, Color.White);
        card._coolTimeText.SceneObject.SetActive(false);
        // Half a card's width to the left: -42 for a hand card of 84, -33 for the next card of 66.
        card._movementWhenShowing = -size.X * 0.5f;
        var button = root.AddComponent<vlButton>();
        // The button stays silent, both when it takes a tap and when it is disabled.
        button.OnClickSE = Velloran.Quorin.Sound.SoundSettings.UI_SE.None;
        button.OnDisabledClickSE = Velloran.Quorin.Sound.SoundSettings.UI_SE.None;
        var tint = root.AddComponent<ColorTint>();
        // The tint acts on the icon's picture, frame and mask. Caster icon, damage markers and
        // cool time are not among its targets, and parts the icon lacks are dropped by OfType.
        if (card._cardImage?.SkillIcon is { } skillIcon)
        {
            tint.Targets.AddRange(new Graphic?[] { skillIcon.IconImage, skillIcon.FrameImage, skillIcon.MaskImage }.OfType<Graphic>());
        }
        card._button = button;
        return card;
    }

    private static BattleUI.BattleModeUiLayout Layout(SceneObject canvas, string name, bool tag)
    {
        var parent = UILayout.Stretched(name, canvas);
        // The tag layout lowers the plate by 34 to make room for the tag band above it: the band
        // ends 40 under the top and the plate starts at 46. The order strip moves by the same 34,
        // so it stays 65 below the plate's centre in both layouts.
        var plate = Picture(parent, "Turn", "battle_plate_turn", Top, new Vector2(0f, tag ? -74f : -40f), new Vector2(120f, 56f));
        plate.RaycastTarget = false;
        var turn = plate.SceneObject.AddComponent<BattleUiTurn>();
        DialogLook.Text(UILayout.Place("Caption", plate.SceneObject, Top, Top, new Vector2(0f, -12f), new Vector2(110f, 20f)), 13f, TextAnchor.MiddleCenter, Color.White, "BATTLE_HUD_TURN");
        turn._turnText = Label(plate.SceneObject, "TurnText", Bottom, new Vector2(0f, 18f), new Vector2(110f, 30f), 24f, Color.White);
        if (tag)
        {
            var band = Picture(parent, "TagBand", "battle_plate_tag", Top, new Vector2(0f, -24f), new Vector2(150f, 32f));
            DialogLook.Text(UILayout.Stretched("Text", band.SceneObject), 16f, TextAnchor.MiddleCenter, Color.White, "BATTLE_HUD_TAG");
        }
        // The strip leaves room under the turn plate for the turn timer, which stands over the strip in use.
        return new BattleUI.BattleModeUiLayout { Parent = parent, Turn = turn, Order = BattleOrderTemplate.Build(parent, tag ? -139f : -105f) };
    }

    private static void Header(SceneObject canvas, BattleUI ui)
    {
        // This is the shown position. HeaderAnimation later moves the header above the screen and
        // reads it back in by animation, so the value here does not decide how a battle starts.
        var header = UILayout.Place("Header", canvas, Top, Top, new Vector2(0f, -50f), new Vector2(540f, 100f));
        var plate = Picture(header, "Opponent", "battle_plate_name", TopLeft, new Vector2(100f, -26f), new Vector2(180f, 40f));
        var opponent = plate.SceneObject.AddComponent<BattleUiOpponentPlayer>();
        opponent._playerName = Label(plate.SceneObject, "PlayerName", Centre, Vector2.Zero, new Vector2(170f, 34f), 17f, Color.White);
        ui._opponent = opponent;
        // Offsets are from the right edge. With a width of 64 the chat button covers 8 to 72 and
        // the stamp button 78 to 142.
        ui._chatButton = SmallButton(header, "ChatButton", "BATTLE_HUD_CHAT", new Vector2(-40f, -26f));
        ui._stampButton = SmallButton(header, "StampButton", "BATTLE_HUD_STAMP", new Vector2(-110f, -26f));
    }

    private static vlButton SmallButton(SceneObject parent, string name, string key, Vector2 position)
    {
        var button = DialogLook.Button(name, parent, key, DialogLook.Frame, TopRight, position, new Vector2(64f, 40f));
        button.GetComponentInChildren<Label>()!.FontSize = 15f;
        return button;
    }

    /// <summary>The footer and, under it, the hand row, next card, mana gauge and special point gauge; its animator shows and hides it.</summary>
    private static void Footer(SceneObject canvas, BattleUI ui, Strips strips)
    {
        var footer = UILayout.Place("Footer", canvas, Bottom, Bottom, new Vector2(0f, FooterHidden), new Vector2(540f, FooterHeight));
        var band = Fill(footer, "Band", "battle_footer");
        // Sliced keeps the band's border undistorted while its middle stretches over the footer.
        band.Type = ImageType.Sliced;
        var animator = footer.AddComponent<ViewAnimator>();
        FooterStates(animator, footer.RectTransform!);
        ui._footer = footer.AddComponent<BattleUiFooter>();
        ui._footer._footerAnimator = animator;

        // The activation strips live outside the footer, but this hand drives them, so their cards
        // and animator are handed to it next.
        var hand = HandRow(footer, "Hand", BottomLeft, new Vector2(230f, 82f));
        (hand._playerActivationCards, hand._enemyActivationCards, hand._playerOriginalSkillCard, hand._enemyOriginalSkillCard, hand._animator) = strips;
        ui._hand = hand;

        ui._nextCard = NextCard(footer, BottomRight, new Vector2(-40f, 74f));
        // The row and the next card's widget share one card object; the row needs it to be built
        // first.
        hand._skillCards!._nextCard = ui._nextCard._nextCard;

        ui._mana = Mana(footer);
        // Placed on the canvas and not in the footer, so the footer's slide does not carry the
        // gauge along.
        ui._specialPoint = SpecialPoint(canvas);
    }

    /// <summary>A row of hand cards with its selection effect and dimmer.</summary>
    private static BattleUiHand HandRow(SceneObject parent, string name, Vector2 anchor, Vector2 position)
    {
        var handObject = UILayout.Place(name, parent, anchor, anchor, position, new Vector2(460f, 130f));
        var hand = handObject.AddComponent<BattleUiHand>();
        var row = handObject.AddComponent<BattleUiCards>();
        // The order in the list is the order on screen from left to right, and index 0 is the
        // leftmost card.
        row._cards = [.. Enumerable.Range(0, BattleHudTemplate.HandSize).Select(i => HandCard(handObject, "Card" + i, BottomLeft, new Vector2(46f + 92f * i, 66f), HandCardSize))];
        // Twelve units larger than a card, which leaves a rim of 6 on each side. It is built after
        // the cards and so drawn over them.
        row._selectionEffect = Picture(handObject, "SelectionEffect", "battle_card_selection", Centre, Vector2.Zero, HandCardSize + new Vector2(12f, 12f)).SceneObject;
        row._selectionEffect.SetActive(false);
        row.DefaultColorBlock = ColorBlock.Default;
        row.DimColorBlock = Tinted(DimTint);
        row.GrayOutColorBlock = Tinted(GrayTint);
        hand._skillCards = row;
        // Made last so that its cover lies over the cards and the selection effect.
        hand._dimDown = CoverDimmer(handObject);
        return hand;
    }

    /// <summary>The next card's preview with its caption, selection effect and dimmer.</summary>
    private static BattleUiNextCard NextCard(SceneObject parent, Vector2 anchor, Vector2 position)
    {
        var next = UILayout.Place("NextCard", parent, anchor, anchor, position, new Vector2(72f, 130f));
        var nextCard = next.AddComponent<BattleUiNextCard>();
        DialogLook.Text(UILayout.Place("Caption", next, Top, Top, new Vector2(0f, -8f), new Vector2(80f, 18f)), 12f, TextAnchor.MiddleCenter, Color.White, "BATTLE_HUD_NEXT");
        // The card and its selection effect share one centre; the effect is 10 larger each way, a
        // rim of 5.
        nextCard._nextCard = HandCard(next, "Card", Bottom, new Vector2(0f, 52f), new Vector2(66f, 88f));
        nextCard._selectionEffect = Picture(next, "SelectionEffect", "battle_card_selection", Bottom, new Vector2(0f, 52f), new Vector2(76f, 98f)).SceneObject;
        nextCard._selectionEffect.SetActive(false);
        nextCard.GrayOutColorBlock = Tinted(GrayTint);
        nextCard._dimDown = CoverDimmer(next);
        return nextCard;
    }

    /// <summary>Init puts the footer below the screen, the show flag slides it up and down, all-hide drops it further.</summary>
    private static void FooterStates(ViewAnimator animator, RectTransform footer)
    {
        var shown = new Vector2(0f, FooterHeight / 2f);
        var hidden = new Vector2(0f, FooterHidden);
        // Both keys hold the same position, so this state keeps the footer still below the screen.
        Slide(animator, BattleUiFooter.InitFooter, hidden, hidden);
        Slide(animator, "ShowFooter", hidden, shown);
        Slide(animator, "HideFooter", shown, hidden);
        // Ends 100 lower than the normal hidden position, at -420.
        Slide(animator, BattleUiFooter.AllHideFooter, shown, hidden - new Vector2(0f, 100f));
        var layer = animator.Layers[0];
        layer.DefaultState = BattleUiFooter.InitFooter;
        // The two triggers name no state to start from. AllHideFooter has no way out by the show
        // flag: the init trigger has to bring the footer back to its start first.
        layer.AddTransition(null, BattleUiFooter.AllHideFooter).WhenTrigger(BattleUiFooter.AllHideFooter);
        layer.AddTransition(null, BattleUiFooter.InitFooter).WhenTrigger(BattleUiFooter.InitFooter);
        // While the flag is set, the init state goes straight on to the slide up. To keep the
        // footer down after an init, the flag has to be cleared.
        layer.AddTransition(BattleUiFooter.InitFooter, "ShowFooter").WhenFlag(BattleUiFooter.IsShowFooter, true);
        layer.AddTransition("HideFooter", "ShowFooter").WhenFlag(BattleUiFooter.IsShowFooter, true);
        layer.AddTransition("ShowFooter", "HideFooter").WhenFlag(BattleUiFooter.IsShowFooter, false);
        // Puts the footer out of sight at once, without waiting for the animator to apply its
        // default state.
        footer.AnchoredPosition = hidden;
    }

    /// <summary>
    /// Adds a clip that moves the object at the path from one position to the other and slows
    /// towards the end. With the path left empty it moves the animator's own object.
    /// </summary>
    private static void Slide(ViewAnimator animator, string state, Vector2 from, Vector2 to, string path = "") =>
        animator.AddClip(new ViewAnimationClip(state, "state")).Track(path, AnimatedProperty.AnchoredPosition).Key(0f, from).Key(SlideSeconds, to, Ease.OutCubic);

    private static BattleUiMana Mana(SceneObject footer)
    {
        var gauge = UILayout.Place("Mana", footer, BottomLeft, BottomLeft, new Vector2(290f, 200f), new Vector2(340f, 22f));
        var mana = gauge.AddComponent<BattleUiMana>();
        Fill(gauge, "Back", "battle_mana_back");
        // Drawn under the normal gauge, so only the part that reaches beyond the normal gauge's
        // end can be seen, as the mana just lost.
        mana._lostGauge = FillGauge(gauge, "LostGauge", "battle_mana_lost", new Color(0.55f, 0.8f, 1f, 1f));
        mana._normalGauge = FillGauge(gauge, "NormalGauge", "battle_mana_fill", Color.White);
        mana._gaugeBarParent = UILayout.Stretched("Bars", gauge).Transform;
        // A thin divider of the gauge's full height. The widget makes its copies under the bars'
        // parent, which lies over both gauges.
        mana._gaugeBar = new Template("ManaBar", static () =>
        {
            var bar = UILayout.Place("Bar", null, Centre, Centre, Vector2.Zero, new Vector2(2f, 22f));
            bar.AddComponent<Image>().Sprite = UiArt.Sprite("battle_mana_bar");
            return bar;
        });
        // The numbers stand outside the gauge, whose right end is 170 from its centre. The current
        // value is aligned right and the maximum left, so both stay close to the slash whatever
        // their number of digits.
        mana._currentText = Label(gauge, "Current", Centre, new Vector2(188f, 2f), new Vector2(36f, 30f), 24f, Color.FromHex("#9BE7FF"), TextAnchor.MiddleRight);
        Label(gauge, "Slash", Centre, new Vector2(212f, -2f), new Vector2(12f, 24f), 15f, Color.White, text: "/");
        mana._maxText = Label(gauge, "Max", Centre, new Vector2(232f, -2f), new Vector2(30f, 24f), 15f, Color.White, TextAnchor.MiddleLeft);
        return mana;
    }

    private static Image FillGauge(SceneObject parent, string name, string art, Color color)
    {
        // A filled image shows a part of its picture from one side instead of being resized, so
        // the art is cut off and not squeezed.
        var image = Fill(parent, name, art, color);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        return image;
    }

    private static BattleUiSpecialPoint SpecialPoint(SceneObject canvas)
    {
        var root = UILayout.Place("SpecialPoint", canvas, BottomLeft, BottomLeft, new Vector2(52f, 296f), new Vector2(92f, 92f));
        var point = root.AddComponent<BattleUiSpecialPoint>();
        // Starts fully transparent and lies under the gauge's fill.
        point._fillEffectImage = Fill(root, "FillEffect", "battle_sp_gain", Color.Clear);
        point._fillImage = Fill(root, "Fill", "battle_sp_gauge_0");
        // This picture is the part of the gauge that takes the taps for the button added below.
        point._fillImage.RaycastTarget = true;
        // Indexed by stage from 0 to 3; the picture set above is the one for stage 0.
        point._fillSprites = [.. Enumerable.Range(0, 4).Select(stage => UiArt.Sprite("battle_sp_gauge_" + stage))];
        point._spText = Label(root, "Percent", Bottom, new Vector2(0f, -12f), new Vector2(100f, 26f), 18f, Color.White);
        point._maxSpecialColorGradient = TextColorGradient.Vertical(Color.FromHex("#FFF3A0"), Color.FromHex("#FF7AD9"));
        // One ring for each stage from 1 to 3, growing with it: 102, 112 and 122 wide. Index 0
        // holds stage 1, unlike in the fill pictures.
        point._effect = [.. Enumerable.Range(1, 3).Select(stage => Mark(root, "GainEffect" + stage, "battle_sp_gain", Centre, Vector2.Zero, new Vector2(92f + 10f * stage, 92f + 10f * stage), "", Color.White))];
        point._specialButton = root.AddComponent<Button>();
        root.AddComponent<ColorTint>().Targets.Add(point._fillImage);
        // The cards stand in a row right of the gauge, at 96, 154 and 212 from its centre. A width
        // of 52 leaves gaps of 6, and the first starts 24 beyond the gauge's edge.
        point._specialCards = [.. Enumerable.Range(0, 3).Select(i => (BattleUiHandCard?)HandCard(root, "SpecialCard" + i, Centre, new Vector2(96f + 58f * i, 4f), new Vector2(52f, 70f)))];
        // Tints the fill picture alone, so the chosen cards beside it keep their colours.
        point._dimDown = Dimmer(root, [point._fillImage]);
        point._startRect = UILayout.Stretched("StartRect", canvas).RectTransform;
        point._glitterParent = UILayout.Place("GlitterParent", root, Centre, Centre, Vector2.Zero, new Vector2(32f, 32f)).RectTransform;
        // A point without size, up and to the right of the gauge, that bends the glitter's path
        // into a curve.
        point._glitterBezierCtrlPoint = UILayout.Place("GlitterControl", root, Centre, Centre, new Vector2(160f, 320f), Vector2.Zero).Transform;
        // Picture returns the star's image, while a template has to return its root, so the code
        // climbs from the star to its parent, the object named Glitter.
        point._originalGlitterEffect = new Template("Glitter", static () => Picture(UILayout.Place("Glitter", null, Centre, Centre, Vector2.Zero, new Vector2(32f, 32f)), "Star", "battle_glitter", Centre, Vector2.Zero, new Vector2(32f, 32f)).SceneObject.Transform.Parent!.SceneObject);
        var animator = root.AddComponent<ViewAnimator>();
        animator.AddClip(new ViewAnimationClip("Idle", "state")).Track("", AnimatedProperty.LocalScale).Key(0f, Vector3.One).Key(0.01f, Vector3.One);
        // A single pulse: up to 1.12 at 0.2 seconds and back to 1 at 0.4.
        animator.AddClip(new ViewAnimationClip("Activation", "state")).Track("", AnimatedProperty.LocalScale).Key(0f, Vector3.One).Key(0.2f, new Vector3(1.12f)).Key(0.4f, Vector3.One);
        animator.Layers[0].DefaultState = "Idle";
        animator.Layers[0].AddTransition("Idle", "Activation").WhenFlag(BattleUiSpecialPoint.IsActivation, true);
        // Waits for the flag to clear and for the clip to end, so a flag cleared early does not
        // cut the pulse off at a larger size.
        animator.Layers[0].AddTransition("Activation", "Idle").WhenFlag(BattleUiSpecialPoint.IsActivation, false).WhenEnded();
        point._animator = animator;
        return point;
    }

    /// <summary>Each side's strip of the cards its acting unit plays, beside the field; the panel's animator fades a side in and out.</summary>
    private static Strips ActivationStrips(SceneObject canvas)
    {
        var panel = UILayout.Stretched("Activation", canvas);
        var animator = panel.AddComponent<ViewAnimator>();
        // In both arrays index 0 is the player's side and index 1 the enemy's.
        var sides = new List<BattleUiHandCard>[2];
        var originals = new BattleUiHandCard[2];
        foreach (var (side, isPlayer) in new[] { ("Player", true), ("Enemy", false) })
        {
            var anchor = isPlayer ? new Vector2(0f, 0.5f) : new Vector2(1f, 0.5f);
            var strip = UILayout.Place(side + "Activation", panel, anchor, anchor, new Vector2(isPlayer ? 140f : -140f, 170f), new Vector2(260f, 90f));
            // Starts invisible; the clips below raise and lower this alpha.
            strip.AddComponent<CanvasGroup>().Alpha = 0f;
            // The sign mirrors the sides so that card 0 is nearest its own screen edge and later
            // cards run inwards. For the player the offsets are -96, -32, 32 and 96, for the enemy
            // 96 down to -96.
            sides[isPlayer ? 0 : 1] = [.. Enumerable.Range(0, StripSize).Select(i => HandCard(strip, "Card" + i, Centre, new Vector2((isPlayer ? -1f : 1f) * (96f - 64f * i), 0f), new Vector2(58f, 78f)))];
            // Stands above the strip at the size of a hand card; its lower edge is 54 over the
            // strip's centre and so clear of the strip's 45.
            originals[isPlayer ? 0 : 1] = HandCard(strip, "OriginalSkillCard", Centre, new Vector2(0f, 110f), new Vector2(84f, 112f));
            originals[isPlayer ? 0 : 1].SceneObject.SetActive(false);
            foreach (var card in sides[isPlayer ? 0 : 1]) card.SceneObject.SetActive(false);
            // The strip's object name is the path by which the clip finds it under the panel, so
            // renaming the strip breaks the fade. The transitions below name these states and have
            // to match as well.
            Fade(animator, "Show" + side + "Activation", strip.Name, 0f, 1f);
            Fade(animator, "Hide" + side + "Activation", strip.Name, 1f, 0f);
        }
        var layer = animator.Layers[0];
        layer.DefaultState = BattleUiHand.HidePlayerActivation;
        // Showing needs both flags, one to show and one to choose the side. Hiding needs the show
        // flag alone, because the state being left already tells the side.
        layer.AddTransition(null, "ShowPlayerActivation").WhenFlag(BattleUiHand.IsShowActivation, true).WhenFlag(BattleUiHand.IsPlayer, true);
        layer.AddTransition(null, "ShowEnemyActivation").WhenFlag(BattleUiHand.IsShowActivation, true).WhenFlag(BattleUiHand.IsPlayer, false);
        layer.AddTransition("ShowPlayerActivation", BattleUiHand.HidePlayerActivation).WhenFlag(BattleUiHand.IsShowActivation, false);
        layer.AddTransition("ShowEnemyActivation", BattleUiHand.HideEnemyActivation).WhenFlag(BattleUiHand.IsShowActivation, false);
        return new Strips(sides[0], sides[1], originals[0], originals[1], animator);
    }

    /// <summary>
    /// The counterpart of Slide for alpha, with the same duration; the path names a child that
    /// carries a canvas group.
    /// </summary>
    private static void Fade(ViewAnimator animator, string state, string path, float from, float to) =>
        animator.AddClip(new ViewAnimationClip(state, "state")).Track(path, AnimatedProperty.Alpha).Key(0f, from).Key(SlideSeconds, to);

    private static BattleUiSkillInfo SkillInfo(SceneObject canvas)
    {
        // It shows only while a card is picked.
        var root = UILayout.Place("SkillInfo", canvas, BottomLeft, BottomLeft, CardPanelPosition, new Vector2(CardPanelWidth, 110f));
        root.SetActive(false);
        var info = root.AddComponent<BattleUiSkillInfo>();
        info._background = DialogLook.Fill(root, new Color(0.08f, 0.07f, 0.16f, 0.92f));
        // Has no picture of its own yet; the card picked supplies it.
        info._iconImage = Picture(root, "Icon", null, TopLeft, new Vector2(34f, -34f), new Vector2(48f, 48f));
        info._nameText = Label(root, "Name", TopLeft, new Vector2(224f, -24f), new Vector2(328f, 28f), 20f, Color.White, TextAnchor.MiddleLeft);
        info._descriptionText = Label(root, "Description", TopLeft, new Vector2(224f, -72f), new Vector2(328f, 60f), 15f, Color.White, TextAnchor.UpperLeft);
        // Long descriptions break into lines within the width of 328, which ends 12 units before
        // the panel's right edge.
        info._descriptionText.Label.Wrap = true;
        return info;
    }

    private static BattleUiSpecialDetail SpecialDetail(SceneObject canvas)
    {
        // Ten lower and 30 higher than the skill panel, as it has to hold a whole card 112 high.
        // The holder carries the controller and stays active; only the view inside it is switched
        // off.
        var holder = UILayout.Place("SpecialDetail", canvas, BottomLeft, BottomLeft, CardPanelPosition - new Vector2(0f, 10f), new Vector2(CardPanelWidth, 140f));
        var detail = holder.AddComponent<BattleUiSpecialDetail>();
        var view = UILayout.Stretched("View", holder);
        DialogLook.Fill(view, new Color(0.16f, 0.06f, 0.2f, 0.94f));
        var modal = view.AddComponent<BattleSpecialSkillDetailModal>();
        modal.BattleUiHandCard = HandCard(view, "Card", TopLeft, new Vector2(50f, -70f), new Vector2(84f, 112f));
        modal.SkillName = Label(view, "SkillName", TopLeft, new Vector2(250f, -26f), new Vector2(290f, 28f), 20f, Color.White, TextAnchor.MiddleLeft);
        modal.SkillDescription = Label(view, "SkillDescription", TopLeft, new Vector2(250f, -84f), new Vector2(290f, 80f), 15f, Color.White, TextAnchor.UpperLeft);
        modal.SkillDescription.Label.Wrap = true;
        view.SetActive(false);
        detail._specialSkillDetail = modal;
        return detail;
    }

    private static BattleUiSpecialHand SpecialHand(SceneObject canvas)
    {
        var holder = UILayout.Stretched("SpecialHand", canvas);
        var hand = holder.AddComponent<BattleUiSpecialHand>();
        var view = UILayout.Stretched("SpecialSkillSelect", holder);
        var modal = view.AddComponent<BattleSpecialSkillSelectModal>();
        // The dark backdrop is built before the slots and so lies behind them. It fills the
        // screen, and a tap beside the slots lands on it and plays the cancel sound.
        var screen = UILayout.Stretched("TapScreenButton", view);
        DialogLook.Fill(screen, new Color(0f, 0f, 0f, 0.6f));
        modal.TapScreenButton = screen.AddComponent<vlButton>();
        modal.TapScreenButton.OnClickSE = Velloran.Quorin.Sound.SoundSettings.UI_SE.Cancel;
        modal.SpecialCardSelections = [.. Enumerable.Range(0, SpecialSlots).Select(i => SpecialSlot(view, i))];
        // Only the view is hidden; the holder with its controller stays active.
        view.SetActive(false);
        hand._specialSkillSelect = modal;
        return hand;
    }

    private static BattleSpecialSkillSelectModal.SpecialCardSelection SpecialSlot(SceneObject view, int index)
    {
        // The slots are centred at 170, 10 and -150. With a height of 148 and steps of 160, 12
        // units stay free between them.
        var slot = UILayout.Place("Slot" + index, view, Centre, Centre, new Vector2(0f, 170f - 160f * index), new Vector2(500f, 148f));
        DialogLook.Fill(slot, new Color(0.12f, 0.1f, 0.24f, 0.96f));
        var card = HandCard(slot, "Card", Left, new Vector2(56f, 0f), new Vector2(84f, 112f));
        var name = Label(slot, "SkillName", TopLeft, new Vector2(230f, -22f), new Vector2(210f, 26f), 18f, Color.White, TextAnchor.MiddleLeft);
        var description = Label(slot, "SkillDescription", TopLeft, new Vector2(230f, -84f), new Vector2(210f, 90f), 13f, Color.White, TextAnchor.UpperLeft);
        description.Label.Wrap = true;
        var selection = Picture(slot, "Selection", "battle_card_selection", Left, new Vector2(56f, 0f), new Vector2(96f, 124f)).SceneObject;
        // Built before the action buttons, so it darkens the card and texts while the buttons are
        // drawn over it.
        var cover = Fill(slot, "DisabledCover", null, new Color(0f, 0f, 0f, 0.5f)).SceneObject;
        // The four buttons take the same place at the slot's right, so they stand in for one
        // another and are not meant to show together.
        vlButton Action(string name, string key, Color color) => DialogLook.Button(name, slot, key, color, Right, new Vector2(-62f, 0f), new Vector2(110f, 48f));
        var parts = new BattleSpecialSkillSelectModal.SpecialCardSelection
        {
            Card = card,
            SkillName = name,
            SkillDescription = description,
            Selection = selection,
            SetButton = Action("SetButton", "BATTLE_HUD_SET", DialogLook.Positive),
            RemoveButton = Action("RemoveButton", "BATTLE_HUD_REMOVE", Color.FromHex("#E76F51")),
            GaugeShortageButton = Action("GaugeShortageButton", "BATTLE_HUD_SHORTAGE", DialogLook.Negative),
            DisabledButton = Action("DisabledButton", "BATTLE_HUD_DISABLED", DialogLook.Negative),
            DisabledCover = cover,
        };
        foreach (var button in new[] { parts.SetButton, parts.RemoveButton, parts.GaugeShortageButton, parts.DisabledButton }) button.GetComponentInChildren<Label>()!.FontSize = 16f;
        // A new slot starts with no selection, cover or action button; what the slot's state calls
        // for is switched on later.
        foreach (var hidden in new[] { selection, cover, parts.SetButton.SceneObject, parts.RemoveButton.SceneObject, parts.GaugeShortageButton.SceneObject, parts.DisabledButton.SceneObject }) hidden.SetActive(false);
        return parts;
    }

    /// <summary>
    /// A dimmer that fades a black cover over the widget in, for widgets whose own graphics carry colours of
    /// their own (cards, buttons): tinting those to white on a removal would wash them out.
    /// </summary>
    private static BattleUiDimDown CoverDimmer(SceneObject owner)
    {
        // The cover goes over what the owner already holds, so this has to be called after the
        // widget's other graphics are built. It starts transparent and takes no raycasts, so taps
        // pass through even when it is dark.
        var cover = Fill(owner, "DimCover", null, Color.Black.WithAlpha(0f));
        cover.RaycastTarget = false;
        var dimmer = owner.AddComponent<BattleUiDimDown>();
        dimmer._covers = [cover];
        return dimmer;
    }

    /// <summary>
    /// Dims by tinting the given graphics themselves, for widgets whose pictures carry no colour of
    /// their own that has to survive.
    /// </summary>
    private static BattleUiDimDown Dimmer(SceneObject owner, IEnumerable<Graphic?> graphics)
    {
        var dimmer = owner.AddComponent<BattleUiDimDown>();
        dimmer._graphics = [.. graphics];
        return dimmer;
    }

    /// <summary>
    /// Uses the tint for every state but the third, which is 15 percent darker: 0.7 becomes 0.595
    /// and 0.45 becomes about 0.38. The alpha is multiplied by 1 and does not change.
    /// </summary>
    private static ColorBlock Tinted(Color tint) => new(tint, tint, tint * new Color(0.85f, 0.85f, 0.85f, 1f), tint, 1f, 0.1f);

    /// <summary>
    /// The middle of the left edge, used as an anchor.
    /// </summary>
    private static readonly Vector2 Left = new(0f, 0.5f);

    /// <summary>
    /// Carries the finished strips to the hand that drives them. Footer and ReplayPanel unpack it
    /// by position into five fields, and both sides have the same types, so swapping two members
    /// would compile and quietly exchange the sides.
    /// </summary>
    private sealed record Strips(List<BattleUiHandCard> Player, List<BattleUiHandCard> Enemy, BattleUiHandCard PlayerOriginal, BattleUiHandCard EnemyOriginal, ViewAnimator Animator);

    private static readonly Vector2 Right = new(1f, 0.5f);
}
