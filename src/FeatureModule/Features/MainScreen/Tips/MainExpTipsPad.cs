namespace QKHF;

/// <summary>The see-through pad that floats the numbers of experience gains and map-buff changes beside the player.</summary>
public sealed class MainExpTipsPad : GUIPadBase
{
    private MainExpMoneyTip _MainExpTip = null!;
    private MainExpMoneyTip _MainMxdTip = null!;

    public override void Awake()
    {
        base.Awake();
        var view = new MainExpTipsPadView(Content);
        _MainExpTip = new MainExpMoneyTip(view.ExpListView, GameDataManager.Main.GetCurrentShowExpList(0));
        _MainMxdTip = new MainExpMoneyTip(view.MxdListView, GameDataManager.Main.GetCurrentShowExpList(1));
    }

    /// <summary>
    /// The gains float over the main screen only: while a window or full pad covers it they hide and wait. The menu
    /// beside the bag, which may stay open for good, does not hold them.
    /// </summary>
    public override void Update()
    {
        base.Update();
        Content.Visible = !MenuOf.GainsWait();
        if (!Content.Visible)
            return;

        _MainExpTip.OnUpdate();
        _MainMxdTip.OnUpdate();
    }

    /// <summary>Experience goes to one list, the buffs of the map to the other; other kinds are not floated.</summary>
    public void ShowExpTips(string msg, TipType type, string expAdd)
    {
        var (key, list, text) = type switch
        {
            TipType.TYPE_EXP => ("TipExp", _MainExpTip, msg + expAdd),
            TipType.TYPE_GOLDBUFF => ("TipGold", _MainMxdTip, msg),
            TipType.TYPE_EXPBUFF => ("TipExp", _MainMxdTip, msg),
            TipType.TYPE_ATKBUFF => ("TipAtk", _MainMxdTip, msg),
            TipType.TYPE_DEFBUFF => ("TipDef", _MainMxdTip, msg),
            TipType.TYPE_ITEMBUFF => ("TipItem", _MainMxdTip, msg),
            MainExpMoneyTip.FormExp => ("TipForm", _MainMxdTip, msg),
            _ => ("", null, ""),
        };
        list?.AddPopMsg(string.Format(GameHelper.GetLanText("maingui", key), text), type);
    }
}

/// <summary>One list of floating texts: nine labels that take the waiting texts in turn.</summary>
public sealed class MainExpMoneyTip(MainExpTipsPadViews.TipColumn view, ExpMoneyTipItemGroup data)
{
    /// <summary>The experience of the form worn, which the kinds do not name.</summary>
    public const TipType FormExp = (TipType)16;

    private const int MaxCacheCount = 30;
    private const float ShowDuration = 0.1f;
    private const float NextDelay = 0.3f;
    private const float StartY = 130;
    private const float Rise = 100;
    private const float ShrinkSeconds = 0.6f;
    private const float StartScale = 1.2f;

    private static readonly TipType[] Floated =
    [
        TipType.TYPE_EXP,
        TipType.TYPE_TUJIAN_EXP,
        TipType.TYPE_GOLDBUFF,
        TipType.TYPE_EXPBUFF,
        TipType.TYPE_ATKBUFF,
        TipType.TYPE_DEFBUFF,
        TipType.TYPE_ITEMBUFF,
        FormExp,
    ];

    private readonly List<string> _CacheExp = new(10);
    private float delay = 0.6f;

    public void AddPopMsg(string text, TipType type)
    {
        if (_CacheExp.Count > MaxCacheCount)
            _CacheExp.RemoveAt(0);
        if (Array.IndexOf(Floated, type) >= 0)
            _CacheExp.Add(text);
    }

    public void OnUpdate()
    {
        var labels = view.AllExp;
        if (_CacheExp.Count > 0)
        {
            if (data.CurrentShowList.Count < labels.Length && delay <= 0)
            {
                for (var i = 0; i < labels.Length; i++)
                    if (!labels[i].Visible)
                    {
                        ShowMsg(i);
                        delay = NextDelay;
                        break;
                    }
            }

            delay -= Clock.RealDelta;
        }

        for (var i = 0; i < data.CurrentShowList.Count; i++)
        {
            var item = data.CurrentShowList[i];
            if (item.LeftTime > 0)
                item.LeftTime -= Clock.RealDelta;
            else if (item.State == 0)
                PopMsg(item.Index);
        }
    }

    private void ShowMsg(int index)
    {
        if (data.CurrentShowList.Count > MaxCacheCount)
            return;
        var label = view.AllExp[index];
        (label.Alpha, label.Y, label.Scale) = (1, StartY, new Vector2(StartScale));
        label.Text = _CacheExp[0];
        _CacheExp.RemoveAt(0);
        data.CurrentShowList.Add(new ExpMoneyTipItem { Index = index, LeftTime = ShowDuration });
        label.Visible = true;
    }

    /// <summary>The text shrinks, rises and fades, and its label is free again.</summary>
    private void PopMsg(int index)
    {
        var label = view.AllExp[index];
        data.SetShowExpState(index, 1);
        label.ScaleTo(ExpMoneyTipItemGroup.ScaleValue, ShrinkSeconds);
        label.FadeTo(0, ExpMoneyTipItemGroup.AnimDuration);
        label
            .MoveYTo(label.Y - Rise, ExpMoneyTipItemGroup.AnimDuration)
            .OnComplete(() =>
            {
                label.Visible = false;
                data.RemoveShowExp(index);
            });
    }
}

[Event(EventNames.MainExpTipsPad_ExpTip)]
public sealed class MainTip_ExpTip : AEvent<EventData_MainExpTipsPad_ExpTip>
{
    public override void Run(EventData_MainExpTipsPad_ExpTip tip)
    {
        if (tip.Type != (int)TipType.TYPE_GOLD && GUIManager.Instance?.GetActivePad<MainExpTipsPad>() is { } pad)
            pad.ShowExpTips(tip.Value, (TipType)tip.Type, tip.ExpAdd);
    }
}
