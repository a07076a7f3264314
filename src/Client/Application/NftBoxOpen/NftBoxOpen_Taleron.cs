using Quorin;

namespace Velloran.Quorin;

/// <summary>The collaboration box stage: the plain stage whose player-side skeletons wear the collaboration skin.</summary>
public class NftBoxOpen_Taleron : NftBoxOpen
{
    public List<SpineUiController?> PlayerSpines { get; } = [];

    public override void Initialize(int[] parameters)
    {
        base.Initialize(parameters);
        foreach (var spine in PlayerSpines) spine?.SwitchCollaboSkin(true);
    }
}
