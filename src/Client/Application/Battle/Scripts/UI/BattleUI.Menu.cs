using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

// The battle menu, the stamps and the re-battle vote as the HUD links them.
public sealed partial class BattleUI
{
    public BattleUiMenu? _menu { get; set; }

    public BattleUiStampMenu? _stampMenu { get; set; }

    public BattleUiReBattle? _reBattle { get; set; }

    public BattleUiMenu? GetBattleUiMenu() => _menu;

    /// <summary>Raised after the HUD's texts were switched to a new language.</summary>
    public Action? OnLanguageChanged { get; set; }

    /// <summary>A championship battle has no menu button and none of the menu's or the stamp menu's handlers.</summary>
    private void AddMenuHandlers()
    {
        if (Type == BattleType.Championship)
        {
            _menu?.GetMenuButtonImage().SetActive(false);
        }
        else
        {
            if (_menu != null)
            {
                _menu.OnMenuButtonClicked += () =>
                {
                    if (IsOperable) _menu.OpenGiveupMenu();
                };
                _menu.OnSkipButtonClicked += _menu.OpenSkipMenu;
                _menu.OnQuestBattleHintButtonClicked += _menu.OpenQuestBattleHints;
                _menu.OnLanguageChanged += RefreshLanguage;
                _menu.OnGiveUpConfirmButtonClicked += () => BattleCore_View.Instance?.GiveUp();
                _menu.OnReplayModeExitButtonClicked += ExitReplay;
            }
            if (_stampMenu != null)
            {
                _stampMenu.OnMenuButtonClicked += () =>
                {
                    if (IsOperable) _stampMenu.OpenStampMenu(MyTeam, IsSecondPlayerIn2v2);
                };
            }
        }
    }

    /// <summary>Leaves a replay: normal time again, the room left, home.</summary>
    private void ExitReplay()
    {
        _replay?.TimeStopReset();
        BattleLogicManager.Ins?.Leave(null);
        SceneFactory.MoveScene(SceneKey.HomeArena, static () => { });
    }

    /// <summary>The HUD's texts in the language just chosen, then the hook.</summary>
    private void RefreshLanguage()
    {
        _hand?.UpdateLanguage();
        _skillDetail?.UpdateLanguage();
        _waitingForEnemy?.UpdateLanguage();
        if (Type == BattleType.QuestBattle) _questBattleDetail?.SetClearConditionKey(QuestClearConditionKey());
        if (IsReplayOn) _replay?.OnLanguageChanged();
        OnLanguageChanged?.Invoke();
    }

    /// <summary>The chat button: closes an open chat window, else opens it on the all-players channel.</summary>
    public void OnClickChatButton()
    {
        if (!IsOperable) return;
        var chat = GameChatManager.Ins;
        if (chat.ExistChatOverlay) chat.CloseChatOverlay();
        else chat.OpenChatOverlay(isAllChat: true);
    }
}
