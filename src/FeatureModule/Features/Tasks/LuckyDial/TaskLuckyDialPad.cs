namespace QKHF;

/// <summary>The lucky dial: nine rewards, one spin that the server draws, then the task is handed in.</summary>
public sealed class TaskLuckyDialPad : GUIPadBase
{
    private DialCom dial = null!;
    private GUIPadBase? _fullMainFrame;

    public override void Awake()
    {
        base.Awake();
        dial = new DialCom((Panel)Content.Find("DialCom")!, this);
        dial.Init();
    }

    public override void OnShow()
    {
        base.OnShow();
        SetFullMainFrameBG();
        dial.SetData();
    }

    private void SetFullMainFrameBG() => _fullMainFrame = GetSubPad("FullMainFrame");

    public override void Update() => dial.OnUpdate();

    public void BeginDial() => dial.Begin();

    public void Refresh() => dial.Refresh();

    public void CloseTaskComp() => Close();

    public void TaskCompletion() => TaskLuckyDialSystem.ScheduleSubmit();

    public override void OnHide()
    {
        base.OnHide();
        if (dial.isBegin)
            CServicesTask.SendTaskLuckyReward(GameDataManager.TaskLuckyDialData.TaskRewardID);
    }
}
