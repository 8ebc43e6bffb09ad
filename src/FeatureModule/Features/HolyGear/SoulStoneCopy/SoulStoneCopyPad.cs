/*
 * Runs one window with three pages over two components: the paid help serves pages 0 and 1, the
 * drop list serves page 2. The event at the end opens the window, and its callback picks the page
 * through SetType, which runs the component's OnShow and so sets its fixed texts as well. A plain
 * show or Refresh redraws the page already chosen. Purchases go out through CServiceSoulStone,
 * while the limits, the automatic choices and the drops are read from shared game data, so the
 * components keep almost no state themselves.
 */
namespace QKHF;

/// <summary>
/// The soul-stone copy's window of paid helps: page 0 calls a boss into the wave, page 1 slows the monsters, page 2
/// lists the copy's drops so far.
/// </summary>
public sealed class SoulStoneCopyPad : GUIPadBase
{
    public const string Name = "SoulStoneCopyPad";
    private const int DropPage = 2;
    private const int SlowPage = 1;
    private const int BossPage = 0;

    /// <summary>
    /// Bound in Awake together with the two components below; SetType and Refresh rely on them, so
    /// neither may run earlier.
    /// </summary>
    private Controller type = null!;

    public SoulStoneCopyCostCom SoulStoneCopyCost { get; private set; } = null!;

    public SoulStoneDropInfoTip SoulStoneDropInfoTip { get; private set; } = null!;

    public override void Awake()
    {
        base.Awake();
        type = Content.Controller("type")!;
        Content.Child("CloseBtn")?.Clicked.Set(Close);
        SoulStoneCopyCost = new SoulStoneCopyCostCom(Content.Child<Panel>("SoulStoneCopyCostCom")!, this);
        SoulStoneCopyCost.Init();
        SoulStoneDropInfoTip = new SoulStoneDropInfoTip(Content.Child<Panel>("SoulStoneDropInfoTip")!);
        SoulStoneDropInfoTip.Init();
    }

    public override void OnShow()
    {
        base.OnShow();
        Refresh();
    }

    public void Refresh() => Show(type.Index, refresh: true);

    public void SetType(int page)
    {
        type.Index = page;
        Show(page, refresh: false);
    }

    /// <summary>
    /// With refresh the component only redraws its changing parts; without it OnShow also runs
    /// InitData for the fixed texts. A page outside 0 to 2 matches no case and draws nothing.
    /// </summary>
    private void Show(int page, bool refresh)
    {
        switch (page)
        {
            case DropPage:
                if (refresh)
                    SoulStoneDropInfoTip.Refresh();
                else
                    SoulStoneDropInfoTip.OnShow();
                break;
            case SlowPage or BossPage:
                // The page number doubles as the help's Type, so the page constants here and
                // BossCall and SlowDown below must keep equal values. It is set before drawing
                // because Refresh picks the price, texts and tick by it.
                SoulStoneCopyCost.Type = page;
                if (refresh)
                    SoulStoneCopyCost.Refresh();
                else
                    SoulStoneCopyCost.OnShow();
                break;
        }
    }
}

/// <summary>One paid help of the soul-stone copy: its price, the choice to buy it on every wave, and the purchase.</summary>
public sealed class SoulStoneCopyCostCom(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    private const string Sheet = "soulstonecopymap";
    private const int BossCall = 0;
    private const int SlowDown = 1;

    private Button? checkBox;

    /// <summary>0 calls a boss, 1 slows the monsters.</summary>
    public int Type { get; set; }

    private static SoulStoneData Data => GameDataManager.SoulStoneData;

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    protected override void Init_BindingComponent()
    {
        checkBox = Self.Child<Button>("checkBox");
        Self.Child("closeBtn")?.Clicked.Set(() => PadBase?.Close());
        Self.Child("cancelBtn")?.Clicked.Set(() => PadBase?.Close());
    }

    public override void OnShow()
    {
        base.OnShow();
        InitData();
        Refresh();
    }

    public void InitData()
    {
        Self.Child("title")?.Text = Text("copycostcom_title");
        Self.Child("cancelBtn")?.Text = Text("copycostcom_cancelBtntitle");
        Self.Child("makeSureBtn")?.Text = Text("copycostcom_makeSuretitle");
    }

    /// <summary>
    /// Both helps share the same widgets, so each text that differs between them is written again
    /// from Type, and the tick is restored from the flag that belongs to that help.
    /// </summary>
    public override void Refresh()
    {
        var slowing = Type == SlowDown;
        // The description names the price that the purchase takes and its answer tells.
        var constants = MainGame.GameConst;
        var price = slowing ? constants.SoulStoneBuyReduceSpeedNeed : constants.SoulStoneBuyCallBossNeed;
        Self.Child("des")?.Text = string.Format(Text(slowing ? "copycostcom_des1" : "copycostcom_des0"), price);
        SetCheckBoxTitle(Text(slowing ? "copycostcom_checkboxtitle1" : "copycostcom_checkboxtitle0"));
        SetCheckBoxSelect(slowing ? Data.IsAutoReduceSpeed : Data.IsAutoCallBossEachTurn);
        checkBox?.Clicked.Set(OnClickCheckBox);
        Self.Child("makeSureBtn")?.Clicked.Set(OnClickMakeSure);
    }

    public void SetCheckBoxTitle(string title) => checkBox?.Text = title;

    public void SetCheckBoxSelect(bool isCheck) => checkBox?.Selected = isCheck;

    /// <summary>
    /// The tick is stored under the flag of the current Type in the shared data, so it outlasts the
    /// window; no request is sent from here.
    /// </summary>
    private void OnClickCheckBox()
    {
        var on = checkBox?.Selected == true;
        if (Type == BossCall)
            Data.IsAutoCallBossEachTurn = on;
        else
            Data.IsAutoReduceSpeed = on;
    }

    private void OnClickMakeSure()
    {
        // Without battle data the wave counts as 0.
        var wave = GameDataManager.copyMapData.InsBattleData?.monSeq ?? 0;
        if (Type == SlowDown)
        {
            // BuyTimeNum is measured against the server's clock in milliseconds, and buying opens
            // again once the clock reaches it. With 5000 stored, a clock of 4999 leaves 1 and is
            // refused, while 5000 leaves 0 and is sent.
            if (Data.BuyTimeNum - APP.Instance.timer.GetServerMilliseconds() < 1)
            {
                // The request's first number is 2 for the slow-down and 1 for the boss call, which
                // are not the Type values 1 and 0.
                CServiceSoulStone.SendDoSoulStoneIns(2, wave);
                PadBase?.Close();
            }
            else
            {
                GameHelper.ShowTip_OperationTipsText(Text("hasbuyMonsterSlow"));
            }

            return;
        }

        var most = MainGame.GameConst.SoulStoneBuyCallBossCount;
        // A call already recorded for this wave is refused first, with its own message. After that
        // the total and the wave must both be below the same limit: if it were 10, nine calls at
        // wave 9 would pass, but wave 10 is refused even with no call made. A refusal leaves the
        // window open.
        if (Data.BuyBossKey == wave)
            GameHelper.ShowTip_OperationTipsText(Text("havebuyMonster"));
        else if (Data.TotalBuyCallBossCount < most && wave < most)
        {
            CServiceSoulStone.SendDoSoulStoneIns(1, wave);
            PadBase?.Close();
        }
        else
            GameHelper.ShowTip_OperationTipsText(Text("havetoplimit"));
    }
}

/// <summary>What the soul-stone copy has dropped so far, a row an item in its quality's colour.</summary>
public sealed class SoulStoneDropInfoTip(Panel self) : UIComponentBase(self)
{
    private const string Sheet = "soulstonecopymap";

    public override void OnShow()
    {
        base.OnShow();
        InitData();
        Refresh();
    }

    public void InitData() => Self.Child("dropTitle")?.Text = GameHelper.GetLanText(Sheet, "dropinfotip_droptitle");

    public override void Refresh()
    {
        if (Self.Child<ListView>("DropInfoUiList") is not { } list)
            return;

        // The list copy lets each drop be reached by the same index as its cell.
        var drops = GameDataManager.SoulStoneData.CacheBattleDropInfo.ToList();
        list.Count = drops.Count;
        for (var i = 0; i < drops.Count && i < list.Children.Count; i++)
        {
            // The key is the item id and the value its count. Without a config row there is no
            // quality to colour by, so the cell is passed over.
            if (LoadConfigHelper.GetItemConfig(drops[i].Key) is not { } row)
                continue;
            ((Panel)list.Children[i])
                .Child("dropInfoContent")
                ?.Text = string.Format(
                    ItemParsing.GetItemColorbyQual(row.QUALITY),
                    $"{GameHelper.GetLanText_ItemName(drops[i].Key)}:{drops[i].Value}"
                );
        }
    }
}

[Event(EventNames.ShowPad_SoulStoneCopyPad)]
public sealed class ShowPad_SoulStoneCopyPad : AEvent<int>
{
    public override void Run(int type) =>
        GUIManager.Instance.ShowPad(
            SoulStoneCopyPad.Name,
            pad =>
            {
                // The page is set in the callback, once there is a pad whose controller SetType
                // can turn.
                if (pad is SoulStoneCopyPad copy)
                    copy.SetType(type);
            }
        );
}
