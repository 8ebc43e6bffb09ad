/*
 * Lists the pet errands beside a detail panel, and makes one button the next step for the chosen
 * errand. OnShow raises events for the list and the energy; SetPetTaskList fills the rows and
 * selects the first. SelectRow hands the task to SetDetail, which stores it with its config row
 * and calls SetRightState to set the button's text and getState, on which OnClickGet acts. Rows
 * count down in their own OnUpdate, run from Update, and call back through IsSelected, UpdateRight
 * and SetRightState. Awake has to build the view, the rows and the two sub-panels before any of
 * this.
 */
namespace QKHF;

/// <summary>
/// The entrust tasks: the offered and running errands at the left, the chosen one's giver, goal, reward and energy at
/// the right, and one button that starts, speeds up or collects it. Starting opens the choice of pets.
/// </summary>
public sealed class PetTaskPad : GUIPadBase
{
    /// <summary>
    /// The list comes with this many ready-made rows, named "0" to "39", which are filled or hidden
    /// as needed; tasks after the fortieth get no row.
    /// </summary>
    private const int Rows = 40;
    private const int Awards = 5;
    /// <summary>
    /// Counted from the first row in view, so it has to cover the rows that fit on screen, or the
    /// lowest of them would stand still.
    /// </summary>
    private const int RowsTicked = 6;
    /// <summary>
    /// The values of getState; they line up with the states 0, 1 and 2 that a row works out for its
    /// task.
    /// </summary>
    private const int Start = 0;
    private const int SpeedUp = 1;
    private const int Collect = 2;

    private PetTaskPadView view = null!;
    private readonly List<PetTask> tasks = [];
    private readonly List<GUIBagItem> awardItems = [];
    /// <summary>
    /// Null while the list is empty, which makes IsSelected false for every row and the main button
    /// do nothing.
    /// </summary>
    private PetEntrustMsg? selectTask;
    private Config_pet_entrust? selectTaskData;
    private int getState;
    /// <summary>
    /// Seconds left as last worked out, kept as the fallback for the speed-up price; negative while
    /// no running errand is shown.
    /// </summary>
    private int leftTm2 = -9999;
    private PetTaskSelect petTaskSelect = null!;
    private PetTaskHelpCom petTaskHelpCom = null!;

    private static PetData Data => PadDataManager.PadPetData;

    private static string Text(string key) => GameHelper.GetLanText("PetTask", key);

    public override void Awake()
    {
        base.Awake();
        view = new PetTaskPadView(Content);
        view.MyEnergy.Text = Text("MyEnergy");
        view.Title.Text = Text("TaskAnnouncement");
        view.TaskTitle.Text = Text("TaskTarget");
        view.ItemTitle.Text = Text("TaskAward");
        view.LeftEmpty.Text = Text("LeftEmpty");
        view.RightEmtpy.Text = Text("RightEmpty");
        view.CostTitle.Text = Text("TaskCostEnergy");
        view.RefreshBtn.Text = Text("Refresh");
        for (var i = 0; i < Rows; i++)
            tasks.Add(new PetTask(view.TaskList.Find($"{i}")!, this));
        // Awards is an upper limit: SetDetail loops over the cells found here, so a list with
        // fewer cells also works.
        foreach (var cell in view.ItemList.Children.Take(Awards))
            awardItems.Add(new GUIBagItem(cell));
        petTaskSelect = new PetTaskSelect(view.SelectPet, this);
        petTaskSelect.Init();
        petTaskHelpCom = new PetTaskHelpCom(view.HelpTip, this);
        petTaskHelpCom.Init();

        view.FullMainFrameView.Return.Clicked.Set(Close);
        view.EnergyIcon.Clicked.Set(() =>
            MainGame.EventSystem.Run(
                EventNames.ItemTipsPad_ShowTips,
                ItemHelper.CreatSpecialItemBi(Game.GameConst.PetEnergyItemId, 1),
                (Widget)view.EnergyIcon
            )
        );
        view.GetExpBtn.Clicked.Set(() => GameHelper.ExecuteUrl("openui_CopyMapPad_2"));
        view.QuestionBtn.Clicked.Set(() =>
            GameHelper.ShowTip_HelpTips(view.QuestionBtn, GameHelper.UseTextColor("504134", Text("HelpTip")), "")
        );
        view.RefreshBtn.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.PetTaskSystem_RefreshTask));
        view.GetBtn.Clicked.Set(OnClickGet);
        view.TaskList.ItemClicked.Add(SelectRow);
    }

    public override void OnShow()
    {
        base.OnShow();
        view.FullMainFrame.Find("bg")?.Visible = false;
        view.HideC.Index = 0;
        MainGame.EventSystem.Run(EventNames.PetTaskSystem_InitPetTaskList);
        MainGame.EventSystem.Run(EventNames.PetTaskSystem_SetPetTaskEnergy);
        petTaskSelect.OnHide();
        petTaskHelpCom.OnHide();
        SetAllServiceRed();
        view.Add.Text = Text("Week");
    }

    public override void Update()
    {
        // The index is held at 0 or above, and the loop stops at the last row: with row 37 first
        // in view, only 37, 38 and 39 are ticked.
        var first = Math.Max(0, view.TaskList.FirstIndexInView);
        for (var i = first; i < first + RowsTicked && i < Rows; i++)
            tasks[i].OnUpdate();
    }

    public override void SetAllServiceRed()
    {
        base.SetAllServiceRed();
        view.RefreshBtnView.Red.Visible = MenuHolds(PetTaskSystem.RefreshMenu, 1);
    }

    /// <summary>
    /// A missing pad, menu or value list gives null, and null == true is false, so missing red-dot
    /// data means no dot.
    /// </summary>
    private static bool MenuHolds(int menu, long value) =>
        GameDataManager.Red.GetPadRedData(PetTaskSystem.PadName)?.Data.GetValueOrDefault(menu)?.Contains(value) == true;

    public bool IsSelected(int taskId) => selectTask?.Id == taskId;

    public void SetPetTaskList(List<PetEntrustMsg>? list)
    {
        // The value 2 under this menu puts a dot on running errands; finished ones get theirs from
        // SetTask whatever this says.
        var showDot = MenuHolds(PetTaskSystem.RefreshMenu, 2);
        if (list is null or [])
        {
            view.State.Index = 2;
            tasks.ForEach(row => row.Root.Visible = false);
            selectTask = null;
            return;
        }

        view.State.Index = 1;
        for (var i = 0; i < Rows; i++)
        {
            tasks[i].Root.Visible = i < list.Count;
            if (i < list.Count)
                tasks[i].SetTask(list[i], showDot);
        }

        // SelectRow otherwise runs from a click on the list, so it is called here to fill the
        // detail for the first row.
        view.TaskList.SelectedIndex = 0;
        SelectRow();
    }

    public void SetEnergy(long energy) => view.EnergyValue.Text = $"{energy}/{Data.PetEnergyMax}";

    public void SetRefreshBtn(bool free) => view.RefreshBtn.Text = Text(free ? "FreeRefresh" : "Refresh");

    /// <summary>The selected row and the detail show a task that the server has just changed.</summary>
    public void RefreshPetTask(PetEntrustMsg task)
    {
        // The task must be the one in the selected row, because it is written there without
        // comparing ids.
        var i = view.TaskList.SelectedIndex;
        if (i >= 0 && i < Rows)
            tasks[i].SetTask(task, MenuHolds(PetTaskSystem.RefreshMenu, 2));
        SetDetail(task);
    }

    public void UpdateRight(int left)
    {
        if (left < 1)
            SetRightState(2);
        else
            view.LeftTm.Text = "";
    }

    private void SelectRow()
    {
        var i = view.TaskList.SelectedIndex;
        var list = Data.PetTaskList;
        // The detail is read from Data.PetTaskList by row index, while the rows were filled from
        // the list given to SetPetTaskList, so both must hold the same tasks in the same order.
        if (i < 0 || i >= list.Count || i >= Rows)
            return;

        SetDetail(list[i]);
        if (tasks[i].Countdown >= 1)
            UpdateRight(tasks[i].Countdown);
    }

    private void SetDetail(PetEntrustMsg task)
    {
        selectTask = task;
        if (LoadConfigHelper.GetPetTaskData(task.EntrustId) is not { } row)
            return;

        selectTaskData = row;
        view.Npc.Url = GUIHelper.GetPackageUrl("PetTaskPad", row.IMAGE_URL);
        view.NpcTalk.Text = Text("TaskTalk" + row.Id);
        view.TaskContent.Text = Text("TaskContent" + row.Id);
        var rewards = ItemHelper.GetRechargeInfo(row.REWARD);
        // Spare cells are hidden, and rewards beyond the number of cells are left out.
        for (var i = 0; i < awardItems.Count; i++)
        {
            awardItems[i].Self.Visible = i < rewards.Count;
            if (i < rewards.Count)
            {
                awardItems[i].SetBagItemValue(rewards[i]);
                awardItems[i].SetCount(rewards[i].Num);
            }
        }

        // This has to follow the lines above: it reads selectTask and selectTaskData through
        // SecondsLeft, and for a finished errand it replaces the task text just written.
        SetRightState(task.State);
        view.CostEnergy.Text = GameHelper.UseTextColor("198f4e", $"{row.COST_ENERGY}");
    }

    public void SetRightState(int state)
    {
        // The stored state can still say running after the time is up, so the clock decides: 0 or
        // more seconds left offers the speed-up, below 0 goes on as done. With no errand chosen
        // SecondsLeft is null, and the code falls through to the accept button.
        if (state == 1 && SecondsLeft() is { } left)
        {
            if (left >= 0)
            {
                view.State.Index = 1;
                leftTm2 = left;
                getState = SpeedUp;
                view.GetBtn.Text = Text("AddSpeed");
                return;
            }

            state = 2;
        }

        if (state == 2)
        {
            leftTm2 = -999;
            view.State.Index = 0;
            view.GetBtn.Text = Text("GetAward");
            getState = Collect;
            view.TaskContent.Text = Text("FinishTaskContent");
            return;
        }

        view.GetBtn.Visible = true;
        leftTm2 = -999;
        view.State.Index = 1;
        view.LeftTm.Text = "";
        view.GetBtn.Text = Text("Accept");
        getState = Start;
    }

    /// <summary>The whole seconds that the chosen running errand has left, as its row counts them; null when none is chosen.</summary>
    private int? SecondsLeft()
    {
        if (selectTask is not { } task || selectTaskData is not { } row)
            return null;

        // AcceptTime is in milliseconds and COST_TIME in minutes. Accepted at 1,000,000 for 2
        // minutes, the end is 1000 + 120 = 1120; at server second 1100 this returns 19, at 1119 it
        // returns 0 and still counts as running, and at 1120 it returns -1, which means done.
        // PetTask.SecondsLeft uses the same sum, so change both together or row and detail will
        // disagree.
        var end = task.AcceptTime / 1000 + row.COST_TIME * 60;
        return (int)(end - APP.Instance.timer.GetServerSeconds() - 1);
    }

    private void OnClickGet()
    {
        if (selectTask is not { } task || selectTaskData is not { } row)
            return;

        switch (getState)
        {
            case Collect:
                CServicesPet.FinishPetTask(task.Id);
                break;
            // This guarded case must stand before the plain Start case to be reached; energy equal
            // to the cost is enough.
            case Start when Data.PetEnergy < row.COST_ENERGY:
                GameHelper.ShowTip_OperationTips("PetTask", "CanNotOpenStart");
                break;
            case Start:
                petTaskSelect.OnShow();
                petTaskHelpCom.OnHide();
                petTaskSelect.ShowSelectPet(row, task.Id);
                break;
            case SpeedUp:
                // The dialog keeps the id of the task chosen at the click, so a later change of
                // selection does not redirect the speed-up. The request carries the id alone;
                // SpeedUpText only words the question.
                GameHelper.ShowTip_Dialog("", SpeedUpText(), () => CServicesPet.AddSpeedPetTask(task.Id));
                break;
        }
    }

    /// <summary>A free speed-up while any is left, else its price: a hundredth of the rate for every minute left.</summary>
    private string SpeedUpText()
    {
        // The week card's free uses are offered first, then those of the VIP level, and the price
        // comes last.
        var used = Data.GetAlreadyUseSpeedUpCnt();
        var weekCard = PetTaskSystem.WeekCardActive;
        var weekLeft = Game.GameConst.PetEntrustFreeSpeedUpCount - used;
        if (weekCard && weekLeft > 0)
            return string.Format(Text("AddSpeedTip2"), weekLeft);

        var vip = GameDataManager.VipData.GetCurVipPowerInfo().PetEntrustAccelerateCount;
        var allLeft = PetTaskSystem.FreeSpeedUpsLeft();
        if (vip >= 1 && allLeft > 0)
            return string.Format(Text("AddSpeedTip3"), allLeft);

        // Priced by the time left now, as the server prices it, not when the errand was chosen.
        leftTm2 = Math.Max(0, SecondsLeft() ?? leftTm2);
        // Minutes are rounded up first and the price after them: at a rate of 50, 121 seconds make
        // 3 minutes, 150 hundredths and so 2 diamonds, while 0 seconds cost 0.
        return string.Format(Text("AddSpeedTip"), SpeedUpPrice(leftTm2));
    }

    /// <summary>The price, in diamonds, of speeding up a task with so many seconds left.</summary>
    public static int SpeedUpPrice(int secondsLeft) =>
        (int)MathF.Ceiling(MathF.Ceiling(secondsLeft / 60f) * Game.GameConst.PetTasktAddSpeed / 100f);

    public void ShowHelp()
    {
        view.HideC.Index = 1;
        petTaskHelpCom.Open();
    }

    public void HideHelp() => view.HideC.Index = 0;
}
