using Quorin.Engine.Hosting;
using Velloran.Quorin;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.Waits;

namespace Quorin.EndToEnd.Tests.Nft;

/// <summary>A box opening's cards as a player opens them: Open all (again after a surprise has played), the surprise's touch, then Next on each valuable card's reveal.</summary>
internal static class BoxReveals
{
    private const int RetapFrames = 30;

    /// <summary>Opens every card of the grid shown and goes past each reveal (after <paramref name="atReveal"/> has seen it); gives the number of reveals.</summary>
    public static int OpenAll(ScriptedWindow window, EngineHost host, string folder, NftBoxOpenAnimModalController opening, Action<NftBoxOpenRewardModalController>? atReveal = null)
    {
        var grid = opening.RewardGrid!;
        var reveals = 0;
        var frame = 0;
        var opened = Until(() =>
        {
            host.RunFrame();
            if (!Screens.Settled()) return;
            if (opening.OpenedReveal is NftBoxOpenRewardModalController { IsLoadingCompleted: true, PrefabScript.NextButton: { } next } reveal)
            {
                atReveal?.Invoke(reveal);
                reveals++;
                Press(window, host, next.SceneObject);
                Run(host, () => !ReferenceEquals(opening.OpenedReveal, reveal));
            }
            else if (opening.Surprise is { NextButtonClicked: false, NextButton.SceneObject.ActiveInHierarchy: true } surprise)
            {
                Press(window, host, surprise.NextButton.SceneObject);
            }
            else if (++frame % RetapFrames == 1 && grid.OpenAllButton!.SceneObject.ActiveInHierarchy)
            {
                // A surprise takes the first tap for itself; the cards open at the tap after it.
                Press(window, host, grid.OpenAllButton.SceneObject);
            }
        }, () => grid.NextButton!.SceneObject.ActiveInHierarchy);
        if (!opened) WindowShots.Take(window, host, folder, "box-reveals-stuck");
        Assert.True(opened, "The cards did not all open: " + reveals + " revealed, the latest modal " + VlSceneManager.GetLatestController(VlSceneLayer.Modal, false) + ". " + Log());
        Assert.True(grid.Cards.All(c => c!.IsOpend && c.IsDetailOpend));
        Assert.True(Run(host, () => VlSceneManager.GetLatestController(VlSceneLayer.Modal, false) is NftBoxOpenAnimModalController && Screens.Settled()), "The last reveal did not close.");
        return reveals;
    }
}
