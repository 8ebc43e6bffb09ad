/*
 * Stores the ranking answers of several activities and tells pads to redraw. The handlers branch
 * on the message's Type: one brings a full list with its awards, another only the flag that shows
 * or hides names, and a Type without a case changes no ranking. Full lists are copied by
 * SetRankFun into lists that the models keep, and the model is sorted afterwards. The two
 * all-server rankings share ApplyAllRank, which also spreads their award bands into single places
 * with ExpandBands. The remaining methods supply awards and row counts, partly parsed from the
 * apps' params.
 */
namespace QKHF;

// The rankings of the back-stage apps: the recharge ranking, the rich man's two lists, the golden eggs' and the
// fireworks', and the two all-server rankings by recharge and by spending.
public static partial class BackStageAppSystem
{
    private const int RechargeRankRows = 20;

    /// <summary>
    /// Refills the list in place, so references to it, such as page 1 of the recharge ranking, stay
    /// valid. The entries must not be that same list or a lazy query over it, as they would be
    /// empty by the time they are copied.
    /// </summary>
    public static void SetRankFun<T>(IEnumerable<T> entries, List<T> list)
    {
        list.Clear();
        list.AddRange(entries);
    }

    public static void GetRechargeRankInfoRes(S_GET_APP_RECHARGE_RANK_INFO msg)
    {
        var model = Store.BackstageRechargeRank;
        // Type 1 is the whole ranking, 2 the name flag alone and 3 one page of rows. An IsShow of
        // 0 means that names are shown; the raw number is kept beside the bool.
        switch (msg.Type)
        {
            case 1:
                model.ShowCnt = RechargeRankRows;
                (model.ShowName, model.OneServerShowName) = (msg.IsShow == 0, msg.IsShow);
                SetRankFun(msg.RechargeRankMsgArray, model.Rank);
                SetRankFun(msg.RechargeRankAwdMsgArray, model.Awd);
                SetRankFun(msg.ParticipationAwdMsgArray, Store.ParticipationAwd);
                model.RankSort();
                // Page 1 is the model's own list, so it follows the model.
                Store.BackstageRechargeRankDic[1] = model.Rank;
                break;
            case 2:
                (model.ShowName, model.OneServerShowName) = (msg.IsShow == 0, msg.IsShow);
                break;
            case 3:
                // The page gets a list of its own. If page 1 came this way, it would no longer
                // follow the model until the next answer of type 1.
                Store.BackstageRechargeRankDic[msg.Page] = [.. msg.RechargeRankMsgArray];
                break;
        }
    }

    public static void GetRichmanInfoRes(S_GET_APP_RICHEST_WORLD_INFO msg)
    {
        // The row counts are read once, ahead of the first answer. The flag falls only after
        // InitRankShowCnt has returned, so if that throws, the next answer tries again.
        if (Store.RichRechargeFirst)
        {
            InitRankShowCnt();
            Store.RichRechargeFirst = false;
        }

        var all = Store.GetRichAllWorldData();
        var own = Store.GetRichData();
        // Types 1 and 2 load the all-server list and the own-server list. Types 3 and 4 change
        // only the name flag of the same two and raise the event for names instead of the one for
        // the ranking.
        switch (msg.Type)
        {
            case 1:
                (all.ShowName, all.AllServerShowName) = (msg.IsShowAll == 0, msg.IsShowAll);
                SetRankFun(msg.RichestWorldAllRankAwdMsgArray, all.Awd);
                SetRankFun(msg.RichestWorldAllRankMsgArray, all.Rank);
                all.RankSort();
                MainGame.EventSystem.Run(EventNames.RichManPad_RefreshRank);
                break;
            case 2:
                (own.ShowName, own.OneServerShowName) = (msg.IsShow == 0, msg.IsShow);
                SetRankFun(msg.RichestWorldRankAwdMsgArray, own.Awd);
                SetRankFun(msg.RichestWorldRankMsgArray, own.Rank);
                own.RankSort();
                MainGame.EventSystem.Run(EventNames.RichManPad_RefreshRank);
                break;
            case 3:
                (all.ShowName, all.AllServerShowName) = (msg.IsShowAll == 0, msg.IsShowAll);
                MainGame.EventSystem.Run(EventNames.RichManPad_RefresHideName);
                break;
            case 4:
                (own.ShowName, own.OneServerShowName) = (msg.IsShow == 0, msg.IsShow);
                MainGame.EventSystem.Run(EventNames.RichManPad_RefresHideName);
                break;
        }
    }

    /// <summary>The rows that the rich man's two lists show: the numbers after "&amp;&amp;" in the app's params.</summary>
    public static void InitRankShowCnt()
    {
        foreach (var app in Store.AllAppMsg)
        {
            if (!IsSameTypeAct(app, (int)BackStageAppType.APP_TYPE_RICHEST_WORLD))
                continue;
            // Params such as "x&&10,50" give the own-server list 10 rows and the all-server list
            // 50. A text that does not split into exactly two parts is skipped, but a second part
            // with fewer than two numbers throws. If several apps match, the last one decides.
            if (app.Params.Split("&&") is not [_, var counts])
                continue;
            if (counts.Split(',') is not [var own, var all, ..])
                throw new FormatException($"rich man's row counts \"{counts}\"");
            Store.GetRichData().ShowCnt = GameHelper.StrToInt(own);
            Store.GetRichAllWorldData().ShowCnt = GameHelper.StrToInt(all);
        }
    }

    public static List<BagItem> GetShowRechargeAwds()
    {
        // Stored awards win. Otherwise the params of the last matching app are parsed anew on each
        // call and not stored; a missing app or a null parse gives an empty list, so callers need
        // no null check.
        if (Store.RechargeAwds.Count > 0)
            return Store.RechargeAwds;
        var app = Store.CacheAppMsg.LastOrDefault(candidate =>
            IsSameTypeAct(candidate, (int)BackStageAppType.APP_TYPE_RECHARGE_RANK)
        );
        return app is null ? Store.RechargeAwds : ItemHelper.GetListItemByStr(app.Params) ?? [];
    }

    public static List<BagItem> GetShowRichmanAwds() => Store.GetShowRichmanAwds();

    public static AppTimesMsg? GetRichRankData() => Store.GetRichRankData();

    public static void GetFireWorkRank(S_GET_APP_RANK_INFO msg)
    {
        var eggs = Store2.EggRank;
        var fireworks = Store2.FireWorkRank;
        // Types 1 and 2 belong to the golden eggs, 3 and 4 to the fireworks; the odd ones bring
        // the whole ranking, the even ones the name flag.
        switch (msg.Type)
        {
            case 1:
                FillRank(eggs, msg);
                Store2.EggRankValue = msg.Value;
                break;
            case 2:
                eggs.ShowName = msg.IsShow == 0;
                break;
            case 3:
                // SendFireWorkDailyRed reads this id and sends no dot while it is 0 or less.
                Store.FireWorkAppId = msg.AppID;
                FillRank(fireworks, msg);
                Store2.FireWorkRankValue = msg.Value;
                // Called last, so that whatever it triggers finds the new rows and the player's
                // value in place.
                FireWorkPadBase.OnRankArrived();
                break;
            case 4:
                fireworks.ShowName = msg.IsShow == 0;
                break;
        }
    }

    private static void FillRank(AppRankModel model, S_GET_APP_RANK_INFO msg)
    {
        SetRankFun(msg.RankAwdMsgArray, model.Awd);
        SetRankFun(msg.RankMsgArray, model.Rank);
        model.ShowName = msg.IsShow == 0;
        model.RankSort();
    }

    public static void GetCrossRichManInfoHandler(S_GET_ALL_RECHARGE_RANK_INFO msg) =>
        ApplyAllRank(
            GameDataManager.CrossRichManData,
            msg.Type,
            new AllRankAnswer(msg.SelfRank, msg.SelfValue, msg.AllRechargeRankShow, msg.AppID),
            msg.AllRechargeRank,
            msg.BaseAllRechargeRank,
            EventNames.CrossRichMan_OnRefreshData,
            "Message1"
        );

    public static void GetRichManRechargeInfoHandler(S_GET_ALL_COST_RANK_INFO msg) =>
        ApplyAllRank(
            HotFixGameData.HotRichManRechargeData,
            msg.Type,
            new AllRankAnswer(msg.SelfRank, msg.SelfValue, msg.AllCostRankShow, msg.AppID),
            msg.AllCostRank,
            msg.BaseAllCostRank,
            EventNames.RichManRechargeData_OnRefreshData,
            "Message6"
        );

    /// <summary>
    /// Brings the fields that the two messages name differently, such as AllRechargeRankShow and
    /// AllCostRankShow, under one name, so that ApplyAllRank can serve both.
    /// </summary>
    private readonly record struct AllRankAnswer(int Rank, int Value, int Show, int AppId);

    private static void ApplyAllRank(
        AllRankData data,
        int type,
        AllRankAnswer answer,
        IList<AllRechargeRankMsg> ranked,
        IList<BaseAllRechargeRankMsg> bands,
        [EventName] string refreshEvent,
        string chatKey
    )
    {
        switch (type)
        {
            case 1:
                (data.MyRank, data.AppId, data.MyMoney, data.RankShow) = (
                    answer.Rank,
                    answer.AppId,
                    answer.Value,
                    answer.Show
                );
                data.BaseAllRank = ExpandBands(bands);
                data.AllRankInfo = [.. ranked];
                // A rank below 1 counts as not ranked and posts no chat line.
                if (data.MyRank >= 1)
                    MainGame.EventSystem.Run(
                        EventNames.TalkPad_SendOneSelfMsg,
                        ChatType.System,
                        string.Format(GameHelper.GetLanText("CrossRichPad", chatKey), data.MyRank)
                    );
                // The pad asks for the ranking each time it opens: an open pad shows the answer, not the one before.
                MainGame.EventSystem.Run(refreshEvent);
                break;
            case 2:
                data.RankShow = answer.Show;
                var me = PadDataManager.characterInfo.playerid;
                // The player's own row carries a flag of its own, so it changes together with
                // RankShow. A player who is not in the list has no row, and RankShow alone
                // changes.
                if (data.AllRankInfo.Find(entry => entry.PlayerID == me) is { } mine)
                    mine.ShowFlag = answer.Show;
                MainGame.EventSystem.Run(refreshEvent);
                break;
        }
    }

    /// <summary>More places than any ranking lists: a band that the server ends beyond it lists its rows up to here.</summary>
    public const int MostBandPlaces = 1000;

    /// <summary>
    /// One row per place, up to the last band's end (at most <see cref="MostBandPlaces"/>), from the first band that
    /// covers it; uncovered places have none.
    /// </summary>
    public static List<BaseAllRechargeRankMsg> ExpandBands(IList<BaseAllRechargeRankMsg> bands)
    {
        var rows = new List<BaseAllRechargeRankMsg>();
        // The end is read from the last band, so the band with the highest end has to come last;
        // places beyond it get no row. Without bands the end is 0 and the loop does not run.
        var last = bands.Count == 0 ? 0 : Math.Min(bands[^1].EndRank, MostBandPlaces);
        for (var place = 1; place <= last; place++)
        {
            // Bands 1–1, 2–3 and 6–7 give rows for the places 1, 2, 3, 6 and 7. Where two bands
            // overlap, the one earlier in the list sets the award.
            if (bands.FirstOrDefault(band => band.StartRank <= place && place <= band.EndRank) is not { } band)
                continue;
            rows.Add(
                new BaseAllRechargeRankMsg
                {
                    StartRank = place,
                    EndRank = place,
                    NeedYb = band.NeedYb,
                    Awd = band.Awd,
                    Param = band.Param,
                }
            );
        }
        return rows;
    }
}
