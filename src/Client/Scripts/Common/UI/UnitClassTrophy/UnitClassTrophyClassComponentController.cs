/*
 * Fills one class row from a parameter passed through VlDataManager. Initialize reads the
 * parameter and then updates the view, where the trophy count decides the rank, and the rank
 * decides both the rank icon and the frame. Name and count are set at once, while each picture
 * appears when its own load calls back.
 */
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Quorin.UI;

/// <summary>One class's row: its icon, name, trophy rank icon and frame, and count; the pictures come through the modal's loader.</summary>
public sealed class UnitClassTrophyClassComponentController : ComponentPrefabController<UnitClassTrophyClassComponent>
{
    private Parameter? _param;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        /// <summary>
        /// Belongs to the caller, so the row does not dispose it; with null all three pictures stay
        /// hidden.
        /// </summary>
        public AssetLoader? AssetLoader { get; init; }

        public ProtoUnitClassTrophyData? UnitClassTrophyData { get; init; }
    }

    public override string Name => UnitClassTrophyClassComponent.TemplateName;

    /// <summary>The class trophy rank the row shows.</summary>
    public int Rank { get; private set; }

    protected override void Initialize()
    {
        LoadData();
        UpdateView();
    }

    private void LoadData()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        // The key is shared by the rows, so the entry is removed once read; a row created without
        // fresh data then finds null instead of the previous class.
        VlDataManager.RemoveData(Key.Init);
    }

    protected override void ShowView()
    {
    }

    protected override void OnDestroy()
    {
    }

    private void UpdateView()
    {
        if (_param?.UnitClassTrophyData is not { } data || PrefabScript is not { } view) return;
        // Set before the loads below, because their callbacks read Rank to choose the picture.
        Rank = ArenaManager.UnitClassTrophyRank(data.TrophyNum);
        var loader = _param.AssetLoader;
        Show(view._imgClassUnit, loader is null ? null : (l, done) => ResourceLoadUtil.LoadUnitClassIcon(l, data.UnitClass, done), loader);
        Show(view._imgClassTrophyRank, (l, done) => ResourceLoadUtil.LoadUnitClassTrophyRankIcon(l, Rank, done), loader);
        view._txtClassName?.SetText(((BattleLogicDefine.UnitClass)data.UnitClass).ToMessageString());
        view._unitClassTrophy?.UpdateTrophy(data.TrophyNum);
        Show(view._imgRankFrame, (l, done) => ResourceLoadUtil.LoadUnitClassTrophyRankFrame(l, Rank, done), loader);
    }

    /// <summary>Hides the image, then shows it with the picture once loaded; a picture that fails to load leaves it hidden.</summary>
    private static void Show(vlImage? image, Action<AssetLoader, Action<bool, Sprite?>>? load, AssetLoader? loader)
    {
        if (image == null) return;
        image.Image.Enabled = false;
        if (loader is null || load is null) return;
        load(loader, (success, sprite) =>
        {
            // The image is tested again because a load may finish after the row has gone.
            if (!success || sprite is null || image == null) return;
            image.Image.Sprite = sprite;
            image.Image.Enabled = true;
        });
    }
}
