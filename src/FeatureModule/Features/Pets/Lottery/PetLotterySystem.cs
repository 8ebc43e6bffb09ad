namespace QKHF;

/// <summary>
/// The pet eggs: one or ten draws paid with the draw item, a free single draw every day, a daily cap, the luck meter and
/// its chosen reward, and the weekly rewards for the number of draws. All of its state is the pet data's; the server
/// rolls every draw, and this side checks before asking and shows what came back.
/// </summary>
public static partial class PetLotterySystem
{
    private const int FreeDraw = 0;
    private const int PaidDraw = 1;
    private const int TenDraw = 2;
    private const int FreeDrawPeriod = 86400;
    private const int SsrQuality = 4;
    private const int LuckState = 1;
    private const int LuckChosen = 2;
    private const string PetPad = "Pet2Pad";

    private static readonly Action DrawOneAgain = () => MainGame.EventSystem.Run(EventNames.OnPetDrawPad_DoPetDraw, 1);
    private static readonly Action DrawTenAgain = () => MainGame.EventSystem.Run(EventNames.OnPetDrawPad_DoPetDraw, 10);

    private static PetData Data => PadDataManager.PadPetData;

    private static int Now => APP.Instance.timer.GetServerSeconds();

    public static void SendDraw(int time)
    {
        if (time == 1)
            SendDrawOne();
        else
            SendDrawTen();
    }

    /// <summary>A single draw: the free one whenever it is due, else one draw item.</summary>
    public static void SendDrawOne()
    {
        // A draw that would bring the day's count to the cap is refused too.
        if (Data.DailyDrawCount + 1 >= Game.GameConst.DailyDrawLimitCnt)
        {
            GameHelper.ShowTip_OperationTips("Pet", "DrawErrorTip5");
            return;
        }

        if (Data.IsPetMax())
            return;

        if (Now >= Data.LastFreeDrawTime)
        {
            CServicesPet.GetPetDrawMsg(FreeDraw, 0);
            return;
        }

        var stack = PadDataManager.bagPacks.GetItemPackBackId(Game.GameConst.PetDrawCostItemId);
        if (stack >= 1)
            CServicesPet.GetPetDrawMsg(PaidDraw, stack);
        else
            GameHelper.ShowTip_OperationTips("Pet", "DrawErrorTip3");
    }

    /// <summary>Ten draws for ten draw items; there is no free ten-draw.</summary>
    public static void SendDrawTen()
    {
        var cap = Game.GameConst.DailyDrawLimitCnt;
        if (Data.DailyDrawCount + 10 >= cap)
        {
            GameHelper.ShowTip_OperationTips("Pet", Data.DailyDrawCount + 1 < cap ? "DrawErrorTip6" : "DrawErrorTip5");
            return;
        }

        if (Data.IsPetMax())
            return;

        var cost = Game.GameConst.PetDrawCostItemId;
        var stack = PadDataManager.bagPacks.GetItemPackBackId(cost);
        if (stack < 1 || ItemHelper.GetItemCount(cost) < 10)
        {
            GameHelper.ShowTip_OperationTips("Pet", "DrawErrorTip4");
            return;
        }

        CServicesPet.GetPetDrawMsg(TenDraw, stack);
    }

    /// <summary>Takes the counters and the results of a draw, and has them shown.</summary>
    public static void DoPetDrawRes(S_PET_DRAW msg)
    {
        var data = Data;
        data.AdvanceDrawCount = msg.AdvanceDrawCount;
        data.LuckyValue = msg.LuckyValue;
        if (msg.Type == TenDraw)
        {
            SendPoint(7, "0", "custom_recharge", "pet_ten_pulls", "1");
            SendPoint(9, "af_pet_ten_pulls", "1");
            SendPoint(10, "pet_ten_pulls", "1", "2");
        }

        if (msg.Type == FreeDraw)
        {
            data.LastFreeDrawTime = msg.LastFreeDrawTime + FreeDrawPeriod;
            MainGame.EventSystem.Run(EventNames.OnPetDrawPad_RefreshDrawTimer);
        }

        data.DrawCount = msg.DrawCount;
        data.DailyDrawCount = msg.DailyDrawCount;
        data.WeekDrawCnt = msg.WeekDrawCount;
        data.Normal.Clear();
        data.NormalItems.Clear();
        data.lotteryDrawMsgs.Clear();
        foreach (var draw in msg.PetDrawList)
        {
            data.lotteryDrawMsgs.Add(draw);
            if (!string.IsNullOrEmpty(draw.Item) || !PetInfo.IsKnown(draw.Pet))
                continue;

            var pet = new PetInfo(draw.Pet);
            if (pet.PetData_?.PET_QUEALITY_TYPE == SsrQuality && FirstRarePet())
            {
                SendPoint(7, "1", "custom_gameplay", "pet_have", "1");
                SendPoint(9, "af_pet_have", "1");
                SendPoint(10, "pet_have", "1", "2");
            }

            // A pet without an id is shown as its fragments.
            if (pet.Id >= 1)
                data.PetInfos.Add(pet);
        }

        if (data.ShowDrawing)
            PlayDrawEffect();
        MainGame.EventSystem.Run(EventNames.PetTowerPad_OpenLotterylPet, AgainAction(msg.Type));
        MainGame.EventSystem.Run(EventNames.OnPetDrawPad_RefreshDrawCost);
        MainGame.EventSystem.Run(EventNames.PetLotterySystem_RefreshRed);
    }

    /// <summary>What the show pad's "again" runs: a pending luck reward first, else a draw of the same size.</summary>
    private static Action AgainAction(int type)
    {
        if (Data.LuckAct is null)
            return type > PaidDraw ? DrawTenAgain : DrawOneAgain;

        return () =>
        {
            var pending = Data.LuckAct;
            Data.LuckAct = null;
            pending?.Invoke();
        };
    }

    /// <summary>The luck meter: a state with a luck reward granted, or the confirmed choice of reward.</summary>
    public static void DoPetDrawLucKRes(S_PET_LUCKY_FUN msg)
    {
        var data = Data;
        if (msg.Type == LuckState)
        {
            (data.LuckyValue, data.LuckyLevel, data.SelectLuckyId, data.LuckyCnt) = (
                msg.LuckyValue,
                msg.LuckyLevel,
                msg.SelectLuckyID,
                msg.LuckyCnt
            );
            if (msg.PetMsg is { Id: >= 1 } && PetInfo.IsKnown(msg.PetMsg))
            {
                var pet = new PetInfo(msg.PetMsg);
                data.PetInfos.Add(pet);
                PetSystem.SendCheckClientPetRed(data.ClientRedIds);
                MainGame.EventSystem.Run(EventNames.PetTaskSystem_RefreshRed);
                MainGame.EventSystem.Run(EventNames.OnPetPad_RefrePetHelp);
                if (pet.PetData_?.PET_QUEALITY_TYPE == SsrQuality && FirstRarePet())
                    SendPoint(7, "1", "custom_gameplay", "pet_have", "1");
                data.LuckAct = () => OpenPetShow([pet], null, null);
            }
            else if (GrantedItems(msg.ItemID) is { Count: > 0 } items)
            {
                data.LuckAct = () => OpenPetShow(null, items, null);
            }
        }
        else if (msg.Type == LuckChosen)
        {
            data.SelectLuckyId = msg.SelectLuckyID;
        }

        MainGame.EventSystem.Run(EventNames.PetLottery_RefreshPetLuck);
    }

    /// <summary>Claims weekly reward row <paramref name="index"/>, counted from 1.</summary>
    public static void SendGetRewardInfo(int index)
    {
        if (Data.CanGetLotteryWeekAward())
            CServicesPet.SendDrawWeekReward(index);
        else
            GameHelper.ShowTip_OperationTips("Pet", "WeekError");
    }

    public static void GetPetWeekRewardInfo(S_PET_DRAW_WEEK_REWARD msg)
    {
        Data.WeekDrawRewardIdx = ClaimFlags(msg.RewardIdx);
        if (
            !string.IsNullOrEmpty(msg.RewardList) && ItemHelper.GetListItemByStr(msg.RewardList) is { Count: > 0 } items
        )
            MainGame.EventSystem.Run<List<BagItem>?, int>(EventNames.MainTipsPad_SetItemBigTips_Simple, items, 1);
        MainGame.EventSystem.Run(EventNames.PetLottery_RefreshWeekReward);
        MainGame.EventSystem.Run(EventNames.PetLotterySystem_RefreshRed);
    }

    /// <summary>Bit i of the mask, lowest first, up to the highest bit set: 6 gives [0, 1, 1].</summary>
    public static List<int> ClaimFlags(int mask)
    {
        var flags = new List<int>();
        for (var bits = (uint)mask; bits != 0; bits >>= 1)
            flags.Add((int)(bits & 1));
        return flags;
    }

    public static void SendCheckClientPetRed(List<int> ids) => PetSystem.SendCheckClientPetRed(ids);

    public static void openPetDrawUrl() => GameHelper.ExecuteUrl("openui_PetEggPad");

    /// <summary>The items of a luck grant, "id,count;id,count": every entry of two numbers, the others skipped.</summary>
    private static List<BagItem> GrantedItems(string? text)
    {
        List<BagItem> items = [];
        foreach (var part in (text ?? "").Split(';'))
        {
            if (
                part.Split(',') is [var id, var count]
                && int.TryParse(id, out var itemId)
                && int.TryParse(count, out var num)
            )
                items.Add(ItemHelper.CreatSpecialItemBi(itemId, num));
        }

        return items;
    }

    public static void OpenPetShow(List<PetInfo>? pets, List<BagItem>? items, Action? act) =>
        MainGame.EventSystem.Run(EventNames.PetTowerPad_OpenNormalPet, pets, items, act);

    /// <summary>The first drawn pet's showcase, if it has one, and then the pets and items won.</summary>
    public static void OpenNormalPet(List<PetInfo>? pets, List<BagItem>? items, Action? act)
    {
        void Then() => MainGame.EventSystem.Run(EventNames.PetTowerPad_OpenNormalPet, pets, items, act);

        if (pets is { Count: > 0 })
            MainGame.EventSystem.Run(EventNames.SuitShowSystem_OnGetPetModelShow, pets[0], (Action)Then);
        else
            Then();
    }

    public static void OpenShowPetPad(List<PetInfo>? pets, List<BagItem>? items, Action? act) =>
        MainGame.EventSystem.Run(EventNames.PetTowerPad_OpenShowPetPad, pets, items, act);

    /// <summary>True only the first time it is asked for the character on this device.</summary>
    public static bool FirstRarePet() =>
        GameHelper.GetPrefabValue("pet_have_" + (PadDataManager.characterInfo?.cid ?? 0)) == 1;

    private static void SendPoint(int type, params string[] values) =>
        MainGame.EventSystem.Run(EventNames.PlatformSdk_SendPointInfo, type, values);
}
