/// <summary>The requests about achievements.</summary>
public static partial class CServicesAchievement
{
    // TODO(Tasks): send this.
    public static void GetAchievementData() { }
}
