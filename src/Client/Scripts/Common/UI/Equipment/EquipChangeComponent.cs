/*
 * Builds the view of an equipment change: a 360 by 150 strip with two anchor points and an arrow
 * label between them. It draws no icons of its own; EquipChangeComponentController creates them
 * under the two points.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>The before and after icons of an equipment change, an arrow between them.</summary>
public sealed class EquipChangeComponent : Behaviour
{
    public const string TemplateName = "UI/Common/EquipChangeComponent";

    public Transform? BeforeEquipIconPos { get; set; }

    public Transform? AfterEquipIconPos { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = new SceneObject("EquipChangeComponent", rect: true);
        root.RectTransform!.SizeDelta = new Vector2(360f, 150f);
        var view = root.AddComponent<EquipChangeComponent>();
        DialogLook.Fill(Box("Base", root, 0f, 0f, 360f, 150f), Strip).RaycastTarget = false;
        // The points at 80 and 280 average 180, the middle of the arrow's box (150 + 60 / 2) and
        // half the root's width.
        view.BeforeEquipIconPos = Point("BeforeEquipIconPos", root, 80f, 75f).Transform;
        view.AfterEquipIconPos = Point("AfterEquipIconPos", root, 280f, 75f).Transform;
        Label(Box("Arrow", root, 150f, 50f, 60f, 50f), 36f, Selection).Label.Text = "→";
        return root;
    }
}
