namespace QKHF;

/// <summary>The tab buttons down the left of a full pad: each titled from the pad's sheet and choosing its page.</summary>
public static class SideTabs
{
    /// <summary>Titles button i with the text "Toggle_" and i, gives it i as its data, and chooses i on a click.</summary>
    public static void Bind(IReadOnlyList<Button> toggles, string sheet, Action<int> choose)
    {
        for (var i = 0; i < toggles.Count; i++)
        {
            var tab = i;
            var toggle = toggles[i];
            toggle.Title = GameHelper.GetLanText(sheet, $"Toggle_{i}");
            toggle.Data = i;
            toggle.Clicked.Set(() => choose(tab));
        }
    }
}
