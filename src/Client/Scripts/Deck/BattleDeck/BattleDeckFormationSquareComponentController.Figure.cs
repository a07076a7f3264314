using System.Numerics;
using Quorin;
using Quorin.Engine;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

// The unit figure of a square.
public sealed partial class BattleDeckFormationSquareComponentController
{
    private OutGameUnit? _outGameUnit;

    /// <summary>The figure on show, once its load has arrived.</summary>
    public OutGameUnit? OutGameUnit => _outGameUnit;

    private void DestroyFigure()
    {
        if (_outGameUnit != null) EngineObject.Destroy(_outGameUnit.SceneObject);
        _outGameUnit = null;
    }

    /// <summary>Loads the member's figure facing the other way with its effect, a championship member's as its championship fields it.</summary>
    private void LoadFigure(IDeckTeamMember member, AssetLoader figureLoader, RectTransform parent, Action<OutGameUnit> onLoaded)
    {
        if (member is ChampionshipTeamMemberModel championship && _championshipId > 0)
        {
            championship.LoadOutGameUnit(figureLoader, parent, true, _championshipId, onLoaded, true);
            return;
        }
        member.LoadOutGameUnit(figureLoader, parent, true, onLoaded, true);
    }

    /// <summary>
    /// Shows the figure unless a newer redraw or another team took the square over; it is turned
    /// about its vertical axis, drawn under the status panel, and a collaboration unit drawn reversed
    /// wears its collaboration skin, idling.
    /// </summary>
    private void OnFigureLoaded(OutGameUnit figure, int teamId, int loadId)
    {
        if (teamId != _teamId || loadId != _loadId)
        {
            EngineObject.Destroy(figure.SceneObject);
            return;
        }
        _outGameUnit = figure;
        figure.Transform.LocalScale = Vector3.One;
        figure.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        SetStatusComponentAsLastSibling();
        if (MasterDataManager.GetUnitMaster(figure.UnitMasterId) is not { CollaboReverse: true }) return;
        figure.SpineController?.SwitchCollaboSkin(true);
        figure.PlayAnimation(OutGameUnit.Idle, true, -1f);
    }
}
