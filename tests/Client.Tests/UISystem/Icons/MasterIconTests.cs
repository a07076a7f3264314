/*
 * Checks icons that look up a master row first and build the picture's address from it. The
 * constructor opens a small master store, the fake source holds the loads, and Settle steps the
 * store's host so that answers take effect.
 */
using Quorin.Client.Tests.MasterData;
using Quorin.Engine;
using Quorin.Engine.Logging;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.MasterRows;

namespace Quorin.Client.Tests.UISystem.Icons;

/// <summary>Icons whose addresses come from master rows.</summary>
public sealed class MasterIconTests : IDisposable
{
    private readonly MasterStoreScope _masters = new();
    private readonly FakeIconSource _source = new();

    /// <summary>
    /// Row ids and picture ids differ on purpose: unit 1 has icon 1001 and chest 5 has image 77, so
    /// an address built from the wrong number would show.
    /// </summary>
    public MasterIconTests() => MasterStoreScope.Open(
        ("unit_m", Body(Row<UnitMaster>(1, ("IconId", 1001)), Row<UnitMaster>(2, ("IconId", 1002)))),
        ("treasure_chest_m", Body(Row<TreasureChestMaster>(5, ("ImageId", 77)))));

    public void Dispose()
    {
        _source.Dispose();
        _masters.Dispose();
    }

    private void Settle() => _masters.Host.StepFrames(2);

    [Fact]
    public void Two_unit_loads_answered_in_reverse_order_show_only_the_second_unit()
    {
        var icon = TestIcons.Make<DeckUnitIcon>(out var image);
        icon.Load(1, null, 0);
        icon.Load(2, null, 0);
        // Each address holds the row's IconId padded to eight digits, not the unit id passed to
        // Load.
        Assert.Equal(["UnitIcons/uniticon_00001001", "UnitIcons/uniticon_00001002"], _source.Requested);
        var second = _source.Complete(1);
        _source.Complete(0);
        Settle();
        Assert.Same(second, image.Sprite!.Texture);

        // Unit 99 has no row: the picture shown before is hidden and no third request is made.
        icon.Load(99, null, 0);
        Assert.False(image.Enabled);
        Assert.Equal(2, _source.Requested.Count);
    }

    [Fact]
    public void A_prize_unit_without_a_special_card_loads_its_plain_face_and_logs_nothing()
    {
        var errors = new List<string>();
        void Heard(string message, string stackTrace, LogType type)
        {
            // Other log types are let through; just errors would fail the test.
            if (type == LogType.Error) errors.Add(message);
        }
        LogMessages.ReceivedThreaded += Heard;
        try
        {
            TestIcons.Make<DeckUnitIcon>(out _).Load(1, null, 0);
        }
        finally
        {
            // The event is static, so a handler left on it would go on hearing the messages of
            // later tests.
            LogMessages.ReceivedThreaded -= Heard;
        }
        Assert.Equal(["UnitIcons/uniticon_00001001"], _source.Requested);
        Assert.Empty(errors);
    }

    [Fact]
    public void A_chest_loads_by_its_master_s_image_and_an_unknown_chest_loads_nothing()
    {
        var icon = TestIcons.Make<TreasureChestIcon>(out var image);
        icon.Load(5);
        // Chest 6 has no row and sends no request, but it still replaces chest 5 as the icon's
        // target. The answer for chest 5 is therefore dropped and the image stays hidden.
        icon.Load(6);
        Assert.Equal(["TreasureChestIcons/treasureicon_00000077"], _source.Requested);
        _source.Complete(0);
        Settle();
        Assert.False(image.Enabled);
    }

    [Fact]
    public void The_glow_lifts_the_chest_and_its_frame_onto_the_stand_and_clear_puts_out_only_the_glow()
    {
        var icon = TestIcons.Make<TreasureChestIcon>(out _);
        var stand = new SceneObject("Stand", rect: true);
        // The stand starts hidden so that the test can tell that showing the glow activates it.
        stand.SetActive(false);
        var chest = new SceneObject("Chest", rect: true);
        var frame = new SceneObject("Frame", rect: true);
        icon.Parent = stand.Transform;
        icon.TreasureIcon = chest.Transform;
        icon.TreasureIconFrame = frame.Transform;
        icon.GlowEffect = new SceneObject("Glow");
        icon.GlowEffect.SetActive(false);

        icon.ShowGlowEffect();
        Assert.Same(stand.Transform, chest.Transform.Parent);
        Assert.Same(stand.Transform, frame.Transform.Parent);
        Assert.True(stand.ActiveSelf);
        Assert.True(icon.GlowEffect.ActiveSelf);

        icon.Clear();
        Assert.False(icon.GlowEffect.ActiveSelf);
        // Clear does not undo the move: the chest stays on the stand.
        Assert.Same(stand.Transform, chest.Transform.Parent);

        // Without a parent there is nowhere to move the chest, but the glow must still come on.
        icon.Parent = null;
        icon.ShowGlowEffect();
        Assert.True(icon.GlowEffect.ActiveSelf);
    }
}
