using Quorin.Engine;
using Quorin.Engine.UI.Immediate;

namespace Velloran.Quorin;

/// <summary>The buttons and read-outs of a developer harness, drawn with the immediate-mode GUI over the lower part of the screen.</summary>
public sealed class DeveloperPanel : GuiBehaviour
{
    private const float ButtonHeight = 56f;

    public string Title { get; set; } = "";

    public List<(string Label, Action Press)> Buttons { get; } = [];

    /// <summary>The lines read out above the buttons, read each frame.</summary>
    public Func<IEnumerable<string>> Lines { get; set; } = static () => [];

    protected override void OnGUI(ImmediateGui gui)
    {
        var width = ImmediateGui.ScreenWidth;
        var height = ImmediateGui.ScreenHeight;
        var area = new Rect(width * 0.05f, height * 0.62f, width * 0.9f, height * 0.36f);
        var fontSize = gui.LabelFontSize;
        gui.Box(area, new Color(0f, 0f, 0f, 0.75f));
        gui.BeginArea(area);
        gui.LabelFontSize = 22f;
        gui.Label(Title);
        gui.LabelFontSize = 18f;
        foreach (var line in Lines()) gui.Label(line);
        gui.Space(8f);
        foreach (var (label, press) in Buttons)
        {
            if (gui.Button(label, ButtonHeight)) press();
            gui.Space(6f);
        }
        gui.EndArea();
        gui.LabelFontSize = fontSize;
    }
}
