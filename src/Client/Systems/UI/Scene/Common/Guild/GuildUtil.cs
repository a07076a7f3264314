namespace Velloran.Quorin.UISystem;

/// <summary>The guild rules the shared screens ask about, and the guild's one message dialog.</summary>
public static class GuildUtil
{
    public static bool IsGuildAlreadyJoined => UserDataManager.Ins.Status.GuildId != 0;

    /// <summary>No guild yet and the arena class reaches the join rank.</summary>
    public static bool IsGuildJoinValid => !IsGuildAlreadyJoined && ArenaClassId >= SystemSettings.GuildJoinArenaRank;

    /// <summary>The arena class reaches the create rank; membership is not looked at.</summary>
    public static bool IsGuildCreateValid => ArenaClassId >= SystemSettings.GuildCreateArenaRank;

    /// <summary>The guild message dialog, titled with the guild's name, showing the key's text.</summary>
    public static void ShowMessageGuildModal(string messageKey) =>
        UIUtil.ShowMessage(vlText.GetTextByKey("RANKING_BUTTON_GUILD"), vlText.GetTextByKey(messageKey), null);

    private static int ArenaClassId => ArenaManager.Ins.TrophyArena.GetNowClass()?.ClassId ?? 0;
}
