namespace QKHF;

/// <summary>
/// The welcome to a guild just founded or joined, on a page of the tool pad: the guild's name, and a press anywhere
/// on it closes the tool pad and runs, once, what comes next.
/// </summary>
public sealed class ToolAddClanSuccComponent
{
    private const string Sheet = "Clan";

    private ToolPad _father = null!;
    private ToolPadViews.ToolCreatSuccComponent view = null!;

    /// <summary>What the press runs, once; the tool pad sets it before it shows the page.</summary>
    public Action? CallBack { get; set; }

    public ToolAddClanSuccComponent Init(ToolPad father, ToolPadViews.ToolCreatSuccComponent component)
    {
        (_father, view) = (father, component);
        view.Root.Clicked.Set(OnClick);
        return this;
    }

    /// <summary>Shows the guild of the player's own state: founded by him when he leads it, else joined.</summary>
    public void SetInfo()
    {
        var clan = GameDataManager.newClanData;
        var founded = clan.GetMeClanPosType() == (int)ClanPosType.POSTION_MASTER;
        view.Title.Text = GameHelper.GetLanText(Sheet, founded ? "welcomeFounded" : "welcomeJoined");
        view.GuildName.Text = Markup.Escape(clan.MyGuildData.guildMsg.GuildName);
        view.Des.Text = GameHelper.GetLanText(Sheet, founded ? "welcomeFoundedDes" : "welcomeJoinedDes");
    }

    private void OnClick()
    {
        _father.Close();
        var next = CallBack;
        CallBack = null;
        next?.Invoke();
    }
}
