// What the record keeps on behalf of the features.
public partial class MainRoleAttributeInfo
{
    // Tasks.
    public int cur_mission_id;
    public int cur_branch_mission_id;
    public int cur_transfer_id;

    // Growth.
    public int SkillPoint;
    public int ZzSkillPoint;
    public int skexp;
    public int zslevel;
    public int RealmStage;
    public int wuxun;
    public int prestige;
    public int Energy;
    public int GemEnergy;
    public int XinFaEnergy;
    public int WingEnergy;
    public long SoulForceValue;
    public int TransferLampLevel;
    public int StorageSize;
    public List<IntIntMapMsg> TransferLampMap = [];
    public List<IntIntMapMsg> ZzPointConf = [];
    public List<IntIntMapMsg> HandBookMap = [];
    public List<IntIntMapMsg> ChallengeRecord = [];

    /// <summary>How many of each attribute fruit have been eaten.</summary>
    public Dictionary<int, int> RoleFruitNumber = [];

    // Pets, marriage and looks.
    public int PetHomeId;
    public int PetUseId;
    public int HomePetNum;
    public int MarryUpLevel;
    public int MarryUpExp;
    public int BalloonWearType;

    /// <summary>The cooldown of transforming.</summary>
    public int BianshenCD;

    // Fighting.
    public int Anger;
    public int XpValue;
    public int DigongBossKillLimitNum;
    public int FoundLevelWorldBoss;
    public int FoundLevelLimitBoss;

    // Time online and offline.
    public int useOffineTm;
    public int OfflineTime;
    public int OfflineExp;

    // Paying and spending.
    public int totalPayDiamond;
    public int TodayPayDiamond;
    public int payTime;
    public float totalPayRealMoney;
    public float todayPayRealMoney;
    public long ActivityPayDiamond;
    public long DailyLevel = 1;
    public int CostDiamond;
    public int totalCostDiamond;
    public int DailyCostBndDiamond;

    /// <summary>How many of each of the topic activity's goods have been bought.</summary>
    public Dictionary<int, int> TopicBuyDic = [];

    // Counted from the daily reset.
    public int dailyExpTask;
    public int dailyLiLianTask;
    public int dailyWabaoTask;
    public int dailyGuildTaskCount;
    public int dailyOneStopSingleTaskCount;
    public int guildBossNum;
    public int MarryCopyBuyCnt;
    public int RevivalTime;
    public int vipGoldBuy;
    public int slzdTime;
    public int shanghuaTimes;
    public int jiaohuaTimes;
    public int pvp2v2MultiplayerTimes;
    public int pvp4v4MultiplayerTimes;
    public int pvp4v4ChangeMultiplayerTimes;
    public List<IntIntMapMsg> PetExpeditionCnt = [];

    /// <summary>One-bit marks of what has been taken today.</summary>
    public int meirileichong;

    public int setOnlineTime { get; set; }
    public bool AutoUseTreasureMap { get; set; }

    public void SetZzPointConf(string text) => ZzPointConf = ParsePairs(text);

    public void UpDatePetExpeditionCnt(string text)
    {
        if (text.Length > 0)
            PetExpeditionCnt = ParsePairs(text);
    }

    public void OnSoulForceValueChange(long point)
    {
        SoulForceValue = point;
        Game.EventSystem.Run(EventNames.SoulStonePad_RefreshSoulForceValueAndSoulStoneFragmentData);
    }

    /// <summary>Sets the balloon energy. With type 0 it has changed in play and a rise is told; the login's is no news.</summary>
    public void UpdateWingEnergy(int num, int type)
    {
        var gain = num - WingEnergy;
        if (gain == 0)
            return;

        WingEnergy = num;
        Game.EventSystem.Run(EventNames.BalloonPad_RefreshSetCostList);
        if (type == 0)
            ShowGain(GameHelper.GetLanText("common", "getbaloonenergy"), gain);
    }

    /// <summary>Sets the boss allowance. Type 1 is the login, at which a rise is no news.</summary>
    public void UpdateDigongBossKillNum(int num, int type)
    {
        if (type != 1 && num > DigongBossKillLimitNum)
            GameHelper.ShowTip_OperationTips("boss", "addBossKillNum");
        DigongBossKillLimitNum = num;
    }

    /// <summary>Takes pairs of fruit and count. With type 0 the player has just eaten, and is told what that gave.</summary>
    public void SetRoleFruitNumber(string text, int type)
    {
        var before = RoleFruitNumber;
        RoleFruitNumber = ParseCounts(text);
        if (type != 0)
            return;

        foreach (var (fruit, count) in RoleFruitNumber)
        {
            if (count - before.GetValueOrDefault(fruit) is > 0 and var eaten)
            {
                ShowFruitGain(fruit, eaten);
                return;
            }
        }
    }

    /// <summary>Shows a tip with the size of a gain; a loss passes in silence.</summary>
    internal static void ShowGain(string format, long gain)
    {
        if (gain > 0)
            Game.EventSystem.Run(EventNames.MainTipPad_OperationTips, string.Format(format, gain));
    }

    private static void ShowFruitGain(int fruit, int eaten)
    {
        foreach (var row in LoadConfigManager.FruitContainer.list.Where(row => row.ID == fruit))
        {
            if (GameHelper.StrToIntList2d(row.PRO) is [[var attribute, var amount, ..], ..])
            {
                var format = GameHelper.GetLanText("BagPad", "FruitAddAtt");
                GameHelper.ShowTip_OperationTipsText(
                    string.Format(format, AttrHelper.GetAttName(attribute), eaten * amount)
                );
            }
        }
    }

    private static List<IntIntMapMsg> ParsePairs(string text) =>
        [
            .. GameHelper
                .StrToIntList2d(text)
                .Where(pair => pair.Count == 2)
                .Select(pair => new IntIntMapMsg { Key = pair[0], Value = pair[1] }),
        ];

    private static Dictionary<int, int> ParseCounts(string text)
    {
        var counts = new Dictionary<int, int>();
        foreach (var pair in GameHelper.StrToIntList2d(text).Where(pair => pair.Count >= 2))
            counts[pair[0]] = pair[1];
        return counts;
    }
}
