namespace QKHF;

/// <summary>Explains the guild's battle for the goddess, and closes itself after ten seconds.</summary>
public sealed class HowToPlayPad : GUIPadBase
{
    private const int SecondsShown = 10;

    private int _endTime;

    public override void Awake()
    {
        base.Awake();
        new HowToPlayPadView(Content).SecondCloseBtn.Clicked.Add(Close);
    }

    public override void OnShow()
    {
        base.OnShow();
        _endTime = APP.Instance.timer.GetServerSeconds() + SecondsShown;
    }

    public override void Update()
    {
        base.Update();
        if (APP.Instance.timer.GetServerSeconds() >= _endTime)
            Close();
    }
}
