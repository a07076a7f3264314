using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>The widgets of a chest drop status block: the home header's and the arena panel's.</summary>
public interface ITreasureDropView
{
    SceneObject? TreasureRoot { get; set; }

    vlText? TreasureTimeText { get; set; }

    vlText? TreasureRemainingNumText { get; set; }

    vlButton? TreasureCoolTimeResetButton { get; set; }

    vlButton? InfoButton { get; set; }

    List<TreasurePanel> TreasurePanels { get; }

    TreasurePanel? ExTreasurePanel { get; set; }

    SceneObject? ExTreasureNoBuyUI { get; set; }

    SceneObject? ExTreasureBuyUI { get; set; }

    vlText? ExTreasureTimeText { get; set; }

    vlButton? ExBuyButton { get; set; }
}

/// <summary>
/// The chest drop status block: the count, the time to the next chest, the five chest marks, the
/// restore button, the extra pass's mark and time or its offer, and the help.
/// </summary>
public static class TreasureDropLook
{
    public const int NormalSlots = 5;

    private static readonly Color Plate = Color.FromHex("#1B1E3A").WithAlpha(0.85f);
    private static readonly Color Shortcut = Color.FromHex("#3D5A80");

    /// <summary>The block 202×122 with its upper left at (x, y) of <paramref name="parent"/>.</summary>
    public static SceneObject Build(SceneObject parent, ITreasureDropView view, float x, float y)
    {
        ArgumentNullException.ThrowIfNull(view);
        var treasure = Box("TreasureRoot", parent, x, y, 202f, 122f);
        DialogLook.Fill(treasure, Plate);
        view.TreasureRoot = treasure;
        view.TreasureRemainingNumText = Label(Box("TreasureRemainingNumText", treasure, 6f, 4f, 40f, 28f), 22f, Color.White);
        view.TreasureTimeText = Label(Box("TreasureTimeText", treasure, 50f, 4f, 90f, 28f), 17f, Color.White);
        view.InfoButton = Button("InfoButton", treasure, "", Shortcut, 170f, 6f, 26f, 24f, 14f);
        view.InfoButton.GetComponentInChildren<Label>()!.Text = "?";
        for (var i = 0; i < NormalSlots; i++)
        {
            var slot = Box("TreasurePanel" + i, treasure, 6f + i * 32f, 36f, 28f, 28f);
            var panel = slot.AddComponent<TreasurePanel>();
            panel.Face = DialogLook.Fill(slot, TreasurePanel.UnlitColor);
            view.TreasurePanels.Add(panel);
        }
        view.TreasureCoolTimeResetButton = Button("TreasureCoolTimeResetButton", treasure, "TREASURE_RECOVER_BUTTON", Color.FromHex("#06D6A0"), 6f, 70f, 86f, 44f, 14f);
        var buy = Box("ExTreasureBuyUI", treasure, 98f, 70f, 98f, 44f);
        var ex = Box("ExTreasurePanel", buy, 0f, 8f, 28f, 28f);
        view.ExTreasurePanel = ex.AddComponent<TreasurePanel>();
        view.ExTreasurePanel.Face = DialogLook.Fill(ex, TreasurePanel.UnlitColor);
        view.ExTreasureTimeText = Label(Box("ExTreasureTimeText", buy, 30f, 0f, 68f, 44f), 12f, Color.White);
        view.ExTreasureTimeText.Label.Wrap = true;
        view.ExTreasureBuyUI = buy;
        var noBuy = Box("ExTreasureNoBuyUI", treasure, 98f, 70f, 98f, 44f);
        view.ExBuyButton = Button("ExBuyButton", noBuy, "TREASURE_EX_PASS_BUY", Shortcut, 0f, 0f, 98f, 44f, 14f);
        view.ExTreasureNoBuyUI = noBuy;
        return treasure;
    }

    /// <summary>Shows the status at a moment; the extra pass's mark and time only with a pass.</summary>
    public static void Refresh(ITreasureDropView view, TreasureStatusFigures figures)
    {
        ArgumentNullException.ThrowIfNull(view);
        view.TreasureRemainingNumText?.SetText(figures.CountText);
        view.TreasureTimeText?.SetText(figures.TimeText);
        for (var i = 0; i < view.TreasurePanels.Count; i++) view.TreasurePanels[i].Refresh(i < figures.LitSlots);
        view.ExTreasureNoBuyUI?.SetActive(!figures.HasExPass);
        view.ExTreasureBuyUI?.SetActive(figures.HasExPass);
        if (!figures.HasExPass) return;
        view.ExTreasurePanel?.Refresh(figures.ExLit);
        view.ExTreasureTimeText?.SetText(vlText.GetTextByKeyFormat2(figures.ExTimeKey, figures.ExTimeValue));
    }
}
