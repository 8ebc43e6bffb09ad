namespace QK;

/// <summary>
/// The treasure boxes of the day: the world and guild boxes open in a daily window and are locked by a code of which
/// each player knows one digit; a box of type 3 has no code and an end time of its own.
/// </summary>
public partial class ClanTreasureBoxData
{
    public const int WorldBox = 1;
    public const int GuildBox = 2;
    public const int FreeBox = 3;

    public Dictionary<int, UnionTreasureBoxInfo> AllUnionTreasureBoxInfos { get; } = [];

    /// <summary>The boxes shown now, in the order of the table.</summary>
    public List<int> CurntBoxId { get; } = [];

    /// <summary>The world and guild boxes received today.</summary>
    public List<int> BoxResult { get; } = [];

    private static int Now => APP.Instance.timer.GetServerSeconds();

    /// <summary>The date whose windows the world and guild boxes hold.</summary>
    private DateTime windowsDay;

    private static DateTime Today => APP.Instance.timer.GetServerTime().Date;

    /// <summary>Builds every box with its window on today's date.</summary>
    public void InitBox()
    {
        AllUnionTreasureBoxInfos.Clear();
        windowsDay = Today;
        foreach (var row in LoadConfigManager.BoxContainer?.list ?? [])
            AllUnionTreasureBoxInfos[row.BOX_ID] = new UnionTreasureBoxInfo
            {
                BoxType = row.BOX_TYPE,
                BoxId = row.BOX_ID,
                PassLength = row.PASS_BITS,
                VipLv = row.VIP_LEVEL,
                Leve = row.LEVEL,
                RewardType = row.REWARD_TYPE,
                BoxStraSeconds = At(windowsDay, row.START_HOUR, row.START_MIN),
                BoxEndSeconds = At(windowsDay, row.END_HOUR, row.END_MIN),
            };
    }

    private static int At(DateTime day, int hour, int minute) =>
        (int)TimerManager.ConvertDateTimeInt(day.AddHours(hour).AddMinutes(minute));

    /// <summary>
    /// A player still in the game on a new date sees the boxes of that date: the world and guild boxes' windows move
    /// on to it. A box without a code keeps the end time that the server gave it.
    /// </summary>
    private void MoveWindowsToToday()
    {
        windowsDay = Today;
        foreach (var row in LoadConfigManager.BoxContainer?.list ?? [])
            if (GetBoxInfoById(row.BOX_ID) is { BoxType: not FreeBox } box)
                (box.BoxStraSeconds, box.BoxEndSeconds) = (
                    At(windowsDay, row.START_HOUR, row.START_MIN),
                    At(windowsDay, row.END_HOUR, row.END_MIN)
                );
    }

    /// <summary>Chooses the boxes to show now: open, not yet received, and within the player's level and VIP.</summary>
    public void CheckBoxIsShow()
    {
        if (AllUnionTreasureBoxInfos.Count > 0 && Today != windowsDay)
            MoveWindowsToToday();
        CurntBoxId.Clear();
        var now = Now;
        var character = Game.CharacterInfo;
        foreach (var box in AllUnionTreasureBoxInfos.Values)
        {
            var shows = box.BoxType switch
            {
                WorldBox => InWindow(box, now),
                GuildBox => GameDataManager.newClanData.HasClan && InWindow(box, now),
                FreeBox => FreeBoxRuns(box, now),
                _ => false,
            };
            if (shows && (character?.level ?? 0) >= box.Leve && (character?.viplvl ?? 0) >= box.VipLv)
                CurntBoxId.Add(box.BoxId);
        }
    }

    private bool InWindow(UnionTreasureBoxInfo box, int now) =>
        !BoxResult.Contains(box.BoxId) && now >= box.BoxStraSeconds && now < box.BoxEndSeconds;

    private static bool FreeBoxRuns(UnionTreasureBoxInfo box, int now)
    {
        if (box.BoxEndSeconds < 1)
            return false;
        if (now < box.BoxEndSeconds)
            return true;
        box.BoxEndSeconds = 0;
        return false;
    }

    public void ResetBoxResult() => BoxResult.Clear();

    public UnionTreasureBoxInfo? GetBoxInfoById(int boxId) => AllUnionTreasureBoxInfos.GetValueOrDefault(boxId);

    /// <summary>The boxes received today, as the property push gives them: ids separated by ",".</summary>
    public void SynBoxResult(string text)
    {
        BoxResult.Clear();
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries))
            BoxResult.Add(part.ToInt());
    }

    /// <summary>The end times of the boxes without a code: entries "id,end" separated by ";".</summary>
    public void SynSingleBoxResult(string text)
    {
        var now = Now;
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(',');
            if (GetBoxInfoById(parts[0].ToInt()) is not { } box)
                continue;
            var end = parts.ElementAtOrDefault(1).ToInt();
            box.BoxEndSeconds = now < end ? end : 0;
        }
    }
}

/// <summary>One treasure box: its window, who may see it, its code's length and the one digit that this player knows.</summary>
public sealed class UnionTreasureBoxInfo
{
    public int BoxType;
    public int BoxId;
    public int BoxStraSeconds;

    /// <summary>The window's end; for a box without a code its own end time, 0 when it has none.</summary>
    public int BoxEndSeconds;
    public int Leve;
    public int VipLv;
    public int PassLength;

    /// <summary>The place, from 0, of the digit that this player knows.</summary>
    public int PassBits;

    /// <summary>This player's digit of the code, as the server sends it.</summary>
    public string BoxPass = "";
    public int RewardType;

    /// <summary>The digit that this player knows; "0" before the server has told it.</summary>
    public string KnownDigit =>
        BoxPass.Length > 0 && PassBits >= 0 ? BoxPass[Math.Min(PassBits, BoxPass.Length - 1)].ToString() : "0";
}
