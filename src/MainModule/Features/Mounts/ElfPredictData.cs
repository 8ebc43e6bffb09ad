namespace QK;

// TODO(Mounts): the feature's state and rules.
/// <summary>Holds elf-prediction tasks.</summary>
public partial class ElfPredictData
{
    // TODO(Mounts): use the server's counters.
    public int FinishedTask { get; set; }
    public int Steps { get; set; }
    public int TrustValue { get; set; }
}
