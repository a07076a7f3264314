/*
 * Builds one class row of the trophy list in code and keeps references to the widgets that
 * UnitClassTrophyClassComponentController fills. Build places each widget at a fixed offset in a
 * 456 by 56 strip and stores it in a property of the view. The pictures begin disabled and are
 * switched on by the controller once their sprites have loaded.
 */
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Quorin.UI;

/// <summary>One class of the unit-class trophies: the rank frame behind, the class icon and name, the rank icon and the count.</summary>
public sealed class UnitClassTrophyClassComponent : Behaviour
{
    public const string TemplateName = "UI/XD/UnitClassTrophyClassComponent";
    public const float Width = 456f;
    public const float Height = 56f;

    public vlText? _txtClassName { get; set; }
    public vlImage? _imgClassUnit { get; set; }
    public vlImage? _imgClassTrophyRank { get; set; }
    public vlImage? _imgRankFrame { get; set; }
    public UnitClassTrophy? _unitClassTrophy { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = Box("UnitClassTrophyClassComponent", null, 0f, 0f, Width, Height);
        DialogLook.Fill(root, Strip);
        root.AddComponent<LayoutElement>().PreferredHeight = Height;
        var view = root.AddComponent<UnitClassTrophyClassComponent>();
        // The frame is created before the other children, so it is drawn behind the icons and
        // texts.
        view._imgRankFrame = Picture(UILayout.Stretched("RankFrame", root));
        view._imgClassUnit = Picture(Box("ClassUnit", root, 10f, 8f, 40f, 40f));
        view._txtClassName = Label(Box("ClassNameText", root, 60f, 0f, 200f, Height), 18f, Color.White, TextAnchor.MiddleLeft);
        view._imgClassTrophyRank = Picture(Box("ClassTrophyRank", root, 270f, 8f, 40f, 40f));
        var number = Box("UnitClassTrophy", root, 316f, 0f, 128f, Height);
        view._unitClassTrophy = number.AddComponent<UnitClassTrophy>();
        view._unitClassTrophy._trophyText = Label(UILayout.Stretched("TrophyText", number), 20f, RankingLook.Trophy, TextAnchor.MiddleRight);
        return root;
    }

    private static vlImage Picture(SceneObject place)
    {
        var image = place.AddComponent<Image>();
        image.RaycastTarget = false;
        // An enabled image without a sprite would show as a plain rectangle, so it stays off until
        // the controller has a picture for it.
        image.Enabled = false;
        return place.AddComponent<vlImage>();
    }
}
