/*
 * Checks what UIUtil.ApplyView puts on a skill card icon: the level text, the frame and the glow.
 * The scope opens masters with the single card 10, MakeView builds a view by hand, and each test
 * applies the card and reads the widgets back.
 */
using Quorin.Engine;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using static Quorin.Client.Tests.IconViews.IconViewScope;
using static Quorin.Client.Tests.MasterData.NamedRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.IconViews;

public sealed class ApplyViewTests : IDisposable
{
    private readonly IconViewScope _scope = new(Rows<SkillCardMaster>(new { SkillCardId = 10, Rarity = 3, CardKind = eCardKind.Attack }));

    public void Dispose() => _scope.Dispose();

    private static SkillCardIconViewComponent MakeView(bool dispLevelShadow)
    {
        var obj = new SceneObject("SkillCardIconView", rect: true);
        var view = obj.AddComponent<SkillCardIconViewComponent>();
        view.SkillIcon = SkillCardIcons.Make(SkillCardIcons.Setting(), obj.Transform);
        view.SkillIcon.DispLevelShadow = dispLevelShadow;
        view.LevelView.Base = Text("Base", obj.Transform);
        // The text starts as "old", so a test can tell a level that was left alone from one that
        // was written.
        view.LevelView.LvNumberText = Text("Level", view.LevelView.Base.Transform, "old");
        return view;
    }

    /// <summary>
    /// The level is padded to two digits but not cut: 7 gives 07, while 123 stays whole.
    /// </summary>
    [Theory]
    [InlineData(7, "07")]
    [InlineData(0, "00")]
    [InlineData(123, "123")]
    public void The_level_shows_in_at_least_two_digits_over_the_dressed_icon(int level, string shown)
    {
        var view = MakeView(dispLevelShadow: true);
        // Hidden beforehand, so the check below proves that ApplyView itself shows the level.
        view.LevelView.Base!.SceneObject.SetActive(false);
        UIUtil.ApplyView(view, MasterDataManager.GetSkillCardMaster(10), level, isBlueGlow: false, isSealed: false);
        Assert.True(view.LevelView.Base.SceneObject.ActiveSelf);
        Assert.Equal(shown, view.LevelView.LvNumberText!.text);
        Assert.Equal("frame2", view.SkillIcon!.FrameImage!.Sprite!.Name);
        Assert.Equal("redGlow", view.SkillIcon.GlowBackImage!.Sprite!.Name);
    }

    [Fact]
    public void An_icon_without_a_level_shadow_hides_the_level()
    {
        var view = MakeView(dispLevelShadow: false);
        UIUtil.ApplyView(view, MasterDataManager.GetSkillCardMaster(10), 7, isBlueGlow: true, isSealed: false);
        Assert.False(view.LevelView.Base!.SceneObject.ActiveSelf);
        // The level 7 passed in is not written at all when the shadow is off.
        Assert.Equal("old", view.LevelView.LvNumberText!.text);
    }
}
