/*
 * Builds the object tree of the action order strip in code and wires its parts into the components
 * that drive it. Build creates the materials once, then has Entry make each slot, which in turn
 * calls SpeedTie and Card for its children, and finally adds the two side markers. Slots, cards,
 * markers and the hell-mode mark are left inactive, and the speed-tie link is left transparent, so
 * a new strip shows nothing until other code turns its parts on.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.UISystem.WidgetLook;

namespace Quorin;

/// <summary>
/// The action order strip's view: a row of entry slots across the top of the field, slot 0 on the right,
/// each with its unit icon, owner frame, two-digit place, speed-tie link, hell-mode mark and three card slots
/// below it, and the acting-unit markers of both sides.
/// </summary>
public static class BattleOrderTemplate
{
    public const int EntrySlots = 10;
    public const int CardSlots = 3;
    public const float SelectedCardFirstY = -50f;
    public const float SelectedCardIntervalY = 30f;

    private static readonly Vector2 EntrySize = new(46f, 46f);
    private static readonly Vector2 CardSize = new(48f, 64f);
    /// <summary>
    /// Distance between the centres of neighbouring slots; with entries 46 wide it leaves a gap of
    /// 6.
    /// </summary>
    private const float EntrySpacing = 52f;

    /// <summary>Builds the strip under the layout's root, below its turn display.</summary>
    public static BattleUiOrder Build(SceneObject layout, float top)
    {
        var root = UILayout.Place("Order", layout, Top, Top, new Vector2(0f, top), new Vector2(EntrySpacing * EntrySlots, EntrySize.Y));
        var strip = root.AddComponent<BattleUiOrder>();
        // These materials are created once and handed to every entry, so changing a property on
        // one of them affects all slots that draw with it.
        var greyOut = new Material(Shader.UIGreyBlend, "Order GreyOut");
        var greyFont = new Material(Shader.UIGreyBlend, "Order GreyOut Font");
        // The grey font's blend factor is fixed here at 1, whereas the icon material's factor is
        // not set in this method.
        greyFont.SetFloat(UnitOrder.Factor, 1f);
        Material[] fonts = [.. Enumerable.Range(0, 4).Select(i => new Material(Shader.UIDefault, "Order Font " + i))];
        strip._orders = [.. Enumerable.Range(0, EntrySlots).Select(i => Entry(root, i, greyOut, greyFont, fonts))];
        // The markers are children of the strip rather than of an entry, so one per side is
        // enough, and they stay independent of any slot's active state.
        strip._playerSelectionEffect = Marker(root, "PlayerSelectionEffect", "battle_order_player_selection");
        strip._enemySelectionEffect = Marker(root, "EnemySelectionEffect", "battle_order_enemy_selection");
        return strip;
    }

    private static UnitOrder Entry(SceneObject strip, int slot, Material greyOut, Material greyFont, Material[] fonts)
    {
        // Centres the row on the strip and counts leftwards: with 10 slots, slot 0 sits at 52 * 9
        // / 2 = 234, slot 1 at 182 and slot 9 at -234.
        var x = EntrySpacing * (EntrySlots - 1) / 2f - EntrySpacing * slot;
        var root = UILayout.Place("UnitOrder" + slot, strip, Centre, Centre, new Vector2(x, 0f), EntrySize);
        var order = root.AddComponent<UnitOrder>();
        order._canvasGroup = root.AddComponent<CanvasGroup>();
        // The visuals hang under this inner object, so moving or scaling it carries them along
        // while the slot's root keeps its place in the row.
        var inner = UILayout.Stretched("Parent", root);
        order._parent = inner.Transform;
        order._iconImage = Picture(inner, "Icon", null, Centre, Vector2.Zero, EntrySize - new Vector2(8f, 8f));
        order._frameImage = Picture(inner, "Frame", "battle_order_frame_0", Centre, Vector2.Zero, EntrySize);
        // The frame covers the icon and is larger than it, so it must let presses through to the
        // icon's button.
        order._frameImage.RaycastTarget = false;
        // The icon takes the taps of its button: the unit's newest card back, or the unit's detail.
        order._iconImage.RaycastTarget = true;
        order._trunIconButton = order._iconImage.SceneObject.AddComponent<Button>();
        order._orderText = Label(inner, "OrderText", Bottom, new Vector2(0f, 6f), new Vector2(40f, 18f), 14f, Color.FromHex("#FFE08A"));
        order._orderText.Label.RaycastTarget = false;
        // Array index and art name suffix match, 0 to 3, for both the normal and the reserve
        // frames; the shared font array has the same length.
        order._frameSprites = [.. Enumerable.Range(0, 4).Select(i => UiArt.Sprite("battle_order_frame_" + i))];
        order._reserverFrameSprites = [.. Enumerable.Range(0, 4).Select(i => UiArt.Sprite("battle_order_reserve_" + i))];
        order._fontMaterials = fonts;
        order._grayoutFontMaterial = greyFont;
        order._originalGrayoutMaterial = greyOut;
        // The same two constants also place the cards in Card, so the component's values and the
        // built layout agree.
        order._selectedCardFirstY = SelectedCardFirstY;
        order._selectedCardIntervalY = SelectedCardIntervalY;
        var dim = root.AddComponent<BattleUiDimDown>();
        dim._graphics = [order._iconImage, order._frameImage];
        order._dimDown = dim;
        order._spdEffectAnima = SpeedTie(inner);
        order._hellModeEffect = Picture(inner, "HellMode", "battle_order_hell_mode", TopRight, new Vector2(-6f, -6f), new Vector2(14f, 14f)).SceneObject;
        order._hellModeEffect.SetActive(false);
        order._selectedCards = [.. Enumerable.Range(0, CardSlots).Select(i => Card(inner, i))];
        root.SetActive(false);
        return order;
    }

    /// <summary>The link to the slot before, faded in by "In" and out by "Finish".</summary>
    private static ViewAnimator SpeedTie(SceneObject entry)
    {
        // Half a spacing to the right, 26, is the midpoint towards the previous slot, because
        // lower slots lie further right; vertically it sits at -23 + 4 = -19, near the entry's
        // lower edge.
        var link = Picture(entry, "SpeedTie", "battle_order_speed_tie", Centre, new Vector2(EntrySpacing / 2f, -EntrySize.Y / 2f + 4f), new Vector2(16f, 8f));
        link.RaycastTarget = false;
        var group = link.SceneObject.AddComponent<CanvasGroup>();
        // Starts transparent, and the default Idle clip holds alpha at 0, so the link stays unseen
        // until the In trigger fires.
        group.Alpha = 0f;
        var animator = link.SceneObject.AddComponent<ViewAnimator>();
        animator.AddClip(new ViewAnimationClip("Idle", "state")).Track("", AnimatedProperty.Alpha).Key(0f, 0f).Key(0.01f, 0f);
        animator.AddClip(new ViewAnimationClip(UnitOrder.SpdIn, "state")).Track("", AnimatedProperty.Alpha).Key(0f, 0f).Key(0.2f, 1f);
        animator.AddClip(new ViewAnimationClip(UnitOrder.SpdFinish, "state")).Track("", AnimatedProperty.Alpha).Key(0f, 1f).Key(0.2f, 0f);
        var layer = animator.Layers[0];
        layer.DefaultState = "Idle";
        // Each trigger shares its name with the clip it starts, so renaming one of the UnitOrder
        // constants keeps both in step.
        layer.AddTransition(null, UnitOrder.SpdIn).WhenTrigger(UnitOrder.SpdIn);
        layer.AddTransition(null, UnitOrder.SpdFinish).WhenTrigger(UnitOrder.SpdFinish);
        return animator;
    }

    private static UnitOrderSelecterdCard Card(SceneObject entry, int index)
    {
        // Higher indexes sit closer to the entry: with 3 cards, index 0 is at -50 - 30 * 3 = -140,
        // index 1 at -110 and index 2 at -80. The step of 30 is less than the card height.
        var root = UILayout.Place("SelectedCard" + index, entry, Centre, Centre, new Vector2(0f, SelectedCardFirstY - SelectedCardIntervalY * (CardSlots - index)), CardSize);
        var card = root.AddComponent<UnitOrderSelecterdCard>();
        card._canvasGroup = root.AddComponent<CanvasGroup>();
        var icon = SkillCardTemplates.CardIcon(root, CardSize);
        card._image = icon;
        var hit = root.AddComponent<Image>();
        // An invisible image over the card's full area gives the button something to receive
        // presses on.
        hit.Color = Color.Clear;
        card._button = root.AddComponent<Button>();
        // Missing icon or frame images are dropped here, so the dimming list below, copied from
        // this array, holds no nulls either.
        card._grayoutImages = [.. new[] { icon.IconImage, icon.FrameImage }.OfType<Image>()];
        var dim = root.AddComponent<BattleUiDimDown>();
        dim._graphics = [.. card._grayoutImages];
        card._dimDown = dim;
        root.Transform.LocalScale = new Vector3(UnitOrderSelecterdCard.Scale);
        root.SetActive(false);
        return card;
    }

    private static SceneObject Marker(SceneObject strip, string name, string art)
    {
        var marker = Picture(strip, name, art, Centre, Vector2.Zero, EntrySize + new Vector2(10f, 10f)).SceneObject;
        // The marker is larger than an entry, so it must not catch the presses meant for the icon
        // beneath it.
        marker.GetComponent<Image>()!.RaycastTarget = false;
        marker.SetActive(false);
        return marker;
    }
}
