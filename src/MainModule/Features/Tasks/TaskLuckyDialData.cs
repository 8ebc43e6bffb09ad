namespace QK;

/// <summary>The task lucky dial: the reward the server drew, the daily task that opened the dial, and the spins taken.</summary>
public partial class TaskLuckyDialData
{
    public int TaskRewardID { get; set; }

    /// <summary>The character's property 297; a spin may be asked for while it is below 1.</summary>
    public int luckyRewardCount { get; set; }

    public int CurrentTaskID { get; set; }

    public void Clear() => (TaskRewardID, CurrentTaskID) = (0, 0);
}
