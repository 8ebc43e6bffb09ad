using System.Globalization;

namespace QK;

/// <summary>The player's achievements as the server reports them, each chain's current step, and the claimable categories.</summary>
public partial class AchievementData
{
    public bool isFirst = true;
    public bool isAllNotCombine;
    public Dictionary<int, bool> tipDic { get; } = [];

    /// <summary>The pad opens on its overview and moves to a claimable category by itself; a link that names a category clears it.</summary>
    public bool isDefaultOpen = true;

    public Dictionary<int, achievementMsg> achievementList { get; } = [];

    /// <summary>Per chain number, the id of the chain's current step, the only one the pad lists.</summary>
    public Dictionary<int, int> achievementTypeList { get; } = [];

    /// <summary>Per big category, its categories that hold a claimable achievement, in table order.</summary>
    public OrderedMap<int, List<int>> redDic { get; } = new();

    public static bool IsReached(achievementMsg record) =>
        record.TrackInfo.Count >= 2 && record.TrackInfo[^1] >= record.TrackInfo[^2];

    public static bool IsClaimable(achievementMsg record) => IsReached(record) && record.AwardState == 0;

    public void SetAchievementList(IEnumerable<achievementMsg> records)
    {
        foreach (var record in records)
        {
            achievementList[record.AimId] = record;
            var reached = IsReached(record);
            if (tipDic.TryGetValue(record.AimId, out var wasReached))
            {
                if (wasReached && !reached)
                    tipDic[record.AimId] = false;
                else if (!wasReached && reached)
                {
                    tipDic[record.AimId] = true;
                    AnnounceReached(record);
                }
            }
            else
            {
                tipDic[record.AimId] = reached;
            }

            UpdateTypeList(record);
        }
    }

    private static void AnnounceReached(achievementMsg record)
    {
        if (!LoadConfigManager.AchievementContainer.dict.TryGetValue(record.AimId, out var row))
            return;
        // A feat listed from a higher level is not offered yet: the server refuses its claim until then, and the pad
        // and its dot offer it once the character gets there.
        if (row.LEVEL > Game.CharacterInfo.level)
            return;

        var (progress, target) = (record.TrackInfo[^1], record.TrackInfo[^2]);
        var tip = new AchievementTipData(row);
        tip.UpdateTitle2(
            string.Format(
                CultureInfo.InvariantCulture,
                GameHelper.GetLanText_AchievementDesc(row.AIM_ID),
                ItemHelper.GetSuitBagItemNum(progress),
                ItemHelper.GetSuitBagItemNum(target)
            )
        );
        Game.EventSystem.Run(EventNames.MainTipPad_AchievementTips, tip);
    }

    /// <summary>
    /// Advances a chain past a step whose reward the record says is taken. The last step of a chain stays its step once
    /// taken, as the feat the player has reached: were the chain left without one, the next record would make its
    /// first step, long taken, the chain's step again.
    /// </summary>
    public void UpdateTypeList(achievementMsg record)
    {
        if (isAllNotCombine)
            return;

        var rows = LoadConfigManager.AchievementContainer.list;
        for (var index = 0; index < rows.Count; index++)
        {
            var row = rows[index];
            if (row.CLIEN_TYPE == 0)
                continue;

            achievementTypeList.TryAdd(row.CLIEN_TYPE, row.AIM_ID);
            if (row.AIM_ID == record.AimId && record.AwardState == 1 && HasLaterStep(rows, index))
                achievementTypeList.Remove(row.CLIEN_TYPE);
        }

        if (isFirst)
        {
            isAllNotCombine = !rows.Exists(row => row.CLIEN_TYPE != 0);
            isFirst = false;
        }
    }

    private static bool HasLaterStep(List<Config_achievement> rows, int index)
    {
        for (var later = index + 1; later < rows.Count; later++)
        {
            if (rows[later].CLIEN_TYPE == rows[index].CLIEN_TYPE)
                return true;
        }

        return false;
    }

    public bool RefreshAchievementList(int aimId, int succ)
    {
        if (!achievementList.TryGetValue(aimId, out var record))
            return false;

        record.AwardState = succ;
        UpdateTypeList(record);
        return true;
    }

    /// <summary>Whether the row is listed: not a chain's, or its chain's current step.</summary>
    public bool IsListed(Config_achievement row) =>
        row.CLIEN_TYPE == 0
        || (achievementTypeList.TryGetValue(row.CLIEN_TYPE, out var current) && current == row.AIM_ID);
}

/// <summary>One queued pop-up of a freshly reached achievement.</summary>
public sealed class AchievementTipData
{
    public Config_achievement _data;
    public int quality;
    public string title1 = "";
    public string title2 = "";
    public int bigIndex;
    public int childeIndex;
    public int AIM_ID;
    public bool isClickReceive;

    /// <summary>Real seconds since start-up.</summary>
    public float curretTime;

    public float overTime;

    public AchievementTipData(Config_achievement row)
    {
        _data = row;
        UpdateData();
    }

    public void UpdateData()
    {
        title1 = GameHelper.GetLanText_AchievementName(_data.AIM_ID);
        title2 = "";
        (bigIndex, childeIndex, AIM_ID, quality) = (_data.LARGE_TYPE, _data.CATEGORY, _data.AIM_ID, _data.QUALITY);
        isClickReceive = false;
        curretTime = Clock.RealTime;
    }

    public void UpdateTitle2(string text) => title2 = text;

    public void SetClickReceiveBtn(bool pressed) => isClickReceive = pressed;

    public bool CheckOver() => Clock.RealTime - overTime > 0;

    public void ResetTime(float interval)
    {
        curretTime = Clock.RealTime;
        overTime = curretTime + interval;
    }
}
