namespace QKHF;

// The events that reach the guide panel. Each does nothing while no main pad, or no guide panel in it, is loaded.

/// <summary>Shows a pair of widgets and guide, unless it is the pair shown; a copy map's pair has its position checked.</summary>
[Event(EventNames.OnMainPad_ChangeMainGuide)]
public sealed class MainPad_ChangeMainGuide : AEvent<GuideButtonType, GuidePanelType>
{
    public override void Run(GuideButtonType button, GuidePanelType panel)
    {
        var data = GameDataManager.copyMapData;
        if (MainCopyGuide.Active is not { } guide || (data.GuideButtonType == button && data.GuidePanelType == panel))
            return;

        (data.GuideButtonType, data.GuidePanelType) = (button, panel);
        guide.ChangeGuideType(button, panel);
        if (button != GuideButtonType.Default || panel > GuidePanelType.Team)
            CServicesMap.SendCheckPos();
    }
}

[Event(EventNames.OnMainPad_ChangeMainGuideRankState)]
public sealed class MainPad_ChangeMainGuideRankInfo : AEvent<bool>
{
    public override void Run(bool isRank) => MainCopyGuide.Active?.ChangeGuideRankState(isRank);
}

[Event(EventNames.OnRefreshSendHelpGuildCd)]
public sealed class MainPad_OnRefreshSendHelpGuildCd : AEvent
{
    public override void Run() => MainCopyGuide.Active?.RefreshSendHelpGuildCd();
}

[Event(EventNames.OnMainPad_SingleMapEnterConfirm)]
public sealed class MainPad_SingleMapEnterConfirm : AEvent
{
    public override void Run() => MainCopyGuide.Active?.SingleMapEnterConfirm();
}

/// <summary>The id ends in a space.</summary>
[Event(EventNames.MainCopyGuide_SetYinDaoTipsState)]
public sealed class SetYinDaoTipsState : AEvent<bool>
{
    public override void Run(bool isShow) => MainCopyGuide.Active?.SetYinDaoTipsState(isShow, "");
}

/// <summary>The id ends in a space.</summary>
[Event(EventNames.ChildDownBoxAndNpcPlayEffect)]
public sealed class ChildDownBoxAndNpcPlayEffect : AEvent
{
    public override void Run() => MainCopyGuide.Active?.ChildDownBoxAndNpc_PlayUiEffct();
}

/// <summary>The id ends in a space. The main menu hides these widgets while it is unfolded.</summary>
[Event(EventNames.ChildFunctionListComponentState)]
public sealed class ChildFunctionListComponentState : AEvent<bool>
{
    public override void Run(bool isShow) => MainCopyGuide.Active?.SetFunctionAreaVisible(isShow);
}

[Event(EventNames.OnMainPad_RefreshLeftComponet)]
public sealed class MainPad_RefreshLeftComponent : AEvent<int, int>
{
    private const int TeamColumn = 1;

    public override void Run(int kind, int what)
    {
        if (kind != TeamColumn || MainCopyGuide.Active is not { } guide)
            return;
        if (what is 0 or 3)
            guide.RefreshMainTeamGroup();
        if (what is 1 or 3)
            guide.RefreshTeamMemlberFollowState();
        if (what is 2 or 3)
            guide.RefreshCallFollowState();
    }
}

/// <summary>Back to the task column when a map is left; the pair kept by the copy-map state stays.</summary>
[Event(EventNames.Common_OnQuitMapScene)]
public sealed class MainCopyGuide_Dispose : AEvent
{
    public override void Run()
    {
        if (MainCopyGuide.Active is not { } guide)
            return;
        guide.ClearAllTaskUi();
        guide.SetDefaultToggle();
        guide.ChangeGuideType(GuideButtonType.Default, GuidePanelType.Task);
        guide.SetYinDaoTipsState(false, "");
    }
}

/// <summary>A guide step pointing at a task row scrolls the guide panel's task list to it.</summary>
[Event(EventNames.MainCopyGuide_SetTaskListScroll)]
public sealed class MainCopyGuide_SetTaskListScroll : AEvent<int>
{
    public override void Run(int index) => MainCopyGuide.Active?.SetTaskListScroll(index);
}

[Event(EventNames.SetClanTowerPadData)]
public sealed class MainCopyGuide_SetClanTowerPadData : AEvent<int>
{
    public override void Run(int floor) => MainCopyGuide.Active?.copyGuide_1.RefreshClanTower();
}
