/*
 * Builds the ranking dialog without any rows: a slot for the player's own row, a scrolled column
 * for the top rows, a title and a close button. ChampionshipRankingModalController empties both
 * parents on opening, asks the server for the ranking, and adds the rows as children when the
 * answer comes.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The championship ranking's view: the title, the player's own row, the scrolled top rows and the close button.</summary>
public sealed class ChampionshipRankingModal : Behaviour
{
    public const string TemplateName = "UI/XD/ChampionshipRankingModal";

    public vlButton? CloseButton { get; set; }
    public vlText? TitleText { get; set; }
    public Transform? SelfContentParent { get; set; }
    public Transform? TopsContentParent { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("ChampionshipRankingModal");
        var view = root.AddComponent<ChampionshipRankingModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(520f, 860f));
        var top = new Vector2(0.5f, 1f);
        // No text key is given, because the title is formatted with the championship's name once
        // the ranking has arrived.
        view.TitleText = DialogLook.Text(UILayout.Place("TitleText", panel, top, top, new Vector2(0f, -40f), new Vector2(440f, 44f)), 24f, TextAnchor.MiddleCenter, DialogLook.Ink);
        // The slot takes its size from the row's own constants, 480 by 84, so it holds exactly one
        // full row and follows any change to them.
        var self = UILayout.Place("SelfContentParent", panel, top, top, new Vector2(0f, -120f), new Vector2(ChampionshipRankingItem.Width, ChampionshipRankingItem.Height));
        DialogLook.Fill(self, DeckLook.Backdrop);
        // The own row is laid out as the list's rows are, inside its frame.
        self.AddComponent<VerticalLayoutGroup>().ChildControlWidth = false;
        view.SelfContentParent = self.Transform;
        view.TopsContentParent = ChampionshipLook.ScrolledColumn(panel, new Vector2(0f, -40f), new Vector2(-30f, -380f), 4f);
        view.CloseButton = DialogLook.Button("CloseButton", panel, "COMMON_BUTTON_CLOSE", DialogLook.Negative, new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(220f, 56f));
        return root;
    }
}
