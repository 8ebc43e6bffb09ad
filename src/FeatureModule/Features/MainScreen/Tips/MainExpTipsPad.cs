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

    /// <summary>The gains float over the main screen only: while a window or full pad covers it they hide and wait.</summary>
    public override void Update()
    {
        base.Update();
        Content.Visible = !GUIManager.Instance.IsMainScreenCovered();
        if (!Content.Visible)
            return;

        _MainExpTip.OnUpdate();
        _MainMxdTip.OnUpdate();
    }

    /// <summary>Experience goes to one list, the buffs of the map to the other; other kinds are not floated.</summary>
    public void ShowExpTips(string msg, int type, string expAdd)
    {
        var (key, list, text) = type switch
        {
            MainExpMoneyTip.Exp => ("TipExp", _MainExpTip, msg + expAdd),
            9 => ("TipGold", _MainMxdTip, msg),
            10 => ("TipExp", _MainMxdTip, msg),
            11 => ("TipAtk", _MainMxdTip, msg),
            12 => ("TipDef", _MainMxdTip, msg),
            13 => ("TipItem", _MainMxdTip, msg),
            16 => ("TipForm", _MainMxdTip, msg),
            _ => ("", null, ""),
        };
        list?.AddPopMsg(string.Format(GameHelper.GetLanText("maingui", key), text), type);
    }
}

/// <summary>One list of floating texts: nine labels that take the waiting texts in turn.</summary>
public sealed class MainExpMoneyTip(MainExpTipsPadViews.TipColumn view, ExpMoneyTipItemGroup data)
{
    public const int Exp = 4;
    private const int MaxCacheCount = 30;
    private const float ShowDuration = 0.1f;
    private const float NextDelay = 0.3f;
    private const float StartY = 130;
    private const float Rise = 100;
    private const float ShrinkSeconds = 0.6f;
    private const float StartScale = 1.2f;

    private static readonly int[] Floated = [4, 5, 9, 10, 11, 12, 13, 16];

    private readonly List<string> _CacheExp = new(10);
    private float delay = 0.6f;

    public void AddPopMsg(string text, int type)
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
    private const int Gold = 1;

    public override void Run(EventData_MainExpTipsPad_ExpTip tip)
    {
        if (tip.Type != Gold && GUIManager.Instance?.GetActivePad<MainExpTipsPad>() is { } pad)
            pad.ShowExpTips(tip.Value, tip.Type, tip.ExpAdd);
    }
}
