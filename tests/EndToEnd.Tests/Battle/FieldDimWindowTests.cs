using System.Numerics;
using Quorin.Engine;
using static Quorin.EndToEnd.Tests.Battle.BattleWindow;

namespace Quorin.EndToEnd.Tests.Battle;

/// <summary>
/// The field's dimming in a real window: a card picked by mouse in the arena demo darkens the battle's background
/// behind the cells and units while it waits for its target, and dropping it brings the background back.
/// </summary>
public sealed class FieldDimWindowTests
{
    /// <summary>Background between the field's two sides, under the far lane's gauges and clear of every cell and HUD part.</summary>
    private static readonly Rect Background = new(262f, 700f, 16f, 12f);

    [EngineFact]
    public void APickedCardDimsTheBackgroundAndItsDropLightsItAgain()
    {
        using var battle = new BattleWindow("quorin-dim-");
        var card = Hud._hand!._skillCards!.CardDic.First(pair => pair.Value.SceneObject.ActiveInHierarchy && !pair.Value.IsGrayOut);
        var bright = Brightness(battle.Shoot("before.png"));

        battle.Click(card.Value.SceneObject.RectTransform!);
        Assert.Same(card.Key, Hand.TargetSelectionCard);
        battle.WaitSeconds(0.5);
        var dimmed = Brightness(battle.Shoot("picked.png"));
        battle.Click(card.Value.SceneObject.RectTransform!);
        Assert.Null(Hand.TargetSelectionCard);
        battle.WaitSeconds(0.5);
        var after = Brightness(battle.Shoot("dropped.png"));

        Assert.True(dimmed < bright * 0.7, $"the background stays at {dimmed:0} of {bright:0} while the card is picked");
        Assert.True(Math.Abs(after - bright) < bright * 0.05, $"the background is at {after:0} of {bright:0} after the drop");
    }

    /// <summary>The mean of the channels' sum over the background's patch.</summary>
    private static double Brightness(PngImage image) => PixelChecks.Pixels(image, Background).Average(p => p.R + p.G + p.B);
}
