/*
 * Controls the box in the tool pad that shows another player's request for an item. Init must run
 * first, as it supplies the parent pad and the view that the other methods use; SetInfo,
 * SetCountTip and SetPos then fill and place the box. Both buttons close the parent pad.
 */
namespace QKHF;

/// <summary>Another player's request for an item, with a button to give it.</summary>
public sealed class ToolHelpOtherPlayerPad
{
    private const string Sheet = "homelandMain";

    private ToolPad _father = null!;
    private ToolPadViews.ToolHelpOtherPlayerCom view = null!;
    private GUIBagItem curBagItem = null!;
    /// <summary>
    /// Kept as text and parsed only when the give button is clicked.
    /// </summary>
    private string _playerId = "";
    private int _idx;

    public ToolHelpOtherPlayerPad Init(ToolPad father, ToolPadViews.ToolHelpOtherPlayerCom component)
    {
        (_father, view) = (father, component);
        curBagItem = new GUIBagItem(view.ReuireItem);
        view.ReuireTip.Text = GameHelper.GetLanText(Sheet, "helpitem");
        view.ReuireAwardtip.Text = GameHelper.GetLanText(Sheet, "helpawardtip");
        view.CloseBtn.Clicked.Set(() => _father.Close());
        view.GetBtn.Clicked.Set(OnClickGive);
        // Returned so that creation and Init can be chained in one expression.
        return this;
    }

    public void SetInfo(string playerid, int itemid, int itemnum, int rewardid, int index, string name)
    {
        (_playerId, _idx) = (playerid, index);
        curBagItem.SetValue(itemid, 0);
        view.ReuirePlayername.Text = string.Format(GameHelper.GetLanText(Sheet, "helppeople"), Markup.Escape(name));
        view.GetBtn.Title = GameHelper.GetLanText(Sheet, "helplab");
    }

    /// <summary>
    /// Shows what remains, not what is done: a max of 10 with 3 done displays 7.
    /// </summary>
    public void SetCountTip(int max, int done) =>
        view.ReuireCounttip.Text = GameHelper.GetLanText(Sheet, "endcount") + $"[color=#4B9647]{max - done}[/color]";

    public void SetPos(Widget anchor) => ToolPad.Place(view.Root, anchor);

    public void SetDonateAward(int rewardid) { }

    // What a gift should send is not settled: the button checks the asker's id and closes the box.
    private void OnClickGive()
    {
        // An id that is not a whole number, an empty one included, brings up the failure tip; the
        // box closes either way.
        if (!long.TryParse(_playerId, out _))
            GameHelper.ShowTip_OperationTips(Sheet, "helpotherfail");
        _father.Close();
    }
}
