/*
 * Reads the built battle units back through the game's own components and compares them with the
 * master tables. Units are instantiated from their prefab templates by View, and their skeletons
 * are asked for animations, skins, events and bones. Other tests derive addresses from master
 * rows, for body parts and backgrounds, and check that the assets exist. The headless host is
 * created with each test's instance, before the test body instantiates anything, and is disposed
 * after it.
 */
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Audio;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.ContentBuilder.Tests;

/// <summary>The built battle units, their dragons and the backgrounds and sounds of the battle, read back as the battle reads them.</summary>
[Collection(SampleContentCollection.Name)]
public sealed class BattleUnitContentTests(SampleContentFixture content) : IDisposable
{
    /// <summary>
    /// The order matters: one test compares this list with the keys of a skeleton's Parts in
    /// sequence, while the dragoon test only asks that each slot is present.
    /// </summary>
    private static readonly string[] BodyPartSlots = ["shoes", "shoespattern", "bodybase", "bodypattern", "accessory2", "eye", "accessory1", "weapon"];

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Blocks until the load completes, which keeps the tests synchronous, and hands out the asset
    /// without its handle.
    /// </summary>
    private static T Load<T>(string address) where T : class => AssetSystem.LoadAssetAsync<T>(address).WaitForCompletion();

    /// <summary>
    /// Prefab ids are padded to eight digits in the address, so 1011 loads Unit/00001011.
    /// </summary>
    private static BattleUnit View(int prefabId) => Load<Template>($"Unit/{prefabId:00000000}").Instantiate().GetComponent<BattleUnit>()!;

    [Fact]
    public void EveryUnitHasABattleViewWithBothSkinsItsMotionsAHitInEachCastAndTheLocationsOfEveryCharm()
    {
        Assert.NotNull(content);
        // Four fixed motions are joined by every motion name that a skill card variation carries;
        // rows with a null or empty name add nothing.
        var motions = new[] { "idle", "idle_02", "magic_01", "appear_01" }
            .Concat(SampleContentFixture.Database.SkillCardVariationMasterTable.All.Select(v => v.CardMotionName ?? "").Where(n => n.Length > 0)).Distinct().ToList();
        // The locations come from the attachments of the instantiated charm templates, not from a
        // table. Chara is appended so that it is checked even if no charm attaches there.
        var charmLocations = SampleContentFixture.Database.CharmMasterTable.All.Where(c => c.PrefabId > 0)
            .SelectMany(c => Load<Template>($"UnitCharm/unitcharm_{c.PrefabId:00000000}").Instantiate().GetComponent<UnitEquipment>()!.Attachments.Select(a => a.LocationType))
            .Append(UnitEquipment.LocationType.Chara).Distinct().ToList();
        foreach (var unit in SampleContentFixture.Database.UnitMasterTable.All)
        {
            var view = View(unit.PrefabId);
            var skeleton = view.SpineController!.GetComponent<Engine.Skeletal.SkeletonAnimation>()!.SkeletonData!;
            Assert.All(motions, name => Assert.NotNull(skeleton.FindAnimation(name)));
            Assert.All(new[] { "normal", "reverse" }, name => Assert.NotNull(skeleton.FindSkin(name)));
            // The two idles and the appearance need no hit; every other motion, magic_01 and the
            // card motions alike, must hold at least one event named hit.
            Assert.All(motions.Where(m => m is not ("idle" or "idle_02" or "appear_01")), name => Assert.Contains(skeleton.FindAnimation(name)!.Events, e => e.Data.Name == "hit"));
            Assert.NotNull(view.DropShadow!.Sprite);
            // A location is resolved in two steps, through the view's settings to a bone name and
            // from there to a bone of this skeleton, and either may fail.
            Assert.All(charmLocations, location => Assert.NotNull(skeleton.FindBone(view._spineLocationSettings!.GetLocation(location)!.BoneName)));
        }
    }

    [Fact]
    public void ACharactersBodyPartsReTextureItsBattleSkeleton()
    {
        var view = View(1011);
        // The spine controller is initialised and its material override set before the part is put
        // on, and Parts is read only after all three.
        view.SpineController!.Initalize(3000);
        view.SpineController.SetMaterialOverride();
        var part = Load<Template>("UnitBodyPart/samurai_bodybase_00101").Instantiate().GetComponent<UnitBodyPart>()!;

        view.SetBodyParts(part);

        Assert.Equal(BodyPartSlots, view.SpineController.Parts.Keys);
        // Same compares references: the skeleton must show the part's own texture object, not an
        // equal picture.
        Assert.Same(part.Texture, view.SpineController.Parts["bodybase"].MainTexture);
    }

    [Fact]
    public void EveryBodyPartAUnitWearsInBattleWithEveryWeaponOfItsClassShips()
    {
        var database = SampleContentFixture.Database;
        // Every unit is paired with each weapon of its class and also with weapon id 0, so a unit
        // whose class has no weapons is still asked for. A null list of ids counts as empty, and
        // empty ids are dropped.
        var asked = (
            from unit in database.UnitMasterTable.All
            from weapon in database.WeaponMasterTable.All.Where(w => w.UnitClass == unit.UnitClass).Select(w => w.WeaponId).Prepend(0)
            from id in ResourceLoadUtil.GetBodyPartIDs(new BattleFormationParameter { Unit = new UnitParameter { UnitId = unit.UnitId }, Weapon = new WeaponParameter { WeaponId = weapon } }) ?? []
            where !string.IsNullOrEmpty(id)
            select id).Distinct().ToList();

        // Assert.All passes on an empty list, so this guards against a query that found nothing.
        Assert.NotEmpty(asked);
        // The parts are only located as templates here, not loaded.
        Assert.All(asked, id => Assert.NotEmpty(AssetSystem.Locate("UnitBodyPart/" + id, typeof(Template))));
    }

    [Fact]
    public void EveryDragoonRidesASkyAndAGroundDragonInItsBodyPartsAndPaintsTheirWings()
    {
        var dragoons = SampleContentFixture.Database.UnitMasterTable.All.Where(u => u.UnitClass == UnitClass.Dragoon).ToList();
        Assert.NotEmpty(dragoons);
        foreach (var unit in dragoons)
        {
            var rider = Assert.IsType<DragoonSpineController>(View(unit.PrefabId).SpineController);
            Assert.NotEqual(rider.SkyDragonUnitId, rider.GroundDragonUnitId);
            foreach (var dragonId in new[] { rider.SkyDragonUnitId, rider.GroundDragonUnitId })
            {
                // The rider's dragon ids are unit ids, so each goes through the unit table to
                // reach the prefab id that View needs.
                var dragon = View(SampleContentFixture.Database.UnitMasterTable.FindByUnitId(dragonId).PrefabId);
                var skeleton = Assert.IsType<DragoonSpineController>(dragon.SpineController);
                skeleton.Initalize(0);
                skeleton.SetMaterialOverride();
                // The rider carries exactly one dragon material; its name must be a part of both
                // dragons' skeletons, and it must have a texture.
                var wing = Assert.Single(rider.DragoonlMaterials);
                Assert.True(skeleton.Parts.ContainsKey(wing.Name));
                Assert.NotNull(wing.MainTexture);
                // The rider sits on the dragon in its body parts.
                Assert.All(BodyPartSlots, slot => Assert.True(skeleton.Parts.ContainsKey(slot), slot));
            }
        }
    }

    [Fact]
    public void EveryBackgroundABattleCanAskForHasAPicture()
    {
        var database = SampleContentFixture.Database;
        // Ids of zero or below are left out; the rest are padded to eight digits, so 101 asks for
        // background_00000101.
        var ids = database.ArenaClassSettingMasterTable.All.Select(a => a.BattleBgId)
            .Concat(database.DeckSettingGroupMasterTable.All.Select(d => d.BgId))
            .Concat(database.ChampionshipResourcesMasterTable.All.Select(r => r.BattleBg))
            .Concat([SystemSettings.TutorialBackGroundId, SystemSettings.DemoBackGroundId, SystemSettings.FreeBackGroundId, SystemSettings.LimitedFreeBackGroundId, SystemSettings.FightingRoadBackGroundId])
            .Where(id => id > 0).Distinct();

        Assert.All(ids, id => Assert.NotNull(Load<Sprite>($"BackGround/background_{id:D8}")));
    }

    [Theory]
    [InlineData("Bgm/bgm_003")]
    [InlineData("Bgm/bgm_037")]
    [InlineData("Se/se_013")]
    [InlineData("Se/se_014")]
    public void TheBattlesMusicAndReactionSoundsShip(string address) => Assert.True(Load<AudioClip>(address).Length > 0);
}
