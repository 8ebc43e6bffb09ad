namespace QK;

/// <summary>
/// The weekend gift activity: the weekend bosses of Saturday, Sunday and Monday with their time slots, and the weekend
/// instances of each weekday, built from the constants and tables; beside them the server's weekend sections.
/// </summary>
public partial class WeekendGiftData
{
    private const int SaturdayBossConstant = 413;
    private const int SundayBossConstant = 414;
    private const int MondayBossConstant = 415;
    private const int InstanceConstant = 416;
    private const int BossSlotType = 1;

    /// <summary>The slot keys of the weekly table: 1 Monday to 7 Sunday.</summary>
    private const int MondaySlots = 1;
    private const int SaturdaySlots = 6;
    private const int SundaySlots = 7;

    public List<Config_scene_monster> saturdayBoss = [];
    public List<Config_scene_monster> sundayBoss = [];
    public List<Config_scene_monster> mondayBoss = [];

    /// <summary>Slots by weekday 1 (Monday) to 7 (Sunday), each dated today.</summary>
    public Dictionary<int, List<WeekBossActivityTimeData>> weekBossActDic = [];

    /// <summary>Saturday's, then Sunday's, then Monday's boss ids, rows or not.</summary>
    public List<int> AllWeekendBossId { get; } = [];

    /// <summary>The instances by weekday 0 (Sunday) to 6 (Saturday).</summary>
    public Dictionary<int, List<Config_instance>> weekendInstance = [];

    private static DateTime ServerNow => APP.Instance.timer.GetServerTime();

    public void IniWeekendData()
    {
        InitWeekendBoss();
        InitWeekendInstance();
    }

    public void InitWeekendBoss()
    {
        AllWeekendBossId.Clear();
        saturdayBoss.Clear();
        sundayBoss.Clear();
        mondayBoss.Clear();
        AddBosses(SaturdayBossConstant, saturdayBoss);
        AddBosses(SundayBossConstant, sundayBoss);
        AddBosses(MondayBossConstant, mondayBoss);
        InitBossActive();
    }

    private void AddBosses(int constant, List<Config_scene_monster> day)
    {
        foreach (var id in GameHelper.StrToIntList(LoadConfigManager.GetCommonConstantExt(constant)))
        {
            AllWeekendBossId.Add(id);
            if (LoadConfigManager.SceneMonsterContainer.dict.GetValueOrDefault(id) is { } row)
                day.Add(row);
        }
    }

    /// <summary>Every boss slot of the weekly table, dated today whatever its weekday; the morning refresh redates them.</summary>
    public void InitBossActive()
    {
        weekBossActDic.Clear();
        var today = ServerNow.Date;
        foreach (var row in LoadConfigManager.ActivityWeekContainer.list)
        {
            if (row.TYPE != BossSlotType)
                continue;
            var slot = new WeekBossActivityTimeData
            {
                WeekDay = row.WEEK_DAY,
                StartSeconds = SecondsAt(today, row.BEGIN_HOUR, row.BEGIN_MIN),
                EndSeconds = SecondsAt(today, row.END_HOUR, row.END_MIN),
            };
            if (!weekBossActDic.TryGetValue(row.WEEK_DAY, out var slots))
                weekBossActDic[row.WEEK_DAY] = slots = [];
            slots.Add(slot);
        }
    }

    private static int SecondsAt(DateTime day, int hour, int minute) =>
        (int)TimerManager.ConvertDateTimeInt(day.AddHours(hour).AddMinutes(minute));

    /// <summary>Groups "weekday,instance,instance;…", weekday 0 being Sunday.</summary>
    public void InitWeekendInstance()
    {
        weekendInstance.Clear();
        foreach (var group in GameHelper.StrToIntList2d(LoadConfigManager.GetCommonConstantExt(InstanceConstant)))
        {
            if (group.Count == 0)
                continue;
            if (!weekendInstance.TryGetValue(group[0], out var list))
                weekendInstance[group[0]] = list = [];
            foreach (var id in group.Skip(1))
                if (LoadConfigManager.InstanceContainer.dict.GetValueOrDefault(id) is { } row)
                    list.Add(row);
        }
    }

    /// <summary>Today's weekend bosses; a new empty list from Tuesday to Friday.</summary>
    public List<Config_scene_monster> WeekendBossCof =>
        ServerNow.DayOfWeek switch
        {
            DayOfWeek.Saturday => saturdayBoss,
            DayOfWeek.Sunday => sundayBoss,
            DayOfWeek.Monday => mondayBoss,
            _ => [],
        };

    /// <summary>Today's first slot that has not ended (it may not have begun); none on other days or after the last.</summary>
    public WeekBossActivityTimeData? WeekendBossTime
    {
        get
        {
            int? key = ServerNow.DayOfWeek switch
            {
                DayOfWeek.Saturday => SaturdaySlots,
                DayOfWeek.Sunday => SundaySlots,
                DayOfWeek.Monday => MondaySlots,
                _ => null,
            };
            if (key is not { } day || weekBossActDic.GetValueOrDefault(day) is not { } slots)
                return null;
            var now = APP.Instance.timer.GetServerSeconds();
            return slots.Find(slot => slot.EndSeconds >= now);
        }
    }

    /// <summary>Today's instance for the character: the last that its level reaches, else the day's first.</summary>
    public Config_instance? WeekendInstanceCof
    {
        get
        {
            if (weekendInstance.GetValueOrDefault((int)ServerNow.DayOfWeek) is not { Count: > 0 } list)
                return null;
            var level = PadDataManager.characterInfo.level_;
            return list.FindLast(row => row.MIN_LEVEL <= level) ?? list[0];
        }
    }

    /// <summary>The recharge products of a charge type on the running platform, in the product list's order.</summary>
    public List<Rechargeinfo> GetRechargeinfo(int chargeType) =>
        [
            .. SystemManager.database.RechargesAll.Where(product =>
                int.TryParse(product.chargeType, out var type)
                && type == chargeType
                && product.SDKType == SystemManager.instance.SdkType
            ),
        ];
}

/// <summary>One time slot of a weekend boss day, in server seconds.</summary>
public sealed class WeekBossActivityTimeData
{
    public int WeekDay;
    public int StartSeconds;
    public int EndSeconds;
}
