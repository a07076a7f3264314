using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.PlayerModels;

public sealed class PassiveSkillModelTests : IDisposable
{
    private readonly MasterFixture _master = new(
        Rows<PassiveMaster>(new { PassiveId = 30, DescriptionKey = "D30", NameKey = "P30", IconName = "passiveicon_30" }),
        Rows<PassiveEffMaster>(
            new { PassiveEffId = 1, BindPassiveId = 30, Level = 1, BuffId = 70, BuffStrength = 15 },
            new { PassiveEffId = 2, BindPassiveId = 30, Level = 2, BuffId = 70, BuffStrength = 25 }),
        Rows<BuffStackMaster>(new { BuffStackId = 70, BehaviorId = BuffBehavior.AtkUp_Fix }));

    public PassiveSkillModelTests()
    {
        _master.Messages["D30"] = "Attack {0}";
        _master.Messages["P30"] = "Power";
    }

    [Theory]
    [InlineData(-1, "Attack 15")]
    [InlineData(0, "Attack {0}")]
    [InlineData(2, "Attack 25")]
    public void The_detail_reads_a_negative_level_as_one(int level, string text) => Assert.Equal(text, new PassiveSkillModel(30, level).DetailText);

    [Fact]
    public void A_passive_names_its_row_and_a_copy_is_a_new_model()
    {
        var passive = new PassiveSkillModel(30, 2);
        Assert.Equal(("Power", "passiveicon_30"), (passive.Name, passive.IconName));
        var copy = PassiveSkillModel.ToCopy(passive);
        copy.Level = 1;
        Assert.Equal(2, passive.Level);
        Assert.Equal(("", ""), (new PassiveSkillModel(99, 1).Name, new PassiveSkillModel(99, 1).DetailText));
    }

    [Fact]
    public void A_passive_has_no_icon_picture_and_says_so_at_once()
    {
        using var loader = new AssetLoader();
        var calls = new List<Quorin.Engine.UI.Sprite?>();
        new PassiveSkillModel(30, 1).LoadPassiveSkillIcon(loader, calls.Add);
        Assert.Equal([null], calls);
    }

    public void Dispose() => _master.Dispose();
}
