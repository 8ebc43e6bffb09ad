using System.Globalization;
using System.Reflection;
using Lanternfall.Sandbox;

namespace Lanternfall.Harness;

/// <summary>
/// How the pads that show something only for what they are opened on are opened for a look at them, with the veteran's
/// data: by the links the game uses, on the message, click or place that the game opens them on, or as code opens
/// them. Each opening gives what puts the veteran back where a tour of the pads goes on from.
/// </summary>
public static class PadOpenings
{
    /// <summary>How long a pad may take to show before it counts as one that closes itself without its data.</summary>
    private const float OpeningSeconds = 3;

    private const int CryptNormal = 30101;
    private const int CryptEmbers = 30201;
    private const int CryptMap = 3101;

    /// <summary>Opens a pad as the game would and gives the way back; the pad, or null if it did not show.</summary>
    public static (GUIPadBase? Pad, Action Undo) Open(TestGame game, string name)
    {
        var undo = () => { };
        var link = Links.GetValueOrDefault(name) ?? (Linked.Contains(name) ? $"openui_{name}" : null);
        var pad =
            Openers.TryGetValue(name, out var opener) ? Opened(game, () => undo = opener(game), name)
            : link is null ? null
            : Opened(game, () => GameHelper.ExecuteUrl(link), name);
        pad ??= Opened(game, () => GUIManager.Instance.ShowPad(name), name);
        return (pad, undo);
    }

    /// <summary>The names that an "openui_" link opens by a handler of its own.</summary>
    private static readonly HashSet<string> Linked =
    [
        .. typeof(QKHF.URLTrigger)
            .GetMethods(BindingFlags.NonPublic | BindingFlags.Static)
            .SelectMany(method => method.GetCustomAttributes<QKHF.PadLinkAttribute>())
            .Select(mark => mark.Name),
    ];

    /// <summary>The pad once it shows, or null when it has not within a few seconds.</summary>
    private static GUIPadBase? Opened(TestGame game, Action open, string name)
    {
        open();
        for (var waited = 0f; waited < OpeningSeconds; waited += TestEngine.FrameSeconds)
        {
            if (GUIManager.Instance.GetActivePad(name) is { IsShowing: true } pad)
                return pad;
            game.Step();
        }

        return null;
    }

    /// <summary>
    /// Pads that show something only for what they are opened on, opened by the links the game uses; the others that a
    /// link opens are opened by theirs, as a click in the game would, and the rest as code opens them.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Links = new Dictionary<string, string>
    {
        ["ActivityEnterPad"] = "openui_ActivityEnterPad_4",
        ["AvatarSalePad"] = "openui_AvatarSalePad_1",
        ["ChangeRolePad"] = "openui_ChangeRolePad_1",
        ["GoldShopPad"] = "openui_GoldShopPad_1",
        // Its strengthening lists the second rank's pieces only; the veteran wears the first rank's, in their suits.
        ["HolyFurnishSubPad"] = "openui_HolyFurnishSubPad_1",
        // The greeting's first page, the invitation to the players' group.
        ["PhotographPad"] = "openui_PhotographPad_0",
        ["NpcDialoguePad"] = $"openui_NpcDialoguePad_0_{Elder}",
        ["SuitShowPad"] = $"openui_SuitShowPad_{SuitShowData.SuitType}",
        ["TransferDecideCareerPad"] = $"openui_TransferDecideCareerPad_{KnightSage}",
    };

    private const int Elder = 1001;
    private const int EmbersMap = 3103;
    private const int FirstChapterTask = 10006;

    /// <summary>A task given with its caption on a black screen.</summary>
    private const int PackInTheSouth = 10012;
    private const int CryptClearTime = 140;
    private const int KnightTrial = 60101;
    private const int KnightTrialMap = 3105;
    private const int KnightSage = 1031;
    private const int Rose = 150101;
    private const int NightfallRaid = 205;
    private const int HeroHall = 8232;
    private const int HeroField = 8233;

    /// <summary>Seconds the client keeps between two requests to leave a map.</summary>
    private const int QuitGap = 6;
    private const int EmberSeal = 194101;
    private const float AwakeningSeconds = 3;
    private const string AwakeningNotice = "has awakened";

    /// <summary>Glove stones, forge hammers and five runes.</summary>
    private static readonly int[] GloveItems = [194111, 194112, 194201, 194202, 194203, 194206, 194208];
    private const int FoxAndWardenTeamwork = 1;
    private const int Thornwing = 10251;
    private const int DuskWolf = 3;
    private const int DawnChalice = 1;

    /// <summary>
    /// Pads that the game opens on a message, a click or a place, opened the same way: each gives what puts the
    /// veteran back where the tour goes on from.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<TestGame, Action>> Openers = new Dictionary<
        string,
        Func<TestGame, Action>
    >
    {
        ["ActivityAppAdvanceNoticePad"] = _ =>
        {
            // The sample's notice falls on another weekday: while it shows, tonight's raid is the test clock's day's.
            var notices = Game.GameConst.AppAdvanceNotice;
            var today = (int)APP.Instance.timer.GetServerTime().DayOfWeek;
            var had = notices.Remove(today, out var own);
            notices[today] = NightfallRaid;
            GameDataManager.activitiesData.Init();
            GameHelper.ExecuteUrl("openui_ActivityAppAdvanceNoticePad");
            return () =>
            {
                notices.Remove(today);
                if (had)
                    notices[today] = own;
                GameDataManager.activitiesData.Init();
            };
        },
        ["BlackScreenBGTipPad"] = _ =>
            Nothing(() => GUIManager.Instance.ShowPad<QKHF.BlackScreenBGTipPad>(pad => pad.Open(PackInTheSouth))),
        ["BuyBuffPad"] = game =>
            InCopyMap(game, CryptNormal, CryptMap, () => Game.EventSystem.Run("ShowPad_BuyBuff", 0)),
        ["ChapterEndTipPad"] = _ =>
            Nothing(() => GUIManager.Instance.ShowPad<QKHF.ChapterEndTipPad>(pad => pad.SetData(FirstChapterTask))),
        ["CopyMapRankPad"] = game =>
        {
            game.AddCharacter("brisk", "Brisk", veteran: true).CopyBestTimes[CryptNormal] = CryptClearTime - 45;
            game.Me.CopyBestTimes[CryptNormal] = CryptClearTime;
            return Nothing(() => GameHelper.ExecuteUrl("openui_CopyMapRankPad"));
        },
        ["HolyEquipPad"] = game =>
        {
            // The veteran awakens the dawn chalice he carries the embers for, as its button does.
            var pad = ShowPad(game, "HolyEquipPad").WaitFor("Dawn Chalice");
            pad.Click("Page_HolyBaseAtt/ActiveBtn");
            game.RunUntil(() => PadDataManager.HolyEquipData.GetUpgradeLvlByID(DawnChalice) == 1);
            return () => { };
        },
        ["MountPad"] = game =>
        {
            // The veteran tames the dusk wolf with the whistle he carries, as its button does.
            var pad = ShowPad(game, "MountPad");
            var wolf = PadDataManager.MountData.GetShowData()!.FindIndex(mount => mount.GetMountId() == DuskWolf);
            pad.Click($"leftUiList/{wolf}").WaitFor("Dusk Wolf").Click("Page_BaseAtt/ActiveBtn");
            game.RunUntil(() => PadDataManager.MountData.CheckMountIsActiveByMountId(DuskWolf));
            return () => { };
        },
        ["MountSelectPad"] = game =>
        {
            // The first starter picked, as a click on its card shows it: in colour, moving, with its name.
            GUIManager.Instance.ShowPad("MountSelectPad");
            game.Pad("MountSelectPad").Click("mountList/0");
            return () => { };
        },
        ["OffLinePad"] = game =>
        {
            // Back after two hours away: the report of what the hours of offline hunting earned.
            game.Me.OfflineSecondsLeft = Math.Max(game.Me.OfflineSecondsLeft, OfflineSeconds);
            game.Me.LeftAt = game.Server.Now - TwoHoursMilliseconds;
            GameDataManager.WelfareData.msg = null;
            CServicesPlayer.SendOffineMsg(OfflineReport, false);
            game.RunUntil(() => GameDataManager.WelfareData.msg is { OfflineItemMap.Count: > 0 });
            return Nothing(() => GUIManager.Instance.ShowPad("OffLinePad"));
        },
        ["LimitTimeGiftBagPad"] = game =>
        {
            // The bags that a first diamond pack opens, as the server then tells the client in the bags' property.
            var me = game.Me;
            var now = game.Server.Now / 1000;
            foreach (var row in game.Server.Tables.time_reward.list)
                me.GiftBags[row.TIME_REWARD_ID] = now + row.AVOID_TIME;
            me.SendProperty(LimitTimeGiftBagArea.PropertyKey, 0, game.Server.Area<LimitTimeGiftBagArea>().Text(me));
            return () => { };
        },
        ["PlayerDeadPad"] = game =>
        {
            // Felled by a golem beside him; he rises at the safe point afterwards.
            var golem = game.SpawnMonster(SampleIds.Golem, east: 2);
            var deaths = game.Server.Area<DeathArea>();
            deaths.Kill(game.Me, golem);
            return () =>
            {
                game.Server.Area<MonsterArea>().Remove(golem);
                deaths.Revive(game.Me, game.Me.Map!.Spawn);
                game.RunUntil(() => !Game.Scene.MainPlayerEntity!.IsDead);
            };
        },
        ["ServerEggPad"] = game =>
        {
            // The egg hunt opens a little after the server's first opening: its eggs and prizes come once it runs.
            var store = QKHF.HotFixGameData.HotFixBackStageAppData;
            game.RunUntil(() => store.LottyAwdData2.Count > 0, seconds: BackStageCatalog.SecondLotteryOpensAfter + 20);
            return Nothing(() => GUIManager.Instance.ShowPad("ServerEggPad"));
        },
        // The veteran has no tail, for which the tail's link opens the artifact that the first level is drawn from:
        // the tail's window is opened as code opens it, alone, showing the first level's model and no wear.
        ["TailPad"] = _ => Nothing(() => GUIManager.Instance.ShowPad("TailPad")),
        ["RedPacketPouPad"] = game =>
        {
            // A packet that another player sends to everybody, opened from the main screen's icon as a player does.
            var marigold = game.Join("Marigold", veteran: true);
            marigold.Send(new C_SEND_REDPACKET { PacketID = 1 });
            game.Pad("MainPad").WaitFor("Marigold has sent a red packet to everybody!").Click("centerDown/IconList/0");
            return marigold.Dispose;
        },
        ["PvpLevelUpPad"] = _ =>
        {
            // The stage a duel's points reach, shown after the fight for as long as the server's close time allows.
            var pvp = GameDataManager.manyPeoplePvpData;
            var (points, closing) = (pvp.PvpCurnPoint, pvp.CloseTime);
            (pvp.PvpCurnPoint, pvp.CloseTime) = (GoldStagePoints, (int)APP.Instance.timer.GetServerSeconds() + 30);
            GameHelper.ExecuteUrl($"openui_PvpLevelUpPad_{OneOnOne}");
            return () => (pvp.PvpCurnPoint, pvp.CloseTime) = (points, closing);
        },
        ["Pvp1V1RankInfoPad"] = game => InSeason(game, "Pvp1V1RankInfoPad"),
        ["Pvp3V3RankInfoPad"] = game => InSeason(game, "Pvp3V3RankInfoPad"),
        ["Pvp3V3TransRankInfoPad"] = game => InSeason(game, "Pvp3V3TransRankInfoPad"),
        ["PlayerInfoCardPad"] = game => Nothing(() => CServicesPlayer.SendShowPlayerInfo(Bryn(game).Id, 1, 1, null)),
        ["ThanksLetterPad"] = game =>
        {
            // The letter that a fight against the thornwing leaves when three players came to help, used from the bag.
            var me = game.Me;
            var helpers = new[] { Bryn(game), Character(game, "corwin", "Corwin"), Character(game, "dara", "Dara") };
            game.Server.Area<AssistanceArea>().GiveLetter(me, Thornwing, helpers);
            var letter = me.ThanksLetters.Keys.Max();
            game.RunUntil(() => ItemHelper.GetItemCount(AssistanceArea.LetterItem) > 0);
            CServicesBackPack.SendGetHelpMailInfo(letter);
            return () =>
            {
                if (!me.ThanksLetters.Remove(letter))
                    return;
                game.Server.Items.Take(me, AssistanceArea.LetterItem);
                game.RunUntil(() => ItemHelper.GetItemCount(AssistanceArea.LetterItem) == 0);
            };
        },
        ["ToolPad"] = game =>
            Nothing(() => GameHelper.ShowTip_CheckPlayerInfo(game.Server.Area<CharacterArea>().Card(Bryn(game)))),
        ["ClanTreasureBoxPad"] = game =>
        {
            if (!PadDataManager.characterInfo.HasGuild)
                game.JoinTheWardens();
            game.RunUntil(() => GameDataManager.clanTreasureBoxData.CurntBoxId.Count > 0);
            var box = GameDataManager.clanTreasureBoxData.CurntBoxId[0];
            return Nothing(() => GameHelper.ExecuteUrl($"openui_ClanTreasureBoxPad_{box}"));
        },
        ["CopyMapEndPad"] = game =>
        {
            CServicesInstance.SendEnterInstance(CryptNormal, 0);
            game.WaitForMap(CryptMap);
            // A clear that takes as long as the veteran's best, so the end pad and the clear-time mail tell a real time.
            game.Server.Advance(CryptClearTime);
            while (!game.Run()!.IsOver)
                game.ClearWave();
            game.RunUntil(() => game.IsShowing("CopyMapEndPad"));
            // Left by its own button, which also stops its countdown to leave by itself.
            return () =>
            {
                game.Pad("CopyMapEndPad").Click("quitBtn");
                game.WaitForMap(TestGame.Village);
            };
        },
        ["FlowersTipPad"] = game =>
        {
            // A friend's bunch of roses, large enough for its tip, sent by the friend's own client.
            var wren = game.Join("Wren", player => game.Server.Items.Give(player, Rose, 99), veteran: true);
            Befriend(game, wren.Player);
            wren.Send(
                new C_RELATION_LOVE
                {
                    TargetID = game.Me.Id,
                    ItemID = Rose,
                    TotalNum = 99,
                    Have = 99,
                }
            );
            return wren.Dispose;
        },
        ["GlovePad"] = game =>
        {
            // The veteran awakens the ember glove for its seal and wears it; the menu then leads to the glove pad.
            if (GameDataManager.GloveData.CurEquipTypeId != 0)
                return Nothing(() => GUIManager.Instance.ShowPad("GlovePad"));
            game.Server.Items.Give(game.Me, EmberSeal);
            GUIManager.Instance.ShowPad("GloveActivePad");
            var gloves = game.Pad("GloveActivePad").WaitFor("Ember Fist");
            gloves.Click("GloveShowItemUiList/0/functionBtn");
            game.Pad("ToolPad").WaitFor("Awaken Ember Fist for this?").Click("ToolDialogTip/sureBtn");
            game.RunUntil(() => GameDataManager.GloveData.IsActive);
            gloves.WaitFor("Wear").Click("GloveShowItemUiList/0/functionBtn");
            game.RunUntil(() => GameDataManager.GloveData.CurEquipTypeId != 0);
            // Stones and runes for its pages, and the world's notice of the awakening scrolled past before the pictures.
            foreach (var item in GloveItems)
                game.Server.Items.Give(game.Me, item, 2);
            game.RunUntil(() => !Shown(game, AwakeningNotice), seconds: 40);
            // Once the awakening's banner has gone, the glove pad is where the menu now leads.
            game.RunFor(AwakeningSeconds);
            return Nothing(() => GUIManager.Instance.ShowPad("GlovePad"));
        },
        ["HelpFightingPad"] = game =>
        {
            // The call list of the copy of experience, where guild members can be called in.
            if (!PadDataManager.characterInfo.HasGuild)
                game.JoinTheWardens();
            return InCopyMap(
                game,
                CryptEmbers,
                EmbersMap,
                () =>
                {
                    game.RunFor(2);
                    Game.EventSystem.Run("AutoGame_Stop");
                    game.Pad("MainPad").Click("child_FunctionList/helpBtn2");
                }
            );
        },
        ["ItemTipsPad"] = _ =>
            Nothing(() =>
                Game.EventSystem.Run<BagItem, Widget?>(
                    EventNames.ItemTipsPad_ShowTips,
                    PadDataManager.bagPacks.EquipmentPackIndexs.Values.First(),
                    null
                )
            ),
        ["PetShowPad"] = _ =>
            Nothing(() =>
                Game.EventSystem.Run<List<PetInfo>?, List<BagItem>?, Action?>(
                    EventNames.PetTowerPad_OpenShowPetPad,
                    [.. PadDataManager.PadPetData.PetInfos.Take(3)],
                    null,
                    null
                )
            ),
        ["PvpVsPad"] = game =>
        {
            // The splash of the hero duel, on arriving in its field from a match found in the hall.
            game.OpenBattles();
            game.Pad("SinglePvpPad").Click("LeftTog/3").WaitFor("Enter the Field").Click("enterBtn");
            game.WaitForMap(HeroHall);
            game.Pad("MainPad").WaitFor("Find a Match").Click("copyGuide_13/enterBtn");
            game.RunUntil(() => GameDataManager.manyPeoplePvpData.AllPlayerInfo.Count > 1, seconds: 8);
            game.WaitForMap(HeroField);
            return () =>
            {
                CServicesMap.SendQuitMap(0);
                game.RunUntil(() => Game.CurrentMapInfo.CurrentMapID != HeroField, seconds: 20);
                if (Game.CurrentMapInfo.CurrentMapID == HeroHall)
                {
                    game.RunFor(QuitGap);
                    CServicesMap.SendQuitMap(0);
                }
                game.WaitForMap(TestGame.Village);
            };
        },
        ["TeamWindowPad"] = game =>
        {
            // The leader of a new team asks whom to invite: a friend is on line.
            var tamsin = game.Join("Tamsin", veteran: true);
            Befriend(game, tamsin.Player);
            CServicesTeam.SendCreateTeam(0, 0);
            game.RunUntil(() => GameDataManager.teamPadData.SelfHasTeam);
            GUIManager.Instance.ShowPad<QKHF.TeamWindowPad>(pad => pad.OpenTeamWindow(QKHF.TeamWindowPad.InviteWindow));
            return () =>
            {
                CServicesTeam.SendLeaveTeam(0);
                game.RunUntil(() => !GameDataManager.teamPadData.SelfHasTeam);
                tamsin.Dispose();
            };
        },
        ["ToolPetShowTipPad"] = _ =>
            Nothing(() =>
                Game.EventSystem.Run(
                    EventNames.ToolPetPad_OpenPetCheckPadWithoutParam,
                    PadDataManager.PadPetData.PetInfos.First(),
                    false
                )
            ),
        ["ToolTeamWorkTipPad"] = _ =>
            Nothing(() => Game.EventSystem.Run(EventNames.OpenToolTeamWorkTipPad, FoxAndWardenTeamwork)),
        ["TransferSkillPad"] = game =>
        {
            // The trial is for a character before its first transfer, which the veteran has made: it goes in as one.
            var me = game.Me;
            var (career, stage) = (me.TransferCareer, me.TransferStage);
            (me.TransferCareer, me.TransferStage) = (0, 0);
            var leave = InCopyMap(game, KnightTrial, KnightTrialMap, () => { });
            return () =>
            {
                leave();
                (me.TransferCareer, me.TransferStage) = (career, stage);
            };
        },
        ["ClanPad"] = game => InTheWardens(game, "ClanPad"),
        ["TrialPad"] = game => InTheWardens(game, "TrialPad"),
    };

    private const int OfflineReport = 3;
    private const int OfflineSeconds = 36000;
    private const long TwoHoursMilliseconds = 2 * 3600 * 1000;

    /// <summary>Points of the duel that stand in its gold stage.</summary>
    private const int GoldStagePoints = 450;
    private const int OneOnOne = 240;
    private const int OwnSeasonPoints = 980;

    /// <summary>The modes whose season ranks characters by their points: one on one, three on three, shifting threes.</summary>
    private static readonly int[] SeasonModes = [OneOnOne, 250, 260];

    /// <summary>Opens a season's window once other characters and the veteran have fought its modes.</summary>
    private static Action InSeason(TestGame game, string name)
    {
        (string Account, string Name, int Points)[] rivals =
        [
            ("maren", "Maren Holt", 1480),
            ("corwin", "Corwin Ash", 1320),
            ("ilsa", "Ilsa Finch", 1150),
        ];
        foreach (var (account, rival, points) in rivals)
        {
            var player =
                game.Server.Accounts.Characters.FirstOrDefault(character => character.Name == rival)
                ?? game.AddCharacter(account, rival, veteran: true);
            foreach (var mode in SeasonModes)
                player.PvpPoints[mode] = points;
        }

        foreach (var mode in SeasonModes)
            game.Me.PvpPoints[mode] = OwnSeasonPoints;

        // Three on three ranks fixed teams: the one the veteran founds, with Ilsa, below Maren and Corwin's.
        var teams = game.Server.Accounts.Shared<PvpTeamBook>();
        if (teams.Of(game.Me.Id) is null)
        {
            long IdOf(string name) => game.Server.Accounts.Characters.First(character => character.Name == name).Id;
            Requests.Send(new C_CREATE_PVP_TEAM { Name = "Vanguard", Logo = "战队icon1" });
            game.RunUntil(() => teams.Of(game.Me.Id) is not null);
            var own = teams.Of(game.Me.Id)!;
            (own.Points, own.Members) = (OwnSeasonPoints, [game.Me.Id, IdOf("Ilsa Finch")]);
            teams.Teams.Add(
                new PvpTeam
                {
                    Id = game.Server.Accounts.NewId(),
                    Name = "Moonblades",
                    Logo = "战队icon2",
                    Members = [IdOf("Maren Holt"), IdOf("Corwin Ash")],
                    Points = 1400,
                }
            );
            Requests.Send(new C_GET_PVP_TEAM());
            game.RunUntil(() => GameDataManager.pvpTeamData.pvpTeamPlayerMsgs.Count == 2);
            game.RunUntil(() => !Shown(game, "Your team is founded."));
        }

        // The veteran's client is told his points as after a fight, so that his reward rows count them too.
        game.Me.SendProperty(
            MatchedArea.PointsKey,
            0,
            string.Join(
                ';',
                game.Me.PvpPoints.Select(pair =>
                    string.Create(CultureInfo.InvariantCulture, $"{pair.Key},{pair.Value}")
                )
            )
        );
        game.RunUntil(() => SeasonModes.All(mode => GameDataManager.manyPeoplePvpData.GetPointByType(mode) > 0));
        return Nothing(() => GUIManager.Instance.ShowPad(name));
    }

    /// <summary>Whether any window on the screen shows a text containing these words.</summary>
    private static bool Shown(TestGame game, string words) =>
        GUIManager
            .Instance.GetCurrentActiveVisible()
            .Any(pad => pad.MainWnd is { } window && new UiDriver(game, window).Shows(words));

    /// <summary>Shows a pad as code does and gives its driver.</summary>
    private static UiDriver ShowPad(TestGame game, string name)
    {
        GUIManager.Instance.ShowPad(name);
        return game.Pad(name);
    }

    /// <summary>Opens a pad that needs nothing undone afterwards.</summary>
    private static Action Nothing(Action open)
    {
        open();
        return () => { };
    }

    /// <summary>Opens a guild's pad once the veteran is a member of the Wardens.</summary>
    private static Action InTheWardens(TestGame game, string name)
    {
        if (!PadDataManager.characterInfo.HasGuild)
            game.JoinTheWardens();
        return Nothing(() => GUIManager.Instance.ShowPad(name));
    }

    /// <summary>Enters a copy map, where the game opens the pad, and gives the way back to the village.</summary>
    private static Action InCopyMap(TestGame game, int instance, int map, Action open)
    {
        CServicesInstance.SendEnterInstance(instance, 0);
        game.WaitForMap(map);
        open();
        return () =>
        {
            CServicesMap.SendQuitMap(0);
            game.WaitForMap(TestGame.Village);
        };
    }

    /// <summary>Makes the veteran and another player friends of each other, as the veteran's client then knows.</summary>
    private static void Befriend(TestGame game, Player other)
    {
        var relations = game.Server.Area<RelationArea>();
        relations.Befriend(game.Me, other);
        relations.Befriend(other, game.Me);
        game.RunUntil(() => GameDataManager.friendData.CheckIsFriend(other.Id));
    }

    /// <summary>A seasoned player of another account, whose card the tour looks at.</summary>
    private static Player Bryn(TestGame game) => Character(game, "bryn", "Bryn");

    /// <summary>A seasoned player of another account, made once.</summary>
    private static Player Character(TestGame game, string account, string name) =>
        game.Server.Accounts.Characters.FirstOrDefault(player => player.Name == name)
        ?? game.AddCharacter(account, name, veteran: true);
}
