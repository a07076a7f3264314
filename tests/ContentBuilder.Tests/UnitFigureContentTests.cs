/*
 * Loads built unit figures, body parts and charms by the addresses formed from master rows, and
 * checks the parts that the screens rely on: animations, slots, skins and attachment locations.
 * Load blocks until an asset is there, so the tests step no frames; the host only has to exist
 * while they run. A figure's SpineController must be initialised before its parts are read or its
 * skin is switched.
 */
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Quorin.Engine.Skeletal;
using Velloran.Quorin.MasterData;

namespace Quorin.ContentBuilder.Tests;

/// <summary>The built unit figures, body parts and charms, read back as the game's screens read them.</summary>
[Collection(SampleContentCollection.Name)]
public sealed class UnitFigureContentTests(SampleContentFixture content) : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static T Load<T>(string address) where T : class => AssetSystem.LoadAssetAsync<T>(address).WaitForCompletion();

    [Fact]
    public void EveryUnitHasAFigureWithTheFourAnimationsItsBodyPartsReplaceAndTheChargeLocations()
    {
        Assert.NotNull(content);
        foreach (var unit in SampleContentFixture.Database.UnitMasterTable.All)
        {
            // The prefab id is padded to eight digits: 1011 gives OutGameUnit/sg_00001011.
            var figure = (Load<Template>($"OutGameUnit/sg_{unit.PrefabId:00000000}")).Instantiate().GetComponent<OutGameUnit>()!;
            var graphic = figure.SpineController!.SkeletonGraphic!;
            Assert.All(new[] { "idle", "idle_02", "victory", "victory_loop" }, name => Assert.NotNull(graphic.SkeletonAnimation!.SkeletonData!.FindAnimation(name)));
            figure.SpineController.Initialize();
            // Names and order are both compared, so a new, renamed or moved part has to be entered
            // here too.
            Assert.Equal(["shoes", "shoespattern", "bodybase", "bodypattern", "accessory2", "eye", "accessory1", "weapon"], figure.SpineController.Parts.Keys);
            Assert.NotNull(figure.SpineLocationSettings!.GetLocation(UnitEquipment.LocationType.Body));
            Assert.False(graphic.RaycastTarget);
        }
    }

    /// <summary>
    /// The deck's grid, matching and the results switch a collaboration figure to a side's skin, the home screen does
    /// not: either side's skin keeps the figure's look, its pictures in their colours.
    /// </summary>
    [Fact]
    public void ACollaborationFigureSwitchesToEitherSidesSkinInItsOwnLook()
    {
        // Throws if no unit has the flag, so the sample must keep at least one such unit.
        var unit = SampleContentFixture.Database.UnitMasterTable.All.First(u => u.CollaboReverse);
        var figure = Load<Template>($"OutGameUnit/sg_{unit.PrefabId:00000000}").Instantiate().GetComponent<OutGameUnit>()!;
        figure.SpineController!.Initialize();
        var skeleton = figure.SpineController.SkeletonGraphic!.SkeletonAnimation!.Skeleton!;
        // Reads the slots afresh at each call, giving the attachment's name and colour in slot
        // order. An empty slot, or an attachment without a texture, leaves its part of the text
        // blank, so a picture that vanishes on a switch shows up as a difference.
        List<string> Look() => [.. skeleton.Slots.Select(s => $"{s.Attachment?.Name} {(s.Attachment as TexturedAttachment)?.Color}")];
        var look = Look();

        figure.SpineController.SwitchCollaboSkin(true);
        Assert.Equal("reverse", skeleton.Skin?.Name);
        Assert.Equal(look, Look());
        figure.SpineController.SwitchCollaboSkin(false);

        Assert.Equal("normal", skeleton.Skin?.Name);
        Assert.Equal(look, Look());
    }

    [Fact]
    public void ABodyPartNamesTheFiguresMaterialOfItsSlot()
    {
        var template = Load<Template>("UnitBodyPart/samurai_bodybase_00101");

        // The part is read from the template itself, without an instance being made.
        var part = UnitBodyPart.Of(template);

        Assert.Equal("bodybase", part!.Value.MaterialName);
        Assert.NotNull(part.Value.Texture);
    }

    [Fact]
    public void EveryCharmWithAFigureHangsASpriteAtALocationTheFiguresHave()
    {
        // A charm with a prefab id of zero or less has no figure to load.
        var charms = SampleContentFixture.Database.CharmMasterTable.All.Where(c => c.PrefabId > 0).ToList();
        Assert.NotEmpty(charms);
        // This one figure answers for the locations of all charms.
        var figure = (Load<Template>("OutGameUnit/sg_00001011")).Instantiate().GetComponent<OutGameUnit>()!;
        foreach (var charm in charms)
        {
            var equipment = (Load<Template>($"UnitCharm/unitcharm_{charm.PrefabId:00000000}")).Instantiate().GetComponent<UnitEquipment>()!;
            // Demands exactly one attachment and returns it for the checks below.
            var attachment = Assert.Single(equipment.Attachments);
            Assert.NotNull(attachment.Sprite);
            Assert.NotNull(figure.SpineLocationSettings!.GetLocation(attachment.LocationType));
        }
    }
}
