/*
 * Builds a 220 by 22 strip with a single white label stretched over it, which the controller
 * fills.
 */
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>One rule line of a championship banner: a short label on a dark strip.</summary>
public sealed class ChampionshipBannerMessageContent : Behaviour
{
    public const string TemplateName = "UI/Championship/ChampionshipBannerMessageContent";

    public vlText? MessageText { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DeckLook.Box("ChampionshipBannerMessageContent", null, 0f, 0f, 220f, 22f);
        // The strips sit in a vertical layout group, so the height is also given as a preferred
        // height for layouts that size their children.
        root.AddComponent<LayoutElement>().PreferredHeight = 22f;
        DialogLook.Fill(root, ChampionshipLook.Plate);
        var view = root.AddComponent<ChampionshipBannerMessageContent>();
        view.MessageText = DeckLook.Label(UILayout.Stretched("MessageText", root), 13f, Color.White);
        return root;
    }
}
