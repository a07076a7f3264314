using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

// Mounting and dismounting the dragon of a Dragoon, started by the dragon clips of skill timelines.
public sealed partial class BattleCore_View
{
    private const int SortingOrderBase = 3000;

    /// <summary>
    /// Loads the dragon of the Dragoon standing on the team's cell (its sky or ground dragon's unit template),
    /// names it after the rider, prepares its skeleton at the rider's cell's order, shows it two frames later
    /// and hands it to the rider. Ends at once without a Dragoon there; the wait ends with the driver.
    /// </summary>
    public async Task MountDragon(eTeam casterTeam, int casteCell, DragonType dragonType)
    {
        if (GetBattleUnit(casterTeam, casteCell) is not { } rider || rider.GetComponentInChildren<DragoonSpineController>() is not { } dragoon || _loader is not { } loader) return;
        var dragonId = dragonType == DragonType.SkyRider ? dragoon.SkyDragonUnitId : dragoon.GroundDragonUnitId;
        if (MasterDataManager.GetUnitMaster(dragonId) is not { } master) return;
        Template? template = null;
        var answered = false;
        ResourceLoadUtil.LoadInGameUnit(loader, master, (loaded, delivered) => (answered, template) = (true, loaded ? delivered : null));
        await EngineTask.WaitUntil(() => answered || IsDestroyed);
        if (template is null || IsDestroyed || dragoon == null) return;
        var dragon = template.Instantiate();
        dragon.Name = "Riding [" + (rider.UnitParam?.UnitMasterId ?? 0) + "]";
        var cell = BattleLogicColRow.From(casteCell);
        var dragonSpine = dragon.GetComponentInChildren<SpineController>();
        dragonSpine?.Initalize(cell.X * 3000 - cell.Y * 1000 + SortingOrderBase);
        await EngineTask.DelayFrames(2);
        if (dragoon == null || dragon == null) return;
        dragonSpine?.SceneObject.SetActive(true);
        if (dragonSpine != null) dragonSpine!.SpineAlpha = 1f;
        dragoon.SetDragonSpine(dragon.Transform);
    }

    /// <summary>Removes the mounted dragon of the Dragoon standing on the team's cell, which shows its rider again.</summary>
    public void DismountDragon(eTeam casterTeam, int casteCell)
    {
        if (GetBattleUnit(casterTeam, casteCell)?.GetComponentInChildren<DragoonSpineController>() is { } dragoon) dragoon.SetDragonSpine(null);
    }
}
