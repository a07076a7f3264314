using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// A tutorial guide offered on a tap. The guide pages are still to come: the guide shows as a
/// notice of its text, and a one-time guide the player has already seen opens nothing.
/// </summary>
public static class TutorialGuideModal
{
    public sealed class Param
    {
        public TutorialRequest.GuideBit GuideId { get; init; }

        public bool IsOnce { get; init; }
    }

    /// <summary>False, showing nothing, for a one-time guide already seen; otherwise opens it and runs <paramref name="onComplete"/> when it closes.</summary>
    public static bool Open(Param? param, Action? onComplete)
    {
        if (param is null || (param.IsOnce && TutorialManager.Ins.MainState.IsOpendGuide(param.GuideId))) return false;
        UIUtil.ShowMessage(vlText.GetTextByKey("TUTORIAL_GUIDE_TITLE"), vlText.GetTextByKey("TUTORIAL_GUIDE_" + param.GuideId.ToString().ToUpperInvariant()), onComplete);
        return true;
    }
}
