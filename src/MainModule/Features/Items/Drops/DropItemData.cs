namespace QK;

/// <summary>One line of the log of what world bosses have dropped.</summary>
public sealed class DropItemData
{
    public long playerID;
    public string playerName = "";
    public int time;
    public bool isTop;
    public int thingType;
    public int thingID;
    public int monsterID;
    public int mapID;
    public int monsterLevel;
    public int quality;
}
