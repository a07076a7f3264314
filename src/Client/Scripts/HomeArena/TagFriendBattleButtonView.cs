namespace Velloran.Quorin;

/// <summary>The tag battle with a friend button.</summary>
public sealed class TagFriendBattleButtonView : ArenaLockedButtonView;
