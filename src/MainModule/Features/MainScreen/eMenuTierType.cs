/// <summary>Where an app of the main screen sits: the TIER_TYPE of its menu_authority row.</summary>
public enum eMenuTierType
{
    MainOne = 1,
    MainTwo = 2,
    MainThree = 3,
    MainRightDownMenu = 4,
    MainRightUpMenu = 5,
    MainTen = 10,
    MainEleven = 11,
    MainTwelve = 12,
}
