/*
 * Counts down the potion cooldowns on the bag's cells. Update works out the seconds left and
 * redraws the grid when they change, and the redraw brings each cell to ShowCooldown, which reads
 * the stored pair.
 */
namespace QKHF;

public sealed partial class RightBag
{
    /// <summary>The seconds shown on potions and on automatic potions.</summary>
    private (int Potion, int AutoPotion) cooldowns;

    public void Update()
    {
        var potions = GameDataManager.mainArticleData;
        (int Potion, int AutoPotion) left = (
            SecondsLeft(potions.isBloodBteCD, potions.BloodEndTime),
            SecondsLeft(potions.isAutoBloodBteCD, potions.AutoBloodEndTime)
        );
        // A flag drops once its time has run out, and SecondsLeft then gives 0 without looking at
        // the end time.
        potions.isBloodBteCD = left.Potion > 0;
        potions.isAutoBloodBteCD = left.AutoPotion > 0;
        if (left == cooldowns)
            return;

        // Stored before the redraw, because ShowCooldown reads this field.
        cooldowns = left;
        view.BagList.Refresh();
    }

    public void ClearCooldowns() => cooldowns = default;

    /// <summary>
    /// With an end of 1000 and a server time of 990 this gives 10; at 1003 it gives 0, not -3.
    /// </summary>
    private static int SecondsLeft(bool isRunning, int end) =>
        isRunning ? (int)Math.Max(0, end - APP.Instance.timer.GetServerSeconds()) : 0;

    private void ShowCooldown(GUIBagItem cell, BagItem? item)
    {
        var seconds = item?.ItemConfig?.SUB_TYPE switch
        {
            ItemSubType.Potion => cooldowns.Potion,
            ItemSubType.AutoPotion => cooldowns.AutoPotion,
            _ => 0,
        };
        cell.CdC?.Index = seconds > 0 ? 1 : 0;
        cell._CdTime?.Text = $"{seconds}";
    }
}
