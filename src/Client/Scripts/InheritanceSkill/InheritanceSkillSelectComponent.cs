using Quorin.Engine;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>A row of the skill selection: the material side with its inheritable, selected and barred frames, the base side and the arrow.</summary>
public sealed class InheritanceSkillSelectComponent : InheritanceRowView
{
    public const string TemplateName = "UI/InheritanceSkill/InheritanceSkillSelectComponent";

    [Template(TemplateName)]
    private static SceneObject Build() => InheritanceRowLook.Row<InheritanceSkillSelectComponent>("InheritanceSkillSelectComponent", withSelection: true);
}
