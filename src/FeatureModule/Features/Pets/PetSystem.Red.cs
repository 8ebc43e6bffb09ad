namespace QKHF;

// The notification dots of the pet pad, which the client works out itself.
public static partial class PetSystem
{
    private const int BookMenu = 10111;
    private const int HelpMenu = 10116;
    private const int RoomPutMenu = 10122;
    private const int RoomOpenMenu = 10123;
    private const int ArrayPutMenu = 10131;
    private const int ArrayOpenMenu = 10132;
    private const int GrownStep = 4;

    private const string EggPad = "PetEggPad";
    private const int TenDraws = 10;

    /// <summary>
    /// The egg button's dot, from the level at which the egg pad shows: a free draw is ready, a draw is due to be
    /// shown, or ten draw items are held and the day's draws are not used up.
    /// </summary>
    public static bool EggDrawDotLit(int playerLevel)
    {
        // Below the egg pad's show level there is nothing to draw with yet, so the dot stays out.
        if (
            LoadConfigManager.MenuAuthorityContainer?.list.Find(row => row.PAD_NAME == EggPad) is { } row
            && playerLevel < row.SHOW_LEVEL
        )
            return false;

        if (APP.Instance.timer.GetServerSeconds() >= PetData.LastFreeDrawTime || PetData.HuanLingRed)
            return true;

        var cost = Game.GameConst.PetDrawCostItemId;
        return PadDataManager.bagPacks.GetItemPackBackId(cost) > 0
            && ItemHelper.GetItemCount(cost) >= TenDraws
            && PetData.DailyDrawCount < Game.GameConst.DailyDrawLimitCnt;
    }

    /// <summary>Asks the dot system to work these menus of the pet pad out at its next pass.</summary>
    public static void SendCheckClientPetRed(List<int> menuIds) => QueueRed(PetPad, menuIds);

    private static void QueueRed(string pad, List<int> menuIds)
    {
        var need = new PadRedDataNeedCalc();
        need.Datas[pad] = [.. menuIds];
        MainGame.EventSystem.Run(EventNames.Red_AddNeedCalcPadRedMenuDatas, need);
    }

    private const int EggDrawMenu = 13111;
    private const int EggWeekMenu = 13121;

    /// <summary>Asks for the egg pad's dots: the free or paid draw, and the weekly reward.</summary>
    public static void SendCheckPetLotteryRed() => QueueRed(EggPad, [EggDrawMenu, EggWeekMenu]);

    public static void CheckClientPetRed(PadRedDataNeedCalc? need)
    {
        foreach (var menu in need?.Datas.GetValueOrDefault(EggPad) ?? [])
        {
            if (menu == EggWeekMenu)
                CheckPetLotteryGetAwardRed();
            else if (menu == EggDrawMenu)
                CheckPetLotteryFreeRed();
        }

        if (need?.Datas.GetValueOrDefault(PetPad) is not { } menus)
            return;

        foreach (var menu in menus)
        {
            Action? rule = menu switch
            {
                BookMenu => CheckPetCanBookUp,
                PetData.LevelUpMenu => CheckPetCanUpLevel,
                HelpMenu => CheckPetHelp,
                RoomPutMenu => CheckPetRoomCanPut,
                RoomOpenMenu => CheckPetRoomCanOpen,
                ArrayPutMenu => CheckPetCanPutInArray,
                ArrayOpenMenu => CheckArray,
                _ => null,
            };
            rule?.Invoke();
        }
    }

    private static void Publish(int menu, IEnumerable<long> entries, string pad = PetPad)
    {
        var red = GameDataManager.Red.GetTempPadRedData(pad);
        red.AddMenu(menu);
        red.AddMenuRedDataList(menu, [.. entries]);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, pad, red);
    }

    /// <summary>
    /// 1 for a free draw that is ready, 2 for a draw to show or ten draw items held within the day's draws. A free draw
    /// still to come is worked out again when it comes due, so that its dot lights then and not at the next draw.
    /// </summary>
    private static void CheckPetLotteryFreeRed()
    {
        var entries = new List<long>();
        var wait = (long)PetData.LastFreeDrawTime - APP.Instance.timer.GetServerSeconds();
        if (wait <= 0)
            entries.Add(1);
        else
            APP.Instance.timer.doOnce((int)Math.Min(wait * 1000, int.MaxValue), FreeDrawDue);
        var cost = Game.GameConst.PetDrawCostItemId;
        if (
            PetData.HuanLingRed
            || (
                PadDataManager.bagPacks.GetItemPackBackId(cost) > 0
                && ItemHelper.GetItemCount(cost) >= TenDraws
                && PetData.DailyDrawCount < Game.GameConst.DailyDrawLimitCnt
            )
        )
            entries.Add(2);
        Publish(EggDrawMenu, entries, EggPad);
    }

    private static readonly Action FreeDrawDue = OnFreeDrawDue;

    /// <summary>The free draw has come due: the egg pad's dots again, and the egg button of an open pet pad.</summary>
    private static void OnFreeDrawDue()
    {
        SendCheckPetLotteryRed();
        RedSystem.RefreshPad(PetPad);
    }

    private static void CheckPetLotteryGetAwardRed() =>
        Publish(EggWeekMenu, PetData.CanGetLotteryWeekAward() ? [1] : [], EggPad);

    private static void CheckPetCanUpLevel() =>
        Publish(
            PetData.LevelUpMenu,
            PetInfos
                .Where(pet =>
                    pet.CurStep >= GrownStep
                    && !pet.IsArrayLevel()
                    && PetData.ExpPool >= 1
                    && !pet.IsMaxLevel()
                    && !pet.ShowTransform()
                    && !pet.IsCurLevelMax()
                    && pet.Level < PlayerLevel
                )
                .Select(pet => pet.Id)
        );

    private static void CheckPetCanBookUp() =>
        Publish(
            BookMenu,
            PetInfos
                .Where(pet =>
                    PetData.GetPetStarData(pet.PetId, pet.BookLevel + 1, pet.BookLevel < 0) is not null
                    && pet.BookLevel < pet.StarLevel
                )
                .Select(pet => pet.Id)
        );

    private static void CheckPetHelp()
    {
        var entries = new List<long>();
        foreach (var (type, row) in PetData.PetHelpData)
        {
            var conditions = PetData.GetPosCondition(row);
            var open = PetData.PetHelpAssistOpenDic.GetValueOrDefault(type);
            for (var i = 0; i < row.MAXCOUNT; i++)
            {
                if (
                    i >= open
                    && conditions.GetValueOrDefault(i + 1) is [var level, var stage, ..]
                    && PlayerLevel >= level
                    && PetData.PetTowerStageId >= stage
                    && !entries.Contains(type)
                )
                    entries.Add(type);
            }

            if (PlayerLevel < Game.GameConst.PetHelpLimitLevel.GetValueOrDefault(type))
                continue;

            var helpers = PetData.PetHelpInfo.GetValueOrDefault(type);
            var assigned = helpers?.Select(id => PetData.GetPetInfo(id)?.PetId ?? 0).ToList() ?? [];
            if (helpers is not null && helpers.Count == open)
                continue;
            if (PetData.PetHelpRecData.GetValueOrDefault(type) is not { } recommended)
                continue;
            foreach (var pet in PetData.GetCanPutInSuitTypePetInfo(type))
            {
                if (recommended.Contains(pet.PetId) && !assigned.Contains(pet.PetId))
                    entries.Add(type);
            }
        }

        Publish(HelpMenu, entries);
    }

    /// <summary>The first pet in neither the star array nor a room that has reached the step; 0 when there is none.</summary>
    public static long FindEmptyPet(int step) =>
        PetInfos.Find(pet => pet.ArryPos < 1 && pet.PetRoomFlag < 1 && pet.CurStep >= step)?.Id ?? 0;

    private static void CheckPetRoomCanPut() =>
        Publish(
            RoomPutMenu,
            PetData
                .PetRoomOpenDic.Where(room =>
                    room.Value && PetData.PetRoomDic.GetValueOrDefault(room.Key) < 1 && FindEmptyPet(GrownStep) > 0
                )
                .Select(room => (long)room.Key)
        );

    private static void CheckPetRoomCanOpen()
    {
        var room = PetData.PetRoomOpenDic.Count + 1;
        var need = PetData.GetOpenPetBoxPosNeed(room);
        var tower = PetData.GetOpenPetBoxPosTower(room);
        var opens = need >= 0 && PetData.PetTowerStageId >= tower && PetData.GetOwnPetStars() >= need;
        Publish(RoomOpenMenu, opens ? [room] : []);
    }

    private static void CheckPetCanPutInArray() =>
        Publish(
            ArrayPutMenu,
            PetData
                .ArrayOpenDic.Where(position =>
                    position.Value && PetData.ArrayDic.GetValueOrDefault(position.Key) < 1 && FindEmptyPet(0) > 0
                )
                .Select(position => (long)position.Key)
        );

    /// <summary>The first main position that could be unlocked now; a task condition needs that task behind.</summary>
    private static void CheckArray()
    {
        var me = MainGame.CharacterInfo;
        var first = PetData
            .GetNotOpenArray()
            .FirstOrDefault(position =>
                PetData.GetPetArrayPosData((int)position) is { } row
                && PlayerLevel >= row.STAR_ARRAY_OPEN_LEVEL
                && me.cur_mission_id > row.STAR_ARRAY_OPEN_TASK
                && PetData.PetTowerStageId >= row.STAR_ARRAY_OPEN_TOWER
                && me.bndyb >= row.STAR_ARRAY_COST_MONEY
            );
        Publish(ArrayOpenMenu, first > 0 ? [first] : []);
    }
}
