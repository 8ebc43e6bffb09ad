namespace QKHF;

/// <summary>The notice bar. Its texts scroll from right to left, one at a time, in the order of their arrival.</summary>
public sealed class ToolRollTip(MainTipPadViews.RollTip view) : HiddenTip(view.Root)
{
    /// <summary>In tenths of the screen's height a second.</summary>
    private const float _MoveSpeed = 1.5f;

    private const float PixelsPerUnit = 72;
    private const float StartX = 706;

    /// <summary>A text is done when its right edge has passed this.</summary>
    private const int _Offset = -100;

    private readonly RollTipUI _RollTipUI = new(view);
    private readonly Queue<string> _cacheList = [];
    private bool _IsPlaying;
    private bool shown;
    private bool covered;

    /// <param name="text">Markup; escape what a player wrote.</param>
    public void Show(string text, int times)
    {
        shown |= times > 0;
        ShowIfInSight();
        for (var i = 0; i < times; i++)
            _cacheList.Enqueue(text);
    }

    /// <summary>
    /// The bar belongs to the main screen: under a window or full pad it would run over their title bars, so it hides
    /// there and its text waits where it stood until the screen is uncovered.
    /// </summary>
    public void SetCovered(bool isCovered)
    {
        covered = isCovered;
        ShowIfInSight();
    }

    /// <summary>
    /// A text starts beyond the bar's right end and leaves past its left one: the bar shows only while some of it is
    /// in sight, never as an empty strip.
    /// </summary>
    private void ShowIfInSight() => Self.Visible = shown && !covered && _IsPlaying && _RollTipUI.IsContentInSight();

    public void OnUpdate()
    {
        if (covered)
            return;
        if (_IsPlaying)
            Scroll();
        else
            StartNext();
    }

    /// <summary>Gives up the text that is scrolling.</summary>
    public override void Default() => _IsPlaying = false;

    /// <summary>Drops the scrolling text and those waiting: they were news of a world that the player has left.</summary>
    public void Clear()
    {
        _cacheList.Clear();
        (_IsPlaying, shown) = (false, false);
        _RollTipUI.Set_LightVisible(false);
        ShowIfInSight();
    }

    private void StartNext()
    {
        _IsPlaying = _cacheList.TryDequeue(out var text);
        _RollTipUI.Set_LightVisible(_IsPlaying);
        if (text is null)
            return;

        _RollTipUI.Set_RollAnnouncementContent(text);
        _RollTipUI.Set_InitRollContentPos(StartX);
        ShowIfInSight();
    }

    private void Scroll()
    {
        _RollTipUI.Set_RollContentPos(-_MoveSpeed * PixelsPerUnit * Clock.Delta);
        if (!_RollTipUI.CompareContentX(_Offset))
        {
            ShowIfInSight();
            return;
        }

        _IsPlaying = false;
        _RollTipUI.Set_InitRollContentPos(StartX);
        if (_cacheList.Count == 0)
            shown = false;
        ShowIfInSight();
    }
}

/// <summary>The moving text of the notice bar, whose links can be clicked.</summary>
public sealed class RollTipUI
{
    private readonly RichText _Content;
    private readonly Widget _window;
    private readonly Widget _light;

    public RollTipUI(MainTipPadViews.RollTip view)
    {
        _Content = view.TitleView.Content;
        _window = view.TitleView.Root;
        _light = view.Light;
        _Content.LinkClicked.Add(click => GameHelper.ExecuteUrl(click.Data as string));
    }

    public void Set_RollAnnouncementContent(string content) => _Content.Text = content;

    /// <summary>Moves the text to the right by a distance.</summary>
    public void Set_RollContentPos(float x) => _Content.Shift += new Vector2(x, 0);

    public void Set_InitRollContentPos(float x) => _Content.Shift = new Vector2(x, 0);

    /// <summary>Whether the text's right edge has passed a position.</summary>
    public bool CompareContentX(float value) => _Content.Shift.X <= value - _Content.Width;

    /// <summary>Whether some of the text lies within the clipped window that it scrolls through.</summary>
    public bool IsContentInSight() => _Content.Shift.X < _window.Width && _Content.Shift.X + _Content.Width > 0;

    public void Set_LightVisible(bool visible) => _light.Visible = visible;
}
