/*
 * Keeps the gold shovel's state in Store2 in step with the server and tells the pad by events. A
 * pad event asks for a dig through SendGoldShovelInfo; GetGoldShovelInfo takes the answers, where
 * type 1 loads the steps and type 2 carries a dig's result. Both types rebuild the table of dug
 * awards from bit masks before the pad is told to redraw. The red dot is worked out apart:
 * CheckGoldShovelRed queues a calculation, and SendCheckGoldShovelRed publishes its result.
 */
namespace QKHF;

// The gold shovel (type 35): the digs asked for the pad, the server's steps and dug awards, and the pad's dot.
public static partial class BackStageAppSystem
{
    public const string GoldShovelPad = "GoldShovelPad";
    public const int GoldShovelMenu = 19701;

    public static void SendGoldShovelInfo(int type, int appId) =>
        CServicesBackStageApp2.SendDoGoldShovelInfo(type, appId);

    public static void GetGoldShovelInfo(S_DO_GOLD_SHOVEL_INFO msg)
    {
        // An answer for another app id is dropped before anything in Store2 changes.
        if (msg.AppID != Store2.GoldShovelType_AppId)
            return;
        switch (msg.Type)
        {
            case 1:
                Store2.GOLD_SHOVEL_REWARD_INFO = [];
                foreach (var step in msg.GoldShovel)
                    Store2.GOLD_SHOVEL_REWARD_INFO[step.Step] = [.. step.GoldShovelInfo];
                Store2.GOLD_SHOVEL_RECEIVE_INFO = ReceivedDigits(msg.ReceiveInfo);
                // Runs once the rewards and the received digits are both replaced, and before the
                // pad is told to build itself from Store2.
                Store2.InitGoldShovelData();
                CheckGoldShovelRed(GoldShovelMenu);
                MainGame.EventSystem.Run(EventNames.GoldShovelPad_InitPad);
                break;
            case 2:
                Store2.GOLD_SHOVEL_RECEIVE_INFO = ReceivedDigits(msg.ReceiveInfo);
                Store2.CurGoldShovelRewards = [];
                // The list pattern takes a text that gives exactly one item; a reward that gives
                // none or several is left out.
                foreach (var reward in msg.RewardInfo)
                    if (ItemHelper.GetRechargeInfo(reward.StrValue) is [var item])
                        Store2.CurGoldShovelRewards.Add(item);
                Store2.RefreshGoldShovelCurStep();
                Store2.RefreshGoldShovelLotteryCnt();
                MainGame.EventSystem.Run(EventNames.GoldShovelPad_RefreshPad);
                MainGame.EventSystem.Run(EventNames.GoldShovelPad_LotteryFinish);
                break;
        }
    }

    private static Dictionary<int, List<int>> ReceivedDigits(IEnumerable<IntIntMapMsg> steps)
    {
        var received = new Dictionary<int, List<int>>();
        foreach (var pair in steps)
            received[pair.Key] = AwardDigits(pair.Value);
        return received;
    }

    /// <summary>A step's dug big awards, lowest bit first, up to the highest one dug: 6 gives 0, 1, 1.</summary>
    public static List<int> AwardDigits(int value)
    {
        // Keeps the list from being empty: 0 gives a single 0, where the loop below would add
        // nothing. 1 gives a single 1, and a negative value is returned as it is.
        if (value < 2)
            return [value];
        var digits = new List<int>();
        for (var rest = (uint)value; rest != 0; rest >>= 1)
            digits.Add((int)(rest & 1));
        return digits;
    }

    public static void CheckGoldShovelRed(int menu)
    {
        // Queues the pad's name with the one menu to be worked out; the dot itself is not changed
        // here.
        var calc = new PadRedDataNeedCalc();
        calc.Datas[GoldShovelPad] = [menu];
        MainGame.EventSystem.Run(EventNames.Red_AddNeedCalcPadRedMenuDatas, calc);
    }

    /// <summary>Every computation lights the dot; it is asked once for each info answer.</summary>
    public static void SendCheckGoldShovelRed(int menu)
    {
        var red = GameDataManager.Red.GetTempPadRedData(GoldShovelPad);
        red.AddMenuRedData(menu, 1);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, GoldShovelPad, red);
    }
}

[Event(EventNames.GoldShovelPad_DoLottery)]
public sealed class BackStageAppSystem_GoldShovelPad_DoLottery : AEvent
{
    public override void Run() =>
        BackStageAppSystem.SendGoldShovelInfo(2, HotFixGameData.HotFixBackStageAppData.GoldShovelType_AppId);
}
