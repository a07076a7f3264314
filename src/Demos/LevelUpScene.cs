using System.Numerics;
using MessagePack;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Scenes;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Demos;

/// <summary>
/// The level-up cost pop-up over a unit screen (--scene level-up): two boxes above the screen's
/// level-up button, the first covered by the player's gold and crystals, the second short of
/// crystals, so its counts show the shortage colour and its confirm button lies under the blocker.
/// </summary>
public static class LevelUpScene
{
    public const string Name = "level-up";

    public const int Gold = 3;
    public const int Crystal = 40;
    public const int HeldGold = 12000;
    public const int HeldCrystals = 8;

    private const int OpenFrame = 3;

    public static readonly Color GoldIcon = Color.FromHex("#FFC300");
    public static readonly Color CrystalIcon = Color.FromHex("#9B5DE5");

    /// <summary>The boxes: gold and crystals each, the second asking more crystals than the player holds.</summary>
    public static readonly (int Gold, int Crystals, string Confirm)[] Boxes = [(2500, 5, "Level up"), (5000, 12, "Rarity up")];

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        OpenMasters();
        UserDataManager.Ins.ItemList.UpdateData(
        [
            new ProtoUserItemData { ItemId = Gold, Num = HeldGold },
            new ProtoUserItemData { ItemId = Crystal, Num = HeldCrystals },
        ]);
        CurrencyIcons.Install();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var canvas = SceneCanvasTemplate.Instantiate();
        var screen = UILayout.Stretched("Screen", canvas.MainUIParent!.SceneObject);
        screen.AddComponent<Image>().Color = ModalScenes.Background;
        var band = UILayout.Place("Band", screen, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(0f, 120f));
        band.AddComponent<Image>().Color = ModalScenes.Band;
        var bottom = new Vector2(0.5f, 0f);
        var pivot = UILayout.Place("LevelUpButton", screen, bottom, bottom, new Vector2(0f, 200f), new Vector2(240f, 72f));
        pivot.AddComponent<Image>().Color = DialogLook.Frame;
        // Once the screen has been laid out at the window's size, as a tap on the button would.
        FrameCue.Add("PopUpOpener", OpenFrame, () => OpenPopUp(pivot.Transform));
    }

    private static void OpenMasters()
    {
        MessageDictionary.Attach();
        MessageMaster[] messages =
        [
            Message(1, "COMMON_BUTTON_CONFIRM", "Confirm"),
            Message(2, "ITEM_NAME_3", "Gold"),
            Message(3, "ITEM_NAME_40", "Crystal"),
        ];
        ItemMaster[] items =
        [
            new(Gold, null, null, "ITEM_NAME_3", null, null, BattleLogicDefine.ItemType.Gold, null, null, null, Gold, 0, 0),
            new(Crystal, null, null, "ITEM_NAME_40", null, null, BattleLogicDefine.ItemType.QuorinGrowth, null, null, null, Crystal, 99, 0),
        ];
        // The first database holds only the message table, as at start-up; the next one holds every table.
        MasterMemoryManager.Initialize([]);
        MasterMemoryManager.Initialize(
        [
            KeyValuePair.Create("message_m", MessagePackSerializer.Serialize(messages, MessagePackSerializerOptions.Standard)),
            KeyValuePair.Create("item_m", MessagePackSerializer.Serialize(items, MessagePackSerializerOptions.Standard)),
        ]);
    }

    private static MessageMaster Message(int id, string key, string text) => new(id, key, text, text, text, text, text, text);

    /// <summary>Opens the pop-up of the boxes above <paramref name="pivot"/>.</summary>
    private static void OpenPopUp(Transform pivot)
    {
        VlDataManager.SetData(LevelUpConfirmationComponentController.Key.List, Boxes.Select(box => new LevelUpConfirmationComponentController.Parameter
        {
            Pivot = pivot,
            AnchorPosOffSet = new Vector3(0f, 56f, 0f),
            ItemId1 = Gold,
            Cost1 = box.Gold,
            ItemId2 = Crystal,
            Cost2 = box.Crystals,
            ConfirmButtonText = box.Confirm,
        }).ToList());
        var popUp = new LevelUpConfirmationComponentController();
        popUp.Load(VlSceneCanvas.CurrentCanvas!.MainUIParent!);
        popUp.SetActive(true);
    }

    /// <summary>Icon pictures drawn here: a gold coin and a violet crystal, by the image id at the end of the address.</summary>
    /// <summary>Round icons of the two currencies, drawn in code.</summary>
    private static class CurrencyIcons
    {
        public static void Install()
        {
            foreach (var (item, colour) in new[] { (Gold, GoldIcon), (Crystal, CrystalIcon) })
            {
                var address = ResourceLoadUtil.Address.Item(item);
                DemoAssets.Add(address, () => new Sprite(Circle(address, colour)));
            }
        }

        private static Texture2D Circle(string name, Color colour)
        {
            const int size = 32;
            var texture = new Texture2D(size, size, name);
            for (var y = 0; y < size; y++)
            {
                for (var x = 0; x < size; x++)
                {
                    var inside = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) <= size / 2f - 1f;
                    texture.SetPixel(x, y, inside ? colour : Color.Clear);
                }
            }
            texture.Apply();
            return texture;
        }
    }
}
