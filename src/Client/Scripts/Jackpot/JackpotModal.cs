using Quorin.Engine;

namespace Velloran.Quorin.UISystem;

/// <summary>The jackpot modal's view: a dim backdrop with the anchors the begin and result directions are placed under.</summary>
public sealed class JackpotModal : Behaviour
{
    public const string TemplateName = "UI/Modals/JackpotModal";

    public Transform? BeginJackpotAnimRoot { get; set; }
    public Transform? ResultJackpotAnimRoot { get; set; }
    public vlButton? TapScreenButton { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var (root, _) = ResultLook.Root("JackpotModal", 0.6f);
        var view = root.AddComponent<JackpotModal>();
        view.TapScreenButton = ResultLook.TapScreen(root);
        view.BeginJackpotAnimRoot = UILayout.Stretched("BeginJackpotAnimRoot", root).Transform;
        view.ResultJackpotAnimRoot = UILayout.Stretched("ResultJackpotAnimRoot", root).Transform;
        return root;
    }
}
