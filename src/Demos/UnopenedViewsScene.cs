using System.Globalization;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.Scenes;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using Category = Velloran.Quorin.PrizeRewardModel.PrizeCategoryType;

namespace Quorin.Demos;

/// <summary>
/// The views that no screen of the game opens (--scene unopened-views), over the built content: the equipment
/// change's before and after icons for a weapon and for a skill card, the page selector over five pages (each move
/// printed, "page 2"), and buttons that open the gacha result list (two units, three weapons, two charms), the
/// level-up result of an attack card whose damage grows with its level, the unit lists' level sort menu (each
/// order asked for printed, "sort LevelDesc"; a tap beside it closes it, "sort menu closed") and the draw and
/// no-contest result (its "No contest" pop-up; its tap would leave for home) and the OK/No prompt (its answer printed,
/// "prompt no", and the prompt removed).
/// </summary>
public static class UnopenedViewsScene
{
    public const string Name = "unopened-views";

    public const int Pages = 5;

    public const string PromptMessage = "Remove this member?";

    /// <summary>The Samurai's first attack card: its damage grows with its level.</summary>
    public const int LevelledCard = 1001;

    /// <summary>The drawn rewards: units, weapons and charms of the sample content.</summary>
    public static readonly (Category Category, int Id)[] Draw =
    [
        (Category.Quorin, 1011), (Category.Weapon, 3011), (Category.Charm, 5111), (Category.Weapon, 3914),
        (Category.Quorin, 1061), (Category.Charm, 5113), (Category.Weapon, 3916),
    ];

    public static void Register() => SceneManager.Register(Name, _ => ContentScreen.Build(Fill));

    private static void Fill(SceneObject screen)
    {
        IconsScene.Caption(screen, "Title", 30f, "views no screen opens", 18f);
        var rare = MasterDataManager.GetSkillCardMasters().First(c => c.Rarity == (int)Rarity.Rare);
        IconsScene.Caption(screen, "ChangeCaption", 80f, "equipment change: a weapon, a skill card", 18f);
        Change(screen, "WeaponChange", 200f, EquipType.Weapon, Weapon(3011), Weapon(3914));
        Change(screen, "CardChange", 370f, EquipType.SkillCard, Card(rare, 1), Card(rare, 4));
        IconsScene.Caption(screen, "PagingCaption", 480f, "page selector", 18f);
        VlDataManager.SetData(UnitPagingForNftViewComponentController.Key.Init, new UnitPagingForNftViewComponentController.Parameter
        {
            PagingCountMax = Pages,
            PagingCallback = page => Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"page {page}")),
        });
        Show(screen, "Paging", new UnitPagingForNftViewComponentController(), 540f);
        Opener(screen, "GachaResultButton", 660f, "Gacha result", OpenGachaResult);
        Opener(screen, "CardLevelUpButton", 750f, "Card level-up", () => OpenCardLevelUp(MasterDataManager.GetSkillCardMaster(LevelledCard)!));
        Opener(screen, "SortMenuButton", 840f, "Sort menu", () => OpenSortMenu(screen));
        Opener(screen, "DrawResultButton", 925f, "Draw result", OpenDrawResult, x: -135f, width: 250f);
        Opener(screen, "PromptButton", 925f, "OK/No prompt", () => OpenPrompt(screen), x: 135f, width: 250f);
        Console.WriteLine("unopened-views ready");
    }

    public static void OpenGachaResult()
    {
        VlDataManager.SetData(ShopGachaGetItemModalController.Key.Init, new ShopGachaGetItemModalController.Parameter
        {
            Rewards = [.. Draw.Select(d => new PrizeRewardModel(new ProtoPrizeRewardData { PrizeCategory = (int)d.Category, PrizeValue = d.Id, PrizeNum = 1 }))],
            CloseCallback = () => Console.WriteLine("gacha result closed"),
        });
        VlSceneManager.OpenModal(new ShopGachaGetItemModalController(), null);
    }

    /// <summary>The draw and no-contest result outside a battle: its pop-up, no report button; its tap would leave for home.</summary>
    public static void OpenDrawResult()
    {
        VlDataManager.SetData(BattleResultDrawModalController.Key.Init, new BattleResultDrawModalController.Parameter());
        VlSceneManager.OpenModal(new BattleResultDrawModalController(), null);
    }

    private static void OpenCardLevelUp(SkillCardMaster card)
    {
        VlDataManager.SetData(CardLevelUpResultModalController.Key.Init, new CardLevelUpResultModalController.Parameter
        {
            BaseSkillCardModel = Card(card, 1),
            ResultSkillCardModel = Card(card, 2),
        });
        VlSceneManager.OpenModal(new CardLevelUpResultModalController(), null);
    }

    /// <summary>The level sort menu over the screen; it sorts nothing itself, so each choice is only printed.</summary>
    private static void OpenSortMenu(SceneObject screen)
    {
        var menu = new QuorinSortComponentController();
        VlDataManager.SetData(QuorinSortComponentController.Key.Init, new QuorinSortComponentController.Parameter
        {
            SortCallback = order => Console.WriteLine("sort " + order),
            CloseCallback = () =>
            {
                menu.Destroy(true);
                Console.WriteLine("sort menu closed");
            },
        });
        menu.Load(screen.Transform);
        menu.SetActive(true);
    }

    /// <summary>The OK/No prompt above the screen's middle; it acts on nothing, so each answer is printed and ends it.</summary>
    private static void OpenPrompt(SceneObject screen)
    {
        var prompt = new DeleteChangeMenuComponentController();
        void Answer(string answer)
        {
            prompt.Destroy(true);
            Console.WriteLine("prompt " + answer);
        }
        VlDataManager.SetData(DeleteChangeMenuComponentController.Key.Init, new DeleteChangeMenuComponentController.Parameter
        {
            WorldPosition = screen.Transform.Position,
            OkButtonCallback = () => Answer("ok"),
            NoButtonCallback = () => Answer("no"),
            CloseCallBack = () => Answer("closed"),
            Message = PromptMessage,
        });
        prompt.Load(screen.Transform);
        prompt.SetActive(true);
    }

    private static WeaponModel Weapon(int id) => new(new ProtoUserNftWeaponData { WeaponId = id, Level = 1 });

    private static SkillCardModel Card(SkillCardMaster master, int level) => new(new ProtoUserSkillCardData { SkillCardId = master.SkillCardId, Level = level, Num = 1 });

    private static void Change(SceneObject screen, string name, float y, EquipType type, EquipModel before, EquipModel after)
    {
        VlDataManager.SetData(EquipChangeComponentController.Key.Init, new EquipChangeComponentController.Parameter { EquipType = type, BeforeEquipModel = before, AfterEquipModel = after });
        Show(screen, name, new EquipChangeComponentController(), y);
    }

    /// <summary>Creates the widget centred at y from the top, named for the tests.</summary>
    private static void Show(SceneObject screen, string name, IVlPrefabController widget, float y)
    {
        var slot = UILayout.Place(name, screen, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -y), Vector2.Zero);
        widget.Load(slot.Transform);
        widget.SetActive(true);
    }

    private static void Opener(SceneObject screen, string name, float y, string text, Action open, float x = 0f, float width = 300f)
    {
        var button = DialogLook.Button(name, screen, "", DialogLook.Positive, new Vector2(0.5f, 1f), new Vector2(x, -y), new Vector2(width, 64f));
        button.GetComponentInChildren<Label>()!.Text = text;
        UIUtil.AddClickListenerForvlButton(button, open);
    }
}
