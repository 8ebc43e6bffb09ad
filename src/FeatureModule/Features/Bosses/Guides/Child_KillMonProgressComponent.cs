namespace QKHF;

/// <summary>
/// The experience gained in the copy map against the three thresholds of its row: the bar fills a third per threshold,
/// and a badge lights, with a warning, once when its threshold is passed.
/// </summary>
public sealed class Child_KillMonProgressComponent(Panel self) : UIComponentBase(self)
{
    private const float TweenSeconds = 0.3f;
    private const int Badges = 3;

    private readonly MainPadViews.KillMonProgress view = new(self);
    private string[] thresholds = [];

    protected override void InitComponentPath() { }

    public override void OnShow()
    {
        base.OnShow();
        SetData();
        Refresh();
    }

    /// <summary>A copy map without thresholds keeps those of the last one that had them.</summary>
    public void SetData()
    {
        if (GameDataManager.copyMapData.InsBattleData?.instanceinfo is { PARAM2.Length: > 0 } row)
            thresholds = row.PARAM2.Split(',');
        view.ProgressView.Progress.Value = 0;
    }

    public override void Refresh()
    {
        base.Refresh();
        RefreshProgress();
    }

    private void RefreshProgress()
    {
        var limits = thresholds.Select(text => text.ToInt()).ToList();
        if (limits.Count == 0)
            return;
        var exp = GameDataManager.copyMapData.InsBattleData?.sumExp ?? 0;
        var bar = view.ProgressView.Progress;
        if (exp >= limits[^1])
            bar.Value = 1;
        else
        {
            var k = limits.FindIndex(limit => exp < limit);
            var below = k == 0 ? 0 : limits[k - 1];
            bar.GlideTo((float)k / limits.Count + (float)(exp - below) / (limits[k] - below) / 3f, TweenSeconds);
        }

        for (var i = 0; i < Badges && i < limits.Count; i++)
        {
            var badge = view.AllBz[i];
            if (exp < limits[i])
                (badge.Greyed, view.AllBzeff[i].Visible) = (true, false);
            else if (badge.Greyed)
            {
                (badge.Greyed, view.AllBzeff[i].Visible) = (false, true);
                MainGame.EventSystem.Run(EventNames.MainTipPad_EnemyWarningTip);
            }
        }
    }
}
