/*
 * Runs the blessing tab, where the player picks one of five blessings and lights its hearts one
 * after another. Tail_FuncCom owns the blessing buttons and reports a choice through a callback;
 * Tail_BenedictionPad then draws the hearts, selects one and publishes its cost as an event.
 * InitData opens the tab, and RefreshBenedictionPad moves it on once the game data has changed.
 * The callback must be set before a blessing is chosen in code, which FillSelector sees to.
 * Blessings count from 1, while hearts and red marks count from 0.
 */
namespace QKHF;

/// <summary>
/// The blessing tab: the five blessings of the round, the three hearts of the chosen one (life, defence, attack),
/// what each heart and the whole blessing give, and the button that lights the chosen heart.
/// </summary>
public sealed class Tail_BenedictionPad
{
    private const string Sheet = "tail";
    /// <summary>
    /// Five blessings of three hearts. The arithmetic on heart ids relies on ids that start at 1
    /// and run on without gaps from round to round.
    /// </summary>
    private const int RoundHearts = 15;
    private const int Hearts = 3;
    private const int Gold = 1;
    private const int RedKey = 10831;
    private const float LightOutline = 2;

    private readonly TailPadViews.TailBenedictionPad view;
    private readonly List<Button> HeartbtnList = [];
    private readonly List<Widget?> HeartbtnRedList = [];
    private readonly List<Widget?> BenedictionRedList = [];
    private readonly int[] btnIndex = new int[Hearts];
    private readonly Tail_FuncCom funcCom;
    private string activeColor = "{0}";
    private string noActiveColor = "{0}";
    /// <summary>
    /// Index from 0 of the first blessing found with a red mark, or -1 for none. SetAllServiceRed
    /// sets it and InitData reads it to decide what to open.
    /// </summary>
    private int showRedIndex = -1;

    public int curSelectBless { get; private set; } = 1;

    /// <summary>
    /// Keeps its earlier value when ChooseHeart is given an index that has no row.
    /// </summary>
    public Config_tail_bless? curSelect { get; private set; }

    public int curTotle { get; private set; }

    public Tail_BenedictionPad(Panel self)
    {
        view = new TailPadViews.TailBenedictionPad(self);
        view.BenedictionBtn.Clicked.Set(OnClickLight);
        // The order matters: a button's position here is matched with the row at that position in
        // the blessing's data and with the heart number worked out in SetAllServiceRed.
        Button[] hearts = [view.LifeBtn, view.DefenceBtn, view.Attackbtn];
        for (var i = 0; i < hearts.Length; i++)
        {
            hearts[i].Data = i;
            hearts[i].Clicked.Set(OnClickHeart);
            HeartbtnList.Add(hearts[i]);
            HeartbtnRedList.Add(hearts[i].Child("red"));
        }

        Array.Clear(btnIndex);
        funcCom = new Tail_FuncCom(view.BenedictionFunc);
        for (var i = 0; i < 5; i++)
            BenedictionRedList.Add(funcCom.GetRed(i));
        view.Tip.Text = GameHelper.GetLanText(Sheet, "blesstip");
        activeColor = GameHelper.GetLanText("TailPad", "ActiveColor");
        noActiveColor = GameHelper.GetLanText("TailPad", "NoActiveColor");
    }

    private static TailData Data => GameDataManager.TailData;

    public void InitData()
    {
        curTotle = Data.GetBlessRound();
        FillSelector();
        // Prefers the blessing with a red mark, adding 1 because that index counts from 0, then
        // the first with an unlit heart, then the first of all. SetAllServiceRed runs again only
        // within InitClick, so the index is the one its last call left.
        var open = showRedIndex >= 0 ? showRedIndex + 1 : FirstIncomplete() ?? 1;
        funcCom.InitClick(open);
    }

    private void FillSelector()
    {
        funcCom.ResetCom();
        funcCom.SetBenedictionInfo();
        funcCom.SetTotle(curTotle);
        funcCom.SetClickEvent(OnClickBless);
    }

    private static int? FirstIncomplete()
    {
        // A blessing without rows has no unlit heart and is passed over as complete.
        for (var bless = 1; bless <= 5; bless++)
        {
            if (Data.GetTailBlessData(bless, 0).Any(row => !Data.IsHeartActive(row.ID)))
                return bless;
        }

        return null;
    }

    private void OnClickBless(int bless)
    {
        curSelectBless = bless;
        // The id of the blessing's first heart: round 2, blessing 3 gives 15 + 6 + 1 = 22, so its
        // hearts are 22, 23 and 24.
        var first = (curTotle - 1) * RoundHearts + (curSelectBless - 1) * Hearts + 1;
        view.BenedictionStatus.Selected = Enumerable.Range(first, Hearts).All(Data.IsHeartActive);
        var rows = Data.GetTailBlessData(curSelectBless, 0).Take(Hearts).ToList();
        for (var i = 0; i < HeartbtnList.Count; i++)
        {
            var button = HeartbtnList[i];
            button.Visible = i < rows.Count;
            if (i >= rows.Count)
                continue;
            var row = rows[i];
            var lit = Data.IsHeartActive(row.ID);
            // Only the first complete attribute pair is shown. Its id also ends the icon's name,
            // so a lit heart with attribute 2 uses "LightUp2", and one without a pair ends in 0.
            var pro = row.PRO.FirstOrDefault(pair => pair.Count >= 2);
            button.Child<TextWidget>("n2")?.Text = pro is null ? "" : $"{AttrHelper.GetAttName(pro[0])}+{pro[1]}";
            button
                .Child<ImageLoader>("icon")
                ?.Url = GUIHelper.GetPackageUrl("TailPad", (lit ? "LightUp" : "NotLightUp") + (pro?[0] ?? 0));
            btnIndex[i] = lit ? 1 : 0;
            button.Selected = lit;
        }

        // FindIndex gives -1 when no heart is unlit, and the first heart is then selected.
        var unlit = rows.FindIndex(row => !Data.IsHeartActive(row.ID));
        ChooseHeart(unlit < 0 ? 0 : unlit);
        // Comes after curSelectBless is set, because the marks on the hearts are drawn for the
        // chosen blessing.
        SetAllServiceRed();
    }

    private void OnClickHeart(UiEvent click)
    {
        if ((click.Sender as Widget)?.Data is int index)
            ChooseHeart(index);
    }

    private void ChooseHeart(int index)
    {
        HeartbtnList.ForEach(button => button.Selected = false);
        HeartbtnList[index].Selected = true;
        var rows = Data.GetTailBlessData(curSelectBless, 0);
        if (index < rows.Count)
            curSelect = rows[index];
        if (curSelect is not { } heart)
            return;
        var lit = Data.IsHeartActive(heart.ID);
        view.BenedictionBtn.Enabled = !lit;
        view.BenedictionBtn.Text = GameHelper.GetLanText(Sheet, lit ? "Lighted" : "Light");
        // Only the heart that can still be lit has its button's title outlined.
        (view.BenedictionBtn.Find("title") as TextWidget)?.Stroke = lit ? 0 : LightOutline;
        var colour = Data.GetIsActive(heart.ID) ? activeColor : noActiveColor;
        var pairs = GameHelper.StrToIntList2d(heart.BLESS_PRO).Where(pair => pair.Count >= 2).ToList();
        // The renderer captures the pairs of this call, so it is replaced for each heart, and
        // before Count is set from the same pairs; otherwise cells could be drawn from the
        // previous heart's list.
        view.BenedictionList.Renderer = (i, cell) =>
        {
            var item = (Panel)cell;
            item.Child("bg")?.Visible = i % 2 == 0;
            item.Child<TextWidget>("Name")?.Text = string.Format(colour, AttrHelper.GetAttName(pairs[i][0]) + ":");
            item.Child<TextWidget>("Data")?.Text = string.Format(
                colour,
                AttrHelper.GetAttStrByKey(pairs[i][0], pairs[i][1])
            );
        };
        view.BenedictionList.Count = pairs.Count;
        view.BenedictionStatus.Selected = Data.IsBlessActive(heart.BLESS_ID);
        SetCostList();
    }

    /// <summary>Gold when the heart asks for it, then its items.</summary>
    public void SetCostList()
    {
        List<BagItem> costs = [];
        if (curSelect is { } heart)
        {
            if (heart.MONEY > 0)
                costs.Add(BagItem.Of(GameHelper.GetCurrencyItemId(Gold), heart.MONEY));
            costs.AddRange(
                GameHelper
                    .StrToIntList2d(heart.COST)
                    .Where(pair => pair.Count >= 2)
                    .Select(pair => BagItem.Of(pair[0], pair[1]))
            );
        }

        // Sent even when the list is empty, so that the costs of an earlier heart do not remain
        // with the receivers.
        MainGame.EventSystem.Run(EventNames.TailPad_RefreshCostItemList, costs);
    }

    private void OnClickLight()
    {
        if (curSelect is not { } heart || Data.IsHeartActive(heart.ID))
            return;
        // Nothing is marked as lit here; the hearts change when RefreshBenedictionPad reads the
        // data again.
        CServicesTail.SendTailBless(heart.ID);
        MainGame.EventSystem.Run(EventNames.TailPad_ShowItemSource);
    }

    /// <summary>After a heart is lit: on to the next heart, the next blessing, or the new round's first.</summary>
    public void RefreshBenedictionPad()
    {
        var round = Data.GetBlessRound();
        // A new round brings new heart ids, so the old selection is dropped and the first blessing
        // opened.
        if (round != curTotle)
        {
            curTotle = round;
            FillSelector();
            funcCom.InitClick(1);
            return;
        }

        // Refilled before a choice is made, so the progress counts include the heart just lit.
        FillSelector();
        if (curSelect is { } heart && Data.GetIsActive(heart.ID))
        {
            // This may be the same blessing again, in which case OnClickBless goes on to its next
            // unlit heart.
            funcCom.OnDefaultClick(FirstIncomplete() ?? 1);
            return;
        }

        OnClickBless(curSelectBless);
    }

    public Widget? GetBenedictionObj(int idx) => funcCom.GetRed(idx);

    public void SetAllServiceRed()
    {
        showRedIndex = -1;
        BenedictionRedList.ForEach(red => red?.Visible = false);
        HeartbtnRedList.ForEach(red => red?.Visible = false);
        var hearts = GameDataManager.Red.GetPadRedData(TailPad.Name)?.Data.GetValueOrDefault(RedKey) ?? [];
        foreach (var h in hearts)
        {
            // Undoes the id arithmetic of OnClickBless: for heart 22, 21 % 15 is 6 and 6 / 3 gives
            // index 2, the third blessing, while 21 % 3 gives heart 0.
            var k = (int)((h - 1) % RoundHearts / Hearts);
            // The first id in the list decides, not the lowest one.
            if (showRedIndex < 0)
                showRedIndex = k;
            BenedictionRedList.ElementAtOrDefault(k)?.Visible = true;
            if (k + 1 == curSelectBless)
                HeartbtnRedList.ElementAtOrDefault((int)((h - 1) % Hearts))?.Visible = true;
        }
    }
}

/// <summary>The five blessings of the round as buttons, each with its lit hearts, and the round's number.</summary>
public sealed class Tail_FuncCom
{
    private const int Blessings = 5;
    private readonly TailPadViews.TailFuncCom view;
    /// <summary>
    /// Null until SetClickEvent is called; a choice made before then only changes which button is
    /// selected.
    /// </summary>
    private Action<int>? onClick;

    public Tail_FuncCom(Panel self)
    {
        view = new TailPadViews.TailFuncCom(self);
        for (var i = 0; i < view.FuncList.Children.Count; i++)
        {
            var button = (Button)view.FuncList.Children[i];
            button.Name = $"{i}";
            // The number passed to the callback counts from 1, unlike the button's name.
            button.Data = i + 1;
            button.Clicked.Set(click =>
            {
                if ((click.Sender as Widget)?.Data is int bless)
                    Choose(bless);
            });
        }
    }

    private static TailData Data => GameDataManager.TailData;

    /// <summary>
    /// Takes a blessing counted from 1, whereas GetRed takes an index from 0. A number outside the
    /// list gives null, which the callers skip.
    /// </summary>
    private Button? ButtonOf(int bless) => view.FuncList.Children.ElementAtOrDefault(bless - 1) as Button;

    public Widget? GetRed(int index) => (view.FuncList.Children.ElementAtOrDefault(index) as Panel)?.Child("red");

    public void ResetCom()
    {
        foreach (var child in view.FuncList.Children)
            (child as Panel)?.Child("complete")?.Visible = false;
    }

    public void SetBenedictionInfo()
    {
        for (var bless = 1; bless <= Blessings; bless++)
        {
            if (ButtonOf(bless) is not { } button)
                continue;
            var rows = Data.GetTailBlessData(bless, 0);
            var lit = rows.Count(row => Data.IsHeartActive(row.ID));
            button.Text = GameHelper.GetLanText("tail", "bless_" + bless);
            // With two of three hearts lit this reads 2/3. The bar after it gets a maximum of at
            // least 1, so a blessing without rows shows 0 of 1.
            button.Child<TextWidget>("progress")?.Text = $"{lit}/{rows.Count}";
            (button.Child("Progress") as ProgressBar)?.Show(lit, Math.Max(1, rows.Count));
            // The row count is tested as well, because 0 of 0 would otherwise pass as complete.
            button.Child("complete")?.Visible = rows.Count > 0 && lit == rows.Count;
        }
    }

    public void SetTotle(int round) =>
        view.Totle.Text = string.Format(GameHelper.GetLanText("tail", "blessround"), round);

    public void SetClickEvent(Action<int> click) => onClick = click;

    public void InitClick(int bless) => Choose(bless);

    public void OnDefaultClick(int bless) => Choose(bless);

    private void Choose(int bless)
    {
        // Goes through the five buttons so that selecting one also clears the others, then reports
        // the choice.
        for (var i = 1; i <= Blessings; i++)
            ButtonOf(i)?.Selected = i == bless;
        onClick?.Invoke(bless);
    }
}
