using System.Globalization;

namespace QKHF;

/// <summary>
/// The versus splash on arrival in an arena fight: it opens for the mode, shows both sides, greys those who have not
/// confirmed their entry, confirms the player's own, and at the end of its opening hands over to the fight.
/// </summary>
public sealed class PvpVsPad : GUIPadBase
{
    public const int SingleArena = 1;
    public const int OneOnOne = 240;
    public const int Threes = 250;
    public const int TransThrees = 260;
    public const int Nines = 330;
    public const int Heroes = 331;

    private const int NinesBattle = 39;
    private const int HeroBattle = 40;
    private const int TransBattle = 23;
    private const int ArenaStartLink = 765;
    private const int DuelSameSideLink = 1012;
    private const int DuelLink = 1013;

    private int _type;
    private Transition effect = null!;
    private Transition effect3v3 = null!;
    private Transition effect9v9 = null!;
    private Transition effectHero = null!;
    private Controller NameType = null!;
    private readonly PvpPlayerInfoItem[] PlayerInfoItems = [new(), new(), new()];
    private readonly PvpPlayerInfoItem[] EnemyPlayerInfoItems = [new(), new(), new()];
    private readonly HeadIconItem[] PlayerHeadIconItems = [.. Enumerable.Range(0, 9).Select(_ => new HeadIconItem())];
    private readonly HeadIconItem[] EnemyHeadIconItems = [.. Enumerable.Range(0, 9).Select(_ => new HeadIconItem())];
    private ListView HeroPlayerList = null!;
    private readonly HeadIconItem _tempHeadIcon = new();

    /// <summary>The map of the fight that the splash opened for; 0 before one.</summary>
    private static int fightMapId;

    private static ManyPeoplePvpData Data => GameDataManager.manyPeoplePvpData;

    /// <summary>
    /// The fight the splash opened for still goes on: a quick fight may end under the splash, or on the walk to the
    /// other side, and a hand-over after its result would fight on in the hall.
    /// </summary>
    private static bool FightGoesOn =>
        MainGame.CurrentMapInfo.CurrentMapID == fightMapId
        && GUIManager.Instance.GetShowingPad<CopyMapEndPad>() is null;

    public override void Awake()
    {
        base.Awake();
        var view = new PvpVsPadView(Content);
        (effect, effect3v3, effect9v9, effectHero) = (view.Effect, view.Effect3v3, view.Effect9v9, view.EffectHero);
        NameType = view.Type;
        for (var i = 0; i < 3; i++)
        {
            PlayerInfoItems[i].Init(view.AllPlayerInfoItem[i]);
            EnemyPlayerInfoItems[i].Init(view.AllEnemyPlayerInfoItem[i]);
        }

        for (var i = 0; i < 9; i++)
        {
            Bind(PlayerHeadIconItems[i], view.AllPlayerHeadInfo[i]);
            Bind(EnemyHeadIconItems[i], view.AllEnemyHeadInfo[i]);
        }

        HeroPlayerList = view.HeroPlayerList;
        HeroPlayerList.Renderer = RenderHeroRow;
    }

    /// <summary>The heads of this pad show who fights; a click on them does nothing.</summary>
    internal static void Bind(HeadIconItem head, Widget widget)
    {
        head.Init(widget);
        head.SetClick(static () => { });
    }

    public void SetType(int type)
    {
        _type = type;
        fightMapId = MainGame.CurrentMapInfo.CurrentMapID;
        var (page, opening) = type switch
        {
            Threes or TransThrees => (1, effect3v3),
            Nines => (2, effect9v9),
            Heroes => (3, effectHero),
            _ => (0, effect),
        };
        NameType.Index = page;
        opening.Play(OnPlayEnd);
        if (type is Threes or TransThrees or Nines or Heroes)
            SetPlayerInfo();
        else if (type == SingleArena)
            ShowArenaSides();
        if (type is OneOnOne or Threes or TransThrees or Nines or Heroes)
            CservicesDailyActivity.SendPvpEnterConfirm(type);
    }

    /// <summary>Both sides, by the battle of the map the player stands in.</summary>
    public void SetPlayerInfo()
    {
        var battle = (int)PadDataManager.characterInfo.PlayerBattleType;
        if (battle == NinesBattle)
        {
            var (first, second) =
                Game.CharacterInfo.opt == 1
                    ? (Data.PlayerInfo, Data.EnemyPlayerInfo)
                    : (Data.EnemyPlayerInfo, Data.PlayerInfo);
            for (var k = 0; k < 9; k++)
            {
                ShowHead(PlayerHeadIconItems[k], first.ElementAtOrDefault(k));
                ShowHead(EnemyHeadIconItems[k], second.ElementAtOrDefault(k));
            }
            return;
        }

        if (battle != HeroBattle)
        {
            var mode = battle == TransBattle ? TransThrees : Threes;
            for (var k = 0; k < Math.Min(3, Data.PlayerInfo.Count); k++)
                FillCard(PlayerInfoItems[k], Data.PlayerInfo[k], mode);
            for (var k = 0; k < Math.Min(3, Data.EnemyPlayerInfo.Count); k++)
                FillCard(EnemyPlayerInfoItems[k], Data.EnemyPlayerInfo[k], mode);
            return;
        }

        HeroPlayerList.Count = Data.AllPlayerInfo.Count;
    }

    /// <summary>
    /// The single arena confirms no entry, so no side list ever comes for it: its two cards are the player and the
    /// opponent being fought, with their arena points, lest the splash show two empty banners.
    /// </summary>
    private void ShowArenaSides()
    {
        var arena = GameDataManager.singlePvpData;
        var me = PadDataManager.characterInfo;
        var (own, enemy) = (PlayerInfoItems[0], EnemyPlayerInfoItems[0]);
        own.SetPlayerName(me.name);
        own.SetMyHead();
        own.SetCombatNum(string.Format(GameHelper.GetLanText("common", "combat"), me.combpt));
        own.SetServName(SystemManager.GetServerName(me.playerid));
        own.SetTeamName("");
        own.SetStageName(PointsText(arena.arenaData.PlayerArenaInfo.ArenaPt));

        var target = arena.arenaBattleData.targetArena;
        enemy.SetPlayerName(target.Name);
        enemy.SetHead(arena.arenaBattleData.headInfo);
        enemy.SetCombatNum(string.Format(GameHelper.GetLanText("common", "combat"), target.CombatPower));
        enemy.SetServName(target.PlayerID >= 1 ? SystemManager.GetServerName(target.PlayerID) : "");
        enemy.SetTeamName("");
        enemy.SetStageName(PointsText(target.Pt));
    }

    /// <summary>A count of points, "1 point" in the singular.</summary>
    public static string PointsText(int points) =>
        string.Format(GameHelper.GetLanText("common", points == 1 ? "pvppointOne" : "pvppoint"), points);

    private static void ShowHead(HeadIconItem head, BasePlayerMsg1? player)
    {
        if (player is null)
            return;
        head.BasePlayerMsg1_SetData(player);
        head.Self.Greyed = !Data.PlayerIds.Contains(player.PlayerID);
    }

    private static void FillCard(PvpPlayerInfoItem card, BasePlayerMsg1 player, int mode)
    {
        card.SetPlayerName(player.Name);
        card.SetHead(player);
        card.SetCombatNum(string.Format(GameHelper.GetLanText("common", "combat"), player.Combat));
        card.SetServName(SystemManager.GetServerName(player.PlayerID));
        card.SetTeamName(player.WarBandName);
        if (mode == TransThrees)
            card.SetStageName(PointsText(player.Duanwei));
        else if (Data.GetStageData(Threes, player.Duanwei) is { } stage)
            card.SetStageName(GameHelper.GetLanText("PvpStage", stage.ID.ToString(CultureInfo.InvariantCulture)));
    }

    private void RenderHeroRow(int index, Widget cell)
    {
        if (Data.AllPlayerInfo.ElementAtOrDefault(index) is not { } player || cell is not Panel row)
            return;
        var career =
            player.ZzCareer != 0
                ? GameHelper.GetLanText("Common", $"zzCarrer_{player.ZzCareer}_{player.ZzLevel}")
                : GameHelper.GetLanText("Common", $"carrer{player.Career}");
        row.Child("PlayerName")?.Text =
            $"{SystemManager.GetServerName(player.PlayerID)}\n{career}\n{Markup.Escape(player.Name)}";
        Bind(_tempHeadIcon, row.Child("HeadIconItem")!);
        ShowHead(_tempHeadIcon, player);
    }

    /// <summary>Outside the map step the pad only closes; in a map it starts the fight of its mode.</summary>
    private void OnPlayEnd()
    {
        if (Game.GameStepManager.CurGameStep == eGameStep.Map && FightGoesOn)
        {
            switch (_type)
            {
                case SingleArena:
                    if (GameDataManager.copyMapData.InsBattleData?.instanceinfo is { } instance)
                        CServicesInstance.EnterInstanceConfirm(instance.INSTANCE_ID);
                    CServicesPvp.SendEnterArena(3, 0, 0, 0, 0);
                    RunLink(ArenaStartLink);
                    break;
                case OneOnOne:
                    var other = Data.AllPlayerInfo.FirstOrDefault(player => player.Opt != Data.PvpOpt)?.Opt ?? 0;
                    RunLink(other == Data.PvpOpt ? DuelSameSideLink : DuelLink);
                    break;
                case Threes or TransThrees:
                    MainGame.EventSystem.Run(EventNames.AutoGame_Start);
                    break;
            }
        }

        Close();
    }

    private static void RunLink(int linkId) =>
        MainGame.EventSystem.Run<int, object?, Action?>(EventNames.URLTrigger_ExecuteIdAction, linkId, null, MoveEnd);

    /// <summary>The link's action is done: the fight goes on by itself, unless it is over.</summary>
    private static void MoveEnd()
    {
        if (FightGoesOn)
            MainGame.EventSystem.Run(EventNames.AutoGame_Start);
    }
}

/// <summary>One fighter's card on the versus splash.</summary>
public sealed class PvpPlayerInfoItem
{
    private readonly HeadIconItem head = new();

    public Panel Self { get; private set; } = null!;

    public void Init(Panel self)
    {
        Self = self;
        PvpVsPad.Bind(head, self.Child("HeadIconItem")!);
    }

    public void SetHead(BasePlayerMsg1 player) => head.BasePlayerMsg1_SetData(player);

    public void SetHead(ArenaPlayerHeadInfo player) => head.ArenaPlayerHeadInfo_SetData(player);

    public void SetMyHead() => head.SetMyHead();

    public void SetPlayerName(string text) => Self.Child("PlayerName")?.Text = Markup.Escape(text);

    public void SetServName(string text) => Self.Child("ServName")?.Text = text;

    public void SetStageName(string text) => Self.Child("StageName")?.Text = text;

    public void SetTeamName(string text) => Self.Child("TeamName")?.Text = Markup.Escape(text);

    public void SetCombatNum(string text) => Self.Child("CombatNum")?.Text = text;
}

[Event(EventNames.ShowPad_PvpVsPad)]
public sealed class ShowPad_PvpVsPad : AEvent<int>
{
    public override void Run(int type) => GUIManager.Instance.ShowPad<PvpVsPad>(pad => pad.SetType(type));
}

[Event(EventNames.OnMainCopyGuide_RefreshsConfirmPlayerHead)]
public sealed class PvpVsPad_RefreshsConfirmPlayerHead : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<PvpVsPad>()?.SetPlayerInfo();
}
