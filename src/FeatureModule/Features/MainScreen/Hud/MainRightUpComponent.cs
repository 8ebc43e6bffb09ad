/*
 * Keeps the map caption and the small map in step with the player. RefreshMapName runs on showing
 * and after a change of map or line; it stores the line text that OnUpdate reuses with each new
 * position, then hands the map to ShowMiniMap. That method swaps the picture and its package, and
 * FollowPlayer slides the picture beneath the arrow using the picture and zoom set there.
 * ChangeMap stands apart: it only asks the server for the map's lines.
 */
using System.Globalization;

namespace QKHF;

/// <summary>The map caption at the top right: the map's name, the line and where the player stands; it opens the small map and the lines.</summary>
public sealed class MainRightUpComponent(Panel self, MainPad father) : UIComponentBase(self, father)
{
    private const float Percent = 0.01f;

    /// <summary>The arrow's image points this far to the right of north.</summary>
    private const float ArrowImageAngle = 50;

    private readonly MainPadViews.MainRightUp view = new(self);
    private string line = "";
    /// <summary>
    /// The picture of the current map, or null where the map has none. ShowPicture also checks it
    /// to recognise a load that finished too late.
    /// </summary>
    private MapPicture? picture;

    private MainPadViews.MainRightUp.MapnameBtnParts Map => view.MapnameBtnView;
    private float zoom = 1;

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
        // No text back means nothing to write, so the caption keeps its last position.
        if (GameDataManager.Main.GetMiniMapMainPlayerPosChangeText() is { } pos)
            view.MapPos.Text = string.Format("{0} ({1})", line, pos);
    }

    public void RefreshMapName()
    {
        // Before a scene and a map exist the old caption stays, rather than being built from map
        // 0.
        if (MainGame.Scene is null || MainGame.CurrentMapInfo.CurrentMapID == 0)
            return;
        var map = MainGame.CurrentMapInfo;
        line = string.Format(GameHelper.GetLanText("Smallmap", "line1"), map.Line);
        if (MainGame.Scene.MainPlayerEntity is { } me)
        {
            // Writes the position at once, so a new line shows even while the player stands still.
            // X and Z span the ground, and the casts drop the fraction: 12.9 becomes 12.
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
        ShowMiniMap(map.CurrentMapID);
    }

    /// <summary>Lays the current map's picture under the small map; a map without one keeps the compass.</summary>
    public void ShowMiniMap(int mapId)
    {
        var before = picture;
        picture = MapPicture.Of(mapId);
        // The old package goes only if the new picture does not come from it and an open map pad
        // is not showing it; removing it otherwise would take away an image still in use.
        if (before is not null && before.Package != picture?.Package && !MapPadShows(before.Package))
            GUIManager.Instance.RemovePackage(before.Package);

        // Cleared first, so the previous map's image does not stand in while the new package
        // loads.
        Map.MiniMapPicture.Url = null;
        Map.MiniMap.Visible = Map.MiniMapArrow.Visible = picture is not null;
        Map.Compass.Visible = picture is null;
        if (picture is not { } shown)
            return;

        // The row gives the scale in hundredths: 150 makes a zoom of 1.5.
        zoom = shown.Row.DOUBLE * Percent;
        Map.MiniMapPicture.Size = new Vector2(MapPicture.Size * zoom);
        if (GUIManager.Instance.GetPackage(shown.Package) is not null)
            ShowPicture(shown);
        else
            GUIManager.Instance.AddPackage(shown.Package, _ => ShowPicture(shown));
        // Need not wait for the package, because the place depends on the player and the zoom, not
        // on the loaded image.
        FollowPlayer();
    }

    /// <summary>Keeps the player in the middle of the small map, the arrow turned as the player faces.</summary>
    public void FollowPlayer()
    {
        if (picture is null || MainGame.Scene?.MainPlayerEntity is not { } me)
            return;

        var ground = Util.GetVector2(me.VehicleEntity.Position);
        var (round, sheet) = (Map.MiniMap, Map.MiniMapPicture);
        var middle = sheet.Parent?.StageToLocal(round.StageCentre) ?? round.Size / 2;
        // Puts the player's pixel under the centre. With the middle at (100, 100), the pixel at
        // (300, 200) and a zoom of 0.5, the sheet goes to (-50, 0), and the scaled pixel (150,
        // 100) lands on (100, 100).
        sheet.Position = middle - picture.PixelOf(ground) * zoom;
        // Takes off the angle already drawn into the image: a player facing 90 degrees turns it by
        // 40.
        Map.MiniMapArrow.Rotation = me.LocalEulerAngles.Y - ArrowImageAngle;
    }

    private static bool MapPadShows(string package) =>
        GUIManager.Instance.GetActivePad<MiniMapPad>() is { } pad
        && MapPicture.Of(pad.CurrentSelectMapID)?.Package == package;

    private void ShowPicture(MapPicture loaded)
    {
        // The load may finish after another change of map or after this component is disposed;
        // such a result is dropped.
        if (picture == loaded && !Self.IsDisposed)
            Map.MiniMapPicture.Url = loaded.Url;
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
        // Only a map for which IsCurrentMapLine holds opens the choice of lines; elsewhere the
        // press gives a tip.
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

/// <summary>
/// A finished change of map reaches this handler as well as the one above: that one redraws the
/// caption, this one requests the lines.
/// </summary>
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
