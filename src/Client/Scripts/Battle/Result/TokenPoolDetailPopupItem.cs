/*
 * Builds one pool row in code: a tile with the title and the amount in its upper half and the
 * breakdown in its lower half. The item controller fills in the texts and recolours the amount and
 * the breakdown for a bonus pool.
 */
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>One row of the token pool detail popup: the pool's title, the tokens it paid and how they came about.</summary>
public sealed class TokenPoolDetailPopupItem : Behaviour
{
    public const string TemplateName = "UI/BattleResult/TokenPoolDetailPopupItem";

    public vlText? TextPoolTitle { get; set; }
    public vlText? TextValue { get; set; }
    public vlText? TextDetail { get; set; }
    public Color ColorBonusPool { get; set; } = ResultLook.Bonus;

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        // The 314 matches the popup's width less its side padding; change them together.
        var row = UILayout.Place("TokenPoolDetailPopupItem", null, default, default, default, new System.Numerics.Vector2(314f, 56f));
        // Gives the list's layout group and fitter a height to work with for the row.
        row.AddComponent<LayoutElement>().PreferredHeight = 56f;
        ResultLook.Fill(row, ResultLook.Tile);
        var view = row.AddComponent<TokenPoolDetailPopupItem>();
        view.TextPoolTitle = Text(row, "TextPoolTitle", 0f, 0.5f, 1f, 18f, TextAnchor.MiddleLeft);
        view.TextValue = Text(row, "TextValue", 0.55f, 0.5f, 1f, 22f, TextAnchor.MiddleRight);
        view.TextDetail = Text(row, "TextDetail", 0f, 0f, 0.5f, 16f, TextAnchor.MiddleRight);
        // The default colour, which stays for base-pool rows.
        view.TextValue.Label.Color = ResultLook.Gold;
        return row;
    }

    // A label across the row from the horizontal fraction, between two vertical fractions.
    private static vlText Text(SceneObject row, string name, float left, float bottom, float top, float size, TextAnchor alignment)
    {
        var place = UILayout.Place(name, row, new System.Numerics.Vector2(left, bottom), new System.Numerics.Vector2(1f, top), default, new System.Numerics.Vector2(-16f, 0f));
        var text = DialogLook.Text(place, size, alignment, Color.White);
        // Keeps the labels from taking touches.
        text.Label.RaycastTarget = false;
        return text;
    }
}
