using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>The notice that a team breaks a championship's rules: its ready message, a close, and the way to the team editor.</summary>
public sealed class ChampionshipNgModalController : ModalPrefabController<ChampionshipNgModal>
{
    private Parameter? _param;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        /// <summary>The finished text; none keeps the template's.</summary>
        public string? NgMessage { get; init; }

        /// <summary>Runs after the notice closed by its team button.</summary>
        public Action? DeckCallback { get; init; }
    }

    public override string Name => ChampionshipNgModal.TemplateName;

    /// <summary>Stores the notice's parameter and opens it.</summary>
    public static void Open(string message, Action? deckCallback)
    {
        VlDataManager.SetData(Key.Init, new Parameter { NgMessage = message, DeckCallback = deckCallback });
        VlSceneManager.OpenModal(new ChampionshipNgModalController(), null);
    }

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
    }

    private void LoadData()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        VlDataManager.RemoveData(Key.Init);
    }

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        MessageDialog.OnClick(view.CloseButton, CloseButton);
        MessageDialog.OnClick(view.HeaderCloseButton, CloseButton);
        MessageDialog.OnClick(view.DeckButton, DeckButton);
    }

    public void CloseButton() => Close();

    protected override void ShowView()
    {
        base.ShowView();
        if (_param?.NgMessage is { } message) PrefabScript?.NgText?.SetText(message);
    }

    /// <summary>Closes the notice, then goes where the opener asked (the team editor).</summary>
    public void DeckButton()
    {
        Close();
        _param?.DeckCallback?.Invoke();
    }
}
