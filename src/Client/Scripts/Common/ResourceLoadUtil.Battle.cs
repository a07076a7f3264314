using Quorin.Engine;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

// The battle field's own assets.
public static partial class ResourceLoadUtil
{
    /// <summary>The in-battle template of the unit's <see cref="UnitMaster.PrefabId"/>; the template stands for the unit view it builds.</summary>
    public static AssetLoadHandle<Template> LoadInGameUnit(AssetLoader loader, UnitMaster unitMaster, Action<bool, Template?>? result = null)
    {
        ArgumentNullException.ThrowIfNull(unitMaster);
        return LoadAsync(loader, Address.InGameUnit(unitMaster.PrefabId), result);
    }

    public static partial class Address
    {
        public static string InGameUnit(int prefabId) => Format("Unit/{0:00000000}", prefabId);
    }
}
