/*
 * Shows a small menu beside a team member and carries out the chosen action on that player.
 * SetShow stores the member's id, places the tip and has CheckBtn build the list of entry keys.
 * RenderEntry turns each key into a titled button, and a click passes key and id to Act, which
 * sends the request or raises the event.
 */
namespace QKHF;

/// <summary>The actions on one member of the player's team: look, befriend, and for the leader remove or promote.</summary>
public sealed class TeammateInfoTips
{
    private const float Width = 268;
    private const float TwoEntriesHeight = 106;
    private const float FourEntriesHeight = 156;

    /// <summary>
    /// Maps each entry key to its text key. An entry added in CheckBtn also needs a title here, or
    /// RenderEntry leaves its cell untouched, and a case in Act, or its click does nothing.
    /// </summary>
    private static readonly Dictionary<string, string> Titles = new()
    {
        ["LookInfo"] = "teamtxt57",
        ["AddFriend"] = "teamtxt58",
        ["KickTeam"] = "teamtxt59",
        ["PromoteToCap"] = "teamtxt60",
    };

    private readonly MainTipPadViews.TeammateInfoTips view;
    private readonly List<string> btnNames = [];
    private long playerId;

    public TeammateInfoTips(MainTipPadViews.TeammateInfoTips view)
    {
        this.view = view;
        view.List.Renderer = RenderEntry;
        view.CloseBtn.Clicked.Set(Hide);
    }

    public Panel Self => view.Root;

    public void SetShow(team_teammate? info, float x, float y)
    {
        // A missing member or the player himself opens nothing, and a tip already showing stays as
        // it was.
        if (info is null || info.cid == PadDataManager.characterInfo.playerid)
            return;

        Self.Visible = true;
        playerId = info.cid;
        var local = Self.StageToLocal(new Vector2(x, y));
        view.TipGroup.Position = local;
        view.Name.Text = Markup.Escape(info.name);
        CheckBtn();
        // Depends on CheckBtn having run: a leader's four entries give height 156, the two of
        // other members give 106.
        view.Bg.Size = new Vector2(Width, btnNames.Count == 4 ? FourEntriesHeight : TwoEntriesHeight);
    }

    private void CheckBtn()
    {
        btnNames.Clear();
        btnNames.Add("LookInfo");
        btnNames.Add("AddFriend");
        if (GameDataManager.teamPadData.IsLeader)
        {
            btnNames.Add("KickTeam");
            btnNames.Add("PromoteToCap");
        }

        // Set after the names are filled, because RenderEntry indexes btnNames by row. Leadership
        // is read at this moment, so a later change shows at the next SetShow.
        view.List.Count = btnNames.Count;
    }

    private void RenderEntry(int index, Widget cell)
    {
        var entry = btnNames[index];
        if (cell is not Button button || !Titles.TryGetValue(entry, out var title))
            return;

        button.Title = GameHelper.GetLanText(TeamSystem.Sheet, title);
        // The id is copied for the click handler, so the button acts on the player it was drawn
        // for even if playerId changes later.
        var id = playerId;
        button.Clicked.Set(() =>
        {
            Hide();
            Act(entry, id);
        });
    }

    private static void Act(string entry, long id)
    {
        switch (entry)
        {
            case "LookInfo":
                CServicesPlayer.SendShowPlayerInfo(id, 1, 1, null);
                break;
            case "AddFriend":
                MainGame.EventSystem.Run(EventNames.Friend_SendRelationAdd, 1, id);
                GameHelper.HideAllToolTips();
                break;
            case "KickTeam":
                CServicesTeam.SendRemoveTeamPlayer(id);
                break;
            case "PromoteToCap":
                CServicesTeam.SendChangeTeamLeader(id);
                GameHelper.HideAllToolTips();
                break;
        }
    }

    public void Hide() => Self.Visible = false;
}
