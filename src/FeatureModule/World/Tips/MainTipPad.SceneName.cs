namespace QKHF;

// The name of the map just entered, shown for a moment at the top of the screen.
public sealed partial class MainTipPad
{
    private SceneMapNameTip SceneNameTip => field ??= new(view.SceneMapNameTip, this);

    /// <summary>Where the map's name stands while it shows; null once it has gone.</summary>
    private Rect? SceneMapNameBounds => view.SceneMapNameTip.IsShownOnStage ? view.SceneMapNameTip.StageBounds : null;

    /// <summary>Whether the name of the map just entered shows, or waits to show.</summary>
    public bool IsSceneNameShown => view.SceneMapNameTip.Visible;

    /// <summary>Shows the current map's name, unless the welcome pad is up and the name is not forced.</summary>
    public void ShowSceneMapNameTip(bool force)
    {
        if (force || GUIManager.Instance.GetActivePad(GUIConst.PadName_WelcomePad) is not { IsShowing: true })
            SceneNameTip.SetSceneName(GameHelper.GetLanText_MapName(MainGame.CurrentMapInfo.CurrentMapID));
    }

    /// <summary>
    /// The name waits while the main screen is covered, and while a tool (a question, a quick purchase), the wait for
    /// a match or the guide to where experience is stands over it: drawn in the tips above, the name would run over the
    /// tool's text, the wait's seconds and its cancel, which a match started on arrival puts in the same band, or the
    /// guide's rows, which the main screen opens by itself on arrival once the character's level calls for them.
    /// </summary>
    private void UpdateSceneNameTip()
    {
        var screens = GUIManager.Instance;
        SceneNameTip.SetCovered(
            screens.IsMainScreenCovered()
                || screens.GetActivePad(GUIConst.PadName_ToolPad) is { IsShowing: true }
                || screens.GetShowingPad<PvpMateWaitPad>() is not null
                || IsExperienceGuideOpen()
        );
        MenuOf.Menus?.KeepTreasureMessageClearOf(SceneMapNameBounds, AchievementCardBounds);
    }

    /// <summary>Whether the guide to where experience is stands open beside the head, under the name's band.</summary>
    private static bool IsExperienceGuideOpen() =>
        MainPad.Active?.Slot<FreePointComponent>(eMainPadType.FreePointComponent)?.IsShow() == true;
}

[Event(EventNames.MainTipPad_OnSceneMapName)]
public sealed class MainTipPad_SceneName : AEvent<bool>
{
    public override void Run(bool force) => MainTipPad.Active?.ShowSceneMapNameTip(force);
}
