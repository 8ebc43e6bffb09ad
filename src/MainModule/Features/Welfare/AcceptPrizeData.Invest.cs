namespace QK;

// The investment plans: which of the three the player joined.
public partial class AcceptPrizeData
{
    /// <summary>The plans by their flag index: 11 the first, 17 and 18 the two paid ones.</summary>
    public const int FirstPlan = 11;
    public const int SecondPlan = 17;
    public const int ThirdPlan = 18;

    public bool IsJoinInvestPlan { get; set; }
    public bool IsJoinInvestPlanA { get; set; }
    public bool IsJoinInvestPlanB { get; set; }

    /// <summary>The joined plans from the character's extended flags: entries 10, 16 and 17 are 1.</summary>
    public void InitInvestPlanState()
    {
        var flags = Game.CharacterInfo.ExtFlagList;
        IsJoinInvestPlan = flags.Count > 10 && flags[10] == 1;
        IsJoinInvestPlanA = flags.Count > 16 && flags[16] == 1;
        IsJoinInvestPlanB = flags.Count > 17 && flags[17] == 1;
    }

    /// <summary>Rows "plan,joined" separated by ";": plans 11, 17 and 18 set their flags; other rows are ignored.</summary>
    public void SetInvestPlanState(string text)
    {
        foreach (var row in GameHelper.StrToIntList2d(text))
        {
            if (row.Count < 2)
                continue;
            var joined = row[1] == 1;
            switch (row[0])
            {
                case FirstPlan:
                    IsJoinInvestPlan = joined;
                    break;
                case SecondPlan:
                    IsJoinInvestPlanA = joined;
                    break;
                case ThirdPlan:
                    IsJoinInvestPlanB = joined;
                    break;
            }
        }
    }
}
