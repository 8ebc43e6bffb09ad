using com.game.data.bean;

namespace QKHF;

/// <summary>One row of the guild-task view, bound afresh to each row as the list draws it.</summary>
public sealed class TaskItemComponent
{
    private ClanPadViews.TaskItem row = null!;
    private string[] rewards = [];

    private static string Text(string key) => GameHelper.GetLanText(ClanSystem.TaskSheet, key);

    public void Init(Widget cell)
    {
        row = new ClanPadViews.TaskItem(cell);
        row.FenxiangBtn.Text = Text("fenxiangBtn");
        row.AcceptBtn.Text = Text("acceptBtn");
        row.SubmitBtn.Text = Text("submitBtn");
        row.GotoBtn.Text = Text("gotoBtn");
        row.RewardList.Renderer = RenderReward;
    }

    public void SetName(string name) => row.TaskName.Text = name;

    public void SetShareCount(string text) => row.Count.Text = text;

    public void SetTaskDes(string text) => row.TaskDes.Text = text;

    public void SetTaskStar(int count) => row.StarList.Count = Math.Max(0, count);

    public void SetTaskReward(string reward)
    {
        if (reward == "")
            return;
        rewards = reward.Split(';', StringSplitOptions.RemoveEmptyEntries);
        row.RewardList.Count = rewards.Length;
    }

    private void RenderReward(int index, Widget cell)
    {
        if (rewards.ElementAtOrDefault(index) is { } entry)
            ClanRewardCell.Show(cell, entry);
    }

    public void SetTaskType(int page) => row.TaskType.Index = page;

    public void SetItemData(int index)
    {
        foreach (var button in (Button[])[row.AcceptBtn, row.FenxiangBtn, row.SubmitBtn, row.GotoBtn])
            button.Data = index;
    }

    public void OnClickAccept(Action<int> clicked) => Wire(row.AcceptBtn, clicked);

    public void OnClickFenXiang(Action<int> clicked) => Wire(row.FenxiangBtn, clicked);

    public void OnClickSubmit(Action<int> clicked) => Wire(row.SubmitBtn, clicked);

    public void OnClickGoTo(Action<int> clicked) => Wire(row.GotoBtn, clicked);

    // The binder moves on to the next row as the list draws; each click reads the data of its own button.
    private static void Wire(Button button, Action<int> clicked) =>
        button.Clicked.Set(() => clicked((int)button.Data!));

    /// <summary>The description of a hunt: its monster's name, the progress and the target.</summary>
    public static string HuntText(Config_daily_task task, int progress) =>
        string.Format(
            Text("killMonDes"),
            GameHelper.GetLanText_MonsterName(task.TARGET_INFO.Split(',').ElementAtOrDefault(0).ToInt()),
            progress,
            HuntTarget(task)
        );

    /// <summary>How many of its monster the task asks to be felled.</summary>
    public static int HuntTarget(Config_daily_task task) => task.TARGET_INFO.Split(',').ElementAtOrDefault(1).ToInt();
}
