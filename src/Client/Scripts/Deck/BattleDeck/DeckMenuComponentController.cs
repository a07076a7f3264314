using System.Globalization;
using Quorin.Engine;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// The deck menu under the deck menu button: copy, paste and delete of the shown deck, the name of
/// the copied deck and one button per page of decks. Every action goes back to the deck screen
/// through the parameter; once it starts closing, every button is ignored.
/// </summary>
public sealed class DeckMenuComponentController : ComponentPrefabController<DeckMenuComponent>
{
    /// <summary>The second line of the copied deck's name while nothing is copied.</summary>
    public const string NothingCopied = "コピーなし";

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public Action? CloseButtonCallback { get; init; }

        public Action? CopyButtonCallback { get; init; }

        public Action? PasteButtonCallback { get; init; }

        public Action? DeleteButtonCallback { get; init; }

        /// <summary>Runs when the fade-out has ended; the deck screen destroys the menu here.</summary>
        public Action? CloseCallback { get; init; }

        /// <summary>Selects a page of decks by its index from 0.</summary>
        public Action<int>? PageButtonCallback { get; init; }

        /// <summary>The deck type shown; its deck view holds the copied deck.</summary>
        public DeckType DeckType { get; init; }

        public int CopiedDeckId { get; init; }

        public bool CanPaste { get; init; }

        /// <summary>The deck menu button; the menu opens at its position.</summary>
        public RectTransform? Position { get; init; }

        /// <summary>Decks per page.</summary>
        public int DeckSelectTabCount { get; init; }

        public int DeckPageMax { get; init; }

        public int CurrentPageIndex { get; init; }

        public int DeckCount { get; init; }
    }

    private readonly List<DeckMenuPageButton> _pageButtons = [];
    private Parameter? _param;
    private bool _isClosing;

    public override string Name => DeckMenuComponent.TemplateName;

    public IReadOnlyList<DeckMenuPageButton> PageButtons => _pageButtons;

    /// <summary>The deck type's tab name, empty for an unknown type.</summary>
    public static string GetDeckTypeName(DeckType deckType) => deckType switch
    {
        DeckType.Arena => vlText.GetTextByKey("CHAMPIONSHIP_DECK_TAB_ARENA"),
        DeckType.Championship => vlText.GetTextByKey("CHAMPIONSHIP_DECK_TAB_EXTRA"),
        DeckType.Championship_Limited => vlText.GetTextByKey("CHAMPIONSHIP_DECK_TAB_LIMITED"),
        _ => "",
    };

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
    }

    protected override void ShowView() => UpdateView();

    private void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CopyButton, CopyButton);
        UIUtil.AddClickListenerForvlButton(view.PasteButton, PasteButton);
        UIUtil.AddClickListenerForvlButton(view.DeleteButton, DeleteButton);
        UIUtil.AddClickListenerForvlButton(view.CloseButton, () =>
        {
            if (!_isClosing) CloseButton();
        });
        if (view.LinkButton != null) view.LinkButton.Interactable = false;
        var canPaste = _param?.CanPaste ?? false;
        view.PasteDisable?.SetActive(!canPaste);
        if (view.PasteButton != null) view.PasteButton.Interactable = canPaste;
    }

    public void UpdateView()
    {
        if (_param is not { } param || PrefabScript is not { } view) return;
        if (param.Position is { } anchor && view.MenuPosition is { } body) body.Position = anchor.Position;
        var copied = param.CanPaste ? param.CopiedDeckId.ToString("00", CultureInfo.InvariantCulture) : NothingCopied;
        view.CopiedDeckText?.SetText(GetDeckTypeName(param.DeckType) + "\n" + copied);
        CreatePageButtons(param, view);
    }

    /// <summary>Sets the closing flag and plays "FadeOut"; the close callback runs at its end.</summary>
    public void Close()
    {
        _isClosing = true;
        if (PrefabScript?.Animator is not { } animator) return;
        UIUtil.PlayOnComplete(animator, DeckLook.FadeOutState, () => _param?.CloseCallback?.Invoke());
    }

    public void CloseButton()
    {
        Close();
        _param?.CloseButtonCallback?.Invoke();
    }

    private void CreatePageButtons(Parameter param, DeckMenuComponent view)
    {
        foreach (var old in _pageButtons) EngineObject.Destroy(old.SceneObject);
        _pageButtons.Clear();
        if (view.PageButtonPrefab is not { } prefab || view.PageButtonParent is not { } parent) return;
        for (var i = 0; i < param.DeckPageMax; i++)
        {
            if (prefab.Instantiate(parent).GetComponent<DeckMenuPageButton>() is not { } page) continue;
            page.SceneObject.SetActive(true);
            var first = i * param.DeckSelectTabCount + 1;
            var last = Math.Min((i + 1) * param.DeckSelectTabCount, param.DeckCount);
            var label = first.ToString("00", CultureInfo.InvariantCulture) + "-" + last.ToString("00", CultureInfo.InvariantCulture);
            page.Text?.SetText(label);
            page.SelectedText?.SetText(label);
            var current = i == param.CurrentPageIndex;
            page.CheckMark?.SetActive(current);
            if (page.Button != null) page.Button.Interactable = !current;
            var index = i;
            UIUtil.AddClickListenerForvlButton(page.Button, () => PageButton(index));
            _pageButtons.Add(page);
        }
    }

    private void CopyButton()
    {
        if (_isClosing || PrefabScript is not { } view) return;
        _param?.CopyButtonCallback?.Invoke();
        view.PasteDisable?.SetActive(false);
        if (view.PasteButton != null) view.PasteButton.Interactable = true;
        CloseButton();
        PopTextComponentController.Open("COMMON_COPY_MESSAGE");
    }

    private void PasteButton()
    {
        if (!_isClosing) _param?.PasteButtonCallback?.Invoke();
    }

    private void DeleteButton()
    {
        if (!_isClosing) _param?.DeleteButtonCallback?.Invoke();
    }

    private void PageButton(int index)
    {
        if (_isClosing) return;
        _param?.PageButtonCallback?.Invoke(index);
        CloseButton();
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
