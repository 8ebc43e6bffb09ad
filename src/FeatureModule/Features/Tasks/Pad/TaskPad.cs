/*
 * Shows the player's tasks as a tree of folders, with the chosen task on the right. Each refresh
 * asks for the task data to be recalculated, groups the entries in taskDic by folder key, rebuilds
 * the tree from that and taps a first task. Node clicks, OpenTaskPad and the first selection all
 * end in OnClick, which fills the right side and passes the entry to ShowRewards. ClickBtn holds
 * the task node last chosen and is valid only for the tree now built.
 */
using System.Globalization;

namespace QKHF;

/// <summary>The list of the player's tasks, in folders by kind, with the chosen task's target and rewards.</summary>
public sealed class TaskPad : GUIPadBase
{
    private const int MainFolder = 1;
    private const string Sheet = "TaskList";

    private TaskPadView view = null!;
    /// <summary>
    /// Sorted by key, so the folders join the tree in ascending order of kind.
    /// </summary>
    private readonly SortedDictionary<int, List<TaskPadData>> taskDic = [];
    private TreeNode? ClickBtn;
    private bool isOpen;
    private TreeNode? fatherNode;
    private TreeNode? childNode;
    /// <summary>
    /// One pet box and one item cell serve the whole reward list: each is bound to a widget just
    /// before that widget is filled.
    /// </summary>
    private readonly PetBox petBox = new();
    private readonly GUIBagItem rewardCell = new();

    public override void Awake()
    {
        base.Awake();
        view = new TaskPadView(Content);
        view.LeftTree.NodeRenderer = RenderTreeNode;
        view.LeftTree.ItemClicked.Add(ClickNode);
    }

    public override void OnShow()
    {
        base.OnShow();
        RefrshMethon();
    }

    public void RefrshMethon()
    {
        isOpen = true;
        ListAddTask();
        CreateTaskTree();
    }

    /// <summary>Shows the folder of the key, such as 1 for the story.</summary>
    public void OpenTaskPad(int folderKey)
    {
        // Forgets the old choice; if the folder is missing, a click on a folder then does nothing
        // until a task is chosen.
        ClickBtn = null;
        if (view.LeftTree.Root.Children.FirstOrDefault(node => node.Data is int key && key == folderKey) is { } folder)
            SetSelectNode(folder);
    }

    /// <summary>A game task's folder is its type; a daily task's its kind, with team tasks among kind 3.</summary>
    public static int FolderKey(TaskPadData entry) =>
        entry.Config is { } row ? row.TYPE
        : entry.ConfigDaily!.TYPE == TaskConst.DAILY_TASK_TYPE_4 ? TaskConst.DAILY_TASK_TYPE_3
        : entry.ConfigDaily.TYPE;

    private void ListAddTask()
    {
        MainGame.EventSystem.Run(EventNames.Task_DoRecalcPadAllDatas);
        taskDic.Clear();
        foreach (var entry in GameDataManager.taskData.PadDataList)
        {
            // An entry with both configs is left out. Of the rest, FolderKey needs a daily config
            // wherever the game config is null.
            if (entry.Config is not null && entry.ConfigDaily is not null)
                continue;

            var key = FolderKey(entry);
            if (!taskDic.TryGetValue(key, out var list))
                taskDic[key] = list = [];
            list.Add(entry);
        }
    }

    private void CreateTaskTree()
    {
        view.LeftTree.Root.Clear();
        // The old node went with the cleared tree; kept, it could be tapped again when a folder is
        // shut.
        ClickBtn = null;
        TreeNode? firstMain = null;
        foreach (var (key, entries) in taskDic)
        {
            if (entries.Count == 0)
                continue;

            fatherNode = new TreeNode(isFolder: true) { Data = key, Expanded = isOpen };
            foreach (var entry in entries)
                fatherNode.Add(childNode = new TreeNode { Data = entry });
            view.LeftTree.Root.Add(fatherNode);
            // Empty groups were skipped above, so this folder has a first child.
            if (key == MainFolder)
                firstMain = fatherNode.Children[0];
        }

        // Stays hidden when no task is listed; otherwise OnClick shows it again.
        view.RightPanel.Visible = false;
        // Without a story task (the story is over) the pad opens on the first task it lists, not on an empty page.
        var first = firstMain ?? view.LeftTree.Root.Children.FirstOrDefault()?.Children.FirstOrDefault();
        if (first is null)
            return;

        ClickBtn = first;
        if (isOpen)
            Tap(first);
    }

    private void RenderTreeNode(TreeNode node, Panel cell)
    {
        // The node's data tells the two levels apart: an int is a folder key, a TaskPadData is a
        // task.
        switch (node.Data)
        {
            case int key:
                cell.Name = key.ToString(CultureInfo.InvariantCulture);
                cell.Child<ImageLoader>("bg")?.Url = GUIHelper.GetPackageUrl("Common", "LeftTreeButton2");
                cell.Child("title")?.Text = GameHelper.GetLanText(Sheet, key.ToString(CultureInfo.InvariantCulture));
                break;
            case TaskPadData entry:
                var both = entry.Config is not null && entry.ConfigDaily is not null;
                var id = entry.Config?.GAME_TASK_ID ?? entry.ConfigDaily!.DAILY_TASK_ID;
                cell.Name = id.ToString(CultureInfo.InvariantCulture);
                cell.Child<ImageLoader>("bg")?.Url = GUIHelper.GetPackageUrl("Common", "LeftTreeButtonTwo");
                cell.Text = both ? "" : entry.Title;
                cell.Child("title1")?.Text = both ? "" : entry.Title;
                break;
        }
    }

    private void ClickNode()
    {
        if (view.LeftTree.SelectedNode is not { } node)
            return;

        if (node.IsFolder)
        {
            if (ClickBtn is null)
                return;

            // Expanded already holds the state after the click. A folder just shut keeps the task
            // last chosen on the right, even one from another folder; a folder just opened shows
            // its first task.
            if (!node.Expanded)
                Tap(ClickBtn);
            else if (node.Children.Count > 0)
                Tap(node.Children[0]);
            return;
        }

        ClickBtn = node;
        if (node.Data is TaskPadData entry)
            OnClick(entry);
    }

    /// <summary>Opens the folder and closes the others, then shows its first task.</summary>
    private void SetSelectNode(TreeNode folder)
    {
        if (!folder.IsFolder)
            return;

        foreach (var other in view.LeftTree.Root.Children)
            other.Expanded = other == folder;
        if (folder.Children.Count > 0 && folder.Children[0] is { } first)
            Tap(first);
    }

    private void Tap(TreeNode node)
    {
        // Only marked: a tap on the folder of the task shown has just shut it, and the task stays on the right, its
        // folder shut.
        view.LeftTree.Mark(node);
        ClickBtn = node;
        if (node.Data is TaskPadData entry)
            OnClick(entry);
    }

    private void OnClick(TaskPadData entry)
    {
        view.RightPanel.Visible = true;
        view.TaskTitle.Text = entry.Title;
        view.TargetDesc.Text = entry.Content;
        var done = !entry.IsDoing;
        view.DoingIcon.Visible = !done;
        view.DoneIcon.Visible = done;
        view.StateHint.Text = GameHelper.GetLanText(Sheet, done ? "Completed" : "Under");
        view.GoBtn.Title = GameHelper.GetLanText(Sheet, done ? "BtnHoint2" : "BtnHoint1");
        // Set rather than Add, so the button acts for this entry alone and the handlers of tasks
        // shown earlier do not pile up.
        view.GoBtn.Clicked.Set(() =>
        {
            // The link to run is inside the task's own text. An unfinished task then closes the
            // pad to let the player go; a finished one leaves it open.
            MainGame.EventSystem.Run(EventNames.URLTrigger_Execute, entry.Content, (object?)null);
            if (!done)
                Close();
        });
        ShowRewards(entry);
    }

    private void ShowRewards(TaskPadData entry)
    {
        List<List<int>> rewards;
        // Both kinds end in a list of number lists. An empty reward text of a game task, or a
        // daily task without a reward row, gives an empty list.
        if (entry.Config is { } row)
            rewards = row.REWARD_INFO == "" ? [] : GameHelper.StrToIntList2d(row.REWARD_INFO);
        else
            rewards = LoadConfigManager.DailyTaskRewardContainer.dict.TryGetValue(
                entry.ConfigDaily!.DAILY_TASK_ID,
                out var reward
            )
                ? GameHelper.StrToIntList2d(reward.REWARD_INFO)
                : [];

        // A reused cell shows the entry given now, or nothing, never another task's reward; a pet shows in its own cell.
        view.RewardList.TemplateChooser = index => TaskRewardCells.TemplateOf(rewards.ElementAtOrDefault(index));
        // The template chooser and this call must use the same list, since the chooser picks the
        // pet or item cell by index and the fill expects that kind.
        view.RewardList.Show(rewards, (entry, cell) => TaskRewardCells.Show(entry, cell, petBox, rewardCell));
        view.RewardCaption.Visible = view.RewardList.Visible = rewards.Count > 0;
    }
}

[Event(EventNames.Task_OnCommonTaskDataChanged)]
public sealed class TaskDataChanged : AEvent<bool>
{
    /// <summary>
    /// The whole tree is rebuilt, so the selection goes back to the first task. Nothing happens
    /// while the pad is not showing.
    /// </summary>
    public override void Run(bool byTrack) => GUIManager.Instance.GetShowingPad<TaskPad>()?.RefrshMethon();
}
