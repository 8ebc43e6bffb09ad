namespace QKHF;

/// <summary>The chat pad's bubble list: every chat bubble, whether the player owns it, for how long, and which he wears.</summary>
public sealed class ChildAirbubblesCompt
{
    private const string RedPad = "TalkingPad";
    private const int BubbleRedMenu = 16100;

    public Panel Self = null!;
    private ListView _airbubblesLis = null!;
    private readonly AirbubblesItem airItem = new();
    private string _noItemTip = "";
    public List<bool> Reds = [];

    private static List<Config_chatbubble> Rows => LoadConfigManager.ChatBubbleContainer?.list ?? [];

    public void Init(Panel self)
    {
        Self = self;
        Self.Child<Button>("OnClosePad")?.Clicked.Add(Close);
        _airbubblesLis = Self.Child<ListView>("AirbubblesLis")!;
        _airbubblesLis.Renderer = RenderItem;
        _airbubblesLis.Count = Rows.Count;
        _noItemTip = GameHelper.GetLanText("common", "noItem");
    }

    public bool visible
    {
        get => Self.Visible;
        set => Self.Visible = value;
    }

    public void Show()
    {
        visible = true;
        _airbubblesLis.Scroller.ScrollToStart();
    }

    public void Close() => visible = false;

    /// <summary>Draws every cell again with the bubbles as they now stand.</summary>
    public void OnUpdataTalkBubbles() => _airbubblesLis.Count = Rows.Count;

    /// <summary>A dot on a bubble's exchange button for each row that the server's red data names.</summary>
    public void SetRed()
    {
        Reds.Clear();
        if (GameDataManager.Red.GetPadRedData(RedPad)?.Data.GetValueOrDefault(BubbleRedMenu) is not { } marked)
            return;

        foreach (var row in Rows)
            Reds.Add(marked.Contains(row.BUBBLE_ID));
    }

    public void RenderItem(int index, Widget cell)
    {
        var row = Rows[index];
        var expiry = GameDataManager.talkData.BubbleValidTime.TryGetValue(row.BUBBLE_ID, out var until) ? until : -1;
        airItem.Init(cell);
        airItem.RefreshData(row, expiry);
        airItem.SetBtnData(row);
        airItem.SetRed(index < Reds.Count && Reds[index]);
        airItem.OnClcikUseBtn(OnClickUseBtn);
        airItem.OnClcikExchangeBtn(OnClcikExchangeBtn);
    }

    public void OnClickUseBtn(UiEvent click)
    {
        if (click.Sender?.Data is Config_chatbubble row)
            MainGame.EventSystem.Run(EventNames.SendUseBubble, row.BUBBLE_ID);
    }

    /// <summary>Reads a scroll of the bubble from the bag, or shows where to get one.</summary>
    public void OnClcikExchangeBtn(UiEvent click)
    {
        if (click.Sender?.Data is not Config_chatbubble row)
            return;

        var itemId = row.EFFECT_FPS;
        var held = PadDataManager.bagPacks.GetBagItemByItemId(itemId);
        if (held is null && LoadConfigHelper.GetItemConfig(itemId) is { ITEM_SOURCE: not "" })
        {
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTipsSource, BagItem.Of(itemId), click.Sender, true);
            MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, _noItemTip);
            return;
        }

        if (held is not null)
            CServicesBackPack.SendUseBackPackItem(held.PlayerBackpackID, 1);
    }
}

/// <summary>One bubble of the list; the list keeps one and binds it to each cell as it is drawn.</summary>
public sealed class AirbubblesItem
{
    private const string Sheet = "TalkingPad";
    private const int NotOwned = 0;
    private const int Owned = 1;
    private const int Worn = 2;

    public Widget Self = null!;
    private TalkingPadViews.AirbubblesItem view = null!;
    public Config_chatbubble? airCof;

    /// <summary>The row's expiry in server seconds, 0 for good, -1 when the player has never had it.</summary>
    public int _overdueTime;

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    public void Init(Widget cell)
    {
        Self = cell;
        view = new TalkingPadViews.AirbubblesItem(cell);
    }

    public void RefreshData(Config_chatbubble row, int expiry)
    {
        (airCof, _overdueTime) = (row, expiry);
        SetName(Text($"airbubbleName_{row.BUBBLE_ID}"));
        SetIcon(GUIHelper.GetCommonUrl(row.ICON));
        SetDes(Text($"airbubbleDes_{row.BUBBLE_ID}"));
        SetTime(expiry);
        var talk = GameDataManager.talkData;
        SetState(
            talk.IsUsing(row.BUBBLE_ID) ? Worn
            : talk.HaveBubbleById(row.BUBBLE_ID) ? Owned
            : NotOwned
        );
        view.ExchangeBtn.Title = Text("exchangeBtnLab");
        view.UseBtn.Title = Text("useBtnLab");
    }

    public void SetName(string name) => view.AirName.Text = name;

    public void SetIcon(string url) => view.AirIcon.Url = url;

    public void SetDes(string text) => view.Source.Text = text;

    /// <summary>What remains of a bubble that ends, "for good", or "not owned" once it has ended or was never had.</summary>
    public void SetTime(int expiry)
    {
        var left = expiry - APP.Instance.timer.GetServerSeconds();
        view.Time.Text =
            expiry is not (0 or -1) && left > 0
                ? string.Format(Text("overdueTime"), GameHelper.FormatTotalSeconds((int)left))
            : expiry == 0 ? Text("forever")
            : Text("activefalse");
    }

    public void SetState(int state) => view.HaveState.Index = state;

    public void SetBtnData(Config_chatbubble row) => view.ExchangeBtn.Data = view.UseBtn.Data = row;

    public void SetRed(bool shown) => view.ExchangeBtnView.Red.Visible = shown;

    public void OnClcikUseBtn(Action<UiEvent> clicked) => view.UseBtn.Clicked.Set(clicked);

    public void OnClcikExchangeBtn(Action<UiEvent> clicked) => view.ExchangeBtn.Clicked.Set(clicked);
}
