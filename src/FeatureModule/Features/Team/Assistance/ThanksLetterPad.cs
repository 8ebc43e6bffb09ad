/*
 * Shows the thank-you letter for a boss fight. Awake does the filling: it reads the killed boss
 * and the helpers from bossData, parses the rewards from a config constant, and offers the message
 * texts. Each drawn helper row is recorded in playerItems, which the add-friends button later
 * walks; the thank button sends the id of the chosen message and closes the pad.
 */
namespace QKHF;

/// <summary>A letter of thanks to the players who helped against a boss: one of four messages, its rewards, and friendship.</summary>
public sealed class ThanksLetterPad : GUIPadBase
{
    private const string Sheet = "ThankLetterPad";
    private const int RewardsKey = 318;
    /// <summary>
    /// Message ids in the order of the options in ThanksBox; the selected index is looked up here,
    /// so the two orders must stay the same.
    /// </summary>
    private static readonly int[] talkMsgId = [1545, 1546, 1547, 1548];

    private ThanksLetterPadView view = null!;
    private string[] awardsInfo = [];
    private string[] strs = [];
    private readonly List<ThankPlayerItem> playerItems = [];
    /// <summary>
    /// One item object shared by the reward cells: RenderReward binds it to each cell in turn, so
    /// it holds nothing lasting about a cell.
    /// </summary>
    private GUIBagItem _tempItem = null!;

    public override void Awake()
    {
        base.Awake();
        view = new ThanksLetterPadView(Content);
        var bosses = GameDataManager.bossData;
        view.Title.Text = GameHelper.GetLanText(Sheet, "Title");
        // An id of 0 or less means no boss is known and gives an empty name, which hides the line
        // below.
        var boss = bosses.killMonsterID > 0 ? GameHelper.GetLanText_MonsterName(bosses.killMonsterID) : "";
        // A letter that names no boss says nothing rather than "against ."
        view.Infos.Visible = boss.Length > 0;
        view.Infos.Text = boss.Length > 0 ? string.Format(GameHelper.GetLanText(Sheet, "Infos"), boss) : "";
        view.ThankInfo.Text = GameHelper.GetLanText(Sheet, "thankInfo");
        view.AddFriendBtn.Title = GameHelper.GetLanText(Sheet, "AddFriend");
        view.ThankBtn.Title = GameHelper.GetLanText(Sheet, "Thanks");

        // Rewards are separated by semicolons and their fields by commas. Text such as "a,1;b,2;"
        // gives two entries, because the empty piece after the last semicolon is dropped. The
        // array must be ready before the list count is set, as the renderer indexes it.
        awardsInfo = LoadConfigHelper
            .GetCommonConstantExtValue(RewardsKey)
            .Split(';', StringSplitOptions.RemoveEmptyEntries);
        _tempItem = new GUIBagItem();
        view.ThingList.Renderer = RenderReward;
        view.ThingList.Count = awardsInfo.Length;

        strs =
        [
            .. talkMsgId.Select(id =>
                GameHelper.GetLanText(
                    "ThankLetterMessage",
                    id.ToString(System.Globalization.CultureInfo.InvariantCulture)
                )
            ),
        ];
        view.ThanksBox.Options = [.. strs];
        view.ThanksBox.SelectedIndex = 0;
        view.PlayerList.Renderer = RenderHelper;
        view.PlayerList.Count = bosses.letterPlayers.Count;

        view.ThankBtn.Clicked.Set(OnClickThank);
        view.AddFriendBtn.Clicked.Set(OnClickAddFriends);
        view.CloseBtn.Clicked.Set(Close);
    }

    private void RenderReward(int index, Widget cell)
    {
        _tempItem.Init(cell);
        // An entry that yields no item gets neither a value nor a click handler.
        if (ItemParsing.GetBagItem(awardsInfo[index].Split(',')) is { } item)
        {
            _tempItem.SetValue(item);
            // The handler captures this call's item and cell rather than the shared _tempItem,
            // which will have moved on to another cell by the time of the click.
            cell.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, cell));
        }
    }

    private void RenderHelper(int index, Widget cell)
    {
        var helper = GameDataManager.bossData.letterPlayers[index];
        var row = new ThankPlayerItem(cell);
        row.SetHeadData(helper);
        row.SetPlayerName(helper.Name);
        row.playerID = helper.PlayerID;
        // The list may draw the same helper again, so a row is recorded only if its id is new;
        // otherwise that helper would get several friend requests.
        if (!playerItems.Exists(item => item.playerID == helper.PlayerID))
            playerItems.Add(row);
    }

    private void OnClickThank()
    {
        // Index 2, for example, sends message 1547. With nothing selected no mail is sent, but the
        // pad still closes.
        if (view.ThanksBox.SelectedIndex is var chosen and >= 0 && chosen < talkMsgId.Length)
            CServicesBackPack.SendThanksMailInfo(talkMsgId[chosen]);
        Close();
    }

    private void OnClickAddFriends()
    {
        // Raises one friend request per recorded helper and leaves the letter open, so the player
        // can still send thanks.
        foreach (var item in playerItems)
            MainGame.EventSystem.Run(EventNames.Friend_SendRelationAdd, 1, item.playerID);
    }
}

/// <summary>One helper on the thanks letter.</summary>
public sealed class ThankPlayerItem
{
    private readonly ThanksLetterPadViews.ThankPlayerRow view;
    private readonly HeadIconItem HeadIcon = new();
    /// <summary>
    /// Set by RenderHelper before the row is recorded; it is both the key against duplicates and
    /// the target of the friend request.
    /// </summary>
    public long playerID;

    public ThankPlayerItem(Widget self)
    {
        view = new ThanksLetterPadViews.ThankPlayerRow(self);
        HeadIcon.Init(view.HeadIconItem);
    }

    public Panel Self => view.Root;

    public void SetHeadData(BasePlayerMsg player) => HeadIcon.BasePlayerMsg_SetData(player);

    public void SetPlayerName(string name) => view.PlayerName.Text = Markup.Escape(name);
}
