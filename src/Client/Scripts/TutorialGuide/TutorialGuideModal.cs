using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// Opens a tutorial guide: a one-time guide opens only while the server has not recorded it as
/// read, and opening it records it without waiting for the answer.
/// </summary>
public static class TutorialGuideModal
{
    /// <summary>The guide a screen offers, set in its template.</summary>
    public sealed class Param
    {
        public TutorialRequest.GuideBit GuideId { get; init; }

        public bool OneTime { get; init; }
    }

    /// <summary>A guide may open while the loading overlay is not shown.</summary>
    public static bool CanOpen => !UIUtil.IsVisibleLoadingOverlay();

    /// <summary>False, opening nothing and running nothing, for a one-time guide already read; otherwise opens it and runs <paramref name="onComplete"/> when it closes.</summary>
    public static bool Open(Param? param, Action? onComplete)
    {
        if (param is null) return false;
        var tutorial = TutorialManager.Ins;
        if (param.OneTime && tutorial.MainState.IsOpendGuide(param.GuideId)) return false;
        if (param.OneTime) tutorial.SaveTutorialGuideOpend(param.GuideId, null);
        Open(param.GuideId, onComplete);
        return true;
    }

    /// <summary>Opens the guide's pages; <paramref name="onComplete"/> runs when they close.</summary>
    public static void Open(TutorialRequest.GuideBit guide, Action? onComplete)
    {
        VlDataManager.SetData(TutorialModalController.Key.Init, new TutorialModalController.Parameter { GuideId = guide });
        VlSceneManager.OpenModal(new TutorialModalController(), _ => onComplete?.Invoke());
    }
}
