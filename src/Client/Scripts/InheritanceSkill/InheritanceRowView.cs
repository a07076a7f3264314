using Quorin.Engine;
using Quorin.Engine.Rendering;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>What the rows of the inheritance chain share: the material side ("BurnQuorinView"), the base side ("InheritanceQuorinView") and the arrow between them.</summary>
public abstract class InheritanceRowView : Behaviour
{
    public SceneObject? FadeArrow { get; private set; }

    public InheritanceSideView BurnQuorinView { get; private set; } = new();

    public InheritanceSideView InheritanceQuorinView { get; private set; } = new();

    /// <summary>The mark of a passive whose level goes up by one.</summary>
    public SceneObject? LevelAdd { get; private set; }

    /// <summary>Draws units that are on sale.</summary>
    public Material? DisplayUnitMaterial { get; set; } = UiArt.GreyScale;

    protected override void Awake()
    {
        FadeArrow = Transform.Find("FadeArrow")?.SceneObject;
        LevelAdd = Transform.Find("InheritanceQuorinView/PassiveSkillView/LevelAdd")?.SceneObject;
        BurnQuorinView = InheritanceSideView.Find(Transform, "BurnQuorinView");
        InheritanceQuorinView = InheritanceSideView.Find(Transform, "InheritanceQuorinView");
    }
}
