/*
 * Runs SpineCheck on two fixture skeletons in a headless scene and checks how it dresses and
 * animates them. Build wires a complete scene by hand and returns the pieces that the tests look
 * at afterwards. One test follows body textures and hung equipment sprites across both skeletons,
 * the other drives the drop-down and the toggle. The host field is created before Build is called,
 * and Dispose closes it when the test ends.
 */
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Skeletal;
using Quorin.Engine.UI;

namespace Quorin.Client.Tests.Spine;

public sealed class SpineCheckTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.125);

    public void Dispose() => _host.Dispose();

    private sealed record Scene(SpineCheck Check, SpineController First, SpineController Second, Texture2D Sleeve, Dropdown Select, Toggle Toggle, SceneObject PreviewRoot);

    private static Scene Build()
    {
        var first = SpineFixture.Unit<SpineController>("First");
        var second = SpineFixture.Unit<SpineController>("Second");
        var sleeve = new Texture2D(32, 32, "sleeve");
        var part = new SceneObject("Sleeve").AddComponent<UnitBodyPart>();
        // The name must equal the fixture's atlas material name, because the same string is the
        // key under which the controllers keep their material copies in Parts.
        part.MaterialName = "unit-body";
        part.SetTextureForEditor(sleeve);
        var charm = new SceneObject("Charm").AddComponent<UnitEquipment>();
        charm.Attachments.Add(new UnitEquipment.Attachment { LocationType = UnitEquipment.LocationType.Body, Sprite = new Sprite(new Texture2D(4, 4, "charm")), OffsetTransform = new SceneObject("Offset").Transform });
        charm.Attachments.Add(new UnitEquipment.Attachment { LocationType = UnitEquipment.LocationType.Tail, Sprite = new Sprite(new Texture2D(4, 4, "tail")), OffsetTransform = new SceneObject("Offset").Transform });
        var previewRoot = new SceneObject("Preview");
        var previewParent = new SceneObject("Renderers");
        previewParent.Transform.SetParent(previewRoot.Transform);
        var select = new SceneObject("Select", rect: true).AddComponent<Dropdown>();
        var toggle = new SceneObject("Toggle", rect: true).AddComponent<Toggle>();

        var owner = new SceneObject("SpineCheck");
        // The owner stays inactive while the fields are filled, so the check is only activated
        // once its references are in place.
        owner.SetActive(false);
        var check = owner.AddComponent<SpineCheck>();
        check._skeletonAnimations = [first.GetComponent<SkeletonAnimation>()!, second.GetComponent<SkeletonAnimation>()!];
        check._bodyParts = [part];
        check._equipments = [charm];
        // Body is mapped to "hand", a bone that the fixture skeleton has, so that sprite has
        // somewhere to hang.
        check._spineLocationSettings = new SpineLocationSettings([new SpineLocationSettings.LocationData(UnitEquipment.LocationType.Body, "hand", 90)]);
        check._equipmentRendererParent = previewParent.Transform;
        check._select = select;
        check._toggle = toggle;
        owner.SetActive(true);
        return new Scene(check, first, second, sleeve, select, toggle, previewRoot);
    }

    [Fact]
    public void BodyTexturesChangeOnlyTheFirstSkeletonWhileEquipmentHangsOnBothOnceEvenAfterTwoRuns()
    {
        var scene = Build();
        scene.Check.UpdateSpine();
        _host.Step();

        Assert.Same(scene.Sleeve, scene.First.Parts["unit-body"].MainTexture);
        Assert.NotSame(scene.Sleeve, scene.Second.Parts["unit-body"].MainTexture);
        // The tail has no location in the settings: only the body's sprite hangs, once on each.
        Assert.Single(scene.First.Attachments);
        Assert.Single(scene.Second.Attachments);
        // Counting the components in the whole scene also catches sprites that have left an
        // Attachments list but were not destroyed.
        Assert.Equal(2, EngineObject.FindObjectsOfType<AttachmentToBone>().Count);
        // The check is given only the child "Renderers", yet its parent object is the one that
        // must end up hidden.
        Assert.False(scene.PreviewRoot.ActiveSelf);
    }

    [Fact]
    public void TheDropDownListsTheFirstSkeletonsAnimationsAndPlaysTheChosenOneOnItAlone()
    {
        var scene = Build();
        Assert.Equal(["idle", "idle_02", "attack_01", "magic_01", "appear_01", "dragon_appear", "ride_attack"], scene.Check.AnimationList);
        Assert.Equal(scene.Check.AnimationList, scene.Select.Options);
        // The second skeleton gets a known animation first, so a selection that wrongly reached it
        // would show as a change from "idle".
        scene.Second.PlayAnimation("idle", true, 1f);

        // Options count from zero, so index 2 is the third name in the list, "attack_01".
        scene.Select.Value = 2;
        _host.Step();

        Assert.Equal("attack_01", SpineFixture.Current(scene.First));
        Assert.Equal("idle", SpineFixture.Current(scene.Second));

        // Flipping twice covers both states, whichever one the toggle starts in.
        scene.Toggle.IsOn = !scene.Toggle.IsOn;
        Assert.Equal(scene.Toggle.IsOn, scene.Select.SceneObject.ActiveSelf);
        scene.Toggle.IsOn = !scene.Toggle.IsOn;
        Assert.Equal(scene.Toggle.IsOn, scene.Select.SceneObject.ActiveSelf);
    }
}
