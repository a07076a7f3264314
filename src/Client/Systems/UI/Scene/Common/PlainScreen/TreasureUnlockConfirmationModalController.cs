/*
 * Shows a chest confirmation whose body names the arena class of the chest handed in by the
 * opener. The parameter is read before the base class sets the dialog up, and the class text is
 * written afterwards, over the body text that the setup provides.
 */
using System.Globalization;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>The chest confirmation, here showing which chest and of which arena class it is.</summary>
public sealed class TreasureUnlockConfirmationModalController : PlainScreenModalController
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public TreasureChestModel? TreasureChestModel { get; set; }

        public bool ShowDetail { get; set; }
    }

    public Parameter? Param { get; private set; }

    protected override string TitleKey => "TREASURE_UNLOCK_CONFIRM_TITLE";

    protected override void Initialize()
    {
        Param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        base.Initialize();
        // Without a parameter or a chest the body text is left as the base class made it.
        if (Param?.TreasureChestModel is { } chest)
        {
            PrefabScript?.BodyText?.SetTextByKeyFormat("TREASURE_UNLOCK_CONFIRM_CLASS", chest.ArenaClass.ToString(CultureInfo.InvariantCulture));
        }
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        base.OnDestroy();
    }
}
