/*
 * Builds the trial window from three components over the panels of one view, of which one panel
 * shows at a time. Showing the window asks the server for the bosses' health; the answer arrives
 * by event and TrialSelect.UpdateBoss hands it to the cards by trial id. A click on a card stores
 * its row in the shared Data.BossIndex, which the challenge button reads to send that card's trial
 * id. TrialReward reads Data.yuanzhenginfo, which drawing the boss rows fills, so the cards must
 * be drawn before the rewards are opened.
 */
using System.Globalization;
using System.Numerics;

namespace QKHF;

/// <summary>
/// The guild's ancient trial: three bosses of rising difficulty with their live health, picked and challenged during
/// the opening hours a few times a day, revived once they fall; each one's rewards; and the trial shop.
/// </summary>
public sealed class TrialPad : GUIPadBase
{
    public const string Name = "TrialPad";
    /// <summary>
    /// The key of the language sheet, spelled differently from Name, which finds the window; the
    /// two cannot stand in for each other.
    /// </summary>
    public const string Sheet = "TriaPad";

    private TrialPadView view = null!;

    public TrialSelect trialSelect { get; private set; } = null!;

    public TrialReward trialReward { get; private set; } = null!;

    public TrialShop trialShop { get; private set; } = null!;

    public Panel TrialSelectCom => view.TrialSelect;

    public Panel TrialRewardCom => view.TrialReward;

    public Panel TrialShopCom => view.TrialShop;

    /// <summary>
    /// Null when the window is not active, which is why the event classes call through it with a
    /// null check.
    /// </summary>
    public static TrialPad? Active => GUIManager.Instance.GetActivePad(Name) as TrialPad;

    public static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    public override void Awake()
    {
        base.Awake();
        // The view comes first because its panels are handed to the components. Each component is
        // initialised right after it is built, before OnShow uses it.
        view = new TrialPadView(Content);
        trialSelect = new TrialSelect(view.TrialSelect, this);
        trialSelect.Init();
        trialReward = new TrialReward(view.TrialReward, this);
        trialReward.Init();
        trialShop = new TrialShop(view.TrialShop, this);
        trialShop.Init();
    }

    public override void OnShow()
    {
        base.OnShow();
        // The window opens on the boss cards whichever view was last shown. The rewards need no
        // enabling here, since TrialReward.Open fills them when asked.
        ShowView(TrialSelectCom);
        trialSelect.OnEnable();
        trialShop.OnEnable();
    }

    /// <summary>One of the three views at a time.</summary>
    public void ShowView(Panel shown)
    {
        // Exactly one panel matches as long as the argument is one of these three; any other panel
        // would hide them all.
        foreach (var panel in (Panel[])[TrialSelectCom, TrialRewardCom, TrialShopCom])
            panel.Visible = panel == shown;
    }

    public override void Update()
    {
        base.Update();
        // The opening hours are looked at only while the boss cards show, and then on every
        // update, so the challenge button follows the clock without a server message.
        if (TrialSelectCom.Visible)
            trialSelect.OnUpdate();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        Dispose();
    }

    /// <summary>
    /// Lets go of the cards' figures. It runs on destruction and also when the map scene is quit,
    /// so it has to bear being called twice: the second time the cards hold no model and nothing
    /// happens.
    /// </summary>
    public void Dispose() => trialSelect.DeleteRender();
}

/// <summary>The boss cards, the day's challenges, the opening hours, and the challenge and shop buttons.</summary>
public sealed class TrialSelect(Panel self, TrialPad pad) : UIComponentBase(self, pad)
{
    /// <summary>
    /// Matches the three difficulty buttons of TrialReward, which open rows 0, 1 and 2.
    /// </summary>
    private const int Cards = 3;

    private TrialPadViews.TrialSelect view = null!;

    /// <summary>
    /// The position in this list is the row of the card and the value that Data.BossIndex holds, so
    /// the order must not change.
    /// </summary>
    public List<BossCardUIInfo> bossCardUIInfoList { get; } = [];

    public TrialPad fatherPad { get; } = pad;

    public List<Widget> SelectFrames { get; } = [];

    public int TrialNumber { get; private set; }

    private static TrialSelectData Data => GameDataManager.trialSelectData;

    private static string Text(string key) => TrialPad.Text(key);

    protected override void Init_BindingComponent()
    {
        view = new TrialPadViews.TrialSelect(Self);
        // The renderer is set before the count, so that the rows the count brings are drawn with
        // it; the cells are then collected as cards.
        view.BossList.Renderer = RenderBossRow;
        view.BossList.Count = Cards;
        for (var row = 0; row < Cards; row++)
            if (view.BossList.CellAt(row) is Panel cell)
                bossCardUIInfoList.Add(new BossCardUIInfo(cell, this));
    }

    private void RenderBossRow(int row, Widget cell)
    {
        if (cell is not Panel panel)
            return;
        panel.Name = $"boss{row}";
        if (panel.Child("select") is { } frame)
        {
            frame.Visible = false;
            // The same cell can be drawn more than once, and its frame must enter the list only
            // once.
            if (!SelectFrames.Contains(frame))
                SelectFrames.Add(frame);
        }

        // A row drawn again keeps its trial row once: the rewards read the list.
        if (Data.yuanzhenginfo.Count <= row)
            Data.LoadYuanZhengInfo(row);
        panel.Child<Button>("boxBtn")?.Clicked.Set(() => fatherPad.trialReward.Open(row, fromCard: true));
        panel
            .Child<Button>("selectBtn")
            ?.Clicked.Set(() =>
            {
                // All the frames go dark before this one is lit, so one card at most looks chosen,
                // and BossIndex follows the same click.
                SelectFrames.ForEach(frame => frame.Visible = false);
                panel.Child("select")?.Visible = true;
                Data.BossIndex = row;
            });
    }

    protected override void InitEvent()
    {
        view.Challenge.Clicked.Set(OnClickChallenge);
        view.Shop.Clicked.Set(() => fatherPad.ShowView(fatherPad.TrialShopCom));
        view.OnClosePad.Clicked.Set(() =>
        {
            SelectFrames.ForEach(frame => frame.Visible = false);
            TrialPad.Active?.Close();
        });
    }

    protected override void InitLanguage()
    {
        view.Title.Text = Text("selectTitle");
        view.RulesView.RuleTitle.Text = Text("ruleTitle");
        view.RulesView.RuleDescription.Text = Text("ruleDescription");
        view.Shop.Title = Text("shopBtn");
        view.Challenge.Title = Text("challengeBtn");
        var rows = LoadConfigManager.YuanZhengContainer?.list ?? [];
        // Cards take the configured rows by position, the first row on the first card. The shorter
        // of the two lists ends the loop, and without a configuration no card is set.
        for (var a = 0; a < rows.Count && a < bossCardUIInfoList.Count; a++)
            bossCardUIInfoList[a].SetRow(rows[a]);
    }

    /// <summary>Asks for the bosses' health, draws the day's count, and forgets the card chosen before.</summary>
    public void OnEnable()
    {
        CServicesGuild.SendGetGuildBossInfoTwo();
        ShowChallengeNumber();
        SelectFrames.ForEach(frame => frame.Visible = false);
        // Minus one stands for no card chosen; OnClickChallenge tests for it, since 0 is the first
        // card.
        Data.BossIndex = -1;
    }

    public void ShowChallengeNumber()
    {
        var clan = GameDataManager.newClanData;
        // The day's allowance is the base number plus the added times: 2 and 1 make 3, and with
        // one challenge used the text reads 1/3. The short colour comes in when the used number
        // equals the allowance, here at 3/3.
        TrialNumber = clan.AncientTrialNumber + clan.boosTwoAddTimes;
        var used = PadDataManager.characterInfo?.guildBossNum ?? 0;
        var count = $"{used}/{TrialNumber}";
        view.Challengenumber.Text =
            Text("challengeNumber")
            + string.Format(
                CultureInfo.InvariantCulture,
                used == TrialNumber ? CollectSystem.ShortColour : CollectSystem.EnoughColour,
                count
            );
    }

    /// <summary>The opening hours are whole hours of the server clock; outside them no challenge can start.</summary>
    public override void OnUpdate()
    {
        var open = IsOpen(APP.Instance.timer.GetServerTimeHour());
        view.Disparktime.Text = Text(open ? "disparkTimeY" : "disparkTimeN");
        view.Challenge.Enabled = open;
    }

    /// <summary>
    /// The start hour counts as open and the end hour does not: with 10 and 22, hour 10 and hour 21
    /// are open and hour 22 is closed. Both hours come from the language sheet, and if either is
    /// not a number the trial counts as closed.
    /// </summary>
    public static bool IsOpen(int hour) =>
        int.TryParse(Text("StartTime"), CultureInfo.InvariantCulture, out var start)
        && int.TryParse(Text("EndTime"), CultureInfo.InvariantCulture, out var end)
        && start <= hour
        && hour < end;

    private void OnClickChallenge()
    {
        if (Data.BossIndex == -1)
        {
            MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, Text("selectdifficulty"));
            return;
        }

        // The server is sent the trial id of the card, not its position; an index without a card
        // sends nothing.
        if (bossCardUIInfoList.ElementAtOrDefault(Data.BossIndex) is { } card)
            CServicesGuild.SendEnterGuildBossTwo(card._yzId);
    }

    public void UpdateBoss()
    {
        // Entries and cards are paired by trial id, so the order of the server's list does not
        // matter, and a card without an entry keeps what it showed. The count is drawn again
        // afterwards, as it may have changed too.
        foreach (var entry in GameDataManager.newClanData.yuanGuBossHpInfo)
        foreach (var card in bossCardUIInfoList)
            if (card._yzId == entry.YzID)
                card.SetHp(entry.Hp, entry.MonsterID);
        ShowChallengeNumber();
    }

    public void DeleteRender() => bossCardUIInfoList.ForEach(card => card.DeleteRender());
}

/// <summary>One boss card: its difficulty, name and level, its figure, its health, and its state.</summary>
public sealed class BossCardUIInfo(Panel self, TrialSelect father)
{
    /// <summary>
    /// Created by the first BuildModel that finds a place for the figure, reused for later
    /// monsters, and dropped by DeleteRender.
    /// </summary>
    private UIModelComponent? model;

    public TrialSelect father { get; } = father;

    public Panel Self { get; } = self;

    public Config_yuanzheng? _cofdata { get; private set; }

    public Config_scene_monster? _cofSceneMonst { get; private set; }

    public Config_monster? _cofMonst { get; private set; }

    public int _yzId { get; private set; }

    public long _curnHp { get; private set; }

    /// <summary>
    /// The monster id of the last SetHp; while it stays the same, the configuration, the name and
    /// the figure are left alone.
    /// </summary>
    public long _oldMonstID { get; private set; }

    /// <summary>
    /// The placement whose figure was last built, and 0 before the first one and after
    /// DeleteRender. BuildModel returns early when the current placement matches it.
    /// </summary>
    public long LastMonID { get; private set; }

    public void SetRow(Config_yuanzheng row)
    {
        _cofdata = row;
        _yzId = row.YZ_ID;
        Self.Child("difficulty")?.Text = TrialPad.Text($"difficulty{row.MODE}");
        Self.Visible = true;
    }

    public void SetHp(long hp, long monsterId)
    {
        _curnHp = hp;
        // Health is a whole number, so one of the two states shows and never both: 0 shows the
        // fallen state, 1 the living one.
        Self.Child("die")?.Visible = hp < 1;
        Self.Child("being")?.Visible = hp > 0;
        // Health is reported far more often than the monster changes, so the lookups and the
        // costly figure are done only for a new id.
        if (monsterId != _oldMonstID)
        {
            _oldMonstID = monsterId;
            // The id names a placement in a scene, not the monster itself. The placement gives
            // MONSTER_ID, and that row holds the level and the full health used below.
            _cofSceneMonst = LoadConfigManager.SceneMonsterContainer.dict.GetValueOrDefault((int)monsterId);
            if (_cofSceneMonst is { } placement)
            {
                _cofMonst = LoadConfigManager.MonsterContainer.dict.GetValueOrDefault(placement.MONSTER_ID);
                if (_cofMonst is { } body)
                    Self.Child("levelAndName")?.Text =
                        $"Lv.{body.LEVEL} {GameHelper.GetLanText_MonsterName(placement.MONSTER_ID)}";
                BuildModel();
            }
        }

        if (hp < 1)
            Self.Child<Button>("resurgence")?.Clicked.Set(() => CServicesGuild.SendReliveMonster(_yzId));
        if (_cofMonst is { } monster && Self.Child<ProgressBar>("hpProgress") is { } bar)
        {
            bar.Show(hp, monster.HP);
            // The share is cut down to a whole number: 250 of 1000 gives 25, and 5 of 1000 gives 0
            // although the boss still lives. A full health of 0 gives 0 instead of a division by
            // zero.
            var percent = monster.HP > 0 ? (int)(hp * 100f / monster.HP) : 0;
            Self.Child("hpText")?.Text = string.Format(
                CultureInfo.InvariantCulture,
                GameHelper.GetLanText("guild", "bosshpdes"),
                percent
            );
        }
    }

    private void BuildModel()
    {
        if (Self.Child<Panel>("bossModel") is not { } graph)
            return;
        model ??= new UIModelComponent(graph);
        if (_cofSceneMonst is not { } placement || placement.SCENE_MONSTER_ID == LastMonID)
            return;
        if (LoadConfigHelper.GetModelShowConfig(placement.STYLE) is not { } row)
            return;
        // Recorded only once the model row has been found, so a placement without one is not taken
        // as built.
        LastMonID = placement.SCENE_MONSTER_ID;
        // The figure before is released before the new one is set on the same component.
        model.Dispose();
        model.SetModel(
            (image, generator) =>
            {
                generator.SpawnNuiModel(
                    image.modelRoot,
                    row.ID,
                    1,
                    row.BOSS_ROT,
                    () => generator.PlayFunidleByAcction(row.BOSS_ANIMATION)
                );
                image.modelRoot.LocalPosition = Vector3.Zero;
                image.modelRoot.LocalScale = Vector3.One;
                image.modelRoot.Parent?.EulerAngles = Vector3.Zero;
                // The configured size is in hundredths: 250 becomes 2.5.
                image.RenderCamera.OrthographicSize = row.CAMERA_SIZE / 100f;
                image.SetCameraPos(row.BOSS_WITDH, row.BOSS_HEIGHT);
            },
            canDrag: false,
            autoRotate: false
        );
    }

    public void DeleteRender()
    {
        model?.Dispose();
        model = null;
        LastMonID = 0;
    }
}

/// <summary>The rewards of one boss: for a challenge, for the kill, and the drops it may give.</summary>
public sealed class TrialReward(Panel self, TrialPad pad) : UIComponentBase(self, pad)
{
    private TrialPadViews.TrialReward view = null!;
    /// <summary>
    /// These three lists are emptied and refilled in place by Open, and the list renderers read
    /// them by index whenever a cell is drawn.
    /// </summary>
    private readonly List<List<int>> crusade = [];
    private readonly List<List<int>> kill = [];
    private readonly List<List<int>> shed = [];

    public TrialPad fatherPad { get; } = pad;

    private static string Text(string key) => TrialPad.Text(key);

    protected override void Init_BindingComponent()
    {
        view = new TrialPadViews.TrialReward(Self);
        view.CrusadeRewardList.Renderer = (index, cell) => Render(crusade, index, cell, Text("crusade"));
        view.KillRewardList.Renderer = (index, cell) => Render(kill, index, cell, Text("kill"));
        view.ShedRewardList.Renderer = (index, cell) => Render(shed, index, cell, "");
    }

    protected override void InitEvent()
    {
        // The buttons sit on the rewards view itself, so only its contents change and no view is
        // switched, unlike a click on a card's box.
        view.Boss1.Clicked.Set(() => Open(0, fromCard: false));
        view.Boss2.Clicked.Set(() => Open(1, fromCard: false));
        view.Boss3.Clicked.Set(() => Open(2, fromCard: false));
        view.OnClosePad.Clicked.Set(() => fatherPad.ShowView(fatherPad.TrialSelectCom));
    }

    protected override void InitLanguage()
    {
        foreach (var (button, key) in new[] { (view.Boss1, "text4"), (view.Boss2, "text5"), (view.Boss3, "text6") })
        {
            var title = GameHelper.GetLanText("bossRewardDes", key);
            button.Title = title;
            button.Child("titleup")?.Text = title;
        }

        view.CrusadeRewardText.Text = Text("crusadeRewardText");
        view.CrusadeRewardtext.Text = Text("crusadeRewardText");
        view.KillRewardText.Text = Text("killRewardText");
        view.KillRewardtext.Text = Text("killRewardText");
        view.ShedRewardText.Text = Text("shedRewardText");
        view.DropoutRewardtext.Text = Text("shedRewardText");
        view.CrusadeDescribe.Text = Text("crusadeDescribe");
        view.KillReward.Text = Text("killRewardDescribe");
        view.DropoutReward.Text = Text("shedRewardDescribe");
    }

    /// <summary>Shows the rewards of the boss of a difficulty; from a card, in place of the boss cards.</summary>
    public void Open(int index, bool fromCard)
    {
        view.ShedRewardList.Scroller.ScrollToStart();
        // Keeps the chosen boss button in step when the view is opened from a card instead of a
        // button.
        view.SelectBossInfo.Index = index;
        crusade.Clear();
        kill.Clear();
        shed.Clear();
        foreach (var row in GameDataManager.trialSelectData.yuanzhenginfo)
        {
            // Positions count from 0 and MODE from 1, so index 0 takes the rows of mode 1. Several
            // rows of one mode add their rewards together, and empty places in the shared list are
            // passed over.
            if (row is null || row.MODE != index + 1)
                continue;
            crusade.AddRange(row.REWARD_INFO ?? []);
            kill.AddRange(row.REWARD_INFO_KILL ?? []);
            shed.AddRange(row.REWARD_INFO_SHOWDROP ?? []);
        }

        // The counts are set after the lists are full, because the cells drawn for them read the
        // lists.
        view.CrusadeRewardList.Count = crusade.Count;
        view.KillRewardList.Count = kill.Count;
        view.ShedRewardList.Count = shed.Count;
        if (fromCard)
            fatherPad.ShowView(fatherPad.TrialRewardCom);
    }

    private static void Render(List<List<int>> entries, int index, Widget cell, string label)
    {
        // A cell can be asked for beyond the current rewards, and is then left as it is.
        if (index >= entries.Count || cell is not Panel panel)
            return;
        if (panel.Child("item") is { } slot && ItemParsing.GetBagItemByList(entries[index]) is { } item)
            new GUIBagItem(slot).SetBagItemValue(item);
        panel.Child("level")?.Text = label;
    }
}
