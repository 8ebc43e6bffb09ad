/*
 * Binds plain row objects to the widgets of the friend lists. Call Init first and go on only if it
 * returns true; the setters then find their child widget by name and write to it. A child that is
 * missing is skipped silently, so a renamed widget shows up as a blank field and not as an error.
 * The rows hold no relation data themselves: clicks read it back from the Data of the widget.
 */
namespace QKHF;

/// <summary>Draws a relation group's folder row.</summary>
public sealed class LeftFriendTreeItem
{
    public Panel? Self;

    public bool Init(Panel? row)
    {
        // A missing row leaves Self as it was, so after false the setters must not be called.
        if (row is null)
            return false;

        Self = row;
        return true;
    }

    public void SetTitle(string title) => Self?.Child<TextWidget>("title")?.Text = title;

    public void SetPlayerNum(string count) => Self?.Child<TextWidget>("num")?.Text = count;

    public void SetIcon(string url) => Self?.Child<ImageLoader>("icon")?.Url = url;
}

/// <summary>Draws a player's row: head, name, online state, the unread bubble and the flower buttons.</summary>
public sealed class LeftFriendTreeChildItem
{
    public Panel? Self;
    public HeadIconItem HeadIcon = new();

    /// <summary>
    /// Looked up at each use, so it follows Self when the object is bound to another row.
    /// </summary>
    private Button? Giving => Self?.Find("GivingBtn") as Button;

    private Button? Flowers => Self?.Find("FlowersLvBtn") as Button;

    public bool Init(Panel? row)
    {
        if (row is null)
            return false;

        Self = row;
        HeadIcon.Init(row.Find("HeadIconItem"));
        return true;
    }

    public void SetHeadData(msg_buddy buddy) => HeadIcon.MsgBuddy_SetData(buddy);

    public void SetTitleName(string name) => (Self?.Find("title") as TextWidget)?.Text = name;

    public void SetOnline(string text) => (Self?.Find("OnlineState") as TextWidget)?.Text = text;

    public void SetFlowersLv(string level) => Flowers?.Title = level;

    /// <summary>
    /// Despite its name, true shows the giving and flower-level buttons and false hides them.
    /// </summary>
    public void SetBlack(bool shows)
    {
        Giving?.Visible = shows;
        Flowers?.Visible = shows;
    }

    public void SetQipaoShow(bool shows) => Self?.Find("qipao")?.Visible = shows;

    public void Setgrayed(bool greyed) => Self?.Greyed = greyed;

    /// <summary>
    /// Adds a handler to the row, while the two buttons below replace theirs.
    /// </summary>
    public void onClick(Action<UiEvent> click) => Self?.Clicked.Add(click);

    public void OnClickGiving(Action<UiEvent> click) => Giving?.Clicked.Set(click);

    public void OnClickFlowers(Action<UiEvent> click) => Flowers?.Clicked.Set(click);

    /// <summary>
    /// Both buttons carry the same entry, so either click handler can read the player from its
    /// sender's Data.
    /// </summary>
    public void SetData(msg_buddy buddy)
    {
        Giving?.Data = buddy;
        Flowers?.Data = buddy;
    }

    public void SetVip(int level, bool show)
    {
        if (Self?.Find("vipTxt") is not TextWidget text)
            return;

        // The badge needs both a level of at least 1 and the show flag: level 3 with true reads
        // "V3", while level 0, or level 3 with false, hides the text.
        text.Visible = level >= 1 && show;
        if (text.Visible)
            text.Text = "V" + level;
    }
}

/// <summary>Draws a suggested or found player with the button that asks for friendship.</summary>
public sealed class AddPlayerItem
{
    private const float TitleOutline = 2;

    public Panel? Self;
    public HeadIconItem headIcon = new();

    private Button? AddBtn => Self?.Find("AddBtn") as Button;

    /// <summary>False, changing nothing, when the row is missing.</summary>
    public bool Init(Widget? row)
    {
        if (row is not Panel panel)
            return false;

        Self = panel;
        headIcon.Init(panel.Find("HeadIconItem"));
        return true;
    }

    public void SetHeadData(msg_buddy buddy) => headIcon.MsgBuddy_SetData(buddy);

    public void SetPlayerName(string name) => (Self?.Find("PlayerName") as TextWidget)?.Text = name;

    public void SetDes(string text) => (Self?.Find("Des") as TextWidget)?.Text = text;

    public void SetSexLoader(string url) => (Self?.Find("sex") as ImageLoader)?.Url = url;

    /// <summary>The button carries the player's id, which its click reads back.</summary>
    public void SetData(long playerId) => AddBtn?.Data = playerId;

    public void AddClickItem(Action<UiEvent> clicked) => AddBtn?.Clicked.Set(clicked);

    /// <summary>A friend already: the button says so and cannot be pressed.</summary>
    public void SetBtnState(bool isFriend)
    {
        // Without the button there is nothing to mark. Otherwise outline, title and Enabled are
        // set for both cases, so a row drawn again for another player loses the earlier state.
        if (AddBtn is not { } button)
            return;

        (button.Find("title") as TextWidget)?.Stroke = isFriend ? 0 : TitleOutline;
        button.Title = GameHelper.GetLanText("social", isFriend ? "HaveAddLab" : "AddFriendLab");
        button.Enabled = !isFriend;
    }
}
