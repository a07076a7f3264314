/*
 * Checks how a list of passives finds its rows and fills them by rarity. MakeList builds four rows
 * in the scene, and Init collects them with their name text and lock icon into the list's
 * Passives. UpdateView then gives a row the first passive of its rarity and hides the rows that
 * have none. Init runs first in both tests, as the rows are read from what it collected. Names and
 * descriptions come from the scope's messages through the master's keys.
 */
using Quorin.Engine;
using Quorin.UI;
using Velloran.Quorin;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.IconViews.IconViewScope;
using static Quorin.Client.Tests.MasterData.NamedRows;

namespace Quorin.Client.Tests.IconViews;

public sealed class PassiveByRarityTests : IDisposable
{
    private static readonly Color Override = new(0f, 1f, 0f);

    private readonly IconViewScope _scope = new(Rows<PassiveMaster>(
        new { PassiveId = 7, NameKey = "PASSIVE_7", DescriptionKey = "PASSIVE_7_DESC" },
        new { PassiveId = 8, NameKey = "PASSIVE_8", DescriptionKey = "PASSIVE_8_DESC" }));

    /// <summary>
    /// Adding the texts after the scope was built is fine, because its lookup reads the dictionary
    /// on each call.
    /// </summary>
    public PassiveByRarityTests() => _scope.AddPassiveTexts();

    public void Dispose() => _scope.Dispose();

    /// <summary>A list of rows for Common, Rare, Epic and Legendary, the last one hidden, each with its name text and lock icon as named children.</summary>
    private static UIPassiveByRarityComponents MakeList()
    {
        var list = new SceneObject("Passives", rect: true).AddComponent<UIPassiveByRarityComponents>();
        foreach (var rarity in new[] { Rarity.Common, Rarity.Rare, Rarity.Epic, Rarity.Legendary })
        {
            var obj = new SceneObject(rarity.ToString(), rect: true);
            obj.Transform.SetParent(list.Transform);
            var row = obj.AddComponent<UIPassiveByRarityComponent>();
            row.Rarity = rarity;
            // Init looks these children up by name, so this name and that of the lock icon must
            // match what it searches for.
            Text("PassiveNameText", obj.Transform, "old");
            new SceneObject("LockIcon", rect: true).Transform.SetParent(obj.Transform);
            // An inactive row checks that Init also searches hidden objects, and later that
            // UpdateView can show such a row.
            if (rarity == Rarity.Legendary) obj.SetActive(false);
        }
        return list;
    }

    private static EquipModelUtil.PassiveByRarity Passive(int id, Rarity rarity, bool locked) =>
        new() { PassiveId = id, Lv = 1, Rarity = rarity, Lock = locked };

    [Fact]
    public void Init_finds_every_row_hidden_ones_included_with_their_name_and_lock_mark()
    {
        var list = MakeList();
        new UIPassiveByRarityController(list, UIPassiveByRarityController.Kind.Name).Init();
        Assert.Equal([Rarity.Common, Rarity.Rare, Rarity.Epic, Rarity.Legendary], list.Passives.Select(p => p.Rarity));
        Assert.All(list.Passives, row =>
        {
            Assert.Equal("PassiveNameText", row.PassiveName!.Name);
            Assert.Equal("LockIcon", row.LockView!.Name);
        });
    }

    [Fact]
    public void Rows_show_their_rarity_s_first_passive_locked_ones_greyed_even_under_an_override()
    {
        var list = MakeList();
        var controller = new UIPassiveByRarityController(list, UIPassiveByRarityController.Kind.Name) { EnableColorOverride = Override };
        controller.Init();
        // Rare gets two passives, the locked 8 before the unlocked 7; the first one counts, locked
        // or not. Epic gets none, so its row must disappear.
        controller.UpdateView(
            [Passive(7, Rarity.Common, locked: false), Passive(8, Rarity.Rare, locked: true), Passive(7, Rarity.Rare, locked: false),
                Passive(8, Rarity.Legendary, locked: false)],
            isWeapon: true);

        var (common, rare, epic, legendary) = (list.Passives[0], list.Passives[1], list.Passives[2], list.Passives[3]);
        // The override colours the unlocked name, while the locked row below keeps the list's
        // disabled colour and shows its lock.
        Assert.Equal(("Iron Will", Override, false), (common.PassiveName!.text, common.PassiveName.Label.Color, common.LockView!.ActiveSelf));
        Assert.Equal(("Quick Step", list.DisabbleColor, true), (rare.PassiveName!.text, rare.PassiveName.Label.Color, rare.LockView!.ActiveSelf));
        Assert.False(epic.SceneObject.ActiveSelf);
        Assert.True(legendary.SceneObject.ActiveSelf);

        // Override and display kind are read on the next UpdateView, so both can change without
        // another Init.
        controller.EnableColorOverride = null;
        controller.DisplayKind = UIPassiveByRarityController.Kind.Description;
        controller.UpdateView([Passive(7, Rarity.Epic, locked: false)], isWeapon: false);
        // The second update replaces the first completely: rows filled before are hidden, and
        // Epic, hidden before, comes back.
        Assert.Equal([false, false, true, false], list.Passives.Select(p => p.SceneObject.ActiveSelf));
        // Without an override an unlocked text is white, and the Description kind takes the text
        // from the passive's description key.
        Assert.Equal(("Holds firm.", Color.White), (epic.PassiveName!.text, epic.PassiveName.Label.Color));
    }
}
