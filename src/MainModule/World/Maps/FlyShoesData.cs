namespace QK;

/// <summary>Where a task leads, for the fly shoes to jump to.</summary>
public sealed record TaskFlyData
{
    public const int OrdinaryTask = 0;
    public const int DailyTask = 1;

    public const int FlyToNpc = 0;
    public const int FlyToMonster = 1;

    public int TaskType { get; set; }
    public int TaskId { get; set; }
    public int FlyType { get; set; }
    public int NpcID { get; set; }
    public int SceneMonstId { get; set; }
    public int TaskFlyShoes { get; set; }
    public int TaskMapId { get; set; }

    /// <summary>In table units.</summary>
    public Vector3 TaskPos { get; set; }

    public bool IsTalkToNpc { get; set; }
}

/// <summary>Holds the fly-shoe travel target of the tracked task.</summary>
public class FlyShoesData
{
    public TaskFlyData taskFlyData { get; private set; } = new();

    /// <summary>Whether a target is armed.</summary>
    public bool IsOpenIn { get; set; }

    public void SetTaskFlyData(TaskFlyData data) => taskFlyData = data with { };

    public void ClearTaskFlyData() => taskFlyData = new();
}
