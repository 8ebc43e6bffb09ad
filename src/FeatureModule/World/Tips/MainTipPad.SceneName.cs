namespace QKHF;

// The name of the map just entered, shown for a moment at the top of the screen.
public sealed partial class MainTipPad
{
    private SceneMapNameTip SceneNameTip => field ??= new(view.SceneMapNameTip, this);

    /// <summary>Where the map's name stands while it shows; null once it has gone.</summary>
    private Rect? SceneMapNameBounds => view.SceneMapNameTip.IsShownOnStage ? view.SceneMapNameTip.StageBounds : null;

    /// <summary>Shows the current map's name, unless the welcome pad is up and the name is not forced.</summary>
    public void ShowSceneMapNameTip(bool force)
    {
        if (force || GUIManager.Instance.GetActivePad(GUIConst.PadName_WelcomePad) is not { IsShowing: true })
            SceneNameTip.SetSceneName(GameHelper.GetLanText_MapName(MainGame.CurrentMapInfo.CurrentMapID));
    }

    /// <summary>
    /// The name waits while the main screen is covered, and while a tool (a question, a quick purchase) stands over
    /// it: drawn in the tips above, the name would run over the tool's text.
    /// </summary>
    private void UpdateSceneNameTip()
    {
        SceneNameTip.SetCovered(
            GUIManager.Instance.IsMainScreenCovered()
                || GUIManager.Instance.GetActivePad(GUIConst.PadName_ToolPad) is { IsShowing: true }
        );
        MenuOf.Menus?.KeepTreasureMessageClearOf(SceneMapNameBounds, AchievementCardBounds);
    }
}

[Event(EventNames.MainTipPad_OnSceneMapName)]
public sealed class MainTipPad_SceneName : AEvent<bool>
{
    public override void Run(bool force) => MainTipPad.Active?.ShowSceneMapNameTip(force);
}
