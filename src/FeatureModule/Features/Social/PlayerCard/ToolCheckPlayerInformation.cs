/*
 * Fills a small panel for a tapped player and carries out the action of the pressed button. Init
 * must come first, since it makes the view and the titles. Each SetData overload takes one kind of
 * record, refuses the main character, and keeps the id and level in fields that the later actions
 * read. BuildButtons then chooses buttons by relation, and a press is traced through BtnItemsList
 * to an Act. Actions end by closing the whole pad, except those that ask for confirmation, which
 * hide only this panel.
 */
namespace QKHF;

/// <summary>The quick tool beside a tapped player: his head, name, guild and power, and what can be done with him.</summary>
public sealed class ToolCheckPlayerInformation
{
    /// <summary>
    /// Must equal the number of Act members, because the titles and the shown buttons are both made
    /// from indexes 0 to 9.
    /// </summary>
    private const int ButtonCount = 10;
    /// <summary>
    /// The same index as Act.Card; BuildButtons uses it to give that button its special look.
    /// </summary>
    private const int SeeInfo = 1;
    private const string SeeInfoGround = "蓝色按钮（小）";
    private const float SeeInfoOutline = 2;
    private static readonly Colour SeeInfoOutlineColour = Colour.FromBytes(20, 141, 115);
    private const int TeamLevel = 25;
    private const float InviteSeconds = 10;
    private const int BackgroundMargin = 125;

    /// <summary>
    /// The values are the button indexes 0 to 9, shared by the titles, the hidden lists and
    /// ButtonsOnClick. Inserting or moving a member shifts the meaning of all of them.
    /// </summary>
    private enum Act
    {
        Chat,
        Card,
        Invite,
        Apply,
        AddFriend,
        Unfriend,
        Block,
        Unblock,
        Report,
        Flowers,
    }

    /// <summary>The buttons each relation hides, by the player card's numbering of relations.</summary>
    private static readonly Dictionary<int, int[]> Hidden = new()
    {
        [0] = [7, 8],
        [1] = [4, 7, 8],
        [2] = [5, 7, 8, 9],
        [3] = [5, 7, 8, 9],
        [4] = [0, 2, 3, 5, 6, 8, 9],
    };

    /// <summary>
    /// Used for a relation that has no entry in Hidden. It leaves indexes 1, 4 and 6: card, add
    /// friend and block.
    /// </summary>
    private static readonly int[] OtherHidden = [0, 2, 3, 5, 7, 8, 9];

    public Panel Self = null!;
    private ToolPad _father = null!;
    private ToolPadViews.ToolCheckPlayerInformation view = null!;
    /// <summary>
    /// After a SetData that was not refused, exactly one of the two records is set and the other is
    /// null. Code that needs the record tries this one first.
    /// </summary>
    public BasePlayerMsg? _BasePlayerInfo;
    public GuildPlayerMsg? _GuildPlayerInfo;
    public int currentIndex;
    public HeadIconItem HeadIcon = new();
    public List<string> titles = [];
    public long _playerId;
    public long _playerlv;
    private Widget? storedAnchor;

    /// <summary>One per shown button, with the action it stands for.</summary>
    public List<BtnItems> BtnItemsList = [];

    public void Init(ToolPad father, Panel component)
    {
        (_father, Self) = (father, component);
        view = new ToolPadViews.ToolCheckPlayerInformation(component);
        HeadIcon.Init(view.HeadIconItem);
        titles =
        [
            .. Enumerable
                .Range(0, ButtonCount)
                .Select(index => GameHelper.GetLanText("social", $"DefultTitles{index}")),
        ];
        // The pressed cell is matched to its BtnItems entry to find the action. A cell without an
        // entry gives a null index, for which ButtonsOnClick does nothing.
        view.BtnItemsList.ItemClicked.Add(click =>
            ButtonsOnClick(BtnItemsList.Find(button => button.Self == click.Data as Widget)?.index)
        );
    }

    public void SetPosObj(Widget? anchor) => storedAnchor = anchor;

    /// <summary>
    /// An anchor given here wins over the stored one. The stored one is cleared either way, so it
    /// cannot place the panel for a later player.
    /// </summary>
    public void SetPos(Widget? anchor)
    {
        ToolPad.Place(Self, anchor ?? storedAnchor);
        storedAnchor = null;
    }

    public void SetData(BasePlayerMsg player)
    {
        // Tested before anything changes, so a refusal leaves the fields of the player shown
        // before as they were.
        if (RefusesOneself(player.PlayerID))
            return;

        Self.Visible = true;
        (_BasePlayerInfo, _GuildPlayerInfo, currentIndex) = (player, null, 1);
        Show(player.Gender, player.Name, player.GuildName, player.Combat);
        HeadIcon.BasePlayerMsg_SetData(player);
        (_playerId, _playerlv) = (player.PlayerID, player.Level);
        ShowVip(player.VipLevel, player.VipShow);
        // Comes after the id is set, because the relation that decides the buttons is looked up by
        // _playerId.
        BuildButtons();
    }

    public void SetData(GuildPlayerMsg member)
    {
        if (RefusesOneself(member.PlayerID))
            return;

        Self.Visible = true;
        (_BasePlayerInfo, _GuildPlayerInfo, currentIndex) = (null, member, 2);
        // The guild name is taken from the main character, so this overload fits only members of
        // his own guild.
        Show(member.Sex, member.PlayerName, PadDataManager.characterInfo.GuildName, member.Combat);
        HeadIcon.GuildPlayerMsg_SetData(member);
        (_playerId, _playerlv) = (member.PlayerID, member.PlayerLevel);
        // The member's own VIP level, as his row in the guild shows it, not the badge of the player looked at before.
        ShowVip(member.VipLevel, member.VipShow);
        BuildButtons();
    }

    /// <summary>
    /// The badge needs a level of at least 1 and a hidden flag of 0: level 3 with flag 0 shows
    /// "V3", and with flag 1 shows nothing.
    /// </summary>
    private void ShowVip(int level, int hidden)
    {
        view.VipTxt.Visible = level >= 1 && hidden == 0;
        if (view.VipTxt.Visible)
            view.VipTxt.Text = "V" + level;
    }

    /// <summary>The tool is not for the player himself, from whatever list he was tapped in.</summary>
    private bool RefusesOneself(long playerId)
    {
        if (playerId != PadDataManager.characterInfo.playerid)
            return false;

        GameHelper.ShowTip_OperationTips("padrank", "cannotcheck");
        CloseThisFather();
        return true;
    }

    private void Show(int gender, string name, string guild, long combat)
    {
        view.GenderLoader.Url = GUIHelper.GetCommonUrl($"Gender_{gender}");
        view.PlayerName.Text = Markup.Escape(name);
        // The player-made guild name is escaped so that it is not read as markup. An empty one is
        // replaced by the text for having no guild.
        view.UnionName.Text = string.Format(
            GameHelper.GetLanText("Common", "clan"),
            guild == "" ? GameHelper.GetLanText("Common", "nounion") : Markup.Escape(guild)
        );
        view.BattleValue.Text = string.Format(
            GameHelper.GetLanText("Common", "combat"),
            HotFix_GameHelper.GetCombatNum(combat)
        );
    }

    private void BuildButtons()
    {
        // Relation 0 hides 7 and 8, for example, which leaves indexes 0 to 6 and 9 in that order.
        var hidden = Hidden.GetValueOrDefault(GameDataManager.friendData.GetPlayerTypeById(_playerId), OtherHidden);
        var shown = Enumerable.Range(0, ButtonCount).Where(index => !hidden.Contains(index)).ToList();
        BtnItemsList.Clear();
        view.BtnItemsList.Count = 0;
        view.BtnItemsList.Show(
            shown,
            (index, cell) =>
            {
                var button = new BtnItems();
                button.Init(cell);
                button.SetData(index, titles[index]);
                // Set on each cell in both directions, so that a cell used again for another
                // button loses the see-info look.
                SetSeeInfoLook((Panel)cell, index == SeeInfo);
                cell.Data = (object?)_BasePlayerInfo ?? _GuildPlayerInfo;
                // A cell drawn again replaces its earlier entry. Otherwise Find could return the
                // old entry and run the action of the button that was there before.
                BtnItemsList.RemoveAll(other => other.Self == cell);
                BtnItemsList.Add(button);
            }
        );
    }

    /// <summary>The see-info button stands out from the others: its own ground and an outlined title.</summary>
    private static void SetSeeInfoLook(Panel cell, bool seeInfo)
    {
        if (cell.Child("btnItemBg") is ImageLoader ground)
        {
            ground.Url = seeInfo ? GUIHelper.GetCommonUrl(SeeInfoGround) : null;
            // The ground lies under the title, not over it.
            cell.SetChildIndex(ground, 0);
        }

        if (cell.Child("title") is TextWidget title)
        {
            title.Stroke = seeInfo ? SeeInfoOutline : 0;
            title.StrokeColour = SeeInfoOutlineColour;
        }
    }

    private void ButtonsOnClick(int? index)
    {
        var player = _BasePlayerInfo;
        switch ((Act?)index)
        {
            case Act.Chat:
                // The record is passed as a plain object, so the second argument tells the
                // receiver which of the two types it holds.
                MainGame.EventSystem.Run<object?, int>(
                    EventNames.Friend_OpenQuickchat,
                    (object?)player ?? _GuildPlayerInfo,
                    (int)(player is null ? PlayerDataType.Type_GuildPlayerMsg : PlayerDataType.Type_BasePlayerMsg)
                );
                CloseThisFather();
                break;
            case Act.Card:
                CServicesPlayer.SendShowPlayerInfo(_playerId, 1, 1, null);
                CloseThisFather();
                break;
            case Act.Invite:
                Invite();
                CloseThisFather();
                break;
            case Act.Apply:
                if (BothCanTeam())
                    CServicesTeam.SendApplyJoinTeam(_playerId);
                else
                    Tip("Condition");
                CloseThisFather();
                break;
            case Act.AddFriend:
                // The first argument names the relation: 1 for friends here and in Unfriend, 2 for
                // blocked players in Block and Unblock.
                MainGame.EventSystem.Run(EventNames.Friend_SendRelationAdd, 1, _playerId);
                CloseThisFather();
                break;
            case Act.Unfriend:
                // The confirmed action reads _playerId when it runs, not when the dialog opens, so
                // the field must still hold this player at that moment. The same goes for Block
                // and Unblock.
                Confirm(
                    "OnClickTips1",
                    () => MainGame.EventSystem.Run(EventNames.Friend_SendRelationDelete, 1, _playerId)
                );
                break;
            case Act.Block:
                Confirm(
                    "OnClickTips2",
                    () => MainGame.EventSystem.Run(EventNames.Friend_SendRelationAdd, 2, _playerId)
                );
                break;
            case Act.Unblock:
                Confirm(
                    "OnClickTips3",
                    () => MainGame.EventSystem.Run(EventNames.Friend_SendRelationDelete, 2, _playerId)
                );
                break;
            case Act.Report:
                LoggerHelper.Error("举报玩家");
                CloseThisFather();
                break;
            case Act.Flowers:
                FlowersPadOpener.Open(GameDataManager.friendData.GetBuddyById(_playerId));
                CloseThisFather();
                break;
        }
    }

    /// <summary>
    /// Both levels must reach the limit: 25 with 25 passes, 24 with 60 does not.
    /// </summary>
    private bool BothCanTeam() => PadDataManager.characterInfo.level >= TeamLevel && _playerlv >= TeamLevel;

    /// <summary>
    /// Checks the levels first and then the wait since the last invitation. The time is stored only
    /// when an invitation is sent, so a refused press does not lengthen the wait: after one at 100
    /// seconds, a press at 109 is refused and one at 110 goes out. It is kept in the team data, so
    /// the wait holds across different players.
    /// </summary>
    private void Invite()
    {
        var team = GameDataManager.teamPadData;
        if (!BothCanTeam())
            Tip("Condition");
        else if (Clock.Time - team.InviteJoinCD < InviteSeconds)
            Tip("InviteJoinCD");
        else
        {
            CServicesTeam.SendInviteJoinTeam(_playerId);
            team.InviteJoinCD = Clock.Time;
        }
    }

    private static void Tip(string key) =>
        MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, GameHelper.GetLanText("social", key));

    /// <summary>
    /// Hides this panel but leaves its pad open while the dialog asks. Declining does nothing more,
    /// so the panel stays hidden.
    /// </summary>
    private void Confirm(string key, Action confirmed)
    {
        CloseThis();
        GameHelper.ShowTip_Dialog(
            GameHelper.GetLanText("social", "OnClickTitle"),
            GameHelper.GetLanText("social", key),
            confirmed,
            () => { },
            true
        );
    }

    public void CloseThis() => Self.Visible = false;

    public void CloseThisFather() => GUIHelper.ClosePad(_father, systemClose: false);
}
