/*
 * Checks the controller that shows a before and an after icon for an equipment change. Show passes
 * the parameter through VlDataManager, loads the controller under the current canvas and steps a
 * few frames; the tests then read the icon controllers it made. The second test redraws the same
 * controller from a stored list by index.
 */
using Quorin.Client.Tests.Api;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.Equipment;

/// <summary>
/// The equipment change's before and after icons: skill card icon-buttons for skill cards, equipment icon-buttons
/// for weapons, each at its anchor; drawn again from a list by index, the new pair replaces the old one.
/// </summary>
public sealed class EquipChangeComponentTests(LoopbackApiServer server) : EquipmentTest(server)
{
    private enum List
    {
        Changes = 7,
    }

    private static SkillCardModel Card(int master) => new(new ProtoUserSkillCardData { SkillCardId = master, Level = 2 });

    private static WeaponModel Weapon(int master) => new(new ProtoUserNftWeaponData { WeaponId = master });

    private EquipChangeComponentController Show(EquipChangeComponentController.Parameter param)
    {
        var change = new EquipChangeComponentController();
        Do(() =>
        {
            // The parameter has to be stored under the Init key before Load, because the
            // controller receives it through the data manager and not as an argument.
            VlDataManager.SetData(EquipChangeComponentController.Key.Init, param);
            change.Load(VlSceneCanvas.CurrentCanvas!.MainUIParent!);
            change.SetActive(true);
        });
        Host.StepFrames(3);
        return change;
    }

    [Fact]
    public void Skill_cards_show_two_card_icons_and_weapons_two_equipment_icons_at_their_anchors()
    {
        var cards = Show(new() { EquipType = EquipType.SkillCard, BeforeEquipModel = Card(31), AfterEquipModel = Card(33) });
        var icons = cards.Icons.Cast<SkillButtonComponentController>().ToList();
        Assert.Equal([31, 33], icons.Select(i => i.SkillCardModel!.SkillCardId));
        // The order counts: the first icon hangs at the before anchor and the second at the after
        // anchor.
        Assert.Equal([cards.PrefabScript!.BeforeEquipIconPos, cards.PrefabScript.AfterEquipIconPos], icons.Select(i => i.PrefabObj!.Transform.Parent));

        var weapons = Show(new() { EquipType = EquipType.Weapon, BeforeEquipModel = Weapon(61), AfterEquipModel = Weapon(65) });
        Assert.Equal([61, 65], weapons.Icons.Cast<EquipButtonComponentController>().Select(i => ((WeaponModel)i.EquipModel!).WeaponId));
    }

    [Fact]
    public void Drawn_again_from_a_list_the_new_pair_replaces_the_old_one()
    {
        var change = Show(new() { EquipType = EquipType.Weapon, BeforeEquipModel = Weapon(61), AfterEquipModel = Weapon(62) });
        // ToList keeps the old icons themselves, so they can be checked after the controller has
        // replaced its own collection.
        var first = change.Icons.Cast<EquipButtonComponentController>().ToList();
        VlDataManager.SetData(List.Changes, new List<EquipChangeComponentController.Parameter>
        {
            new() { EquipType = EquipType.Weapon, BeforeEquipModel = Weapon(63), AfterEquipModel = Weapon(64) },
            new() { EquipType = EquipType.SkillCard, BeforeEquipModel = Card(90), AfterEquipModel = Card(92) },
        });
        // Tells the controller under which key its list is stored; UpdateDataByIndex depends on
        // this.
        change.SetListEnum(List.Changes);

        // Index 1 is the second entry, with skill cards. The pair thus changes its kind as well as
        // its ids, from weapon icons to card icons.
        Do(() => change.UpdateDataByIndex(1));
        Host.StepFrames(2);
        Assert.Equal(1, change.Index);
        Assert.Equal([90, 92], change.Icons.Cast<SkillButtonComponentController>().Select(i => i.SkillCardModel!.SkillCardId));
        Assert.All(first, icon => Assert.True(icon.PrefabObj == null, "An icon of the first pair is still drawn."));
        // One icon at each anchor makes 2; old icons left behind would make it 4.
        Assert.Equal(2, change.PrefabScript!.BeforeEquipIconPos!.ChildCount + change.PrefabScript.AfterEquipIconPos!.ChildCount);

        // The list has 2 entries, so index 2 is just past its end: the call is ignored and Index
        // stays at 1.
        Do(() => change.UpdateDataByIndex(2));
        Assert.Equal(1, change.Index);
        // The data manager is static, so the list would otherwise remain for later tests.
        VlDataManager.RemoveData(List.Changes);
    }
}
