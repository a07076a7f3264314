using Quorin.Engine;

namespace Velloran.Quorin.UISystem;

/// <summary>The empty row below the last help row, so that the last rows can scroll up.</summary>
public sealed class HelpListItemComponentForSpacing : Behaviour
{
    public const string TemplateName = "UI/Help/HelpListItemComponentForSpacing";

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = HelpListItemLook.Row("HelpListItemComponentForSpacing", HelpListItemLook.SpacingHeight);
        root.AddComponent<HelpListItemComponentForSpacing>();
        return root;
    }
}
