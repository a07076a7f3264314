using Quorin.Engine;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>A row of the inheritance success: the updated base unit's level, special card or passive.</summary>
public sealed class InheritanceSuccessComponent : InheritanceRowView
{
    public const string TemplateName = "UI/InheritanceSkill/InheritanceSuccessComponent";

    [Template(TemplateName)]
    private static SceneObject Build() => InheritanceRowLook.BaseOnly<InheritanceSuccessComponent>("InheritanceSuccessComponent");
}
