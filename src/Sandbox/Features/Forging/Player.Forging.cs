namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The forged state of each equipment slot, by its position: it stays with the slot, not the piece.</summary>
    public Dictionary<int, playerPosInfoMsg> ForgeSlots { get; set; } = [];

    /// <summary>The forge-chain grades activated, in the order they were.</summary>
    public List<int> ForgeChains { get; set; } = [];

    /// <summary>The refinements done on the day of <see cref="RefineDay"/>.</summary>
    public int Refines { get; set; }

    public long RefineDay { get; set; }

    /// <summary>The record of a slot, made empty when the slot has none yet.</summary>
    public playerPosInfoMsg ForgeSlot(int pos)
    {
        if (!ForgeSlots.TryGetValue(pos, out var record))
            ForgeSlots[pos] = record = new playerPosInfoMsg { Pos = pos };
        return record;
    }
}

/// <summary>The refusals of the forge; the client shows the text of each code.</summary>
public static class ForgingRefusals
{
    public const int NotForgeable = 3101;
    public const int AtLevelCap = 3102;
    public const int ChainNotReached = 3103;
    public const int ChainTaken = 3104;
    public const int ChainOutOfOrder = 3105;
    public const int NotActivated = 3106;
    public const int OutOfOrder = 3107;
    public const int ScoreTooLow = 3108;
    public const int NothingToLock = 3109;
    public const int NoPlaceOpen = 3110;
    public const int RareWouldBeLost = 3111;
}
