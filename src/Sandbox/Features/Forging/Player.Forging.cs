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
    public const int NotForgeable = 3301;
    public const int AtLevelCap = 3302;
    public const int ChainNotReached = 3303;
    public const int ChainTaken = 3304;
    public const int ChainOutOfOrder = 3305;
    public const int NotActivated = 3306;
    public const int OutOfOrder = 3307;
    public const int ScoreTooLow = 3308;
    public const int NothingToLock = 3309;
    public const int NoPlaceOpen = 3310;
    public const int RareWouldBeLost = 3311;
}
