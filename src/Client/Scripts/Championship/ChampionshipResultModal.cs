/*
 * Builds the final result dialog and exposes its moving parts through the view's properties.
 * Banner, podium and the player's own result sit in the panel, which the animator fades out in its
 * end state. The celebration effects, paper effect and tap guard hang on the root instead, outside
 * that panel, and the guard is added last so that it lies over everything else.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The final result's view: the banner, the player's rank and name, three podium places (each with a
/// look for ranks 1, 2 and 3), the celebration effects and the full-screen guard that holds taps off.
/// </summary>
public sealed class ChampionshipResultModal : Behaviour
{
    public const string TemplateName = "UI/XD/ChampionshipResultModal";

    /// <summary>The closing state of <see cref="ModalAnimator"/>.</summary>
    public const string EndState = "end";

    /// <summary>
    /// Y grows downwards, so entry 0 stands highest in the middle, entry 1 is 40 lower on the left
    /// and entry 2 is 60 lower on the right.
    /// </summary>
    private static readonly (float X, float Y)[] Podium = [(200f, 330f), (60f, 370f), (340f, 390f)];
    private static readonly string[] PlaceColors = ["#FFD166", "#CED4DA", "#E09F3E"];

    public vlText? UserNameText { get; set; }
    public vlText? RankText { get; set; }
    public IReadOnlyList<ChampionshipResultRankerComponent> Rankers { get; set; } = [];
    public SceneObject? EffectParent { get; set; }
    public IReadOnlyList<SceneObject> CelebrationEffects { get; set; } = [];
    public SceneObject? PaperEffect { get; set; }
    public Image? Background { get; set; }
    public ChampionshipBannerComponent? ChampionshipBanner { get; set; }
    public ViewAnimator? ModalAnimator { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("ChampionshipResultModal");
        var view = root.AddComponent<ChampionshipResultModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(500f, 760f));
        // A CanvasGroup gives everything beneath the panel one shared opacity, so banner, podium
        // and texts can fade together.
        panel.AddComponent<CanvasGroup>();
        // The animator is looked up, not added, so DialogLook.Root must already have put one on
        // the root before the fade is registered.
        view.ModalAnimator = root.GetComponent<ViewAnimator>();
        BattlePassLook.AddFade(view.ModalAnimator!, EndState, "Panel", fadeOut: true, 0.3f);
        var inner = DeckLook.Box("Body", panel, 0f, 0f, 500f, 760f);
        view.ChampionshipBanner = ChampionshipLook.Banner(inner, 20f, 20f, 460f, 150f);
        DeckLook.Label(DeckLook.Box("Title", inner, 20f, 180f, 460f, 40f), 26f, DialogLook.Ink, TextAnchor.MiddleCenter, "CHAMPIONSHIP_FINAL_RESULT_TITLE");
        // Each place receives the whole colour array and not just its own entry, since any place
        // can show the look of rank 1, 2 or 3.
        view.Rankers = [.. Podium.Select((place, i) => ChampionshipResultRankerComponent.Build(inner, i, place.X, place.Y, PlaceColors))];
        var mine = DeckLook.Box("MyRanking", inner, 20f, 620f, 460f, 110f);
        DialogLook.Fill(mine, DeckLook.Backdrop);
        view.RankText = DeckLook.Label(DeckLook.Box("RankText", mine, 10f, 10f, 440f, 44f), 28f, ChampionshipLook.Gold);
        view.UserNameText = DeckLook.Label(DeckLook.Box("UserNameText", mine, 10f, 60f, 440f, 36f), 20f, Color.White);
        view.EffectParent = UILayout.Stretched("EffectParent", root);
        // The effects start at 60, 210 and 360 and are 120 wide, which leaves gaps of 30. Each
        // index also picks a colour, so the count must not exceed the length of PlaceColors.
        view.CelebrationEffects = [.. Enumerable.Range(0, 3).Select(i =>
        {
            var effect = DeckLook.Box("CelebrationEffect" + i, view.EffectParent, 60f + 150f * i, 120f, 120f, 120f);
            DialogLook.Fill(effect, Color.FromHex(PlaceColors[i]).WithAlpha(0.35f)).RaycastTarget = false;
            return effect;
        })];
        view.PaperEffect = UILayout.Stretched("PaperEffect", root);
        // The tint covers the full screen, so it must ignore raycasts or it would swallow the taps
        // meant for the dialog.
        DialogLook.Fill(view.PaperEffect, ChampionshipLook.Gold.WithAlpha(0.12f)).RaycastTarget = false;
        var guard = UILayout.Stretched("Background", root);
        view.Background = guard.AddComponent<Image>();
        view.Background.Color = Color.Clear;
        // A clear image can still catch taps. It starts with raycasts off, so the dialog stays
        // usable until RaycastTarget is switched on through Background.
        view.Background.RaycastTarget = false;
        return root;
    }
}
