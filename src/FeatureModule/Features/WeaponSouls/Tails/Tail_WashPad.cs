/*
 * Shows the tail's skills, beside a second list when new ones are waiting, and sends the request
 * that confirms those. InitData sets the texts, the click handlers and the costs, then SetList
 * draws from TailData. Whether NewSkills is empty decides the layout and whether the save button
 * shows, so SetList has to run again when either skill list changes.
 */
namespace QKHF;

/// <summary>The skills tab: the tail's skills, and a reroll that waits to be kept.</summary>
public sealed class Tail_WashPad
{
    private const string Sheet = "tail";
    private const int Gold = 1;
    private const int EnergyItem = 142110;
    /// <summary>
    /// This and the two constants below are keys for looking up the common constants, not amounts.
    /// </summary>
    private const int EnergyConstant = 1820;
    private const int GoldConstant = 2;
    private const int ItemsConstant = 1;

    private readonly TailPadViews.TailWashPad view;

    public Tail_WashPad(Panel self)
    {
        Self = self;
        view = new TailPadViews.TailWashPad(self);
    }

    public Panel Self { get; }

    private static TailData Data => GameDataManager.TailData;

    public void InitData()
    {
        InitLanguage();
        InitBindEvent();
        SetCostList();
        SetList();
    }

    private void InitLanguage()
    {
        view.SaveBtn.Text = GameHelper.GetLanText(Sheet, "SaveBtnLab");
        view.WashBtn.Text = GameHelper.GetLanText(Sheet, "XilianBtnLab");
        view.Tip.Text = GameHelper.GetLanText(Sheet, "xilianNulltip");
    }

    private void InitBindEvent()
    {
        view.SaveBtn.Clicked.Set(OnClickSaveBtn);
        view.WashBtn.Clicked.Set(OnClickWashBtn);
    }

    public void SetCostList()
    {
        List<BagItem> costs = [];
        // Text that is not a number, or a number of 0 or less, adds no gold entry instead of
        // failing.
        if (int.TryParse(LoadConfigManager.GetCommonConstantExt(GoldConstant), out var gold) && gold > 0)
            costs.Add(BagItem.Of(GameHelper.GetCurrencyItemId(Gold), gold));
        // The pattern tests and names the value at once, so energy is only used when it is above
        // 0.
        if (LoadConfigManager.GetCommonConstant(EnergyConstant) is > 0 and var energy)
        {
            var item = BagItem.Of(EnergyItem, energy);
            item.posType = PositionType.QuickToBuy;
            costs.Add(item);
        }

        costs.AddRange(
            GameHelper
                .StrToIntList2d(LoadConfigManager.GetCommonConstantExt(ItemsConstant))
                .Where(pair => pair.Count >= 2)
                .Select(pair => BagItem.Of(pair[0], pair[1]))
        );
        MainGame.EventSystem.Run(EventNames.TailPad_RefreshCostItemList, costs);
    }

    public void SetList()
    {
        view.Tip.Visible = Data.CurSkills.Count == 0;
        Fill(view.WashList, Data.CurSkills);
        // Picks the layout first; with no new skills the second list is not refilled, since the
        // layout index goes back to 0.
        SetWashType(Data.NewSkills.Count > 0);
        if (Data.NewSkills.Count > 0)
            Fill(view.WashAfterList, Data.NewSkills);
    }

    /// <summary>
    /// Empties the list before swapping the renderer, so cells of the old count are not drawn
    /// against a shorter skill list, then sets the new count to build the rows.
    /// </summary>
    private static void Fill(ListView list, List<IntIntMapMsg> skills)
    {
        list.Count = 0;
        list.Renderer = (index, cell) => new TempSkill((Panel)cell).SetInfo(skills[index].Key, skills[index].Value);
        list.Count = skills.Count;
    }

    public void SetWashType(bool waiting)
    {
        view.WashListType.Index = waiting ? 1 : 0;
        view.SaveBtn.Visible = waiting;
    }

    /// <summary>Rerolling is not open; the button only says so.</summary>
    public void OnClickWashBtn() =>
        MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, GameHelper.GetLanText(Sheet, "xilianNotOpen"));

    public void OnClickSaveBtn() => CServicesTail.SendTailSkillXilianConfirm();

    /// <summary>One skill row: its icon, name and level.</summary>
    public sealed class TempSkill(Panel row)
    {
        public void SetInfo(int baseId, int level)
        {
            // A container not loaded, an unknown skill or a missing icon each end in an empty
            // name, so the row is still filled.
            var icon = LoadConfigManager.SkillReleaseContainer?.Dict.GetValueOrDefault(baseId)?.ICON ?? "";
            row.Child<ImageLoader>("icon")?.Url = string.Format("ui://{0}/{1}", "AllIcon", icon);
            row.Child<TextWidget>("name")?.Text = GameHelper.GetLanText_SkillName(baseId);
            // Integer division gives two levels to each colour key: levels 1 and 2 use 1, levels 3
            // and 4 use 2, and level 5 uses 3. The inner format makes the level text, which the
            // outer one wraps.
            row.Child<TextWidget>("des")?.Text = string.Format(
                GameHelper.GetLanText(Sheet, "lvlcolor" + (level + 1) / 2),
                string.Format(GameHelper.GetLanText(Sheet, "skillplus"), level)
            );
        }
    }
}
