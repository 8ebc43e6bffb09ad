/*
 * Shows another player's card from one S_SHOW_PLAYER_INFO message and sets his scores against the
 * main character's. An event class hands the message to the active pad or opens one, and
 * RefreshData then fills the sections from it. Awake must have run before that, since it builds
 * the view and the sub-panels. The last message stays in the shared PlayerInfoCardData, from which
 * OnShow redraws and the analysis tip is filled. The close button clears it, and quitting the map
 * releases the model while the pad may still be open.
 */
namespace QKHF;

/// <summary>Another player's card: his model among his worn pieces, who he is, and his main attributes.</summary>
public sealed class PlayerInfoCardPad : GUIPadBase
{
    /// <summary>Health, attack and magic attack.</summary>
    private static readonly int[] ShowPro1 = [1, 3, 5];

    private PlayerInfoCardPadView view = null!;
    public PlayerInfoCard_LeftRole LeftRole { get; private set; } = null!;
    private BasePlayerMsg _basePlayerMsg = new();
    /// <summary>
    /// The order is health, attack, defence, magic attack, magic defence, hit, dodge. ValueOf and
    /// ProTip read it by position, so a change of order in RefreshData must be made in both of them
    /// too.
    /// </summary>
    public long[] moreProArr = new long[7];
    public bool ClickClose;
    private string helptitle = "";
    private string helpCont = "";
    private string defaultTex = "";
    /// <summary>
    /// One wrapper serves the whole list: ItemRender binds it to each cell in turn, so between
    /// draws it refers to the last cell drawn and must not be used to reach another.
    /// </summary>
    private readonly FunScoreItem _funScoreItem = new();
    private CombatCompareTip _combatCompareTip = null!;
    private NewCompareAnalysisTip _analysisTip = null!;
    private ProTip _proTip = null!;
    private CompareScoreTip _compareScoreTip = null!;

    /// <summary>Each comparison row's value, for the viewed player and for the main character.</summary>
    public Dictionary<int, long> OtherFunScoreList = [];
    public Dictionary<int, long> SelfFunScoreList = [];

    private static PlayerInfoCardData Card => GameDataManager.PlayerInfoCardData;

    private static string Text(string key) => GameHelper.GetLanText("PlayerInfoCardPad", key);

    public override void Awake()
    {
        base.Awake();
        Card.InitFunIconArr();
        view = new PlayerInfoCardPadView(Content);
        view.OtherTitle.Text = Text("OtherTitle");
        for (var i = 0; i < view.AllTxt.Length; i++)
            view.AllTxt[i].Text = Text($"Text_{i}");
        view.Title.Text = Text("scoretitle");
        view.MoreProBtn.Title = Text("morepro");
        view.CombatCompareBtn.Title = Text("CombatCompareBtn");
        (helptitle, helpCont, defaultTex) = (Text("helptitle"), Text("helpcont"), Text("Text_default"));
        view.CloseBtn.Clicked.Set(OnClickClose);
        view.InstructionsBtn.Clicked.Add(click => GameHelper.ShowTip_HelpTips(click.Sender, helpCont, helptitle));
        LeftRole = new PlayerInfoCard_LeftRole(view.LeftRole, this);
        _combatCompareTip = new CombatCompareTip(view.CombatCompareTip, this);
        _analysisTip = new NewCompareAnalysisTip(view.CombatDesc, this);
        _proTip = new ProTip(view.ProTipCom, this);
        _compareScoreTip = new CompareScoreTip(view.CompareScoreTipCom, this);
        // The cell count comes later, from SetFunUilist, once the scores that ItemRender reads
        // have been worked out.
        view.FunScoreUiList.Renderer = ItemRender;
        view.CombatCompareBtn.Clicked.Add(OpenCombatAnalysis);
        view.MoreProBtn.Clicked.Add(OpenProTip);
    }

    public override void OnShow()
    {
        base.OnShow();
        // A pad shown again redraws from the cached message, unless the close button was used,
        // which sets ClickClose and empties the cache.
        if (!ClickClose && Card._cacheMsg is { } shown)
            RefreshData(shown);
    }

    public override void Update()
    {
        base.Update();
        LeftRole.OnUpdate();
    }

    public override void OnDestroy()
    {
        Dispose();
        base.OnDestroy();
    }

    /// <summary>
    /// Runs on leaving the map as well as from OnDestroy, so the same card can release its model
    /// twice.
    /// </summary>
    public void Dispose() => LeftRole.ModelDispose();

    private void OnClickClose()
    {
        ClickClose = true;
        // The cached message and the slot data live outside the pad and would outlast it. LeftRole
        // clears the slots by itself only when a different player id arrives.
        Card._cacheMsg = null;
        Card.ClearEquipPosData();
        Close();
    }

    public void RefreshData(S_SHOW_PLAYER_INFO msg)
    {
        Card._cacheMsg = msg;
        // Type 1 is the one type PlayerDetailSystem accepts. There are two requests because each
        // answer fills one table: the viewed player's or the main character's. A message without a
        // player asks for id 0.
        CServicesPlayer.SendGetPlayerDetailBattle(1, msg.PlayerMsg?.PlayerID ?? 0);
        CServicesPlayer.SendGetPlayerDetailBattle(1, PadDataManager.characterInfo.cid);
        _basePlayerMsg = msg.PlayerMsg ?? new BasePlayerMsg();
        LeftRole.SetData(msg);
        var fighter = msg.FighterProperty ?? new PlayerFighterPropertyMsg();
        moreProArr = [fighter.MaxHp, fighter.Atk, fighter.Def, fighter.MAtk, fighter.MDef, fighter.Hit, fighter.Dodge];
        view.ProUiList.Show(
            ShowPro1,
            (id, cell) =>
            {
                var row = new PlayerInfoCardPadViews.ProRow(cell);
                row.Icon.Url = GUIHelper.GetCommonUrl(AttrHelper.GetAttIconName(id));
                // Short from ten thousand on, as the card's other large figures.
                row.Pro.Text = GameHelper.Labelled(
                    AttrHelper.GetAttName(id),
                    $"[b]{ItemHelper.GetSuitBagItemNum2(ValueOf(id))}[/b]"
                );
            }
        );
        SetBaseInfo(msg);
        // The scores come before the list, because ItemRender sums them from both dictionaries
        // when it draws a cell.
        SetFunScoreData(fighter);
        SetFunUilist();
    }

    /// <summary>
    /// Comparison rows grouped by feature type. Without a loaded configuration this is empty, and
    /// the feature list then has no cells.
    /// </summary>
    private static Dictionary<int, List<Config_combat_compare>> CompareTypes =>
        LoadConfigManager.CombatCompareContainer?.Dic ?? [];

    /// <summary>Each comparison row's value for both players, worked out afresh at every refresh.</summary>
    public void SetFunScoreData(PlayerFighterPropertyMsg fighter)
    {
        foreach (var rows in CompareTypes.Values)
        {
            foreach (var row in rows)
            {
                // The last argument chooses the side: true gives the main character's value, false
                // the viewed player's. Both dictionaries are keyed by row id and written together,
                // so they hold the same keys.
                SelfFunScoreList[row.ID] = HotFix_GameHelper.GetOtherCombatByData(row, fighter, true);
                OtherFunScoreList[row.ID] = HotFix_GameHelper.GetOtherCombatByData(row, fighter, false);
            }
        }
    }

    public void SetFunUilist() => view.FunScoreUiList.Count = CompareTypes.Count;

    /// <summary>Cell i shows the feature type i + 1 with the i-th menu icon.</summary>
    public void ItemRender(int index, Widget cell)
    {
        _funScoreItem.BindCom(cell);
        // The menu lists may be shorter than the feature list. With three entries, index 3 falls
        // back to type 4 and an empty icon.
        var type = index < Card.FunMenuIds.Count ? Card.FunMenuIds[index] : index + 1;
        var icon = index < Card.FunMenuIcons.Count ? Card.FunMenuIcons[index] : "";
        long score = 0,
            own = 0;
        // A feature's score is the sum of its rows, so rows of 300 and 200 give 500. A type
        // without rows, or a row without a stored value, adds 0.
        foreach (var row in CompareTypes.GetValueOrDefault(index + 1) ?? [])
        {
            score += OtherFunScoreList.GetValueOrDefault(row.ID);
            own += SelfFunScoreList.GetValueOrDefault(row.ID);
        }

        _funScoreItem.SetData(type, icon, score, own);
        // OpenCombatCompareTip reads the type back from the pressed button and ignores the press
        // if this is not an int.
        cell.Data = type;
        _funScoreItem.SetOnClickEvent(OpenCombatCompareTip);
    }

    /// <summary>A press on a feature cell compares that feature; any other sender is ignored.</summary>
    public void OpenCombatCompareTip(UiEvent click)
    {
        if (click.Sender is not Button { Data: int type })
            return;

        _combatCompareTip.SetData(type);
        _combatCompareTip.OnShow();
    }

    public void OpenCombatAnalysis()
    {
        // The analysis needs both players' battle tables. If either is missing, a notice is shown
        // and the tip stays as it is.
        if (Card.OtherPlayerBattle is null || Card.SelfPlayerBattle is null)
        {
            GameHelper.ShowTip_OperationTips("CombatCompare", "CheckFail");
            return;
        }

        if (Card._cacheMsg is not { } shown)
            return;

        _analysisTip.OnShow();
        _analysisTip.SetData(shown);
    }

    public void OpenProTip()
    {
        // The tip takes the array itself. RefreshData makes a new array instead of changing this
        // one, so an open tip keeps its figures until the button is pressed again.
        _proTip.SetData(moreProArr);
        _proTip.OnShow();
    }

    /// <summary>Shows "mine_his" from the pressed widget's data beside it; nothing on the card is wired to it.</summary>
    public void OpenCompareScoreTip(UiEvent click)
    {
        if (click.Sender is not { } sender)
            return;

        // "1200_950" gives 1200 as the main character's score and 950 as the other's. Without an
        // underscore the whole text is the main character's and the other side is empty; Split
        // returns at least one part, so the first always exists.
        var scores = $"{sender.Data}".Split('_');
        _compareScoreTip.SetData(scores.Length > 1 ? scores[1] : "", scores[0]);
        _compareScoreTip.OnShow();
        _compareScoreTip.SetPos(sender);
    }

    /// <summary>The three shown attributes come from the fighter record: health, attack, magic attack.</summary>
    private long ValueOf(int id) =>
        id switch
        {
            1 => moreProArr[0],
            3 => moreProArr[1],
            5 => moreProArr[3],
            _ => 0,
        };

    /// <summary>
    /// Fills the text fields by position, so the values must keep the order of view.AllVal; if the
    /// counts differ, the surplus on either side is left alone. Names typed by players are escaped
    /// so that their characters are not read as markup. A transfer career other than 0 takes the
    /// place of the base career's name, and an empty mate or guild name shows the default text.
    /// </summary>
    private void SetBaseInfo(S_SHOW_PLAYER_INFO msg)
    {
        var player = _basePlayerMsg;
        string[] values =
        [
            Markup.Escape(player.Name),
            string.Format(GameHelper.GetLanText("Common", "level"), player.Level),
            msg.ZzCareer != 0
                ? GameHelper.GetLanText("Common", $"zzCarrer_{msg.ZzCareer}_{msg.ZzLevel}")
                : GameHelper.GetLanText("Common", $"carrer{player.Career}"),
            msg.MateName == "" ? defaultTex : Markup.Escape(msg.MateName),
            // Every rank has its name, the first ("No rank") too, as the guild's member rows show it.
            GameHelper.GetLanText("ReputationPad", player.RealmID),
            msg.GuildName == "" ? defaultTex : Markup.Escape(msg.GuildName),
        ];
        for (var i = 0; i < view.AllVal.Length && i < values.Length; i++)
            view.AllVal[i].Text = values[i];
    }
}

[Event(EventNames.PlayerInfoCardPad_FreshPlayerInfo)]
public sealed class PlayerInfoCardPad_FreshPlayerInfo : AEvent<S_SHOW_PLAYER_INFO>
{
    public override void Run(S_SHOW_PLAYER_INFO msg)
    {
        if (GUIManager.Instance.GetActivePad<PlayerInfoCardPad>() is { } pad)
        {
            pad.RefreshData(msg);
            return;
        }

        // Stored before the pad opens, because OnShow looks for the message here. RefreshData
        // stores the same message again once the pad is handed over.
        GameDataManager.PlayerInfoCardData._cacheMsg = msg;
        GUIManager.Instance.ShowPad<PlayerInfoCardPad>(shown => shown.RefreshData(msg));
    }
}

[Event(EventNames.Common_OnQuitMapScene)]
public sealed class PlayerInfoCardPad_Dispose : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<PlayerInfoCardPad>()?.Dispose();
}
