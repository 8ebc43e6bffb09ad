/*
 * Shows the choice between the two branches of the first transfer, with the progress, awards and
 * next step of its tasks. ShowComponent reads the stored intention into flag, marks that branch
 * through InitState, then sets milestones and buttons; Refresh repeats only the last two. LookAt
 * changes what is displayed, while SelectedIntention flips and stores flag and runs InitState
 * again. InitState also writes the career that TransferCareerSystem submits when the first
 * transfer ends. The skill list and its clicks read the shared Data.mySkillData, which
 * InitLeftBottom fills for the branch on display.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The first transfer's page: the base career and its two branches, the branch looked at with its model, skills,
/// character and passive, the intended branch (which decides the sage the last task goes to), and the stage's three
/// tasks with their awards.
/// </summary>
public sealed class TransferCareerOnePad(Panel self, GUIPadBase padBase) : UIComponentBase(self, padBase)
{
    private const string Color_JobTitle = "[color=#eadec2]{0}[/color]";
    private const string Color_JobTitleSel = "[color=#ffcc26]{0}[/color]";
    private const int LevelGatedFunType = 84;
    private const int KillDreamBossFunType = TaskConst.FUN_TYPE_210;
    private const int BranchTalkFunType = TaskConst.FUN_TYPE_98;

    private TransferMainPadViews.TransferOneCom view = null!;
    private readonly List<TransferTaskAwardCom> _TransferTaskDatas = [];
    /// <summary>
    /// One instance serves all award cells: itemRenderList binds it to a cell with Init and fills
    /// it at once, so nothing may rely on it still pointing at an earlier cell.
    /// </summary>
    private readonly GUIBagItem gUIBagItem = new();
    private readonly ItemSkillTrasnfer itemSkillTrasnfer = new();
    private UIModelComponent? _model;
    private string _coreSkillsTxt = "";
    private string _careerProTxt = "";
    private string _exclusivePassiveTxt = "";
    /// <summary>
    /// Set once the player has switched the intention here, so that InitState leaves the model
    /// alone; Close clears it.
    /// </summary>
    private bool isClickSelectedIntention;

    /// <summary>The intended branch: true for branch 1.</summary>
    private bool flag;
    /// <summary>
    /// SetModelAct takes the look from this field and not from an argument, so SetModle has to fill
    /// it before it calls SetModel.
    /// </summary>
    private ModelEquipInfo modelInfo;
    private int modelCareer;

    private static TransferCareerData Data => GameDataManager.transferCareerData;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    private static string T(string key) => GameHelper.GetLanText("TransferMainPad", key);

    private static string F(string format, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);

    /// <summary>
    /// Career 3 gives 31 here and 32 in Branch2. The number is part of the icon and text keys and
    /// selects the preview weapons and the skills.
    /// </summary>
    private int Branch1 => Me.CAREER * 10 + 1;

    private int Branch2 => Me.CAREER * 10 + 2;

    protected override void BindLanguage()
    {
        // These three are kept as prefixes, because InitLeftBottom joins them with the branch's
        // own text each time another branch is looked at.
        _coreSkillsTxt = T("_coreSkillsTitle");
        _careerProTxt = T("_careerProTitle");
        _exclusivePassiveTxt = T("_exclusivePassiveTitle");
    }

    protected override void Init_BindingComponent()
    {
        view = new TransferMainPadViews.TransferOneCom(Self);
        _model = new UIModelComponent((Panel)view.Model.Parent!);
    }

    protected override void InitLanguage()
    {
        view.BrowseTitle.Text = T("_browseTitle");
        view.IntentionTitle1.Text = view.IntentionTitle2.Text = T("_intentionTitle");
        view.SelectedIntentionBtn1.Title = view.SelectedIntentionBtn2.Title = T("_SelectedIntentionBtn");
        view.ProgressOfTitle.Text = T("_progressOfTitle");
        view.TestCompletedTitle.Text = T("_testCompletedTitle");
        view.TestCompletedDescribeTitle.Text = T("_testCompletedDescribeTitle");
        view.TaskAwardTitle.Text = T("_taskAwardTitle");
        // In the gold buttons' own dark ink: white on gold reads as a button that cannot be pressed.
        view.AwardBtn.Title = GameHelper.GetLanText("common", "receive");
        view.LeaveForBtn.Title = GameHelper.GetLanText("transfer", "goTransfer");
        SetTransferAwardTitle();
    }

    protected override void InitEvent()
    {
        view.Profession1.Clicked.Set(Profession_1);
        view.Profession2.Clicked.Set(Profession_2);
        view.SelectedIntentionBtn1.Clicked.Set(SelectedIntentionBtn);
        view.SelectedIntentionBtn2.Clicked.Set(SelectedIntentionBtn);
        view.AwardBtn.Clicked.Set(OnClickAwardBtn);
        view.LeaveForBtn.Clicked.Set(OnClickLeaveForBtn);
    }

    protected override void InitExtra()
    {
        view.SelectedIntentionBtn1.Visible = view.SelectedIntentionBtn2.Visible = false;
        var hosts = new[] { view.ProgressOf1, view.ProgressOf2, view.ProgressOf3 };
        // The third task is handed the second bar again. SetProgressOfcom writes a bar only for
        // indexes 0 and 1, so the third task never fills it from there.
        var bars = new[] { view.UIProgressView1, view.UIProgressView2, view.UIProgressView2 };
        // At most three tasks get a milestone, which keeps the index within hosts, bars and the
        // three flags of SetTransferTaskState. With fewer tasks there are fewer milestones, and
        // with none that method returns early.
        foreach (var (task, p) in Data.TransferTaskDataDic.Take(hosts.Length).Select((task, p) => (task, p)))
        {
            var cell = new ProgressOfcom((Panel)hosts[p]);
            cell.Init();
            cell.SetItem(task.PropID, false);
            cell.SetTitle(GameHelper.GetLanText_ItemName(task.PropID));
            cell.SetCheck(false);
            _TransferTaskDatas.Add(new TransferTaskAwardCom(cell, bars[p]));
        }

        view.CoreSkillsList.Renderer = SkillListRenderList;
        view.AwardBtn.Visible = false;
        view.TaskAwardList.Renderer = itemRenderList;
    }

    public override void ShowComponent()
    {
        base.ShowComponent();
        // The stored intention has to be read before InitState, since SetModle(0) picks the branch
        // from flag and not from the parameter.
        flag = Data.GetBool();
        // Milestones are reset before the state is applied, because SetProgressOfcom only ever
        // raises a bar to 100 and has no branch that lowers it.
        foreach (var milestone in _TransferTaskDatas)
            milestone.Reset();
        InitState(flag);
        SetTransferTaskState();
        RereshBtnState();
    }

    public override void Refresh()
    {
        SetTransferTaskState();
        RereshBtnState();
    }

    private void SetTransferAwardTitle()
    {
        // Without tasks the title stays as it was. SetTransferTaskState calls this again, so a
        // list filled later still gets its title.
        if (Data.TransferTaskDataDic is [var first, ..])
            view.TransferAwardTitle.Text = F(T("_transferAwardTitle"), GameHelper.GetLanText_ItemName(first.PropID));
    }

    private static string CareerName(int zzCareer) =>
        GameHelper.GetLanText("transfer", "zzCarrer_" + zzCareer.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The text comes from the quiz pad's table, under the same key form that the quiz uses. Branch
    /// 31 at transfer level 0 reads Confirm_character_31_1.
    /// </summary>
    private static string Character(int zzCareer) =>
        GameHelper.GetLanText(
            "TransferCareerPad",
            string.Create(CultureInfo.InvariantCulture, $"Confirm_character_{zzCareer}_{Me.ZzLevel + 1}")
        );

    /// <summary>Marks the intended branch and shows it.</summary>
    private void InitState(bool isState)
    {
        // After a switch the model is not dressed again: the switch button shows only while the
        // other branch is looked at, so LookAt has already dressed the model for it.
        if (!isClickSelectedIntention)
            SetModle(0);
        var career = Me.CAREER.ToString(CultureInfo.InvariantCulture);
        SetProfession(view.Profession0, "icon_" + career, T("_professionTitle_" + career), false);
        SetProfession(view.Profession1, Icon(Branch1, isState), CareerName(Branch1), isState);
        SetProfession(view.Profession2, Icon(Branch2, !isState), CareerName(Branch2), !isState);
        view.ProfessionSelected1.Visible = view.IntentionTitle1.Visible = isState;
        view.ProfessionSelected2.Visible = view.IntentionTitle2.Visible = !isState;
        view.IntentionLoaf1.Visible = isState;
        view.IntentionLoaf2.Visible = !isState;
        var shown = isState ? Branch1 : Branch2;
        InitLeftBottom(shown);
        // TransferCareerSystem.OnTransfer1SitFinished submits this career while the transfer level
        // is 0. LookAt does not write it, so merely looking at the other branch leaves the
        // submitted one unchanged.
        Data.ZZcareer = shown;
        view.SelectedIntentionBtn1.Visible = view.SelectedIntentionBtn2.Visible = false;
    }

    private static string Icon(int zzCareer, bool marked) =>
        "icon_" + zzCareer.ToString(CultureInfo.InvariantCulture) + (marked ? "_s" : "");

    private static void SetProfession(Button button, string icon, string title, bool marked)
    {
        var cell = new TransferMainPadViews.Profession(button);
        cell.Icon.Url = GUIHelper.GetTransferCareerUrl(icon);
        cell.Title.Text = F(marked ? Color_JobTitleSel : Color_JobTitle, title);
    }

    /// <summary>Dresses the model for a branch; 0 for the intended one.</summary>
    private void SetModle(int zz)
    {
        if (zz == 0)
            zz = flag ? Branch1 : Branch2;
        // The hero's present look is the base; without a scene or a hero it falls back to the
        // default. Only the two weapons are then replaced, and only if the branch has a preview
        // entry with at least two values, right hand first.
        modelInfo = MainGame.Scene?.MainPlayerEntity?.GetRightModelStyle() ?? default;
        if (Game.GameConst.CareerPreviewModel.GetValueOrDefault(zz) is [var right, var left, ..])
            (modelInfo.RightWeaponStyle, modelInfo.LeftWeaponStyle) = (right, left);
        modelCareer = zz;
        _model?.SetModel(SetModelAct, canDrag: true, autoRotate: false);
    }

    private void SetModelAct(RenderImage image, ModelGenerator generator)
    {
        generator.SpawnGuiCharModel(modelInfo, image.modelRoot);
        // The animator gets the base career, not the branch, so both previews move alike and
        // differ by their weapons.
        generator.UpdateAnimator(0, Me.CAREER, Me.sex);
        image.modelRoot.LocalPosition = Vector3.Zero;
        image.modelRoot.LocalScale = Vector3.One;
        image.modelRoot.Parent?.EulerAngles = new Vector3(-10, 0, 0);
        image.SetCameraPos(0, 20);
        image.RenderCamera.OrthographicSize = 1.3f;
    }

    /// <summary>The branch's character line, passive and skills.</summary>
    private void InitLeftBottom(int zz)
    {
        view.CoreSkillsTitle.Text = _coreSkillsTxt;
        view.ProfessionalismTitle.Text = _careerProTxt + F("[color=#f09800]{0}[/color]", Character(zz));
        view.ExclusivePassive.Text =
            _exclusivePassiveTxt
            + F("[color=#4B9647]{0}[/color]", T("_exclusivePassive_" + zz.ToString(CultureInfo.InvariantCulture)));
        // SkillListRenderList reads Data.mySkillData, so the branch's skills must be loaded before
        // the count is set; otherwise cells would be drawn from the branch shown before.
        Data.GetTransferSkill(zz);
        view.CoreSkillsList.Count = Data.mySkillData.Count;
    }

    public void Profession_1() => LookAt(Branch1, view.ProfessionSelected1, view.ProfessionSelected2);

    public void Profession_2() => LookAt(Branch2, view.ProfessionSelected2, view.ProfessionSelected1);

    private void LookAt(int zz, Widget mark, Widget other)
    {
        // A visible mark means this branch is already on display, so a second tap does not dress
        // the model again.
        if (mark.Visible)
            return;
        SetModle(zz);
        mark.Visible = true;
        other.Visible = false;
        var first = zz == Branch1;
        var (button, otherButton) = first
            ? (view.SelectedIntentionBtn1, view.SelectedIntentionBtn2)
            : (view.SelectedIntentionBtn2, view.SelectedIntentionBtn1);
        var intention = first ? view.IntentionTitle1 : view.IntentionTitle2;
        // The switch is offered only on the branch that is not intended. InitState shows the
        // intention title on the intended one, so its visibility answers that question here.
        button.Visible = !intention.Visible;
        otherButton.Visible = false;
        InitLeftBottom(zz);
    }

    /// <summary>Asks whether to intend the other branch.</summary>
    public void SelectedIntentionBtn()
    {
        // With flag true the dialog names branch 1 as the present choice and branch 2 as the new
        // one, and the reverse with false. Nothing changes until the player confirms and
        // SelectedIntention runs.
        var (now, then) = flag ? (Branch1, Branch2) : (Branch2, Branch1);
        string Name(int zz) => F("[color=#4B9647]{0}[/color]", CareerName(zz));
        string Line(int zz) => F("[color=#f09800]{0}[/color]", Character(zz));
        GameHelper.ShowTip_Dialog(
            "",
            F(T("_selectedIntentionCont"), Name(now), Line(now), Name(then), Line(then)),
            SelectedIntention,
            null,
            true
        );
    }

    private void SelectedIntention()
    {
        isClickSelectedIntention = true;
        flag = !flag;
        // The choice is stored at once. TransferCareerSystem.EnterTrial reads it back through
        // GetBool to choose between the two trials.
        Data.SetBool(Data.selectedCareer, flag);
        InitState(flag);
        view.SelectedIntentionBtn1.Visible = view.SelectedIntentionBtn2.Visible = false;
    }

    private void SetTransferTaskState()
    {
        if (_TransferTaskDatas.Count == 0)
            return;
        var f1 = Data.IsFinalFristTask;
        // A task counts as done only if the ones before it are done too, so the milestones fill
        // strictly from the left.
        var f2 = f1 && Data.IsFinalSecendTask;
        var f3 = f2 && Data.IsFinalThirdTask;
        bool[] done = [f1, f2, f3];
        for (var i = 0; i < _TransferTaskDatas.Count; i++)
            SetProgressOfcom(_TransferTaskDatas[i], i, done[i]);
        // The label follows the first unfinished task, or the third when nothing earlier is open.
        // With the first done and the second not, index 1 is shown; if the list has no such entry,
        // the label keeps its text.
        var shown =
            !f1 ? 0
            : !f2 ? 1
            : 2;
        if (Data.TransferTaskDataDic.ElementAtOrDefault(shown) is { } task)
            RefreshTaskLabel(task.TaskID);
        SetTransferAwardTitle();
    }

    private void SetProgressOfcom(TransferTaskAwardCom milestone, int index, bool isFinal)
    {
        var received = Data.IsGetTaskReward(index);
        milestone.progressOfcom.SetCheck(received);
        // An unfinished task is tappable and grey, a finished one with its award waiting is lit
        // but not tappable, and a claimed one is grey, not tappable and checked.
        milestone.progressOfcom.SetState(tappable: !isFinal, greyed: !(isFinal && !received));
        if (index < 2 && isFinal)
            milestone.gProgressBar.Value = 100;
    }

    /// <summary>The task line: under way with its step, done, or not yet open.</summary>
    private void RefreshTaskLabel(int taskId)
    {
        // The order of the tasks is judged by their ids: a lower id than the current task's reads
        // as done, a higher one as not yet open. This needs ids that rise along the stage. Without
        // a current task the line is empty.
        var current = TransferCareerData.CurrentTransferTask;
        var id = taskId.ToString(CultureInfo.InvariantCulture);
        view.TaskLabel.Text =
            current is null ? ""
            : current.TaskID == taskId ? F(T($"transfertask_{id}_ing"), current.CurStep)
            : taskId < current.TaskID ? T($"transfertask_{id}_end")
            : T($"transfertask_{id}_noopen");
    }

    private void RereshBtnState()
    {
        var received = Data.GetReceivedRewardTaskID();
        var k = Data.GetWitchTask();
        var tasks = Data.TransferTaskDataDic;
        // GetWitchTask counts from 1, so 2 means the second task's id is due. A value outside the
        // list makes due 0, and with no received id below 0 the page then offers the way onward
        // instead of the award.
        var due = k - 1 >= 0 && k - 1 < tasks.Count ? tasks[k - 1].TaskID : 0;
        view.AwardBtn.Visible = received < due;
        view.LeaveForBtn.Visible = received >= due;
        RefreshTaskList();
        if (TransferCareerData.CurrentTransferTask is not { } current)
            return;
        // The button is disabled only for a level task whose first target number is above the
        // character's level. An empty target gives 0, which no level is below, so the button stays
        // enabled. Without a current task this line is not reached and the former state remains.
        view.LeaveForBtn.Enabled = !(
            current.FunType == LevelGatedFunType
            && Me.level < (uint)GameHelper.StrToIntList(current.TaskData?.TARGET_INFO).FirstOrDefault()
        );
    }

    public void RefreshTaskList() => view.TaskAwardList.Count = Data.RewardBagItems.Length;

    public void SetAwardVisible(bool visible) => view.AwardBtn.Visible = visible;

    public void SetLeaveFoBtnVisible(bool visible) => view.LeaveForBtn.Visible = visible;

    public void SetLeaveFoBtnEnable(bool enable) => view.LeaveForBtn.Enabled = enable;

    public void OnClickAwardBtn()
    {
        var taskId = Data.GetRewardTaskID();
        if (Data.TransferTaskDataDic.Find(task => task.TaskID == taskId) is { } task)
        {
            // The page stays open here. The answer arrives in TransferCareerSystem.SetRewardState,
            // which stores the new state and raises the refresh event.
            CServicesPlayer.SendTransferTaskAward(task.ZzLevel, task.ZzCareer, task.TaskID);
            return;
        }

        // No task has an award to claim, so the buttons change places and the window closes
        // without a request.
        view.AwardBtn.Visible = false;
        view.LeaveForBtn.Visible = true;
        Close1();
    }

    public void OnClickLeaveForBtn()
    {
        // While any task has Stat 0 the button goes on with the current task; once none has, it
        // leads to the sage. An empty list also takes the second way.
        if (Data.TransferTaskDataDic.Exists(task => task.Stat == 0))
        {
            // Without a transfer task there is nothing to go on with; the window closes all the same.
            if (TransferCareerData.CurrentTransferTask is not { } task)
                LoggerHelper.Debug("taskData is Null!");
            else if (task.FunType != KillDreamBossFunType)
                GameHelper.ExecuteUrl(TaskData.GetUrlCode_AutoMis(task.TaskID));
            else if (LoadConfigManager.TaskFuntypeContainer.dict.GetValueOrDefault(KillDreamBossFunType) is { } row)
                GameHelper.ExecuteUrl(row.TRACK_URL);
        }
        else
        {
            GotoTransfer(flag);
        }

        Close1();
    }

    /// <summary>Walks to the sage of the intended branch: the first of the last task's two, or the second.</summary>
    private static void GotoTransfer(bool isLeft)
    {
        // The walk needs a current task of the branch talk type with exactly two comma-separated
        // NPC ids. Anything else returns silently, and the caller still closes the window.
        if (
            TransferCareerData.CurrentTransferTask?.TaskData is not { FUN_TYPE: BranchTalkFunType } row
            || row.TARGET_INFO.Split(',') is not [var first, var second]
        )
            return;
        if (LoadConfigManager.NpcContainer.dict.GetValueOrDefault((isLeft ? first : second).ToInt()) is { } npc)
            TransferCareerSystem.WalkToNpc(npc);
    }

    private void Close1()
    {
        Close();
        (PadBase as TransferMainPad)?.Close();
    }

    private void SkillListRenderList(int index, Widget cell)
    {
        // An index past the end yields 0, so the check for a positive id covers both a missing
        // entry and an empty one.
        if (Data.mySkillData.ElementAtOrDefault(index) is not (var skill and > 0))
            return;
        itemSkillTrasnfer.Init(view.CoreSkillsList, cell, skill);
        itemSkillTrasnfer.SetIcon(GUIHelper.GetSkillIconUrl(skill));
    }

    private void itemRenderList(int index, Widget cell)
    {
        gUIBagItem.Init(cell);
        if (Data.RewardBagItems.ElementAtOrDefault(index) is { } item)
            gUIBagItem.SetValue(item, holdaction: true);
    }

    /// <summary>Closing the window forgets a switch of intention made here and lets the model go.</summary>
    public void Close()
    {
        // Only the marker is cleared, while the branch stored by SetBool remains. The next
        // ShowComponent therefore dresses the model for the intended branch again.
        isClickSelectedIntention = false;
        _model?.Dispose();
        // A fresh component replaces the disposed one at once, because Init_BindingComponent is
        // not what ShowComponent runs and SetModle needs a live one at the next opening.
        _model = new UIModelComponent((Panel)view.Model.Parent!);
    }

    public void Dispose() => _model?.Dispose();
}

/// <summary>A skill cell of a branch's skill list; a click shows the skill at the character's transfer level.</summary>
public sealed class ItemSkillTrasnfer
{
    private Widget? _button;
    private ListView? _list;

    public void Init(ListView list, Widget cell, int baseSkillID)
    {
        (_list, _button) = (list, cell);
        // The handler captures this list and cell instead of reading the fields, since one
        // instance is shared by all cells and the fields hold just the last one drawn.
        cell.Clicked.Set(() => SkillInfoBtn(list, cell));
    }

    public void SetIcon(string url) => (_button as Panel)?.Child<ImageLoader>("icon")?.Url = url;

    private static void SkillInfoBtn(ListView list, Widget cell)
    {
        // The index is looked up at the click, so the cell shows the skill that its place in the
        // list holds at that moment.
        var index = list.IndexOfCell(cell);
        if (GameDataManager.transferCareerData.mySkillData.ElementAtOrDefault(index) is not (var skill and > 0))
            return;
        // The transfer level is the index into the skill's levels, held within the list: with
        // three levels, transfer level 5 shows index 2. The list must not be empty, because
        // Math.Clamp throws when its upper bound falls below the lower.
        if (PadDataManager.SkillData.AllBaseSkillList.GetValueOrDefault(skill) is { Count: > 0 } levels)
            GameHelper.ShowTip_SkillTip(
                cell,
                levels[Math.Clamp(PadDataManager.characterInfo.ZzLevel, 0, levels.Count - 1)]
            );
    }
}
