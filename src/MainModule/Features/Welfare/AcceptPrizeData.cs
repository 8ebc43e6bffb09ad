namespace QK;

// TODO(Welfare): the feature's state and rules.
/// <summary>Holds prize acceptance and gifts.</summary>
public partial class AcceptPrizeData
{
    // TODO(Welfare): the end of the player's week card, in server seconds; 0 without one.
    public long WeekCardEndTime => 0;

    // TODO(Welfare): 1 while the player's week card has been bought.
    public int CheckIsBuyWeekCard() => 0;

    // TODO(Welfare): whether the week card runs.
    public bool CheckIsHaveWeekCardPower() => false;

    // TODO(Welfare): whether that entry is over.
    public bool IsCloseTog(int index) => false;

    // TODO(Welfare): next Monday by the unshifted server time; the feature module patches this.
    public long GetToweekEndTime() => 0;

    // TODO(Welfare): read the invest plans from the character's flags.
    public void InitInvestPlanState() { }

    // TODO(Welfare): the revivals that the cards grant; in the sandbox, implement IGrantsRevivals.
    public int GetFreeResurgenceCount() => 0;

    // TODO(Welfare): whether the month card gives its gold privilege; a player without the card has none.
    public bool CheckIsHaveMonthCardGoldPower() => false;
}
