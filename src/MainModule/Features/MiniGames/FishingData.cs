namespace QK;

/// <summary>The main player's fishing: whether it stands at a fishing spot, whether its rod is out, and the day's count.</summary>
public partial class FishingData
{
    private const int DailyTurnsConstant = 180;
    private const int FishingActivityType = 280;

    /// <summary>The fishing turns done today, against <see cref="TotalCount"/>; the server sends it as a property.</summary>
    public int SurplusCount { get; set; }

    /// <summary>The fishing turns of a day.</summary>
    public int TotalCount { get; private set; }

    public bool IsInFishingArea { get; set; }

    /// <summary>Whether fishing has been offered during this stay in the area.</summary>
    public bool IsFishingGatherBtnShow { get; set; }

    /// <summary>Whether the rod has loaded in the player's hands after the server put it on.</summary>
    public bool IsGenerateFishingRodModel { get; set; }

    public int triggerID { get; set; }

    public void Init() => SetTotalCount();

    public void SetTotalCount() => TotalCount = LoadConfigManager.GetCommonConstant(DailyTurnsConstant);

    public void Dispose() =>
        (triggerID, IsInFishingArea, IsFishingGatherBtnShow, IsGenerateFishingRodModel) = (0, false, false, false);

    /// <summary>Today's fishing activity of the calendar, if there is one.</summary>
    public ActivityItemData? GetFishingActivity() =>
        GameDataManager.activitiesData.CurDayDailyActivityList.Find(data => data.cfg.TYPE == FishingActivityType);
}
