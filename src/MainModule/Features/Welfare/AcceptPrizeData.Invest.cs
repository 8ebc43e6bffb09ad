namespace QK;

// The investment plans: which of the three the player joined.
public partial class AcceptPrizeData
{
    /// <summary>The plans by their flag index: 11 the first, 17 and 18 the two paid ones.</summary>
    public const int FirstPlan = 11;
    public const int SecondPlan = 17;
    public const int ThirdPlan = 18;

    /// <summary>The plan shown: 11, 17 or 18, or -1 when every plan is done.</summary>
    public int CurInvestPlanFlagIndex { get; set; } = FirstPlan;

    private int hisInvestPlanFlgIndex;
    private List<GiftData> _investPlanList = [];
    private List<GiftData>? _allInvestPlanList;

    /// <summary>The gifts of plans 11, 17 and 18, in that order.</summary>
    public List<List<GiftData>> allInvestPlanList { get; private set; } = [];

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

    /// <summary>Every plan's gifts, each also filed under its plan.</summary>
    public List<GiftData> GetInvestPlanData()
    {
        if (_allInvestPlanList is { Count: > 0 })
            return _allInvestPlanList;

        allInvestPlanList =
        [
            [],
            [],
            [],
        ];
        _allInvestPlanList = [];
        var level = Game.CharacterInfo.level;
        foreach (var row in RowsOf(InvestPlanKind))
        {
            var gift = new GiftData(row) { Order = level < row.LEVEL ? 1 : 0 };
            _allInvestPlanList.Add(gift);
            if (PlanSlot(gift.FlagIndex) is var slot and >= 0)
                allInvestPlanList[slot].Add(gift);
        }

        _allInvestPlanList.TrimExcess();
        return _allInvestPlanList;
    }

    private static int PlanSlot(int flagIndex) =>
        flagIndex switch
        {
            FirstPlan => 0,
            SecondPlan => 1,
            ThirdPlan => 2,
            _ => -1,
        };

    /// <summary>Whether a plan's list exists and has a gift with purchases left.</summary>
    private bool HasGiftsLeft(int plan) =>
        allInvestPlanList.ElementAtOrDefault(PlanSlot(plan)) is { } gifts
        && gifts.Exists(gift => gift.CheckHaveBuyCount());

    /// <summary>Moves to the next plan once the joined one is done and the character's level opens the next.</summary>
    public void UpdateCurInvestPlanFlagIndex()
    {
        var level = Game.CharacterInfo.level;
        var opens = Game.GameConst.LevelInvestOpenLevel;
        bool Opens(int entry) => opens.Count > entry && level >= opens[entry];

        if (IsJoinInvestPlanB)
            CurInvestPlanFlagIndex = HasGiftsLeft(ThirdPlan) ? ThirdPlan : -1;
        else if (IsJoinInvestPlanA)
            CurInvestPlanFlagIndex =
                HasGiftsLeft(SecondPlan) ? SecondPlan
                : Opens(2) ? ThirdPlan
                : SecondPlan;
        else if (IsJoinInvestPlan)
            CurInvestPlanFlagIndex =
                HasGiftsLeft(FirstPlan) ? FirstPlan
                : Opens(1) ? SecondPlan
                : FirstPlan;
        else
            CurInvestPlanFlagIndex = FirstPlan;
    }

    /// <summary>The current plan's gifts by their order; a gift not taken is 1 below its level, else 0.</summary>
    public List<GiftData> GetCurInvestPlanData()
    {
        if (CurInvestPlanFlagIndex != hisInvestPlanFlgIndex || _investPlanList.Count == 0)
        {
            hisInvestPlanFlgIndex = CurInvestPlanFlagIndex;
            var level = Game.CharacterInfo.level;
            _investPlanList = GetInvestPlanData().FindAll(gift => gift.FlagIndex == CurInvestPlanFlagIndex);
            foreach (var gift in _investPlanList)
            {
                if (gift.Order != 2)
                    gift.Order = level < gift.Level ? 1 : 0;
            }
        }

        return SortGiftDataList(_investPlanList);
    }

    public Rechargeinfo? GetInvestPlanRechargeInfo(int rewardId) =>
        Products.FirstOrDefault(product => product.chargeType == InvestPlanCharge && product.RewardId == rewardId);

    public bool CheckIsJoinInvestPlan() =>
        CurInvestPlanFlagIndex switch
        {
            FirstPlan => IsJoinInvestPlan,
            SecondPlan => IsJoinInvestPlanA,
            ThirdPlan => IsJoinInvestPlanB,
            _ => false,
        };
}
