/*
 * Checks the calculations behind the profile screens by calling the controllers' static helpers
 * and CosmeticDefine directly, without opening a screen. xUnit creates a new instance for each
 * test case, so the constructor fills the same small master tables before a case and Dispose
 * closes the scope after it. Many tests take no rows as arguments and read these tables through
 * the master data, so their expected numbers must be worked out again when a row in the
 * constructor changes. Other tests hand in their own rows, sizes or texts and do not depend on the
 * tables.
 */
using Quorin.Client.Tests.MasterData;
using Quorin.Engine.Platform.Gallery;
using Quorin.UI;
using Velloran.Quorin;
using Velloran.Quorin.CosmeticSetting;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using UserCosmeticData = Velloran.Quorin.CosmeticSetting.PrematchScreenSettingModalController.UserCosmeticData;

namespace Quorin.Client.Tests.Profile;

/// <summary>The profile's rules: the icon order, the picture's square, the name cut, the level gauge and bonuses, the cosmetic defaults and the change test.</summary>
public sealed class ProfileRulesTests : IDisposable
{
    /// <summary>
    /// A field initializer runs before the constructor body, so the scope already exists when the
    /// static Open call fills the tables.
    /// </summary>
    private readonly MasterStoreScope _scope = new();

    /// <summary>
    /// The rows are picked for their edge cases. Icons 7 and 30 tie on priority, and rank ids 3 and
    /// 4 are missing. Background 2 carries the flag value 2 ahead of background 3 with the value 1.
    /// No frame is flagged at all, and the first flagged banner is of type LR rather than Default.
    /// Evening out these values would leave several tests passing without proving their rule.
    /// </summary>
    public ProfileRulesTests() => MasterStoreScope.Open(
        ("profile_icon_m", Body(
            Row<ProfileIconMaster>(7, ("ImageId", 7), ("Priority", 5)),
            Row<ProfileIconMaster>(12, ("ImageId", 12), ("Priority", 9)),
            Row<ProfileIconMaster>(30, ("ImageId", 30), ("Priority", 5)))),
        ("user_rank_m", Body(
            new UserRankMaster(1, 1, 0, 100, 0, 0, 0),
            new UserRankMaster(2, 2, 100, 200, 10, 2, 0),
            new UserRankMaster(5, 5, 1000, 500, 0, 3, 0),
            new UserRankMaster(6, 6, 1500, 0, 5, 0, 1))),
        ("profile_bg_m", Body(
            Row<ProfileBgMaster>(1, ("ImageId", 1)),
            Row<ProfileBgMaster>(2, ("ImageId", 2), ("IsDefault", 2)),
            Row<ProfileBgMaster>(3, ("ImageId", 3), ("IsDefault", 1)))),
        ("profile_quorin_frame_m", Body(Row<ProfileQuorinFrameMaster>(4, ("ImageId", 4)), Row<ProfileQuorinFrameMaster>(5, ("ImageId", 5)))),
        ("profile_banner_m", Body(
            Row<ProfileBannerMaster>(1, ("ImageId", 1), ("IsDefault", 1), ("ProfileItemBannerType", ProfileItemBannerType.LR)),
            Row<ProfileBannerMaster>(2, ("ImageId", 2)),
            Row<ProfileBannerMaster>(3, ("ImageId", 3), ("IsDefault", 1), ("ProfileItemBannerType", ProfileItemBannerType.Default)))));

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Icon 12 leads because its priority 9 is the highest. Icons 7 and 30 share priority 5, so the
    /// lower id goes first. Id 99 has no row and is dropped without an error.
    /// </summary>
    [Fact]
    public void OwnedIconsGoByPriorityThenIdAndAnIdWithoutARowIsLeftOut() =>
        Assert.Equal([12, 7, 30], ProfileIconSelectModalController.SortedIcons([30, 12, 99, 7]).Select(row => row.ProfileIconId));

    /// <summary>
    /// The shorter side decides the square, and the longer side is scaled down to it: 400 by 300
    /// gives a width of 300 / 400 = 0.75 and the full height. A side of zero yields the whole
    /// picture, so no division by zero reaches the result.
    /// </summary>
    [Theory]
    [InlineData(400, 300, 0.75f, 1f)]
    [InlineData(300, 400, 1f, 0.75f)]
    [InlineData(256, 256, 1f, 1f)]
    [InlineData(0, 300, 1f, 1f)]
    public void APictureShowsTheSquareFromItsOriginCorner(int width, int height, float w, float h)
    {
        var uv = ProfileIconCreationModalController.SquareUv(width, height);
        Assert.Equal((0f, 0f, w, h), (uv.X, uv.Y, uv.Width, uv.Height));
    }

    [Fact]
    public void APickedPictureOf400By300ComesBackAt256AndShowsItsLeftThreeQuarters()
    {
        // The random part of the name keeps test runs that share the temp folder from overwriting
        // or deleting each other's picture.
        var path = Path.Combine(Path.GetTempPath(), $"quorin-pick-{Guid.NewGuid():N}.png");
        // The encoder is given four bytes per pixel, hence 400 * 300 * 4.
        File.WriteAllBytes(path, AssetBundles.PngEncoder.Encode(400, 300, new byte[400 * 300 * 4]));
        try
        {
            // The longer side is brought down to 256 and the other follows in proportion: 300 *
            // 256 / 400 = 192. The ratio of the sides survives, which is why the square still
            // covers 0.75 of the width afterwards.
            var texture = PictureFile.Load(path, ProfileIconCreationModalController.TextureLargeSize)!;
            Assert.Equal((256, 192), (texture.Width, texture.Height));
            Assert.Equal(0.75f, ProfileIconCreationModalController.SquareUv(texture.Width, texture.Height).Width);
            Assert.StartsWith(ProfileIconCreationModalController.DataPrefix + "iVBORw0KGgo", ProfileIconCreationModalController.UploadText(texture), StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// The limit counts UTF-16 units, and the emoji takes two of them. After 19 letters it would
    /// occupy units 20 and 21, so a cut at 20 drops it whole and leaves 19. After 18 letters it
    /// occupies units 19 and 20, so it stays and only the x goes.
    /// </summary>
    [Theory]
    [InlineData("abcdefghijklmnopqrstuvwxy", 20, "abcdefghijklmnopqrst")]
    [InlineData("short", 20, "short")]
    [InlineData("abcdefghijklmnopqrs\U0001F600x", 20, "abcdefghijklmnopqrs")]
    [InlineData("abcdefghijklmnopqr\U0001F600x", 20, "abcdefghijklmnopqr\U0001F600")]
    public void ANameIsCutAtTheLimitWithoutSplittingASurrogatePair(string text, int limit, string expected) =>
        Assert.Equal(expected, UserNameEditModalController.Cut(text, limit));

    /// <summary>
    /// Level 5 starts at 1000 experience and needs 500 more, so 1250 gives (1250 - 1000) / 500 =
    /// 0.5. With 900 the share is -0.2 and is raised to 0; with 2000 it is 2 and is lowered to 1.
    /// Level 6 is the last row and counts as full, while level 3 has no row and gives 0.
    /// </summary>
    [Theory]
    [InlineData(5, 1250, 0.5f)]
    [InlineData(5, 900, 0f)]
    [InlineData(5, 2000, 1f)]
    [InlineData(6, 1500, 1f)]
    [InlineData(3, 500, 0f)]
    public void TheGaugeIsTheShareOfTheLevelEarnedWithinZeroAndOne(int rank, int exp, float gauge) =>
        Assert.Equal(gauge, UserLevelComponent.GaugeValue(rank, exp, MasterDataManager.GetUserRankMasterList()));

    /// <summary>
    /// The first two columns differ here, so a lookup by the second one would miss levels 11 and
    /// 12. Level 12 with 0 experience would clamp to 0 by the share formula; it reads 1 because it
    /// is the last row.
    /// </summary>
    [Theory]
    [InlineData(11, 150, 0.5f)]
    [InlineData(12, 0, 1f)]
    public void TheGaugeReadsTheRowWhoseIdIsThePlayersLevel(int rank, int exp, float gauge) =>
        Assert.Equal(gauge, UserLevelComponent.GaugeValue(rank, exp, [new UserRankMaster(11, 1, 100, 100, 0, 0, 0), new UserRankMaster(12, 2, 200, 100, 0, 0, 0)]));

    /// <summary>
    /// Level 1 is not the last row here, so the full gauge comes from its need of 0 alone.
    /// Computing the share would be 0 / 0, which is NaN for floats.
    /// </summary>
    [Fact]
    public void ALevelWhoseRowNeedsNoExperienceToTheNextShowsAFullGauge() =>
        Assert.Equal(1f, UserLevelComponent.GaugeValue(1, 0, [new UserRankMaster(1, 1, 0, 0, 0, 0, 0), new UserRankMaster(2, 2, 0, 10, 0, 0, 0)]));

    [Fact]
    public void TheLevelTextsAndTheOwnedUnitsUseSeparatorsAndFullWidthParentheses()
    {
        Assert.Equal(("5", "1,250"), (UIUtil.CommaSeparated(5), UIUtil.CommaSeparated(1250)));
        Assert.Equal("12（3）", ProfileModalController.OwnedUnitsText(12, 3));
    }

    /// <summary>
    /// Rank 1 gets a fixed text instead of sums. Rank 5 adds up the rows with ids 1, 2 and 5: HP 0
    /// + 10 + 0 = 10, ATK 0 + 2 + 3 = 5, SPD 0. Row 6 lies above the rank and must not add its 5 HP
    /// and 1 SPD.
    /// </summary>
    [Fact]
    public void TheBonusReachedIsTheFirstRanksTextThenTheSumsUpToTheRank()
    {
        Assert.Equal(vlText.GetTextByKey("USER_LEVEL_BONUS_DETAIL_MIN"), ProfileModalController.BonusDetailText(MasterDataManager.GetUserRankMaster(1)!));
        Assert.Equal("QUORIN HP+10 ATK+5 SPD+0", ProfileModalController.BonusDetailText(MasterDataManager.GetUserRankMaster(5)!));
    }

    [Fact]
    public void ALevelAheadHighlightsOnlyTheStatsItRaises()
    {
        // The figures are totals at the target rank, not the gain. Rank 6 sums to 15, 5 and 1
        // against 10, 2 and 0 at rank 2, so all three have risen and are expected in their
        // highlighted form.
        var text = UserLevelBonusDetailComponentController.BonusDetailText(MasterDataManager.GetUserRankMaster(2)!, MasterDataManager.GetUserRankMaster(6)!);
        Assert.Equal(
            VlPkg.Util.VlUtil.Format(MessageDictionary.GetMessage("USER_LEVEL_BONUS_LEVEL_DETAIL"),
                UserLevelBonusDetailComponentController.BonusFormat(15, true), UserLevelBonusDetailComponentController.BonusFormat(5, true), UserLevelBonusDetailComponentController.BonusFormat(1, true)),
            text);
        Assert.Equal("+3", UserLevelBonusDetailComponentController.BonusFormat(3, false));
        Assert.Equal("+1,000", UserLevelUpModalComponentController.BonusFormat(1000));
    }

    /// <summary>
    /// Background 2 wins over 3 because its flag value 2 counts as set and its row comes first. No
    /// frame is flagged, so the first row, 4, is taken. Banner 1 is flagged but is of type LR, so a
    /// request for type Default passes on to banner 3. The badge and frame background kinds end at
    /// 0.
    /// </summary>
    [Fact]
    public void EachKindFallsBackToItsFirstDefaultRowAnyNonZeroValueCounting()
    {
        Assert.Equal(2, CosmeticDefine.GetDefaultCosmeticItemId(ProfileItemType.Bg, ProfileItemBannerType.Default));
        Assert.Equal(4, CosmeticDefine.GetDefaultCosmeticItemId(ProfileItemType.Frame, ProfileItemBannerType.Default));
        Assert.Equal(3, CosmeticDefine.GetDefaultCosmeticItemId(ProfileItemType.Banner, ProfileItemBannerType.Default));
        Assert.Equal(0, CosmeticDefine.GetDefaultCosmeticItemId(ProfileItemType.Badge, ProfileItemBannerType.Default));
        Assert.Equal(0, CosmeticDefine.GetDefaultCosmeticItemId(ProfileItemType.FrameBg, ProfileItemBannerType.Default));
    }

    /// <summary>
    /// This is stricter than the fallback rule: background 2 is the fallback item, yet its flag
    /// value 2 does not mark its cell as default. A badge id that cannot be found gives the type's
    /// default value rather than an exception.
    /// </summary>
    [Fact]
    public void ACellIsMarkedDefaultOnlyForTheValueOneAndAnIdWithoutARowShowsNothing()
    {
        Assert.Equal(new CosmeticDefine.CreateCosmeticData(2, 2, false, ProfileItemBannerType.Default), CosmeticDefine.GetCreateCosmetItemData(ProfileItemType.Bg, 2));
        Assert.Equal(new CosmeticDefine.CreateCosmeticData(3, 3, true, ProfileItemBannerType.Default), CosmeticDefine.GetCreateCosmetItemData(ProfileItemType.Bg, 3));
        Assert.Equal(new CosmeticDefine.CreateCosmeticData(1, 1, true, ProfileItemBannerType.LR), CosmeticDefine.GetCreateCosmetItemData(ProfileItemType.Banner, 1));
        Assert.Equal(default, CosmeticDefine.GetCreateCosmetItemData(ProfileItemType.Badge, 9));
        Assert.False(CosmeticDefine.IsAnyCosmeticItemId(ProfileItemType.FrameBg, 1));
    }

    [Fact]
    public void TheLeftBannerSuffixOfEachVariant()
    {
        // The expected suffix is built from the current language, so the check holds whichever
        // language the test user has.
        Assert.Equal("_l_" + UserDataManager.Ins.Language.LanguageKey, CosmeticDefine.GetCosmeticLanguageFileName(ProfileItemBannerType.LR_Langage));
        Assert.Equal("_l", CosmeticDefine.GetCosmeticLanguageFileName(ProfileItemBannerType.LR));
        Assert.Equal("", CosmeticDefine.GetCosmeticLanguageFileName(ProfileItemBannerType.Default));
    }

    [Fact]
    public void AnEmptyCosmeticTableGivesTheDefaultIdZero()
    {
        // This second Open replaces the constructor's backgrounds with an empty table. If the
        // earlier rows were still in force, the answer would be 2.
        MasterStoreScope.Open(("profile_bg_m", Body<ProfileBgMaster>()));
        Assert.Equal(0, CosmeticDefine.GetDefaultCosmeticItemId(ProfileItemType.Bg, ProfileItemBannerType.Default));
    }

    /// <summary>
    /// Each entry holds a case name, an edit and whether that edit must count as a change. The last
    /// one keeps the three opening slots and adds a fourth with badge 7, which is not compared and
    /// so does not count.
    /// </summary>
    public static TheoryData<string, Action<UserCosmeticData>, bool> Changes => new()
    {
        { "nothing", _ => { }, false },
        { "a pick undone", data => { data.ProfileBgId = 3; data.ProfileBgId = 1; }, false },
        { "the background", data => data.ProfileBgId = 3, true },
        { "the frame background alone", data => data.ProfileQuorinFrameBgId = 5, true },
        { "a badge of slot 2", data => data.ProfileBadgeId[1] = 9, true },
        { "a badge beyond the opening slots", data => data.ProfileBadgeId = [1, 0, 2, 7], false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void TheSettingCountsAsChangedByValue(string name, Action<UserCosmeticData> edit, bool changed)
    {
        // The two objects are separate and hold separate badge arrays. Comparing the arrays by
        // reference would report a change in the "nothing" case, and sharing one array would hide
        // the edit of slot 2, which writes in place.
        var opening = new UserCosmeticData { ProfileBgId = 1, ProfileBadgeId = [1, 0, 2] };
        var edited = new UserCosmeticData { ProfileBgId = 1, ProfileBadgeId = [1, 0, 2] };
        edit(edited);
        // The case name is passed as the failure message, because the edit delegate itself says
        // little in a test report.
        Assert.True(changed == edited.DiffersFrom(opening), name);
    }

    [Fact]
    public void TheSaveSendsTheFiveCosmeticFieldsAndNothingElse()
    {
        // The four single ids all differ, so two of them swapped on the way into the request would
        // be noticed.
        var save = PrematchScreenSettingModalController.SaveParameter(new UserCosmeticData { ProfileBgId = 2, ProfileQuorinFrameId = 4, ProfileQuorinFrameBgId = 7, ProfileBannerId = 3, ProfileBadgeId = [5, 0, 6] });
        Assert.Equal((2, 2, 4, 7, 3), (save.RequestBf, save.ProfileBgId, save.ProfileQuorinFrameId, save.ProfileQuorinFrameBgId, save.ProfileBannerId));
        Assert.Equal([5, 0, 6], save.ProfileBadgeIds!);
        // These fields stay null, so a cosmetic save carries no value for the name or the icon.
        Assert.Equal((null, null, null), (save.Name, save.ProfileIcon, save.IconImage));
    }
}
