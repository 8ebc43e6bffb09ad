namespace QKHF;

/// <summary>A row of the guild war's rewards by final place: the place with the war window's pictures, and its rewards.</summary>
public sealed class ClanRankRewardItem() : RankTargetItem(PvpClanRankInfoPad.Name);

/// <summary>A row of the guild war's point rewards: the points it needs, its rewards, and its state or take button.</summary>
public sealed class ClanPointRewardItem : RankRewardItem;
