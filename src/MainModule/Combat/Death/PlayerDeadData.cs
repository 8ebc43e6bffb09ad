namespace QK;

/// <summary>How long the main character waits for its revival.</summary>
public class PlayerDeadData
{
    /// <summary>The usual countdown, in seconds.</summary>
    public int NomReviveTime = 10;

    /// <summary>When the death pad revives the character by itself, in server seconds.</summary>
    public int PlayerAutoReviveTime;

    /// <summary>The last death was a kill by a player.</summary>
    public bool isPlayerKill;

    /// <summary>The server's count of the character's deaths.</summary>
    public int PlayerDeadCount;

    /// <summary>The seconds to wait by the number of the death; those of <see cref="MaxCount"/> hold from there on.</summary>
    private Dictionary<int, int>? reviveTimesDic;
    private int MaxCount;

    /// <summary>Such a death makes the player wait longer each time, and is not followed by a revival unasked.</summary>
    public bool IsKilledOnDreamMap => isPlayerKill && GameDataManager.copyMapData.IsInDreamMap;

    public void InitData()
    {
        var setting = LoadConfigManager.GetCommonConstantExt(GUIConst.KeyExt_368);
        if (string.IsNullOrEmpty(setting) || reviveTimesDic is not null)
            return;

        reviveTimesDic = [];
        foreach (var pair in setting.Split(';'))
        {
            if (pair.Split(',') is [var death, var seconds, ..])
                reviveTimesDic[MaxCount = death.ToInt()] = seconds.ToInt();
        }
    }

    /// <param name="guideShow">Asks what a kill on a dream map would cost, wherever the character is.</param>
    public int GetReviveTime(bool guideShow)
    {
        if (!guideShow && !IsKilledOnDreamMap)
            return NomReviveTime;

        return reviveTimesDic?.GetValueOrDefault(Math.Min(PlayerDeadCount + 1, MaxCount), NomReviveTime) ?? 0;
    }
}

/// <summary>The ways to ask for a revival.</summary>
public static class RevivalType
{
    /// <summary>For an item, or one of the day's free revivals.</summary>
    public const int OnTheSpot = 1;
    public const int AtSafePoint = 2;
}
