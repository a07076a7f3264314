using Quorin.Engine;

namespace Velloran.Quorin.UISystem;

/// <summary>The message dialog's view for the dialog without the modal base: no blocker below it, no clips or sounds.</summary>
public sealed class MessageModalNoOverlay : MessageModal
{
    public new const string TemplateName = "MessageNoOverlay";

    public static new void RegisterTemplate()
    {
        if (!Resources.Contains(TemplateName)) Resources.RegisterTemplate(TemplateName, () => Build<MessageModalNoOverlay>(TemplateName, PanelSize).Root);
    }
}
