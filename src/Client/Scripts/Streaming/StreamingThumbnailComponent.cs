/*
 * Builds one cell of the thumbnail grid: a framed button, a picture over it and a check badge in
 * the top right corner. Its size comes from the constants in StreamingThumbnailModal that also set
 * the grid's cell size. StreamingThumbnailComponentController supplies the picture, the tap
 * handler and the state of the badge.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>One thumbnail of the picker: the picture, the check mark and the cell's button.</summary>
public sealed class StreamingThumbnailComponent : Behaviour
{
    public const string TemplateName = "UI/Modals/StreamingThumbnailComponent";

    public SceneObject? SelectMarkObj { get; set; }

    public Image? ThumbnailImage { get; set; }

    public vlButton? CellButton { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Place("StreamingThumbnailComponent", null, Vector2.Zero, Vector2.Zero, Vector2.Zero,
            new Vector2(StreamingThumbnailModal.CellWidth, StreamingThumbnailModal.CellHeight));
        var view = root.AddComponent<StreamingThumbnailComponent>();
        DialogLook.Fill(root, DialogLook.Frame);
        view.CellButton = root.AddComponent<vlButton>();
        view.ThumbnailImage = UILayout.Place("ThumbnailImage", root, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-8f, -8f)).AddComponent<Image>();
        // The picture ignores the pointer so that a tap on it reaches CellButton on the root.
        view.ThumbnailImage.RaycastTarget = false;
        var corner = new Vector2(1f, 1f);
        view.SelectMarkObj = UILayout.Place("SelectMarkObj", root, corner, corner, new Vector2(-18f, -18f), new Vector2(28f, 28f));
        DialogLook.Fill(view.SelectMarkObj, StreamLook.Live).RaycastTarget = false;
        // The global prefix is needed because inside this namespace a plain Quorin means
        // Velloran.Quorin.
        DialogLook.Text(UILayout.Stretched("Check", view.SelectMarkObj), 20f, global::Quorin.Engine.Rendering.TextAnchor.MiddleCenter, Color.White).Label.Text = "✓";
        return root;
    }
}
