using System.Globalization;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin.UISystem;

public static partial class UIUtil
{
    /// <summary>Dresses the view's card icon for the card and shows its level in two digits where the icon shows a level shadow.</summary>
    public static void ApplyView(SkillCardIconViewComponent view, SkillCardMaster? master, int level, bool isBlueGlow, bool isSealed)
    {
        ArgumentNullException.ThrowIfNull(view);
        var icon = view.SkillIcon;
        if (icon != null) icon.Setting?.Apply(icon, master, isBlueGlow, isSealed);
        if (icon == null || !icon.DispLevelShadow)
        {
            view.LevelView.Base.SetActive(false);
            return;
        }
        view.LevelView.Base.SetActive(true);
        view.LevelView.LvNumberText?.SetText(level.ToString("D2", CultureInfo.InvariantCulture));
    }
}
