using Quorin.Engine;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>The artists' jackpot check: plays a jackpot set's presentation in its debug mode, without a battle result.</summary>
public sealed class JackpotAnimCheck : Behaviour
{
    /// <summary>Opens the jackpot presentation of the set <paramref name="jackpotId"/>; its end hands back nothing.</summary>
    public void PlayJackpot(int jackpotId)
    {
        VlDataManager.SetData(JackpotModalController.Key.Init, new JackpotModalController.Parameter { IsDebugPlay = true, DebugJackpotId = jackpotId, EndJackpot = static () => { } });
        VlSceneManager.OpenModal(new JackpotModalController(), null);
    }
}
