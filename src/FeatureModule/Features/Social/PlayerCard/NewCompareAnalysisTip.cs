/*
 * Shows the viewed player's combat power against the main character's, first as totals and then
 * part by part. SetData fills the heads, names, levels and totals and copies the viewed player's
 * parts into _entries; ItemUiListRenderer then draws a row for each entry and looks up the main
 * character's part by the same id. PlayerInfoCardData has to hold both players' parts before
 * SetData is called.
 */
namespace QKHF;

/// <summary>Both players' combat power, and each part of it side by side.</summary>
public sealed class NewCompareAnalysisTip : UIComponentBase
{
    private const string Sheet = "CombatCompare";

    private PlayerInfoCardPadViews.NewCompareAnalysisTip view = null!;
    private readonly HeadIconItem _otherHead = new();
    private readonly HeadIconItem _myHead = new();
    private readonly List<KeyValuePair<int, Dictionary<int, float>?>> _entries = [];

    public NewCompareAnalysisTip(Panel self, GUIPadBase? pad = null)
        : base(self, pad) => Init();

    protected override void Init_BindingComponent()
    {
        view = new PlayerInfoCardPadViews.NewCompareAnalysisTip(Self);
        _otherHead.Init(view.HeadItem);
        _myHead.Init(view.MyHeadItem);
        view.List.Renderer = ItemUiListRenderer;
    }

    protected override void InitEvent() => view.CloseBtn.Clicked.Add(OnHide);

    public void SetData(S_SHOW_PLAYER_INFO msg)
    {
        var me = PadDataManager.characterInfo;
        var player = msg.PlayerMsg ?? new BasePlayerMsg();
        var level = GameHelper.GetLanText("common", "Lvl");
        _otherHead.BasePlayerMsg_SetData(player);
        _myHead.SetMyHead();
        view.MyPlayName.Text = Markup.Escape(me.name);
        view.MyLevel.Text = GameHelper.Labelled(level, me.level);
        view.MyScore.Text = HotFix_GameHelper.GetCombatNum(me.combpt);
        view.Title.Text = view.PlayName.Text = Markup.Escape(player.Name);
        view.Level.Text = GameHelper.Labelled(level, player.Level);
        // The total is the message's own figure, not a sum of the rows below.
        view.OtherScore.Text = HotFix_GameHelper.GetCombatNum(msg.BattleValue);
        _entries.Clear();
        // Copied into a list because the renderer needs entries by index. The viewed player's
        // parts decide the rows, so a part that only the main character has is not shown.
        _entries.AddRange(GameDataManager.PlayerInfoCardData.OtherPlayerBattle);
        view.List.Count = _entries.Count;
        view.List.Scroller.ScrollToStart();
    }

    public void ItemUiListRenderer(int index, Widget cell)
    {
        var (id, attributes) = _entries[index];
        // Null when the main character has no such part; the row is still drawn.
        var own = GameDataManager.PlayerInfoCardData.SelfPlayerBattle.GetValueOrDefault(id);
        var row = new PlayerInfoCardPadViews.AnalysisRow(cell);
        row.Vs.Text = GameHelper.GetLanText(Sheet, $"BattleType{id}");
        row.Other.Text = HotFix_GameHelper.GetCombatNum(AttrHelper.GetCombat(attributes));
        row.My.Text = HotFix_GameHelper.GetCombatNum(AttrHelper.GetCombat(own));
    }
}
