/*
 * Adds a battle history button to the plain profile dialog after the base class has set it up, and
 * sends a click on it to BattleHistoryModalController. The stored opening entry is dropped when
 * the dialog is destroyed.
 */
using System.Numerics;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>The player's profile as far as it is built: its title and the battle history button.</summary>
public sealed class ProfileModalController : PlainScreenModalController
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
    }

    public vlButton? HistoryButton { get; private set; }

    protected override string TitleKey => "USER_PROFILE_TITLE";

    protected override void Initialize()
    {
        VlDataManager.GetData<Parameter?>(Key.Init, null);
        base.Initialize();
        // Read after base.Initialize, which sets the dialog up; without a panel HistoryButton
        // stays null and no listener is added.
        if (PrefabScript?.Panel is not { } panel) return;
        HistoryButton = DialogLook.Button("HistoryButton", panel, "USER_PROFILE_BATTLE_HISTORY", DialogLook.Positive, new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(260f, 72f));
        UIUtil.AddClickListenerForvlButton(HistoryButton, OnHistoryButtonClicked);
    }

    public static void OnHistoryButtonClicked() => BattleHistoryModalController.Open();

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        base.OnDestroy();
    }
}
