using Velloran.Quorin.MasterData;
using Velloran.Quorin.Api.BattleStreaming;
using System.Numerics;
using Quorin;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// One player's units on the result screen as figures, posed for a draw, a win or a defeat. The view
/// is <see cref="Loading"/> from the start of a load until one frame after its first figure stands,
/// or until every figure's load has ended (failed ones included) or no slot had a unit to load.
/// </summary>
public sealed class ResultPlayerStatusView : Behaviour
{
    public const string DrawPose = "idle_02";
    public const string WinPose = "victory";
    public const string WinLoopPose = "victory_loop";
    public const string DeadPose = "dead";

    private AssetLoader? _loader;
    private int _generation;

    public vlText? PlayerNameText { get; set; }

    public List<RectTransform> QuorinPositionList { get; set; } = [];

    public Material? SpineGrayScaleMaterial { get; set; }

    public bool Loading { get; private set; }

    /// <summary>The name label (when there is one) shows the local player's name, whoever's units load.</summary>
    public void Load(EngineObject parent, long userId, bool isWin, bool isDraw, bool isShowSwitch)
    {
        if (PlayerNameText != null)
        {
            PlayerNameText.Label.RichText = false;
            PlayerNameText.SetText(UserDataManager.Ins.Status.UserName ?? "");
        }
        LoadCharacterImage(parent, userId, isWin, isDraw, isShowSwitch);
    }

    /// <summary>The slot a unit stands in: its own, or the reverse order for a shown defeat.</summary>
    public static int PositionOf(int slot, int positionCount, bool isWin, bool isShowSwitch) =>
        isShowSwitch && !isWin ? positionCount - 1 - slot : slot;

    public void LoadCharacterImage(EngineObject parent, long userId, bool isWin, bool isDraw, bool isShowSwitch)
    {
        Loading = true;
        var generation = ++_generation;
        var manager = BattleLogicManager.Ins;
        var isPlayer = userId == (manager?.MyUserId ?? 0);
        var player = manager?.BattleLogic?.GetPlayerData(userId);
        _loader?.Dispose();
        var loader = _loader = new AssetLoader(parent);
        var loads = new List<Task>();
        for (var i = 0; player is not null && i < player.UnitNum; i++)
        {
            if (player.GetUnitParameter(i) is not { } unit || MasterDataManager.GetUnitMaster(unit.UnitId) is not { } master) continue;
            if (master.UnitClass == Logic.BattleLogicDefine.UnitClass.None || i >= QuorinPositionList.Count) continue;
            var formation = player.GetFormation(i);
            var charms = formation?.GetUnitCharmIDs() ?? [];
            var position = QuorinPositionList[PositionOf(i, QuorinPositionList.Count, isWin, isShowSwitch)];
            var shownDead = isShowSwitch && !isWin;
            loads.Add(OutGameUnit.Load(loader, unit.UnitId, position, false, ResourceLoadUtil.GetBodyPartIDs(formation), charms,
                figure => Pose(figure, position, isPlayer, isWin, isDraw, isShowSwitch, generation), !shownDead));
        }
        _ = ClearWhenAllEnded(loads, generation);
    }

    protected override void OnDestroy()
    {
        PlayerNameText = null;
        QuorinPositionList = [];
        _loader?.Dispose();
        _loader = null;
    }

    private void Pose(OutGameUnit figure, RectTransform position, bool isPlayer, bool isWin, bool isDraw, bool isShowSwitch, int generation)
    {
        if (this == null || figure == null) return;
        if (MasterDataManager.GetUnitMaster(figure.UnitMasterId) is { CollaboReverse: true }) figure.SpineController?.SwitchCollaboSkin(isPlayer);
        if (isDraw)
        {
            PlayThenLoop(figure, DrawPose, DrawPose);
        }
        else if (isWin)
        {
            if (isShowSwitch && !isPlayer) position.LocalScale = Vector3.One;
            PlayThenLoop(figure, WinPose, WinLoopPose);
        }
        else if (isShowSwitch)
        {
            figure.PlayAnimation(DeadPose, false, -1f);
            position.LocalScale = new Vector3(-1f, 1f, 1f);
        }
        else
        {
            figure.ChangeAllPartMaterial(SpineGrayScaleMaterial);
        }
        _ = ReadyNextFrame(generation);
    }

    private static void PlayThenLoop(OutGameUnit figure, string once, string loop) =>
        figure.PlayAnimation(once, false, -1f, _ =>
        {
            if (figure != null) figure.PlayAnimation(loop, true, -1f);
        });

    private async Task ReadyNextFrame(int generation)
    {
        await EngineTask.NextFrame();
        if (this != null && generation == _generation) Loading = false;
    }

    /// <summary>A figure that never stands (no template, a failed load, nothing to load) still lets the screen open.</summary>
    private async Task ClearWhenAllEnded(List<Task> loads, int generation)
    {
        try
        {
            await Task.WhenAll(loads);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Debug.LogError("Result unit figures: " + error.Message);
        }
        if (this != null && generation == _generation) Loading = false;
    }
}
