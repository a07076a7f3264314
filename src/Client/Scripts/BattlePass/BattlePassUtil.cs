using Quorin.Engine;
using Quorin.UI;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>The battle pass's pay-level-up strip in the detail modals of its prizes, and the level purchase behind it.</summary>
public static partial class BattlePassUtil
{
    public const string LevelPayKey = "BATTLEPASS_LEVEL_PAY";

    /// <summary>The strip's widgets in a detail view; null when the view has no strip.</summary>
    public static BattlePassLevelupView? GetBattlePassLevelupView(Transform view)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (Find(view, BattlePassLevelupView.RootName) is not { } root) return null;
        return new BattlePassLevelupView
        {
            Root = root.SceneObject,
            Button = Find(view, BattlePassLevelupView.ButtonName)?.GetComponent<vlButton>(),
            MessageText = Find(view, BattlePassLevelupView.MessageName)?.GetComponent<vlText>(),
            PriceText = FindPath(view, BattlePassLevelupView.PricePath)?.GetComponent<vlText>(),
            TokenIcon = FindPath(view, BattlePassLevelupView.TokenIconPath)?.GetComponent<ItemIcon>(),
            ConfirmPivot = Find(view, BattlePassLevelupView.ConfirmPivotName),
        };
    }

    /// <summary>
    /// Shows the strip only for a parameter with levels to buy: its price, its message and a button that
    /// opens the purchase's cost pop-up. True when shown.
    /// </summary>
    public static bool SetupBattlePassLevelupView(BattlePassLevelupView? view, BattlePassLevelupParameter? param, Transform? controllerTransform,
        Action<Transform?, IVlPrefabController> createChildCallback, Action<IVlPrefabController> destroyChildController, Action? levelupCallback)
    {
        if (view is null) return false;
        var shown = param is { ShortageLevel: > 0 };
        view.Root?.SetActive(shown);
        if (!shown || param is null) return false;
        UIUtil.AddClickListenerForvlButton(view.Button, () => BattlePassLevelupButton(view, param, controllerTransform, createChildCallback, destroyChildController, levelupCallback));
        var amount = param.NeedToken?.Num ?? 0m;
        view.PriceText?.SetText(UIUtil.CommaSeparated(amount));
        view.MessageText?.SetText(MessageKeyText.Format(LevelPayKey, param.ShortageLevel));
        if (param.NeedToken is { } token) view.TokenIcon?.Load(token);
        return true;
    }

    /// <summary>The cost pop-up of the missing levels; its confirmation buys them, then runs both level-up callbacks and closes the pop-up.</summary>
    public static void BattlePassLevelupButton(BattlePassLevelupView? view, BattlePassLevelupParameter? param, Transform? controllerTransform,
        Action<Transform?, IVlPrefabController> createChildCallback, Action<IVlPrefabController> destroyChildController, Action? levelupCallback)
    {
        ArgumentNullException.ThrowIfNull(createChildCallback);
        ArgumentNullException.ThrowIfNull(destroyChildController);
        if (param is null) return;
        var popup = new LevelUpConfirmationComponentController();
        VlDataManager.SetData(LevelUpConfirmationComponentController.Key.Init, new LevelUpConfirmationComponentController.Parameter
        {
            Pivot = view?.ConfirmPivot,
            FungibleTokenId1 = (BattleLogicDefine.FungibleTokenId)(param.NeedToken?.TokenId ?? 0),
            TokenCost1 = param.NeedToken?.Num ?? 0m,
            OnToShopButton = true,
            CloseCallback = () => destroyChildController(popup),
            ConfimButtonCallBack = () => (param.ApiHandler ?? new Connects.APiConnectComponent(isRetry: true)).AccessApi(BattlePassRequestGroup.Request,
                new BattlePassRequestGroup.Parameter { RequestBf = PurchaseLevel, SeasonId = param.SeasonId, Purchaselevel = param.ShortageLevel, IsExPass = false },
                _ =>
                {
                    param.LevelupCallback?.Invoke();
                    levelupCallback?.Invoke();
                    popup.Close();
                }, null),
        });
        createChildCallback(controllerTransform, popup);
        VlDataManager.RemoveData(LevelUpConfirmationComponentController.Key.Init);
    }

    private const int PurchaseLevel = 4;

    private static Transform? Find(Transform parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.SceneObject.Name == name) return child;
            if (Find(child, name) is { } found) return found;
        }
        return null;
    }

    // The first part of the path anywhere in the view, the rest below it.
    private static Transform? FindPath(Transform view, string path)
    {
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        return Find(view, path[..slash])?.Find(path[(slash + 1)..]);
    }
}
