using System.Globalization;

namespace QKHF;

/// <summary>The map caption at the top right: the map's name, the line and where the player stands; it opens the small map and the lines.</summary>
public sealed class MainRightUpComponent(Panel self, MainPad father) : UIComponentBase(self, father)
{
    private readonly MainPadViews.MainRightUp view = new(self);
    private string line = "";

    protected override void InitEvent()
    {
        view.MapnameBtn.Clicked.Add(OnClickMiniMap);
        view.Mapname.Clicked.Add(OnClickMiniMap);
        view.MapPos.Clicked.Add(OnClickMapRoute);
    }

    public override void SetFitPos()
    {
        base.SetFitPos();
        Self.X -= GUIConst.FitOffValue;
    }

    public override void OnShow()
    {
        base.OnShow();
        RefreshMapName();
    }

    public override void OnUpdate()
    {
        if (GameDataManager.Main.GetMiniMapMainPlayerPosChangeText() is { } pos)
            view.MapPos.Text = string.Format("{0} ({1})", line, pos);
    }

    public void RefreshMapName()
    {
        if (MainGame.Scene is null || MainGame.CurrentMapInfo.CurrentMapID == 0)
            return;
        var map = MainGame.CurrentMapInfo;
        line = string.Format(GameHelper.GetLanText("Smallmap", "line1"), map.Line);
        if (MainGame.Scene.MainPlayerEntity is { } me)
        {
            var pos = me.VehicleEntity.Position;
            view.MapPos.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0} ({1},{2})",
                line,
                (int)pos.X,
                (int)pos.Z
            );
        }

        view.Mapname.Text = GameHelper.GetLanText_MapName(map.CurrentMapID);
    }

    /// <summary>Asks for the lines of the map after each change of map.</summary>
    public void ChangeMap()
    {
        if (MainGame.CurrentMapInfo.CurrentMapID != 0)
            CServicesMap.SendMapLineInfc(MainGame.CurrentMapInfo.CurrentMapID);
    }

    private static void OnClickMiniMap()
    {
        MainGame.AudioManager.PlayAndCacheSoundWithName("button_ok");
        GameHelper.ExecuteUrl(string.Format("<a href='openui_{0}'>{1}</a>", "MiniMapPad", 0));
    }

    private static void OnClickMapRoute()
    {
        if (GameDataManager.mapData.IsCurrentMapLine())
            MainGame.EventSystem.Run(EventNames.OnMainPad_OpenMapRoute);
        else
            MainGame.EventSystem.Run(
                EventNames.MainTipsPad_SetOperationSucceedTips,
                GameHelper.GetLanText("Smallmap", "line3")
            );
    }
}

[Event(EventNames.MainMiniMap_ChangeLine)]
[Event(EventNames.Common_OnMapChangeFinished)]
public sealed class MainMapName_OnMapChangeFinished : AEvent
{
    public override void Run() =>
        MainPad.Active?.Slot<MainRightUpComponent>(eMainPadType.MainRightUpComponent)?.RefreshMapName();
}

[Event(EventNames.Common_OnMapChangeFinished)]
[Event(EventNames.Common_OnCharBuilderToMap)]
public sealed class MainMapLine_OnEnterGameGetMapLineInfo : AEvent
{
    public override void Run() =>
        MainPad.Active?.Slot<MainRightUpComponent>(eMainPadType.MainRightUpComponent)?.ChangeMap();
}

[Event(EventNames.MainMiniMap_OnChangeMap)]
public sealed class MainMiniMapChangeMap : AEvent
{
    public override void Run() =>
        MainPad.Active?.Slot<MainRightUpComponent>(eMainPadType.MainRightUpComponent)?.ChangeMap();
}
