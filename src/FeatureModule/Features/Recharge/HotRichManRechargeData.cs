namespace QKHF;

// TODO(Recharge): the ranking's pad and its reminders.
/// <summary>Holds the all-server ranking by spending.</summary>
public sealed class HotRichManRechargeData : AllRankData;
