/*
 * Builds the new season's notice: a panel with the banner on top, the season's name and time left
 * under it, and an empty box for the comparison. SeasonResetBannerModalController fills the texts,
 * loads the banner and creates the comparison window inside that box.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>The new season's notice: its banner, name and time left, with the place of the comparison window below.</summary>
public sealed class SeasonResetBannerModal : Behaviour
{
    public const string TemplateName = "UI/XD/SeasonResetBannerModal";
    public const float Width = 500f;

    public vlImage? SeasonBanner { get; set; }
    public Transform? SeasonResetWindow { get; set; }
    public vlText? SeasonNameText { get; set; }
    public vlText? SeasonTermText { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("SeasonResetBannerModal");
        var view = root.AddComponent<SeasonResetBannerModal>();
        var panel = UILayout.Place("Panel", root, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(Width, 620f));
        var banner = Box("SeasonBanner", panel, 10f, 0f, Width - 20f, 160f);
        DialogLook.Fill(banner, Strip);
        var picture = UILayout.Stretched("Picture", banner);
        // The image is disabled until the controller has a sprite for it; until then the strip
        // behind it shows.
        picture.AddComponent<Image>().Enabled = false;
        view.SeasonBanner = picture.AddComponent<vlImage>();
        view.SeasonNameText = Label(Box("SeasonNameText", panel, 0f, 170f, Width, 44f), 30f, Selection);
        view.SeasonTermText = Label(Box("SeasonTermText", panel, 0f, 214f, Width, 30f), 18f, Color.White);
        // Serves as the parent of the comparison window, which is inset 20 units on each side of
        // the panel.
        view.SeasonResetWindow = Box("SeasonResetWindow", panel, 20f, 260f, Width - 40f, SeasonResetWindowModal.Height).Transform;
        // The notice reveals, then closes, on taps beside its panel: the agent taps at a point above it.
        var beside = UILayout.Place("BesidePanel", root, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(10f, 10f));
        // The panel's top edge is 350 units above the centre and the tap point's lower edge 45
        // below the root's top, so the point clears the panel while the root is taller than 790
        // units.
        AutoPilotScripts.AddTapAnywhere(root, AutoPilotScripts.SeasonAgent, beside);
        return root;
    }
}
