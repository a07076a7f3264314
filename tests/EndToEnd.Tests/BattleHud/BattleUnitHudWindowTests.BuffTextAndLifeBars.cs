using Quorin.Engine;
using Quorin.Engine.UI;

namespace Quorin.EndToEnd.Tests.BattleHud;

// A unit's buffs as text over its icons, and the opponent's life bar with its characters' own bars falling with a hit.
public sealed partial class BattleUnitHudWindowTests
{
    private static BattleUiTeamHpBar OpponentBar => Hud.Status!._enemyStatus!.HpBar!;

    [EngineFact]
    public void ABuffedUnitShowsItsBuffsAsTextAndTheOpponentsLifeBarsFallWithAHit()
    {
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = ArenaDemoWindow.Open(window, _folder, seed: Seed);
        var bar = OpponentBar;
        var first = Shoot(window, host, "life-full.png");
        var frame = UIGeometry.ScreenRect(bar._frameRect!);
        var colour = bar._imgHpBar!.Color;
        Assert.True(PixelChecks.Share(first, RightEnd(frame), colour) > 0.6, "the opponent's full life bar does not show");
        Assert.True(bar.UnitHpBars.Count >= 2, "the opponent's characters have no bars of their own");
        Assert.All(bar.UnitHpBars, unitBar => Assert.True(PixelChecks.Share(first, UIGeometry.ScreenRect(unitBar.SceneObject.RectTransform!), bar._unitHpBarColor, 40) > 0.5, "a character's full bar does not show"));
        var fullWidths = bar.UnitHpBars.Select(b => b._layoutElement!.PreferredWidth).ToList();

        PngImage? fallen = null, buffText = null;
        BattleUiHudBuff? shownRow = null;
        // The count as the shot shows it: a later frame may have moved it on or hidden its row.
        (string Text, Rect At, Color Colour) count = default;
        var shownSince = 0d;
        for (var turn = 0; turn < 6 && !Ended() && (fallen is null || buffText is null); turn++)
        {
            AimEveryCard(host);
            Hud.OnCardSelectEnd(false);
            var played = new Deadline(TurnPatience);
            while (!Ended() && (Driver.CurrentTurn <= turn || Hud.IsCardSelectionCompleted || !Hud.IsOperable))
            {
                Assert.False(played.HasPassed, $"turn {turn + 1}'s playback did not end: turn {Driver.CurrentTurn}, step {Driver.Step}, selection completed {Hud.IsCardSelectionCompleted}, operable {Hud.IsOperable}");
                host.RunFrame();
                // Settled: the bar has shrunk to the life left and the change overlay has gone.
                if (fallen is null && bar.PrevLife < bar.TeamMaxHp && bar.PrevLife == bar.CurrentLife && Width(bar._imgHpDiffBar!) == 0f && Width(bar._imgHpBar) < frame.Width - 4f)
                {
                    fallen = Shoot(window, host, "life-fallen.png");
                    var lost = Lost(frame, Width(bar._imgHpBar));
                    Assert.True(PixelChecks.Share(first, lost, colour) > 0.6, "the part lost was not part of the full bar");
                    Assert.True(PixelChecks.Share(fallen, lost, colour) < 0.2, "the part of the opponent's life bar lost in a hit still shows");
                    Assert.Contains(bar.UnitHpBars, b => b.PrevLife < b.Unit!.MaxLife);
                    for (var b = 0; b < bar.UnitHpBars.Count; b++)
                    {
                        var unitBar = bar.UnitHpBars[b];
                        Assert.Equal(Math.Max(0, unitBar.PrevLife) * fullWidths[b] / unitBar.Unit!.MaxLife, unitBar._layoutElement!.PreferredWidth, 1);
                    }
                }
                // The shot waits a tenth of a second on the engine's clock after the count comes up. The count is read as
                // the shot's own frame left it, which may have moved or hidden it (a frame of a busy machine is long).
                if (buffText is null && ShownBuffCount() is { } row)
                {
                    if (row != shownRow) (shownRow, shownSince) = (row, Quorin.Engine.Time.ScaledTimeAsDouble);
                    else if (Quorin.Engine.Time.ScaledTimeAsDouble - shownSince >= 0.1)
                    {
                        var shot = Shoot(window, host, "buff-text.png");
                        var label = row._turnCountText!;
                        if (ShownBuffCount() == row) (buffText, count) = (shot, (label.text, UIGeometry.ScreenRect(label.SceneObject.RectTransform!), label.Label.Color));
                    }
                }
                else if (buffText is null) shownRow = null;
            }
        }
        Assert.True(fallen is not null, "the opponent's life bar did not fall");
        Assert.True(buffText is not null, "no unit showed its buffs as text");
        Assert.Matches("^-?[0-9]+$", count.Text);
        // A label's glyphs stand on whole pixels, drawn in its colour: the thinnest count, a "1", covers 18 of them at its
        // size. A count drawn faintly, or in part, leaves fewer.
        var drawn = PixelChecks.Count(buffText!, count.At, count.Colour, 30);
        Assert.True(drawn >= 15, $"the count {count.Text} does not show over its unit in full: {drawn} pixels of its colour");
        LeaveBattle(host);
    }

    /// <summary>A text buff row over a unit that shows a line's count now, clear of the waiting banner, which lies over some units.</summary>
    private static BattleUiHudBuff? ShownBuffCount() => UnitHud.HudUnits.Select(h => h._buffTextRow).FirstOrDefault(row =>
        row is { SceneObject.ActiveInHierarchy: true, _turnCountObject.ActiveInHierarchy: true } && !string.IsNullOrEmpty(row._turnCountText!.text)
        && !(Hud._waitingForEnemy is { SceneObject.ActiveInHierarchy: true } banner
            && UIGeometry.ScreenRect(banner.SceneObject.RectTransform!).Overlaps(UIGeometry.ScreenRect(row._turnCountText.SceneObject.RectTransform!))));

    /// <summary>The part of a bar's frame right of the bar's end, inset from its edges.</summary>
    private static Rect Lost(Rect frame, float barWidth) => new(frame.X + barWidth + 1f, frame.Y + 2f, frame.Width - barWidth - 2f, frame.Height - 4f);

    /// <summary>The last fifth of a bar's frame, inset from its edges.</summary>
    private static Rect RightEnd(Rect frame) => new(frame.X + frame.Width * 0.8f, frame.Y + 2f, frame.Width * 0.2f - 2f, frame.Height - 4f);

    private static float Width(Image image) => image.SceneObject.RectTransform!.SizeDelta.X;
}
