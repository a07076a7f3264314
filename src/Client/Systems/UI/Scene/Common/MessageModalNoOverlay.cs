using Quorin.Engine;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The message dialog's view for the dialog without the modal base: no blocker below it, no clips or
/// sounds. Its <see cref="Volume"/> carries the dialog's screen effects, drawn with the render layer
/// they are put on.
/// </summary>
public sealed class MessageModalNoOverlay : MessageModal
{
    public new const string TemplateName = "MessageNoOverlay";

    public SceneObject? Volume { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var (root, _, view) = Build<MessageModalNoOverlay>(TemplateName, PanelSize);
        view.Volume = new SceneObject("Volume");
        view.Volume.Transform.SetParent(root.Transform, worldPositionStays: false);
        return root;
    }
}
