/*
 * Draws the guide panel from the shared pinnacle data, which the server handlers fill and this
 * class only reads. Refresh redraws the floor, the points and the two counted lists, while the
 * reward lists change only in RefreshStepReward, which is driven by an event. An arrival there
 * swaps the next floor's rewards for those of the floor reached and notes an end time in server
 * seconds. OnUpdate then swaps them back, so it must keep being called for the arrival display to
 * end.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The pinnacle's guide: the floor and the points against the next floor's requirement, what the next floor gives, the
/// floor's players (a tap goes to one), the rewards of the places with their holders, the shop, and for five seconds
/// after an arrival what the floor just reached gave.
/// </summary>
public sealed class CopyGuide10Component(Panel self) : UIComponentBase(self)
{
    private const string Sheet = "TabPad_CrossPinnacle";
    /// <summary>
    /// A format string: {0} takes the text to be coloured when PinnacleRankRewardItem draws a
    /// place.
    /// </summary>
    private const string RankColor = "[color=#67fc53]{0}[/color]";
    private const int ShopLink = 953;
    private const int RewardSeconds = 5;

    private readonly MainPadViews.CopyGuide10 view = new(self);
    /// <summary>
    /// One drawer serves the cells of both reward lists; the entry to draw is handed over on each
    /// call.
    /// </summary>
    private readonly GUIBagItem guiBagItem = new();
    private readonly PinnacleRankRewardItem tempRankReward = new();
    private string[] nextFloorReward = [];
    private string[] getFloorReward = [];
    /// <summary>
    /// In server seconds, as Now is; it counts only while isCounting is true.
    /// </summary>
    private int showRewardItemEndTime;
    private bool isCounting;
    /// <summary>
    /// The Clock.RealTime of the last full pass of OnUpdate, a different clock from the one behind
    /// showRewardItemEndTime.
    /// </summary>
    private float cacheTime;
    private string _rankHelpTip = "";
    private string _infoHelpTip = "";
    private string _noPlayerDes = "";
    private string _rankIndex = "";

    private static CrossPinnacleData Pinnacle => GameDataManager.crossPinnacleData;

    private static int Now => APP.Instance.timer.GetServerSeconds();

    protected override void InitComponentPath() { }

    protected override void InitLanguage()
    {
        view.PlayerTogBtn.Title = GameHelper.GetLanText(Sheet, "gstog2");
        view.Des.Text = GameHelper.GetLanText(Sheet, "FloorTipLab1");
        view.RankRewardBtn.Title = GameHelper.GetLanText(Sheet, "RankBtnLab");
        view.ShopBtn.Title = GameHelper.GetLanText(Sheet, "ShopBtnLab");
        view.MaxFloorDes.Text = GameHelper.GetLanText(Sheet, "MaxTip");
        view.MaxhelpTxt.Text = GameHelper.GetLanText(Sheet, "FloorTipLab2");
        view.Getdes.Text = GameHelper.GetLanText("copyguide", "getdes");
        view.RankRewardTitle.Text = GameHelper.GetLanText(Sheet, "RankTitleLab");
        view.RankHelpTxt.Text = GameHelper.GetLanText(Sheet, "RankTipLab");
        // These four are kept as fields because they are used later, by the help taps and the cell
        // renderers, which read them at that moment.
        _rankHelpTip = GameHelper.GetLanText(Sheet, "FloorTipLab4");
        _infoHelpTip = GameHelper.GetLanText(Sheet, "FloorTipLab3");
        _noPlayerDes = GameHelper.GetLanText(Sheet, "norank");
        _rankIndex = GameHelper.GetLanText(Sheet, "rankindex");
    }

    protected override void InitEvent()
    {
        view.CloseRankReward.Clicked.Set(() => view.RankRewardCtrl.Index = 0);
        view.RankRewardBtn.Clicked.Set(OnClickOpenRankReward);
        view.ShopBtn.Clicked.Set(() =>
            MainGame.EventSystem.Run<int, object?>(EventNames.URLTrigger_ExecuteId, ShopLink, null)
        );
        view.InfoHelpBtn.Clicked.Set(() => GameHelper.ShowTip_HelpTips(view.InfoHelpBtn, _infoHelpTip, ""));
        // The places' help shows the rank rule, as the floor help does its own.
        view.RankHelpBtn.Clicked.Set(() => GameHelper.ShowTip_HelpTips(view.RankHelpBtn, _rankHelpTip, ""));
        // The renderer reads the field on each draw, so a newly assigned array needs no new
        // renderer. An index past its end yields null instead of throwing.
        view.RewardList.Renderer = (index, cell) =>
            guiBagItem.ShowRewardEntry(nextFloorReward.ElementAtOrDefault(index), cell);
        view.RewardItems.Renderer = (index, cell) =>
            guiBagItem.ShowRewardEntry(getFloorReward.ElementAtOrDefault(index), cell);
        view.RankList.Renderer = RendererRankItem;
        view.PlayerList.Renderer = RendererPlayerItem;
    }

    public override void OnShow()
    {
        base.OnShow();
        Refresh();
        view.RankRewardCtrl.Index = 0;
    }

    public override void Refresh()
    {
        // The number of places comes from the reward bands, not from how many players are ranked,
        // so a place without a holder still gets its row.
        view.RankList.Count = PinnacleRankRewardItem.BandCount;
        RendererDefaultGuide();
        view.PlayerList.Count = Pinnacle.PinnaclePlayers.Count;
    }

    public override void OnUpdate()
    {
        // Lets the check through about once a second, so the display may outlast its end time by
        // up to about that much.
        if (Clock.RealTime - cacheTime <= 1f)
            return;
        // With an arrival at second 100 the end is 105: at 104 the difference is 1 and the rewards
        // stay, at 105 it is 0 and they go.
        if (isCounting && showRewardItemEndTime - Now < 1)
        {
            isCounting = false;
            ShowFloorReached(false);
        }

        cacheTime = Clock.RealTime;
    }

    private void RendererDefaultGuide()
    {
        var pinnacle = Pinnacle;
        var floors = LoadConfigManager.CrossSingleContainer;
        var count = floors?.list.Count ?? 0;
        // The requirement stands in the row of the floor to be entered: on floor 3 it is read from
        // row 4. Without a table or such a row it is 0.
        var requirement = floors?.dic.GetValueOrDefault(pinnacle.Floor + 1)?.REQUIREMENT ?? 0;
        // Index 1 is the top floor's state: with 10 rows in the list, floor 9 gives 0 and floor 10
        // gives 1.
        view.MaxFloor.Index = pinnacle.Floor >= count ? 1 : 0;
        view.PinnacleTogBtn.Title = string.Format(GameHelper.GetLanText(Sheet, "gstog1"), pinnacle.Floor);
        view.Score.Text = string.Format(GameHelper.GetLanText(Sheet, "pointcond"), pinnacle.Point, requirement);
    }

    /// <summary>
    /// A missing table, row or common reward gives an empty array, never null, so callers can take
    /// Length directly. Empty parts are dropped: "a;;b;" gives two entries.
    /// </summary>
    private static string[] EnterRewardOf(int floor) =>
        LoadConfigManager.CrossSingleContainer?.dic.GetValueOrDefault(floor) is { } row
        && LoadConfigHelper.GetCommonReward(row.ENTER_REWARD) is { } reward
            ? reward.REWARD.Split(';', StringSplitOptions.RemoveEmptyEntries)
            : [];

    /// <summary>
    /// On an arrival the floor reached stands out for five seconds with what it gave (floor 1 gives nothing and keeps
    /// the list); in every case the next floor's rewards are shown.
    /// </summary>
    public void RefreshStepReward(bool isRefresh)
    {
        var floor = Pinnacle.Floor;
        if (isRefresh)
        {
            if (floor >= 2)
            {
                // Assigned before Count is set, so that cells drawn for the new count find the new
                // entries.
                getFloorReward = EnterRewardOf(floor);
                view.RewardItems.Count = getFloorReward.Length;
            }

            // A floor that gave nothing (the first) names itself alone: no rewards heading over an empty box.
            view.Getdes.Visible = view.RewardItems.Visible = getFloorReward.Length > 0;

            isCounting = true;
            ShowFloorReached(true);
            view.SeqTitle.Text = string.Format(GameHelper.GetLanText("copyguide", "crossFloorTitle"), floor);
            // Another arrival during the countdown moves the end on; a call with false leaves the
            // countdown and the visible list alone.
            showRewardItemEndTime = Now + RewardSeconds;
        }

        // Filled even while the list is hidden, so OnUpdate only has to switch visibility back. On
        // the top floor there is no next row and the list becomes empty.
        nextFloorReward = EnterRewardOf(floor + 1);
        view.RewardList.Count = nextFloorReward.Length;
    }

    /// <summary>What the floor just reached gave stands for its seconds in the place of the next floor's rewards.</summary>
    private void ShowFloorReached(bool shown)
    {
        view.GetRewardGroup.Visible = shown;
        view.RewardList.Visible = !shown;
    }

    private void RendererPlayerItem(int index, Widget cell)
    {
        if (Pinnacle.PinnaclePlayers.ElementAtOrDefault(index) is not { } player || cell is not Panel row)
            return;
        // The row carries its player's id for the tap handler, which accepts only a boxed long;
        // another number type would make taps do nothing.
        row.Data = player.PlayerID;
        row.Clicked.Set(OnClickAtkBtn);
        // The name is chosen by a player, so it is escaped to keep it from being read as markup.
        row.Child<TextWidget>("playerName")?.Text =
            "Lv." + player.Level.ToString(CultureInfo.InvariantCulture) + " " + Markup.Escape(player.Name);
        row.Child<TextWidget>("serviceName")?.Text = SystemManager.GetServerName(player.PlayerID);
    }

    private static void OnClickAtkBtn(UiEvent click)
    {
        if (click.Sender.Data is long id)
            CServicesMap.SendGetPlayerPos(id);
    }

    private void RendererRankItem(int index, Widget cell)
    {
        if (cell is Panel row)
            tempRankReward.Draw(index, row, _rankIndex, RankColor, _noPlayerDes);
    }

    private void OnClickOpenRankReward()
    {
        // The panel opens without waiting for the reply; HandleCrossSingleGetRank later replaces
        // the held ranking and refreshes the guide.
        CServicesCross.SendCrossSingleGetRank();
        view.RankRewardCtrl.Index = 1;
    }
}

/// <summary>
/// Passes the arrival flag to the active main guide; while there is none the event has no effect.
/// </summary>
[Event(EventNames.OnMainCopyGuide10_RefreshStepReward)]
public sealed class MainCopyGuide10_RefreshStepReward : AEvent<bool>
{
    public override void Run(bool isRefresh) => MainCopyGuide.Active?.RefreshPinnacleStepReward(isRefresh);
}
