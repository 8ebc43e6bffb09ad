namespace QKHF;

/// <summary>A map's picture with the player, its path and the signs. A click walks there, and a drag moves the picture.</summary>
public sealed partial class MapLeftComponent : UIComponentBase
{
    private const float TimeLimit = 0.1f;
    private const float Percent = 0.01f;

    /// <summary>The arrow's image points this far to the right of north.</summary>
    private const float ArrowImageAngle = 50;

    private readonly MiniMapPad fatherPad;
    private readonly MiniMapPadViews.MapLeft view;
    private readonly MiniMapPadViews.MapSheet sheet;
    private readonly MiniMapPadViews.MapIcons icons;

    private MapPicture? picture;
    private float zoom = 1;
    private float time;

    public MapLeftComponent(Panel self, MiniMapPad pad)
        : base(self, pad)
    {
        fatherPad = pad;
        view = new(self);
        sheet = view.SheetView;
        icons = sheet.IconParentView;
        mapSelectList = new MapSelectList(view.MapSelect);
        Init();
    }

    public MapSelectList mapSelectList { get; }

    /// <summary>Whether the player is walking to a place chosen here.</summary>
    public bool isClickMap { get; set; }

    private static MainPlayerEntity? Hero => MainGame.Scene.MainPlayerEntity;

    /// <summary>The direction from one picture point to another, in degrees clockwise from the right.</summary>
    public static float angle_360(Vector2 from, Vector2 to) =>
        float.RadiansToDegrees(MathF.Atan2(to.Y - from.Y, to.X - from.X));

    public override void OnShow()
    {
        base.OnShow();
        if (Hero?.ObState != ObjectState.Run)
            ShowLine(null);
    }

    public override void OnUpdate()
    {
        if (Hero is not { } hero || picture is null)
            return;

        var isAutoPlayDue = Clock.RealTime - time > TimeLimit && hero.IsAIRunning();
        if (isClickMap || isAutoPlayDue)
        {
            ShowLine(hero.GetMovePath());
            time = Clock.RealTime;
        }

        icons.Arrows.Position = GetUiPos(Util.GetVector2(hero.Position));
        icons.Arrows.Rotation = hero.LocalEulerAngles.Y - ArrowImageAngle;
    }

    public void OnShowMiniMap(int mapId)
    {
        var before = picture;
        picture = MapPicture.Of(mapId);
        sheet.MapLoader.Url = null;
        icons.Root.Visible = fatherPad.ShowsCurrentMap && picture is not null;
        view.NoPicture.Visible = picture is null;
        mapSelectList.SetCurrentToggle(fatherPad.ShowsCurrentMap ? eMapSelectType.Current : eMapSelectType.World);
        if (picture is not { } shown)
            return;

        // The main screen's mini map is still showing the current map's picture.
        if (
            before is not null
            && before.Package != shown.Package
            && before.Package != MapPicture.Of(MainGame.CurrentMapInfo.CurrentMapID)?.Package
        )
            GUIManager.Instance.RemovePackage(before.Package);

        zoom = shown.Row.DOUBLE * Percent;
        sheet.Root.Size = new Vector2(MapPicture.Size * zoom);
        MoveSheet((view.Viewport.Size - sheet.Root.Size) / 2 + new Vector2(shown.Row.POS_X, shown.Row.POS_Y));
        // A package that is registered already (the main screen's mini map keeps the current map's) calls nothing back.
        if (GUIManager.Instance.GetPackage(shown.Package) is not null)
            ShowPicture(shown);
        else
            GUIManager.Instance.AddPackage(shown.Package, _ => ShowPicture(shown));
        OnUpdate();
    }

    /// <summary>Puts the marker, still hidden, on a point given in table units.</summary>
    public void SetTargetPos(Vector2 point)
    {
        icons.Target.Visible = false;
        icons.Target.Position = GetUiPos(APP.GetGame2DPos(point));
    }

    protected override void InitEvent()
    {
        sheet.MapLoader.Clicked.Add(OnClickMiniMap);
        sheet.Root.DragMoved.Add(() => MoveSheet(sheet.Root.Position));
    }

    private Vector2 GetUiPos(Vector2 groundPoint) => picture?.PixelOf(groundPoint) * zoom ?? Vector2.Zero;

    private void ShowPicture(MapPicture loaded)
    {
        if (picture == loaded && !Self.IsDisposed)
            sheet.MapLoader.Url = loaded.Url;
    }

    /// <summary>Keeps the picture over the whole of its window, or centred where it is the smaller.</summary>
    private void MoveSheet(Vector2 position)
    {
        var slack = view.Viewport.Size - sheet.Root.Size;
        sheet.Root.Position = Vector2.Clamp(
            position,
            Vector2.Min(slack, slack / 2),
            Vector2.Max(Vector2.Zero, slack / 2)
        );
    }

    private void ShowLine(Vector3[]? path)
    {
        var lines = icons.AllLine;
        var segments = Math.Min(lines.Length, (path?.Length ?? 0) - 1);
        for (var i = 0; i < lines.Length; i++)
        {
            lines[i].Visible = i < segments;
            if (i >= segments)
                continue;

            var (from, to) = (GetUiPos(Util.GetVector2(path![i])), GetUiPos(Util.GetVector2(path[i + 1])));
            (lines[i].Position, lines[i].Rotation, lines[i].Width) = (
                from,
                angle_360(from, to),
                Vector2.Distance(from, to)
            );
        }

        icons.Target.Visible = segments > 0;
        if (path is [.., var end])
            icons.Target.Position = GetUiPos(Util.GetVector2(end));
    }

    private void OnClickMiniMap(UiEvent click)
    {
        if (picture is null || string.IsNullOrEmpty(sheet.MapLoader.Url))
            return;

        var mapId = fatherPad.CurrentSelectMapID;
        var point = APP.GetRealGame2DPos(picture.GroundPointOf(sheet.Root.StageToLocal(click.Position) / zoom));
        isClickMap = true;
        SetTargetPos(point);
        Hero?.SendMsg(AIMgrComponentMsg.Stop);
        if (fatherPad.ShowsCurrentMap)
        {
            Walk();
        }
        else if (mapId != SEnterMap.HomelandMapId)
        {
            CServicesMap.SendMapTransfer(mapId, TransferKind.ToMap, Walk);
            fatherPad.Close();
            GUIManager.Instance.ClosePad(nameof(WorldMapPad));
        }

        void Walk() =>
            GameHelper.ExecuteUrlAction(
                MiniMapPad.WalkLink(mapId, ReachableNear(point)),
                () => icons.Target.Visible = false
            );
    }

    /// <summary>
    /// A spot nobody can stand on, or one cut off from the player, is walked to as near as the ground allows: aimed at
    /// the spot itself, the walk would wait short of it for good.
    /// </summary>
    /// <remarks>Points are in table units, as the walking link takes them.</remarks>
    private static Vector2 ReachableNear(Vector2 point) =>
        Hero is { } hero
        && NavMeshHelp.NearestReachable(Util.GetVector2(hero.VehicleEntity.Position), APP.GetGame2DPos(point))
            is { } near
            ? APP.GetRealGame2DPos(near)
            : point;
}
