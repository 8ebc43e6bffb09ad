using com.game.data.bean;

namespace QKHF;

/// <summary>One entry of the welfare and activity lists: its icon, name, description, level and go button.</summary>
public sealed class welfareItemComponent
{
    private ClanPadViews.WelfareItem view = null!;

    public Widget Self => view.Root;

    public void Init(Widget cell) => view = new ClanPadViews.WelfareItem(cell);

    public void SetActiveIcon(string url) => view.ActiveIcon.Url = url;

    public void SetActiveName(string text) => view.ActiveName.Text = text;

    public void SetActiveDes(string text) => view.ActiveDes.Text = text;

    public void SetOpenLevel(string text) => view.Openlevel.Text = text;

    public void SetButtonName(string text) => view.OpenActiveBtn.Text = text;

    public void SetOpenLevelState(bool isOpen) => view.OpenLevelState.Index = isOpen ? 0 : 1;

    /// <summary>True for an entry that is not open yet.</summary>
    public void SetOpenState(bool notOpen) => view.OpenState.Index = notOpen ? 1 : 0;

    public void SetRed(bool isShow) => view.OpenActiveBtnView.Red.Visible = isShow;

    public void SetData(int index) => view.OpenActiveBtn.Data = index;

    /// <summary>The button keeps its entry's index as its data; the click reads it back.</summary>
    public void OnClickOpenActiveBtn(Action<int> clicked)
    {
        var button = view.OpenActiveBtn;
        button.Clicked.Set(() => clicked(button.Data is int index ? index : -1));
    }

    /// <summary>Fills the entry from its row of the guild's list: its texts, icon, level and state.</summary>
    public void Fill(Config_guildlist row, int index, bool red, Action<int> clicked)
    {
        SetActiveIcon(GUIHelper.GetClanPadUrl(row.ICON));
        SetActiveName(GameHelper.GetLanText("guildActiveName", $"id{row.ID}"));
        SetActiveDes(GameHelper.GetLanText("guildActiveDes", $"id{row.ID}"));
        SetButtonName(GameHelper.GetLanText("Clan", "ClanActiveItemGotobtnname"));
        SetOpenLevelState((Game.CharacterInfo?.level ?? 0) >= row.LEVEL);
        SetOpenState(row.LINK == NotOpen);
        SetRed(red);
        SetOpenLevel(string.Format(GameHelper.GetLanText("guildActiveName", "openllv"), row.LEVEL));
        OnClickOpenActiveBtn(clicked);
        SetData(index);
    }

    public const int NotOpen = 999;

    /// <summary>The dot of each entry: whether the menu's entries hold its row's dot id; none when the menu is absent.</summary>
    public static bool TryReds(List<Config_guildlist> rows, int menu, List<bool> reds)
    {
        if (GameDataManager.Red.GetPadRedData(ClanSystem.PadName) is not { } red)
            return false;
        reds.Clear();
        if (red.Data.GetValueOrDefault(menu) is not { } ids)
            return false;
        foreach (var row in rows)
            reds.Add(ids.Contains(row.REDMENUID));
        return true;
    }

    /// <summary>Opens an entry's view by its link, or says that it is not open yet.</summary>
    public static void Open(List<Config_guildlist> rows, int index, Action<int> open)
    {
        if (rows.ElementAtOrDefault(index) is not { } row)
            return;
        if (row.LINK == NotOpen)
            GameHelper.ShowTip_OperationTipsText(GameHelper.GetLanText("guildWelfare", "notOpen"));
        else
            open(row.LINK);
    }
}
