/*
 * Checks EquipModelUtil, which draws equipment icons and prepares the parameters of equipment and
 * skill card buttons. The fixture supplies master rows with chosen rarities, and Icon builds a
 * component whose sprites are named by their index, so a test can read from a sprite's name which
 * one was picked. UpdateIcon is called in two ways, by kind and master id or with a held item, and
 * FakeIconSource lets a test decide when and in what order pictures arrive.
 */
using Quorin.Client.Tests.MasterData;
using Quorin.Client.Tests.UISystem.Icons;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using static Quorin.Client.Tests.MasterData.NamedRows;

namespace Quorin.Client.Tests.Equipment;

/// <summary>Equipment icons drawn for a held item, and by a master id as the in-battle unit detail draws a unit's equipment; the parameters of equipment and skill card buttons.</summary>
public sealed class EquipIconDrawingTests : IDisposable
{
    private const int RareSword = 51;
    private const int SpecialSword = 52;
    private const int EpicRing = 71;

    /// <summary>
    /// Rarities 3 and 4 lie inside the seven sprites, while 100 is far beyond them and stands for
    /// the special case. Weapons name their picture with a string and charms with a number.
    /// </summary>
    private readonly MasterFixture _master = new(
        Rows<WeaponMaster>(new { WeaponId = RareSword, Rarity = 3, IconName = "7" }, new { WeaponId = SpecialSword, Rarity = 100, IconName = "8" }),
        Rows<CharmMaster>(new { CharmId = EpicRing, Rarity = 4, IconId = 9 }));

    private readonly EquipIconComponent _icon = Icon();

    public void Dispose() => _master.Dispose();

    /// <summary>
    /// An ordinary rarity picks the sprite at rarity minus 1, so 3 gives base_2 and 4 gives base_3.
    /// Rarity 100 takes the last one, base_6, and an unknown id falls back to base_0 with an error
    /// in the log.
    /// </summary>
    public static TheoryData<EquipType, int, string, string[]> Draws => new()
    {
        // Kind, master id, base shown, errors logged.
        { EquipType.Weapon, RareSword, "base_2", [] },
        { EquipType.Weapon, SpecialSword, "base_6", [] },
        { EquipType.Charm, EpicRing, "base_3", [] },
        { EquipType.Weapon, 99, "base_0", ["不明なウェポンID=99"] },
        { EquipType.Charm, 98, "base_0", ["不明なチャームID=98"] },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void The_rarity_picks_base_and_frame_special_last_an_unknown_id_is_logged_and_drawn_as_the_first_rarity(EquipType type, int masterId, string shown, string[] errors)
    {
        // Drops what setup has logged, so the error list belongs to the call under test.
        _master.ClearLog();

        EquipModelUtil.UpdateIcon(_icon, type, masterId, null);

        // Base and frame share one index, so the expected frame name follows from the base name.
        Assert.Equal((shown, shown.Replace("base", "frame", StringComparison.Ordinal)), (_icon.BaseImage!.Sprite!.Name, _icon.FrameImage!.Sprite!.Name));
        Assert.False(_icon.GrowBack!.ActiveSelf || _icon.GrowFront!.ActiveSelf);
        // A null loader means that no picture is requested, and the picture stays switched off.
        Assert.False(_icon.EquipIcon!.Enabled);
        Assert.Equal(errors, _master.Errors.Where(line => line.StartsWith("不明な", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_picture_shows_once_loaded_and_hides_when_its_load_fails()
    {
        using var pictures = new FakeIconSource();
        using var loader = new AssetLoader();

        EquipModelUtil.UpdateIcon(_icon, EquipType.Weapon, RareSword, loader);
        // The icon name "7" is padded to eight digits in the address, as is the charm's number 9
        // further down.
        Assert.Equal(["WeaponIcons/weaponicon_00000007"], pictures.Requested);
        // The picture stays hidden between request and arrival, so the icon never shows an empty
        // or outdated image.
        Assert.False(_icon.EquipIcon!.Enabled);
        pictures.Complete(0);
        Assert.True(_icon.EquipIcon.Enabled);
        Assert.Equal("WeaponIcons/weaponicon_00000007", _icon.EquipIcon.Sprite!.Name);

        EquipModelUtil.UpdateIcon(_icon, EquipType.Charm, EpicRing, loader);
        Assert.Equal("CharmIcons/charmicon_00000009", pictures.Requested[1]);
        // Complete takes the index of the request, so 1 is the charm. Its failed load must not
        // leave the weapon's picture showing.
        pictures.Complete(1, success: false);
        Assert.False(_icon.EquipIcon.Enabled);
    }

    [Fact]
    public void Master_id_0_only_hides_the_picture()
    {
        EquipModelUtil.UpdateIcon(_icon, EquipType.Weapon, RareSword, null);
        // Switched on by hand, because the call with a null loader left it off and the test needs
        // something to hide.
        _icon.EquipIcon!.Enabled = true;
        EquipModelUtil.SetSelected(_icon, true);

        EquipModelUtil.UpdateIcon(_icon, EquipType.Weapon, 0, null);

        Assert.False(_icon.EquipIcon.Enabled);
        // Base and selection glow stay as they were, so id 0 does not reset the icon; a caller
        // that reuses it still sees the old rarity.
        Assert.Equal("base_2", _icon.BaseImage!.Sprite!.Name);
        Assert.True(_icon.GrowBack!.ActiveSelf && _icon.GrowFront!.ActiveSelf);
    }

    [Fact]
    public void A_late_picture_of_the_item_drawn_before_is_dropped()
    {
        using var pictures = new FakeIconSource();
        using var loader = new AssetLoader();

        EquipModelUtil.UpdateIcon(_icon, Held(1, RareSword), loader, 0);
        EquipModelUtil.UpdateIcon(_icon, Held(2, SpecialSword), loader, 0);
        // The requests finish in reverse order. The answer for the first sword comes last and must
        // be dropped, since the icon now belongs to unique id 2.
        pictures.Complete(1);
        pictures.Complete(0);

        Assert.Equal("WeaponIcons/weaponicon_00000008", _icon.EquipIcon!.Sprite!.Name);
        Assert.True(_icon.EquipIcon.Enabled);
        // For a held item of rarity 100 the base is cleared, whereas the call by master id shows
        // base_6 for the same sword.
        Assert.Null(_icon.BaseImage!.Sprite);
    }

    [Fact]
    public void An_exhibited_item_takes_the_exhibit_base_and_material_until_the_next_call_without_the_flag()
    {
        using var loader = new AssetLoader();
        var material = new Material(Shader.UIGreyScale, "exhibit");
        // The setting is built anew around the same sprite lists, with the exhibit base and
        // material added.
        _icon.IconSetting = new EquipIconSetting { BaseSprites = _icon.IconSetting!.BaseSprites, FrameSprites = _icon.IconSetting.FrameSprites, ExhibitBase = Named("exhibit"), ExhibitMaterial = material };

        EquipModelUtil.UpdateIcon(_icon, Held(1, RareSword), loader, EquipButtonComponentController.LockBitFlg.Exhibited);
        // The flag replaces the base alone; the frame still follows the rarity.
        Assert.Equal(("exhibit", "frame_2"), (_icon.BaseImage!.Sprite!.Name, _icon.FrameImage!.Sprite!.Name));
        Assert.Same(material, _icon.EquipIcon!.Material);

        // The same item without the flag must return to its rarity base and drop the material,
        // because icons are drawn over again.
        EquipModelUtil.UpdateIcon(_icon, Held(1, RareSword), loader, 0);
        Assert.Equal("base_2", _icon.BaseImage.Sprite!.Name);
        Assert.NotSame(material, _icon.EquipIcon.Material);

        // A null item draws the first rarity and sets the loaded id to 0.
        EquipModelUtil.UpdateIcon(_icon, null, loader, 0);
        Assert.Equal(("base_0", 0L), (_icon.BaseImage.Sprite!.Name, _icon.LoadedImageUniqueId));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_tap_callback_set_by_the_owner_takes_the_tap_from_the_detail(bool setsCallback, bool opensDetail)
    {
        // The configure action may set a tap callback. With one, a tap goes to the owner and the
        // detail does not open; without one, the detail opens.
        var parameter = EquipModelUtil.MakeButtonComponentParam(Held(1, RareSword), 0, null,
            p => p.EquipButtonCallback = setsCallback ? _ => { } : null, null, null, null, ChampionshipDeckType.None, false, false, null);

        Assert.Equal(opensDetail, parameter.IsOpenDetailToClick);
        Assert.True(parameter.IsShowDetailLevelUpButton);
    }

    [Fact]
    public void A_skill_card_button_keeps_its_level_up_with_a_level_up_callback_and_takes_no_taps_without_detail_or_callback()
    {
        var card = new SkillCardModel(new ProtoUserSkillCardData { SkillCardId = 1, Level = 1 });

        // The action asks for no level-up button but also sets a level-up callback. The callback
        // wins, so the flag comes out true.
        var levelUp = EquipModelUtil.MakeButtonComponentParam(card, 0, p =>
        {
            p.IsShowDetailLevelUpButton = false;
            p.SkillButtonLevelUpCallBack = () => { };
        });
        // With the detail switched off and no callback set, a tap would have nothing to do, so the
        // button is marked off.
        var off = EquipModelUtil.MakeButtonComponentParam(card, 0, p => p.IsOpenDetailToClick = false);

        Assert.Equal((true, false), (levelUp.IsShowDetailLevelUpButton, levelUp.IsButtonOff));
        Assert.True(off.IsButtonOff);
    }

    /// <summary>
    /// The unique id tells two held items apart, which the check for late pictures relies on.
    /// </summary>
    private static WeaponModel Held(long uniqueId, int weaponId) => new(new ProtoUserNftWeaponData { NftWeaponId = uniqueId, WeaponId = weaponId, Level = 1 });

    private static EquipIconComponent Icon()
    {
        var icon = new SceneObject("EquipIcon", rect: true).AddComponent<EquipIconComponent>();
        // Hangs a part below the icon and returns it, so that creating and attaching fit in one
        // expression.
        SceneObject Under(SceneObject child)
        {
            child.Transform.SetParent(icon.Transform);
            return child;
        }
        Image Child(string name) => Under(new SceneObject(name, rect: true)).AddComponent<Image>();
        icon.EquipIcon = Child("Picture");
        icon.BaseImage = Child("Base");
        icon.FrameImage = Child("Frame");
        icon.GrowBack = Under(new SceneObject("GrowBack"));
        icon.GrowFront = Under(new SceneObject("GrowFront"));
        icon.IconSetting = new EquipIconSetting
        {
            BaseSprites = [.. Enumerable.Range(0, 7).Select(i => Named($"base_{i}"))],
            FrameSprites = [.. Enumerable.Range(0, 7).Select(i => Named($"frame_{i}"))],
        };
        return icon;
    }

    /// <summary>
    /// The tests look at the name alone, so a texture of one pixel is enough.
    /// </summary>
    private static Sprite Named(string name) => new(new Texture2D(1, 1, name), name: name);
}
