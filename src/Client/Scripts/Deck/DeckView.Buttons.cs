using System.Globalization;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

// The screen's buttons: deck tabs and pages, deck types, the deck menu, the cost pop-up, renaming
// and the return buttons.
public sealed partial class DeckView
{
    private const int ArenaLockTabs = 3;

    /// <summary>A tap on the deck tab at that position of the row; in arena lock mode only the first three count.</summary>
    public void DeckSelectTabButton(int position)
    {
        if (CommonUtil.IsArenaLockMode && position >= ArenaLockTabs) return;
        _deckSelectTabIndex = DeckSelectTabCount * _deckSelectPageIndex + position;
        RefreshDeckSelectTab();
        CurrentDeckView?.UpdateDefaultSelectTeamId();
        UpdateView();
    }

    /// <summary>Shows a page of the tab row; the pages wrap round. The selected team stays.</summary>
    public void SetPageIndex(int page)
    {
        if (page < 0) page = DeckPageMax - 1;
        else if (page >= DeckPageMax) page = 0;
        _deckSelectPageIndex = Math.Max(page, 0);
        RefreshDeckSelectTab();
    }

    /// <summary>A tap on a deck-type tab: its first team on the first page, the skill half of the panels. In arena lock mode only the arena tab counts.</summary>
    public void DeckTypeTabButton(DeckType type)
    {
        if (CommonUtil.IsArenaLockMode && type != DeckType.Arena) return;
        SetDeckType(type);
        SetDeckSelectTabIndex(0);
        SetViewSelectTabType(DeckViewSelectTabType.Skill);
        UpdateView();
    }

    public void SetDeckType(DeckType type)
    {
        _deckTabType = type;
        ChampionshipUtil.ChangePreEditDeckType(type switch
        {
            DeckType.Championship => MasterData.ChampionshipDeckType.Extra,
            DeckType.Championship_Limited => MasterData.ChampionshipDeckType.Limited,
            _ => MasterData.ChampionshipDeckType.None,
        });
        var tabs = _param.PrefabScript?.DeckTypeTabList ?? [];
        for (var i = 0; i < tabs.Count; i++)
        {
            var chosen = (DeckType)i == type;
            if (tabs[i].Button is { } button) button.Interactable = !chosen;
            tabs[i].CheckMark?.SetActive(chosen);
            if (_deckViews.TryGetValue((DeckType)i, out var view))
            {
                view.SetShowView(chosen);
                view.OnToggleChangeDeckStatus(chosen && _isStatusToggle);
            }
        }
        _param.PrefabScript?.DeckDetailView?.SetDeckType(type);
    }

    /// <summary>The deck menu (copy, paste, delete, pages); nothing while it is open.</summary>
    public void DeckMenuButton()
    {
        if (_deckMenuComponentController is not null || _param.PrefabScript is not { } script || CurrentDeckView is not { } view) return;
        VlDataManager.SetData(DeckMenuComponentController.Key.Init, new DeckMenuComponentController.Parameter
        {
            CloseCallback = DestroyDeckMenu,
            CopyButtonCallback = view.DeckMenuCopyButton,
            PasteButtonCallback = () => view.DeckMenuPasteButton(CloseDeckMenu),
            DeleteButtonCallback = () => view.DeckMenuDeleteButton(CloseDeckMenu),
            PageButtonCallback = SetPageIndex,
            DeckType = _deckTabType,
            CopiedDeckId = view.CopiedDeckID(),
            CanPaste = view.DeckMenuCanPaste(),
            Position = script.DeckMenuButton?.SceneObject.RectTransform,
            DeckSelectTabCount = DeckSelectTabCount,
            DeckPageMax = DeckPageMax,
            CurrentPageIndex = _deckSelectPageIndex,
            DeckCount = DeckCount,
        });
        _deckMenuComponentController = new DeckMenuComponentController();
        _param.CreateChild(script.Transform, _deckMenuComponentController);
    }

    /// <summary>The average-cost balloon; nothing while it is open.</summary>
    public void CostButton()
    {
        if (_infoAverageCostComponentController is not null || _param.PrefabScript is not { } script) return;
        VlDataManager.SetData(InfoAverageCostComponentController.Key.Init, new InfoAverageCostComponentController.Parameter
        {
            Position = script.CostButton?.SceneObject.RectTransform,
            CloseButtonCallback = CloseCost,
        });
        _infoAverageCostComponentController = new InfoAverageCostComponentController();
        _param.CreateChild(script.Transform, _infoAverageCostComponentController);
    }

    /// <summary>
    /// The name input. The new name is saved; a save that fails puts the old name back, and the input
    /// stays open. The name is sent as it was typed, in its own field, and shown as plain text.
    /// </summary>
    public void DeckNameButton()
    {
        if (CurrentDeckView is null) return;
        var limit = SystemSettings.TeamNameCharLimit;
        VlDataManager.SetData(TextInputModalController.Key.Init, new TextInputModalController.Parameter
        {
            Title = MessageKeyText.Get("DECK_NAME_CHANGE"),
            Message = MessageKeyText.Format("DECK_NAME_CHARACTER_LIMIT", limit.ToString(CultureInfo.InvariantCulture)),
            OriginalText = CurrentDeckView.GetTeamName(),
            CharacterLimit = limit,
            OnSubmit = Rename,
        });
        VlSceneManager.OpenModal(new TextInputModalController(), null);
    }

    /// <summary>Renames the selected team and saves it; on success the screen redraws and the close action runs.</summary>
    public void Rename(string name, Action close)
    {
        if (CurrentDeckView is not { } view) return;
        var old = view.GetTeamName();
        view.SetTeamName(name);
        view.SaveTeam(() =>
        {
            UpdateView();
            close?.Invoke();
        }, () =>
        {
            view.SetTeamName(old);
            UpdateView();
        });
    }

    private void RegisterButtons()
    {
        if (_param.PrefabScript is not { } script) return;
        UIUtil.AddClickListenerForvlButton(script.PrevDeckButton, () => SetPageIndex(_deckSelectPageIndex - 1));
        UIUtil.AddClickListenerForvlButton(script.NextDeckButton, () => SetPageIndex(_deckSelectPageIndex + 1));
        for (var i = 0; i < script.DeckTabList.Count; i++)
        {
            var position = i;
            UIUtil.AddClickListenerForvlButton(script.DeckTabList[i].Button, () => DeckSelectTabButton(position));
        }
        UIUtil.AddClickListenerForvlButton(script.DeckMenuButton, DeckMenuButton);
        if (script.DetailTagList.Count > 1)
        {
            UIUtil.AddClickListenerForvlButton(script.DetailTagList[0].Button, () => SetViewSelectTabType(DeckViewSelectTabType.Skill));
            UIUtil.AddClickListenerForvlButton(script.DetailTagList[1].Button, () => SetViewSelectTabType(DeckViewSelectTabType.Equip));
        }
        UIUtil.AddClickListenerForvlButton(script.CostButton, CostButton);
        for (var i = 0; i < script.DeckTypeTabList.Count; i++)
        {
            var type = (DeckType)i;
            UIUtil.AddClickListenerForvlButton(script.DeckTypeTabList[i].Button, () => DeckTypeTabButton(type));
        }
        ReturnButton(script.ReturnButton, _param.ReturnButtonVisible, OnReturnButtonClicked);
        ReturnButton(script.FithingRoadReturnButton, _param.FithingRoadReturnButtonVisible, OnFithingRoadReturnButtonClicked);
        ReturnButton(script.ArenaTopReturnButton, _param.ArenaTopReturnButtonVisible, OnArenaTopReturnButtonClicked);
        for (var i = 0; i < script.UnitInfoList.Count; i++)
        {
            var slot = i;
            UIUtil.AddClickListenerForvlButton(script.UnitInfoList[i].UnitIcon?.SceneObject.GetComponent<vlButton>(), () => OpenSkillPassiveDetail(slot));
        }
        for (var i = 0; i < script.FormationSquareList.Count; i++)
        {
            var index = i;
            UIUtil.AddClickListenerForvlButton(script.FormationSquareList[i].Button, () => FormationSquareButton(index));
        }
        for (var i = 0; i < script.UnitEquipList.Count; i++)
        {
            var member = i;
            var buttons = script.UnitEquipList[i].ChangeButtons;
            for (var j = 0; j < buttons.Count; j++)
            {
                var index = j;
                UIUtil.AddClickListenerForvlButton(buttons[j], () => CurrentDeckView?.UnitEquipButton(member, index));
            }
        }
        for (var i = 0; i < script.UnitSkillList.Count; i++)
        {
            var member = i;
            var buttons = script.UnitSkillList[i].ChangeButtons;
            for (var j = 0; j < buttons.Count; j++)
            {
                var index = j;
                UIUtil.AddClickListenerForvlButton(buttons[j], () => CurrentDeckView?.UnitSkillButton(member, index));
            }
        }
        UIUtil.AddClickListenerForvlButton(script.DeckNameButton, DeckNameButton);
        if (script.DeckStatusToggle is { } toggle)
        {
            toggle.SetIsOnWithoutNotify(_isStatusToggle);
            UIUtil.AddValueChangedListenerForvlToggle(toggle, OnToggleChangeDeckStatus);
        }
    }

    /// <summary>Back to the quest battle screen that sent the player here.</summary>
    public void OnReturnButtonClicked() => SceneFactory.MoveScene(SceneKey.QuestBattle);

    /// <summary>Back to the fighting road screen that sent the player here.</summary>
    public void OnFithingRoadReturnButtonClicked() => SceneFactory.MoveScene(SceneKey.FightingRoad);

    /// <summary>Back to the tag battle screen that sent the player here.</summary>
    public void OnArenaTopReturnButtonClicked() => SceneFactory.MoveScene(SceneKey.TagBattle);

    private static void ReturnButton(vlButton? button, bool visible, Action clicked)
    {
        if (button is null) return;
        button.SceneObject.SetActive(visible);
        UIUtil.AddClickListenerForvlButton(button, clicked);
    }

    /// <summary>The tab row of the page: a team's tab shows its number and can be tapped unless it is the selected one; a tab past the last team shows "--".</summary>
    private void RefreshDeckSelectTab()
    {
        var tabs = _param.PrefabScript?.DeckTabList ?? [];
        for (var i = 0; i < tabs.Count; i++)
        {
            var index = DeckSelectTabCount * _deckSelectPageIndex + i;
            var exists = index < DeckCount;
            var selected = exists && index == _deckSelectTabIndex;
            var text = exists ? (index + 1).ToString("00", CultureInfo.InvariantCulture) : "--";
            if (tabs[i].Button is { } button) button.Interactable = exists && !selected;
            tabs[i].Text?.SetText(text);
            tabs[i].SelectedText?.SetText(text);
            tabs[i].CheckMark?.SetActive(selected);
        }
    }
}
