/*
 * Compares two players on one feature type. The constructor runs Init, and SetData then fills both
 * heads and names, looks up the configured rows of the type and sets the list's count; RenderRow
 * draws each row from _rows. The viewed player's figures come from the message cached in
 * PlayerInfoCardData, which has to be there before SetData for his name and values to show.
 */
namespace QKHF;

/// <summary>One feature of the card, row by row: a bar for the viewed player beside one for the main character.</summary>
public sealed class CombatCompareTip : UIComponentBase
{
    private const string Sheet = "CombatCompare";

    private PlayerInfoCardPadViews.CombatCompareTip view = null!;
    private readonly HeadIconItem _otherHead = new();
    private readonly HeadIconItem _myHead = new();
    private List<Config_combat_compare> _rows = [];

    public CombatCompareTip(Panel self, GUIPadBase? pad = null)
        : base(self, pad) => Init();

    protected override void Init_BindingComponent()
    {
        view = new PlayerInfoCardPadViews.CombatCompareTip(Self);
        _otherHead.Init(view.HeadIconItem1);
        _myHead.Init(view.HeadIconItem2);
        view.CompareUiList.Renderer = RenderRow;
    }

    protected override void InitLanguage()
    {
        view.Title.Text = GameHelper.GetLanText("PlayerInfoCardPad", "CombatCompareTitle");
        view.Name2.Text = Markup.Escape(PadDataManager.characterInfo.name);
    }

    protected override void InitEvent() => view.Close.Clicked.Add(OnHide);

    /// <summary>Fills the tip with the rows of one feature type.</summary>
    public void SetData(int type)
    {
        InitIcon(GameDataManager.PlayerInfoCardData._cacheMsg?.PlayerMsg ?? new BasePlayerMsg());
        _myHead.SetMyHead();
        // Set again here although InitLanguage has set it, so that a name changed since then
        // shows.
        view.Name2.Text = Markup.Escape(PadDataManager.characterInfo.name);
        // A type without configured rows, or a container that is not loaded, gives an empty list
        // instead of an error. The rows are stored before the count is set, because RenderRow
        // indexes them.
        _rows = LoadConfigManager.CombatCompareContainer?.Dic.GetValueOrDefault(type) ?? [];
        view.CompareUiList.Count = _rows.Count;
    }

    public void InitIcon(BasePlayerMsg player)
    {
        _otherHead.BasePlayerMsg_SetData(player);
        view.Name1.Text = Markup.Escape(player.Name);
    }

    public void SetItemIcon(Widget cell, int rowId, string icon)
    {
        var row = new PlayerInfoCardPadViews.CompareRow(cell);
        row.IconView.Icon.Url = icon == "" ? null : GUIHelper.GetMainAppIconUrl(icon);
        row.IconView.Name.Text = GameHelper.GetLanText(Sheet, $"Key{rowId}");
    }

    /// <summary>A value at or above the row's maximum fills the bar; a larger one raises the maximum to itself.</summary>
    public static void SetProgress(ProgressBar bar, int max, long value) => bar.Show(value, Math.Max(max, value));

    private void RenderRow(int index, Widget cell)
    {
        var row = _rows[index];
        var fighter = GameDataManager.PlayerInfoCardData._cacheMsg?.FighterProperty ?? new PlayerFighterPropertyMsg();
        // Both calls take the same row and the viewed player's message; the last argument alone
        // chooses whose value comes back, true for the main character.
        var mine = HotFix_GameHelper.GetOtherCombatByData(row, fighter, true);
        var his = HotFix_GameHelper.GetOtherCombatByData(row, fighter, false);
        SetItemIcon(cell, row.ID, row.ICON);
        var bars = new PlayerInfoCardPadViews.CompareRow(cell);
        // Each bar is scaled by itself: with a MAX of 100, a value of 150 shows as 150 of 150,
        // while 40 beside it shows as 40 of 100.
        SetProgress(bars.Pro2, row.MAX, mine);
        SetProgress(bars.Pro1, row.MAX, his);
    }
}
