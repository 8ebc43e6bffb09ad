namespace QK;

public partial class NewServerData
{
    /// <summary>One row of a new-server event, with its values parsed and its times worked out.</summary>
    public sealed class NewServerActivity
    {
        public const int FromCreation = 3;
        public const int FromLevel = 4;

        /// <summary>The start of an event whose start could not be worked out: it counts as over.</summary>
        public static readonly DateTime ClosedStart = DateTime.MinValue;

        public NewServerActivity(Config_open_activity config)
        {
            Config = config;
            var values = GameHelper.StrToIntList(config.REQUIRE_VALUE);
            if (config.TYPE == KingCardType || values.Count == 1)
            {
                (Value1, Value2) = (-1, -1);
                ReqValue = values.ElementAtOrDefault(0);
            }
            else if (values.Count >= 2)
            {
                (Value1, Value2) = (values[0], values[1]);
                ReqValue = values.Count > 2 ? values[2] : -1;
                Value3 = values.Count > 3 ? values[3] : -1;
            }

            RewardList = ItemParsing.GetIntList2d_BagItems(config.REWARD_INFO) ?? [];
        }

        public Config_open_activity Config { get; }

        /// <summary>Ranked rows: the lowest score of the tier; popularity: the price; volunteer: the target without a range.</summary>
        public int ReqValue { get; }

        /// <summary>Ranked rows: the tier's ranks; popularity: the day count and the money kind; volunteer: the target.</summary>
        public int Value1 { get; }
        public int Value2 { get; }

        /// <summary>Popularity: the full price, below 1 for none.</summary>
        public int Value3 { get; }

        public List<List<int>> RewardList { get; }

        /// <summary>The target of a volunteer task.</summary>
        public int Target => Value2 == -1 ? ReqValue : Value2;

        private static int RefreshHour => Game.GameConst?.RefreshAddHour ?? 0;

        /// <summary>The moment from which an event's days are counted: the level time, the creation or the opening.</summary>
        internal DateTime BaseMoment(int open)
        {
            var timer = APP.Instance.timer;
            if (Config.ACTIVITY_TYPE == FromLevel)
                return timer.ConvertIntDateTime(GameDataManager.NewServerData.GetLevelTime(Config.OPEN_LEVEL));
            var moment = Config.ACTIVITY_TYPE == FromCreation ? timer.GetCreateRoleTime() : timer.GetOpenServerTime();
            return open - 1 >= 1 ? moment.AddDays(open - 1) : moment;
        }

        /// <summary>The start of the game day on which the event opens (the feature module cuts it at the refresh hour).</summary>
        public DateTime GetActStartTime(int open, int days) => StartOf(open, cutAtRefreshHour: false);

        /// <summary>
        /// The base moment's date at the refresh hour; cut at that hour, a moment before it belongs to the day before.
        /// An event whose start cannot be worked out counts as closed, rather than as dated from the year one.
        /// </summary>
        internal DateTime StartOf(int open, bool cutAtRefreshHour)
        {
            try
            {
                var hour = RefreshHour;
                var moment = BaseMoment(open);
                if (cutAtRefreshHour && hour >= 1 && moment.Hour < hour)
                    moment = moment.AddDays(-1);
                return moment.Date.AddHours(hour);
            }
            catch (ArgumentOutOfRangeException exception)
            {
                LoggerHelper.Except(
                    exception,
                    $"open_activity {Config.OPEN_ACTIVITY_ID}: no start time, taken as closed"
                );
                return ClosedStart;
            }
        }

        public DateTime GetEndTime(int open, int days)
        {
            var correction = open == OwnValue || open < 2 ? 0 : open - 1;
            var start = GetActStartTime(open == OwnValue ? Config.OPEN_DAY : open, days);
            if (start == ClosedStart)
                return ClosedStart;
            var length = days == OwnValue ? Config.DAYS : days;
            return start.AddDays(length - correction).Date.AddHours(RefreshHour);
        }

        /// <summary>Zero seconds before the event opens, null once it is over, else the time left.</summary>
        public TimeData? GetLeftTime(int open, int days)
        {
            var start = GetActStartTime(open == OwnValue ? Config.OPEN_DAY : open, days);
            if (start == ClosedStart)
                return null;
            var now = ServerTime;
            if ((start - now).TotalSeconds >= 1)
                return new TimeData(0);
            var left = (int)(GetEndTime(open, days) - now).TotalSeconds;
            return left < 1 ? null : new TimeData(left);
        }

        public bool CheckLevel() => Game.CharacterInfo.level >= Config.OPEN_LEVEL;

        /// <summary>Inside the event's days (type 0) or its display window (any other type).</summary>
        public bool CheckTime(int type)
        {
            var (open, days) = type != 0 ? (Config.SHOW_OPEN, Config.SHOW_END) : (Config.OPEN_DAY, Config.DAYS);
            if (open != 0)
                return GetLeftTime(open, days) is { } left && left.ToSeconds() > 0;
            var reached = GameDataManager.NewServerData.GetLevelTime(Config.OPEN_LEVEL);
            return reached == 0 || APP.Instance.timer.GetServerSeconds() - reached < (long)days * Seconds.PerHour;
        }

        /// <summary>False for a one-time row once it is claimed or bought.</summary>
        public bool CheckState() =>
            Config.SHOW_TYPE != 1 || GameDataManager.NewServerData.GetActivityState(Config.OPEN_ACTIVITY_ID) != 2;

        public bool IsShow(int type) => CheckLevel() && CheckTime(type) && CheckState();

        /// <summary>Claimable first, then unfinished, then claimed.</summary>
        public int GetSortIndex() =>
            GameDataManager.NewServerData.GetActivityState(Config.OPEN_ACTIVITY_ID) switch
            {
                1 => 2,
                0 => 1,
                _ => 0,
            };
    }
}
