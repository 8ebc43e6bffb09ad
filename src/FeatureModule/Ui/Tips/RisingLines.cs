namespace QKHF;

/// <summary>The line that answers what the player has just tried.</summary>
public sealed class MainOperationTips : PopBase
{
    public MainOperationTips(MainTipPadViews.OperationTips view)
    {
        Self = view.Root;
        Stay = MoveDistance = Durtion = 0.5f;
        AddLabels(view.Money);
        Default();
    }

    public Widget Self { get; }

    public void Add(string text) => Add(text, 0, 1);

    public void Show() => Self.Visible = true;

    public void Default() => Self.Visible = false;
}

/// <summary>Up to three lines that name items just received.</summary>
public sealed class MainItemSmallTips : PopBase
{
    public MainItemSmallTips(MainTipPadViews.ItemSmallTips view)
    {
        Self = view.Root;
        AddLabels(view.Item00, view.Item01, view.Item02);
    }

    public Widget Self { get; }

    public void AddpPop(int itemId, int num)
    {
        Self.Visible = true;
        Add("", itemId, num);
    }

    public void Clear() => ClearItemSmallTip();
}

/// <summary>The line for failures. It stays hidden, since operation tips report them.</summary>
public sealed class MainFailTips : PopBase
{
    public MainFailTips(MainTipPadViews.FailTips view)
    {
        Self = view.Root;
        AddLabels(view.Fail);
        Default();
    }

    public Widget Self { get; }

    public void Default() => Self.Visible = false;
}
