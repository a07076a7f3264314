using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;

namespace Quorin.EndToEnd.Tests.BattleHud;

/// <summary>The battle HUD's hand as the player first sees it in a turn: dealt, and at rest.</summary>
internal static class HandDeal
{
    /// <summary>The turn's choice is open and its hand holds cards.</summary>
    public static bool Dealt() => BattleManager.Instance?.BattleUI is { IsOperable: true } hud && ((BattleHand)hud.BattleHand).SkillCards.Count > 0;

    /// <summary>Runs <paramref name="frame"/> until the dealt cards and the footer they slide in with have stood still for a fifth of a second.</summary>
    public static void AwaitRest(Action frame) =>
        Assert.True(Waits.Steady(frame, Places, TimeSpan.FromSeconds(0.2)), "The dealt hand did not come to rest.");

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
        ? string.Join(' ', cards.CardDic.Values.Where(c => c.SceneObject.ActiveInHierarchy).Select(c => UIGeometry.ScreenRect(c.SceneObject.RectTransform!)))
            + (hud._footer?.SceneObject.RectTransform is { } footer ? " " + UIGeometry.ScreenRect(footer) : "")
        : "";
}
