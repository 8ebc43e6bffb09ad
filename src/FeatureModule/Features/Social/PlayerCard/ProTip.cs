namespace QKHF;

/// <summary>Seven attributes of the viewed player.</summary>
public sealed class ProTip : UIComponentBase
{
    /// <summary>Health, attack, defence, magic attack, magic defence, hit and dodge, in the order of the card's values.</summary>
    public static readonly int[] ShowPro2 = [1, 3, 4, 5, 6, 7, 8];

    private PlayerInfoCardPadViews.ProTip view = null!;
    private long[] _values = [];

    public ProTip(Panel self, GUIPadBase? pad = null)
        : base(self, pad) => Init();

    protected override void Init_BindingComponent()
    {
        view = new PlayerInfoCardPadViews.ProTip(Self);
        view.ProUiList.Renderer = RenderRow;
    }

    protected override void InitEvent() => view.Close.Clicked.Add(OnHide);

    public void SetData(long[] values) => SetProUiList(values);

    public void SetProUiList(long[] values)
    {
        _values = values;
        view.ProUiList.Count = ShowPro2.Length;
    }

    private void RenderRow(int index, Widget cell)
    {
        var row = new PlayerInfoCardPadViews.ProTipRow(cell);
        row.Attname.Text = AttrHelper.GetAttName(ShowPro2[index]);
        row.Attvalue.Text = $"{(index < _values.Length ? _values[index] : 0)}";
    }
}

/// <summary>Two scores, the viewed player's and the main character's, beside the widget that asked.</summary>
public sealed class CompareScoreTip : UIComponentBase
{
    private PlayerInfoCardPadViews.CompareScoreTip view = null!;

    public CompareScoreTip(Panel self, GUIPadBase? pad = null)
        : base(self, pad) => Init();

    protected override void Init_BindingComponent() => view = new PlayerInfoCardPadViews.CompareScoreTip(Self);

    protected override void InitLanguage()
    {
        view.He.Text = GameHelper.GetLanText("PlayerInfoCardPad", "he");
        view.Me.Text = GameHelper.GetLanText("PlayerInfoCardPad", "me");
    }

    protected override void InitEvent() => view.Close.Clicked.Add(OnHide);

    public void SetData(string hisScore, string myScore)
    {
        view.Hisscore.Text = hisScore;
        view.Myscore.Text = myScore;
    }

    /// <summary>Next to the anchor, on whichever side has room.</summary>
    public void SetPos(Widget anchor)
    {
        if (Self.Parent is not { } parent || Stage.Current is not { } stage)
            return;

        Self.Position = parent.StageToLocal(stage.PopupPosition(Self, anchor));
    }
}
