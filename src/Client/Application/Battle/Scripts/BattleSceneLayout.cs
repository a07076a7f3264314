using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.DuskwellScene;
using static Quorin.BattleTypes;

namespace Quorin;

/// <summary>
/// The battle engine scene as it is laid out: the field's two 3 by 3 sides on the ground (the viewer's on
/// the left, lanes running away from the camera, front lines towards the middle), the battle camera high in
/// front looking down at it, the background far behind, and the scene objects the driver, the HUD and the
/// timelines are given. The authored art arrives through <see cref="BattleFieldAssets"/>.
/// </summary>
public static class BattleSceneLayout
{
    /// <summary>Between the middles of two lanes (cell X), along the depth: a unit with its gauges over its head fits in a lane as the camera shows it.</summary>
    public const float LaneSpacing = 1.7f;

    /// <summary>Between the middles of two lines (cell Y), across.</summary>
    public const float LineSpacing = 1.0f;

    /// <summary>How far from the middle of the field each side's front line stands.</summary>
    public const float FrontLine = 0.75f;

    /// <summary>
    /// A cell's panel and touch area around the spot its unit stands on: half its width across, and how far it
    /// reaches back towards the camera and ahead. It reaches further ahead than back, so that the unit standing
    /// on the cell and the target arrow over it lie within the cell as the camera shows it.
    /// </summary>
    public const float CellHalfWidth = 0.45f;
    public const float CellBack = 0.45f;
    public const float CellAhead = LaneSpacing - CellBack - 0.1f;

    /// <summary>The battle camera's distance from the point it looks at, and its downward tilt in degrees.</summary>
    public const float CameraDistance = 44f;
    public const float CameraPitch = 50f;

    /// <summary>The authored field of view, kept on a screen of the authored size.</summary>
    public const float AuthoredFieldOfView = 5f;

    /// <summary>How far behind the field the background stands, and its scale.</summary>
    public const float BackGroundDistance = 30f;
    public const float BackGroundScale = 4.6f;

    public const int BackGroundOrder = -30000;
    public const int PlateOrder = -20000;

    /// <summary>The screen size the field of view was authored for (16:9 landscape).</summary>
    public static readonly Vector2 AuthoredScreenSize = new(1920f, 1080f);

    /// <summary>The middle of the field, a little above the ground.</summary>
    public static readonly Vector3 FieldCentre = new(0f, 0.4f, 0f);

    /// <summary>The point the battle camera looks at: the field a little behind its middle, so that the far lane's gauges clear the HUD's top.</summary>
    public static readonly Vector3 CameraAim = new(0f, 0f, -0.35f);

    /// <summary>The ground's panels and plates lie flat: their picture's up points away from the camera.</summary>
    private static readonly Quaternion Lying = Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(90f));

    public static Quaternion CameraRotation => Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(CameraPitch));

    /// <summary>Where the battle camera rests: <see cref="CameraDistance"/> back from <see cref="CameraAim"/> along its view.</summary>
    public static Vector3 CameraPosition => CameraAim - Vector3.Transform(Vector3.UnitZ, CameraRotation) * CameraDistance;

    /// <summary>The world position of a cell's middle on the ground.</summary>
    public static Vector3 CellPosition(eCellTeam side, int cell)
    {
        var across = FrontLine + cell / 3 * LineSpacing;
        return new Vector3(side == eCellTeam.Player ? -across : across, 0f, (1 - cell % 3) * LaneSpacing);
    }

    /// <summary>Builds the scene under its root, which carries the scene's connector and the battle manager.</summary>
    public static void Build()
    {
        var root = new SceneObject(Velloran.Quorin.UISystem.GameEngineScenes.Battle);
        root.AddComponent<BattleSceneConnector>();
        var manager = root.AddComponent<BattleManager>();
        root.AddComponent<BattleConfig>();
        root.AddComponent<BattleCore_RPC>();

        var uiCamera = Cameras(root, manager);
        var hud = Hud(root, uiCamera);
        manager._BattleUI = hud.GetComponent<BattleUI>();

        var driver = Child(root, "BattleCore_View").AddComponent<BattleCore_View>();
        manager._BattleCore_View = driver;
        driver._uiCamera = uiCamera;
        driver._backGround = BackGround(root);

        var field = Child(root, "Field");
        var centre = Child(field, "CenterLocator");
        centre.Transform.Position = FieldCentre;
        manager._CenterLocator = centre.Transform;
        var player = Side(field, eCellTeam.Player);
        var enemy = Side(field, eCellTeam.Enemy);
        (manager._PlayerRootLocator, manager._PlayerLocators, driver.PlayerCellTransforoms, manager._PlayerEffectLocator) = player;
        (manager._EnemyRootLocator, manager._EnemyLocators, driver.EnemyCellTransforoms, manager._EnemyEffectLocator) = enemy;

        driver._playerSelectionEffect = Marker(driver.SceneObject, "PlayerSelectionEffect");
        driver._enemySelectionEffect = Marker(driver.SceneObject, "EnemySelectionEffect");
        var pivot = Child(field, "FinishCameraPivot");
        pivot.Transform.Position = FieldCentre;
        driver._finishCameraPivot = pivot.Transform;

        var pool = Child(root, "EffectPool");
        pool.AddComponent<EffectController>().VFXPool = Child(pool, "VFXPool").Transform;

        var timelines = Child(root, "EventTimelineController").AddComponent<EventTimelineController>();
        timelines.TimelineParent = Child(timelines.SceneObject, "TimelineParent").Transform;
        timelines.UITimelineParent = Child(hud, "UITimelineParent", rect: true).Transform;

        root.AddComponent<BattleFieldAssets>();
    }

    /// <summary>The battle camera and, stacked on it, the UI camera; answers the UI camera.</summary>
    private static Camera Cameras(SceneObject root, BattleManager manager)
    {
        var cameraRoot = Child(root, "CameraRoot");
        cameraRoot.Transform.Position = CameraPosition;
        cameraRoot.Transform.Rotation = CameraRotation;
        var battle = Child(cameraRoot, "BattleCamera").AddComponent<Camera>();
        battle.SceneObject.Tag = Camera.MainCameraTag;
        battle.Orthographic = false;
        battle.FieldOfView = AuthoredFieldOfView;
        battle.NearClipPlane = 1f;
        battle.ClearFlags = CameraClearFlags.Color;
        battle.CullingMask = ~(1 << RenderLayer.UI);
        var ui = Child(cameraRoot, "UICamera").AddComponent<Camera>();
        ui.Orthographic = false;
        ui.FieldOfView = AuthoredFieldOfView;
        ui.Role = CameraRole.UI;
        ui.RenderType = CameraRenderType.Overlay;
        ui.CullingMask = 1 << RenderLayer.UI;
        battle.Stack.Add(ui);
        var controller = cameraRoot.AddComponent<BattleCameraController>();
        controller.TargetCamera = battle;
        controller.UICamera = ui;
        controller._screemSize = AuthoredScreenSize;
        manager._CameraCtrl = controller;
        return ui;
    }

    /// <summary>The HUD's canvas on the UI layer, with the HUD's view and its controller.</summary>
    private static SceneObject Hud(SceneObject root, Camera uiCamera)
    {
        var hud = Child(root, "BattleCanvas", rect: true);
        hud.Layer = RenderLayer.UI;
        var canvas = hud.AddComponent<Canvas>();
        canvas.WorldCamera = uiCamera;
        BattleHudTemplate.Build(hud);
        return hud;
    }

    /// <summary>The background far behind the field, facing the camera; its picture carries the field's tap surface.</summary>
    private static BattleBackGround BackGround(SceneObject root)
    {
        var holder = Child(root, "BackGroundRoot");
        holder.Transform.Position = FieldCentre + Vector3.Transform(Vector3.UnitZ, CameraRotation) * BackGroundDistance;
        holder.Transform.Rotation = CameraRotation;
        var backGround = Child(holder, "BackGround").AddComponent<BattleBackGround>();
        var picture = Child(backGround.SceneObject, "Sprite");
        picture.Transform.LocalScale = new Vector3(BackGroundScale);
        var sprite = picture.AddComponent<SpriteRenderer>();
        sprite.SortingOrder = BackGroundOrder;
        backGround._spriteRenderer = sprite;
        picture.AddComponent<WorldTapSurface>().Size = BattleFieldAssets.BackGroundSize;
        picture.AddComponent<ClickableObject>();
        return backGround;
    }

    /// <summary>One side: its root, its nine cells, the nine unit anchors on them and its effect anchors.</summary>
    private static (RootLocator Root, Locator[] Cells, Transform[] Anchors, EffectLocator Effects) Side(SceneObject field, eCellTeam side)
    {
        var name = side == eCellTeam.Player ? "Player" : "Enemy";
        var rootObject = Child(field, name + "RootLocator");
        var root = rootObject.AddComponent<RootLocator>();
        root._Front = CellPosition(side, 0).X;
        // The opposite side's units face the viewer's.
        root._Euler = side == eCellTeam.Enemy ? 180f : 0f;
        var cells = new Locator[9];
        var anchors = new Transform[9];
        for (var cell = 0; cell < 9; cell++)
        {
            cells[cell] = Cell(rootObject, name, side, cell);
            var anchor = Child(rootObject, name + "UnitAnchor" + cell);
            anchor.Transform.Position = CellPosition(side, cell);
            anchors[cell] = anchor.Transform;
        }
        var effects = Child(rootObject, name + "EffectLocator").AddComponent<EffectLocator>();
        var middle = (CellPosition(side, 0) + CellPosition(side, 8)) / 2f;
        effects._center = Anchor(effects.SceneObject, "Center", middle);
        effects._rows = [.. Enumerable.Range(0, 3).Select(x => Anchor(effects.SceneObject, "Row" + x, middle with { Z = CellPosition(side, x).Z }))];
        effects._columns = [.. Enumerable.Range(0, 3).Select(y => Anchor(effects.SceneObject, "Column" + y, middle with { X = CellPosition(side, 3 * y).X }))];
        return (root, cells, anchors, effects);
    }

    private static Locator Cell(SceneObject rootObject, string name, eCellTeam side, int cell)
    {
        var cellObject = Child(rootObject, name + "Cell" + cell);
        cellObject.Transform.Position = CellPosition(side, cell);
        var locator = cellObject.AddComponent<Locator>();
        locator._cellTeam = side;
        locator._cell = cell;
        locator._leftTopTouchOffset = new Vector3(-CellHalfWidth, 0f, CellAhead);
        locator._rightButtonTouchOffset = new Vector3(CellHalfWidth, 0f, -CellBack);
        locator._effectRoot = Child(cellObject, "EffectRoot").Transform;
        var plate = Child(cellObject, "Plate");
        OverCell(plate.Transform);
        var plateRenderer = plate.AddComponent<SpriteRenderer>();
        plateRenderer.SortingOrder = PlateOrder;
        locator._playerColor = plateRenderer;
        OverCell(Child(cellObject, "Panel").Transform);
        Child(cellObject, "SummonMarker").Transform.LocalRotation = Lying;
        return locator;
    }

    /// <summary>Lays a picture one unit square (the panel's looks, the owner plates) flat over the cell's touch area.</summary>
    private static void OverCell(Transform picture)
    {
        picture.LocalRotation = Lying;
        picture.LocalPosition = new Vector3(0f, 0f, (CellAhead - CellBack) / 2f);
        picture.LocalScale = new Vector3(2f * CellHalfWidth, CellAhead + CellBack, 1f);
    }

    private static Transform Anchor(SceneObject parent, string name, Vector3 position)
    {
        var anchor = Child(parent, name).Transform;
        anchor.Position = position;
        return anchor;
    }

    private static SceneObject Marker(SceneObject parent, string name)
    {
        var marker = Child(parent, name);
        marker.SetActive(false);
        return marker;
    }

    private static SceneObject Child(SceneObject parent, string name, bool rect = false)
    {
        var child = new SceneObject(name, rect);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        if (rect) child.RectTransform!.Stretch();
        child.Layer = parent.Layer;
        return child;
    }
}
