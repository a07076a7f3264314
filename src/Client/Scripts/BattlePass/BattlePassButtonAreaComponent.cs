/*
 * Builds the view of one column's two prize buttons and keeps references to their parts for the
 * controller. Build draws a separator line for each half and calls Reward twice, which fills the
 * two RewardButtonBase records in place. Nothing here decides what a prize shows: the controller
 * turns pictures and marks on or off and plays one of the two animation states.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// A column's pair of prize buttons: the free one above, the paid one below. Each holds a picture of every
/// kind (item, equipment, chest) and a root for a unit's or a card's own button; its prize shows one of them.
/// </summary>
public sealed class BattlePassButtonAreaComponent : Behaviour
{
    public const string TemplateName = "UI/BattlePass/BattlePassButtonAreaComponent";
    /// <summary>
    /// The two state names tie Build, which adds the animations under them, to the controller,
    /// which plays them by name.
    /// </summary>
    public const string GetState = "Get";
    public const string IdleState = "Idle";

    /// <summary>One prize button and its marks.</summary>
    public sealed class RewardButtonBase
    {
        public SceneObject? Base { get; set; }

        public vlButton? Button { get; set; }

        public SceneObject? TapObj { get; set; }

        /// <summary>
        /// Parent for a unit's or a card's own button. It is the same Icon box that holds the
        /// pictures, so the pulse scales such a button as well.
        /// </summary>
        public Transform? QuorinOrSkillCardRoot { get; set; }

        public ItemIcon? ItemIcon { get; set; }

        public ViewAnimator? ItemIconAnimator { get; set; }

        public Image? EquipIcon { get; set; }

        public TreasureChestIcon? TreasureChestIcon { get; set; }

        public vlText? ItemNumberText { get; set; }

        public SceneObject? CheckIconImage { get; set; }

        public SceneObject? ItemEffect { get; set; }

        public SceneObject? PossessionLimitObj { get; set; }
    }

    public SceneObject? FreeAreaLine { get; set; }

    public SceneObject? PayAreaLine { get; set; }

    /// <summary>
    /// Created with the view and never replaced. The controller uses the instance as a dictionary
    /// key, which compares by reference, so Build fills this object instead of assigning a new one.
    /// </summary>
    public RewardButtonBase FreeRewardButton { get; } = new();

    public RewardButtonBase PassRewardButton { get; } = new();

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = Box("BattlePassButtonAreaComponent", null, 0f, 0f, BattlePassRewardListAreaComponentController.spacingPosX, BattlePassStatusAreaComponent.Height);
        var view = root.AddComponent<BattlePassButtonAreaComponent>();
        view.FreeAreaLine = Box("FreeAreaLine", root, 180f, 60f, 2f, 180f);
        DialogLook.Fill(view.FreeAreaLine, DialogLook.Frame).RaycastTarget = false;
        view.PayAreaLine = Box("PayAreaLine", root, 180f, 280f, 2f, 180f);
        DialogLook.Fill(view.PayAreaLine, DialogLook.Frame).RaycastTarget = false;
        // The two halves start at y 60 and 280, like their lines; Reward adds 10, so the faces
        // begin at 70 and 290.
        Reward(view.FreeRewardButton, root, "FreeRewardButton", 60f);
        Reward(view.PassRewardButton, root, "PassRewardButton", 280f);
        return root;
    }

    private static void Reward(RewardButtonBase button, SceneObject root, string name, float y)
    {
        var face = Box(name, root, 16f, y + 10f, 150f, 160f);
        button.Base = face;
        // The glow sticks out 6 on each side of the 150 by 160 face: it starts at -6 and measures
        // 150 + 12 = 162 by 160 + 12 = 172.
        var effect = Box("ItemEffect", face, -6f, -6f, 162f, 172f);
        DialogLook.Fill(effect, BattlePassLook.Gold.WithAlpha(0.35f)).RaycastTarget = false;
        button.ItemEffect = effect;
        // Every picture stands in the icon's place, which the claimable pulse scales.
        var icon = Box("Icon", face, 11f, 8f, 128f, 128f);
        button.QuorinOrSkillCardRoot = icon.Transform;
        var itemPlace = UILayout.Stretched("ItemIcon", icon);
        var item = itemPlace.AddComponent<ItemIcon>();
        item.Icon = Picture(itemPlace);
        // 128 is the side of the Icon box, which the stretched item place fills.
        ItemIconTemplates.ProfileWidgets(itemPlace, item, new Vector2(128f));
        button.ItemIcon = item;
        var equipPlace = UILayout.Stretched("EquipIcon", icon);
        button.EquipIcon = Picture(equipPlace);
        var chestPlace = UILayout.Stretched("TreasureChestIcon", icon);
        var chest = chestPlace.AddComponent<TreasureChestIcon>();
        chest.Icon = Picture(chestPlace);
        button.TreasureChestIcon = chest;
        var animator = face.AddComponent<ViewAnimator>();
        // Both states find the box to animate by the name "Icon", so it has to match the name
        // given to that box above.
        BattlePassLook.AddPause(animator, IdleState, "Icon", 1f);
        BattlePassLook.AddPulse(animator, GetState, "Icon", 0.8f);
        button.ItemIconAnimator = animator;
        button.ItemNumberText = Label(Box("ItemNumberText", face, 0f, 132f, 150f, 28f), 20f, Color.White);
        // The tap mark overhangs the face's corner: 100 + 58 = 158 is 8 past its right edge, and
        // it starts 8 above its top.
        var tap = Box("TapObj", face, 100f, -8f, 58f, 30f);
        DialogLook.Fill(tap, DeckLook.Shortage.WithAlpha(1f)).RaycastTarget = false;
        Label(UILayout.Stretched("Text", tap), 16f, Color.White, TextAnchor.MiddleCenter, "BATTLEPASS_TAP");
        button.TapObj = tap;
        var check = Box("CheckIconImage", face, 0f, 0f, 150f, 160f);
        DialogLook.Fill(check, Color.Black.WithAlpha(0.55f)).RaycastTarget = false;
        Label(UILayout.Stretched("Check", check), 64f, BattlePassLook.Free).Label.Text = "✓";
        button.CheckIconImage = check;
        var limit = Box("PossessionLimitObj", face, 0f, 0f, 30f, 30f);
        DialogLook.Fill(limit, DeckLook.Shortage).RaycastTarget = false;
        button.PossessionLimitObj = limit;
        // The button covers the whole face. The fills and pictures above have RaycastTarget off so
        // that they do not catch the pointer in its place.
        button.Button = Tap("Button", face);
    }

    /// <summary>
    /// Adds an image that keeps its proportions and starts disabled, so a place without a loaded
    /// picture draws nothing until the image is enabled.
    /// </summary>
    private static Image Picture(SceneObject place)
    {
        var image = UILayout.Stretched("Image", place).AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.Enabled = false;
        return image;
    }
}
