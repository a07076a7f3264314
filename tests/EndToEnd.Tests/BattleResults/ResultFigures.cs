using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;

namespace Quorin.EndToEnd.Tests.BattleResults;

/// <summary>What a shown result screen must keep inside the window.</summary>
internal static class ResultFigures
{
    /// <summary>Every figure standing on the result's stage and every shown logo lie inside the window from side to side.</summary>
    public static void AssertInsideTheWindow(ResultModal view)
    {
        var figures = new[] { view.MyPlayerStatusView, view.EnemyPlayerStatusView, view.DrawPlayerStatusView }
            .Where(status => status != null && status.SceneObject.ActiveInHierarchy)
            .SelectMany(status => status!.QuorinPositionList)
            .Where(place => place.SceneObject.ActiveInHierarchy && place.ChildCount > 0)
            .Select(place => (Name: "figure " + place.SceneObject.Name, Rect: UIGeometry.ScreenRect(place)));
        var logos = new[] { view.WinLogo, view.LoseLogo }.Where(logo => logo != null && logo.SceneObject.ActiveInHierarchy)
            .Select(logo => (Name: "logo " + logo!.SceneObject.Name, Rect: UIGeometry.ScreenRect(logo)));
        var shown = figures.Concat(logos).ToList();
        Assert.Contains(shown, part => part.Name.StartsWith("figure", StringComparison.Ordinal));
        var cut = shown.Where(part => part.Rect.X < 0f || part.Rect.XMax > Screen.Width).Select(part => $"{part.Name} at {part.Rect.X:0}..{part.Rect.XMax:0}").ToList();
        Assert.True(cut.Count == 0, $"Cut at the window's edge (0..{Screen.Width}): " + string.Join(", ", cut));
    }
}
