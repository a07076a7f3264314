using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// The arena screen's chest drop panel in its upper right: the stock as a row of lit and unlit chest
/// marks with its count, the time to the next refill, the reset with the anchor of its balloon, the
/// help, the extra-stock pass block and the short opening of a chest just won.
/// </summary>
public sealed class ArenaTopRightComponent : Behaviour
{
    public const string TemplateName = "UI/XD/ArenaTopRightComponent";
    public const int Slots = 5;

    private static readonly Color Plate = Color.FromHex("#1B1E3A").WithAlpha(0.85f);
    private static readonly Color Face = Color.FromHex("#3D5A80");

    public HomeTreasureOpenUIView? HomeTreasureOpenUI { get; set; }

    public vlText? TreasureTimeText { get; set; }

    public vlButton? TreasureCoolTimeResetButton { get; set; }

    public Transform? TreasureCoolTimeResetRoot { get; set; }

    public vlButton? InfoButton { get; set; }

    public List<TreasurePanel> TreasurePanels { get; } = [];

    public TreasurePanel? ExTreasurePanel { get; set; }

    public SceneObject? ExTreasureNoBuyUI { get; set; }

    public SceneObject? ExTreasureBuyUI { get; set; }

    public vlText? ExTreasureTimeText { get; set; }

    public vlText? TreasureRemainingNumText { get; set; }

    public vlButton? ExBuyButton { get; set; }

    public SceneObject? TreasureRoot { get; set; }

    /// <summary>The panel's refresh, run every frame.</summary>
    public Action? FrameRefresh { get; set; }

    protected override void Update() => FrameRefresh?.Invoke();

    /// <summary>Laid out on the 540×960 design from the upper left of where the screen puts it.</summary>
    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("ArenaTopRightComponent", null);
        var view = root.AddComponent<ArenaTopRightComponent>();
        var frame = Box("Frame", root, 0f, 0f, 540f, 960f);
        var treasure = Box("TreasureRoot", frame, 330f, 92f, 202f, 122f);
        DialogLook.Fill(treasure, Plate);
        view.TreasureRoot = treasure;
        view.TreasureRemainingNumText = Label(Box("TreasureRemainingNumText", treasure, 6f, 4f, 40f, 28f), 22f, Color.White);
        view.TreasureTimeText = Label(Box("TreasureTimeText", treasure, 50f, 4f, 90f, 28f), 17f, Color.White);
        view.InfoButton = Button("InfoButton", treasure, "", Face, 170f, 6f, 26f, 24f, 14f);
        view.InfoButton.GetComponentInChildren<Label>()!.Text = "?";
        for (var i = 0; i < Slots; i++)
        {
            var slot = Box("TreasurePanel" + i, treasure, 6f + i * 32f, 36f, 28f, 28f);
            var panel = slot.AddComponent<TreasurePanel>();
            panel.Face = DialogLook.Fill(slot, TreasurePanel.UnlitColor);
            view.TreasurePanels.Add(panel);
        }
        view.TreasureCoolTimeResetButton = Button("TreasureCoolTimeResetButton", treasure, "TREASURE_RECOVER_BUTTON", Color.FromHex("#06D6A0"), 6f, 70f, 86f, 44f, 14f);
        view.TreasureCoolTimeResetRoot = Point("TreasureCoolTimeResetRoot", treasure, 49f, 118f).Transform;
        var buy = Box("ExTreasureBuyUI", treasure, 98f, 70f, 98f, 44f);
        var ex = Box("ExTreasurePanel", buy, 0f, 8f, 28f, 28f);
        view.ExTreasurePanel = ex.AddComponent<TreasurePanel>();
        view.ExTreasurePanel.Face = DialogLook.Fill(ex, TreasurePanel.UnlitColor);
        view.ExTreasureTimeText = Label(Box("ExTreasureTimeText", buy, 30f, 0f, 68f, 44f), 12f, Color.White);
        view.ExTreasureTimeText.Label.Wrap = true;
        view.ExTreasureBuyUI = buy;
        var noBuy = Box("ExTreasureNoBuyUI", treasure, 98f, 70f, 98f, 44f);
        view.ExBuyButton = Button("ExBuyButton", noBuy, "TREASURE_EX_PASS_BUY", Face, 0f, 0f, 98f, 44f, 14f);
        view.ExTreasureNoBuyUI = noBuy;
        view.HomeTreasureOpenUI = HomeTreasureOpenUIView.Build(frame, 220f, 524f);
        return root;
    }
}
