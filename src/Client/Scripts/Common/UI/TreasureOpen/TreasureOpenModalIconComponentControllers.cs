/*
 * Draws the three kinds of reward icon in the chest opening: equipment, items or tokens, and skill
 * cards. Make stores a parameter under the controller's own key and the base class reads it back
 * in Initialize, so a controller should be initialized before the next Make of its kind stores
 * another. When the view is shown or updated, the base class calls Draw, which places an inner
 * icon under the view's anchor and then passes Show the amount text and the new mark. Draw returns
 * that inner icon because the base class destroys it before the next draw.
 */
using Quorin.Engine;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>A weapon or charm of the chest opening: its equipment icon-button, new while the player held none of it.</summary>
public sealed class TreasureOpenModalEquipIconComponentController() : TreasureOpenModalIconController<TreasureOpenModalEquipIconComponentController.Parameter>(Key.Init)
{
    /// <summary>
    /// Serves as the base class's init key and also as its first list key. UpdateDataByIndex
    /// refuses to bind a row while the two are equal, so SetListEnum must name another key first.
    /// </summary>
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public EquipType EquipType { get; set; }

        public EquipModel? EquipModel { get; set; }

        public bool IsNumView { get; set; }

        public int Num { get; set; }
    }

    public override string Name => TreasureOpenModalIconComponent.EquipTemplate;

    public EquipModel? EquipModel => Param?.EquipModel;

    /// <summary>The view's transform; none before the view is made.</summary>
    public Transform? Transform => PrefabObj?.Transform;

    public static TreasureOpenModalEquipIconComponentController Make(EquipType type, EquipModel model, bool isNumView, int num)
    {
        VlDataManager.SetData(Key.Init, new Parameter { EquipType = type, EquipModel = model, IsNumView = isNumView, Num = num });
        return new TreasureOpenModalEquipIconComponentController();
    }

    protected override IVlPrefabController? Draw(TreasureOpenModalIconComponent view, Parameter param)
    {
        if (param.EquipModel is not { } model) return null;
        // The button gets its parameter through the registry, so it is stored before CreateChild
        // and removed straight afterwards, which keeps it from reaching a later button.
        VlDataManager.SetData(EquipButtonComponentController.Key.Init, new EquipButtonComponentController.Parameter { EquipType = param.EquipType, EquipModel = model });
        var button = new EquipButtonComponentController();
        CreateChild(view.IconAnchor, button);
        VlDataManager.RemoveData(EquipButtonComponentController.Key.Init);
        // Held equipment is matched by id when the icon is drawn, not when it is made: with ids 3
        // and 5 held, weapon 7 is new and weapon 5 is not. A model of another type is not marked
        // new.
        var isNew = model switch
        {
            WeaponModel weapon => !UserDataManager.Ins.GetWeaponList().Exists(w => w.WeaponId == weapon.WeaponId),
            CharmModel charm => !UserDataManager.Ins.GetCharmList().Exists(c => c.CharmId == charm.CharmId),
            _ => false,
        };
        view.Show(param.IsNumView, UIUtil.ItemCountText(param.Num), isNew);
        return button;
    }
}

/// <summary>An item or token of the chest opening: its prize icon without its own number, with the amount added below.</summary>
public sealed class TreasureOpenModalItemIconComponentController() : TreasureOpenModalIconController<TreasureOpenModalItemIconComponentController.Parameter>(Key.Init)
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public ItemModel? ItemModel { get; set; }

        public FungibleTokenModel? TokenModel { get; set; }

        public bool IsNumView { get; set; } = true;
    }

    public override string Name => TreasureOpenModalIconComponent.ItemTemplate;

    public static TreasureOpenModalItemIconComponentController Make(ItemModel? item, FungibleTokenModel? token)
    {
        VlDataManager.SetData(Key.Init, new Parameter { ItemModel = item, TokenModel = token });
        return new TreasureOpenModalItemIconComponentController();
    }

    protected override IVlPrefabController? Draw(TreasureOpenModalIconComponent view, Parameter param)
    {
        if (param.ItemModel is null && param.TokenModel is null) return null;
        var icon = new ItemIconComponentController();
        // An item takes precedence when both models are set, here and in the amount and new mark
        // below. The inner icon's number is off because Show adds the amount itself.
        icon.LoadData(new ItemIconComponentController.Parameter { ItemModel = param.ItemModel, TokenModel = param.ItemModel is null ? param.TokenModel : null, IsNumView = false });
        CreateChild(view.IconAnchor, icon);
        icon.FitHeight(100f);
        var amount = param.ItemModel is { } item ? UIUtil.CommaSeparated(item.Num) : UIUtil.CommaSeparated(param.TokenModel!.Num);
        // The token is read only when the item is null, so an item whose flag is false stays not
        // new; the guard above ensures that a token then exists.
        var isNew = param.ItemModel?.IsNew ?? param.TokenModel!.IsNew;
        view.Show(param.IsNumView, vlText.GetTextByKeyFormat("COMMON_ITEM_NUM_PLUS_FORMAT", amount) ?? "", isNew);
        return icon;
    }
}

/// <summary>A skill card of the chest opening: its card icon without the level, with its count.</summary>
public sealed class TreasureOpenModalSkillCardIconComponentController() : TreasureOpenModalIconController<TreasureOpenModalSkillCardIconComponentController.Parameter>(Key.Init)
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public SkillCardModel? SkillCardModel { get; set; }

        public FungibleTokenModel? TokenModel { get; set; }

        public bool IsNumView { get; set; } = true;
    }

    public override string Name => TreasureOpenModalIconComponent.SkillCardTemplate;

    public static TreasureOpenModalSkillCardIconComponentController Make(SkillCardModel card)
    {
        VlDataManager.SetData(Key.Init, new Parameter { SkillCardModel = card });
        return new TreasureOpenModalSkillCardIconComponentController();
    }

    protected override IVlPrefabController? Draw(TreasureOpenModalIconComponent view, Parameter param)
    {
        if (param.SkillCardModel is not { } card) return null;
        VlDataManager.SetData(SkillCardIconViewController.Key.Init, new SkillCardIconViewController.Parameter { SkillCardModel = card, IsShowLevel = false, IsButtonOff = true });
        var icon = new SkillCardIconViewController();
        CreateChild(view.IconAnchor, icon);
        // The count and new mark come from the card model itself, with no lookup in the player's
        // data as there is for equipment.
        view.Show(param.IsNumView, UIUtil.ItemCountText(card.Num), card.IsNew);
        return icon;
    }
}
