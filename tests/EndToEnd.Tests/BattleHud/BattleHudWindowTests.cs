using System.Globalization;
using Quorin.Demos;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scenes;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.MasterData;

namespace Quorin.EndToEnd.Tests.BattleHud;

/// <summary>
/// The battle HUD drawn for real over on-device battles of the built content: an arena battle against the
/// computer shows, at its first turn, the dealt cards with their costs and the room's mana and points;
/// the 2-versus-2 demo shows the tag layout.
/// </summary>
public sealed class BattleHudWindowTests : IDisposable
{
    private static readonly Color FooterBand = Color.FromBytes(24, 21, 46);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-hud-" + Guid.NewGuid().ToString("N"));
    private readonly GameServices.Replacement _replaced = GameServices.Replace(GameServices.Current);

    public BattleHudWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        _replaced.Dispose();
        AssetSystem.Reset();
        AssetSystem.BuiltInFolder = null;
        Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public void AtTheFirstTurnOfAnArenaBattleTheHandShowsTheDealtCardsWithTheirCostsAndTheGaugesTheRoomsManaAndPoints()
    {
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = Open(window, BattleScene.ArenaName);

        var hud = BattleManager.Instance!.BattleUI!;
        var driver = BattleCore_View.Instance!;
        var logic = BattleLogicManager.Ins!.BattleLogic!;
        var me = logic.GetPlayerData(BattleLogicManager.Ins.MyUserId)!;
        var dealt = logic.Parameters!.Decks[0].Hands.Where(c => Caster(c)?.CurrentTeam == me.Team).ToList();
        var cards = hud._hand!._skillCards!._cards;
        var shown = cards.Where(c => c.SceneObject.ActiveInHierarchy).ToList();
        // The footer slides up with the hand after the deal: the shot waits for it to come to rest.
        var hand = hud._hand!.SceneObject.RectTransform!;
        HandDeal.AwaitRest(host.RunFrame);
        Assert.True(UIGeometry.ScreenRect(hand).Y >= 0f, $"the hand's row lies below the screen: {UIGeometry.ScreenRect(hand)}");
        var image = Shoot(window, host, "arena.png");

        Assert.Equal(1, driver.CurrentTurn + 1);
        Assert.Equal(dealt.Count, shown.Count);
        Assert.Equal([.. dealt.Select(c => MasterDataManager.GetSkillCardVariationMaster(c.CardVariationId)!.Cost.ToString(CultureInfo.InvariantCulture))], shown.Select(c => c.Cost!.text));
        Assert.Equal(driver.CurrentMana.ToString(CultureInfo.InvariantCulture), hud._mana!._currentText!.text);
        Assert.Equal(driver.CurrentSpecialPoint.ToString(CultureInfo.InvariantCulture) + "%", hud._specialPoint!._spText!.text);
        Assert.True(driver.CurrentMana > 0, "the room dealt no mana");
        // The footer has slid up: its band lies under the hand, around the cards, and the cards stand out of it.
        var row = UIGeometry.ScreenRect(hud._hand.SceneObject.RectTransform!);
        var faces = shown.Select(card => UIGeometry.ScreenRect(card.SceneObject.RectTransform!)).ToList();
        Assert.True(ShareAround(image, row, faces, FooterBand, 60) > 0.3, "the footer does not show under the hand");
        foreach (var (card, rect) in shown.Zip(faces))
        {
            Assert.True(PixelChecks.Share(image, rect, FooterBand, 60) < 0.9, $"{card.Name} does not show");
        }
        var mana = UIGeometry.ScreenRect(hud._mana.SceneObject.RectTransform!);
        var lit = mana with { Width = mana.Width * driver.CurrentMana / 12f - 4f };
        Assert.True(PixelChecks.Share(image, lit, FooterBand, 60) < 0.2, "the mana gauge is not filled");

        // The special button opens the list of the deck's special cards.
        Assert.True(hud.IsOperable);
        Tap(window, host, UIGeometry.ScreenRect(hud._specialPoint.SceneObject.RectTransform!).Center);
        var list = Shoot(window, host, "arena-specials.png");
        Assert.True(hud._specialHand!.IsOpen, "the special cards did not open");
        var slots = hud._specialHand._specialSkillSelect!.SpecialCardSelections.Where(s => s.Card!.SceneObject.ActiveInHierarchy).ToList();
        Assert.NotEmpty(slots);
        Assert.All(slots, slot => Assert.EndsWith("00", slot.Card!.Cost!.text, StringComparison.Ordinal));
        var panel = UIGeometry.ScreenRect(hud._specialHand._specialSkillSelect.SpecialCardSelections[0].SkillName!.SceneObject.Transform.Parent!.SceneObject.RectTransform!);
        // Its caster stands on the field, so the card is not covered as one without a caster would be.
        Assert.True(PixelChecks.Share(list, panel, Color.FromBytes(31, 26, 61), 20) > 0.4, "the first special card's panel does not show");
        host.Quit();
    }

    [EngineFact]
    public void TheTwoVersusTwoDemoShowsTheTagLayout()
    {
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = Open(window, BattleScene.TagName);

        var hud = BattleManager.Instance!.BattleUI!;
        var image = Shoot(window, host, "tag.png");
        var me = BattleLogicManager.Ins!.BattleLogic!.GetPlayerData(BattleLogicManager.Ins.MyUserId)!;
        var casters = Casters();

        // Of the team's cards the hand holds the local player's, not the partner's.
        Assert.Contains((me.Team, !me.IsSecondPlayerIn2v2), casters);
        Assert.Equal(casters.Count(c => c == (me.Team, me.IsSecondPlayerIn2v2)), hud._hand!._skillCards!._cards.Count(c => c.SceneObject.ActiveInHierarchy));

        Assert.Equal((false, true), (hud._normalBattleUILayout.Parent!.ActiveInHierarchy, hud._tagBattleUILayout.Parent!.ActiveInHierarchy));
        Assert.True(hud._stampButton!.SceneObject.ActiveInHierarchy);
        var band = hud._tagBattleUILayout.Parent.Transform.Find("TagBand")!.SceneObject;
        Assert.True(PixelChecks.Share(image, UIGeometry.ScreenRect(band.RectTransform!), Color.FromBytes(70, 40, 90), 80) > 0.4, "the tag band does not show");
        host.Quit();
    }

    /// <summary>Opens the demo scene and runs until the first turn's hand has been dealt and the footer has slid up.</summary>
    private EngineHost Open(ScriptedWindow window, string scene)
    {
        var host = new EngineHost(window);
        Application.PersistentDataPath = _folder;
        InstallContent();
        SynchronizationContext.SetSynchronizationContext(host.Context);
        BattleScene.Register();
        SceneManager.LoadScene(scene);
        Assert.True(Waits.Until(host.RunFrame, Dealt, TimeSpan.FromSeconds(120)), "the first turn's hand was not dealt");
        HandDeal.AwaitRest(host.RunFrame);
        return host;
    }

    /// <summary>The share of the rectangle's pixels outside the holes that are near the colour (channel differences adding up to the tolerance at most).</summary>
    private static double ShareAround(PngImage image, Rect rect, List<Rect> holes, Color colour, int tolerance)
    {
        var (cr, cg, cb) = PixelChecks.Bytes(colour);
        var (near, all) = (0, 0);
        for (var y = (int)MathF.Ceiling(rect.Y); y < (int)rect.YMax; y++)
        {
            for (var x = (int)MathF.Ceiling(rect.X); x < (int)rect.XMax; x++)
            {
                if (holes.Any(h => h.Contains(new System.Numerics.Vector2(x, y)))) continue;
                var (r, g, b) = image[x, image.Height - 1 - y];
                all++;
                if (Math.Abs(r - cr) + Math.Abs(g - cg) + Math.Abs(b - cb) <= tolerance) near++;
            }
        }
        return all == 0 ? 0 : near / (double)all;
    }

    private static void Tap(ScriptedWindow window, EngineHost host, System.Numerics.Vector2 screen)
    {
        window.Pointer = screen;
        window.Tap();
        host.RunFrame();
        for (var i = 0; i < 5; i++) host.RunFrame();
    }

    /// <summary>The team and seat of the caster of every card of the turn (every deck of the room copy holds the whole packet).</summary>
    private static List<(Velloran.Quorin.Logic.BattleLogicDefine.eTeam Team, bool IsSecond)> Casters() =>
        [.. BattleLogicManager.Ins!.BattleLogic!.Parameters!.Decks[0].Hands.Select(Caster).OfType<Velloran.Quorin.Logic.UnitParam>().Select(u => (u.CurrentTeam, u.IsSecondPlayerIn2v2))];

    private static Velloran.Quorin.Logic.UnitParam? Caster(Velloran.Quorin.Logic.BattleLogicDeckCard card) =>
        BattleCore_View.Instance!.LogicFacade!.FindUnitFromUniqueId(new Velloran.Quorin.Api.BattleStreaming.Shared.Packet_UniqueId { UniqueId = card.CasterUniqueId.UniqueId }, false);

    private static bool Dealt() => BattleManager.Instance?.BattleUI?._hand?._skillCards?.CardDic.Count > 0;

    /// <summary>The shipped content as the desktop program installs it; the list is read again, whatever an earlier test of this process installed.</summary>
    private static void InstallContent()
    {
        AssetSystem.BuiltInFolder = Path.Combine(AppContext.BaseDirectory, "SampleContent");
        ResourceLocationList.InitializeAsyncForTitleBack().GetAwaiter().GetResult();
        GameContent.InstallBuiltInAsync().GetAwaiter().GetResult();
    }

    private PngImage Shoot(ScriptedWindow window, EngineHost host, string name)
    {
        var path = Path.Combine(_folder, name);
        window.Window.RequestScreenshot(path);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, $"{name} was not written");
        File.Copy(path, Path.Combine(Path.GetTempPath(), "quorin-hud-" + name), overwrite: true);
        return PngImage.Read(path);
    }
}
