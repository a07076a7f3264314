using Quorin.Engine;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>A row of the inheritance confirmation: what the material gives and what the base has now, with the level-up mark of a merged passive.</summary>
public sealed class InheritanceSkillConfirmationComponent : InheritanceRowView
{
    public const string TemplateName = "UI/InheritanceSkill/InheritanceSkillConfirmationComponent";

    [Template(TemplateName)]
    private static SceneObject Build() => InheritanceRowLook.Row<InheritanceSkillConfirmationComponent>("InheritanceSkillConfirmationComponent", withSelection: false);
}
