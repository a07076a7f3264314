/*
 * Fills in the battle scene's art once, when Start runs on the object that also carries the battle
 * manager. One loader serves the requests, and their callbacks write straight into the background,
 * the cells and the scene driver, so those hold no art until an answer arrives. Most requests
 * stand alone and may finish in any order. The buff reactions are chained: the settings file is
 * read first, then its effects are loaded and counted in before the driver gets anything.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Particles;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;

namespace Quorin;

/// <summary>
/// The authored art of the battle field, loaded when the scene opens and handed to its objects as it
/// arrives: the background shown until the battle chooses one, each cell's panel, reserved-summon marker
/// and owner plates, and the buff reaction settings with their effects.
/// </summary>
public sealed class BattleFieldAssets : Behaviour
{
    public const int DefaultBackGroundId = 1;
    public const string CellPanelAddress = "BattleEffects/cell_panel";
    public const string SummonMarkerAddress = "BattleEffects/summon_marker";
    public const string SelectionMarkerAddress = "BattleEffects/selection_marker";
    public const string TargetMarkerAddress = "BattleEffects/target_marker";
    /// <summary>
    /// The slot is padded to two digits: slot 0 asks for owner_plate_00 and slot 3, the last, for
    /// owner_plate_03.
    /// </summary>
    public const string OwnerPlateFormat = "BattleField/owner_plate_{0:D2}";
    public const int OwnerPlateCount = 4;

    /// <summary>The background picture's size in its own units (270 × 480 pixels at 100 a unit).</summary>
    public static readonly Vector2 BackGroundSize = new(2.7f, 4.8f);

    private AssetLoader? _loader;

    protected override void Start()
    {
        if (GetComponent<BattleManager>() is not { } manager) return;
        _loader = new AssetLoader(this);
        var loader = _loader;
        if (manager._BattleCore_View?._backGround is { } backGround)
        {
            ResourceLoadUtil.LoadBackGround(loader, DefaultBackGroundId, (loaded, sprite) =>
            {
                // Tested again here because the background may be destroyed before the picture
                // arrives.
                if (loaded && backGround != null) backGround.SetBackGround(sprite);
            });
        }
        var cells = manager.PlayerLocators.Concat(manager.EnemyLocators).ToList();
        ResourceLoadUtil.LoadEffect(loader, CellPanelAddress, template =>
        {
            // "Panel" must match the child name that BattleSceneLayout gives each cell; that child
            // already lies flat and is scaled to the touch area.
            foreach (var cell in cells.Where(c => c != null)) cell._grid = template.Instantiate(cell.Transform.Find("Panel"));
        });
        ResourceLoadUtil.LoadEffect(loader, SummonMarkerAddress, template =>
        {
            foreach (var cell in cells.Where(c => c != null))
            {
                var marker = template.Instantiate(cell.Transform.Find("SummonMarker"));
                marker.SceneObject.SetActive(false);
                cell._receivedSummon = marker;
            }
        });
        // The cells are handed this one array while it is still empty, so a plate stored in a slot
        // later serves both sides without another pass.
        var plates = new Sprite?[OwnerPlateCount];
        foreach (var cell in cells) cell._colorSprites = plates;
        for (var index = 0; index < OwnerPlateCount; index++)
        {
            // A for loop's variable is shared by its callbacks: one answering after the loop would
            // see 4, outside the four slots, so each keeps its own copy.
            var slot = index;
            loader.Load<Sprite>(string.Format(System.Globalization.CultureInfo.InvariantCulture, OwnerPlateFormat, slot), (loaded, sprite) => plates[slot] = loaded ? sprite : null);
        }
        if (manager._BattleCore_View is not { } driver) return;
        LoadBuffReactions(loader, driver);
        ResourceLoadUtil.LoadEffect(loader, SelectionMarkerAddress, template =>
        {
            // The layout creates both marker objects inactive, so the art placed under them stays
            // hidden until a marker is switched on.
            foreach (var marker in new[] { driver._playerSelectionEffect, driver._enemySelectionEffect }.Where(m => m != null)) template.Instantiate(marker!.Transform);
        });
        ResourceLoadUtil.LoadEffect(loader, TargetMarkerAddress, template => driver._originalTargetEffect = template);
    }

    /// <summary>The settings file, then the effect of each entry; the settings reach the driver once every effect has answered.</summary>
    private static void LoadBuffReactions(AssetLoader loader, BattleCore_View driver) =>
        loader.Load<TextAsset>(BattleBuffReactionSettingsFile.Address, (loaded, text) =>
        {
            if (!loaded || text is null) return;
            IReadOnlyList<BattleBuffReactionSettingsFile.Entry> entries;
            try
            {
                entries = BattleBuffReactionSettingsFile.Read(text.Text);
            }
            catch (FormatException error)
            {
                Debug.LogError("The buff reaction settings could not be read: " + error.Message);
                return;
            }
            var effects = new Dictionary<string, EffectTemplate?>(StringComparer.Ordinal);
            // Entries sharing an effect load it once, and entries without an address load nothing:
            // A, A and a blank leave one answer to wait for.
            var addresses = entries.Select(e => e.EffectAddress).Where(a => a.Length > 0).Distinct().ToList();
            void Complete()
            {
                if (effects.Count < addresses.Count || driver == null) return;
                driver._buffReactionSettings = new BattleBuffReactionSettings(
                    [.. entries.Select(e => new BattleBuffReactionSettings.BuffReactionData(e.CardVariationId, e.PassiveId, effects.GetValueOrDefault(e.EffectAddress), e.TriggerNum))]);
            }
            foreach (var address in addresses)
            {
                loader.Load<TextAsset>(address, (found, effect) =>
                {
                    // A failed load is stored as null, so it still counts as an answer; otherwise
                    // the settings would never reach the driver.
                    effects[address] = found && effect is not null ? ResourceLoadUtil.ReadEffect(address, effect) : null;
                    Complete();
                });
            }
            // Covers a file that names no effects: 0 of 0 are outstanding, so the settings are
            // handed over at once.
            Complete();
        });
}
