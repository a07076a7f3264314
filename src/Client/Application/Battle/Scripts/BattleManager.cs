using System.Numerics;
using AttributionSetting;
using Quorin;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.BattleTypes;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin;

/// <summary>
/// The root of the battle scene: it holds the scene driver, the HUD, the battle camera and both sides'
/// cells, starts the battle when it is enabled, and switches the battle menu on and off.
/// "Player" and "Enemy" name the viewer's side and the opposite one, not the battle's teams.
/// </summary>
public class BattleManager : Behaviour
{
    /// <summary>What a caster's cell position gains when it steps to the front.</summary>
    public static readonly Vector3 CharacterCasterOffset = new(0f, 0.025f, -0.1f);

    private const string ModalDisableTextKey = "BATTLE_MODAL_DISABLE_TEXT";

    private static readonly Color MenuEnabled = new(1f, 1f, 1f, 1f);
    private static readonly Color MenuDisabled = new(0.5f, 0.5f, 0.5f, 1f);

    private static readonly Ambient<BattleManager?> InstanceSlot = new();

    private bool _enableBattleUiMenu;
    private Image? _menuButtonImage;

    /// <summary>Told when the battle asks for a restart or a cancel; looked for on the manager's own object.</summary>
    public interface Listenner
    {
        void NoticeRestert();

        void NoticeCancel();
    }

    /// <summary>The latest battle manager created; none once it is destroyed.</summary>
    public static BattleManager? Instance => InstanceSlot.Value == null ? null : InstanceSlot.Value;

    /// <summary>Set in the scene.</summary>
    public BattleCore_View? _BattleCore_View { get; set; }

    /// <summary>Set in the scene.</summary>
    public BattleUI? _BattleUI { get; set; }

    /// <summary>Set in the scene.</summary>
    public BattleCameraController? _CameraCtrl { get; set; }

    /// <summary>The centre of the field; set in the scene.</summary>
    public Transform? _CenterLocator { get; set; }

    /// <summary>Set in the scene.</summary>
    public RootLocator? _PlayerRootLocator { get; set; }

    /// <summary>Set in the scene.</summary>
    public RootLocator? _EnemyRootLocator { get; set; }

    /// <summary>The viewer's nine cells by cell number; set in the scene.</summary>
    public Locator[] _PlayerLocators { get; set; } = [];

    /// <summary>The opposite nine cells by cell number; set in the scene.</summary>
    public Locator[] _EnemyLocators { get; set; } = [];

    /// <summary>Set in the scene.</summary>
    public EffectLocator? _PlayerEffectLocator { get; set; }

    /// <summary>Set in the scene.</summary>
    public EffectLocator? _EnemyEffectLocator { get; set; }

    public BattleUI? BattleUI => _BattleUI;

    public BattleCameraController? CameraCtrl => _CameraCtrl;

    public Transform? CenterLocator => _CenterLocator;

    public Locator[] PlayerLocators => _PlayerLocators;

    public Locator[] EnemyLocators => _EnemyLocators;

    public RootLocator? GetRootLocator(eCellTeam Team) => Team == eCellTeam.Player ? _PlayerRootLocator : _EnemyRootLocator;

    public EffectLocator? GetEffectLocator(eCellTeam team) => team == eCellTeam.Player ? _PlayerEffectLocator : _EnemyEffectLocator;

    public Locator GetLocator(eCellTeam Team, int CellIndex) => (Team == eCellTeam.Player ? _PlayerLocators : _EnemyLocators)[CellIndex];

    public void SetUiMenuButtonImage(Image? image) => _menuButtonImage = image;

    public bool IsOpenBattleUiMenu() => _enableBattleUiMenu;

    /// <summary>At every turn begin: the menu may open; a championship battle hides the menu button instead.</summary>
    public void EnableBattleUiMenu()
    {
        if (HidesMenuButton()) return;
        _enableBattleUiMenu = true;
        if (_menuButtonImage != null) _menuButtonImage!.Color = MenuEnabled;
    }

    /// <summary>At every turn end and at the battle end: the menu and its dialogs close; not during a replay.</summary>
    public void DisableBattleUiMenu()
    {
        if (HidesMenuButton()) return;
        if (BattleLogicManager.Ins is { Replay.IsOn: true }) return;
        _enableBattleUiMenu = false;
        VlSceneManager.GetController<SettingModalController>(VlSceneLayer.Modal, createNew: false)?.Close();
        VlSceneManager.GetController<NoOverlayModalController>(VlSceneLayer.Modal, createNew: false)?.Close();
        if (_menuButtonImage != null) _menuButtonImage!.Color = MenuDisabled;
    }

    /// <summary>Tells the player that the give-up or hint dialog cannot open now.</summary>
    public void ShowBattleModalDisableText() => PopTextComponentController.Open(ModalDisableTextKey);

    public void RestartBattle() => GetComponent<Listenner>()?.NoticeRestert();

    protected override void Awake() => InstanceSlot.Value = this;

    protected override void OnEnable() => _ = StartBattle();

    protected override void OnDisable() => _BattleCore_View?.Uninitialize();

    private bool HidesMenuButton()
    {
        if (BattleLogicManager.Ins is not { BattleType: BattleType.Championship }) return false;
        if (_menuButtonImage != null) _menuButtonImage!.SceneObject.SetActive(false);
        return true;
    }

    /// <summary>Covers the screen, connects the on-device room when needed, starts the driver, and sets the battle's time scale.</summary>
    private async Task StartBattle()
    {
        try
        {
            if (BattleLogicManager.Ins is not { } manager || _BattleCore_View == null) return;
            if (!manager.IsOfflineBattleConnect && (manager.BattleLogic is { IsBattleEnd: true } || !manager.IsConnected))
            {
                // An online battle that ended, or whose connection was left, before the scene opened: the player is told and taken back.
                _BattleCore_View!.ShowEndedBattleDialog();
                return;
            }
            GameManager.Instance?.Transition?.FadeOut(0f, null);
            // The awaits of the game resume on the main thread's loop, so nothing needs switching back.
            if (manager.BattleType == BattleType.Tutorial) manager.BattleTutorialSettings ??= await BattleTutorialSettingsLoader.LoadAsync();
            if (!manager.IsConnected) await manager.OfflineConnectionAsync(null);
            BattleLogicFacade.InitializeGlobal();
            _BattleCore_View!.Initialize();
            if (manager.BattleType == BattleType.Tutorial && _BattleUI != null) _BattleUI!.SceneObject.AddComponent<BattleTutorial>().Initialize(_BattleCore_View!, _BattleUI!);
            switch (manager.BattleType)
            {
                case BattleType.Tutorial:
                    AttributionSender.TrackEvent(AttributionTokenID.TutorialBegin, "");
                    break;
                case BattleType.Arena:
                    AttributionSender.TrackEvent(AttributionTokenID.ArenaBattle, "");
                    break;
                default:
                    if (manager.IsFightingRoad || manager.IsBattleTypeFree) AttributionSender.TrackEvent(AttributionTokenID.ArenaBattle, "");
                    break;
            }
            Time.TimeScale = DebugManager.Instance.BattleTimeScale;
        }
        catch (Exception error)
        {
            Debug.LogError("The battle could not start: " + error);
        }
    }
}
