namespace QKHF;

/// <summary>
/// The entrust tasks: timed errands on which idle pets are sent for pet energy, sped up free or for a price, collected
/// when done, and offered anew for free, for an item or for bound diamonds. The state is the pet data's; every outcome
/// is the server's, and the lists here change only when it answers.
/// </summary>
public static class PetTaskSystem
{
    public const string PadName = "PetTaskPad";
    public const int RefreshMenu = 13511;
    public const int AwardMenu = 13521;
    private const int FreeRefresh = 0;
    private const int ItemRefresh = 1;
    private const int DiamondRefresh = 2;
    private const int SpedUpAcceptTime = 1100;

    public static PetData PetData => PadDataManager.PadPetData;

    public static long PetEnergy => PetData.PetEnergy;

    public static List<PetEntrustMsg> PetTaskList => PetData.PetTaskList;

    public static List<long> IdList => PetData.IdList;

    public static List<PetInfo> PetInfos => PetData.PetInfos;

    public static int RefreshState => PetData.RefreshState;

    private static long Now => APP.Instance.timer.GetServerSeconds();

    public static void GetPetTaskList(S_PET_ENTRUST_LIST msg)
    {
        PetData.PetEnergy = msg.Energy;
        InitPetTaskList([.. msg.PetEntrusts]);
    }

    public static void InitPetTaskList(List<PetEntrustMsg> tasks)
    {
        PetData.PetTaskList = [.. tasks];
        PetData.SortPetTask();
        SendCheckClientPetRed();
    }

    public static void RefreshPetTask(S_PET_ENTRUST_REFRESH msg)
    {
        InitPetTaskList([.. msg.PetEntrusts]);
        MainGame.EventSystem.Run(EventNames.PetTaskSystem_InitPetTaskList);
    }

    /// <summary>Sorts and publishes the list to the pad.</summary>
    public static void PublishList()
    {
        PetData.SortPetTask();
        SendCheckClientPetRed();
        MainGame.EventSystem.Run(EventNames.OnPetTaskPad_SetPetTaskList, PetTaskList);
        RefreshBtn();
    }

    /// <summary>A started task takes the place of the offer; the pets sent are away until it is collected.</summary>
    public static void AccpetPetTask(S_PET_ENTRUST_ACCEPT msg)
    {
        // The energy spent is told whatever became of the errand, and the pad shows it at once.
        PetData.PetEnergy = msg.Energy;
        MainGame.EventSystem.Run(EventNames.PetTaskSystem_SetPetTaskEnergy);
        if (msg.PetEntrust is not { } started)
            return;

        for (var i = 0; i < PetTaskList.Count; i++)
        {
            if (PetTaskList[i].Id != started.Id)
                continue;

            PetTaskList[i] = started;
            foreach (var pet in PetInfos)
            {
                if (IdList.Contains(pet.Id))
                    pet.InTask = true;
            }

            MainGame.EventSystem.Run(EventNames.OnPetTaskPad_RefreshSelectTask, started);
            MainGame.EventSystem.Run(EventNames.PetTaskSystem_RefreshBtn);
            SendCheckClientPetRed();
        }
    }

    public static void FinishPetTask(S_PET_ENTRUST_FINISH msg)
    {
        foreach (var pet in PetInfos)
        {
            if (msg.PetIds.Contains(pet.Id))
                pet.InTask = false;
        }

        if (PetTaskList.RemoveAll(task => task.Id == msg.Id) > 0)
        {
            MainGame.EventSystem.Run(EventNames.PetTaskSystem_InitPetTaskList);
            MainGame.EventSystem.Run(EventNames.PetTaskSystem_SetPetTaskEnergy);
        }

        SendCheckClientPetRed();
    }

    /// <summary>A sped-up task counts as finished at once, whatever start time the answer carries.</summary>
    public static void AddTaskSpeed(S_PET_ENTRUST_SPEEDUP msg)
    {
        if (msg.PetEntrust is not { } task)
            return;

        var index = PetTaskList.FindIndex(each => each.Id == task.Id);
        if (index < 0)
            return;

        PetTaskList[index] = task;
        task.AcceptTime = SpedUpAcceptTime;
        MainGame.EventSystem.Run(EventNames.OnPetTaskPad_RefreshSelectTask, task);
        MainGame.EventSystem.Run(EventNames.PetTaskSystem_RefreshBtn);
        SendCheckClientPetRed();
    }

    /// <summary>The refresh button: free at once, otherwise after saying what it costs.</summary>
    public static void RefreshTask()
    {
        PetData.RefreshState = PetData.GetPeTaskRefreshState(out var owned);
        if (RefreshState == FreeRefresh)
        {
            SendRefresh();
            return;
        }

        var text =
            RefreshState == DiamondRefresh
                ? string.Format(GameHelper.GetLanText("PetTask", "CostYbRefresh"), RefreshPrice())
                : string.Format(GameHelper.GetLanText("PetTask", "CostItemRefresh"), owned);
        if (PetData.LoginShow)
            SendRefresh();
        else
            GameHelper.ShowTip_Dialog_TickBox(
                "",
                text,
                GameHelper.GetLanText("common", "tickTip"),
                SetTipShow,
                VerticalAlignment.Middle,
                SendRefresh
            );
        RefreshBtn();
    }

    /// <summary>
    /// The price of the next paid refresh, by how many were paid for today; past the priced ones, the plain price that
    /// the check before sending asks for.
    /// </summary>
    public static string RefreshPrice() =>
        Game.GameConst.PetTaskRefreshPrice.TryGetValue(PetData.PetTaskRefreshTimes + 1, out var price)
            ? $"{price}"
            : $"{Game.GameConst.PetTaskRefreshCostYb}";

    public static void SendRefresh()
    {
        switch (RefreshState)
        {
            case FreeRefresh:
                CServicesPet.RefreshPetTaskList(0);
                SendCheckClientPetRed();
                break;
            case ItemRefresh:
                CServicesPet.RefreshPetTaskList(2);
                break;
            case DiamondRefresh:
                if ((PadDataManager.characterInfo?.bndyb ?? 0) >= Game.GameConst.PetTaskRefreshCostYb)
                    CServicesPet.RefreshPetTaskList(1);
                else
                    GameHelper.ShowTip_OperationTips("PetTask", "NoEnoughBndYb");
                break;
        }
    }

    public static void SetTipShow() => PetData.LoginShow = !PetData.LoginShow;

    public static void RefreshBtn()
    {
        PetData.RefreshState = PetData.GetPeTaskRefreshState(out _);
        MainGame.EventSystem.Run(EventNames.OnPetTaskPad_RefreshBtn, RefreshState == FreeRefresh);
    }

    public static void SetPetTaskEnergy() =>
        MainGame.EventSystem.Run(EventNames.OnPetTaskPad_SetPetTaskEnergy, PetEnergy);

    public static void SetAutoBuy() =>
        PetData.LoginShow = Preferences.GetInt("tower_autoBuy_" + (PadDataManager.characterInfo?.cid ?? 0)) == 1;

    public static void SendCheckClientPetRed()
    {
        var need = new PadRedDataNeedCalc();
        need.Datas[PadName] = [RefreshMenu, AwardMenu];
        MainGame.EventSystem.Run(EventNames.Red_AddNeedCalcPadRedMenuDatas, need);
    }

    /// <summary>Free speed-ups left today: the week card's share while it runs, and the VIP rank's, less those used.</summary>
    public static int FreeSpeedUpsLeft() =>
        (WeekCardActive ? Game.GameConst.PetEntrustFreeSpeedUpCount : 0)
        + GameDataManager.VipData.GetCurVipPowerInfo().PetEntrustAccelerateCount
        - PetData.GetAlreadyUseSpeedUpCnt();

    public static bool WeekCardActive =>
        GameDataManager.AcceptPrizeData.CheckIsBuyWeekCard(out var weekState) && weekState == 1;

    public static void CheckClientPetTaskRed(PadRedDataNeedCalc? need)
    {
        if (need?.Datas.GetValueOrDefault(PadName) is not { } menus)
            return;

        var red = GameDataManager.Red.GetTempPadRedData(PadName);
        foreach (var menu in menus)
        {
            red.AddMenu(menu);
            if (menu == AwardMenu)
            {
                if (PetData.CanGetTaskAward())
                    red.AddMenuRedData(menu, 1);
                if (StartableTask() is not null)
                    red.AddMenuRedData(menu, 2);
            }
            else if (menu == RefreshMenu)
            {
                if (PetData.GetPeTaskRefreshState(out _) == FreeRefresh)
                    red.AddMenuRedData(menu, 1);
                if (FreeSpeedUpsLeft() > 0)
                    red.AddMenuRedData(menu, 2);
            }
        }

        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, PadName, red);
    }

    /// <summary>The first offered task that the energy and the idle pets are enough for.</summary>
    private static PetEntrustMsg? StartableTask() =>
        PetTaskList.Find(task =>
            task.State == 0
            && LoadConfigHelper.GetPetTaskData(task.EntrustId) is { } row
            && PetEnergy >= row.COST_ENERGY
            && PetData.CanPutTask(row)
        );
}
