using Quorin.Engine;
using Velloran.Quorin.Addressable;

namespace Velloran.Quorin;

// The unit figure of a square.
public sealed partial class BattleDeckFormationSquareComponentController
{
    private SceneObject? _outGameUnit;

    private void DestroyFigure()
    {
        if (_outGameUnit != null) EngineObject.Destroy(_outGameUnit);
        _outGameUnit = null;
    }

    private static void LoadFigure(IDeckTeamMember member, AssetLoader figureLoader, RectTransform parent, Action<SceneObject> onLoaded)
    {
    }

    private void OnFigureLoaded(SceneObject figure, int teamId, int loadId)
    {
        if (teamId != _teamId || loadId != _loadId)
        {
            EngineObject.Destroy(figure);
            return;
        }
        _outGameUnit = figure;
        SetStatusComponentAsLastSibling();
    }
}
