namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The marriage, the same record in both partners' accounts; null when single.</summary>
    public Marriage? Marriage { get; set; }

    /// <summary>Ring level and the experience within it.</summary>
    public int RingLevel { get; set; }

    public int RingExp { get; set; }

    /// <summary>Love sign to its star.</summary>
    public Dictionary<int, int> LoveSigns { get; set; } = [];

    /// <summary>Love sign to (developing slot to its uses).</summary>
    public Dictionary<int, Dictionary<int, int>> LoveSignUses { get; set; } = [];

    public int WornLoveSign { get; set; }

    /// <summary>Love pet to its level and experience.</summary>
    public Dictionary<int, LovePet> LovePets { get; set; } = [];

    public int LovePetOut { get; set; }

    /// <summary>Couple copy-map entries the character bought itself today.</summary>
    public int CoupleEntriesBought { get; set; }

    /// <summary>The price of the character's proposal, held while it waits for the answer; null when none waits.</summary>
    public Payment? ProposalPrice { get; set; }
}

/// <summary>
/// A marriage as one partner's account keeps it. The record is copied into both accounts, so that either partner sees
/// it when the other is away; every change is made to both copies.
/// </summary>
public sealed class Marriage
{
    public long Id { get; set; }

    /// <summary>The proposer, the record's player side.</summary>
    public long PlayerId { get; set; }

    public long MateId { get; set; }

    /// <summary>Server seconds.</summary>
    public int Since { get; set; }

    public int GiftType { get; set; }

    /// <summary>Extra couple copy-map entries bought today, by either partner.</summary>
    public int EntriesBought { get; set; }

    /// <summary>Box end (server seconds), today's reward taken (1), buyer's rewards to take: of the player side.</summary>
    public int PlayerBoxTime { get; set; }

    public int PlayerBoxFlag { get; set; }

    public int PlayerGetCnt { get; set; }

    public int MateBoxTime { get; set; }

    public int MateBoxFlag { get; set; }

    public int MateGetCnt { get; set; }

    public long Other(long id) => id == PlayerId ? MateId : PlayerId;

    public Marriage Copy() => (Marriage)MemberwiseClone();
}

public sealed class LovePet
{
    public int Level { get; set; }

    public int Exp { get; set; }
}
