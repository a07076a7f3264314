/*
 * Drives the collaboration gacha's ten-draw from the shop to the end of its opening, in one
 * scenario whose steps must keep their order. Shop, Opening and Modal look the current screens up
 * at each call and give null while there are none, so the waits can poll them as frames run. Once
 * the opening is up, the test keeps its controller in a local and follows the ten rewards through
 * it: nine go to the grid's cards, the last to the featured chance mode, and all ten meet again in
 * the EX layout.
 */
using Quorin.EndToEnd.Tests.Shop;
using Quorin.Engine;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.Waits;
using static Velloran.Quorin.ShopViewController;

namespace Quorin.EndToEnd.Tests.Nft;

/// <summary>
/// The collaboration gacha's ten-draw as a player opens it against the development server: the shop's collaboration
/// banner, the confirmation, the collaboration box, nine cards revealed at once with each valuable one shown, the
/// chance mode featuring the tenth reward (skipped by its own button), the second chance mode, and the EX layout
/// of all ten rewards, whose Next ends the opening.
/// </summary>
public sealed class CollaborationOpeningWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-collaboration-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Null while the main UI is any other screen, which lets the first wait cover the change from
    /// home to the shop.
    /// </summary>
    private static ShopViewController? Shop => VlSceneManager.CurrentMainUI as ShopViewController;

    private static NftBoxOpenAnimModalController? Opening() => Modal<NftBoxOpenAnimModalController>();

    private static T? Modal<T>() where T : class, IVlPrefabController => VlSceneManager.GetController<T>(VlSceneLayer.Modal, false);

    /// <summary>
    /// Gives the name of the skin the spine wears now, or null when its skeleton has none set.
    /// </summary>
    private static string? Skin(SpineUiController spine) => spine.SkeletonGraphic!.SkeletonAnimation!.Skeleton!.Skin?.Name;

    /// <summary>
    /// Settles the screen before taking the picture, so it suits still moments only; the punch
    /// further down takes its shot directly.
    /// </summary>
    private void Shot(ScriptedWindow window, Quorin.Engine.Hosting.EngineHost host, string name)
    {
        Screens.SettleForShot(host);
        WindowShots.Take(window, host, _folder, name);
    }

    [EngineFact]
    public Task TheTenDrawPlaysTheCollaborationSequenceToItsExLayout() => AtHome(_folder, (int?)null, (window, host) =>
    {
        var hands = new WindowHands(window, host);
        var footer = EngineObject.FindObjectOfType<HomeFooterComponent>()!;
        hands.Press(footer.FooterButtonList[HomeFooterComponentController.TabType.Shop].Button!.SceneObject);
        Assert.True(Run(host, () => Shop is { Tabs.Count: > 0 } && !SceneUtil.IsMoveScene), "The shop did not open. " + Log());
        var view = Shop!.PrefabScript!;
        var content = view.ShopScrollView!.Content!;
        // A list that is not tweening may simply not have started to move, so the wait also asks
        // that the first tab's section overlaps the viewport.
        Assert.True(Run(host, () => !Tweens.IsTweening(content) && Shop.Section(Shop.FirstTab)!.RectTransform is { } landed
            && UIGeometry.ScreenRect(landed).Overlaps(UIGeometry.ScreenRect(view.ShopScrollView.Viewport!))), "The list did not land on its first tab.");
        ShopStrip.ShowToggle(window, host, view, Tab.CollaboGacha);
        hands.Press(view.TabToggles[Tab.CollaboGacha].Toggle.SceneObject);
        // The collaboration section, the strip's last gacha, is shorter than the list's view: the list ends with it in view.
        Assert.True(Run(host, () => !Tweens.IsTweening(content) && Shop.Section(Tab.CollaboGacha)!.RectTransform is { } section
            && UIGeometry.ScreenRect(view.ShopScrollView.Viewport!).Overlaps(UIGeometry.ScreenRect(section))), "The list did not move to the collaboration gacha.");
        var gacha = (ShopCollaboGachaComponentController)Shop.Section(Tab.CollaboGacha)!;
        var banner = gacha.PrefabList[0];
        Assert.True(Run(host, () => banner.CostSwitch?.PrefabScript?.GachaMultipleButton is { ActiveInHierarchy: true } && Screens.Settled()), "The banner offers no ten-draw. " + Log());
        var costSwitch = banner.CostSwitch!;
        // The switch's current number is the index of the button to press, so the press goes to
        // the cost now selected.
        hands.Press(costSwitch.PrefabScript!.OpenGachaMultipleButtonList[costSwitch.SwitchNum].Button!.SceneObject);
        Assert.True(Run(host, () => Modal<ShopTreasureConfirmModalController>()?.PrefabScript is not null && Screens.Settled()), "No confirmation. " + Log());
        var confirm = Modal<ShopTreasureConfirmModalController>()!;
        // The confirmation comes in two forms: with a cost switch, the button at the switch's
        // number is pressed; without one, the dialog's single open button is.
        hands.Press(confirm.Switch?.PrefabScript is { } both ? both.OpenButtonList[confirm.Switch.SwitchNum].Button!.SceneObject : confirm.PrefabScript!.OpenButton!.SceneObject);

        Assert.True(Run(host, () => Opening()?.BoxStage?.NextButton is { } next && next.SceneObject.ActiveInHierarchy), "The collaboration box did not arrive. " + Log());
        var opening = Opening()!;
        // IsType accepts the exact type only, so a different box stage fails here, even one
        // derived from this class.
        var box = Assert.IsType<NftBoxOpen_Taleron>(opening.BoxStage);
        Assert.Equal(10, opening.RewardList.Count);
        // A missing or hidden spine maps to null, so the comparison fails when a player is not
        // shown as well as when one wears another skin. It also fixes the number of spines at two.
        Assert.Equal(["reverse", "reverse"], box.PlayerSpines.Select(spine => spine is { SceneObject.ActiveInHierarchy: true } ? Skin(spine) : null));
        Shot(window, host, "collaboration-box");
        hands.Press(opening.BoxStage!.NextButton!.SceneObject);
        Assert.True(Run(host, () => opening.RewardGrid is { } shown && shown.SceneObject.ActiveInHierarchy && Screens.Settled()), "The cards did not show. " + Log());
        var grid = Assert.IsType<NftBoxReward_Taleron>(opening.RewardGrid);
        // Ten rewards but nine cards: the tenth is held back for the featured chance mode, which
        // is checked against the last reward below.
        Assert.Equal(9, grid.Cards.Count);
        Assert.Equal(9, grid.TenConsecutiveCards.Count(card => card.SceneObject.ActiveSelf));
        var mascot = grid.CollaboUnit!.SpineController!;
        Assert.True(mascot.SceneObject.ActiveInHierarchy && Skin(mascot) == "reverse", "The collaboration unit does not stand in the player's skin.");
        Assert.All(grid.Cards, card => Assert.NotNull(card!.BackImage!.Sprite));
        Shot(window, host, "collaboration-cards");
        hands.Press(grid.OpenAllButton!.SceneObject);
        // The unit throws its flurry as all the cards turn: caught at its last punch.
        Assert.True(Run(host, () => mascot.SkeletonGraphic!.SkeletonAnimation!.AnimationState!.GetCurrent(0) is { Animation.Name: NftBoxReward_Taleron.AllCardsAnimation, TrackTime: >= 0.7f }),
            "The collaboration unit did not punch. " + Log());
        // Taken without settling first, because the pose lasts only a moment and further frames
        // would carry the animation past it.
        WindowShots.Take(window, host, _folder, "collaboration-punch");

        // The chance mode's object is already there while the cards turn; the loop below waits for
        // it to become active.
        var featured = Assert.IsType<NftBoxChanceMode_Taleron>(opening.ChanceMode);
        Assert.True(Until(() =>
        {
            host.RunFrame();
            // Next is pressed only on a reveal that has finished loading and on a settled screen.
            // Frames that meet neither just run on.
            if (opening.OpenedReveal is NftBoxOpenRewardModalController { IsLoadingCompleted: true, PrefabScript.NextButton: { } next } reveal && Screens.Settled())
            {
                Press(window, host, next.SceneObject);
                // Waits until this reveal is gone or replaced; otherwise the next pass could find
                // the same one still open and press its Next again.
                Run(host, () => !ReferenceEquals(opening.OpenedReveal, reveal));
            }
        }, () => featured.SceneObject.ActiveInHierarchy), "The featured chance mode did not come. " + Log());
        Assert.True(grid.Cards.All(c => c!.IsOpend && c.IsDetailOpend));
        // The opening's own skip must be hidden here, which leaves the chance mode's own button as
        // the one that skips.
        Assert.False(opening.PrefabScript!.SkipButton!.SceneObject.ActiveInHierarchy);
        // The featured card's back must show the rarity of the last reward, index 9 of the ten.
        Assert.Equal(NftBoxOpenAnimModalController.GetNftBoxRarity(opening.RewardList[^1]), featured.Card!.BackTier);
        Shot(window, host, "collaboration-featured");
        Press(window, host, featured.SkipButton!.SceneObject);
        Assert.True(featured.SkipButtonClicked, "The featured chance mode's skip did not take the press.");

        var flash = opening.PrefabScript.FlashAnimator!.Layers[0];
        // The flash is waited for along with the grid's Next: a normalized time of 1 means its
        // state has played through once, so the screenshot below does not catch it midway.
        Assert.True(Run(host, () => grid.NextButton!.SceneObject.ActiveInHierarchy && flash.CurrentStateName == NftBoxOpenAnimModal.AlphaInState && flash.NormalizedTime >= 1f && Screens.Settled()),
            "The EX layout did not come. " + Log());
        Assert.True(grid.ExElevenParent!.ActiveInHierarchy && !grid.TenParent!.ActiveInHierarchy);
        // All ten must be active with their fronts showing: the nine turned in the grid and the
        // one from the chance mode.
        Assert.Equal(10, grid.ExElevenCards.Count(card => card.SceneObject.ActiveSelf && card.FrontParent!.ActiveInHierarchy));
        Shot(window, host, "collaboration-ex");
        hands.Press(grid.NextButton!.SceneObject);
        Assert.True(Run(host, () => Opening() is null), "The opening did not end. " + Log());
        // Checked once the opening has gone, so it shows that the default music was started again
        // by the end.
        Assert.Equal(NftBoxOpenAnimModalController.DefaultBgm, SoundManager.Ins.LastPlayBgmName);
    });
}
