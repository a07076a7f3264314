/*
 * Builds the season status panel's tree of boxes in code and keeps, on the component, references
 * to the widgets that change with the season. Build fills those references while it makes the
 * boxes, and BattlePassStatusAreaComponentController asks for the panel by TemplateName and writes
 * the season's values into them. Build itself puts in no season data, only fixed colours and
 * captions. The references are nullable, and the controller skips a missing one.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>The status panel: the season's name, the level with its pass mark, the BP gauge, the banner with the price and the background picture.</summary>
public sealed class BattlePassStatusAreaComponent : Behaviour
{
    public const string TemplateName = "UI/BattlePass/BattlePassStatusAreaComponent";
    public const float Width = 380f;
    public const float Height = 520f;

    public vlText? PassNameText { get; set; }

    public vlSlider? GaugeSlider { get; set; }

    public vlText? PassNumberText { get; set; }

    public SceneObject? PayPassLevelIcon { get; set; }

    public SceneObject? FreePassLevelIcon { get; set; }

    public vlText? PassLevelText { get; set; }

    public vlImage? PassBannerImage { get; set; }

    public vlButton? PassBannerButton { get; set; }

    public SceneObject? PriceTextObj { get; set; }

    public vlText? PriceText { get; set; }

    public vlImage? PassBgImage { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = Box("BattlePassStatusAreaComponent", null, 0f, 0f, Width, Height);
        var view = root.AddComponent<BattlePassStatusAreaComponent>();
        DialogLook.Fill(root, BattlePassLook.Night).RaycastTarget = false;
        var bg = Box("PassBgImage", root, 0f, 0f, Width, Height);
        view.PassBgImage = Picture(bg, Color.White);
        view.PassBgImage.Image.RaycastTarget = false;
        view.PassNameText = Label(Box("PassNameText", root, 16f, 12f, Width - 32f, 44f), 26f, Color.White);
        var gauge = Box("PassGauge", root, 16f, 70f, Width - 32f, 110f);
        DialogLook.Fill(gauge, Strip).RaycastTarget = false;
        // Both icons get the same 90 by 90 box, one over the other, so the controller must show
        // just one: the paid one once either pass is bought, otherwise the free one.
        foreach (var (name, colour) in new[] { ("PayPassLevelIcon", BattlePassLook.Paid), ("FreePassLevelIcon", BattlePassLook.Free) })
        {
            var icon = Box(name, gauge, 10f, 10f, 90f, 90f);
            DialogLook.Fill(icon, colour).RaycastTarget = false;
            Label(Box("Lv", icon, 0f, 4f, 90f, 24f), 16f, Color.White).Label.Text = "Lv.";
        }
        // Looked up by the names given in the loop above; renaming one there makes this lookup
        // return null and the access to SceneObject throw.
        view.PayPassLevelIcon = gauge.Transform.Find("PayPassLevelIcon")!.SceneObject;
        view.FreePassLevelIcon = gauge.Transform.Find("FreePassLevelIcon")!.SceneObject;
        view.PassLevelText = Label(Box("PassLevelText", gauge, 10f, 30f, 90f, 64f), 40f, Color.White);
        view.GaugeSlider = BattlePassLook.Bar(Box("GaugeSlider", gauge, 114f, 24f, Width - 160f, 24f), BattlePassLook.Gold);
        view.PassNumberText = Label(Box("PassNumberText", gauge, 114f, 56f, Width - 160f, 36f), 20f, Color.White, TextAnchor.MiddleRight);
        // The banner takes the room left under the gauge: it starts at 196 and is 520 - 212 = 308
        // high, so it ends at 504 with a margin of 16 below.
        var banner = Box("PassBanner", root, 16f, 196f, Width - 32f, Height - 212f);
        DialogLook.Fill(banner, BattlePassLook.Paid);
        view.PassBannerImage = Picture(Box("PassBannerImage", banner, 0f, 0f, Width - 32f, Height - 212f), Color.White);
        view.PassBannerImage.Image.RaycastTarget = false;
        Label(Box("BannerTitle", banner, 0f, 20f, Width - 32f, 60f), 30f, Color.White, TextAnchor.MiddleCenter, "BATTLEPASS_BANNER_TITLE").Label.RaycastTarget = false;
        view.PassBannerButton = Tap("PassBannerButton", banner);
        // Starts at 520 - 300 = 220 inside the banner and ends at 284 of its 308; the width leaves
        // 40 on either side.
        var price = Box("PriceTextObj", banner, 40f, Height - 300f, Width - 112f, 64f);
        DialogLook.Fill(price, DialogLook.Positive).RaycastTarget = false;
        view.PriceText = Label(UILayout.Stretched("PriceText", price), 26f, Color.White);
        view.PriceTextObj = price;
        return root;
    }
}
