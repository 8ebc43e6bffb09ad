namespace QKHF;

// The view that suggests players and finds them by name.
public sealed partial class FriendComponent
{
    private const int EverybodyFilter = 2;

    private readonly AddPlayerItem addRow = new();

    /// <summary>The rows are a search's result rather than the asks and suggestions.</summary>
    private bool showsFound;

    private void InitAddFriendView()
    {
        view.InputText.Changed.Add(() =>
        {
            if (view.InputText.Text == "")
                SetSelectData();
        });
        view.ChangeNextBtn.Clicked.Add(AskForSuggestions);
        view.CloseBtn.Clicked.Add(() => view.FriendOrAddFriend.Index = 0);
        view.FindBtn.Title = Text("findBtnLab");
        view.FindBtn.Clicked.Add(Find);
        view.InputText.Submitted.Add(Find);
        view.PlayerList.Renderer = RenderAddRow;
        view.SelectTypeList.SelectedIndex = EverybodyFilter;
        view.SelectTypeList.Changed.Add(SetSelectData);
        SetSelectData();
    }

    public void OpenAddFriend()
    {
        view.FriendOrAddFriend.Index = 1;
        AskForSuggestions();
    }

    /// <summary>The suggestions asked for take the place of a search's result when they come.</summary>
    private void AskForSuggestions()
    {
        showsFound = false;
        MainGame.EventSystem.Run(EventNames.Friend_SendRelationRecommendFriend);
    }

    private void Find()
    {
        var name = view.InputText.Text.Trim();
        if (name == "")
            MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, Text("pleaseEnterThe"));
        else
            MainGame.EventSystem.Run(EventNames.Friend_SendRelationSearchFriend, name);
    }

    /// <summary>Shows the asks and suggestions that the chosen filter keeps.</summary>
    private void SetSelectData()
    {
        ShowAddRows(Data.GetAskAndRecommendFriends(Math.Max(0, view.SelectTypeList.SelectedIndex)));
    }

    public void UpdateSearchData()
    {
        ShowAddRows(Data.GetSearchList(), found: true);
        if (_tempAddPlayerData.Count == 0)
            MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, Text("pleaseEnterThe"));
    }

    /// <summary>
    /// The asks and suggestions changed. A search's result stays in view, its rows redrawn: a player added from it reads
    /// "Added" among the others found, where the suggestions took their place under the name still searched for.
    /// </summary>
    public void UpdateAddFriendData()
    {
        if (showsFound)
        {
            ShowAddRows(Data.GetSearchList(), found: true);
            return;
        }

        ShowAddRows(Data.GetAskAndRecommendFriends(Math.Max(0, view.SelectTypeList.SelectedIndex)));
        if (_tempAddPlayerData.Count == 0 && view.FriendOrAddFriend.Index == 1)
            MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, Text("noRecommendedTip"));
    }

    private void ShowAddRows(List<msg_buddy> rows, bool found = false)
    {
        (_tempAddPlayerData, showsFound) = (rows, found);
        view.PlayerList.Count = rows.Count;
        view.NoAddListController.Index = rows.Count > 0 ? 1 : 0;
        view.NoAddListTip.Text = Text(found ? "NobodyFound" : "noRecommendedTip");
    }

    private void RenderAddRow(int index, Widget cell)
    {
        if (_tempAddPlayerData.ElementAtOrDefault(index) is not { } buddy || !addRow.Init(cell))
            return;

        addRow.SetHeadData(buddy);
        addRow.SetPlayerName(Markup.Escape(buddy.name));
        addRow.SetSexLoader(GUIHelper.GetCommonUrl(buddy.sex != 0 ? "Gender_1" : "Gender_0"));
        addRow.SetData(buddy.fcid);
        addRow.SetBtnState(buddy.isFriend);
        addRow.AddClickItem(click =>
        {
            if (click.Sender.Data is long id)
                MainGame.EventSystem.Run(EventNames.Friend_SendRelationAdd, 1, id);
        });
        // A player found by name has not asked for anything: the row does not say that he wants to be a friend.
        addRow.SetDes(
            buddy.isSystemRecommended ? Text("systemRecommendedDes")
            : showsFound ? ""
            : Text("askFriendDes")
        );
    }

    public void OnOtherAddMeTip(msg_buddy buddy) { }
}
