/*
 * Runs one round of the picture search. Init picks a random table row, loads its two pictures and
 * reads the areas that differ, while UpdateValue first runs the start countdown and then the
 * search clock. A click is matched against the areas, uses up a chance and leaves either a passing
 * miss marker or a lasting circle on both pictures. Each round ends in FinishGame, through the
 * clock, the chances or the last difference found, and it removes the click handlers and markers,
 * so Init must run before another round.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;

namespace QKHF;

/// <summary>
/// Find the differences: two pictures side by side, a click on either marks what differs, and seven found before
/// the time or the clicks run out fulfil the prediction.
/// </summary>
public sealed class EPFindDifferenceGame : MiniGame
{
    /// <summary>The differences to find, whatever the picture has.</summary>
    public const int ToFind = 7;

    private const int MarkerRoom = 20;
    private const float MissSeconds = 1;
    private const float FillSpeed = 10;

    private int _diffNum;
    private int _chance;
    private float _findTime;
    private float _countTime;
    /// <summary>
    /// Seconds left of the start countdown. The search clock stands still until this is below 1.
    /// </summary>
    private int _totalTime;
    private ClickArea[] _correctPoint = [];
    private Widget haveFoundValue = null!;
    private Panel _Pic_A = null!;
    private Panel _Pic_B = null!;
    private ProgressBar leftTime = null!;
    private ImageLoader iconA = null!;
    private ImageLoader iconB = null!;
    private ImageLoader countDown = null!;
    private readonly List<Widget> _tempLeftClickObjList = new(MarkerRoom);
    private readonly List<Widget> _tempRightClickObjList = new(MarkerRoom);
    /// <summary>
    /// The left and right circle lists run in step: the same index holds the two circles of one
    /// difference, so add to both or to neither.
    /// </summary>
    private readonly List<ImageWidget> _tempLeftImg = new(MarkerRoom);
    private readonly List<ImageWidget> _tempRightImg = new(MarkerRoom);
    /// <summary>
    /// The pair of circles found last, the only one that UpdateValue still fills.
    /// </summary>
    private ImageWidget? leftTemp;
    private ImageWidget? rightTemp;
    private readonly List<Routine> markerRoutines = [];

    public override void Init(Panel page)
    {
        base.Init(page);
        _tempLeftClickObjList.Clear();
        _tempRightClickObjList.Clear();
        _tempLeftImg.Clear();
        _tempRightImg.Clear();
        (leftTemp, rightTemp) = (null, null);
        haveFoundValue = Bind<Widget>("HaveFoundValue");
        _Pic_A = Bind<Panel>("Pic_A");
        _Pic_B = Bind<Panel>("Pic_B");
        iconA = _Pic_A.Part<ImageLoader>("icon");
        iconB = _Pic_B.Part<ImageLoader>("icon");
        leftTime = Bind<ProgressBar>("LeftTime");
        countDown = Bind<ImageLoader>("countDown");
        InitExtra();
        InitParameter();
        ShowTexts("findDiffTitle", "findDiffTip", "findDiffBtn", "tip_dotask_73");
        InitEvent();
        iconA.Clicked.Set(OnClickPicture);
        iconB.Clicked.Set(OnClickPicture);
        // The pictures take no clicks until the countdown reaches zero, so no chance is spent
        // early.
        iconA.Touchable = iconB.Touchable = false;
    }

    public override void ShowTip(UiEvent click) => ShowHelp(click);

    private void InitParameter()
    {
        _totalTime = CountdownFrom;
        _countTime = 0;
        countDown.Url = GUIHelper.GetPackageUrl(ElfPredictPad.Package, $"Countdown-{CountdownFrom}");
        countDown.Visible = true;
        _findTime = ElfPredictData.GeneralInt("elf_game2");
        leftTime.Value = _findTime;
        LoadPics();
    }

    private void LoadPics()
    {
        var rows = LoadConfigManager.ElfContainer?.list ?? [];
        // The key is drawn from 1 to the number of rows, which relies on the table's ids running
        // from 1 without gaps. A missing id logs a warning and loads no picture.
        var key = Dice.Range(1, rows.Count + 1);
        if (LoadConfigManager.ElfContainer?.Dic.GetValueOrDefault(key) is not { } row)
        {
            LoggerHelper.Warning(string.Format(CultureInfo.InvariantCulture, "elf表不包含ID{0}", key));
            return;
        }

        var package = $"Difference_{row.ID}";
        // The last round's package is released only when another picture was drawn; the same one
        // is used again without loading.
        if (!string.IsNullOrEmpty(Data.LastPackage) && Data.LastPackage != package)
        {
            if (GUIManager.Instance.GetPackage(Data.LastPackage) is not null)
                GUIManager.Instance.RemovePackage(Data.LastPackage);
        }

        if (GUIManager.Instance.GetPackage(package) is not null)
            ShowPictures(package, row);
        else
            GUIManager.Instance.AddPackage(package, _ => ShowPictures(package, row));

        // The chances and areas come from the table row, so they are set without waiting for the
        // package's callback.
        _chance = row.TRY_NUM;
        _diffNum = row.DIFF_NUM;
        _correctPoint = ReadAreas(row.DIFFERENT_POINT, row.DIFF_NUM);
        ShowFound();
    }

    private void ShowPictures(string package, Config_elf row)
    {
        Data.LastPackage = package;
        iconA.Url = GUIHelper.GetPackageUrl(package, row.LEFT_PIC);
        iconB.Url = GUIHelper.GetPackageUrl(package, row.RIGHT_PIC);
    }

    /// <summary>The areas in table order, up to the first entry that is not four numbers.</summary>
    public static ClickArea[] ReadAreas(string text, int count)
    {
        var areas = new List<ClickArea>(count);
        foreach (var entry in text.Split(';'))
        {
            // Entries beyond the row's count are left out.
            if (areas.Count == count)
                break;
            var numbers = entry.Split(',');
            var parsed = new int[numbers.Length];
            // With a count of 3, "10,20,30,40;5,6;1,2,3,4" gives one area: the second entry has
            // two numbers, and reading stops there. An empty text gives no areas.
            if (numbers.Length != 4 || !numbers.Select((part, i) => int.TryParse(part, out parsed[i])).All(ok => ok))
                break;
            areas.Add(new ClickArea(parsed[0], parsed[1], parsed[2], parsed[3]));
        }

        return [.. areas];
    }

    private int Found()
    {
        var found = 0;
        foreach (var area in _correctPoint)
            if (area.HaveClick)
                found++;
        return found;
    }

    private void ShowFound() => haveFoundValue.Text = $"{Found()}/{ToFind}";

    public override void UpdateValue()
    {
        if (_totalTime > 0 && IsGameing)
        {
            _countTime += Clock.Delta;
            // The counter goes back to zero and not down by one, so a step lasts at least a
            // second. From 3, the images for 2 and 1 follow, and at 0 the image is hidden and the
            // pictures open to clicks.
            if (_countTime >= 1)
            {
                _totalTime -= 1;
                if (_totalTime == 0)
                {
                    countDown.Visible = false;
                    iconA.Touchable = iconB.Touchable = true;
                }
                else
                    countDown.Url = GUIHelper.GetPackageUrl(ElfPredictPad.Package, $"Countdown-{_totalTime}");
                _countTime = 0;
            }
        }

        if (_findTime > 0 && _totalTime < 1 && IsGameing)
        {
            _findTime -= Clock.RealDelta;
            if (_findTime <= 0)
            {
                FinishGame();
                // FinishGame has just disposed of the circles and cleared the pair, so nothing
                // below may run in this frame.
                return;
            }

            // The fraction is cut off for display only: 12.7 seconds left shows as 12, while the
            // field keeps the exact time.
            leftTime.Value = (int)_findTime;
            Fill(leftTemp);
            Fill(rightTemp);
        }
    }

    private static void Fill(ImageWidget? circle)
    {
        if (circle is null || circle.FillAmount >= 1)
            return;
        // Each frame closes a share of the gap that is left: with frames of 0.05 seconds the share
        // is a half, so the circle goes from 0 to 0.5 and then 0.75. The cap of 1 keeps a long
        // frame from overshooting.
        circle.FillAmount += (1 - circle.FillAmount) * Math.Min(1, Clock.Delta * FillSpeed);
    }

    private void OnClickPicture(UiEvent click)
    {
        if (!IsGameing || click.Sender is not Widget picture)
            return;

        // The point is taken in the clicked picture's own coordinates, so one set of areas serves
        // both pictures.
        var point = picture.StageToLocal(click.Position);
        var hit = Array.FindIndex(_correctPoint, area => area.InArea(point));
        // A click costs a chance whether it misses, hits, or lands on a difference already found;
        // the last of these shows no marker.
        _chance -= 1;
        var (left, right) = (Marker(_tempLeftClickObjList, _Pic_A), Marker(_tempRightClickObjList, _Pic_B));
        if (hit < 0)
            ShowMiss(left, right, point);
        else if (!_correctPoint[hit].HaveClick)
            ShowFound(_correctPoint[hit]);

        // Counted again after the marking above, so the end check below sees the difference just
        // found.
        ShowFound();
        if (IsOver(Found(), _correctPoint.Length, _chance))
            FinishGame();
    }

    /// <summary>
    /// The search goes on until every difference of the picture is found or the clicks run out (or the time): seven
    /// found already fulfil the prediction, but the rest may still be looked for.
    /// </summary>
    public static bool IsOver(int found, int areas, int chance) => (areas > 0 && found == areas) || chance < 1;

    /// <summary>
    /// Seven found, or every difference of a picture that has some, fulfil the prediction; a picture whose areas could
    /// not be read is not won by a click.
    /// </summary>
    public static bool IsWon(int found, int areas) => found >= ToFind || (areas > 0 && found == areas);

    /// <summary>The first hidden marker of a list, or a new one on its picture.</summary>
    private static Widget Marker(List<Widget> markers, Panel picture)
    {
        foreach (var marker in markers)
            if (!marker.Visible)
                return marker;

        var made =
            Layouts.Create(GUIHelper.GetPackageUrl(ElfPredictPad.Package, "YON"))
            ?? throw new InvalidOperationException("The wrong-click marker is missing.");
        // A new marker starts hidden: one is fetched for a hit too, and only ShowMiss makes it
        // visible. An unused one is then picked up by a later click.
        made.Visible = false;
        picture.AddChild(made);
        markers.Add(made);
        return made;
    }

    private void ShowMiss(Widget left, Widget right, Vector2 point)
    {
        foreach (var marker in (Widget[])[left, right])
        {
            // Half the size is taken off to centre the marker: a click at (100, 60) with a marker
            // of 40 by 40 puts it at (80, 40). It is made untouchable below so that it does not
            // catch clicks meant for the picture.
            marker.Position = point - marker.Size / 2;
            if (marker is Panel panel && panel.Part<ImageLoader>("icon") is { } icon)
                icon.Url = GUIHelper.GetPackageUrl(ElfPredictPad.Package, "false");
            (marker.Visible, marker.Touchable) = (true, false);
        }

        // The routine is kept so that FinishGame can stop it before the markers are disposed of.
        markerRoutines.Add(Run(HideLater(left, right)));
    }

    private static IEnumerator HideLater(Widget left, Widget right)
    {
        yield return Wait.Seconds(MissSeconds);
        left.Visible = right.Visible = false;
    }

    private void ShowFound(ClickArea area)
    {
        var index = _tempLeftImg.FindIndex(circle => !circle.Visible);
        ImageWidget leftCircle;
        ImageWidget rightCircle;
        if (index >= 0)
            (leftCircle, rightCircle) = (_tempLeftImg[index], _tempRightImg[index]);
        else
        {
            (leftCircle, rightCircle) = (Circle(area, _Pic_A), Circle(area, _Pic_B));
            _tempLeftImg.Add(leftCircle);
            _tempRightImg.Add(rightCircle);
        }

        foreach (var circle in (ImageWidget[])[leftCircle, rightCircle])
        {
            // The size is twice the radius, cut to whole numbers: a radius of 12.3 gives 24.
            circle.Size = new Vector2((int)(2 * area.Radius.X), (int)(2 * area.Radius.Y));
            circle.Position = area.Pos - circle.Size / 2;
            circle.FillDirection = FillDirection.Clockwise;
            circle.FillAmount = 0;
            (circle.Visible, circle.Touchable) = (true, false);
        }

        // The earlier pair is completed at once, because from here on only the new pair is filled
        // and the old one would stay half drawn.
        if (leftTemp is not null)
            leftTemp.FillAmount = 1;
        if (rightTemp is not null)
            rightTemp.FillAmount = 1;
        (leftTemp, rightTemp) = (leftCircle, rightCircle);
        // This flag is what Found counts, and it keeps a second click on the same area from
        // drawing another circle.
        area.HaveClick = true;
    }

    private static ImageWidget Circle(ClickArea area, Panel picture)
    {
        var circle = new ImageWidget
        {
            Url = GUIHelper.GetPackageUrl(ElfPredictPad.Package, "choose"),
            Fit = ImageFit.Stretch,
        };
        picture.AddChild(circle);
        return circle;
    }

    /// <summary>Seven found, or every difference, fulfil the prediction; the markers go with the game.</summary>
    public override void FinishGame()
    {
        // Cleared first, so that neither the clocks nor a click can carry on with a finished
        // round.
        IsGameing = false;
        Report(IsWon(Found(), _correctPoint.Length));
        // The routines stop before the markers are disposed of below, else a waiting one would
        // still hide a widget that is gone.
        foreach (var routine in markerRoutines)
            routine.Stop();
        markerRoutines.Clear();
        iconA.Clicked.Clear();
        iconB.Clicked.Clear();
        // Children are removed from the end until only the first is left, so a picture's own
        // content must be that single first child.
        foreach (var picture in (Panel[])[_Pic_A, _Pic_B])
            while (picture.ChildCount > 1)
            {
                var extra = picture.Children[^1];
                picture.RemoveChild(extra);
                extra.Dispose();
            }

        // The lists still hold the widgets just disposed of, and must be emptied so that none is
        // used again.
        _tempLeftClickObjList.Clear();
        _tempRightClickObjList.Clear();
        _tempLeftImg.Clear();
        _tempRightImg.Clear();
        (leftTemp, rightTemp) = (null, null);
    }
}
