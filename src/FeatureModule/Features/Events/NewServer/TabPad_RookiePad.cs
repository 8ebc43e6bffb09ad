/*
 * Fills the race tab from NewServerData for one race type at a time. UpdateActivityInfo stores the
 * type, draws the tiers and the player's own standing, then clears the first player and lets
 * SetRightPlayer name the current one. A new first player triggers an info request; SetPlayerModel
 * takes the message with that player's data, stores it and starts the figure, which BuildModel
 * assembles. The id in playId links these steps: it prevents repeated requests, decides where the
 * figure's look comes from and is the target of the support button.
 */
namespace QKHF;

/// <summary>
/// The rookie race of the chosen toggle: its tiers with their rewards and holders, the player's place and score, the
/// first player's figure with the support and comparison buttons, the free daily gift, the help, a link and the
/// activity hall.
/// </summary>
public sealed class TabPad_RookiePad : GUIPadBase
{
    private const int PetReward = 17;
    private const int TailLevelKey = 36;
    private const int FreeGiftType = 6;
    private const int RookieGiftConstant = 2709;

    private NewServerPadViews.TabPadRookiePad view = null!;
    private NewServerPad? host;
    private UIModelComponent uIModelComponent = null!;
    /// <summary>
    /// Read by the help, rank and support handlers when they are clicked, so they follow the race
    /// last chosen.
    /// </summary>
    private int curRankType;
    private int linkid;
    /// <summary>
    /// Zero means that no first player is known; the support button then refuses, and the next
    /// first player found is asked for.
    /// </summary>
    private long playId;
    private S_SHOW_PLAYER_INFO? _msg;
    /// <summary>
    /// Null from the moment the first player is cleared until new data arrives; a click on the
    /// figure does nothing in that time.
    /// </summary>
    private BasePlayerMsg? _basePlayerMsg;
    private PlayerFacadeMsg? _playerFacadeMsg;
    private string scoreTxt = "";
    private string noRankTxt = "";
    private string supportTxt = "";
    private string supportOneTxt = "";

    private static NewServerData Data => GameDataManager.NewServerData;
    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    private static string Text(string key) => GameHelper.GetLanText("TabPad_RookiePad1", key);

    public override void Awake()
    {
        base.Awake();
        // Stays null under another kind of owner, and the comparison and ranking clicks then do
        // nothing.
        host = Owner as NewServerPad;
        host?.TabPadRookiePad1 = this;
        view = new NewServerPadViews.TabPadRookiePad(Content);
        scoreTxt = Text("scoreTxt");
        noRankTxt = Text("noRank");
        supportTxt = Text("supportTxt");
        supportOneTxt = Text("supportTxtOne");
        view.Tip.Text = Text("tip");
        view.UpBtn.Title = Text("upBtn");
        view.TitleRank.Text = Text("title_rank");
        view.TitleScore.Text = Text("title_score");
        view.TitleAward.Text = Text("title_award");
        view.Myrank.Text = Text("myrank");
        view.MyScore.Text = Text("myScore");
        view.Link.Title = Text("linkBtnTxt");
        view.UpBtn.Clicked.Add(() =>
            GameHelper.ExecuteUrl(string.Format("<a href='openui_{0}'>{1}</a>", "ActivityPad", ""))
        );
        view.Link.Clicked.Add(OnClickLink);
        view.VsBtn.Clicked.Add(() =>
        {
            if (_msg is not null)
                host?.OpenCombatAnalysis(_msg);
        });
        // The keys are built on the click, not here: with race type 7 current, it shows helpdes_7
        // and helptitle_7.
        view.Tipbtn.Clicked.Add(() =>
            GameHelper.ShowTip_HelpTips(view.Tipbtn, Text($"helpdes_{curRankType}"), Text($"helptitle_{curRankType}"))
        );
        view.FristRank.Clicked.Add(() => host?.RefreshRankPad(curRankType, true));
        view.SupportBtn.Clicked.Add(OnClickSuportBtn);
        view.Award.Clicked.Add(OnClickGetDailyAward);
        uIModelComponent = new UIModelComponent(view.ModelView.Root);
        uIModelComponent.SetClickModel(_ => OnClickCollier());
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        // The gift's dot is read anew on each show, since it does not depend on the chosen race.
        RefreshFreeGift();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        Dispose();
    }

    /// <summary>
    /// Releases the figure but not the component's use: UpdateActivityInfo calls this between
    /// races, and SetPlayerModel sets a new model on the same component afterwards.
    /// </summary>
    public void Dispose() => uIModelComponent.Dispose();

    private void OnClickLink()
    {
        // Zero stands for a race without a link, which is only logged.
        if (linkid == 0)
            LoggerHelper.Debug("Please Check Config Table Config_open_activity!");
        else
            GameHelper.ExecuteUrlById(linkid);
    }

    private void OnClickCollier()
    {
        if (_basePlayerMsg is not null)
            MainGame.EventSystem.Run<Widget?, BasePlayerMsg?, GuildPlayerMsg?>(
                EventNames.ToolPad_ShowTip_CheckPlayerInfo,
                view.Model,
                _basePlayerMsg,
                null
            );
    }

    /// <summary>Shows a race: its tiers, the player's place and the first player.</summary>
    public void UpdateActivityInfo(int type)
    {
        curRankType = type;
        // A race without rows ends here, before anything is drawn; otherwise its first row
        // supplies the link for the whole race.
        if (Data.GetActivityData(type) is not [var first, ..] rows)
            return;
        linkid = first.Config.LINK_ID;
        view.TitleScore.Text = Text($"title_score{type}");
        view.MyScore.Text = Text($"myScore{type}");
        SetAwardRows(rows);
        SetSelfInfo();
        // Resets playId to zero so that SetRightPlayer sees a change and asks for the figure even
        // when the same player leads both races.
        ClearFirstPlayer();
        // The old figure goes now because the new one is built only once the player's data
        // arrives; until then the former race's leader would stay on view.
        Dispose();
        SetRightPlayer();
    }

    private void SetAwardRows(List<NewServerData.NewServerActivity> rows)
    {
        var ranks = Data.GetRankData();
        // The count is set first so that a cell exists for each index used in the loop.
        view.RookieUiList.Count = rows.Count;
        for (var i = 0; i < rows.Count; i++)
        {
            var tier = rows[i];
            var row = new NewServerPadViews.RookieItem1(view.RookieUiList.CellAt(i)!);
            // The first tier has a picture and no tip; the others show their row number, so index
            // 1 reads "2".
            if (i == 0)
            {
                row.RankLoader.Url = GUIHelper.GetPackageUrl("NewServerPad", "Rank0");
                row.RankTxt.Text = "";
                row.RankType.Index = 0;
                SetTip(row.Tip, "");
            }
            else
            {
                row.RankLoader.Url = "";
                row.RankTxt.Text = $"{i + 1}";
                row.RankType.Index = 1;
                SetTip(row.Tip, Text("canreceivetheaward"));
            }

            // Alternates the background: rows 0, 1 and 2 get 1, 0 and 1.
            row.BgCtrl.Index = (i + 1) % 2;
            row.HaveCtrl.Index = 0;
            // The order of the cases matters. A tier of 1 to 1 names one place, 2 to 5 names a
            // range, and the last tier reads as the joining reward unless it too covers a single
            // place.
            row.Area.Text =
                tier.Value1 == tier.Value2 ? string.Format(Text("rank1"), tier.Value1)
                : i < rows.Count - 1 ? string.Format(Text("rank2"), tier.Value1, tier.Value2)
                : Text("joinreward");
            row.Condition.Text = string.Format(Text($"require{tier.Config.TYPE}"), tier.ReqValue);
            var rewards = NewServerData.GetAccordWithItemCondition(tier.RewardList);
            row.Itemlist.Show(rewards, SetReward);
            // Brings the list back to its first reward; an empty list has no index 0 to scroll to.
            if (rewards.Count > 0)
                row.Itemlist.ScrollToIndex(0, false, true);

            // Emptied for each row, because a place nobody holds yet would otherwise keep the name
            // from an earlier drawing.
            row.PlayerName.Text = "";
            row.PlayerName.Visible = false;
            List<BaseRankMsg> holders = [];
            foreach (var rank in ranks)
            {
                // Place 1 sets the text and place 2 appends to it, so the ranks must arrive in
                // order; the reverse would overwrite the second name. Without a place 1 the label
                // stays hidden.
                if (i == 0 && rank.Rank == 1)
                {
                    row.PlayerName.Text = Markup.Escape(rank.PlayerName);
                    row.PlayerName.Visible = true;
                }
                // The first row names its second place only when its range holds one: a first row of place 1
                // alone would otherwise list the runner-up under "Place 1".
                else if (i == 0 && rank.Rank == 2 && tier.Value2 >= 2)
                    row.PlayerName.Text += "\n" + Markup.Escape(rank.PlayerName);
                else if (i >= 1 && tier.Value1 != tier.Value2 && tier.Value1 <= rank.Rank && rank.Rank <= tier.Value2)
                    holders.Add(rank);
            }

            // For a tier of 4 to 10, ranks 3, 5 and 11 leave only the holder of place 5 here.
            row.Instructions.Data = holders;
            // Only a range of places lists its holders: the first tier names its own on the row, and a place alone
            // has no list, so its button would only say that nobody holds it.
            row.Instructions.Visible = i >= 1 && tier.Value1 != tier.Value2;
            // The list is created inside the loop, so each button opens the holders of its own
            // tier.
            row.Instructions.Clicked.Set(() =>
                MainGame.EventSystem.Run(EventNames.NewServerPad_ShowRankPlayerInfoTip, holders)
            );
        }
    }

    private static void SetTip(TextWidget tip, string text)
    {
        // An empty text also hides the widget.
        tip.Text = text;
        tip.Visible = text != "";
    }

    /// <summary>A reward cell: a pet box for a pet, an item cell for anything else.</summary>
    private static void SetReward(List<int> entry, Widget cell)
    {
        var item = new NewServerPadViews.RookieAwardItem(cell);
        // Handled first because the kind is read from the entry's first number, which an empty
        // entry does not have.
        if (entry.Count == 0)
        {
            item.NomalItem.Visible = item.PetItem.Visible = false;
            return;
        }

        // The first number tells the kind: [17, 301] is a pet built from 301, while an entry
        // starting with another number goes whole to the item cell.
        var isPet = entry[0] == PetReward;
        item.PetItem.Visible = isPet;
        item.NomalItem.Visible = !isPet;
        if (!isPet)
        {
            new GUIBagItem(item.NomalItem).SetValue(entry);
            return;
        }

        // A missing second number becomes 0 instead of throwing.
        var pet = new PetInfo(entry.ElementAtOrDefault(1));
        var box = new PetBox();
        box.Init(item.PetItem, asButton: true);
        box.SetPetBox(pet, true, false, false);
        item.PetItem.Data = pet;
        item.PetItem.Clicked.Set(() =>
            MainGame.EventSystem.Run(EventNames.ToolPetPad_OpenPetCheckPadWithoutParam, pet, false)
        );
    }

    public void SetSelfInfo()
    {
        var own = Data.GetRankData().Find(row => row.PlayerID == Me.playerid);
        // Both a missing row and a rank of 0 show the unranked text. The score below does not come
        // from the row, so an unranked player still sees one.
        view.Rank.Text = own is { Rank: > 0 } ? $"{own.Rank}" : noRankTxt;
        view.Score.Text = $"{Data.PlayerSelfValue}";
    }

    private void ClearFirstPlayer()
    {
        (_playerFacadeMsg, _basePlayerMsg, playId) = (null, null, 0);
        view.FristName.Text = view.FristScore.Text = "";
        view.SupportText.Text = string.Format(supportTxt, 0);
    }

    /// <summary>The first of the race, asked for once while the same player stays first.</summary>
    public void SetRightPlayer()
    {
        // Set before the first player is looked up, so the mark is right in both outcomes.
        view.SupportBtnView.Selsect.Visible = Data.IsSupportCurRank;
        // Only the first entry is examined: if the list is empty or starts with another place, the
        // race counts as having no leader.
        if (Data.GetRankData() is [{ Rank: 1 } first, ..])
        {
            view.VsBtn.Visible = view.Model.Visible = true;
            // The name and the request depend on a new id, while score and support are written on
            // each call, so they can change without the figure being asked for again.
            if (first.PlayerID != playId)
            {
                // Stored before the request, since BuildModel compares it with the player's own id
                // to choose the look.
                playId = first.PlayerID;
                view.FristName.Text = Markup.Escape(first.PlayerName);
                if (playId != 0)
                    CServicesPlayer.SendShowPlayerInfo(playId, 1, 2, null);
            }

            view.FristScore.Text = string.Format(scoreTxt, first.BattleValue);
            // Exactly one supporter uses the singular text; zero takes the plural one.
            view.SupportText.Text = string.Format(first.Support == 1 ? supportOneTxt : supportTxt, first.Support);
            return;
        }

        // Without a leader the name, id and figure are dropped together, so the support button
        // cannot act on a former leader.
        ClearFirstPlayer();
        Dispose();
        view.VsBtn.Visible = view.Model.Visible = false;
    }

    public void SetPlayerModel(S_SHOW_PLAYER_INFO? msg)
    {
        if (msg is null)
            return;
        // The messages are stored before SetModel because BuildModel reads them from the fields.
        _msg = msg;
        _playerFacadeMsg = msg.PlayerFacadeMsg;
        _basePlayerMsg = msg.PlayerMsg;
        uIModelComponent.SetModel(BuildModel, canDrag: true, autoRotate: false);
    }

    private void BuildModel(RenderImage image, ModelGenerator generator)
    {
        // When the player leads the race, the look is taken from the character in the scene, or
        // from default model info when there is none, and not from the message.
        if (playId == Me.playerid)
        {
            var look = MainGame.Scene.MainPlayerEntity?.GetRightModelStyle() ?? HotFix_GameHelper.GetModelInfo(null);
            generator.UpdateAnimator(Me.ZzCAREER, Me.CAREER, Me.sex);
            generator.SpawnGuiCharModel(look, image.modelRoot);
        }
        else
        {
            // Both messages are needed; with either missing nothing is spawned and the camera is
            // left alone.
            if (_basePlayerMsg is not { } player || _playerFacadeMsg is not { } facade)
                return;
            var look = PlayerInfoCard_LeftRole.BuildLook(player, facade, player.ZzCareer, TailLevelKey);
            generator.SpawnGuiCharModel(look, image.modelRoot);
            generator.UpdateAnimator(player.ZzCareer, player.Career, player.Gender);
        }

        // Placement and camera are the same for both looks, so the figure stands alike whoever
        // leads.
        image.modelRoot.LocalPosition = Vector3.Zero;
        image.modelRoot.LocalScale = Vector3.One;
        image.modelRoot.Parent?.EulerAngles = new Vector3(-10, 0, 0);
        image.SetCameraPos(0, 22);
        image.RenderCamera.OrthographicSize = 1.9f;
    }

    private void OnClickSuportBtn()
    {
        var ranks = Data.GetRankData();
        // The first refusal that applies is the one shown: already supported, no leader, then
        // supporting oneself.
        if (Data.IsSupportCurRank)
            GameHelper.ShowTip_OperationTips("TabPad_RookiePad1", "anomaly_4");
        else if (playId == 0)
            GameHelper.ShowTip_OperationTips("TabPad_RookiePad1", "anomaly_3");
        else if (playId == Me.playerid)
            GameHelper.ShowTip_OperationTips("TabPad_RookiePad1", "anomaly_1");
        else if (ranks.Count == 0 || ranks[0].Rank == 1)
            CServicesRank.SendRankSupportMessage(playId, curRankType);
        else
            GameHelper.ShowTip_OperationTips("TabPad_RookiePad1", "anomaly_2");
    }

    private static void OnClickGetDailyAward()
    {
        // The flag that lights the dot also decides whether the gift can be claimed, so dot and
        // click agree. The gift's id comes from the constant table.
        if (Data.FreeGiftPackRed)
            CservicesRebateHall.SendReceiveDayPayReward(
                LoadConfigManager.GetCommonConstant(RookieGiftConstant),
                FreeGiftType
            );
        else
            GameHelper.ShowTip_OperationTips("NewServerPad", "todayalreadyget");
    }

    public void RefreshFreeGift()
    {
        var red = Data.FreeGiftPackRed;
        view.AwardView.Red.Visible = red;
        // Play is called only when the animation is not running, so refreshing a lit dot does not
        // call it again.
        if (!red)
            view.AwardView.T0.Stop();
        else if (!view.AwardView.T0.IsPlaying)
            view.AwardView.T0.Play();
    }
}
