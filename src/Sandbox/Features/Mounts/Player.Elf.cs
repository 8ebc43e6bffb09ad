namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The elf task being played, 0 for none; its trust was paid when it was handed out.</summary>
    public int ElfTask { get; set; }

    /// <summary>When the elf task was handed out, in server milliseconds.</summary>
    public long ElfTaskGiven { get; set; }

    /// <summary>Today's predictions handed in, won or lost.</summary>
    public int ElfDone { get; set; }

    /// <summary>Today's elf tasks handed out, which chooses the next one.</summary>
    public int ElfHanded { get; set; }

    /// <summary>The fewest turns in which the matching pairs were cleared, 0 for none yet.</summary>
    public int ElfBestSteps { get; set; }
}
