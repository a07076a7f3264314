/*
 * Opens the inheritance success modal with a parameter stored in VlDataManager under its Init key,
 * which must be there before the modal opens. Settle lets the modal come to rest before its rows
 * are read and taps are sent. A counter raised by InheritanceCallback shows how many of the three
 * taps ran the chain.
 */
using Quorin.Client.Tests.Widgets;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.InheritanceSkill;

/// <summary>The success screen at the end of an inheritance: its rows, and the chain closed once however often it is tapped.</summary>
public sealed class InheritanceSuccessTests : IDisposable
{
    private readonly WidgetScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void Taps_while_it_closes_run_the_chain_once()
    {
        var chain = 0;
        VlDataManager.SetData(InheritanceSuccessModalController.Key.Init, new InheritanceSuccessModalController.Parameter
        {
            UnitModel = new UnitModel(new ProtoUserNftUnitData { UnitId = 1, Level = 5 }),
            IsInheritanceQuorin = true,
            IsInheritancePassiveSkill2 = true,
            InheritanceCallback = () => chain++,
        });
        var success = new InheritanceSuccessModalController();
        _scope.OnEngine(() => VlSceneManager.OpenModal(success, null));
        _scope.Settle();

        Assert.Equal([InheritanceSkillSelectComponentController.ViewType.Quorin, InheritanceSkillSelectComponentController.ViewType.PassiveSkill],
            success.Rows.Select(r => r.ViewType));
        _scope.OnEngine(() =>
        {
            // Both taps run inside one engine call, with no settling between them. The third tap
            // further down comes after Settle, so a late tap must not run the callback again
            // either.
            success.TouchScreenButton();
            success.TouchScreenButton();
        });
        _scope.Settle();
        _scope.OnEngine(success.TouchScreenButton);

        Assert.Equal(1, chain);
    }

}
