/*
 * Builds the template of a chest slot and keeps hold of its widgets, while
 * TreasureButtonComponentController decides what they show. Build stores each widget in a property
 * as it lays it out, and the controller later reaches them through its PrefabScript. On setup the
 * controller hooks the button and FrameTick; from then on Update drives its countdown. The view
 * holds no chest state of its own, so a change of status has to go through the controller's
 * UpdateView.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// One chest slot: a button over a plate, the chest's picture and name, and under the name one of the
/// locked mark, the countdown (time left and its gauge) or the open mark; an empty slot of the stock
/// shows the blank-slot plate instead.
/// </summary>
public sealed class TreasureButtonComponent : Behaviour
{
    public const string TemplateName = "UI/Common/TreasureButtonComponent";
    public const float Width = 124f;
    public const float Height = 56f;

    public static readonly Color PlateColor = Color.FromHex("#1B1E3A").WithAlpha(0.85f);
    public static readonly Color BlankColor = Color.FromHex("#4A5288").WithAlpha(0.6f);
    public static readonly Color OpenColor = Color.FromHex("#06D6A0");

    public vlButton? Button { get; set; }

    public vlText? NameText { get; set; }

    public TreasureChestIcon? TreasureChestIcon { get; set; }

    public SceneObject? LockView { get; set; }

    public SceneObject? CountdownView { get; set; }

    public vlText? TimeNumberText { get; set; }

    /// <summary>
    /// Holds the share of the unlock time still left, so it drains towards 0: with 1 hour left of 4
    /// the controller sets 0.25.
    /// </summary>
    public vlSlider? TimeGaugeSlider { get; set; }

    public SceneObject? OpenView { get; set; }

    /// <summary>
    /// The slot's background in every state; despite the name, the controller does not toggle it
    /// for empty slots.
    /// </summary>
    public SceneObject? EmptyPlate { get; set; }

    public SceneObject? TreasureButtonBlankSlotPlate { get; set; }

    /// <summary>Run every frame while the view is shown; the countdown hangs on it.</summary>
    public Action? FrameTick { get; set; }

    protected override void Update() => FrameTick?.Invoke();

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = Box("TreasureButtonComponent", null, 0f, 0f, Width, Height);
        var view = root.AddComponent<TreasureButtonComponent>();
        view.EmptyPlate = UILayout.Stretched("EmptyPlate", root);
        DialogLook.Fill(view.EmptyPlate, PlateColor).RaycastTarget = false;
        // Stretched over the slot but 8 smaller each way, 116×48, so the plate beneath shows as a
        // rim.
        view.TreasureButtonBlankSlotPlate = UILayout.Place("TreasureButtonBlankSlotPlate", root, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-8f, -8f));
        DialogLook.Fill(view.TreasureButtonBlankSlotPlate, BlankColor).RaycastTarget = false;
        view.TreasureButtonBlankSlotPlate.SetActive(false);
        // Covers the whole slot. The chest picture and state plates added after it turn
        // RaycastTarget off so that they don't take its taps.
        view.Button = Tap("Button", root);

        var picture = Box("TreasureChestIcon", root, 4f, 4f, 48f, 48f);
        view.TreasureChestIcon = picture.AddComponent<TreasureChestIcon>();
        view.TreasureChestIcon.Icon = picture.AddComponent<Image>();
        view.TreasureChestIcon.Icon.PreserveAspect = true;
        view.TreasureChestIcon.Icon.RaycastTarget = false;
        view.TreasureChestIcon.Icon.Enabled = false;
        view.NameText = Label(Box("NameText", root, 54f, 3f, 68f, 22f), 13f, Color.White, TextAnchor.MiddleLeft);

        // Shares the strip below the name with CountdownView and OpenView, so only one of the
        // three may be active at a time.
        view.LockView = Box("LockView", root, 54f, 28f, 66f, 24f);
        DialogLook.Fill(view.LockView, Slot).RaycastTarget = false;
        Label(UILayout.Stretched("Text", view.LockView), 12f, Color.White, TextAnchor.MiddleCenter, "HOME_BUTTON_LOCKED");

        view.CountdownView = Box("CountdownView", root, 54f, 26f, 66f, 28f);
        view.TimeNumberText = Label(Box("TimeNumberText", view.CountdownView, 0f, 0f, 66f, 18f), 12f, Selection);
        view.TimeGaugeSlider = BattlePassLook.Bar(Box("TimeGaugeSlider", view.CountdownView, 0f, 20f, 66f, 6f), Selection);

        view.OpenView = Box("OpenView", root, 54f, 28f, 66f, 24f);
        DialogLook.Fill(view.OpenView, OpenColor).RaycastTarget = false;
        Label(UILayout.Stretched("Text", view.OpenView), 13f, Color.White, TextAnchor.MiddleCenter, "TREASURE_BUTTON_OPEN");
        // All three start hidden; the controller's Show turns on the one matching the current view
        // type, or none for an empty slot.
        foreach (var sub in new[] { view.LockView, view.CountdownView, view.OpenView }) sub.SetActive(false);
        return root;
    }
}
