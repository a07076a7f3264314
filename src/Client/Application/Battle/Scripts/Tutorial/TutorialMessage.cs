using System.Numerics;
using Quorin.Engine;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The tutorial's message box: its text, and a size that follows the text's width and its lines ("&lt;br&gt;" breaks).</summary>
public sealed class TutorialMessage : Behaviour
{
    public const string LineBreak = "<br>";

    public vlText? _message { get; set; }

    public void SetMessage(string message)
    {
        var lines = message.Split(LineBreak).Length;
        _message?.SetText(message);
        if (SceneObject.RectTransform is not { } box) return;
        var width = (_message?.Label.PreferredWidth ?? 0f) + 100f;
        box.SizeDelta = new Vector2(width, 50f * lines + 100f);
    }
}
