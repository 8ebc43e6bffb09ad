namespace QKHF;

/// <summary>One cell of the card's feature scores; the card keeps one and binds it to each cell as it is drawn.</summary>
public sealed class FunScoreItem
{
    private const string Sheet = "CombatCompare";

    public Widget Self { get; private set; } = null!;
    private PlayerInfoCardPadViews.FunScoreItem view = null!;

    public void BindCom(Widget cell)
    {
        Self = cell;
        view = new PlayerInfoCardPadViews.FunScoreItem(cell);
    }

    /// <param name="ownScore">The main character's score of the same type, worked out alongside; the cell shows only the viewed player's.</param>
    public void SetData(int type, string iconName, long score, long ownScore)
    {
        SetIcon(iconName);
        SetTitle(GameHelper.GetLanText(Sheet, $"Type{type}"));
        SetScore(score);
    }

    public void SetIcon(string iconName) =>
        view.Icon.Url = iconName == "" ? null : GUIHelper.GetMainAppIconUrl(iconName);

    public void SetTitle(string title) => view.Name.Text = title;

    public void SetScore(long score) => view.Score.Text = $"{score}";

    /// <summary>Makes <paramref name="clicked"/> the cell's only click handler.</summary>
    public void SetOnClickEvent(Action<UiEvent> clicked) => Self.Clicked.Set(clicked);
}
