namespace QK;

// TODO(Mounts): the feature's state and rules.
/// <summary>Holds elf-prediction tasks.</summary>
public partial class ElfPredictData
{
    // TODO(Mounts): use the server's counters.
    public int FinishedTask { get; set; }
    public int Steps { get; set; }
    public int TrustValue { get; set; }

    /// <summary>Every task of the chain done at once: the chain goes on to the trust question.</summary>
    public void FinishTaskOneKey()
    {
        FinishedTask = AllTasks;
        // TODO(Mounts): the chain's state (the trust question) and its current index (1).
    }

    private const int AllTasks = 5;
}
