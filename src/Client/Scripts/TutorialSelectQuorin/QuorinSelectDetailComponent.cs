/*
 * Builds one carousel page and holds the table that maps a class to its text keys. Build places
 * the figure's spot and three texts under a stretched root, so the page takes its size from the
 * slot it is put in. QuorinSelectDetailComponentController later looks up the unit's class in
 * DetailKeys and writes the texts.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin;

/// <summary>A candidate's page: its figure, its class name, the class's tag line and description.</summary>
public sealed class QuorinSelectDetailComponent : Behaviour
{
    public const string TemplateName = "UI/XD/QuorinSelectDetailComponent";

    /// <summary>The tag and description keys of a class.</summary>
    public sealed record ClassDetailKey(UnitClass Class, string TagTextKey, string DescriptionTextKey);

    /// <summary>
    /// Parent of the loaded figure; without it the controller loads none.
    /// </summary>
    public SceneObject? QuorinSpinePlace { get; set; }

    public vlText? ClassText { get; set; }

    public vlText? TagText { get; set; }

    public vlText? DescriptionText { get; set; }

    public ClassDetailKey[] DetailKeys { get; set; } = [];

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("QuorinSelectDetailComponent", null);
        var view = root.AddComponent<QuorinSelectDetailComponent>();
        var top = new Vector2(0.5f, 1f);
        view.QuorinSpinePlace = UILayout.Place("QuorinSpinePlace", root, top, top, new Vector2(0f, -200f), new Vector2(240f, 300f));
        view.ClassText = DialogLook.Text(UILayout.Place("ClassText", root, top, top, new Vector2(0f, -380f), new Vector2(400f, 44f)), 30f, TextAnchor.MiddleCenter, DialogLook.Ink);
        view.TagText = DialogLook.Text(UILayout.Place("TagText", root, top, top, new Vector2(0f, -425f), new Vector2(400f, 34f)), 20f, TextAnchor.MiddleCenter, DialogLook.Positive);
        view.DescriptionText = DialogLook.Text(UILayout.Place("DescriptionText", root, top, top, new Vector2(0f, -480f), new Vector2(420f, 70f)), 18f, TextAnchor.MiddleCenter, DialogLook.Ink);
        // Number c is both the class value and the key suffix, so 3 pairs (UnitClass)3 with
        // CLASS_DETAIL_TAG_3 and CLASS_DETAIL_TEXT_3; a class outside 1 to 6 gets no entry.
        view.DetailKeys = [.. Enumerable.Range(1, 6).Select(c => new ClassDetailKey((UnitClass)c, $"CLASS_DETAIL_TAG_{c}", $"CLASS_DETAIL_TEXT_{c}"))];
        return root;
    }
}
