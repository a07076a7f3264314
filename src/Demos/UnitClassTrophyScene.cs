using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.Scenes;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Demos;

/// <summary>
/// The unit-class trophy component (--scene unit-class-trophy), which no screen of the game places, over a
/// sample player's trophies (<see cref="Trophies"/>): one component for all classes together and one for
/// each class of <see cref="Shown"/>, named after its class, and below them one whose "Next class" button
/// moves it on to the next class, printing the class and the count it shows ("class Breaker 1,500").
/// The class names come from the shipped message table.
/// </summary>
public static class UnitClassTrophyScene
{
    public const string Name = "unit-class-trophy";

    /// <summary>The name of the component that the button moves from class to class, and of the button.</summary>
    public const string Moving = "Moving";
    public const string NextClassButton = "NextClassButton";

    public static readonly (UnitClass Class, int Trophies)[] Trophies = [(UnitClass.Samurai, 1499), (UnitClass.Breaker, 1500), (UnitClass.Ninja, 12000)];

    /// <summary>The classes shown each by a component of its own; <see cref="UnitClass.None"/> stands for all of them together.</summary>
    public static readonly UnitClass[] Shown = [UnitClass.None, UnitClass.Samurai, UnitClass.Breaker, UnitClass.Guardian];

    private const float RowHeight = 80f;
    private const float FirstRowY = 150f;
    private const float Scale = 1.5f;

    public static void Register() => SceneManager.Register(Name, _ => Build());

    private static void Build()
    {
        var screen = GameScreen.Create();
        Label(screen, "Title", 40f, "unit-class trophies", 26f, TextAnchor.MiddleCenter);
        ArenaManager.Ins.TrophyArena.UpdateData(new ArenaResponse
        {
            UserArenaData = new ProtoUserArenaData
            {
                UnitClassTrophyList = [.. Trophies.Select(t => new ProtoUnitClassTrophyData { UnitClass = (int)t.Class, TrophyNum = t.Trophies })],
            },
        });
        _ = Fill(screen);
    }

    /// <summary>Loads the shipped message table, as the start-up does, then lays the components out.</summary>
    private static async Task Fill(SceneObject screen)
    {
        MessageDictionary.Attach();
        await MasterDataManager.TryLoad(false);
        if (screen == null) return;
        for (var i = 0; i < Shown.Length; i++)
        {
            var unitClass = Shown[i];
            var y = FirstRowY + i * RowHeight;
            Label(screen, unitClass + "Name", y, unitClass == UnitClass.None ? "ALL CLASSES" : unitClass.ToMessageString(), 24f, TextAnchor.MiddleLeft);
            Place(screen, unitClass.ToString(), y, unitClass);
        }
        var movingY = FirstRowY + (Shown.Length + 1) * RowHeight;
        var moving = Place(screen, Moving, movingY, UnitClass.Samurai);
        var name = Label(screen, Moving + "Name", movingY, UnitClass.Samurai.ToMessageString(), 24f, TextAnchor.MiddleLeft);
        var top = new Vector2(0.5f, 1f);
        var button = DialogLook.Button(NextClassButton, screen, "", DialogLook.Positive, top, new Vector2(0f, -(movingY + RowHeight)), new Vector2(240f, 64f));
        button.GetComponentInChildren<vlText>()?.SetText("Next class");
        var unitClassNow = UnitClass.Samurai;
        button.AddClickListener(() =>
        {
            unitClassNow = Next(unitClassNow);
            moving.UpdateData(new UnitClassTrophyComponentController.Parameter(unitClassNow));
            name.SetText(unitClassNow.ToMessageString());
            Console.WriteLine($"class {unitClassNow} {moving.PrefabScript?._unitClassTrophy?._trophyText?.text}");
        });
    }

    /// <summary>The class after <paramref name="unitClass"/>, of those a player's units have.</summary>
    private static UnitClass Next(UnitClass unitClass)
    {
        var classes = Enum.GetValues<UnitClass>().Where(c => c is not (UnitClass.None or UnitClass.Test)).ToArray();
        return classes[(Array.IndexOf(classes, unitClass) + 1) % classes.Length];
    }

    /// <summary>A component of the class centred on the right of the row <paramref name="y"/> from the top, named for the tests.</summary>
    private static UnitClassTrophyComponentController Place(SceneObject screen, string name, float y, UnitClass unitClass)
    {
        var slot = UILayout.Place(name, screen, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(390f, -y), Vector2.Zero);
        slot.Transform.LocalScale = new Vector3(Scale);
        VlDataManager.SetData(UnitClassTrophyComponentController.Key.Init, new UnitClassTrophyComponentController.Parameter(unitClass));
        var component = new UnitClassTrophyComponentController();
        component.Load(slot.Transform);
        component.SetActive(true);
        return component;
    }

    private static vlText Label(SceneObject screen, string name, float y, string text, float size, TextAnchor alignment)
    {
        var place = UILayout.Place(name, screen, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -y), new Vector2(-80f, 40f));
        var label = DialogLook.Text(place, size, alignment, Color.White);
        label.SetText(text);
        return label;
    }
}
