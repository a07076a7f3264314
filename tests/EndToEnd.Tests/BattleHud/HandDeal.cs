using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;

namespace Quorin.EndToEnd.Tests.BattleHud;

/// <summary>The battle HUD's hand as the player first sees it in a turn: dealt, and at rest.</summary>
internal static class HandDeal
{
    /// <summary>The footer's state once it has slid out, below the screen, as it stands until the next deal.</summary>
    private const string HiddenFooter = "HideFooter";

    /// <summary>The turn's choice is open and its hand holds cards.</summary>
    public static bool Dealt() => BattleManager.Instance?.BattleUI is { IsOperable: true } hud && ((BattleHand)hud.BattleHand).SkillCards.Count > 0;

    /// <summary>
    /// Runs <paramref name="frame"/> until the footer the dealt cards slide in with has left the states where it stands
    /// below the screen, and the cards and footer have then stood still for a fifth of a second: a dealt hand stands below
    /// the screen for a frame or two before its slide begins.
    /// </summary>
    public static void AwaitRest(Action frame) =>
        Assert.True(Waits.Steady(frame, Places, TimeSpan.FromSeconds(0.2)), "The dealt hand did not come to rest: " + Places());

    /// <summary>
    /// Runs <paramref name="frame"/> until the HUD's interval between two taps (a tenth of a second of the engine's
    /// clock) has surely run out since the last one.
    /// </summary>
    public static void AwaitTapInterval(Action frame)
    {
        var until = Time.ScaledTimeAsDouble + 0.2;
        Assert.True(Waits.Until(frame, () => Time.ScaledTimeAsDouble >= until), "The engine's clock stood still.");
    }

    private static string Places() => BattleManager.Instance?.BattleUI is { _hand._skillCards: { } cards } hud
        ? hud._footer?._footerAnimator?.GetCurrentClip(0)?.Name is BattleUiFooter.InitFooter or HiddenFooter ? "footer below at frame " + Time.FrameCount : string.Join(' ', cards.CardDic.Values.Where(c => c.SceneObject.ActiveInHierarchy).Select(c => UIGeometry.ScreenRect(c.SceneObject.RectTransform!)))
            + (hud._footer?.SceneObject.RectTransform is { } footer ? " " + UIGeometry.ScreenRect(footer) : "")
        : "";
}
