using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>What drops in an arena class: a row of up to five chests, a row of up to three NFT boxes, and the close button.</summary>
public sealed class TrophyLeagueDropModal : Behaviour
{
    public const string TemplateName = "UI/XD/TrophyLeagueDropModal";
    public const float Width = 500f;
    public const float Height = 520f;

    public vlButton? CloseButton { get; set; }
    public Transform? TreasureBoxLayer { get; set; }
    public Transform? NFTBoxLayer { get; set; }

    /// <summary>How far beside the tapped chest the detail bubble stands.</summary>
    public float DetailXOffset { get; set; } = 120f;

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("TrophyLeagueDropModal");
        var view = root.AddComponent<TrophyLeagueDropModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(Width, Height));
        var face = Box("Face", panel, 8f, 8f, Width - 16f, Height - 16f);
        DialogLook.Fill(face, Backdrop);
        Label(Box("TitleText", face, 0f, 10f, Width - 16f, 40f), 24f, Color.White, TextAnchor.MiddleCenter, "TROPHY_LEAGUE_DROP_TITLE");
        view.TreasureBoxLayer = Row(face, "TreasureBoxLayer", 70f);
        view.NFTBoxLayer = Row(face, "NFTBoxLayer", 250f);
        view.CloseButton = Button("CloseButton", face, "COMMON_BUTTON_CLOSE", DialogLook.Negative, (Width - 16f - 200f) / 2f, Height - 16f - 66f, 200f, 52f, 20f);
        return root;
    }

    private static Transform Row(SceneObject face, string name, float y)
    {
        var row = Box(name, face, 8f, y, Width - 32f, DropIconLook.Size + 40f);
        DialogLook.Fill(row, Strip);
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.Spacing = 6f;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        return row.Transform;
    }
}
