using MessagePack;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Scenes;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Demos;

/// <summary>
/// The charm filter over a game screen (--scene charm-filter), with the charm sets of a small table (one
/// of them not shown in filters), in Japanese, so that a long set name shows cut to six characters. No
/// charm list of the game opens it yet.
/// </summary>
public static class CharmFilterScene
{
    public const string Name = "charm-filter";

    private const int OpenFrame = 3;

    private static readonly (int Id, string Key, string Text, bool Shown)[] Sets =
    [
        (1, "CHARM_SET_NAME_1", "三位一体", true),
        (2, "CHARM_SET_NAME_2", "疾風迅雷の首飾り", true),
        (3, "CHARM_SET_NAME_3", "守護", true),
        (9, "CHARM_SET_NAME_9", "ジョーカー", false),
    ];

    private static readonly (string Key, string Text)[] Captions =
    [
        ("CHARM_FILTER_PARTS", "部位"), ("CHARM_FILTER_RARITY", "レアリティ"), ("CHARM_FILTER_CHARM_SET", "チャームセット"),
        ("COMMON_BUTTON_CANCEL", "キャンセル"), ("COMMON_BUTTON_RESET", "リセット"), ("COMMON_BUTTON_OK", "OK"),
    ];

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        OpenMasters();
        GameServices.Install(GameServices.Current with { Language = static () => LanguageModel.LanguageType.Japanese });
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var canvas = SceneCanvasTemplate.Instantiate();
        UILayout.Stretched("Screen", canvas.MainUIParent!.SceneObject).AddComponent<Image>().Color = ModalScenes.Background;
        FrameCue.Add("FilterOpener", OpenFrame, Open);
    }

    private static void Open()
    {
        VlDataManager.SetData(CharmFilterModalController.Key.Init, new CharmFilterModalController.Parameter
        {
            InitFilter = new CharmFilterModalController.CharmFilter(),
            ResultCallback = filter => Console.WriteLine($"charm filter: {(filter.CheckOnFilter() ? "on" : "off")}"),
        });
        VlSceneManager.OpenModal(new CharmFilterModalController(), null);
    }

    private static void OpenMasters()
    {
        MessageDictionary.Attach();
        MessageMaster[] messages = [.. Sets.Select(s => (s.Key, s.Text)).Concat(Captions).Select((m, i) => new MessageMaster(i + 1, m.Key, m.Text, m.Text, m.Text, m.Text, m.Text, m.Text))];
        CharmSetMaster[] sets = [.. Sets.Select(s => new CharmSetMaster(s.Id, s.Text, s.Text, s.Key, s.Shown, false, 0, 0, 0))];
        // The first database holds only the message table, as at start-up; the next one holds every table.
        MasterMemoryManager.Initialize([]);
        MasterMemoryManager.Initialize(
        [
            KeyValuePair.Create("message_m", MessagePackSerializer.Serialize(messages, MessagePackSerializerOptions.Standard)),
            KeyValuePair.Create("charm_set_m", MessagePackSerializer.Serialize(sets, MessagePackSerializerOptions.Standard)),
        ]);
    }
}
