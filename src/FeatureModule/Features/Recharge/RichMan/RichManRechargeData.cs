namespace QKHF;

/// <summary>Holds the all-server ranking by spending.</summary>
public sealed class RichManRechargeData : AllRankData;
