using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

/// <summary>
/// The buff icons of all HUD units: one pool of icon objects shared by every row, the sprites loaded once
/// per icon name, and the rules that decide whether an icon shows and which number it carries.
/// </summary>
public sealed class BattleUIHudBuffIconMgr : Behaviour
{
    private readonly List<BattleUiHudBuffIcon> _used = [];

    /// <summary>The icon template: its root carries a <see cref="BattleUiHudBuffIcon"/>.</summary>
    public Template? _buffIconHud { get; set; }

    public RectTransform? _usedFolder { get; set; }

    public Color _defaultColor { get; set; } = Color.White;

    /// <summary>The number colour of each kiko band of three levels; from the last band on the top-band texts show.</summary>
    public Color[] _kikoColors { get; set; } = [];

    public BuffIconDistributor _distributer { get; } = new();

    /// <summary>The pooled icons.</summary>
    public IReadOnlyList<BattleUiHudBuffIcon> Used => _used;

    public void Ready()
    {
        _distributer.Init(this);
        _distributer.LoadIcons();
    }

    /// <summary>The last pooled icon, or a new copy of the template, under the parent when one is given.</summary>
    public BattleUiHudBuffIcon? Use(RectTransform? parent)
    {
        BattleUiHudBuffIcon? icon;
        if (_used.Count > 0)
        {
            icon = _used[^1];
            _used.RemoveAt(_used.Count - 1);
        }
        else
        {
            if (_buffIconHud == null) return null;
            icon = Instantiate(_buffIconHud, Transform).GetComponent<BattleUiHudBuffIcon>();
        }
        if (icon != null && parent != null) icon.Transform.SetParent(parent, worldPositionStays: false);
        return icon;
    }

    /// <summary>Takes an icon back into the pool; its content stays.</summary>
    public void Unuse(BattleUiHudBuffIcon? hud)
    {
        if (hud == null || _used.Contains(hud)) return;
        if (_usedFolder != null) hud.Transform.SetParent(_usedFolder, worldPositionStays: false);
        // Mended: the force flag is cleared on return, so a stale flag never shows an icon on its next use.
        hud.IsShowForceStack = false;
        _used.Add(hud);
    }

    /// <summary>Decides what one icon shows for a buff group: hidden without a master or a positive number (unless unlimited), else its sprite and number.</summary>
    public void SetBuffIcon(BattleUiHudBuffIcon? iconHud, int buffStackId, int stack, bool isUnlimited)
    {
        if (iconHud == null) return;
        var master = buffStackId < 1 ? null : MasterDataManager.GetBuffStackMaster(buffStackId);
        if (master is null)
        {
            iconHud.SceneObject.SetActive(false);
            return;
        }
        var shown = stack > 0 || iconHud.IsShowForceStack || isUnlimited;
        iconHud.SceneObject.SetActive(shown);
        if (!shown) return;
        _distributer.UseIcon(iconHud.Icon, master.IconName);
        var info = BuffInfo.Init(master);
        if (master.BehaviorId == BuffBehavior.ManaLevel || (info.IsDisplayRemainingTurnBuff && !isUnlimited))
        {
            iconHud.IsShowForceStack = true;
            iconHud.SetStack(stack, _defaultColor);
            if (master.BehaviorId == BuffBehavior.ManaLevel && stack <= 0) iconHud.SceneObject.SetActive(false);
            return;
        }
        iconHud.IsShowForceStack = false;
        if (master.BehaviorId == BuffBehavior.KikoLevel)
        {
            // An unlimited level below 0 reaches here too: it takes the first band.
            var band = Math.Max(stack / 3, 0);
            if (band < _kikoColors.Length) iconHud.SetStack(stack, _kikoColors[band]);
            else iconHud.SetStackFromKiko(stack);
            return;
        }
        iconHud.SetStack(stack, _defaultColor);
    }
}
