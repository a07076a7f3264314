using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Scenes;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Demos;

/// <summary>
/// The arena demo with what the battle's own buttons do not open (--scene battle-popups): the scene's pop-up
/// window and two demo buttons in the upper left corner, "Options" (the options pop-up with the music and
/// effect volumes, kept in the data folder by the game's sound manager) and "Unit" (the unit detail on the
/// modal layer for the viewer's first character).
/// </summary>
public static class BattlePopupsScene
{
    public const string Name = "battle-popups";
    public const string OptionsButtonName = "OptionsButton";
    public const string UnitButtonName = "UnitButton";

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        BattleScene.BuildArena(scene);
        EngineObject.DontDestroyOnLoad(StartupScene.SoundManagerObject());
        var director = new SceneObject("PopupsDirector");
        director.AddComponent<Director>();
        EngineObject.DontDestroyOnLoad(director);
    }

    /// <summary>Opens the detail modal of the viewer's first character on the field; nothing before the units stand.</summary>
    public static void OpenUnitDetail()
    {
        var unit = BattleCore_View.Instance?.BattleUnits.Values.FirstOrDefault(static u =>
            u.CurrentCellTeam == BattleTypes.eCellTeam.Player && u.UnitParameter is not null && u.UnitParam?.UnitType == eUnitType.Chara);
        if (unit is null) return;
        VlDataManager.SetData(BattleCharaDetailModalController.Key.Init, new BattleCharaDetailModalController.Parameter { Unit = unit.UnitParameter });
        VlSceneManager.OpenModal(new BattleCharaDetailModalController(), null);
    }

    /// <summary>Adds the window and the buttons over the battle scene once it has opened.</summary>
    private sealed class Director : Behaviour
    {
        private BattleManager? _placed;

        protected override void Update()
        {
            if (BattleManager.Instance is not { } battle || battle == _placed) return;
            _placed = battle;
            var canvas = DesignCanvas.Create("PopupsCanvas", null);
            // Over the battle's screens, under its dialogs.
            var modals = VlSceneCanvas.CurrentCanvas?.ModalParent?.SceneObject.GetComponent<Canvas>()?.SortingOrder ?? 400;
            canvas.Parent!.SceneObject.GetComponent<Canvas>()!.SortingOrder = modals - 1;
            Resources.Load<Template>(PopupWindow.TemplateName)!.Instantiate(canvas.Parent);
            var corner = new Vector2(0f, 1f);
            var options = DialogLook.Button(OptionsButtonName, canvas.SceneObject, "", DialogLook.Positive, corner, new Vector2(70f, -190f), new Vector2(120f, 44f));
            options.GetComponentInChildren<Label>()!.Text = "Options";
            UIUtil.AddClickListenerForvlButton(options, OptionPopup.Open);
            var detail = DialogLook.Button(UnitButtonName, canvas.SceneObject, "", DialogLook.Positive, corner, new Vector2(70f, -240f), new Vector2(120f, 44f));
            detail.GetComponentInChildren<Label>()!.Text = "Unit";
            UIUtil.AddClickListenerForvlButton(detail, OpenUnitDetail);
        }
    }
}
