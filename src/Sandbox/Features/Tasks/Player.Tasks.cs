namespace Lanternfall.Sandbox;

/// <summary>One task that a character holds.</summary>
public sealed class HeldTask
{
    public int PlayerTaskId { get; set; }
    public int TaskId { get; set; }

    /// <summary>1 main, 2 branch, 3 daily.</summary>
    public int Type { get; set; }

    /// <summary>The progress numbers, sent as "a,b,c".</summary>
    public List<int> Track { get; set; } = [];

    /// <summary>
    /// The length of each group of a track that holds several, one an item to collect, sent split by ";"; 0 for a
    /// track of one group.
    /// </summary>
    public int GroupLength { get; set; }

    /// <summary>The track as the client reads it.</summary>
    [JsonIgnore]
    public string TrackText =>
        GroupLength > 0
            ? string.Join(';', Track.Chunk(GroupLength).Select(group => string.Join(',', group)))
            : string.Join(',', Track);

    public int SubmitState { get; set; }
    public int AcceptTime { get; set; }

    /// <summary>A guild task taken from a member's share: the share; 0 otherwise.</summary>
    public int Star { get; set; }

    public PlayerTaskMsg ToMessage() =>
        new()
        {
            PlayerTaskID = PlayerTaskId,
            TaskID = TaskId,
            Type = Type,
            CurrentTrack = TrackText,
            SubmitState = SubmitState,
            TaskTime = AcceptTime,
            Star = Star,
        };
}

public sealed partial class Player
{
    public List<HeldTask> Tasks { get; set; } = [];

    /// <summary>Every game task handed in, so that no reward is given twice.</summary>
    public HashSet<int> FinishedTasks { get; set; } = [];

    /// <summary>The next main task, while the character's level is too low for it; 0 for none.</summary>
    public int WaitingMainTask { get; set; }

    /// <summary>The game day on which the daily task was last handed in.</summary>
    public long DailyDoneDay { get; set; } = -1;

    /// <summary>How many daily tasks were handed in on that day.</summary>
    public int DailyDoneCount { get; set; }

    /// <summary>The reward that the last spin of the lucky dial drew and that is not yet taken; 0 for none.</summary>
    public int DrawnLuckyReward { get; set; }

    /// <summary>The dial's reward of the task at hand is taken, and the task is handed in next; the hand-in clears it.</summary>
    public bool LuckyRewardTaken { get; set; }

    public int LastPlayerTaskId { get; set; }
}
