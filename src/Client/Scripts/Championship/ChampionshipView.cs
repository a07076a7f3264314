/*
 * Builds the championship top screen in code and holds the references through which the controller
 * changes it. Build is registered as a template under TemplateName: it creates the root, adds the
 * view component and stores the controls in its properties, with Position, Life and Effect making
 * the repeated pieces. The view decides nothing itself. ChampionshipViewController wires the
 * clicks, picks the battle button, lights the lives and plays the explosions by switching these
 * objects on and off. Several controls share one rectangle on purpose, so whoever shows one must
 * hide its twin.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Particles;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// The championship top screen's view on the 540×960 design: background, banner, rank and top three,
/// next goal, wins and best, lives with their explosions, the team's figures, the six battle buttons
/// (one shown), free battle, team, reset, ranking, rules, eligibility, rewards, menu and return.
/// </summary>
public sealed class ChampionshipView : Behaviour
{
    /// <summary>
    /// A constant because the Template attribute on Build accepts only compile-time values.
    /// </summary>
    public const string TemplateName = "UI/XD/ChampionshipView";
    /// <summary>
    /// Upper bound of what the strip can show. UpdateBattleRecord turns on the slots below the
    /// settings' BattleStopLimit, so a limit of 3 shows three slots and a limit of 7 still shows
    /// five.
    /// </summary>
    public const int LifeSlots = 5;

    // The figures stand between the lives strip and the reward banner, their heads below the strip.
    private static readonly (float X, float Y)[] Places = [(130f, 600f), (270f, 590f), (410f, 600f)];
    /// <summary>
    /// A row's position here is the button's index in BattleButtons and the number in its object
    /// name, so rows must keep their order. Row 0 has no message key because its label is written
    /// through BeforeText.
    /// </summary>
    private static readonly (string Key, Color Color)[] BattleLooks =
    [
        ("", ChampionshipLook.Dead), ("CHAMPIONSHIP_BATTLE_BUTTON_NOTSET", ChampionshipLook.Dead), ("CHAMPIONSHIP_BATTLE_BUTTON", ChampionshipLook.Battle),
        ("CHAMPIONSHIP_BATTLE_BUTTON_LIFEZERO", ChampionshipLook.Dead), ("CHAMPIONSHIP_BATTLE_BUTTON_END", ChampionshipLook.Dead), ("CHAMPIONSHIP_BATTLE_BUTTON_CANNOTJOIN", ChampionshipLook.Dead),
    ];

    /// <summary>
    /// Build fills these references. They are nullable, and the controller reads them through null
    /// checks, so a property left out of Build shows up as a control that does nothing and not as
    /// an error.
    /// </summary>
    public vlButton? MenuButton { get; set; }
    public SceneObject? MenuBadgeIcon { get; set; }
    public vlButton? EligibilityButton { get; set; }
    public vlButton? RuleButton { get; set; }
    public vlButton? RankingButton { get; set; }
    public vlButton? RewardBanner { get; set; }
    public vlButton? RewardButton { get; set; }
    public vlImage? RewardBannerImage { get; set; }
    public vlButton? DeckButton { get; set; }
    public vlButton? DeckButtonDisable { get; set; }
    public vlText? DeckShadowText { get; set; }
    public vlText? DeckDisableShadowText { get; set; }
    public SceneObject? NextReward { get; set; }
    public vlText? NextRewardText { get; set; }
    public vlText? NextRewardNumberText { get; set; }
    public vlText? RankNumberText { get; set; }
    public vlButton? ReturnButton { get; set; }
    public SceneObject? LastChance { get; set; }
    public vlImage? BackGroundImage { get; set; }
    public SceneObject? QuorinRoot { get; set; }
    public vlText? BeforeText { get; set; }
    public vlText? BeforeShadowText { get; set; }
    public vlButton? FreeBattleButton { get; set; }
    public vlButton? FreeBattleDisableButton { get; set; }
    public Transform? RankingContentsParent { get; set; }
    public SceneObject? LifeObject { get; set; }
    public SceneObject? LifeContents { get; set; }
    public SceneObject? CannotJoin { get; set; }
    public vlText? DeckText { get; set; }
    public vlText? DeckDisableText { get; set; }
    public vlButton? ResetButton { get; set; }
    public vlText? ResetButtonText { get; set; }
    public vlButton? ResetDisableButton { get; set; }
    public vlText? ResetDisableButtonText { get; set; }
    public ChampionshipBannerComponent? ChampionshipBanner { get; set; }
    public vlText? WinNumberText { get; set; }
    public vlText? MyBestRankText { get; set; }
    public SceneObject? StartEffectObj { get; set; }
    public ParticleSystem? StartEffectParticle { get; set; }
    public SceneObject? EndEffectObj { get; set; }
    public ParticleSystem? EndEffectParticle { get; set; }
    /// <summary>
    /// Index i comes from Places[i], so the order here is left to right across the screen.
    /// </summary>
    public IReadOnlyList<HomeArenaView.QuorinPosition> QuorinPositions { get; set; } = [];
    public IReadOnlyList<BattleRecordLife> BattleRecordLifes { get; set; } = [];
    /// <summary>
    /// Same order as BattleLooks. The buttons lie on top of one another, so at most one should be
    /// active.
    /// </summary>
    public IReadOnlyList<vlButton> BattleButtons { get; set; } = [];
    public vlButton? DebugButtonBattleLose { get; set; }
    public vlButton? DebugButtonNextDay { get; set; }

    /// <summary>One life slot: the slot, its lit life and the two stages of its explosion.</summary>
    public sealed class BattleRecordLife
    {
        /// <summary>
        /// The parent of the other three objects. Its active state marks the slot as part of this
        /// championship's lives, and ActiveLives filters on it, so hide a lost life through LifeOn
        /// and never through Content.
        /// </summary>
        public required SceneObject Content { get; init; }
        public required SceneObject LifeOn { get; init; }
        public required SceneObject StartEffectObj { get; init; }
        public required SceneObject EndEffectObj { get; init; }
        /// <summary>
        /// Looked up on each read instead of stored. Effect puts a ParticleSystem on the effect
        /// object and another on its child; playing the outer one with its children starts both.
        /// </summary>
        public ParticleSystem? StartEffectParticle => StartEffectObj.GetComponentInChildren<ParticleSystem>();
        public ParticleSystem? EndEffectParticle => EndEffectObj.GetComponentInChildren<ParticleSystem>();
    }

    /// <summary>
    /// Makes the whole object tree and returns its root. Positions are x, y, width and height
    /// within the parent, with y growing downwards on the 960-high design.
    /// </summary>
    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("ChampionshipView", null);
        var background = UILayout.Stretched("BackGroundImage", root);
        background.AddComponent<Image>().Color = Color.White;
        var view = root.AddComponent<ChampionshipView>();
        view.BackGroundImage = background.AddComponent<vlImage>();
        view.QuorinRoot = Box("QuorinRoot", root, 0f, 0f, 540f, 960f);
        // The figures and their shadows go under QuorinRoot, which covers the full design size, so
        // the coordinates in Places are screen coordinates.
        view.QuorinPositions = [.. Places.Select((place, i) => Position(view.QuorinRoot, i, place.X, place.Y))];

        view.ReturnButton = Button("ReturnChampionshipListButton", root, "CHAMPIONSHIP_RETURN_LIST", ChampionshipLook.Face, 10f, 20f, 130f, 44f, 16f);
        view.MenuButton = Button("MenuButton", root, "", ChampionshipLook.Face, 480f, 20f, 50f, 44f);
        // The menu sign is a fixed character and not a translated message, so the button gets an
        // empty key and its label is set directly.
        FreeBattleLook.TextOf(view.MenuButton).Label.Text = "≡";
        // Overhangs the corner of the 50-wide button: 38 + 16 = 54, and it starts 6 above the top.
        // With RaycastTarget off, the overhang does not widen the touch area.
        view.MenuBadgeIcon = Box("CommonBadgeIcon", view.MenuButton.SceneObject, 38f, -6f, 16f, 16f);
        DialogLook.Fill(view.MenuBadgeIcon, ChampionshipLook.Life).RaycastTarget = false;
        view.ChampionshipBanner = ChampionshipLook.Banner(root, 20f, 76f, 500f, 160f);

        // The plate has three columns: rank and next goal up to x 190, top three with wins and
        // best from 200, and the tabs from 410 to 490. Widening one column runs it into the next.
        var standing = Box("Standing", root, 20f, 246f, 500f, 150f);
        DialogLook.Fill(standing, ChampionshipLook.Plate);
        Label(Box("RankTitle", standing, 10f, 6f, 120f, 24f), 16f, Color.White, TextAnchor.MiddleLeft, "CHAMPIONSHIP_MY_RANK");
        view.RankNumberText = Label(Box("RankNumberText", standing, 10f, 30f, 170f, 44f), 34f, ChampionshipLook.Gold, TextAnchor.MiddleLeft);
        view.NextReward = Box("NextReward", standing, 10f, 80f, 180f, 60f);
        view.NextRewardText = Label(Box("NextRewardText", view.NextReward, 0f, 0f, 180f, 26f), 14f, Color.White, TextAnchor.MiddleLeft);
        view.NextRewardNumberText = Label(Box("NextRewardNumberText", view.NextReward, 0f, 28f, 180f, 28f), 18f, ChampionshipLook.Gold, TextAnchor.MiddleLeft);
        // Holds rows added at run time, stacked by the layout group. Three rows with two gaps of 2
        // leave (96 - 4) / 3, a little over 30, for each.
        var tops = Box("RankingContentsParent", standing, 200f, 8f, 200f, 96f);
        var layout = tops.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 2f;
        view.RankingContentsParent = tops.Transform;
        view.RankingButton = Button("TabRanking", standing, "CHAMPIONSHIP_RANKING", ChampionshipLook.Face, 410f, 10f, 80f, 40f, 14f);
        view.RuleButton = Button("TabChampionshipRule", standing, "CHAMPIONSHIP_RULE", ChampionshipLook.Face, 410f, 55f, 80f, 40f, 14f);
        view.EligibilityButton = Button("TabEligibility", standing, "CHAMPIONSHIP_ELIGIBILITY", ChampionshipLook.Face, 410f, 100f, 80f, 40f, 14f);
        // Wins and best stay empty here; UpdateBattleRecord writes both from the battle record.
        view.WinNumberText = Label(Box("WinNumberText", standing, 200f, 108f, 100f, 36f), 22f, Color.White, TextAnchor.MiddleLeft);
        view.MyBestRankText = Label(Box("MyBestRankText", standing, 300f, 108f, 110f, 36f), 13f, Color.White, TextAnchor.MiddleLeft);

        // Two levels, because they are hidden for different reasons: LifeObject when the player
        // fails IsCertification, LifeContents alone when exactly one life is left, which keeps the
        // plate visible behind the last chance sign.
        view.LifeObject = Box("LifeObject", root, 20f, 404f, 500f, 50f);
        DialogLook.Fill(view.LifeObject, ChampionshipLook.Plate);
        view.LifeContents = Box("LifeContents", view.LifeObject, 0f, 0f, 500f, 50f);
        view.BattleRecordLifes = [.. Enumerable.Range(0, LifeSlots).Select(i => Life(view.LifeContents, i))];
        // The last chance shows in the strip's place: it shows only while the life slots are hidden.
        view.LastChance = Box("LastChance", root, 170f, 413f, 200f, 32f);
        // Centred on the strip: 170 to 370 across and 413 to 445 down, inside the strip's 404 to
        // 454.
        DialogLook.Fill(view.LastChance, ChampionshipLook.Life).RaycastTarget = false;
        Label(UILayout.Stretched("Text", view.LastChance), 18f, Color.White, TextAnchor.MiddleCenter, "CHAMPIONSHIP_LAST_CHANCE");
        // The large pair plays when the last life goes; other losses use the pair inside the slot.
        // The start burst (0.6) must outlast the end burst (0.4), because ExplodeAnimationAsync
        // waits for the difference of the two lengths before it puts out the life. With equal
        // lengths that wait would be zero.
        view.StartEffectObj = Effect("StartEffectObj", root, 120f, 380f, 300f, ChampionshipLook.Gold, 0.6f, out var bigStart);
        view.StartEffectParticle = bigStart;
        view.EndEffectObj = Effect("EndEffectObj", root, 120f, 380f, 300f, ChampionshipLook.Life, 0.4f, out var bigEnd);
        view.EndEffectParticle = bigEnd;

        // The touch area and the picture are separate objects, so RewardBannerImage can change
        // without touching the button. The banner and RewardButton run the same handler.
        view.RewardBanner = Tap("ChampionshipRewardBannerButton", Box("RewardBannerArea", root, 20f, 620f, 500f, 70f));
        var rewardImage = UILayout.Stretched("ChampionshipRewardBanner", view.RewardBanner.SceneObject);
        rewardImage.AddComponent<Image>().Color = Color.White;
        view.RewardBannerImage = rewardImage.AddComponent<vlImage>();
        view.RewardButton = Button("TabReward", root, "CHAMPIONSHIP_REWARD", ChampionshipLook.Face, 420f, 696f, 100f, 34f, 14f);

        // All six get the same rectangle, so switching state means hiding the others and showing
        // one, as the explosion of the last life does.
        view.BattleButtons = [.. BattleLooks.Select((look, i) => Button("BattleButton" + i, root, look.Key, look.Color, 150f, 740f, 240f, 90f, 26f))];
        // Hidden until the controller has chosen one; otherwise six overlapping buttons would show
        // at first.
        foreach (var button in view.BattleButtons) button.SceneObject.SetActive(false);
        // Button 0 carries run-time text in two copies, the label and a shadow moved by 2. Both
        // use size 16 instead of the row's 26, and both must be given the same text or the shadow
        // shows other words.
        view.BeforeText = FreeBattleLook.TextOf(view.BattleButtons[0]);
        view.BeforeText.Label.FontSize = 16f;
        view.BeforeShadowText = Label(Box("BeforeShadowText", view.BattleButtons[0].SceneObject, 2f, 2f, 240f, 90f), 16f, Color.Black.WithAlpha(0.3f));
        // The live and the dead button share one rectangle, and Build hides neither, so the
        // controller has to switch one off. The deck and reset pairs below follow the same rule.
        view.FreeBattleButton = Button("FreeBattleButton", root, "CHAMPIONSHIP_FREE_BATTLE", ChampionshipLook.Face, 10f, 760f, 130f, 60f, 16f);
        view.FreeBattleDisableButton = Button("FreeBattleDisableButton", root, "CHAMPIONSHIP_FREE_BATTLE", ChampionshipLook.Dead, 10f, 760f, 130f, 60f, 16f);
        var deck = Box("DeckButtonArea", root, 400f, 740f, 130f, 44f);
        // The deck captions depend on state, so the keys are empty and the text goes in through
        // DeckText and DeckShadowText, or their disabled twins.
        view.DeckButton = Button("Normal", deck, "", ChampionshipLook.Face, 0f, 0f, 130f, 44f, 16f);
        view.DeckText = FreeBattleLook.TextOf(view.DeckButton);
        view.DeckShadowText = Label(Box("ChampionshipDeckText", view.DeckButton.SceneObject, 1f, 1f, 130f, 44f), 16f, Color.Black.WithAlpha(0.25f));
        view.DeckButtonDisable = Button("Disable", deck, "", ChampionshipLook.Dead, 0f, 0f, 130f, 44f, 16f);
        view.DeckDisableText = FreeBattleLook.TextOf(view.DeckButtonDisable);
        view.DeckDisableShadowText = Label(Box("ChampionshipDeckDisableText", view.DeckButtonDisable.SceneObject, 1f, 1f, 130f, 44f), 16f, Color.Black.WithAlpha(0.25f));
        view.ResetButton = Button("ResetButton", root, "", ChampionshipLook.Face, 400f, 790f, 130f, 40f, 13f);
        view.ResetButtonText = FreeBattleLook.TextOf(view.ResetButton);
        view.ResetDisableButton = Button("ResetDisableButton", root, "", ChampionshipLook.Dead, 400f, 790f, 130f, 40f, 13f);
        view.ResetDisableButtonText = FreeBattleLook.TextOf(view.ResetDisableButton);

        // Covers the standing plate and the lives strip together: 246 + 208 = 454, the strip's
        // lower edge. RaycastTarget is off so that the dark plate does not take touches meant for
        // the tabs under it.
        view.CannotJoin = Box("CannotJoin", root, 20f, 246f, 500f, 208f);
        DialogLook.Fill(view.CannotJoin, Color.Black.WithAlpha(0.6f)).RaycastTarget = false;
        Label(UILayout.Stretched("Text", view.CannotJoin), 22f, Color.White, TextAnchor.MiddleCenter, "CHAMPIONSHIP_CANNOT_JOIN");
        // The debug captions are literal text, hence the empty message keys.
        view.DebugButtonBattleLose = Button("DebugButtonBattleLose", root, "", ChampionshipLook.Dead, 150f, 20f, 100f, 30f, 12f);
        FreeBattleLook.TextOf(view.DebugButtonBattleLose).Label.Text = "+1 W/L";
        view.DebugButtonNextDay = Button("DebugButtonNextDay", root, "", ChampionshipLook.Dead, 260f, 20f, 100f, 30f, 12f);
        FreeBattleLook.TextOf(view.DebugButtonNextDay).Label.Text = "Next day";
        return root;
    }

    /// <summary>
    /// Makes one standing place: a shadow centred on the point and the scaled root for the figure.
    /// For (130, 600) the shadow spans 70 to 190 across and 586 to 614 down.
    /// </summary>
    private static HomeArenaView.QuorinPosition Position(SceneObject root, int index, float x, float y)
    {
        var shadow = Box("Shadow" + index, root, x - 60f, y - 14f, 120f, 28f);
        var image = DialogLook.Fill(shadow, new Color(0f, 0f, 0f, 0.35f));
        // Hidden at first, so an empty place shows no shadow; whoever puts a figure there must
        // turn it on.
        shadow.SetActive(false);
        var place = Point("QuorinPosition" + index, root, x, y);
        place.RectTransform!.LocalScale = new Vector3(HomeArenaViewTemplate.FigureScale);
        return new HomeArenaView.QuorinPosition { Root = place.RectTransform, Shadow = image };
    }

    /// <summary>
    /// Slots are 80 wide at a step of 96, so index 4 starts at 404 and ends at 484, inside the
    /// 500-wide strip. A sixth would start at 500, outside it.
    /// </summary>
    private static BattleRecordLife Life(SceneObject parent, int index)
    {
        var content = Box("Life" + index, parent, 20f + 96f * index, 5f, 80f, 40f);
        DialogLook.Fill(content, Color.Black.WithAlpha(0.4f)).RaycastTarget = false;
        var on = UILayout.Stretched("LifeOn", content);
        DialogLook.Fill(on, ChampionshipLook.Life).RaycastTarget = false;
        // An 80 square at y -20 is centred on the 40-high slot, since -20 + 40 = 20. The particle
        // results are dropped because BattleRecordLife finds them itself.
        var start = Effect("StartEffectObj", content, 0f, -20f, 80f, ChampionshipLook.Gold, 0.4f, out _);
        var end = Effect("EndEffectObj", content, 0f, -20f, 80f, Color.White, 0.25f, out _);
        return new BattleRecordLife { Content = content, LifeOn = on, StartEffectObj = start, EndEffectObj = end };
    }

    /// <summary>A hidden burst: a flash square whose effect holds one emitter that runs <paramref name="seconds"/>.</summary>
    private static SceneObject Effect(string name, SceneObject parent, float x, float y, float size, Color color, float seconds, out ParticleSystem particle)
    {
        var effect = Box(name, parent, x, y, size, size);
        DialogLook.Fill(effect, color.WithAlpha(0.5f)).RaycastTarget = false;
        // The caller gets this outer system, not the emitter below it. Play(true) on it reaches
        // the child, so one call runs the whole burst.
        particle = effect.AddComponent<ParticleSystem>();
        // Activating the object must not start the burst by itself: ExplodeAnimationAsync first
        // switches the object on and then calls Play.
        particle.PlayOnAwake = false;
        particle.Loop = false;
        var burst = Point("Particle", effect, size / 2f, size / 2f).AddComponent<ParticleSystem>();
        burst.Duration = seconds;
        // Particles live half as long as the emitter runs: 0.3 for a burst of 0.6.
        burst.StartLifetime = new FloatRange(seconds / 2f);
        burst.PlayOnAwake = false;
        burst.Loop = false;
        effect.SetActive(false);
        return effect;
    }
}
