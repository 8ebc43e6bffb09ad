/*
 * Keeps the escort state in Mine, Clan and the player's character in step with the server's
 * answers. Starting stores the end time, path and count and shows the escort component on the main
 * pad; handing in or giving up ends the escorting state and hides it. These three swap a single
 * reward entry through ReplaceEntry, while fetching or resetting the rewards refills the whole
 * list. Handlers that store state do so before they raise their refresh, so that a listener
 * reading it finds the new values.
 */
namespace QKHF;

// The escort: its reward entries, starting and handing in, carts, blessings and interceptions.
public static partial class ClanSystem
{
    public const string EscortSheet = "ClanEscort";
    private const int EscortsLeftLink = 308;
    private const int InterceptorGold = 2361;

    /// <summary>
    /// Filled at the first hand-in that leaves escorts over and reused after it; the lambda
    /// captures nothing, so one delegate serves them all.
    /// </summary>
    private static Action? afterEscortReward;

    /// <summary>
    /// Swaps in the entry with the same Label. A null entry, or a label that the list does not
    /// hold, leaves the list as it was; nothing is added.
    /// </summary>
    private static void ReplaceEntry(YabiaoRewardMsg? entry)
    {
        if (entry is null)
            return;
        var list = Clan.GuildEscortRewardList;
        for (var i = 0; i < list.Count; i++)
            if (list[i].Label == entry.Label)
                list[i] = entry;
    }

    /// <summary>
    /// While Me is null the flag is skipped, and the handlers go on to store the rest in Mine.
    /// </summary>
    private static void SetEscorting(bool escorting)
    {
        if (Me is { } me)
            me.EscortState = escorting;
    }

    public static void UpdateEscortGuildRewardHandler(S_GET_REWARD_YABIAO msg)
    {
        Clan.GuildEscortRewardList.Clear();
        Clan.GuildEscortRewardList.AddRange(msg.YabiaoRewardMsg);
        Raise(EventNames.OnClanTabPad_Activity_Refresh);
    }

    public static void ResetGuildEscortRewardHandler(S_RESET_YABIAO_REWARD msg)
    {
        Mine.refreshEscortNum = msg.YabiaoRefreshNum;
        Clan.GuildEscortRewardList.Clear();
        Clan.GuildEscortRewardList.AddRange(msg.YabiaoRewardMsg);
        Raise(EventNames.OnClanTabPad_Activity_Refresh);
        Tip(EscortSheet, "ResetEscortSucc");
    }

    public static void SetStartEscortHandler(S_START_YABIAO msg)
    {
        SetEscorting(true);
        Mine.EscortEndTime = msg.EndTime;
        Mine.EscortPathID = msg.PathID;
        Mine.EscortNum = msg.YabiaoNum;
        // A new escort starts without the losses of the last one; SynRobResult sets the number
        // when the cart is intercepted.
        Mine.DartCarDeadNum = 0;
        Mine.DartCarSafety = msg.YabiaoSafety;
        ReplaceEntry(msg.YabiaoRewardMsg);
        Raise(EventNames.OnClanTabPad_Activity_Refresh);
        MainGame.EventSystem.Run(EventNames.OnMainPad_ShowEscortComponent, true);
        Raise(EventNames.OnMainPad_RefreshEscortComponent);
    }

    /// <summary>The cart was handed in: the reward tip, which leads on to the next escort while escorts are left.</summary>
    public static void SetFinishEscortHandler(S_FINISH_YABIAO msg)
    {
        SetEscorting(false);
        Mine.EscortEndTime = 0;
        Mine.EscortPathID = 0;
        ReplaceEntry(msg.YabiaoRewardMsg);
        List<BagItem> items = [];
        // Both gains are written as comma-separated item text, so an Exp of 500 becomes 0,2,500.
        // One for which GetBagItem gives null is left out of the tip.
        foreach (var part in (string[])[$"0,2,{msg.Exp}", $"0,1,{msg.Money}"])
            if (ItemParsing.GetBagItem(part.Split(',')) is { } item)
                items.Add(item);
        var reward = new GetRewardItemData { items = items, rewardType = 1 };
        // EscortNum still has the value stored at the start of this escort. With a daily limit of
        // 3, a 2 adds the callback that leads to the next escort and a 3 adds none.
        if (Mine.EscortNum < LoadConfigManager.GetCommonConstant(EscortsPerDay))
            reward.callBack = afterEscortReward ??= () =>
                MainGame.EventSystem.Run<int, object?>(EventNames.URLTrigger_ExecuteId, EscortsLeftLink, null);
        MainGame.EventSystem.Run(EventNames.MainTipsPad_SetItemBigTipsData, reward);
        Raise(EventNames.OnClanTabPad_Activity_Refresh);
        MainGame.EventSystem.Run(EventNames.OnMainPad_ShowEscortComponent, false);
    }

    public static void SetGiveupEscortHandler(S_GIVEUP_YABIAO msg)
    {
        SetEscorting(false);
        Mine.EscortEndTime = 0;
        ReplaceEntry(msg.YabiaoRewardMsg);
        Raise(EventNames.OnClanTabPad_Activity_Refresh);
        MainGame.EventSystem.Run(EventNames.OnMainPad_ShowEscortComponent, false);
    }

    /// <summary>Where the cart is: changes the line when it runs on another, and walks there.</summary>
    public static void SetEscortPosHandler(S_GET_YABIAO_POS msg)
    {
        // The line change is only sent, not waited for: the walk is triggered right after it. With
        // no current map the check is skipped and the walk is triggered all the same.
        if (Game.CurrentMapInfo is { } map && map.Line != msg.Line)
            CServicesMap.SendChangeLine(msg.Line);
        MainGame.EventSystem.Run<string, object?>(
            EventNames.URLTrigger_Execute,
            $"<a href='MoveToPos_{msg.MapID}_{msg.Posx}_{msg.Posy}'></a>",
            null
        );
    }

    /// <summary>Lying in wait or not: the names over other players' carts in view take the colour that says so.</summary>
    private static void SetRobState(int state)
    {
        Mine.robState = state;
        MainGame.Scene?.MonsterManager?.RefreshDartcarHeads();
    }

    public static void OnInterceptBiaocheHandler(S_INTERCEPT_BIAOCHE msg)
    {
        Mine.robNum = msg.JiebiaoNum;
        SetRobState(msg.JiebiaoState);
        TipText(Text(EscortSheet, "startjiebiaostate"));
        Raise(EventNames.OnClanTabPad_Activity_RefreshRobState);
    }

    public static void OnGiveupRobHandler(S_GIVEUP_JIEBIAO msg)
    {
        SetRobState(msg.JiebiaoState);
        Raise(EventNames.OnClanTabPad_Activity_RefreshRobState);
    }

    public static void SynRobResult(S_SYN_JIEBIAO_RESULT msg)
    {
        // A 2 only tells the interceptor his gold, read from the configuration and not from the
        // message. A 1 stores the losses of this player's cart before the component is redrawn.
        // Other values do nothing.
        if (msg.YabiaoAndJiebiao == 2)
            TipText(string.Format(Text(EscortSheet, "money"), LoadConfigManager.GetCommonConstant(InterceptorGold)));
        else if (msg.YabiaoAndJiebiao == 1)
        {
            Mine.DartCarDeadNum = msg.BiaocheDeadNum;
            Raise(EventNames.OnMainPad_RefreshEscortComponent);
            TipText(Text(EscortSheet, "hijackedTip"));
        }
    }

    public static void SetSaveBiaoCheHandler(S_SAVE_BIAOCHE msg)
    {
        Mine.saveBiaoCheId = msg.BiaocheID;
        Tip(EscortSheet, "changeCarSucc");
        Raise(EventNames.OnClanTabPad_Activity_Refresh);
    }

    /// <summary>A member blessed the escort; only the player's own blessing changes his count.</summary>
    public static void SetEscortBenisonHandler(S_YABIAO_BENISON msg)
    {
        var benison = Clan.GuildBenisonData;
        benison.Benison.Clear();
        benison.Benison.AddRange(msg.Benison);
        if (msg.BensionPlayer == MyId)
        {
            benison.ChangeBenison.Clear();
            benison.ChangeBenison.AddRange(msg.ChangeBenison);
            benison.BenisonNum = msg.BenisonNum;
            Tip(EscortSheet, "benisonSucc");
        }

        // The ranking is not in this message, so it is asked for again; SetBenisonRankHandler
        // stores the answer and redraws the tab once more.
        CServicesGuild.SendGetBenisonRank();
        Raise(EventNames.OnClanTabPad_Activity_Refresh);
    }

    public static void SetBenisonRankHandler(S_GET_BENISON_RANK msg)
    {
        Clan.GuildBenisonData.BenisonRank.Clear();
        Clan.GuildBenisonData.BenisonRank.AddRange(msg.BenisonRankMsg);
        Raise(EventNames.OnClanTabPad_Activity_Refresh);
    }

    /// <summary>The carts the player owns; an activation answer also tells him each cart that he won.</summary>
    public static void SetActivateBiaoCheHandler(IReadOnlyList<int> ownBiaoche, bool isActivate)
    {
        foreach (var cart in Clan.GetGuildCarData())
        {
            // Locked first, so that a cart missing from ownBiaoche ends up locked even if it was
            // open before. If ids 3 and 5 both match and isActivate is set, two tips appear.
            cart.isLock = true;
            foreach (var id in ownBiaoche)
                if (id == cart.ID)
                {
                    cart.isLock = false;
                    if (isActivate)
                        Tip(EscortSheet, "activateCardSucc");
                }
        }

        Raise(EventNames.OnClanTabPad_Activity_Refresh);
    }
}
