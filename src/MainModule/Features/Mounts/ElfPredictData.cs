namespace QK;

// TODO(Mounts): the feature's state and rules.
/// <summary>Holds elf-prediction tasks.</summary>
public partial class ElfPredictData;
