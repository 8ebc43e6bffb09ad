namespace QKHF;

/// <summary>The pad of one map: its picture on the left, and its people and bosses on the right.</summary>
public sealed class MiniMapPad : GUIPadBase
{
    public MapLeftComponent mapLeftComponent { get; private set; } = null!;
    public MapRightComponent mapRightComponent { get; private set; } = null!;

    /// <summary>The map shown.</summary>
    public int CurrentSelectMapID { get; private set; }

    /// <summary>Whether the map shown is the one the player stood on when it was chosen.</summary>
    private bool followsPlayer;

    public bool ShowsCurrentMap => CurrentSelectMapID == MainGame.CurrentMapInfo.CurrentMapID;

    /// <summary>Opens the pad on a map, or turns it to that map.</summary>
    public static void Open(int mapId) => GUIManager.Instance.ShowPad<MiniMapPad>(pad => pad.OnShowMiniMap(mapId));

    /// <summary>The link that walks the player to a point, given in table units.</summary>
    public static string WalkLink(int mapId, Vector2 point) =>
        $"<a href='MoveToPos_{mapId}_{(int)point.X}_{(int)point.Y}'></a>";

    /// <summary>
    /// The map stays open on the way to a person chosen on it, and gives way to the talk when the player has arrived;
    /// so does the world map that it was opened from, which would otherwise be left under the talk.
    /// </summary>
    public void SpeakOnArrival(int npcId)
    {
        if (IsShowing)
            Close();
        GUIManager.Instance.ClosePad(nameof(WorldMapPad));
        MainGame.EventSystem.Run(EventNames.NpcDialoguePad_OpenNPCFunOne, npcId);
    }

    public override void Awake()
    {
        base.Awake();
        var view = new MiniMapPadView(Content);
        mapLeftComponent = new MapLeftComponent(view.MapLeftComponent, this);
        mapRightComponent = new MapRightComponent(view.MapRightComponent, this);
    }

    public override void OnShow()
    {
        base.OnShow();
        mapLeftComponent.OnShow();
        mapRightComponent.OnShow();
    }

    public override void Update()
    {
        base.Update();
        mapLeftComponent.OnUpdate();
    }

    public void OnShowMiniMap(int mapId)
    {
        CurrentSelectMapID = mapId;
        followsPlayer = ShowsCurrentMap;
        mapLeftComponent.OnShowMiniMap(mapId);
        mapRightComponent.SetMapName(mapId);
    }

    /// <summary>
    /// A pad left open through a change of map turns with the player when it showed the land he left, or else would
    /// draw him on it; and it draws him on the land it shows once he has come there.
    /// </summary>
    public void OnMapChanged()
    {
        if (followsPlayer)
            OnShowMiniMap(MainGame.CurrentMapInfo.CurrentMapID);
        else if (ShowsCurrentMap)
            OnShowMiniMap(CurrentSelectMapID);
    }
}

[Event(EventNames.Common_OnMapChangeFinished)]
public sealed class MiniMapPad_OnMapChangeFinished : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<MiniMapPad>()?.OnMapChanged();
}

[Event(EventNames.MiniMapPad_UpdateChallenge)]
public sealed class MapRightUpdateChallenge : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<MiniMapPad>()?.mapRightComponent.CheckChallenge();
}
