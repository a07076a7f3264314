/*
 * Checks the state kept about the player and what is derived from it: language keys, the default
 * team, the user id, the ban, the icon frame, read guides and the arena lock. Most tests feed an
 * answer or a setting to a model and read the result back. Where a value must outlive the process,
 * LocalDataManager.Restart runs between the write and the read, so what comes back was really
 * stored. The scope gives each test a fresh store and its own preference folder, which the tests
 * of unset values rely on.
 */
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.LanguageModel.LanguageType;

namespace Quorin.Client.Tests.PlayerData;

/// <summary>The status, tutorial and language models and the switches and preferences derived from them.</summary>
public sealed class PlayerStateModelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every row of a theory starts
    /// with a new scope as well.
    /// </summary>
    private readonly PlayerDataScope _scope = new();

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Chinese, Taiwan, None and the undefined value 9 share the English pair, so an unknown
    /// language still gives a usable key and header.
    /// </summary>
    [Theory]
    [InlineData(Japanese, "jp", "jpn")]
    [InlineData(English, "en", "eng")]
    [InlineData(Arabic, "ar", "ara")]
    [InlineData(Chinese, "en", "eng")]
    [InlineData(Taiwan, "en", "eng")]
    [InlineData(Korean, "ko", "kor")]
    [InlineData(None, "en", "eng")]
    [InlineData((LanguageModel.LanguageType)9, "en", "eng")]
    public void Each_language_has_its_address_key_and_token_header(LanguageModel.LanguageType type, string key, string header)
    {
        var language = new LanguageModel();
        language.SaveLanguageType(type);

        Assert.Equal((key, header), (language.LanguageKey, language.LanguageTokenHeader));
    }

    /// <summary>
    /// Arabic is changed by the load and not by the save: the model that saved it still gives "ar"
    /// in the test above, while a later load gives English.
    /// </summary>
    [Theory]
    [InlineData(Japanese, Japanese)]
    [InlineData(Arabic, English)]
    [InlineData(Korean, Korean)]
    public void A_saved_language_loads_in_a_new_process_and_arabic_loads_as_english(LanguageModel.LanguageType saved, LanguageModel.LanguageType loaded)
    {
        new LanguageModel().SaveLanguageType(saved);
        LocalDataManager.Restart();

        var language = new LanguageModel();
        // A new model holds None until LoadLanguageType is called; checking this first proves that
        // the language below comes from the load.
        Assert.Equal(None, language.Type);
        language.LoadLanguageType();

        Assert.Equal(loaded, language.Type);
    }

    [Fact]
    public void No_stored_language_loads_as_none()
    {
        var language = new LanguageModel();
        language.LoadLanguageType();

        Assert.Equal(None, language.Type);
    }

    /// <summary>
    /// Zero and negative ids read as 1, so -4 gives 1, while 3 comes back unchanged after the
    /// restart.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void The_default_team_reads_as_1_below_1(int stored, int read)
    {
        _scope.Store.SetDefaultSelectTeamId(stored);
        LocalDataManager.Restart();

        Assert.Equal(read, _scope.Store.GetDefaultSelectTeamId());
    }

    [Fact]
    public void Without_a_stored_team_the_default_team_is_1() => Assert.Equal(1, _scope.Store.GetDefaultSelectTeamId());

    [Fact]
    public void The_user_id_is_kept_whole_beyond_32_bits_and_read_back_by_a_new_model()
    {
        var status = new UserStatusModel();
        Assert.Equal(0, status.UserId);

        // The id is larger than 4,294,967,295, so a cut to 32 bits anywhere on the way to the
        // preferences and back would change it.
        status.UpdateData(new ProtoUserStatus { UserId = 9_876_543_210L, UserCode = "QX-1234", Name = "Ayla" });
        // A null answer must leave the held status alone; the code and name compared at the end
        // come from the answer before it.
        status.UpdateData(null);
        LocalDataManager.Restart();

        // This model never receives an answer, so its id can only come from the stored preference.
        Assert.Equal(9_876_543_210L, new UserStatusModel().UserId);
        Assert.Equal("QX-1234", LocalDataManager.GetDataString(LocalDataManager.DATA_KEY.USER_DISPLAY_CODE));
        Assert.Equal(("QX-1234", "Ayla"), (status.UserCode, status.UserName));
    }

    /// <summary>
    /// The level is passed on as its enum value in every row, but only 3 turns the ban on.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void Only_the_stop_level_bans(int level, bool ban)
    {
        var status = new UserStatusModel();
        status.UpdateData(new ProtoUserStatus { PenaltyLevel = level });

        Assert.Equal(((UserStatusModel.PenaltyLv)level, ban), (status.PenaltyLevel, status.IsPenaltyBan));
    }

    [Fact]
    public void The_uploaded_icon_s_frame_is_found_by_the_upload_id_and_is_1_without_one()
    {
        var status = new UserStatusModel();
        Assert.Equal(1, status.GetProfileIconFrameId());

        // The lookup has to step over the null entry without failing and must not take frame 7,
        // which belongs to icon 5.
        status.UpdateData(new ProtoUserStatus { ProfileIconList = [new() { ProfileIconId = 5, ProfileIconFrameId = 7 }, null] });
        Assert.Equal(1, status.GetProfileIconFrameId());

        status.UpdateData(new ProtoUserStatus
        {
            ProfileIconList = [new() { ProfileIconId = 5, ProfileIconFrameId = 7 }, new() { ProfileIconId = SystemSettings.ProfileUploadId, ProfileIconFrameId = 4 }],
        });
        Assert.Equal(4, status.GetProfileIconFrameId());
    }

    /// <summary>
    /// The guide is tested as the bit worth 64: 65 is 64 + 1 and has it set, while 63 sets all six
    /// lower bits and still counts as unread.
    /// </summary>
    [Theory]
    [InlineData(64, true)]
    [InlineData(65, true)]
    [InlineData(63, false)]
    public void A_guide_is_read_when_its_bit_is_set(int guideBits, bool read)
    {
        var tutorial = new TutorialModel();
        tutorial.UpdateData(new TutorialResponse { TutorialGuideBit = guideBits });

        Assert.Equal(read, tutorial.IsOpendGuide(TutorialRequest.GuideBit.DECK));
    }

    [Fact]
    public void A_missing_tutorial_answer_is_logged_and_the_held_one_stays()
    {
        var tutorial = new TutorialModel();
        Assert.Equal((TutorialRequest.STATUS.Title, false, 0), (tutorial.TutorialStatus, tutorial.IsArenaUnlock, tutorial.ChangeTrophyCount));
        tutorial.UpdateData(new TutorialResponse { TutorialStatus = 5, IsArenaUnlock = 1, ChangeTrophyCount = 30 });

        tutorial.UpdateData(null);

        // The raw answer values are converted on reading: status 5 is TreasureOpend and an unlock
        // of 1 is true. All three values survive the null answer.
        Assert.Equal((TutorialRequest.STATUS.TreasureOpend, true, 30), (tutorial.TutorialStatus, tutorial.IsArenaUnlock, tutorial.ChangeTrophyCount));
        // The whole text is compared, without the level prefix that Errors strips, so rewording
        // this log line breaks the test.
        Assert.Contains("TutorialResponseがnullです", _scope.Errors);
    }

    /// <summary>
    /// An unlock value of 1 or more opens the arena by itself. At 0 or below only the stored text
    /// "true" opens it, and its case matters: "True" keeps the arena locked.
    /// </summary>
    [Theory]
    [InlineData(0, null, true)]
    [InlineData(-1, "True", true)]
    [InlineData(0, "true", false)]
    [InlineData(1, null, false)]
    [InlineData(2, "true", false)]
    public void The_arena_is_locked_until_the_tutorial_unlocks_it_or_the_login_is_authenticated(int arenaUnlock, string? tokenAuth, bool locked)
    {
        TutorialManager.Ins.MainState.UpdateData(new TutorialResponse { IsArenaUnlock = arenaUnlock });
        // With null nothing is written, so those rows cover a preference that is absent and not
        // one that is empty.
        if (tokenAuth != null) LocalDataManager.SetString(LocalDataManager.DATA_KEY.TOKEN_AUTH, tokenAuth, immediate: true);

        Assert.Equal(locked, CommonUtil.IsArenaLockMode);
        Assert.Equal(tokenAuth == "true", _scope.Store.Status.IsLoginAuth);
    }

    [Fact]
    public void The_text_hooks_read_the_store_once_it_exists()
    {
        // These checks must come before the first use of _scope.Store, which brings the store into
        // being. Without a store the hooks answer None and null.
        Assert.False(UserDataManager.Exists);
        Assert.Equal(None, PlayerDataHooks.Language());
        Assert.Null(PlayerDataHooks.IsJapanUser());

        _scope.Store.Language.SaveLanguageType(Korean);
        Assert.Equal(Korean, PlayerDataHooks.Language());
        // The switch has three states: null without a store, true once the store exists with
        // nothing set, and false only after it is set so.
        Assert.True(PlayerDataHooks.IsJapanUser());

        _scope.Store.SetJapanUser(false);
        Assert.False(PlayerDataHooks.IsJapanUser());
    }
}
