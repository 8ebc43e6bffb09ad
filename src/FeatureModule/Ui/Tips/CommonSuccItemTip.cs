/*
 * Fills a panel with reward cells, a hint and a title picture, then counts down in server seconds
 * until it hides. Open sets the end time and draws the first count itself; after that the count
 * and the closing depend on repeated calls to Update.
 */
namespace QKHF;

/// <summary>Shows what an assist or another success has earned, for ten seconds.</summary>
public sealed class CommonSuccItemTip : RewardPanel
{
    private const int SecondsShown = 10;

    private readonly MainTipPadViews.CommonSuccItemTip view;
    private int closeTime;

    public CommonSuccItemTip(MainTipPadViews.CommonSuccItemTip view)
        : base(view.Root)
    {
        this.view = view;
        view.GoBtn.Clicked.Set(OnClickClose);
    }

    /// <param name="type">0 after an assist, 1 otherwise.</param>
    public void Open(List<BagItem>? reward, int type)
    {
        Self.Visible = true;
        view.Hint.Text = GameHelper.GetLanText("CombineTxt", $"hintStr_{type}");
        view.Titleloader.Url = GetTitleImsStr(type) is { } title ? GUIHelper.GetPackageUrl("MainTipPad", title) : "";
        view.ItemList.Show(reward ?? [], (item, cell) => ShowItem(item, cell));
        // Opened at second 100, it ends at 110: Update shows 10 at once, 1 at second 109, and
        // closes at 110.
        closeTime = APP.Instance.timer.GetServerSeconds() + SecondsShown;
        Update();
    }

    /// <summary>Runs once a second.</summary>
    public void Update()
    {
        var left = closeTime - APP.Instance.timer.GetServerSeconds();
        if (left >= 1)
            view.CloseHint.Text = string.Format(GameHelper.GetLanText("common", "timecount"), left);
        else
            OnClickClose();
    }

    public void OnClickClose() => Default();

    /// <summary>
    /// For a type other than 0 or 1 the null makes Open clear the title picture.
    /// </summary>
    private static string? GetTitleImsStr(int type) =>
        type switch
        {
            0 => "协助成功",
            1 => "恭喜获得",
            _ => null,
        };
}
