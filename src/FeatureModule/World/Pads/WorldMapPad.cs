namespace QKHF;

/// <summary>The world map: a slot for each region, under a cloud until the player's level allows it.</summary>
public sealed class WorldMapPad : GUIPadBase
{
    private const float PressedScale = 0.8f;
    private const float PressSeconds = 0.1f;

    /// <summary>The map that the guided first journey leads to, and the one it starts from.</summary>
    private const int FirstJourneyMapId = 2;
    private const int FirstMapId = 1;

    /// <summary>The map of each slot that has one, by the slot's index.</summary>
    private readonly Dictionary<int, Config_map> boundMaps = [];

    private WorldMapPadView view = null!;
    private MapSelectList mapSelectList = null!;
    private CloudComponent cloudComponent = null!;

    /// <summary>The destination of a guided opening; else empty.</summary>
    public string ToMapID { get; private set; } = "";

    private static MapData Maps => GameDataManager.mapData;
    private IReadOnlyList<Widget> MapImageList => view.MapSelectCom.Children;
    private IReadOnlyList<Widget> MapNameList => view.MapNameCom.Children;

    public override void Awake()
    {
        base.Awake();
        view = new WorldMapPadView(Content);
        mapSelectList = new MapSelectList(view.MapSelect);
        cloudComponent = new CloudComponent(view.CloudComponent, this);
        foreach (var slot in Enumerable.Range(0, MapImageList.Count))
        {
            Listen(MapImageList[slot], slot);
            Listen(MapNameList[slot], slot);
        }
    }

    public override void OnShow()
    {
        base.OnShow();
        ToMapID = "";
        view.Arrows.Visible = false;
        LoadSurface();
        mapSelectList.SetCurrentToggle(eMapSelectType.World);
        SetSelectListActive(true);
        cloudComponent.OnShow();
    }

    public override void OnHide()
    {
        base.OnHide();
        if (IsFirstJourney(ToMapID.ToInt()))
            CServicesMap.SendQuitMap(0);
    }

    public void SetSelectListActive(bool active)
    {
        mapSelectList.Self.Visible = active;
        foreach (var picture in MapImageList)
            picture.Touchable = active;
    }

    /// <summary>Points at a map and clears its cloud; a click on it then sends the player there.</summary>
    public void SetToMapID(int mapId)
    {
        ToMapID = $"{mapId}";
        if (boundMaps.FirstOrDefault(bound => bound.Value.MAP_ID == mapId) is not { Value: not null, Key: var slot })
            return;

        var (picture, cloud) = (MapImageList[slot], cloudComponent.cloudList[slot]);
        cloud.Visible = view.Arrows.Visible = picture.Touchable = true;
        cloudComponent.SetCloud(cloud);
        view.Arrows.Position = Content.StageToLocal(picture.StageCentre);
    }

    private static bool IsFirstJourney(int mapId) => mapId == FirstJourneyMapId && !Maps.IsEnteredMapID(mapId);

    /// <summary>A row names its slot as "地图" and a number from 1.</summary>
    private static int SlotOf(Config_map map) => map.LINKMAP[(map.LINKMAP.IndexOf('图') + 1)..].ToInt() - 1;

    private static bool IsLocked(Config_map map) => MainGame.CharacterInfo.level < map.LEVEL;

    private static bool HasRewardToTake(int mapId) =>
        Maps.mapChallenge.TryGetValue(mapId, out var challenges)
        && challenges.TrueForAll(challenge => Maps.IsContainChallengeID(challenge.ID))
        && !Maps.IsMapAwdHas(mapId);

    private static void SetOut(int mapId)
    {
        if (IsFirstJourney(mapId) && MainGame.CurrentMapInfo is { IsBigMap: false } or { CurrentMapID: FirstMapId })
            CServicesMap.SendQuitMap(0);
        else if (SectionUpdateManager.isContainsMapRes(mapId))
            CServicesMap.SendChangeMap(mapId, MapComponent.ThroughPortal);
    }

    private void LoadSurface()
    {
        Maps.mapInfo.Clear();
        Maps.mapInfo.AddRange(
            LoadConfigManager.MapContainer.list.TakeWhile(map => map.TYPE == Const.MapType_BigMap && map.LINKMAP != "")
        );
        boundMaps.Clear();
        foreach (var map in Maps.mapInfo)
        {
            if (SlotOf(map) is >= 0 and var slot && slot < MapImageList.Count)
                Bind(slot, map);
        }
    }

    private void Bind(int slot, Config_map map)
    {
        boundMaps[slot] = map;
        var (name, cloud) = (new WorldMapPadViews.NameSlot(MapNameList[slot]), cloudComponent.cloudList[slot]);
        name.Title.Text = $"LV{map.LEVEL} {GameHelper.GetLanText("WorldMap", $"mapname_{map.MAP_ID}")}";
        name.Red.Visible = HasRewardToTake(map.MAP_ID);
        (cloud.Visible, cloud.Alpha) = (IsLocked(map), 1);
    }

    private void Listen(Widget part, int slot)
    {
        part.TouchBegan.Add(() => ShowPress(slot, true));
        part.PointerLeft.Add(() => ShowPress(slot, false));
        part.TouchEnded.Add(() => ShowPress(slot, false));
        part.Clicked.Add(() => Choose(slot));
    }

    private void ShowPress(int slot, bool isPressed)
    {
        var share = isPressed && boundMaps.TryGetValue(slot, out var map) && !IsLocked(map) ? PressedScale : 1;
        MapNameList[slot].ScaleTo(new Vector2(share), PressSeconds);
        MapImageList[slot].FadeTo(share, PressSeconds);
    }

    private void Choose(int slot)
    {
        if (!boundMaps.TryGetValue(slot, out var map))
            GameHelper.ShowTip_OperationTips("common", "noFunction");
        else if (map.MAP_ID == ToMapID.ToInt())
            SetOut(map.MAP_ID);
        else if (IsLocked(map))
            GameHelper.ShowTip_OperationTips("common", "levelenough");
        else
            MiniMapPad.Open(map.MAP_ID);
    }
}
