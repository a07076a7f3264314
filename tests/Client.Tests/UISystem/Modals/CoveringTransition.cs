using Quorin.Engine;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UISystem.Modals;

/// <summary>A transition screen that just stays on its layer, as one does while it covers a scene change.</summary>
public sealed class CoveringTransition : AbstractVlResourcePrefabController<CoveringTransition.View>
{
    public const string TemplateName = "Tests/CoveringTransition";

    public sealed class View : Behaviour;

    public override string Name => TemplateName;

    [Template(TemplateName)]
    private static SceneObject Build() => new SceneObject(TemplateName, rect: true).AddComponent<View>().SceneObject;

    protected override void Initialize()
    {
    }
}
