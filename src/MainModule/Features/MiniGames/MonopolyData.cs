namespace QK;

/// <summary>Where the player stands on one dice board.</summary>
public sealed class MonopolyInfo
{
    public int CurLevel;
    public int CurRound;
    public int CurPos;
    public int CurAppId;

    /// <summary>The end of the server's own board, in server seconds.</summary>
    public int ServerEndTm;
}

/// <summary>
/// The state of the dice board game: where the player stands on each of the two boards (18 the server's own, 17 an
/// activity's), the cells and round rewards of every level the server has sent, the walk of the last roll and the daily
/// dot of the buy button.
/// </summary>
public class MonopolyData
{
    public const int ServerType = 18;
    public const int BackStageType = 17;
    public const int LastRound = 4;
    public const int EndPos = 32;
    public const int BeyondEndPos = 43;

    private const string TipRedKey = "_Monopoly_TipRed";

    public List<int> Path = [];
    public int RandomNum;
    public string EndTip = "";
    public int MonopolyType { get; set; }
    public Dictionary<int, MonopolyInfo> MonoPolyInfos = [];
    public bool Moving;
    public bool AllMoveDone = true;

    /// <summary>A roll has gone out and its answer has not come.</summary>
    public bool RollAwaited;

    /// <summary>App id → level → round → cell number → cell.</summary>
    public Dictionary<int, Dictionary<int, Dictionary<int, Dictionary<int, richManPoslMsg>>>> MonopolySmallInfo = [];

    /// <summary>App id → level → the level's rounds, positions and rewards taken.</summary>
    public Dictionary<int, Dictionary<int, PlayerRichManMsg>> MonopolyBigInfo = [];

    /// <summary>App id → level → round → the round's reward.</summary>
    public Dictionary<int, Dictionary<int, Dictionary<int, richManAwdLevelMsg>>> MonopolyLevelRewardInfo = [];

    /// <summary>What the last roll or claim gave, waiting for the walk's end.</summary>
    public GetRewardItemData? RewardData;

    public bool TipRed { get; private set; }

    private static BackStageAppData BackStage => PadDataManager.BackStageAppData;

    public static bool IsEndPos(int pos) => pos is EndPos or BeyondEndPos;

    /// <summary>
    /// The server has turned a request down. A roll still waiting for its answer was that one, as it seems: it brings
    /// no walk to wait for, so the board takes the next roll.
    /// </summary>
    public void OnRefused()
    {
        if (!RollAwaited)
            return;
        RollAwaited = false;
        AllMoveDone = true;
    }

    public int GetMonopolyType(int appId) =>
        LoadConfigManager.RichmanInfoContainer.list.Exists(row => row.SERVER_APP_ID == appId)
            ? ServerType
            : BackStageType;

    public void SetCurMonoInfo(int level, int round, int pos, int appId)
    {
        if (appId < 0)
            return;

        MonopolyType = GetMonopolyType(appId);
        var info = RecordOf(MonopolyType);
        if (level >= 0)
            info.CurLevel = level;
        if (round >= 0)
            info.CurRound = round;
        if (pos >= 0)
            info.CurPos = pos;
        info.CurAppId = appId;
    }

    public void SetServerEndTm(int seconds) => RecordOf(ServerType).ServerEndTm = seconds;

    public bool ServerMonopolyIsOpen() =>
        MonoPolyInfos.TryGetValue(ServerType, out var info) && APP.Instance.timer.GetServerSeconds() < info.ServerEndTm;

    public MonopolyInfo? GetCurMonopolyInfo() => MonoPolyInfos.GetValueOrDefault(MonopolyType);

    public int GetCurAppId() => GetCurMonopolyInfo()?.CurAppId ?? 0;

    public int GetCurPos() => GetCurMonopolyInfo()?.CurPos ?? 0;

    public int GetCurLevel() => GetCurMonopolyInfo()?.CurLevel ?? 0;

    public int GetCurRound() => GetCurMonopolyInfo()?.CurRound ?? 0;

    /// <summary>The free rolls left today; not clamped, so a type without a limit gives minus the rolls used.</summary>
    public int GetCurMonopolyDailyFreeCnt() => GetCurMonopolyDailyFreeCntByType(GetMonopolyType(GetCurAppId()));

    public int GetCurMonopolyDailyFreeCntByType(int type) =>
        Game.GameConst.BackStageAppLimitTimes.GetValueOrDefault(type) - BackStage.GetAppTimeDailyTimes(type);

    public int GetCurMonopolyLeftCnt() => GetCurMonopolyLeftCntByType(GetMonopolyType(GetCurAppId()));

    public int GetCurMonopolyLeftCntByType(int type) => BackStage.GetAppBuyCnt(type);

    public int GetCurMonopolyDailyBndYbLeftCnt(int appId)
    {
        var type = GetMonopolyType(appId);
        return Game.GameConst.MonopolyDailyBndYbBuyCnt.GetValueOrDefault(type) - BackStage.GetAppCanBuyCntBndYb(type);
    }

    public int GetCurMonopolyDailyYbLeftCnt(int appId)
    {
        var type = GetMonopolyType(appId);
        return Game.GameConst.MonopolyDailyYbBuyCnt.GetValueOrDefault(type) - BackStage.GetAppCanBuyCntYb(type);
    }

    /// <summary>The end of the board on show, in server seconds; 0 without one.</summary>
    public int GetCurAppEndTime()
    {
        if (GetCurMonopolyInfo() is not { } info)
            return 0;
        if (MonopolyType == ServerType)
            return info.ServerEndTm;
        return (int)((BackStage.GetAppMsgData(info.CurAppId)?.AppEnd ?? 0) / 1000);
    }

    public Dictionary<int, richManPoslMsg>? GetShowMonoPosData() => CellsOf(GetCurMonopolyInfo());

    public Dictionary<int, richManPoslMsg>? GetMonoPosDataByType(int type) =>
        CellsOf(MonoPolyInfos.GetValueOrDefault(type));

    public PlayerRichManMsg? GetRoundAwdInfo() => LevelOf(GetCurMonopolyInfo());

    public PlayerRichManMsg? GetRoundAwdInfoByType(int type) => LevelOf(MonoPolyInfos.GetValueOrDefault(type));

    public List<BagItem>? GetCurActRewardDataByRound(int round) =>
        RewardOf(round) is { } reward ? ItemHelper.GetRechargeInfo(reward.AwdItem) : null;

    /// <summary>The final reward's model: a model id, or fashion ids separated by ","; "0" without one.</summary>
    public string GetCurActRoundFinShowModelId() => RewardOf(LastRound)?.ClientParam ?? "0";

    /// <summary>The main character dressed in the fashions of the list; a later fashion replaces an earlier of its slot.</summary>
    public ModelEquipInfo GetModelInfo(string fashionIds)
    {
        var look = ModelEquipInfo.OfMainCharacter();
        foreach (var part in fashionIds.Split(','))
        {
            if (part.ToInt() is > 0 and var id && LoadConfigHelper.GetFashion(id) is { } row)
                Wear(ref look, row.TYPE, row.STYLE);
        }

        return look;
    }

    /// <summary>An outfit goes on as it is; wings are also shown as the balloon.</summary>
    private static void Wear(ref ModelEquipInfo look, int type, int style)
    {
        const int Outfit = 2;
        const int Wings = 4;
        if (type == Outfit)
            look.ClothStyle = style;
        look.WearFashionPart(type, style);
        if (type == Wings)
            look.BalloonStyle = style;
    }

    /// <summary>Runs when the game data are set up after login.</summary>
    public void InitData()
    {
        InitTipRed();
        if (ServerMonopolyIsOpen())
            Game.EventSystem.Run(EventNames.MonopolySystem_CheckMonopolyRed);
    }

    public void InitTipRed() => TipRed = Preferences.GetInt(TipRedPreference, 1) == 1;

    public void SetTipRed(bool isShow)
    {
        TipRed = isShow;
        Preferences.SetInt(TipRedPreference, isShow ? 1 : 0);
        if (ServerMonopolyIsOpen())
            Game.EventSystem.Run(EventNames.MonopolySystem_CheckMonopolyRed);
    }

    /// <summary>The buy button's dot comes back each day until the button is pressed.</summary>
    public void RefreshZero() => SetTipRed(true);

    private static string TipRedPreference => $"{Game.CharacterInfo.playerid}{TipRedKey}";

    private MonopolyInfo RecordOf(int type)
    {
        if (!MonoPolyInfos.TryGetValue(type, out var info))
            MonoPolyInfos[type] = info = new MonopolyInfo();
        return info;
    }

    private Dictionary<int, richManPoslMsg>? CellsOf(MonopolyInfo? info) =>
        info is null
            ? null
            : MonopolySmallInfo
                .GetValueOrDefault(info.CurAppId)
                ?.GetValueOrDefault(info.CurLevel)
                ?.GetValueOrDefault(info.CurRound);

    private PlayerRichManMsg? LevelOf(MonopolyInfo? info) =>
        info is null ? null : MonopolyBigInfo.GetValueOrDefault(info.CurAppId)?.GetValueOrDefault(info.CurLevel);

    private richManAwdLevelMsg? RewardOf(int round) =>
        GetCurMonopolyInfo() is { } info
            ? MonopolyLevelRewardInfo
                .GetValueOrDefault(info.CurAppId)
                ?.GetValueOrDefault(info.CurLevel)
                ?.GetValueOrDefault(round)
            : null;
}
