using Quorin.Engine;
using Velloran.Quorin;

namespace Quorin.UI;

/// <summary>A genesis class's emblem, shown only for a genesis class.</summary>
public sealed class UIGenesisView : Behaviour
{
    public GenesisIcon? Icon { get; set; }

    public void SetGenesis(UnitModel.RarityClass rarityClass)
    {
        var isGenesis = rarityClass.IsGenesis();
        SceneObject.SetActive(isGenesis);
        if (isGenesis) Icon?.SetGenesisIcon(rarityClass);
    }
}
