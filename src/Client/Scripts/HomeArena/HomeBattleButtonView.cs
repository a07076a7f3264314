using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// A home mode button: its artwork in the player's language, a lock mark that makes a tap say why
/// the mode is closed instead of opening it, and the click action the home view gives it.
/// </summary>
public class HomeBattleButtonView : Behaviour
{
    /// <summary>The tint of a locked button's artwork.</summary>
    public static readonly Color LockColor = new(0.7f, 0.7f, 0.7f, 1f);

    private Action? clickCallback;

    public vlButton? _button { get; set; }

    public vlImage? _buttonImage { get; set; }

    public Sprite? _buttonSpriteJp { get; set; }

    public Sprite? _buttonSpriteEn { get; set; }

    /// <summary>The lock mark: the button counts as locked while it is active.</summary>
    public SceneObject? _lockObj { get; set; }

    public virtual void Initialize(Action? onClick)
    {
        clickCallback = onClick;
        _lockObj?.SetActive(false);
        _button?.AddClickListener(OnClicked);
        if (_buttonImage is not null)
        {
            var sprite = UserDataManager.Ins.Language.Type == LanguageModel.LanguageType.Japanese ? _buttonSpriteJp : _buttonSpriteEn;
            if (sprite is not null) _buttonImage.Image.Sprite = sprite;
        }
    }

    public bool IsLock() => _lockObj is not null && _lockObj.ActiveSelf;

    public void OnClicked()
    {
        if (IsLock()) ClickByLock();
        else clickCallback?.Invoke();
    }

    /// <summary>Greys the artwork and shows the lock mark.</summary>
    public void Lock()
    {
        if (_buttonImage is not null) _buttonImage.Image.Color = LockColor;
        _lockObj?.SetActive(true);
    }

    protected virtual void ClickByLock()
    {
    }

    /// <summary>The message of a mode that opens with the arena.</summary>
    protected static void ShowArenaUnlockMessage() =>
        UIUtil.ShowMessage(vlText.GetTextByKey("ARENA_UNLOCK_TITLE"), vlText.GetTextByKey("ARENA_UNLOCK_TEXT"), null);
}

/// <summary>A mode button locked until the arena is unlocked, whose locked tap explains that.</summary>
public abstract class ArenaLockedButtonView : HomeBattleButtonView
{
    public override void Initialize(Action? onClick)
    {
        base.Initialize(onClick);
        if (!QuestBattleUtil.IsArenaUnlock) Lock();
    }

    protected override void ClickByLock() => ShowArenaUnlockMessage();
}
