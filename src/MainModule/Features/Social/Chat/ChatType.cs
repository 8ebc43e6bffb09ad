/// <summary>The chat channels.</summary>
public enum ChatType
{
    /// <summary>
    /// The values index TalkData.ChannelTabs, so that table must follow any change here.
    /// </summary>
    System = 0,
    World = 1,
    Clan = 2,
    Team = 3,
    Horn = 4,
    RedPack = 5,
    Question = 8,
    Cross = 9,
    Employ = 10,
    PrivateMsg = 11,
    Home = 12,
}
