/*
 * Drives the widgets of the NPC dialogue pad for its owner, Father. Init must run first, since the
 * other methods work on the view and the two model components it creates. UpdateShowRightUIModel
 * then picks the speaking side, and isRight carries that choice to UpdateDesc and
 * UpdateMissionReward, so the side has to be set before either is called. The button list runs its
 * own loop: ShowButtons stores a TaskLinkData in each row, and OnClick_UilistBtn reads it back to
 * open a mission, follow a link, quit or load another group of buttons.
 */
namespace QKHF;

/// <summary>What the NPC dialogue pad shows: the two speakers, their lines, the rewards and the NPC's buttons.</summary>
public sealed class NpcDialogueView
{
    private const int MaxRewardsCount = 3;
    private const int CareerOnlyReward = 10;
    private const int HiddenRewardA = 15;
    private const int HiddenRewardB = 16;
    private const int CareerOfCareerOnlyReward = 2;
    private const int TeamTaskLink = 3;
    private const int TeamLeadTask = 1000;
    private const int TeamTaskNpc = 139;
    private const int TeamTaskEntry = 110;

    private NpcDialoguePadView view = null!;
    /// <summary>
    /// One slot for each reward row, indexed by the row's position, so the rewards must be cut to
    /// MaxRewardsCount before the list is rendered.
    /// </summary>
    private readonly BagItem?[] RewardItems = new BagItem?[MaxRewardsCount];
    private readonly GUIBagItem tempbagItem = new();
    private readonly PetBox petBox = new();
    private List<List<int>> rewards = [];
    private List<TaskLinkData> taskLinkDatas = [];
    private Action? quitbtnCallBack;
    private UIModelComponent _npcModel = null!;
    private UIModelComponent _roleModel = null!;
    /// <summary>
    /// SetLeftModel receives no model id, so SetModel leaves it here before handing over the
    /// callback.
    /// </summary>
    private int _npcModelId;

    public NpcDialoguePad Father { get; set; } = null!;

    public bool isRight { get; private set; }

    public void Init(Panel content)
    {
        view = new NpcDialoguePadView(content);
        view.Skip.Title = GameHelper.GetLanText("Guide", "Skip");
        view.TaskUiList.ItemClicked.Add(OnClick_UilistBtn);
        _npcModel = new UIModelComponent(view.LeftModelParent);
        _roleModel = new UIModelComponent(view.RightModelParent);
    }

    public void InitComponentShow()
    {
        UpdateShowRightUIModel(false);
        view.Taskwind.Visible = false;
    }

    public void UpdateShowRightUIModel(bool right)
    {
        // Both reward lists go off on a change of speaker; UpdateMissionReward has to be called
        // again to bring one back.
        view.ItemLeftUiList.Visible = view.ItemRightUiList.Visible = false;
        view.RightModelParent.Visible = view.RightHalf.Visible = right;
        view.LeftModelParent.Visible = view.LeftHalf.Visible = !right;
        isRight = right;
    }

    public void UpdateNpcName(string text) => view.LeftNPCTitleTF.Title = text;

    public void UpdateRoleName(string text) => view.RightNPCTitleTF.Title = text;

    public void UpdateDesc(string text)
    {
        // The placeholder takes the player's name: for a hero called Ann, "Hello {name}" is shown
        // as "Hello Ann".
        var line = text.Replace("{name}", MainGame.CharacterInfo.name, StringComparison.Ordinal);
        (isRight ? view.RightTalkDescTF : view.LeftTalkDescTF).Text = line;
    }

    public void SetNextStepNoVisible() => view.LeftNextStepGroup.Visible = view.RightNextStepGroup.Visible = false;

    public void SetLeftNPCNextGroupNoVisible() => view.LeftNextStepGroup.Visible = false;

    public void SetLeftNpcNextTip(bool shown) => view.LeftNextStepGroup.Visible = shown;

    public void SetRightRoleNextTip(bool shown) => view.RightNextStepGroup.Visible = shown;

    public void SetMissionTalkFinger(bool shown) => view.Figher.Visible = shown;

    public void ShowSkipBtn(bool shown) => view.Skip.Visible = shown;

    public void OnClick_Skip(Action clicked) => view.Skip.Clicked.Set(clicked);

    public void OnClick_bgShade(Action clicked) => view.BgShade.Clicked.Set(clicked);

    /// <summary>
    /// Only stored here: leaving is a row of the button list, so the callback runs when a row of
    /// type Quit is tapped.
    /// </summary>
    public void OnClick_QuitBtn(Action clicked) => quitbtnCallBack = clicked;

    /// <summary>
    /// InitComponentShow hides the task window, so it has to come before the last line, which shows
    /// the window once group 0 is filled in and scrolled to its end.
    /// </summary>
    public void FirstShowTaskWind(int npcId)
    {
        InitComponentShow();
        ShowButtons(GameDataManager.npcDialogueData.GetTaskLinkData(npcId, 0));
        view.TaskUiList.Scroller.ScrollToEnd();
        view.Taskwind.Visible = true;
    }

    public void UpdateTaskLinkBtn(int npcId, int group) =>
        ShowButtons(GameDataManager.npcDialogueData.GetTaskLinkData(npcId, group));

    public void FirstOpenNpcNormal() => InitComponentShow();

    private void ShowButtons(List<TaskLinkData> buttons)
    {
        // Copies the list but not its entries: later additions to the source list don't reach the
        // rows, while a change to a TaskLinkData does.
        taskLinkDatas = [.. buttons];
        view.TaskUiList.Show(taskLinkDatas, TaskBtnItemRenderer);
    }

    private static void TaskBtnItemRenderer(TaskLinkData button, Widget cell)
    {
        var row = new NpcDialoguePadViews.TaskBtn(cell);
        row.TaskDescTF.Text = button.BtnTxt;
        row.TaskTips.Visible = false;
        row.Icon.Url = button.BtnType switch
        {
            NpcBtnType.GAMETASK or NpcBtnType.DAILYTASK => "ui://NpcDialoguePad/taskButton",
            NpcBtnType.Quit => "ui://NpcDialoguePad/leaveButton",
            _ => "ui://NpcDialoguePad/linkButton",
        };
        // The click handler finds the button's data here; a row without it would ignore its tap.
        cell.Data = button;
    }

    /// <summary>
    /// The model id counts only for the NPC; the right-hand model is built from the main player's
    /// own style, career and sex.
    /// </summary>
    public void SetModel(int modelId, bool isNpc)
    {
        if (isNpc)
        {
            _npcModelId = modelId;
            _npcModel.SetModel(SetLeftModel, canDrag: false);
        }
        else
        {
            _roleModel.SetModel(SetRightModel, canDrag: false);
        }
    }

    private void SetLeftModel(RenderImage image, ModelGenerator generator)
    {
        // Without a config row for the id, the error is logged and no figure is spawned.
        if (LoadConfigHelper.GetModelShowConfig(_npcModelId) is not { } row)
        {
            LoggerHelper.Error("Config_modelshow 没有此模型id:" + _npcModelId);
            return;
        }

        // The row's turn faces the speaker towards the player; placed by the row alone, the figure kept its own
        // turn and showed the back of its head.
        generator.SpawnNuiModel(image.modelRoot, row.ID, 1, row.BOSS_ROT);
        image.modelRoot.LocalPosition = Vector3.Zero;
        // The config holds hundredths: a ROTATION_X of 1500 tilts the parent by -15 degrees, and a
        // CAMERA_SIZE of 250 gives an orthographic size of 2.5.
        image.modelRoot.Parent?.EulerAngles = new Vector3(-row.ROTATION_X / 100f, 0, 0);
        image.RenderCamera.OrthographicSize = row.CAMERA_SIZE / 100f;
        image.SetCameraPos(row.BOSS_WITDH, row.BOSS_HEIGHT);
    }

    private static void SetRightModel(RenderImage image, ModelGenerator generator)
    {
        if (MainGame.Scene.MainPlayerEntity is not { } hero)
            return;

        var me = MainGame.CharacterInfo;
        generator.UpdateAnimator(me.ZzCAREER, me.CAREER, me.sex);
        generator.SpawnGuiCharModel(hero.GetRightModelStyle(), image.modelRoot);
        image.modelRoot.LocalPosition = Vector3.Zero;
        image.modelRoot.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Fresh components replace the disposed ones at once, because Update and SetModel use both
    /// fields without a null check.
    /// </summary>
    public void DisposeRenderModel()
    {
        _npcModel.Dispose();
        _roleModel.Dispose();
        _npcModel = new UIModelComponent(view.LeftModelParent);
        _roleModel = new UIModelComponent(view.RightModelParent);
    }

    public void ClearModelGenerator() => DisposeRenderModel();

    public void Update()
    {
        _npcModel.Update();
        _roleModel.Update();
    }

    /// <summary>Shows up to three rewards opposite the speaker; hidden rewards and those of other careers are left out.</summary>
    public void UpdateMissionReward(List<List<int>> given, bool unused)
    {
        // Keeps the caller's own list, not a copy, so the removals below also shorten it for the
        // caller.
        rewards = given;
        var career = MainGame.CharacterInfo.CAREER;
        // Filtering comes before the cut to three, so that left-out rewards take no slot: for
        // career 1, first values 15, 10, 3, 4, 5, 6 leave 3, 4, 5.
        rewards.RemoveAll(reward =>
            reward.Count == 0
            || reward[0] is HiddenRewardA or HiddenRewardB
            || (reward[0] == CareerOnlyReward && career != CareerOfCareerOnlyReward)
        );
        if (rewards.Count > MaxRewardsCount)
            rewards.RemoveRange(MaxRewardsCount, rewards.Count - MaxRewardsCount);

        // The list lies opposite the speaker: when the right side talks, the rewards stand on the
        // left.
        var list = isRight ? view.ItemLeftUiList : view.ItemRightUiList;
        // The list is emptied first and gets its new count only once the renderer and template
        // chooser for these rewards are in place.
        list.Count = 0;
        list.Renderer = ItemRewardRenderer;
        list.TemplateChooser = index => TaskRewardCells.TemplateOf(rewards.ElementAtOrDefault(index));
        list.Count = rewards.Count;
        list.Visible = rewards.Count > 0;
    }

    private void ItemRewardRenderer(int index, Widget cell) =>
        RewardItems[index] = TaskRewardCells.Show(rewards[index], cell, petBox, tempbagItem);

    private void OnClick_UilistBtn(UiEvent click)
    {
        if (click.Data is not Widget { Data: TaskLinkData button })
            return;

        switch (button.BtnType)
        {
            // The guards make a row whose link or task data is missing do nothing when tapped.
            case NpcBtnType.URL when button.TaskLink is { } link:
                if (link.TYPE == TeamTaskLink)
                {
                    CheckTeamTaskCondition(button, link.LINL_ID);
                    // Runs whatever the team check decided; link id 139, for instance, picks the
                    // text TalkDes_139.
                    UpdateDesc(GameHelper.GetLanText("NpcDialoguePad", $"TalkDes_{link.LINL_ID}"));
                }
                else
                {
                    GUIManager.Instance.ClosePad("NpcDialoguePad");
                    MainGame.EventSystem.Run(EventNames.URLTrigger_Execute, link.LINK, (object?)null);
                }

                break;
            case NpcBtnType.DAILYTASK when button.PlayerTaskData is { DailyTask: { } daily } task:
                // The state is written to the task itself before the call below, which passes it
                // on.
                if (task.FunType == TaskConst.FUN_TYPE_77)
                    task.SubmitState = TaskConst.SUBMIT_STATE_YES;
                // A daily task passes its state as the last argument and an ordinary task as the
                // one before it, each with 0 in the other place.
                Father.OpenNpcMission(button.NpcID, null, daily, 0, task.SubmitState);
                break;
            case NpcBtnType.GAMETASK when button.PlayerTaskData is { TaskData: { } row } task:
                Father.OpenNpcMission(button.NpcID, row, null, task.SubmitState, 0);
                break;
            case NpcBtnType.Quit:
                quitbtnCallBack?.Invoke();
                break;
            case NpcBtnType.PetDraw:
                GUIManager.Instance.ClosePad("NpcDialoguePad");
                GUIManager.Instance.ShowPad("PetEggPad");
                break;
        }
    }

    /// <summary>
    /// The order of the cases matters, as each relies on the guards above it having failed.
    /// Refusals show a tip and leave the pad open, while the branches that go ahead close it first.
    /// </summary>
    private void CheckTeamTaskCondition(TaskLinkData button, int linkId)
    {
        var teams = GameDataManager.teamPadData;
        switch (linkId)
        {
            case TeamLeadTask when teams.SelfHasTeam:
                GUIManager.Instance.ClosePad("NpcDialoguePad");
                MainGame.EventSystem.Run(EventNames.URLTrigger_ExecuteId, TeamTaskEntry, (object?)null);
                break;
            // Reached only without a team; the rows are then replaced by the NPC's group 2.
            case TeamLeadTask:
                GameHelper.ShowTip_OperationTips("teaminfo", "teamTaskTips_0");
                UpdateTaskLinkBtn(button.NpcID, 2);
                break;
            case TeamTaskNpc when !teams.SelfHasTeam:
                GameHelper.ShowTip_OperationTips("teaminfo", "teamTaskTips_0");
                UpdateTaskLinkBtn(button.NpcID, 1);
                break;
            case TeamTaskNpc when !teams.IsLeader:
                GameHelper.ShowTip_OperationTips("teaminfo", "teamTaskTips_1");
                break;
            // Two players are still too few: the task goes ahead from three, and only for the
            // leader.
            case TeamTaskNpc when teams.TeamPlayerNumber() <= 2:
                GameHelper.ShowTip_OperationTips("teaminfo", "teamTaskTips_2");
                break;
            case TeamTaskNpc:
                GUIManager.Instance.ClosePad("NpcDialoguePad");
                TeamSystem.OnGotoTask(TeamTaskNpc);
                break;
            default:
                GUIManager.Instance.ClosePad("NpcDialoguePad");
                GameHelper.ExecuteUrlById(linkId);
                break;
        }
    }
}
