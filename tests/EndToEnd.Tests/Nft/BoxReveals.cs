using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.Waits;

namespace Quorin.EndToEnd.Tests.Nft;

/// <summary>
/// A box opening's cards as a player opens them: Open all, the surprise's touch when the tap played one, Open all
/// again only then, and Next on each valuable card's reveal. A tap on Open all that starts neither the surprise
/// nor the cards fails at once.
/// </summary>
internal static class BoxReveals
{
    /// <summary>Opens every card of the grid shown and goes past each reveal (after <paramref name="atReveal"/> has seen it); gives the number of reveals.</summary>
    public static int OpenAll(ScriptedWindow window, EngineHost host, string folder, NftBoxOpenAnimModalController opening, Action<NftBoxOpenRewardModalController>? atReveal = null)
    {
        var grid = opening.RewardGrid!;
        var reveals = 0;
        var taps = 0;
        var shown = false;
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
                SurpriseShows(window, host, folder, surprise, grid);
                shown = true;
                Press(window, host, surprise.NextButton.SceneObject);
            }
            else if (grid.OpenAllButton!.SceneObject.ActiveInHierarchy && !opening.IsCardAnimPlaying && (!opening.IsSurpriseAnimStarted || opening.IsSurpriseAnimCompleted))
            {
                // The first tap goes to the surprise when there is one; the cards open at the tap after it has played.
                var surprised = opening.IsSurpriseAnimStarted;
                Press(window, host, grid.OpenAllButton.SceneObject);
                taps++;
                if (opening.IsCardAnimPlaying || (!surprised && opening.IsSurpriseAnimStarted)) return;
                WindowShots.Take(window, host, folder, "box-reveals-ignored-tap");
                Assert.Fail($"Tap {taps} on Open all did nothing: no surprise began and no card turned" + (surprised ? " after the surprise had played." : "."));
            }
        }, () => grid.NextButton!.SceneObject.ActiveInHierarchy);
        if (!opened) WindowShots.Take(window, host, folder, "box-reveals-stuck");
        Assert.True(opened, "The cards did not all open: " + reveals + " revealed, the latest modal " + VlSceneManager.GetLatestController(VlSceneLayer.Modal, false) + ". " + Log());
        Assert.True(shown || !opening.IsSurpriseAnimStarted, "The surprise played without staying to be seen: it never waited for a touch.");
        Assert.True(grid.Cards.All(c => c!.IsOpend && c.IsDetailOpend));
        Assert.True(Run(host, () => VlSceneManager.GetLatestController(VlSceneLayer.Modal, false) is NftBoxOpenAnimModalController && Screens.Settled()), "The last reveal did not close.");
        return reveals;
    }

    /// <summary>The surprise waiting for its touch is drawn over the cards: its prompt in white on the gold it lays over the grid's dark ground.</summary>
    private static void SurpriseShows(ScriptedWindow window, EngineHost host, string folder, NftBoxSurprise surprise, NftBoxReward grid)
    {
        var ground = grid.Background!.GetComponent<Image>()!.Color;
        var prompt = UIGeometry.ScreenRect(surprise.TouchScreenText!.RectTransform!);
        var shot = WindowShots.Take(window, host, folder, "box-surprise");
        Assert.True(PixelChecks.Share(shot, prompt, Color.White, 60) > 0.03, "The surprise's prompt is not drawn.");
        Assert.True(PixelChecks.Share(shot, prompt, ground, 24) < 0.2, "The surprise does not lie over the grid.");
    }
}
