using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.Addressable;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin;

/// <summary>
/// The card pictures of one battle, loaded once so that every card widget can show them at once: card
/// icons and sealed card icons by card icon id, skill category icons by card kind. The battle scene
/// driver owns it, fills it during the opening and disposes of it with the scene.
/// </summary>
public sealed class CardResourceDistributor
{
    private readonly List<ILoader> _loaders = [];
    private EngineObject? _owner;

    public Loader<Sprite> CardIcons { get; } = new(static (loader, id) => ResourceLoadUtil.LoadSkillCardIcon(loader, id));

    public Loader<Sprite> SealCardIcons { get; } = new(static (loader, id) => ResourceLoadUtil.LoadSkillCardIconSeal(loader, id));

    public Loader<Sprite> SkillCategoryIcons { get; } = new(static (loader, id) => ResourceLoadUtil.LoadSkillCategoryIcon(loader, id));

    /// <summary>A registered loader has a handle that has not finished loading.</summary>
    public bool Loading => _loaders.Exists(static loader => loader.Loading);

    /// <summary>Registers the three loaders again, bound to <paramref name="owner"/>, whose destruction disposes of them.</summary>
    public void Init(EngineObject owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        Dispose();
        _loaders.Clear();
        _loaders.AddRange([CardIcons, SealCardIcons, SkillCategoryIcons]);
        foreach (var loader in _loaders) loader.Init(owner);
        if (_owner is not null) _owner.Destroyed -= Dispose;
        _owner = owner;
        owner.Destroyed += Dispose;
    }

    /// <summary>Unloads every registered loader; they stay usable.</summary>
    public void Dispose()
    {
        foreach (var loader in _loaders) loader.Unload();
    }

    /// <summary>Loads the icon of every card kind but none.</summary>
    public void LoadSkinnCategoryIcon()
    {
        SkillCategoryIcons.Unload();
        SkillCategoryIcons.Load(Enum.GetValues<eCardKind>().Where(static kind => kind > eCardKind.None).Select(static kind => (int)kind));
    }

    public interface ILoader
    {
        bool Loading { get; }

        void Init(EngineObject owner);

        void Unload();
    }

    /// <summary>Assets of one type by integer id, each with its own handle made by <see cref="MakeHandle"/>.</summary>
    public sealed class Loader<T>(Func<AssetLoader, int, AssetLoadHandle<T>> makeHandle) : ILoader
        where T : class
    {
        private readonly Dictionary<int, AssetLoadHandle<T>> _handles = [];
        private AssetLoader? _loader;

        public Func<AssetLoader, int, AssetLoadHandle<T>> MakeHandle { get; } = makeHandle;

        public bool Loading => _loader is { Loading: true };

        /// <summary>The loaded asset of the id; none without a handle or before it arrived.</summary>
        public T? this[int id] => Get(id);

        public T? Get(int id) => _handles.TryGetValue(id, out var handle) ? handle.Result : null;

        public AssetLoadHandle<T>? GetHandle(int id) => _handles.GetValueOrDefault(id);

        public void Init(EngineObject owner) => _loader = new AssetLoader(owner);

        /// <summary>
        /// Keeps exactly these ids loaded: the handles of other ids are released, ids without a live handle
        /// get a new one, and the rest keep theirs.
        /// </summary>
        public void Load(IEnumerable<int> ids)
        {
            ArgumentNullException.ThrowIfNull(ids);
            var loader = _loader ?? throw new InvalidOperationException("The loader has no owner yet: Init it first.");
            var wanted = ids.Distinct().ToList();
            foreach (var id in _handles.Keys.Except(wanted).ToList())
            {
                loader.Unload(_handles[id]);
                _handles.Remove(id);
            }
            foreach (var id in wanted)
            {
                if (_handles.TryGetValue(id, out var kept) && kept.Valid) continue;
                if (kept is not null) loader.Unload(kept);
                _handles[id] = MakeHandle(loader, id);
            }
        }

        public void Unload()
        {
            _loader?.Dispose();
            _handles.Clear();
        }
    }

    /// <summary>Single assets by address over an asset loader of its own; nothing registers one here.</summary>
    public sealed class SimpleLoader : ILoader
    {
        private AssetLoader? _loader;

        public bool Loading => _loader is { Loading: true };

        public void Init(EngineObject owner) => _loader = new AssetLoader(owner);

        public AssetLoadHandle<T> Load<T>(string address) where T : class =>
            (_loader ?? throw new InvalidOperationException("The loader has no owner yet: Init it first.")).Load<T>(address, false);

        public void Unload(IAssetLoadHandle? handle) => _loader?.Unload(handle);

        public void Unload() => _loader?.Dispose();
    }
}
