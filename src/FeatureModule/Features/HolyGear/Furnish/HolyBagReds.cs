namespace QKHF;

/// <summary>
/// The red marks that one page of the holy-furnishing tab puts on the tab's slot row: the worn pieces of the chosen
/// grade that the page's red names are marked, and a grade's dot shows while that grade has marked pieces (the chosen
/// grade's only while one of them is in the row).
/// </summary>
public sealed class HolyBagReds(TabPad_HolyFunrnishBag bag, int redId)
{
    private Dictionary<int, List<long>>? data;
    private readonly Dictionary<int, List<long>> byGrade = [];

    /// <summary>Takes the pad's red data (null keeps the last) and marks the row and the grades' dots from it.</summary>
    public void Set(Dictionary<int, List<long>>? redData)
    {
        if (redData is not null)
            data = redData;
        if (data?.GetValueOrDefault(redId) is not { } reds)
            return;

        byGrade.Clear();
        foreach (var pos in reds)
            byGrade.Branch(EquipConst.GetHolyEquipZzLevelByPos((int)pos)).Add(pos);
        var marked = MarkSlots();
        var baseGrade = LoadConfigManager.PosContainer.HolyFurnishStarZzLevel;
        foreach (var (i, dot) in bag.ZzLevelDots.Index())
        {
            var grade = baseGrade + i;
            dot.Visible =
                byGrade.GetValueOrDefault(grade) is { Count: > 0 } && (grade != bag.SelectedZz + baseGrade || marked);
        }
    }

    /// <summary>Marks the chosen grade's red pieces in the row; whether any was marked.</summary>
    public bool MarkSlots()
    {
        foreach (var slot in bag.VisibleSlots)
            slot.SetRed(false);
        var marked = false;
        var grade = bag.SelectedZz + LoadConfigManager.PosContainer.HolyFurnishStarZzLevel;
        foreach (var pos in byGrade.GetValueOrDefault(grade) ?? [])
            if (bag.VisibleSlots.FirstOrDefault(slot => slot.CurBagItem?.ItemIndex == pos) is { } slot)
            {
                slot.SetRed(true);
                marked = true;
            }
        return marked;
    }
}
