/*
 * Fills the tool pad's page that lists, star by star, what a pet's affection adds. The event
 * handler opens the pad, OpenPetLoveTip turns to the page and builds its component on first use,
 * and OpenPetLove writes one cell for each matching config row. Fill parses the row's text and
 * works out the bonus per point and the total.
 */
namespace QKHF;

// An ordinary pet's affection bonuses, on the tool pad's page 22.
public sealed partial class ToolPad
{
    /// <summary>
    /// Built and initialised on first use, then kept, so later openings reuse the same component
    /// and must clear what the last pet left.
    /// </summary>
    private ToolPetLoveTip PetLoveTip => field ??= Init(new ToolPetLoveTip(view.ToolPetLove, this));

    private static ToolPetLoveTip Init(ToolPetLoveTip tip)
    {
        tip.Init();
        return tip;
    }

    public void OpenPetLoveTip(PetInfo? pet, Widget? target)
    {
        Turn(ToolPage.PetLove);
        PetLoveTip.OpenPetLove(pet, target);
    }
}

[Event(EventNames.ToolPad_OpenPetLoveTip)]
public sealed class ToolPad_OpenPetLoveTip : AEvent<PetInfo, Widget>
{
    public override void Run(PetInfo pet, Widget target) =>
        GUIManager.Instance.ShowPad("ToolPad", pad => (pad as ToolPad)?.OpenPetLoveTip(pet, target));
}

/// <summary>For each star of a pet, what every point of its affection adds, up to the star's cap.</summary>
public sealed class ToolPetLoveTip(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    /// <summary>
    /// Compared with a strict greater-than, so quality 4 still gets no lines and 5 is the first
    /// that does.
    /// </summary>
    private const int LeastQuality = 4;

    private readonly ToolPadViews.ToolPetLove view = new(self);
    private readonly ToolPad? _father = pad as ToolPad;

    protected override void Init_BindingComponent() =>
        view.AddTitle.Text = GameHelper.GetLanText("Pet2", "LoveValueTitle");

    public void OpenPetLove(PetInfo? pet, Widget? target)
    {
        var cells = view.Star2List.Children.ToList();
        foreach (var cell in cells)
            cell.Visible = false;

        if (pet?.PetData_ is { PET_QUEALITY_TYPE: > LeastQuality })
        {
            var index = 0;
            foreach (var row in LoadConfigManager.PetStar2UpContainer?.list ?? [])
            {
                // The index moves on only for a row that is used, so cells fill from the top
                // without gaps, and rows beyond the last cell are passed over.
                if (row.PET_ID != pet.PetId || string.IsNullOrEmpty(row.LOVE_PRO) || index >= cells.Count)
                    continue;

                Fill(new ToolPadViews.PetLoveStar(cells[index]), index, row, pet);
                index++;
            }
        }

        view.Star2List.Scroller?.ScrollToStart();
        // The tip is moved beside the target only while that widget still exists; otherwise it
        // stays where it was.
        if (target is { IsDisposed: false })
            ToolPad.Place(view.PetAdd, target);
    }

    private static void Fill(ToolPadViews.PetLoveStar cell, int index, Config_pet_star row, PetInfo pet)
    {
        cell.Root.Visible = true;
        var locked = pet.StarLevel < row.PET_STAR;
        cell.Icon.Url = GUIHelper.GetPetStarUrl(row.PET_STAR);
        cell.Level.Text = $"{row.PET_STAR}";
        cell.Bg.Visible = index % 2 == 0;
        cell.Root.Greyed = locked;
        // The text reads type;cap;id,value;id,value and so on. With "1;50;3,20" and 30 affection,
        // attribute 3 shows 20 per point and 600 in total; with 80 affection the cap makes it 50
        // and 1000. A missing cap counts as 0, and pairs without exactly two parts are skipped.
        var fields = row.LOVE_PRO.Split(';');
        var (type, cap) = (fields[0].ToInt(), fields.Length > 1 ? fields[1].ToInt() : 0);
        var love = Math.Min(HotFixGameData.AddData.GetPetExtraLoveValueByType(pet.Id, type), cap);
        var perPoint = new List<string>();
        var total = new List<string>();
        foreach (var pair in fields.Skip(2).Select(field => field.Split(',')).Where(pair => pair.Length == 2))
        {
            var (id, value) = (pair[0].ToInt(), pair[1].ToInt());
            var name = AttrHelper.GetAttName(id);
            perPoint.Add(string.Format("{0}+{1}", name, AttrHelper.GetAttStrByKey(id, value)));
            total.Add(string.Format("{0}+{1}", name, AttrHelper.GetAttStrByKey(id, (float)love * value)));
        }

        var text = string.Format(
            GameHelper.GetLanText("Pet2", $"LoveValueTypeDesc{type}"),
            string.Join(' ', perPoint),
            cap,
            $"{love}/{cap}",
            string.Join(' ', total)
        );
        cell.Content.Text = GameHelper.UseTextColor(locked ? UIConst.Font_C7 : UIConst.Font_C19, text);
    }
}
