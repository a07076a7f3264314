/*
 * Turns one flat Parameter into a BattlePassRequest with a nested receipt part, so callers never
 * build the nested object themselves. RequestBf, SeasonId and Purchaselevel go on the request, the
 * other values into the receipt.
 */
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>The battle pass: its seasons, prize receipts and level purchases. Every call carries a receipt parameter, also one that receives nothing.</summary>
public sealed class BattlePassRequestGroup : GameApiRequestGroup<BattlePassRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new BattlePassRequestGroup();

    public enum PrizeType
    {
        Free = 0,
        Pay = 1,
    }

    /// <summary>
    /// A Parameter with only RequestBf and SeasonId set still sends a receipt part, holding Level
    /// 0, PrizeType 0 (Free) and both switches false. Level and Purchaselevel are separate values.
    /// </summary>
    protected override void AddRequests(IVlApiWorker worker, Parameter param) =>
        worker.AddRequest(new BattlePassRequest
        {
            RequestBf = param.RequestBf,
            SeasonId = param.SeasonId,
            Purchaselevel = param.Purchaselevel,
            RecieveParam = new BattlePassRecieveParam
            {
                Level = param.Level,
                PrizeType = (int)param.PrizeType,
                IsAllRecieve = param.IsAllRecieve,
                IsExPass = param.IsExPass,
            },
        });

    public sealed class Parameter
    {
        public int RequestBf;
        public int SeasonId;
        public int Level;
        public PrizeType PrizeType;
        public bool IsAllRecieve;
        public int Purchaselevel;
        public bool IsExPass;
    }
}
