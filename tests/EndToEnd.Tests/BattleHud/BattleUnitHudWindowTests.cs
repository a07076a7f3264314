using Quorin.EndToEnd.Tests.TestProcesses;
using System.Diagnostics;

using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scenes;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.MasterData;
using static Quorin.BattleTypes;

namespace Quorin.EndToEnd.Tests.BattleHud;

/// <summary>
/// The unit HUD, the pop-ups, the buff icons and the order strip drawn for real over an arena battle against
/// the computer on the device: turns are ended with every card that can be aimed, and the window shows the
/// numbers over a hit unit, its lowered life gauge, the buff icons of the units and the strip greyed once all
/// have acted; the frame time with every HUD unit carrying five icons under twenty pop-ups; and (in its own file)
/// the buffs shown as text and the opponent's life bars falling with a hit.
/// </summary>
public sealed partial class BattleUnitHudWindowTests : IDisposable
{
    // The room's seed: within its first turns a card hits a unit and another lays a buff on one.
    private const int Seed = 1;

    private static readonly TimeSpan TurnPatience = TimeSpan.FromSeconds(150);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-hud3-" + Guid.NewGuid().ToString("N"));
    private readonly GameServices.Replacement _replaced = GameServices.Replace(GameServices.Current);

    public BattleUnitHudWindowTests() => Directory.CreateDirectory(_folder);

    private static BattleUI Hud => BattleManager.Instance!.BattleUI!;

    private static BattleHand Hand => (BattleHand)Hud.BattleHand;

    private static BattleUiHud UnitHud => Hud._hud!;

    public void Dispose()
    {
        _replaced.Dispose();
        AssetSystem.Reset();
        AssetSystem.BuiltInFolder = null;
        Directory.Delete(_folder, recursive: true);
    }

    [RunsLong(50)]

    [EngineFact]
    public void ATurnEndShowsNumbersOverTheHitUnitItsLoweredGaugeTheBuffIconsAndTheGreyedStrip()
    {
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = ArenaDemoWindow.Open(window, _folder, seed: Seed);
        var strip = Hud.Order!;
        var first = Shoot(window, host, "first-turn.png");
        var shownEntries = strip._orders.Where(o => o.SceneObject.ActiveInHierarchy).ToList();
        Assert.NotEmpty(shownEntries);
        Assert.Equal("01", shownEntries[^1]._orderText!.text);
        var gauges = UnitHud.HudUnits.Where(h => h._hp!.SceneObject.ActiveInHierarchy).ToList();
        Assert.True(gauges.Count >= 2, "the units show no life gauges");
        Assert.All(gauges, h => Assert.True(PixelChecks.Share(first, UIGeometry.ScreenRect(h._hp!._hpGauge!.SceneObject.RectTransform!), BattleUnitHudTemplate.QuorinHpColor, 120) > 0.3, "a full life gauge does not show"));

        bool hitShot = false, buffShot = false, greyShot = false, everyoneActed = false;
        // The playback's last step moves the strip past its last entry: every unit has acted.
        var sequence = Driver.OnUpdateUnitOrderSequence!;
        Driver.OnUpdateUnitOrderSequence = (index, isSummon) =>
        {
            sequence(index, isSummon);
            everyoneActed |= index >= strip._orders.Count(o => o.UnitParam is not null);
        };
        for (var turn = 0; turn < 6 && !Ended() && !(hitShot && buffShot && greyShot); turn++)
        {
            AimEveryCard(host);
            Hud.OnCardSelectEnd(false);
            var played = new Deadline(TurnPatience);
            while (!Ended() && (Driver.CurrentTurn <= turn || Hud.IsCardSelectionCompleted || !Hud.IsOperable))
            {
                Assert.False(played.HasPassed, $"turn {turn + 1}'s playback did not end: turn {Driver.CurrentTurn}, step {Driver.Step}, selection completed {Hud.IsCardSelectionCompleted}, operable {Hud.IsOperable}");
                host.RunFrame();
                if (!hitShot && Numbers().FirstOrDefault() is { } pop && HitUnit(pop) is { } hit)
                {
                    Waits.Until(host.RunFrame, () => hit._hp!._hpGauge!.FillAmount < 1f);
                    Shoot(window, host, "hit.png");
                    Assert.True(hit._hp!._hpGauge!.FillAmount < 1f, "the hit unit's life gauge is not lowered");
                    hitShot = true;
                }
                if (!buffShot && UnitHud.HudUnits.Any(h => h._buff.Huds.Any(i => i.SceneObject.ActiveInHierarchy && i.Icon!.Sprite is not null)))
                {
                    Shoot(window, host, "buffs.png");
                    buffShot = true;
                }
                if (!greyShot && everyoneActed && strip._orders.Where(o => o.UnitParam is not null).ToList() is { Count: > 0 } entries
                    && entries.All(o => o.IsGrayout && o.GrayoutMaterial!.GetFloat(UnitOrder.Factor) >= 1f))
                {
                    Shoot(window, host, "greyed.png");
                    greyShot = true;
                }
            }
        }
        Assert.True(hitShot, "no number showed over a hit unit");
        Assert.True(buffShot, "no unit showed a buff icon");
        Assert.True(greyShot, "the strip did not grey out");
        LeaveBattle(host);
    }

    [EngineFact]
    public void TheFrameTimeWithEighteenHudUnitsOfFiveIconsAndTwentyPopUpsAndNoNewObjectsOncePooled()
    {
        // The engine's clock moves on a sixtieth of a second a frame however slowly they draw: the turn's
        // timer does not run out, and no turn's playback adds objects, while the pools are counted.
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight) { FrameTime = TimeSpan.FromSeconds(1d / 60d) };
        using var host = ArenaDemoWindow.Open(window, _folder);
        var icons = UnitHud._controller!._buffIconMgr!;
        var buffIds = MasterDataManager.GetBuffStackMasters().Where(b => !string.IsNullOrEmpty(b.IconName)).Select(b => b.BuffStackId).Take(5).ToList();
        const int frames = 120;
        var without = Time(host, frames);

        Dress(icons, buffIds);
        Pop(20);
        var with = Time(host, frames);
        Console.WriteLine(FormattableString.Invariant($"frame with 18 HUD units of 5 icons and 20 pop-ups {with:0.00} ms, without {without:0.00} ms, ratio {with / without:0.00}"));

        // Once the first pop-ups have hidden, the pools hold them; the next round makes nothing new.
        Assert.True(RunUntil(host, NoPopUpShows), "the pop-ups did not hide");
        var objects = Count(UnitHud.SceneObject);
        Undress(icons);
        Dress(icons, buffIds);
        Pop(20);
        Assert.Equal(objects, Count(UnitHud.SceneObject));
        Assert.True(RunUntil(host, NoPopUpShows), "the second round's pop-ups did not hide");
        Assert.Equal(objects, Count(UnitHud.SceneObject));
        LeaveBattle(host);
    }

    private static BattleCore_View Driver => BattleCore_View.Instance!;

    /// <summary>Every HUD unit's header over its cell with the five buffs' icons.</summary>
    private static void Dress(BattleUIHudBuffIconMgr icons, List<int> buffIds)
    {
        var camera = BattleManager.Instance!.CameraCtrl!;
        foreach (var unit in UnitHud.HudUnits)
        {
            var screen = camera.WorldToScreenPoint(unit.Locator!.Transform.Position);
            var local = UIGeometry.ScreenToLocal(unit.Transform.Parent!, screen);
            unit._header!.LocalPosition = new System.Numerics.Vector3(local.X, local.Y + 120f, 0f);
            unit._hp!.SceneObject.SetActive(true);
            unit._buff.SetActive(true);
            foreach (var id in buffIds)
            {
                var icon = icons.Use(unit._buff._folder)!;
                icons.SetBuffIcon(icon, id, 3, false);
            }
        }
    }

    private static void Undress(BattleUIHudBuffIconMgr icons)
    {
        foreach (var unit in UnitHud.HudUnits)
        {
            foreach (var icon in unit._buff._folder!.Transform.Children.Select(c => c.SceneObject.GetComponent<BattleUiHudBuffIcon>()).OfType<BattleUiHudBuffIcon>().ToList()) icons.Unuse(icon);
        }
    }

    private static void Pop(int count)
    {
        var anchors = UnitHud.HudUnits.Select(h => h._header!.Position).ToList();
        for (var i = 0; i < count; i++) UnitHud._hudPops!.PopNumber(Velloran.Quorin.Logic.BattleLogicDefine.EffResultAttribute.Damage, (100 + i).ToString(System.Globalization.CultureInfo.InvariantCulture), anchors[i % anchors.Count], null, 3f);
    }

    private static double Time(EngineHost host, int frames)
    {
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) host.RunFrame();
        return clock.Elapsed.TotalMilliseconds / frames;
    }

    private static bool NoPopUpShows() => UnitHud._hudPops!._popSettings.All(s => s._pop!.Active.Count == 0);

    private static bool RunUntil(EngineHost host, Func<bool> condition) => Waits.Until(host.RunFrame, condition);

    private static int Count(SceneObject root) => 1 + root.Transform.Children.Sum(child => Count(child.SceneObject));

    /// <summary>Picks each hand card in turn and aims it at the first cell it may take.</summary>
    private static void AimEveryCard(EngineHost host)
    {
        foreach (var card in Hand.SkillCards.ToList())
        {
            if (card.IsSelected || Hud._hand!._skillCards!.CardDic.TryGetValue(card, out var widget) && widget.IsGrayOut) continue;
            Hud.OnCardSelected(card.CardIndex, false, false);
            host.RunFrame();
            if (Hud._locator!.TargetArrows.FirstOrDefault(a => a.SceneObject.ActiveSelf) is { Locator: { } cell })
            {
                HandDeal.AwaitTapInterval(host.RunFrame);
                Hud.SelectTarget(cell);
            }
            else if (Hand.TargetSelectionCard is not null)
            {
                Hud.OnCardSelected(card.CardIndex, false, false);
            }
            host.RunFrame();
        }
    }

    /// <summary>The number pop-ups on show.</summary>
    private static IEnumerable<BattleUiHudPopNumber> Numbers() =>
        UnitHud._hudPops!._popSettings.Select(s => s._pop).Distinct().SelectMany(p => p!.Active).OfType<BattleUiHudPopNumber>()
            .Where(p => p.SceneObject.ActiveInHierarchy && p._damageText!.text is [>= '0' and <= '9', ..]);

    /// <summary>The HUD unit whose anchor lies within the column's reach of the pop-up, with its unit hurt.</summary>
    private static BattleUiHudUnit? HitUnit(BattleUiHudPop pop) => UnitHud.HudUnits.FirstOrDefault(h => h.UnitParam is { } unit && unit.CurrentLife < unit.MaxLife
        && System.Numerics.Vector3.Distance(h.PopHudAnchor!.Position, pop.Transform.Position) <= 60f * 8f);

    private static bool Ended() => BattleLogicManager.Ins!.BattleLogic!.IsBattleEnd || Driver.Step >= BattleCore_View.BattleStep.BattleEnd;

    private static void LeaveBattle(EngineHost host)
    {
        BattleLogicManager.Ins?.Leave(null);
        Waits.Until(host.RunFrame, () => BattleLogicManager.Ins is not { IsConnected: true }, TimeSpan.FromSeconds(5));
        host.Quit();
    }

    private PngImage Shoot(ScriptedWindow window, EngineHost host, string name)
    {
        var path = Path.Combine(_folder, name);
        window.Window.RequestScreenshot(path);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, $"{name} was not written");
        File.Copy(path, Path.Combine(Path.GetTempPath(), "quorin-hud3-" + name), overwrite: true);
        return PngImage.Read(path);
    }
}
