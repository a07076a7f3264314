/*
 * Builds the object tree of the skill card icon-button in code. Each template method hands Build a
 * Look, which says whether the experience gauge is wanted and how large the card is drawn. Build
 * creates the root, the button, the card icon and the marks, and stores them in the
 * SkillButtonComponent on the root, through which other code reaches them. Overlay, Experience and
 * Gauge build the repeated or optional parts. The lock and equipped marks, the flash, the number
 * and the gauge are built inactive, so whoever drives the view must switch on what it needs.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using static Velloran.Quorin.UISystem.WidgetLook;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The six templates of the skill card icon-button: the card's icon view with its marks over it and,
/// below it, the experience gauge (copies against the next level, wild cards behind) with its counts and
/// arrows, and a number. The collection's and the default carry the experience; the deck's, the weapon
/// detail's, the chest result's and the shop's are plainer.
/// </summary>
public static class SkillButtonTemplates
{
    private static readonly Color Ink = Color.White;

    /// <summary>
    /// What differs between the templates: Experience adds the gauge block, and Scale resizes the
    /// card but not the margins, the number plate or the text.
    /// </summary>
    private sealed record Look(bool Experience, float Scale);

    [Template(SkillButtonComponentController.DefaultTemplate)]
    private static SceneObject BuildDefault() => Build(new(Experience: true, 1f));

    [Template(SkillButtonComponentController.SkillCardViewTemplate)]
    private static SceneObject BuildSkillCardView() => Build(new(Experience: true, 1f));

    [Template(SkillButtonComponentController.WeaponDetailModalTemplate)]
    private static SceneObject BuildWeaponDetailModal() => Build(new(Experience: false, 0.9f));

    [Template(SkillButtonComponentController.TreasureOpenResultModalTemplate)]
    private static SceneObject BuildTreasureOpenResultModal() => Build(new(Experience: false, 1f));

    [Template(SkillButtonComponentController.DeckTemplate)]
    private static SceneObject BuildDeck() => Build(new(Experience: false, 0.9f));

    [Template(SkillButtonComponentController.ShopTemplate)]
    private static SceneObject BuildShop() => Build(new(Experience: false, 1f));

    /// <summary>The size of a button whose card is drawn at <paramref name="scale"/>.</summary>
    public static Vector2 Size(float scale)
    {
        var card = SkillCardTemplates.CardSize * scale;
        // The margins are fixed and do not scale: 14 in width is 7 on either side of the card, and
        // 44 in height is the 7 above it that Build uses, plus 37 below for the gauge and the
        // number.
        return new Vector2(card.X + 14f, card.Y + 44f);
    }

    private static SceneObject Build(Look look)
    {
        var card = SkillCardTemplates.CardSize * look.Scale;
        var size = Size(look.Scale);
        var root = UILayout.Place("SkillButtonComponent", null, Centre, Centre, Vector2.Zero, size);
        var view = root.AddComponent<SkillButtonComponent>();
        var buttonObject = UILayout.Stretched("Button", root);
        // The image is fully transparent, so the button object adds nothing visible of its own and
        // the card icon supplies the look.
        buttonObject.AddComponent<Image>().Color = Color.Clear;
        view.Button = buttonObject.AddComponent<vlButton>();
        var iconObject = Resources.Load<Template>(SkillCardTemplates.IconViewTemplateName)!.Instantiate(buttonObject.Transform);
        var iconRect = iconObject.RectTransform!;
        iconRect.AnchorMin = iconRect.AnchorMax = Top;
        // The position is that of the card's middle, measured down from the top edge. A card drawn
        // 100 high gets -57, so it covers -7 to -107 and leaves 37 of the 144 that Size gives.
        iconRect.AnchoredPosition = new Vector2(0f, -7f - card.Y / 2f);
        // The icon template is built at full size and shrunk here, while the marks below take the
        // size in card, which is already scaled. Scaling those too would shrink them twice and
        // uncover the card.
        iconRect.LocalScale = new Vector3(look.Scale);
        view.IconView = iconObject.GetComponent<SkillCardIconViewComponent>();

        var cardTop = new Vector2(0f, -7f - card.Y / 2f);
        // The cover is active but has alpha 0, so it stays unseen until its colour is changed.
        view.Cover = Picture(buttonObject, "Cover", "card_cover", Top, cardTop, card, new Color(1f, 1f, 1f, 0f));
        view.LockView = Overlay(buttonObject, "LockView", cardTop, card, "mark_lock", "LOCK");
        view.EquippedView = Overlay(buttonObject, "EquippedView", cardTop, card, "mark_equipped", "EQUIPPED");
        view.ArenaLockView = Overlay(buttonObject, "ArenaLockView", cardTop, card, "mark_arena_lock", "");
        view.FlashEffect = Picture(buttonObject, "FlashEffect", "card_flash", Top, cardTop, card * 1.1f, new Color(1f, 1f, 0.8f, 0.7f)).SceneObject;
        view.FlashEffect.SetActive(false);
        var number = Picture(buttonObject, "NumberView", "num_plate", Bottom, new Vector2(0f, 12f), new Vector2(card.X, 22f), new Color(0f, 0f, 0f, 0.6f)).SceneObject;
        view.NumberView = new SkillButtonComponent.TextRoot { Root = number, Text = Label(number, "Text", Centre, Vector2.Zero, new Vector2(card.X, 22f), 15f, Ink) };
        view.NumberView.Text.Label.RichText = true;
        number.SetActive(false);
        // Without this call the view's gauges, count texts, arrows and ExpViewRoots are not filled
        // in here, so code that shares the view between templates must allow for that.
        if (look.Experience) Experience(buttonObject, view, card.X);
        return root;
    }

    /// <summary>
    /// Builds a dark pane over the card with a mark above its middle and a caption below, and
    /// returns pane and caption together so that both can be driven as one. An empty caption still
    /// gets its label, which can be given text later.
    /// </summary>
    private static SkillButtonComponent.TextRoot Overlay(SceneObject parent, string name, Vector2 position, Vector2 size, string art, string caption)
    {
        var overlay = Picture(parent, name, null, Top, position, size, new Color(0f, 0f, 0f, 0.55f)).SceneObject;
        Picture(overlay, "Mark", art, Centre, new Vector2(0f, 14f), new Vector2(34f, 34f));
        var parts = new SkillButtonComponent.TextRoot { Root = overlay, Text = Label(overlay, "Text", Centre, new Vector2(0f, -18f), new Vector2(size.X, 22f), 13f, Ink, text: caption) };
        overlay.SetActive(false);
        return parts;
    }

    /// <summary>The wild-card gauge behind the copies' gauge, the counts over them, and the two arrows beside them.</summary>
    private static void Experience(SceneObject parent, SkillButtonComponent view, float width)
    {
        var root = UILayout.Place("ExpView", parent, Bottom, Bottom, new Vector2(0f, 30f), new Vector2(width, 14f));
        Fill(root, "Back", "gauge_back", new Color(0.1f, 0.1f, 0.1f, 0.85f));
        // The wild-card gauge is made first because the later sibling is drawn over it; swapping
        // the two lines would hide the copies' gauge behind it.
        view.WildCardGauge = Gauge(root, "WildCardGauge", Color.FromHex("#B5179E"));
        view.ExpGauge = Gauge(root, "ExpGauge", Color.FromHex("#4CC9F0"));
        view.ExpNumeratorText = Label(root, "ExpNumeratorText", Centre, new Vector2(-14f, 0f), new Vector2(30f, 14f), 12f, Ink, TextAnchor.MiddleRight);
        Label(root, "Slash", Centre, Vector2.Zero, new Vector2(10f, 14f), 12f, Ink, text: "/");
        view.ExpMaxText = Label(root, "ExpMaxText", Centre, new Vector2(14f, 0f), new Vector2(30f, 14f), 12f, Ink, TextAnchor.MiddleLeft);
        // Both arrows stand at the same place and differ only in colour, so they overlap if both
        // are shown.
        view.ExpArrow = Picture(root, "ExpArrow", "mark_level_up", new Vector2(1f, 0.5f), new Vector2(-2f, 16f), new Vector2(20f, 20f), Color.FromHex("#80ED99"));
        view.WildCardArrow = Picture(root, "WildCardArrow", "mark_level_up", new Vector2(1f, 0.5f), new Vector2(-2f, 16f), new Vector2(20f, 20f), Color.FromHex("#F72585"));
        view.ExpArrow.SceneObject.SetActive(false);
        view.WildCardArrow.SceneObject.SetActive(false);
        // Hiding the root hides the whole block, but the arrows are switched off on their own as
        // well, so showing the root again does not bring them up.
        view.ExpViewRoots = [root];
        root.SetActive(false);
    }

    private static vlSlider Gauge(SceneObject parent, string name, Color color) => GaugeLook.Gauge(UILayout.Stretched(name, parent), color);
}
