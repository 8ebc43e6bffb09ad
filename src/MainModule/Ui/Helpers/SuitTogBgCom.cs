/// <summary>The background of a row of up to six suit toggles. Its controller "num" counts the missing ones.</summary>
public sealed class SuitTogBgCom
{
    private const int MaxToggles = 6;

    private readonly Controller? _numC;

    public SuitTogBgCom(Panel? self, IEnumerable<Widget?> toggles)
    {
        Self = self;
        _numC = self?.Controller("num");
        SetNum(toggles);
    }

    public Panel? Self { get; }

    public void SetNum(IEnumerable<Widget?> toggles) => SetBgNum(toggles.Count(toggle => toggle is { Visible: true }));

    public void SetBgNum(int count) => _numC?.Index = count is >= 1 and <= MaxToggles ? MaxToggles - count : 0;
}
