using System.Globalization;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;

namespace Quorin.UI;

/// <summary>A skill card's icon with its level, name and description.</summary>
public sealed class UISkillCardView : Behaviour
{
    public SkillCardIconViewComponent? Icon { get; set; }

    public vlText? LevelText { get; set; }

    public vlText? CardName { get; set; }

    public vlText? CardDescription { get; set; }

    /// <summary>Whether the icon shows the card's level over its level shadow.</summary>
    public bool DispCardLevelShadow { get; set; }

    public void SetCard(SkillCardMaster master, int level) => SetCard(new SkillCardModel(master, level), level);

    public void SetCard(SkillCardModel model, int level)
    {
        ArgumentNullException.ThrowIfNull(model);
        SkillCardIconViewController.UpdateView(Icon, model, DispCardLevelShadow);
        LevelText?.SetText(level.ToString(CultureInfo.InvariantCulture));
        CardName?.SetText(model.Name);
        CardDescription?.SetText(model.Description);
    }
}
