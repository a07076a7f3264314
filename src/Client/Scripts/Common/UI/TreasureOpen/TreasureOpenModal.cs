/*
 * Builds the chest opening's object tree, its animation clips and its tables of effects by rarity.
 * Build lays out the stage, using Glow, Part and Reveal for the repeated pieces and Animations for
 * the clips, and leaves the results in the component's properties for the code that plays the
 * opening. The glows, the reveals and the summary start hidden, and nothing here shows them again.
 * The clips find their objects by path from the root, so a name changed in Build must be changed
 * in Animations as well.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Particles;
using Quorin.Engine.Rendering;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Quorin.UI;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The full chest opening's view: the chest with its top and bottom, the reveal of an equipment, a skill
/// card or an item or token with its counter, the summary's list, the next and skip buttons, and the
/// animator with the opening, reveal and summary states (plus the chests' own openings). The glows and
/// jingles are chosen by rarity.
/// </summary>
public sealed class TreasureOpenModal : Behaviour
{
    public const string TemplateName = "UI/XD/TreasureOpenModal";

    /// <summary>
    /// Animations registers its clips under these names, so a state has to be played by exactly the
    /// same text.
    /// </summary>
    public const string StartState = "TreasureOpenAnimation";
    public const string CardOpenState = "CardOpenAnimation";
    public const string EquipOpenState = "EquipOpenAnimation";
    public const string ItemOpenState = "ItemOpenAnimation";
    public const string ResultOpenState = "ResultOpenAnimation";

    /// <summary>The chests' own opening states that the content names in their rows.</summary>
    public static readonly string[] DesignationStates = ["DiamondOpenAnimation", "GoldenOpenAnimation"];

    public sealed class RarityEffect
    {
        public Rarity Rarity { get; init; }

        public SceneObject? EffectObject { get; init; }

        /// <summary>
        /// Glow does not set this, so it is null for the effects built here and has to be checked
        /// before use.
        /// </summary>
        public ParticleSystem? Particle { get; init; }

        /// <summary>
        /// 0 for the glows behind the chest and 0.5 for those behind a reveal, so the latter are
        /// meant to start later.
        /// </summary>
        public float StartNormalizeTime { get; init; }
    }

    public sealed class RarityJingle
    {
        public Rarity Rarity { get; init; }

        public string JingleName { get; init; } = "";
    }

    public sealed class ExpView
    {
        public SceneObject? Root { get; init; }

        public vlText? HaveText { get; init; }

        public vlText? NeedText { get; init; }

        public Slider? Gauge { get; init; }

        public SceneObject? Arrow { get; init; }
    }

    /// <summary>
    /// One shape serves all three reveals, and the parts a reveal lacks are null: EquipView has no
    /// Exp, GoldView has neither Exp nor the class icon and its block.
    /// </summary>
    public sealed class RevealView
    {
        public SceneObject? Root { get; init; }

        public SceneObject? NewMark { get; init; }

        public Transform? IconAnchor { get; init; }

        public vlText? NumberText { get; init; }

        public vlText? NameText { get; init; }

        public vlText? RarityText { get; init; }

        public ClassIcon? ClassIcon { get; init; }

        public SceneObject? ClassBlock { get; init; }

        public SceneObject? SeriesBlock { get; init; }

        public vlText? SeriesText { get; init; }

        public SceneObject? TypeBlock { get; init; }

        public vlText? TypeText { get; init; }

        public vlText? LevelText { get; init; }

        public vlText? KindText { get; init; }

        public ExpView? Exp { get; init; }

        public ItemIcon? ItemIcon { get; init; }

        /// <summary>
        /// Lies on the same row as the series block, the class block and KindText (128 from the
        /// top). These are alternatives, so whoever fills a reveal chooses which of them show.
        /// </summary>
        public vlText? NumberText2 { get; init; }
    }

    public ViewAnimator? Animator { get; set; }

    public vlButton? NextButton { get; set; }

    public vlButton? SkipButton { get; set; }

    public TreasureChestIcon? TreasureChestIcon { get; set; }

    public Image? TopImage { get; set; }

    public Image? BottomImage { get; set; }

    public Transform? TemplarePrefabRoot { get; set; }

    /// <summary>
    /// The empty default keeps the property itself from being null before Build replaces it; its
    /// parts are null until then.
    /// </summary>
    public RevealView EquipView { get; private set; } = new();

    public RevealView SkillCardView { get; private set; } = new();

    public RevealView GoldView { get; private set; } = new();

    public SceneObject? ResultView { get; set; }

    public Transform? RewardList { get; set; }

    /// <summary>
    /// Holds one glow for each row of Rarities, in that order, as does RarityEffects; entries are
    /// best found by their Rarity.
    /// </summary>
    public List<RarityEffect> TreasureEffects { get; } = [];

    public List<RarityEffect> RarityEffects { get; } = [];

    public List<RarityJingle> RarityJingles { get; } = [];

    public float GaugeInterval { get; set; } = 0.3f;

    public float GaugeDuration { get; set; } = 0.6f;

    public float ItemNumInterval { get; set; } = 0.3f;

    public float ItemNumDuration { get; set; } = 0.6f;

    public Rarity CurrentRarity { get; set; } = Rarity.Common;

    private static readonly Color Backdrop = Color.FromHex("#0D0F24").WithAlpha(0.94f);
    /// <summary>
    /// Each row yields a glow behind the chest, a glow behind the reveals and a jingle. A rarity
    /// without a row would have none of the three, so a new one needs a row here. Several rarities
    /// share a jingle.
    /// </summary>
    private static readonly (Rarity Rarity, Color Glow, string Jingle)[] Rarities =
    [
        (Rarity.Common, Color.FromHex("#E0E1DD"), "se_013"),
        (Rarity.UnCommon, Color.FromHex("#06D6A0"), "se_013"),
        (Rarity.Rare, Color.FromHex("#3A86FF"), "se_014"),
        (Rarity.Epic, Color.FromHex("#9D4EDD"), "se_008"),
        (Rarity.Legendary, Color.FromHex("#FFD166"), "se_039_2"),
        (Rarity.Mystic, Color.FromHex("#EF476F"), "se_039_2"),
        (Rarity.Special, Color.FromHex("#F4A259"), "se_039_2"),
    ];

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("TreasureOpenModal", null);
        DialogLook.Fill(root, Backdrop);
        var view = root.AddComponent<TreasureOpenModal>();
        var stage = Box("Stage", root, 0f, 0f, 540f, 960f);
        var centre = new Vector2(0.5f, 0.5f);
        // The chest and its glow stand above the reveals and the summary of what was received, which leave them in sight.
        var chest = UILayout.Place("Chest", stage, centre, centre, new Vector2(0f, 200f), new Vector2(220f, 220f));
        // The glows are created before the chest's pictures and so come first among its children,
        // beneath the pictures that follow.
        foreach (var (rarity, glow, jingle) in Rarities)
        {
            view.TreasureEffects.Add(Glow(chest, "TreasureEffect" + (int)rarity, rarity, glow, 0f, new Vector2(300f)));
            view.RarityJingles.Add(new RarityJingle { Rarity = rarity, JingleName = jingle });
        }
        view.BottomImage = Part(chest, "BottomImage", -40f);
        // Created between the bottom and the top part, so the whole picture stands between the two
        // halves in the order of children.
        var icon = UILayout.Stretched("TreasureChestIcon", chest);
        view.TreasureChestIcon = icon.AddComponent<TreasureChestIcon>();
        view.TreasureChestIcon.Icon = icon.AddComponent<Image>();
        view.TreasureChestIcon.Icon.PreserveAspect = true;
        view.TreasureChestIcon.Icon.Enabled = false;
        view.TopImage = Part(chest, "TopImage", 40f);
        // An inactive box without size: whatever is placed under it stays out of sight until it is
        // activated.
        view.TemplarePrefabRoot = Box("TemplarePrefabRoot", root, 0f, 0f, 0f, 0f).Transform;
        view.TemplarePrefabRoot.SceneObject.SetActive(false);
        // Spans -300 to 0 around the stage's centre, while the chest spans 90 to 310 and its glow
        // 50 to 350, so a reveal does not cover them.
        var reveal = UILayout.Place("Reveal", stage, centre, centre, new Vector2(0f, -150f), new Vector2(500f, 300f));
        // 20 wider and higher than the reveal, so a rim of 10 shows on each side of the nearly
        // opaque panel.
        foreach (var (rarity, glow, _) in Rarities) view.RarityEffects.Add(Glow(reveal, "RarityEffect" + (int)rarity, rarity, glow, 0.5f, new Vector2(520f, 320f)));
        view.EquipView = Reveal(reveal, "EquipView", withClass: true, withExp: false);
        view.SkillCardView = Reveal(reveal, "SkillCardView", withClass: true, withExp: true);
        view.GoldView = Reveal(reveal, "GoldView", withClass: false, withExp: false);
        // Spans -330 to 20, which still ends below the chest's glow at 50.
        view.ResultView = UILayout.Place("ResultView", stage, centre, centre, new Vector2(0f, -155f), new Vector2(500f, 350f));
        DialogLook.Fill(view.ResultView, DialogLook.Panel.WithAlpha(0.95f));
        Label(Box("ResultTitle", view.ResultView, 0f, 8f, 500f, 40f), 24f, DialogLook.Ink, TextAnchor.MiddleCenter, "PESENT_BOX_GET_MESSAGE");
        var list = Box("RewardList", view.ResultView, 10f, 52f, 480f, 292f);
        var grid = list.AddComponent<GridLayoutGroup>();
        // Four cells fit across the 480 width (4 * 110 + 3 * 8 = 464) and two rows into the 292
        // height (2 * 140 + 8 = 288), so eight rewards fill the list and a ninth would run past
        // its box.
        grid.CellSize = new Vector2(110f, 140f);
        grid.Spacing = new Vector2(8f, 8f);
        grid.ChildAlignment = TextAnchor.UpperCenter;
        view.RewardList = list.Transform;
        view.ResultView.SetActive(false);
        view.NextButton = DialogLook.Button("NextButton", stage, "TREASURE_OPEN_NEXT_BUTTON", DialogLook.Positive, new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(260f, 76f));
        view.SkipButton = DialogLook.Button("SkipButton", stage, "TREASURE_OPEN_SKIP_BUTTON", DialogLook.Frame, new Vector2(1f, 1f), new Vector2(-80f, -60f), new Vector2(130f, 56f));
        view.Animator = Animations(root);
        AutoPilotScripts.AddTapAnywhere(root, AutoPilotScripts.ChestAgent, view.NextButton.SceneObject);
        return root;
    }

    /// <summary>
    /// Registers one clip for each state. The clips only scale, turn and fade; they do not activate
    /// anything, so a reveal or the summary, both built inactive, must be switched on before its
    /// state can be seen.
    /// </summary>
    private static ViewAnimator Animations(SceneObject root)
    {
        var animator = root.AddComponent<ViewAnimator>();
        var open = animator.AddClip(new ViewAnimationClip(StartState, StartState));
        // The chest grows from half size to 1.15 at 0.5, then settles at 1 at 0.9. Ending at
        // exactly 1 leaves it at its built size for what follows.
        open.Track("Stage/Chest", AnimatedProperty.LocalScale).Key(0f, new Vector3(0.5f)).Key(0.5f, new Vector3(1.15f), Ease.OutBack).Key(0.9f, Vector3.One, Ease.InOutQuad);
        // The three reveals share one movement, and each state differs only in the path it drives.
        // The fade is complete at 0.3, just before the scale comes to rest at 0.4.
        foreach (var (state, path) in new[] { (CardOpenState, "Stage/Reveal/SkillCardView"), (EquipOpenState, "Stage/Reveal/EquipView"), (ItemOpenState, "Stage/Reveal/GoldView") })
        {
            var clip = animator.AddClip(new ViewAnimationClip(state, state));
            clip.Track(path, AnimatedProperty.LocalScale).Key(0f, new Vector3(0.3f)).Key(0.4f, Vector3.One, Ease.OutBack);
            clip.Track(path, AnimatedProperty.Alpha).Key(0f, 0f).Key(0.3f, 1f);
        }
        var result = animator.AddClip(new ViewAnimationClip(ResultOpenState, ResultOpenState));
        // Scales only; unlike the reveals, the summary is given no CanvasGroup and has no fade.
        result.Track("Stage/ResultView", AnimatedProperty.LocalScale).Key(0f, new Vector3(0.6f)).Key(0.4f, Vector3.One, Ease.OutBack);
        // A name added to DesignationStates gets this same movement without further code.
        foreach (var state in DesignationStates)
        {
            var own = animator.AddClip(new ViewAnimationClip(state, state));
            own.Track("Stage/Chest", AnimatedProperty.LocalScale).Key(0f, new Vector3(0.3f)).Key(0.4f, new Vector3(1.3f), Ease.OutQuad).Key(0.8f, new Vector3(0.9f)).Key(1.3f, Vector3.One, Ease.OutBack);
            // The tilt swings from -20 to 20 degrees and returns to zero at 1.3, together with the
            // scale, so the chest is not left crooked.
            own.Track("Stage/Chest", AnimatedProperty.LocalRotation).Key(0f, new Vector3(0f, 0f, -20f)).Key(0.8f, new Vector3(0f, 0f, 20f)).Key(1.3f, Vector3.Zero);
        }
        return animator;
    }

    private static RarityEffect Glow(SceneObject parent, string name, Rarity rarity, Color color, float start, Vector2 size)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var glow = UILayout.Place(name, parent, centre, centre, Vector2.Zero, size);
        // Taking no raycasts, a glow cannot catch a tap meant for something beneath it.
        DialogLook.Fill(glow, color.WithAlpha(0.35f)).RaycastTarget = false;
        glow.SetActive(false);
        return new RarityEffect { Rarity = rarity, EffectObject = glow, StartNormalizeTime = start };
    }

    /// <summary>
    /// A half of the chest picture. At -40 and 40 the two parts, each 100 high, span -90 to 10 and
    /// -10 to 90, so they overlap by 20 in the middle. The image stays disabled until someone gives
    /// it a picture and enables it.
    /// </summary>
    private static Image Part(SceneObject chest, string name, float y)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var image = UILayout.Place(name, chest, centre, centre, new Vector2(0f, y), new Vector2(200f, 100f)).AddComponent<Image>();
        image.PreserveAspect = true;
        image.Enabled = false;
        return image;
    }

    private static RevealView Reveal(SceneObject parent, string name, bool withClass, bool withExp)
    {
        var root = UILayout.Stretched(name, parent);
        // Gives the Alpha track of the reveal clips a group to fade, so panel, texts and icons
        // fade as one.
        root.AddComponent<CanvasGroup>();
        DialogLook.Fill(root, DialogLook.Panel.WithAlpha(0.95f));
        var anchor = Box("IconAnchor", root, 20f, 20f, 120f, 150f);
        // Lies wholly inside the area of IconAnchor, so a reveal uses either an icon placed at the
        // anchor or this item picture.
        var itemIconObject = Box("ItemIcon", root, 30f, 40f, 100f, 100f);
        var itemIcon = itemIconObject.AddComponent<ItemIcon>();
        itemIcon.Icon = itemIconObject.AddComponent<Image>();
        itemIcon.Icon.PreserveAspect = true;
        itemIcon.Icon.Enabled = false;
        // Added after both icon boxes and set over their upper left corner, so that it is not
        // covered by the icon.
        var newMark = Box("NewMark", root, 16f, 14f, 50f, 24f);
        DialogLook.Fill(newMark, Color.FromHex("#D62839"));
        Label(UILayout.Stretched("Text", newMark), 14f, Color.White).Label.Text = "NEW";
        newMark.SetActive(false);
        ClassIcon? classIcon = null;
        SceneObject? classBlock = null;
        if (withClass)
        {
            classBlock = Box("ClassBlock", root, 160f, 128f, 44f, 44f);
            classIcon = classBlock.AddComponent<ClassIcon>();
            classIcon.Icon = WidgetLook.Fill(classBlock, "Icon", null);
            // The list must keep its order, since a class is found by position: c = 3 loads
            // class_03 into index 2. A missing sprite is replaced by a 1 by 1 one and not skipped,
            // otherwise the later classes would move up a place.
            for (var c = 1; c <= 14; c++) classIcon.ClassSprites.Add(UiArt.Sprite($"class_{c:D2}") ?? new Sprite(new Texture2D(1, 1), name: "class"));
        }
        var series = Box("SeriesBlock", root, 160f, 128f, 320f, 36f);
        var type = Box("TypeBlock", root, 160f, 170f, 320f, 36f);
        ExpView? exp = null;
        if (withExp)
        {
            var expRoot = Box("ExpView", root, 20f, 220f, 460f, 60f);
            var slider = Box("Gauge", expRoot, 0f, 36f, 460f, 18f);
            DialogLook.Fill(slider, Strip);
            var fill = UILayout.Stretched("Fill", slider);
            DialogLook.Fill(fill, Color.FromHex("#06D6A0"));
            var gauge = slider.AddComponent<Slider>();
            // The slider shows its value by resizing this rectangle, so without it the bar would
            // not move.
            gauge.FillRect = fill.RectTransform;
            var arrow = Box("Arrow", expRoot, 420f, 0f, 36f, 32f);
            DialogLook.Fill(arrow, Color.FromHex("#06D6A0"));
            arrow.SetActive(false);
            // The held count is aligned right up to 120 and the needed count left from 130, so the
            // two read as a pair around the gap of 10.
            exp = new ExpView
            {
                Root = expRoot,
                HaveText = Label(Box("HaveText", expRoot, 0f, 0f, 120f, 32f), 20f, DialogLook.Ink, TextAnchor.MiddleRight),
                NeedText = Label(Box("NeedText", expRoot, 130f, 0f, 120f, 32f), 20f, DialogLook.Frame, TextAnchor.MiddleLeft),
                Gauge = gauge,
                Arrow = arrow,
            };
        }
        // The root is already inactive while the remaining texts are added below; activating Root
        // later shows them all together.
        root.SetActive(false);
        return new RevealView
        {
            Root = root,
            NewMark = newMark,
            IconAnchor = anchor.Transform,
            ItemIcon = itemIcon,
            NameText = Label(Box("NameText", root, 160f, 20f, 320f, 40f), 24f, DialogLook.Ink, TextAnchor.MiddleLeft),
            RarityText = Label(Box("RarityText", root, 160f, 60f, 200f, 30f), 18f, DialogLook.Frame, TextAnchor.MiddleLeft),
            NumberText = Label(Box("NumberText", root, 160f, 92f, 200f, 32f), 22f, DialogLook.Ink, TextAnchor.MiddleLeft),
            NumberText2 = Label(Box("NumberText2", root, 160f, 128f, 320f, 32f), 20f, DialogLook.Frame, TextAnchor.MiddleLeft),
            LevelText = Label(Box("LevelText", root, 360f, 60f, 120f, 30f), 18f, DialogLook.Frame, TextAnchor.MiddleRight),
            KindText = Label(Box("KindText", root, 220f, 128f, 260f, 36f), 18f, DialogLook.Frame, TextAnchor.MiddleLeft),
            ClassIcon = classIcon,
            ClassBlock = classBlock,
            SeriesBlock = series,
            SeriesText = Label(UILayout.Stretched("Text", series), 18f, DialogLook.Frame, TextAnchor.MiddleLeft),
            TypeBlock = type,
            TypeText = Label(UILayout.Stretched("Text", type), 18f, DialogLook.Frame, TextAnchor.MiddleLeft),
            Exp = exp,
        };
    }
}
