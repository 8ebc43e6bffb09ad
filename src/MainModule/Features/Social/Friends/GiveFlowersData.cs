namespace QK;

/// <summary>A gift of flowers about to be sent.</summary>
public class GiveFlowersData
{
    public long playerId;
    public int TotalNum;
    public int itemID;
    public int haveNum;
    public int flag;
    public int shopID;
}

/// <summary>The last gift of flowers received that was large enough to be announced.</summary>
public class AcceptFlowersData
{
    public long playerId;
    public string playerName = "";
    public int itemID;
    public int TotalNum;
    public int LoveAdd;
    public int CharmAdd;
}
