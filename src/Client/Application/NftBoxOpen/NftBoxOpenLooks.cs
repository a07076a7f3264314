/*
 * Builds in code the object trees and animation clips of the box-opening stages: the box, the
 * reward grid with its cards, the surprise and the chance mode. Register files a factory for each
 * look; a factory reads its settings and returns a builder, which puts the stage component, its
 * children and a ViewAnimator on the target object. The builders keep no state: their results go
 * into the fields of the component they return. Clips find children by object name and call
 * component methods by method name, so a renamed child must also be renamed in its tracks. The
 * generic versions let derived stage and card types share the same tree.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Assets;
using Quorin.Engine.Rendering;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// The looks that content's box-opening templates name: "NftBoxOpen" (the box stage, with the settings
/// "receiveSeconds", "openSeconds", "touchWait", "se" and "background", the id of the picture behind it, none for 0), "NftBoxReward" (the reward grid with its prepared
/// layouts for 10, 11 and 15 cards and the free layout), "NftBoxSurprise" (with "seconds" and its three switches)
/// and "NftBoxChanceMode" (with "seconds", "se" and "bgm").
/// </summary>
public static class NftBoxOpenLooks
{
    /// <summary>
    /// The prepared layouts add a gap of 6 to the width and 10 to the height, so five columns take
    /// 5 × 102 = 510 units and three rows 3 × 142 = 426 of the 620 available. A larger card must
    /// still fit those sums.
    /// </summary>
    public const float CardWidth = 96f;
    public const float CardHeight = 132f;

    /// <summary>The plain backs' tiers: ordinary, rare and the top one.</summary>
    private const int BackTiers = 3;

    /// <summary>
    /// Must run before a template that names one of these looks is built. The names come from
    /// nameof, so renaming a stage class also changes the name that content has to use.
    /// </summary>
    public static void Register()
    {
        TemplateComponents.Register(nameof(NftBoxOpen), settings =>
        {
            // The settings are read here, outside the returned lambda, which only captures the
            // values. Switches are stored as numbers: above 0 is on, and touchWait is on when it
            // is not given.
            var (receive, open, touch, se) = (settings.Number("receiveSeconds", 0.8f), settings.Number("openSeconds", 0.6f), settings.Number("touchWait", 1f) > 0f, settings.Text("se"));
            // The cast drops the fraction, so 0.9 becomes 0, which means no background.
            var background = (int)settings.Number("background", 0f);
            return target => BuildBox(target, receive, open, touch, se, background);
        });
        TemplateComponents.Register(nameof(NftBoxReward), _ => target => BuildGrid(target));
        TemplateComponents.Register(nameof(NftBoxSurprise), settings =>
        {
            // Left unset, the surprise runs 1.2 seconds with the white-out on and both the touch
            // wait and the open trigger off; the box stage, by contrast, waits for a touch by
            // default.
            var (seconds, touch, white, trigger) = (settings.Number("seconds", 1.2f), settings.Number("touchWait", 0f) > 0f, settings.Number("whiteOut", 1f) > 0f, settings.Number("openTrigger", 0f) > 0f);
            return target => BuildSurprise(target, seconds, touch, white, trigger);
        });
        TemplateComponents.Register(nameof(NftBoxChanceMode), settings =>
        {
            var (seconds, se, bgm) = (settings.Number("seconds", 3f), settings.Text("se"), settings.Text("bgm"));
            return target => BuildChanceMode(target, seconds, se, bgm);
        });
        // Registered along with the others, so that one call to Register covers the collaboration
        // looks too.
        NftBoxCollaborationLooks.Register();
    }

    /// <summary>The box stage: the box drops in, waits (bobbing) and, on "Open", grows and fades out.</summary>
    public static NftBoxOpen BuildBox(SceneObject root, float receiveSeconds, float openSeconds, bool touchWait, string se, int background = 0) =>
        BuildBox<NftBoxOpen>(root, receiveSeconds, openSeconds, touchWait, se, background);

    /// <summary>
    /// Works for NftBoxOpen and for stages derived from it; the new T is attached to the root and
    /// its fields are filled here. The text se must not be null, because its length decides whether
    /// a sound event is added.
    /// </summary>
    internal static T BuildBox<T>(SceneObject root, float receiveSeconds, float openSeconds, bool touchWait, string se, int background = 0)
        where T : NftBoxOpen, new()
    {
        ArgumentNullException.ThrowIfNull(root);
        // Zero and negative ids build no backdrop at all. The backdrop is created before the box,
        // so that it comes first among the root's children and lies behind it.
        if (background > 0)
        {
            var backdrop = UILayout.Stretched("Background", root);
            var loader = backdrop.AddComponent<NftBoxBackgroundLoader>();
            loader.Image = backdrop.AddComponent<Image>();
            loader.Image.RaycastTarget = false;
            loader.BackGroundId = background;
        }
        var centre = new Vector2(0.5f, 0.5f);
        var boxObject = UILayout.Place("Box", root, centre, centre, Vector2.Zero, new Vector2(260f, 260f));
        var image = boxObject.AddComponent<Image>();
        image.PreserveAspect = true;
        // The picture takes no touches, which leaves them to the full-screen NextButton.
        image.RaycastTarget = false;
        // Goes with the Alpha track of the opening clip, which fades the object named "Box" as a
        // whole.
        boxObject.AddComponent<CanvasGroup>();
        var stage = root.AddComponent<T>();
        stage.BoxImage = image;
        stage.UseTouchWait = touchWait;
        var tap = UILayout.Stretched("NextButton", root);
        // An invisible image over the whole stage gives the button an area to be touched, so a tap
        // anywhere counts.
        tap.AddComponent<Image>().Color = Color.Clear;
        stage.NextButton = tap.AddComponent<vlButton>();
        stage.TouchScreenText = TouchScreenText(root, new Vector2(0.5f, 0f), new Vector2(0f, 180f), 24f);
        var animator = stage.Animator = root.AddComponent<ViewAnimator>();
        var receive = animator.AddClip(new ViewAnimationClip(NftBoxOpen.ReceivingState, "state"));
        // The box falls from 600 units above the centre; OutBack carries it slightly past its
        // resting place before it settles.
        receive.Track("Box", AnimatedProperty.AnchoredPosition).Key(0f, new Vector2(0f, 600f)).Key(receiveSeconds, Vector2.Zero, Ease.OutBack);
        // An empty name adds no sound event. Sound and vibration both fire at receiveSeconds, the
        // moment the box lands: at 0.8 seconds with the default setting.
        if (se.Length > 0) receive.AddEvent(new AnimationEvent(receiveSeconds, "PlaySE") { StringParameter = se });
        receive.AddEvent(new AnimationEvent(receiveSeconds, "PlayVibration"));
        var wait = animator.AddClip(new ViewAnimationClip(NftBoxOpen.WaitingState, "state"));
        // Rises 12 units in 0.6 seconds and is back at 1.2. The first and last keys are equal, and
        // equal to the end of the receiving clip, so neither the start nor a repeat makes the box
        // jump.
        wait.Track("Box", AnimatedProperty.AnchoredPosition).Key(0f, Vector2.Zero).Key(0.6f, new Vector2(0f, 12f), Ease.InOutQuad).Key(1.2f, Vector2.Zero, Ease.InOutQuad);
        var opening = animator.AddClip(new ViewAnimationClip(NftBoxOpen.OpeningState, "state"));
        // Growth to 1.8 times the size and the fade share openSeconds, so the box is fully
        // transparent exactly when it is largest.
        opening.Track("Box", AnimatedProperty.LocalScale).Key(0f, Vector3.One).Key(openSeconds, new Vector3(1.8f), Ease.InQuad);
        opening.Track("Box", AnimatedProperty.Alpha).Key(0f, 1f).Key(openSeconds, 0f);
        animator.Layers[0].DefaultState = NftBoxOpen.ReceivingState;
        // Waiting follows by itself once the receiving clip has ended; no trigger is involved.
        animator.Layers[0].AddTransition(NftBoxOpen.ReceivingState, NftBoxOpen.WaitingState).WhenEnded();
        // The source state is null rather than Waiting, so the trigger is not tied to the box
        // having finished its fall.
        animator.Layers[0].AddTransition(null, NftBoxOpen.OpeningState).WhenTrigger(NftBoxOpen.OpenTrigger);
        return stage;
    }

    /// <summary>The reward grid: the prepared 10-, 11- and 15-card layouts and the scrolling free layout, the open-all and Next buttons.</summary>
    public static NftBoxReward BuildGrid(SceneObject root) => BuildGrid<NftBoxReward>(root, BuildCard);

    /// <summary>The grid of a kind with cards of a kind.</summary>
    internal static T BuildGrid<T>(SceneObject root, Func<SceneObject?, string, SceneObject> card)
        where T : NftBoxReward, new()
    {
        ArgumentNullException.ThrowIfNull(root);
        var grid = root.AddComponent<T>();
        grid.Background = UILayout.Stretched("Background", root);
        grid.Background.AddComponent<Image>().Color = Color.FromHex("#141733");
        // Prepared adds the cards to the list it is given, so the grid's lists must already exist
        // when the component is created. The columns give two rows of 5 for ten cards, rows of 4,
        // 4 and 3 for eleven, and three rows of 5 for fifteen.
        grid.TenParent = Prepared(root, "Cards10", 10, 5, grid.TenConsecutiveCards, card);
        grid.ElevenParent = Prepared(root, "Cards11", 11, 4, grid.ElevenConsecutiveCards, card);
        grid.FifteenParent = Prepared(root, "Cards15", 15, 5, grid.FifteenConsecutiveCards, card);
        grid.Over11Parent = Box("CardsFree", root, 20f, 140f, Screen.DefaultWidth - 40f, 620f);
        // The same card size and gaps of 6 and 10 as in the prepared layouts, again with five
        // columns, so the free layout looks the same when it scrolls.
        grid.Scrollbar = GridScrollLook.Build(grid.Over11Parent, new Vector2(CardWidth, CardHeight), new Vector2(6f, 10f), new RectOffset(4, 4, 6, 6), 5);
        // The grid is no recycled list (which would set the content on its creation): it scrolls its content itself.
        var content = grid.Over11Parent.Transform.Find("Viewport/Content")!;
        // Relies on GridScrollLook.Build having made the child "Viewport/Content" under
        // Over11Parent; a change of names there must be followed in the path.
        grid.Scrollbar.Content = content as RectTransform;
        grid.Scrollbar.Vertical = true;
        grid.Scrollbar.Horizontal = false;
        grid.ScrollContent = content;
        // The free layout has no fixed number of cards, so it gets a template in place of finished
        // ones. The delegate runs with a null parent, which every card builder passed in must
        // accept.
        grid.CardTemplate = new Template("NftBoxRewardCard", () => card(null, "Card"));
        grid.TouchCardText = Box("TouchCardText", root, 20f, 780f, Screen.DefaultWidth - 40f, 40f);
        Label(grid.TouchCardText, 22f, Color.White, TextAnchor.MiddleCenter, "NFT_BOX_REWARD_TOUCH_CARD");
        grid.OpenAllButton = Button("OpenAllButton", root, "NFT_BOX_REWARD_OPEN_ALL", Chosen, 170f, 830f, 200f, 60f, 22f);
        // Takes the same rectangle as the open-all button. Visibility is not set here, so which of
        // the two shows is left to the grid.
        grid.NextButton = Button("NextButton", root, "NFT_BOX_REWARD_NEXT", DialogLook.Positive, 170f, 830f, 200f, 60f, 22f);
        grid.ConvertedPrizeText = Label(Box("ConvertedPrizeText", root, 20f, 100f, Screen.DefaultWidth - 40f, 36f), 18f, Color.White);
        return grid;
    }

    /// <summary>The surprise stage: a flash of gold whose clip says where the card tiers change, and the prompt of its touch wait.</summary>
    public static NftBoxSurprise BuildSurprise(SceneObject root, float seconds, bool touchWait, bool whiteOut, bool openTrigger)
    {
        ArgumentNullException.ThrowIfNull(root);
        var glow = UILayout.Stretched("Glow", root);
        var image = glow.AddComponent<Image>();
        image.Color = Color.FromHex("#FFD166").WithAlpha(0.5f);
        image.RaycastTarget = false;
        // Goes with the Alpha tracks on "Glow" in both clips below.
        glow.AddComponent<CanvasGroup>();
        var surprise = root.AddComponent<NftBoxSurprise>();
        (surprise.UseTouchWait, surprise.UseWhiteOut, surprise.UseOpenTriger) = (touchWait, whiteOut, openTrigger);
        var tap = UILayout.Stretched("NextButton", root);
        tap.AddComponent<Image>().Color = Color.Clear;
        surprise.NextButton = tap.AddComponent<vlButton>();
        // Above the cards, clear of the grid's own prompt at its foot.
        surprise.TouchScreenText = TouchScreenText(root, new Vector2(0.5f, 1f), new Vector2(0f, -200f), 28f);
        var animator = surprise.Animator = root.AddComponent<ViewAnimator>();
        var clip = animator.AddClip(new ViewAnimationClip(NftBoxSurprise.AnimationState, "state"));
        // The glow peaks halfway and ends at 0.8, not 0, so that gold stays on the screen until
        // the open animation takes it away.
        clip.Track("Glow", AnimatedProperty.Alpha).Key(0f, 0f).Key(seconds * 0.5f, 1f).Key(seconds, 0.8f);
        // Fires at the peak of the glow, which covers the change of the cards' tiers: with the
        // default 1.2 seconds, at 0.6.
        clip.AddEvent(new AnimationEvent(seconds * 0.5f, nameof(NftBoxSurprise.UpdateCardRarity)));
        // Starts at 0.8, where the first clip ends, so the glow fades without a jump when that
        // clip has run out.
        animator.AddClip(new ViewAnimationClip(NftBoxSurprise.OpenAnimationState, "state")).Track("Glow", AnimatedProperty.Alpha).Key(0f, 0.8f).Key(0.4f, 0f);
        animator.Layers[0].DefaultState = NftBoxSurprise.AnimationState;
        // Reached only by the trigger; without it the stage stays in its first state with the glow
        // on.
        animator.Layers[0].AddTransition(null, NftBoxSurprise.OpenAnimationState).WhenTrigger(NftBoxSurprise.OpenTrigger);
        return surprise;
    }

    /// <summary>The "Touch the screen" prompt of a stage that waits for a touch, anchored at <paramref name="anchor"/>.</summary>
    private static SceneObject TouchScreenText(SceneObject root, Vector2 anchor, Vector2 position, float fontSize)
    {
        var text = UILayout.Place("TouchScreenText", root, anchor, anchor, position, new Vector2(480f, 50f));
        // The label lies over the full-screen button, so it must not take the touch it asks for.
        DialogLook.Text(text, fontSize, TextAnchor.MiddleCenter, Color.White, "NFT_BOX_OPEN_TOUCH_SCREEN").Label.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// The chance mode: a ring that spins on its own animator (stepped by the stage) while the stage's state
    /// sweeps a light across; the state's last event completes the stage.
    /// </summary>
    public static NftBoxChanceMode BuildChanceMode(SceneObject root, float seconds, string se, string bgm) =>
        BuildChanceMode<NftBoxChanceMode>(root, seconds, se, bgm);

    /// <summary>
    /// Two animators work here: one on the ring for its spin, one on the root for the light, the
    /// ring's growth and the events. A seconds value sets the length of both, so they end together.
    /// </summary>
    internal static T BuildChanceMode<T>(SceneObject root, float seconds, string se, string bgm)
        where T : NftBoxChanceMode, new()
    {
        ArgumentNullException.ThrowIfNull(root);
        var centre = new Vector2(0.5f, 0.5f);
        DialogLook.Fill(UILayout.Stretched("Backdrop", root), Color.FromHex("#1B1040").WithAlpha(0.9f)).RaycastTarget = false;
        var ring = UILayout.Place("Ring", root, centre, centre, Vector2.Zero, new Vector2(300f, 300f));
        DialogLook.Fill(ring, Color.FromHex("#FFD166")).RaycastTarget = false;
        var spin = ring.AddComponent<ViewAnimator>();
        // The empty path means the ring itself, the object that carries this animator. 720 degrees
        // are two full turns, so with the default 3 seconds the ring turns 240 degrees a second.
        spin.AddClip(new ViewAnimationClip("Spin", "state")).Track("", AnimatedProperty.LocalRotation).Key(0f, Vector3.Zero).Key(seconds, new Vector3(0f, 0f, 720f));
        spin.Layers[0].DefaultState = "Spin";
        // The pivot is on the left edge and the light is 120 wide, so a position of -120 puts it
        // just outside the left side of the screen.
        var light = UILayout.Place("Light", root, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(120f, 960f));
        DialogLook.Fill(light, Color.White.WithAlpha(0.35f)).RaycastTarget = false;
        var title = UILayout.Place("Title", root, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -160f), new Vector2(480f, 60f));
        DialogLook.Text(title, 36f, TextAnchor.MiddleCenter, Color.White, "NFT_BOX_CHANCE_MODE_TITLE").Label.RaycastTarget = false;
        root.AddComponent<NftBoxAnimationComponent>();
        var stage = root.AddComponent<T>();
        stage.GachaBGM = bgm;
        var animator = stage.Animator = root.AddComponent<ViewAnimator>();
        var clip = animator.AddClip(new ViewAnimationClip(NftBoxChanceMode.AnimationState, "state"));
        // Runs from just outside the left edge to 120 units beyond the right one, so the light is
        // out of sight at both ends.
        clip.Track("Light", AnimatedProperty.AnchoredPosition).Key(0f, new Vector2(-120f, 0f)).Key(seconds, new Vector2(Screen.DefaultWidth + 120f, 0f), Ease.InOutQuad);
        // Only the scale is animated from the root; the rotation belongs to the ring's own
        // animator, so the two never write the same property. The growth takes the first 30
        // percent: 0.9 of 3 seconds.
        clip.Track("Ring", AnimatedProperty.LocalScale).Key(0f, new Vector3(0.2f)).Key(seconds * 0.3f, Vector3.One, Ease.OutBack);
        // Plays with the first frame of the state, unlike the box's sound, which waits for the
        // landing.
        if (se.Length > 0) clip.AddEvent(new AnimationEvent(0f, nameof(NftBoxChanceMode.PlaySE)) { StringParameter = se });
        // Must stay at the end of the clip: an earlier time would complete the stage while the
        // light is still crossing.
        clip.AddEvent(new AnimationEvent(seconds, nameof(NftBoxChanceMode.Complete)));
        animator.Layers[0].DefaultState = NftBoxChanceMode.AnimationState;
        return stage;
    }

    /// <summary>
    /// Lays out a fixed number of cards in centred rows, adds them to the given list in reading
    /// order and returns their parent switched off. Columns must be above zero. For 11 cards in 4
    /// columns, card 10 falls in row 2, column 2, of a last row of 3.
    /// </summary>
    internal static SceneObject Prepared(SceneObject root, string name, int count, int columns, List<NftBoxRewardCard> cards, Func<SceneObject?, string, SceneObject> build)
    {
        var parent = Box(name, root, 0f, 140f, Screen.DefaultWidth, 620f);
        // Rounds up without fractions: 11 cards in 4 columns give (11 + 3) / 4 = 3 rows, and 10 in
        // 5 give 14 / 5 = 2.
        var rows = (count + columns - 1) / columns;
        for (var i = 0; i < count; i++)
        {
            var (row, column) = (i / columns, i % columns);
            // A last row that is not full is centred by its own number of cards: for 11 cards in 4
            // columns it holds min(4, 11 - 8) = 3 and is measured as 306 units instead of 408.
            var inRow = Math.Min(columns, count - row * columns);
            var left = (Screen.DefaultWidth - inRow * (CardWidth + 6f)) / 2f;
            // Centres the block of rows in the height of 620: three rows take 426, which leaves 97
            // above the first.
            var top = (620f - rows * (CardHeight + 10f)) / 2f;
            var card = build(parent, "Card" + i);
            // False keeps the card's local placement instead of its place in the world, so the
            // position set below starts from clean local values.
            card.Transform.SetParent(parent.Transform, false);
            var rect = card.RectTransform!;
            // The card is built around its parent's centre; this moves its anchor to the upper
            // left corner, from which the layout counts.
            rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
            rect.Pivot = new Vector2(0.5f, 0.5f);
            // The pivot is in the middle of the card, hence the added half sizes, and y points up,
            // hence the minus. Row 2 of three lies at -(97 + 284 + 66) = -447.
            rect.AnchoredPosition = new Vector2(left + column * (CardWidth + 6f) + CardWidth / 2f, -(top + row * (CardHeight + 10f) + CardHeight / 2f));
            // The builder must have put an NftBoxRewardCard, or a type derived from it, on the
            // object it returns; the position in the list equals the card's number.
            cards.Add(card.GetComponent<NftBoxRewardCard>()!);
        }
        // All three prepared layouts start hidden, since they cover the same area; the grid
        // switches on the one it needs.
        parent.SetActive(false);
        return parent;
    }

    /// <summary>One card: the back, the front's three kinds (unit, equipment, item), the converted-prize overlay, and the flips.</summary>
    public static SceneObject BuildCard(SceneObject? parent, string name) => BuildCard<NftBoxRewardCard>(parent, name).SceneObject;

    /// <summary>
    /// Builds the card face down and idle. Pictures that depend on the reward are only prepared as
    /// sprite arrays here; choosing among them is left to the card.
    /// </summary>
    internal static T BuildCard<T>(SceneObject? parent, string name)
        where T : NftBoxRewardCard, new()
    {
        var centre = new Vector2(0.5f, 0.5f);
        var root = UILayout.Place(name, parent, centre, centre, Vector2.Zero, new Vector2(CardWidth, CardHeight));
        // Transparent, but needed as the touch area of the card's button, because the back does
        // not take touches.
        root.AddComponent<Image>().Color = Color.Clear;
        var card = root.AddComponent<T>();
        card.CardButton = root.AddComponent<vlButton>();
        // Both faces hang under this one object, so the flip can squeeze them together while the
        // root keeps its scale, its place in the grid and its touch area.
        var flip = UILayout.Stretched("Flip", root);
        card.FlipTransform = flip.Transform;
        var back = UILayout.Stretched("Back", flip);
        card.BackImage = DialogLook.Fill(back, Color.White);
        card.BackImage.RaycastTarget = false;
        card.FrontParent = UILayout.Stretched("Front", flip);
        DialogLook.Fill(card.FrontParent, MenuFace).RaycastTarget = false;
        card.UnitFront = UILayout.Stretched("UnitFront", card.FrontParent);
        // Has to follow the assignment of card.UnitFront, which it reads as its parent.
        UnitFront(card);
        card.EquipFront = UILayout.Stretched("EquipFront", card.FrontParent);
        // Base, icon and frame are created in this order so that the frame lies over the icon and
        // the base behind it.
        card.EquipBaseImage = Dress(card.EquipFront, "Base");
        card.EquipIconImage = IconImage(card.EquipFront);
        card.EquipFrameImage = Dress(card.EquipFront, "Frame");
        card.EquipNftBadge = Box("NftBadge", card.EquipFront, 4f, 4f, 30f, 18f);
        DialogLook.Fill(card.EquipNftBadge, DialogLook.Positive).RaycastTarget = false;
        card.ItemFront = UILayout.Stretched("ItemFront", card.FrontParent);
        card.ItemIcon = IconIn(card.ItemFront);
        card.CountText = Label(Box("CountText", card.FrontParent, 0f, CardHeight - 30f, CardWidth, 26f), 15f, DialogLook.Ink);
        card.NameText = Label(Box("NameText", card.FrontParent, 2f, CardHeight - 54f, CardWidth - 4f, 24f), 12f, DialogLook.Ink);
        // A long name takes a second line and shrinks until it fits inside the card.
        (card.NameText.Label.Wrap, card.NameText.Label.BestFit, card.NameText.Label.MinSize, card.NameText.Label.MaxSize) = (true, true, 6f, 12f);
        // Comes after the fronts and texts so that it covers them, and stays hidden until the card
        // shows a converted prize.
        card.ConvertedOverlay = UILayout.Stretched("Converted", card.FrontParent);
        var pulse = UILayout.Stretched("Pulse", card.ConvertedOverlay);
        pulse.AddComponent<Image>().Color = Color.FromHex("#FFD166").WithAlpha(0.4f);
        card.ConvertedPulse = pulse.AddComponent<CanvasGroup>();
        // What the reward became, small in the front's upper right corner.
        const float side = CardWidth / 2f - 4f;
        // With a side of 44 the box starts at x 48 and ends at 92, four units short of the card's
        // right edge; the extra 16 below the icon hold the count.
        var converted = Box("ConvertedPrize", card.ConvertedOverlay, CardWidth / 2f, 4f, side, side + 16f);
        card.ConvertedItemIcon = IconIn(converted, 0f, side);
        card.ConvertedCountText = Label(Box("ConvertedCountText", converted, 0f, side, side, 16f), 12f, DialogLook.Ink);
        card.ConvertedOverlay.SetActive(false);
        // The card starts with its back up; ShowFrontFace is called from the middle of a flip.
        card.FrontParent.SetActive(false);
        // The numbers 0 to 2 serve directly as array indexes, one for each tier.
        card.UnitBackSprites = Sprites("nftbox_back_unit_", 0, BackTiers);
        card.WeaponBackSprites = Sprites("nftbox_back_weapon_", 0, BackTiers);
        card.CharmBackSprites = Sprites("nftbox_back_charm_", 0, BackTiers);
        card.ItemBackSprite = UiArt.Sprite("nftbox_back_item");
        card.ProfileItemBackSprite = UiArt.Sprite("nftbox_back_profile");
        card.UnitBaseSprites = Sprites("nftbox_unit_base_", 0, 2);
        card.UnitFrameSprites = Sprites("nftbox_unit_frame_", 0, 2);
        // Indexed by the rarity's value, which starts at 1.
        card.EquipBaseSprites = [null, .. Sprites("nftbox_equip_base_", 1, 5)];
        // The null in front shifts the five pictures to indexes 1 to 5, so a rarity can be used as
        // it is; without it each rarity would get the next one's frame.
        card.EquipFrameSprites = [null, .. Sprites("nftbox_equip_frame_", 1, 5)];
        var animator = card.Animator = root.AddComponent<ViewAnimator>();
        // An empty clip that holds the card still until a trigger starts a flip.
        animator.AddClip(new ViewAnimationClip("Idle", "state"));
        // The faces change at half the time: after 0.15 seconds in the normal flip and 0.45 in the
        // slow one.
        Flip(animator.AddClip(new ViewAnimationClip(NftBoxRewardCard.NormalState, "state")), 0.3f);
        Flip(animator.AddClip(new ViewAnimationClip(NftBoxRewardCard.SlowState, "state")), 0.9f);
        animator.Layers[0].DefaultState = "Idle";
        animator.Layers[0].AddTransition("Idle", NftBoxRewardCard.NormalState).WhenTrigger(NftBoxRewardCard.NormalTrigger);
        // Both flips start only from Idle and no transition leads back, so a trigger sent after a
        // flip has begun does not start another.
        animator.Layers[0].AddTransition("Idle", NftBoxRewardCard.SlowState).WhenTrigger(NftBoxRewardCard.SlowTrigger);
        return card;
    }

    /// <summary>The unit front's figure place (its feet low on the card), NFT and EX badges, class emblem and Genesis mark.</summary>
    private static void UnitFront(NftBoxRewardCard card)
    {
        // Requires card.UnitFront to be set already.
        var front = card.UnitFront!;
        card.UnitBaseImage = Dress(front, "Base");
        // The place has no size of its own: it is only a point 58 units above the bottom edge,
        // where the figure's feet stand, clear of the name and count below.
        var figure = UILayout.Place("Spine", front, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 58f), Vector2.Zero);
        // The card doubles the figure it stands: the place halves it back to the card's size.
        figure.Transform.LocalScale = new Vector3(0.5f);
        card.UnitSpineParent = figure.Transform;
        card.UnitFrameImage = Dress(front, "Frame");
        card.UnitNftBadge = Box("NftBadge", front, 4f, 4f, 30f, 18f);
        DialogLook.Fill(card.UnitNftBadge, DialogLook.Positive).RaycastTarget = false;
        // Lies exactly on the NFT badge, so showing both would hide one behind the other; both
        // start hidden.
        card.UnitExBadge = Box("ExBadge", front, 4f, 4f, 30f, 18f);
        DialogLook.Fill(card.UnitExBadge, Color.FromHex("#FFB43C")).RaycastTarget = false;
        var emblem = Box("ClassIcon", front, CardWidth - 28f, 4f, 24f, 24f);
        card.UnitClassIcon = emblem.AddComponent<global::Quorin.UI.ClassIcon>();
        card.UnitClassIcon.Icon = emblem.AddComponent<Image>();
        card.UnitClassIcon.Icon.RaycastTarget = false;
        // The names have two digits, from class_01 to class_14. A missing picture is replaced by a
        // blank one rather than left out, so class c stays at index c - 1.
        for (var c = 1; c <= 14; c++) card.UnitClassIcon.ClassSprites.Add(UiArt.Sprite($"class_{c:D2}") ?? new Sprite(new Texture2D(1, 1), name: "class"));
        var mark = Box("GenesisIcon", front, 4f, 26f, 36f, 21f);
        card.GenesisIcon = mark.AddComponent<global::Quorin.UI.GenesisIcon>();
        card.GenesisIcon.Icon = mark.AddComponent<Image>();
        card.GenesisIcon.Icon.RaycastTarget = false;
        // Each entry carries its rarity class, so a lookup need not depend on the order; a missing
        // picture leaves a null sprite in its entry.
        for (var c = 1; c <= 6; c++) card.GenesisIcon.GenesisSpriteList.Add(new global::Quorin.UI.GenesisIcon.UnitRaritySprite { RarityClass = (UnitModel.RarityClass)c, Sprite = UiArt.Sprite($"genesis_{c}") });
        // Marks that only some units have start hidden, so a card shows none of them until it is
        // filled.
        foreach (var hidden in new[] { card.UnitNftBadge, card.UnitExBadge, mark }) hidden.SetActive(false);
    }

    /// <summary>The pictures "UIParts/" plus the prefix and each number from <paramref name="first"/>, in order.</summary>
    internal static Sprite?[] Sprites(string prefix, int first, int count) => [.. Enumerable.Range(first, count).Select(i => UiArt.Sprite(prefix + i))];

    /// <summary>A base or frame picture over the whole front, shown once it has a sprite.</summary>
    private static Image Dress(SceneObject front, string name)
    {
        var image = UILayout.Stretched(name, front).AddComponent<Image>();
        image.RaycastTarget = false;
        // Starts disabled so that no plain rectangle covers the front; whoever sets the sprite
        // must also enable the image.
        image.Enabled = false;
        return image;
    }

    private static void Flip(ViewAnimationClip clip, float seconds)
    {
        // Narrows the width to nothing and opens it again, which looks like a turn, with a slight
        // stretch to 1.1 in height at the middle.
        clip.Track("Flip", AnimatedProperty.LocalScale).Key(0f, Vector3.One).Key(seconds / 2f, new Vector3(0f, 1.1f, 1f), Ease.InQuad).Key(seconds, Vector3.One, Ease.OutQuad);
        // Must fire at the key where the width is 0, the one moment when the change of faces
        // cannot be seen.
        clip.AddEvent(new AnimationEvent(seconds / 2f, nameof(NftBoxRewardCard.ShowFrontFace)));
    }

    /// <summary>A prize icon in a square of the front, with the profile cosmetics' widgets that draw in its place.</summary>
    private static global::Quorin.UI.ItemIcon IconIn(SceneObject front, float inset = 12f, float side = CardWidth - 24f)
    {
        // With the default values the icon is 96 - 24 = 72 units square and has 12 units on either
        // side; the converted prize passes an inset of 0 and a side of 44.
        var holder = Box("Icon", front, inset, inset, side, side);
        var icon = holder.AddComponent<global::Quorin.UI.ItemIcon>();
        icon.Icon = UILayout.Stretched("Image", holder).AddComponent<Image>();
        icon.Icon.PreserveAspect = true;
        icon.Icon.RaycastTarget = false;
        // Called once the icon has its image, with the same side, so that the widgets fill the
        // same square.
        ItemIconTemplates.ProfileWidgets(holder, icon, new Vector2(side));
        return icon;
    }

    /// <summary>The equipment front's icon picture, shown once it has a sprite.</summary>
    private static Image IconImage(SceneObject front)
    {
        // The same 72-unit square at the same inset as an item's icon, so equipment and items line
        // up in the grid.
        var image = Box("Icon", front, 12f, 12f, CardWidth - 24f, CardWidth - 24f).AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        // As with the base and frame, setting a sprite is not enough: the image must also be
        // enabled.
        image.Enabled = false;
        return image;
    }
}
