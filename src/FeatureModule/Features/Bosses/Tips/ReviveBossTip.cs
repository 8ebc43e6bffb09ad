/*
 * Lists the bosses of the current map for one kind, with a count-down and a revive button for the
 * dead and a way to those standing. Show sets the kind, which decides the item, the list of rows
 * and the request sent. While the tip is visible, Update goes through RefreshBossList, and
 * BossItemRenderer works out each row's time anew. Reviving and walking to a boss both hide the
 * tip first.
 */
namespace QKHF;

/// <summary>The bosses of this map that a revival item brings back at once, for a kind of boss.</summary>
public sealed class ReviveBossTip
{
    /// <summary>
    /// The item that revives each kind of boss, keyed by the type given to Show. RefreshBossList
    /// and SendReviveBoss switch on the same numbers, so a new kind needs an entry in all three.
    /// </summary>
    private static readonly Dictionary<int, int> ReviveItems = new()
    {
        [2] = 145325,
        [4] = 145326,
        [5] = 145327,
        [7] = 145328,
    };

    private readonly MainTipPadViews.ReviveBossTip view;
    /// <summary>
    /// Stays 0 until the first Show, and GetItemId then gives 0 as for any kind without an item.
    /// </summary>
    private int _type;
    /// <summary>
    /// The rows the renderer reads: the very list held in the game data, not a copy, so it must not
    /// be changed from here.
    /// </summary>
    private List<Config_scene_monster> _bossCofList = [];
    private string _bossReviveTxt = "";
    private string _noReviveItemTxt = "";
    private string _useReviveItemTip = "";
    private string _btnGotoName = "";
    private string _btnReviveName = "";

    public ReviveBossTip(Panel self)
    {
        view = new MainTipPadViews.ReviveBossTip(self);
        self.Visible = false;
        Init();
    }

    public Panel Self => view.Root;

    private static string Text(string key) => GameHelper.GetLanText("boss", key);

    private void Init()
    {
        (_bossReviveTxt, _noReviveItemTxt) = (Text("revive2"), Text("noReviveItemTxt"));
        (_useReviveItemTip, _btnGotoName, _btnReviveName) = (
            Text("useReviveItemTip"),
            Text("textdes_9"),
            Text("BtnRevive")
        );
        view.TitleTxt0.Text = GameHelper.GetLanText("BossReliveList", "textDes1");
        view.TitleTxt1.Text = GameHelper.GetLanText("BossReliveList", "textDes2");
        view.TitleTxt2.Text = GameHelper.GetLanText("BossReliveList", "textDes3");
        view.CloseBtn.Clicked.Add(OnClickClose);
        view.BossList.Renderer = BossItemRenderer;
        view.AddItemBtn.Clicked.Add(OnClickAddItem);
    }

    public int GetItemId() => ReviveItems.GetValueOrDefault(_type);

    public void Show(int type)
    {
        Self.Visible = true;
        // Set before the refreshes below, because both the item count and the choice of list
        // depend on it.
        _type = type;
        view.Title.Text = GameHelper.GetLanText("BossReliveList", $"titleType_{type}");
        view.AddItemBtnView.ItemIcon.Url = GUIHelper.GetCommonUrl($"reviveboss_{type}");
        view.BossList.Scroller.ScrollToStart();
        RefreshItemNum();
        RefreshBossList();
    }

    /// <summary>
    /// Also called when the bag changes, whether or not the tip is visible, so it only writes the
    /// text and does not open anything.
    /// </summary>
    public void RefreshItemNum() => view.AddItemBtnView.Title.Text = $"{ItemHelper.GetItemCount(GetItemId())}";

    private void RefreshBossList()
    {
        var map = MainGame.CurrentMapInfo.CurrentMapID;
        var lists = _type switch
        {
            2 => HotFixGameData.AddData.WorldBossMapIds,
            4 => GameDataManager.bossData.DreamBossMapIds,
            5 => GameDataManager.crossCopyMapData.SacredVesselSceneMonstData,
            7 => GameDataManager.crossCopyMapData.BeiliSceneMonstData,
            _ => GameDataManager.bossData.DreamBossMapIds,
        };
        // A map without bosses of this kind keeps the former rows but sets the count to 0, so none
        // of them is drawn.
        if (lists.TryGetValue(map, out var rows))
            _bossCofList = rows;
        view.BossList.Count = rows?.Count ?? 0;
    }

    public void Update()
    {
        // A hidden tip does no work; Show refreshes the list itself, so nothing stale is seen on
        // opening.
        if (Self.Visible)
            RefreshBossList();
    }

    private void BossItemRenderer(int index, Widget cell)
    {
        // The rows are shared with the game data and may be fewer than the cells; an index past
        // the end is left undrawn.
        if (_bossCofList.ElementAtOrDefault(index) is not { } row)
            return;
        var item = new MainTipPadViews.ReviveBossRow(cell);
        cell.Data = row.SCENE_MONSTER_ID;
        item.Bg.Visible = index % 2 == 0;
        item.BossName.Text = $"Lv.{row.WORLD_LEVEL} {GameHelper.GetLanText_MonsterName(row.SCENE_MONSTER_ID)}";
        var bosses = GameDataManager.bossData;
        var died = bosses.monsterDieTime.GetValueOrDefault(row.SCENE_MONSTER_ID);
        // A boss without a recorded death reads as 0 and counts as standing. One that died and has
        // 90 seconds left shows the time and the revive button; at 0 left it changes to the way
        // there.
        var left = died > 0 ? bosses.GetBossReviveTime(row, died) : 0;
        if (died > 0 && left > 0)
        {
            item.Time.Text = $"[color=#E62E1B]{GameHelper.TimeToMMSS(left)}[/color]";
            (item.ReviveBtn.Visible, item.GotoBtn.Visible) = (true, false);
            item.ReviveBtn.Title = _btnReviveName;
            // Set and not Add: cells are drawn again on each refresh, and added handlers would
            // pile up, the older ones still holding the rows drawn there before.
            item.ReviveBtn.Clicked.Set(() => OnClickReviveBoss(row, item.ReviveBtn));
        }
        else
        {
            item.Time.Text = $"[color=#4B9647]{_bossReviveTxt}[/color]";
            (item.ReviveBtn.Visible, item.GotoBtn.Visible) = (false, true);
            item.GotoBtn.Title = _btnGotoName;
            item.GotoBtn.Clicked.Set(() => OnClickGoTo(row));
        }
    }

    private void OnClickReviveBoss(Config_scene_monster row, Widget button)
    {
        var itemId = GetItemId();
        // The tip is hidden only when an item is held, to make room for the question; otherwise it
        // stays open behind the hint.
        if (ItemHelper.GetItemCount(itemId) >= 1)
        {
            Self.Visible = false;
            // The id and the kind are copied before the question opens, as another Show could
            // change _type before the player answers.
            var id = row.SCENE_MONSTER_ID;
            var type = _type;
            GameHelper.ShowTip_Dialog(
                "",
                string.Format(_useReviveItemTip, GameHelper.GetLanText_MonsterName(id)),
                () => SendReviveBoss(type, id)
            );
            return;
        }

        // The place to get the item is shown beside the pressed button only if the item's row
        // names a source; the hint that none is held comes in either case.
        if (LoadConfigManager.ItemContainer?.dict.GetValueOrDefault(itemId) is { ITEM_SOURCE.Length: > 0 })
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTipsSource, BagItem.Create(0, itemId), button, true);
        GameHelper.ShowTip_OperationTipsText(_noReviveItemTxt);
    }

    private static void SendReviveBoss(int type, int id)
    {
        // Kinds 2 and 4 share one request and are told apart by its second argument, while 7 has a
        // request of its own that needs only the boss.
        switch (type)
        {
            case 2:
                CServicesInstance.SendReliveBoss(id, 1);
                break;
            case 4:
                CServicesInstance.SendReliveBoss(id, 2);
                break;
            case 7:
                CServicesInstance.SendReliveCrossmjBoss(id);
                break;
        }
    }

    /// <summary>
    /// Walks to a boss that stands. The list is opened by a sigil used in the bag, whose page would hide the walk and
    /// make the button seem to do nothing: the page makes way for the world.
    /// </summary>
    private void OnClickGoTo(Config_scene_monster row)
    {
        Self.Visible = false;
        ((GUIPadBase?)null).LeaveForWorld(() =>
            GameHelper.ExecuteUrl($"<a href='TransferKillMons_{row.SCENE_MONSTER_ID}_1'></a>")
        );
    }

    /// <summary>
    /// The item is built from its id alone, since the player may hold none of it when asking where
    /// it comes from.
    /// </summary>
    private void OnClickAddItem() =>
        MainGame.EventSystem.Run(
            EventNames.ItemTipsPad_ShowTipsSource,
            BagItem.Create(0, GetItemId()),
            (Widget)view.AddItemBtn,
            true
        );

    /// <summary>
    /// Hiding is enough to close: Update stops by itself, and the kind and rows stay until the next
    /// Show replaces them.
    /// </summary>
    private void OnClickClose() => Self.Visible = false;
}
