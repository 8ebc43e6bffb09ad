/*
 * Follows the goddess defence from the server's messages, with Goddess as the shared state.
 * EnterProtectGoddessHandler has to come first: it fills that state, settles which health warnings
 * count as given and adds the two guard entries that SynProtectGoddessHp later updates. The wave,
 * kill, point and rank handlers then store their values and have the main guide or its ranking
 * redrawn. OnOnGetReward stands apart: it shows a contribution gained and leaves the state alone.
 */
namespace QKHF;

// The goddess defence: entering, its waves, the health of the goddess and her guards, the rank and the bought buffs.
public static partial class ClanSystem
{
    private const string GuideSheet = "copyguide";
    private const int FirstWaveDelay = 30;
    private const int ContributionSource = 1504;

    private static GoddessCopyMapData Goddess => Clan.GoddessCopyMapData;

    private static int Now => APP.Instance.timer.GetServerSeconds();

    /// <summary>The share of health in whole per cent, cut down: exact for any health, where a float rounds up.</summary>
    private static int Percent(long hp, long maxHp) => maxHp <= 0 ? 100 : (int)(hp * (Int128)100 / maxHp);

    /// <summary>
    /// The fief handlers call this too, so a change here also changes how the fief's guide is
    /// redrawn.
    /// </summary>
    private static void RefreshGuide() =>
        MainGame.EventSystem.Run(EventNames.OnMainPad_Refresh, eMainPadType.MainGuide);

    public static void EnterProtectGoddessHandler(S_ENTER_PROTECT_GODDESS msg)
    {
        (Goddess.StartTime, Goddess.EndTime, Goddess.MonsSeq, Goddess.KillNum) = (
            msg.StartTime,
            msg.EndTime,
            msg.MonsSeq,
            msg.KillNum
        );
        (Goddess.TotalProtectPoint, Goddess.MaxHp, Goddess.Hp) = (msg.TotalProtectPoint, msg.MaxHp, msg.Hp);
        // Warnings for thresholds that the health is already below count as given.
        var percent = Percent(msg.Hp, msg.MaxHp);
        // Uses the same test as SynProtectGoddessHp, on a percentage that is cut down: 499 of 1000
        // gives 49, so a threshold of 50 is marked, while 500 gives 50 and leaves it open. Each
        // flag is written anew, so a later entry starts over.
        for (var i = 0; i < Clan.HpTipNum.Length; i++)
            Clan.HpisShowTipNum[i] = Clan.HpTipNum[i] > percent;
        (Goddess.RefreshMonsSeq, Goddess.Exp, Goddess.ProtectPoint) = (msg.RefreshMonsSeq, msg.Exp, msg.ProtectPoint);
        Goddess.BuyIDTime.Clear();
        Goddess.BuyIDTime.AddRange(msg.BuyIDTime);
        Goddess.ProtectHps.Clear();
        Goddess.RankListData.Clear();
        // SynProtectGoddessHp only updates entries that exist, so both guards need one before the
        // first report.
        Goddess.ProtectHps.Add(new GoddessGuardHpData { ProtectID = Clan.LeftGuardId, MaxHp = 1 });
        Goddess.ProtectHps.Add(new GoddessGuardHpData { ProtectID = Clan.RightGuardId, MaxHp = 1 });

        // Seconds until the first wave: a start at 1000 and a clock at 1010 leave 20. From 1030 on
        // the result is 0 or less and no countdown is shown.
        var left = Goddess.StartTime + FirstWaveDelay - Now;
        if (left >= 1)
            MainGame.EventSystem.Run(
                EventNames.MainTipPad_SetTextTip,
                true,
                Text(GuideSheet, "GoddessRefreshMonTime"),
                left,
                0
            );
        MainGame.EventSystem.Run(
            EventNames.OnMainPad_ChangeMainGuide,
            GuideButtonType.Controller_9,
            GuidePanelType.Guide_9
        );
        MainGame.EventSystem.Run(EventNames.PackupApp, true);
        // The sound plays only while no wave has come yet; a player who enters later does not hear
        // it.
        if (Goddess.RefreshMonsSeq == 0)
            MainGame.AudioManager?.PlayAndCacheSoundWithName("auguide16");
    }

    public static void SynProtectGoddessKillMonsNum(S_SYN_PROTECT_GODDESS_KILL_MONS_NUM msg)
    {
        Goddess.KillNum = msg.KillMonsNum;
        Goddess.Exp = msg.Exp;
        // Several reports can carry the same wave number; the step reward is redrawn only when it
        // differs from the stored one.
        if (msg.MonsSeq != Goddess.MonsSeq)
        {
            Goddess.MonsSeq = msg.MonsSeq;
            MainGame.EventSystem.Run(EventNames.OnMainCopyGuide9_RefreshStepReward, true);
        }

        RefreshGuide();
    }

    public static void SynRefreshGoddessMonsSeq(S_SYN_REFRESH_MONS_SEQ msg)
    {
        // Stored before the timeline check below, which reads it back from Goddess.
        Goddess.RefreshMonsSeq = msg.RefreshSeq;
        RefreshGuide();
        MainGame.EventSystem.Run(
            EventNames.MainTipPad_SetTextTip,
            true,
            string.Format(Text(GuideSheet, "GoddessSeqRefresh"), msg.RefreshSeq),
            3,
            0
        );
        MainGame.EventSystem.Run<int, int, Action?>(
            EventNames.OnCheckTimelineByMonsterSeq,
            Goddess.CurrentInstanceID,
            Goddess.RefreshMonsSeq,
            null
        );
        // Auto-battle looks round the shrine's points once and then rests, and the first raiders come half a minute
        // after the doors open: a hero left fighting by himself goes out to each new wave.
        if (MainGame.Scene?.IsAutoGame == true)
            AutoGameSystem.StartAutoGame();
    }

    /// <summary>A health report: a guard's is only drawn; the goddess's warns once at each threshold she falls below.</summary>
    public static void SynProtectGoddessHp(S_SYN_PROTECT_GODDESS_HP msg)
    {
        if (msg.ObjectID != Clan.GoddessId)
        {
            foreach (var guard in Goddess.ProtectHps)
                if (guard.ProtectID == msg.ObjectID)
                    (guard.Hp, guard.MaxHp) = (msg.Hp, msg.MaxHp);
            MainGame.EventSystem.Run(EventNames.OnMainCopyGuide9_RendererGoddessHp, 1);
            return;
        }

        var percent = Percent(msg.Hp, msg.MaxHp);
        // One report can pass several thresholds: with 50 and 30 in the table, a drop from 80 to
        // 20 per cent gives both warnings. A flag stays set when the health rises again, until the
        // next entry.
        for (var i = 0; i < Clan.HpTipNum.Length; i++)
        {
            var threshold = Clan.HpTipNum[i];
            if (percent >= threshold || Clan.HpisShowTipNum[i])
                continue;
            Clan.HpisShowTipNum[i] = true;
            MainGame.EventSystem.Run(
                EventNames.MainTipPad_SetTextTip,
                true,
                string.Format(Text(GuideSheet, "GoddessHerat"), threshold),
                5,
                0
            );
            MainGame.EventSystem.Run(
                EventNames.TalkPad_SendOneSelfMsg,
                ChatType.Clan,
                string.Format(Text(GuideSheet, "systemGoddessHpMsg"), threshold)
            );
            MainGame.AudioManager?.PlayAndCacheSoundWithName("auguide15");
        }

        (Goddess.Hp, Goddess.MaxHp) = (msg.Hp, msg.MaxHp);
        MainGame.EventSystem.Run(EventNames.OnMainCopyGuide9_RendererGoddessHp, 0);
    }

    public static void SynProtectGoddessPoint(S_SUBMIT_PROTECT_GODDESS_POINT msg)
    {
        Goddess.TotalProtectPoint = msg.TotalProtectGoddessPoint;
        RefreshGuide();
    }

    public static void RefreshProtectGoddessDmgRank(S_REFRESH_PROTECT_GODDESS_DMG_RANK msg)
    {
        (Goddess.MyRank, Goddess.MyDmg) = (msg.MyRank, msg.MyDmg);
        Goddess.RankListData.Clear();
        Goddess.RankListData.AddRange(msg.RankMsg);
        Raise(EventNames.OnMainCopyGuide9_RefreshRank);
    }

    public static void BuyProtectGoddessPoint(S_BUY_PROTECT_GODDESS_POINT msg)
    {
        // A buff that was bought before has its time overwritten in place and only a new one is
        // added, so an id gains no second entry in BuyIDTime.
        var known = false;
        foreach (var entry in Goddess.BuyIDTime)
            if (entry.Key == msg.BuyID)
                (entry.Value, known) = (msg.BuyTime, true);
        if (!known)
            Goddess.BuyIDTime.Add(new IntIntMapMsg { Key = msg.BuyID, Value = msg.BuyTime });
        // The buff's id picks the text: 2 looks up GoddessBuyBuffSucc2. The name was chosen by a
        // player, hence the escaping.
        MainGame.EventSystem.Run(
            EventNames.MainTipPad_SetTextTipTwo,
            true,
            string.Format(Text(GuideSheet, $"GoddessBuyBuffSucc{msg.BuyID}"), Markup.Escape(msg.BuyPlayerName)),
            5,
            0
        );
        Raise(EventNames.OnMainCopyGuide9_RefreshBuffCd);
    }

    /// <summary>The guild contribution that the goddess defence gave, as a success tip.</summary>
    public static void OnOnGetReward(int source, long amount)
    {
        // Rewards from other sources end here. The tip is also left out when GetBagItem gives no
        // item for the amount.
        if (source != ContributionSource)
            return;
        if (ItemParsing.GetBagItem(new[] { "0", "22", amount.ToString() }) is { } item)
            MainGame.EventSystem.Run(EventNames.MainTipsPad_SetCommonSuccItemTip, new List<BagItem> { item }, 0);
    }
}
