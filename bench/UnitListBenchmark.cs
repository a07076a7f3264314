using System.Diagnostics;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Benchmarks;

/// <summary>
/// A unit list of 200 unit icon-buttons with their figures, from the content the desktop program's build
/// writes, in a real window (run it under Xvfb on a machine without a display): three columns recycling
/// at most 20 buttons, scrolled down and back at a steady pace, so that cells keep being rebound and their
/// figures loaded again; beside it, in the same run, the same list of 200 plain images, with the ratio of the
/// frame times.
/// </summary>
public sealed class UnitListBenchmark : IBenchmark
{
    private const int Items = 200;
    private const int Pool = 20;
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 900;

    public string Name => "unit-list";

    private enum Lists
    {
        Units = 1,
        Plain = 2,
    }

    public void Run(TextWriter output)
    {
        var content = BuiltContent();
        if (!Directory.Exists(content))
        {
            output.WriteLine($"skipped: no built content at {content} (build src/Desktop in this configuration)");
            return;
        }
        if (BenchWindow.TryOpen("Unit list benchmark", output) is not { } backend) return;
        using (backend)
        {
            using var host = new EngineHost(backend);
            InstallContent(content);
            SynchronizationContext.SetSynchronizationContext(host.Context);
            backend.TargetFrameRate = 0;
            HoldUnits();

            var units = Measure(host, () => UnitList());
            var plain = Measure(host, () => PlainList());

            output.WriteLine($"items: {Items} in 3 columns over at most {Pool} cells; frames measured: {MeasuredFrames} each (uncapped), scrolled down and back");
            output.WriteLine($"unit buttons with figures frame ms: median {units.Median:F2}, p95 {units.P95:F2}, max {units.Max:F2}; figures drawn at the end: {units.Figures}");
            output.WriteLine($"plain images frame ms:              median {plain.Median:F2}, p95 {plain.P95:F2}, max {plain.Max:F2}");
            output.WriteLine($"ratio unit buttons / plain images: median {units.Median / plain.Median:F2}, p95 {units.P95 / plain.P95:F2}");
            host.Quit();
        }
    }

    /// <summary>The desktop program's content of this configuration, beside its executable.</summary>
    /// <summary>
    /// Installs the built content and its tables in a fresh data folder, before the engine's context
    /// takes the continuations, as the game's start does.
    /// </summary>
    internal static void InstallContent(string content)
    {
        Application.PersistentDataPath = Directory.CreateTempSubdirectory("quorin-bench-").FullName;
        AssetSystem.BuiltInFolder = content;
        GameContent.InstallBuiltInAsync().GetAwaiter().GetResult();
        MessageDictionary.Attach();
        MasterDataManager.TryLoad(false).GetAwaiter().GetResult();
        MasterDataManager.TryLoad(true).GetAwaiter().GetResult();
    }

    internal static string BuiltContent() => ProjectBuild.Folder("Desktop") is { Length: > 0 } build ? Path.Combine(build, "BuiltInAssets") : "";

    /// <summary>200 units of every sample player unit in turn, NFT units wearing body parts of their own.</summary>
    private static void HoldUnits()
    {
        // Summons have no class and are never held.
        var ids = MasterDataManager.GetUnitMasters().Where(u => u.UnitClass != Velloran.Quorin.Logic.BattleLogicDefine.UnitClass.None).Select(u => u.UnitId).ToList();
        UserDataManager.Ins.UnitList.UpdateData([.. Enumerable.Range(0, Items).Select(i => new ProtoUserNftUnitData
        {
            NftUnitId = 1000 + i,
            UnitId = ids[i % ids.Count],
            Level = 1 + i % 50,
            SerialId = "Q-" + i,
            BodyParts = new ProtoUserNftBodyPartsData { BodyBase = 1 + i % 2, BodyBaseColor = 1 + i % 3, Shoes = 2, ShoesColor = 1 + i % 3 },
            PassiveSkills = [],
        })]);
    }

    internal static (double Median, double P95, double Max, int Figures) Measure(EngineHost host, Func<(SceneObject Root, VlScrollViewBase List)> build)
    {
        (SceneObject Root, VlScrollViewBase List)? made = null;
        host.Invoke(() => made = build());
        var built = made!.Value;
        for (var i = 0; i < WarmUpFrames; i++) host.RunFrame();
        var frames = new double[MeasuredFrames];
        for (var i = 0; i < MeasuredFrames; i++)
        {
            // Down the list over the first half, back up over the second.
            var phase = (float)i / MeasuredFrames;
            host.Invoke(() => built.List.vhNormalizedPosition = 1f - (phase < 0.5f ? phase * 2f : 2f - phase * 2f));
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            frames[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var figures = built.Root.GetComponentsInChildren<OutGameUnit>().Count;
        host.Invoke(() => EngineObject.Destroy(built.Root));
        host.RunFrame();
        Array.Sort(frames);
        return (frames[frames.Length / 2], frames[(int)(frames.Length * 0.95)], frames[^1], figures);
    }

    private static (SceneObject, VlScrollViewBase) UnitList()
    {
        var (root, list) = ListFrame();
        var units = UserDataManager.Ins.GetUnitList();
        var cells = units.Select((unit, i) => new UnitButtonComponentController.Parameter { Index = i, UnitModel = unit, UnitButtonCallback = _ => { } }).ToList();
        UIUtil.MakeReuseScroll(list, cells, Lists.Units, Pool, () =>
        {
            var button = new UnitButtonComponentController { IconFormat = UnitButtonComponentController.QuorinIconFormat.QuorinIcon };
            button.SetListEnum(Lists.Units);
            return button;
        }, isParamUpdateOnly: false);
        return (root, list);
    }

    internal static (SceneObject, VlScrollViewBase) PlainList()
    {
        var (root, list) = ListFrame();
        UIUtil.MakeReuseScroll(list, Enumerable.Range(0, Items).ToList(), Lists.Plain, Pool, () => new PlainCell(), isParamUpdateOnly: false);
        return (root, list);
    }

    /// <summary>A canvas with a list over the screen: viewport under a mask, content laid out as a grid of 3 columns.</summary>
    private static (SceneObject Root, VlScrollViewBase List) ListFrame()
    {
        var root = new SceneObject("Bench", rect: true);
        root.AddComponent<EventSystem>();
        root.AddComponent<Canvas>();
        root.AddComponent<GraphicRaycaster>();
        var listObject = UILayout.Place("List", root, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-20f, -40f));
        listObject.AddComponent<Image>().Color = Color.FromHex("#1B2A41");
        var viewport = UILayout.Stretched("Viewport", listObject);
        viewport.AddComponent<Image>();
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        var content = UILayout.Place("Content", viewport, new Vector2(0f, 1f), Vector2.One, Vector2.Zero, Vector2.Zero);
        content.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(160f, 200f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        content.AddComponent<VlInfiniteScroll>();
        var list = listObject.AddComponent<VlScrollViewBase>();
        list.Viewport = viewport.RectTransform;
        return (root, list);
    }

    /// <summary>A cell of one plain image of the unit button's size, coloured by its item.</summary>
    private sealed class PlainCell : IVlListItemController
    {
        private static readonly Template Template = new("PlainCell", () =>
        {
            var cell = UILayout.Place("PlainCell", null, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(150f, 190f));
            cell.AddComponent<Image>();
            return cell;
        });

        private SceneObject? _view;

        public Template? CreatePrefab() => Template;

        public void Load(Transform parent) => _view ??= Template.Instantiate(parent);

        public void SetPrefab(SceneObject view) => _view = view;

        public void ReleasePrefab() => _view = null;

        public void SetLocalPosition(Vector3 position)
        {
        }

        public void SetAnchorMin(Vector2 anchor)
        {
        }

        public void SetAnchorMax(Vector2 anchor)
        {
        }

        public void UpdateDataByIndex(int itemCount) =>
            _view!.GetComponent<Image>()!.Color = Color.FromBytes((byte)(itemCount * 37 % 256), (byte)(itemCount * 91 % 256), 200);

        public void Update()
        {
        }
    }
}
