/*
 * Builds the template of a received prize's row and exposes its prize widgets, which
 * PresentBoxGetItemComponentController fills whenever the row is bound to a prize.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>One received prize's row: its picture, name and count.</summary>
public sealed class PresentBoxGetItemComponent : Behaviour
{
    public const string TemplateName = "UI/Common/PresentBoxGetItemComponent";

    /// <summary>
    /// PresentBoxGetModal passes the same value as its list's cell size, so row and cell stay
    /// equal.
    /// </summary>
    public static readonly Vector2 Size = new(460f, 112f);

    public PresentPrizeWidgets Prize { get; private set; } = new();

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var centre = new Vector2(0.5f, 0.5f);
        var root = UILayout.Place("PresentBoxGetItemComponent", null, centre, centre, Vector2.Zero, Size);
        DialogLook.Fill(root, DialogLook.Field).RaycastTarget = false;
        var view = root.AddComponent<PresentBoxGetItemComponent>();
        view.Prize = PresentPrizeWidgets.Build(root, 8f, 8f, Size.X - PresentPrizeWidgets.IconSize - 36f);
        return root;
    }
}
