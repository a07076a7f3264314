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
        var face = RankingLook.Face(root, Width, Height, "TROPHY_LEAGUE_DROP_TITLE");
        view.TreasureBoxLayer = Row(face, "TreasureBoxLayer", 70f);
        view.NFTBoxLayer = Row(face, "NFTBoxLayer", 250f);
        view.CloseButton = RankingLook.CloseButton(face, Width, Height);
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
