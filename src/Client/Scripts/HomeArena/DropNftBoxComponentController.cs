/*
 * Shows the picture of one NFT box. A Parameter has to be stored under Key.Init beforehand;
 * Initialize reads it, ShowView loads the picture from it and OnDestroy clears the stored entry.
 */
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>An NFT box the trophy league can drop, shown by its picture.</summary>
public sealed class DropNftBoxComponentController : ComponentPrefabController<DropNftBoxComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        /// <summary>The position in the drop list.</summary>
        public int Index { get; set; }

        public TreasureChestModel? TreasureChest { get; set; }
    }

    private Parameter? _param;

    public override string Name => DropNftBoxComponent.TemplateName;

    public Parameter? Param => _param;

    /// <summary>
    /// With nothing stored the null fallback is kept, and UpdateView then does nothing.
    /// </summary>
    protected override void Initialize() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    protected override void ShowView() => UpdateView();

    /// <summary>
    /// Can be called again after Param's chest changes; without a chest the picture is left as it
    /// was.
    /// </summary>
    public void UpdateView()
    {
        if (_param?.TreasureChest is not { } chest) return;
        PrefabScript?.TreasureIcon?.Load(chest.TreasureChestId);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
