namespace QKHF;

/// <summary>Shows the name of the map just entered for a moment. Drives <c>Common/SceneMapNameTip</c>.</summary>
public sealed class SceneMapNameTip(Panel self, GUIPadBase? pad = null) : UIComponentBase(self, pad)
{
    private const int Milliseconds = 2000;

    private readonly CommonViews.SceneMapNameTip view = new(self);

    private bool shown;
    private bool covered;

    public void SetSceneName(string name)
    {
        shown = true;
        Self.Visible = !covered;
        view.Title.Text = name;
        APP.Instance.timer.doOnce(Milliseconds, OnHide);
    }

    public override void OnHide()
    {
        shown = false;
        base.OnHide();
    }

    /// <summary>Keeps the name under the windows: while a pad covers the main screen the name waits out its time unseen.</summary>
    public void SetCovered(bool isCovered)
    {
        covered = isCovered;
        Self.Visible = shown && !covered;
    }
}

/// <summary>The clouds over the world map, one for each of its slots.</summary>
public sealed class CloudComponent(Panel self, WorldMapPad worldMapPad) : UIComponentBase(self, worldMapPad)
{
    private const float DispelSeconds = 1;

    private Widget? ToCloud;

    public IReadOnlyList<Widget> cloudList => Self.Children;

    /// <summary>Chooses the cloud that clears once the clouds have rolled in.</summary>
    public void SetCloud(Widget cloud) => ToCloud = cloud;

    public override void OnShow()
    {
        base.OnShow();
        Self.Touchable = true;
        Self.Transition("cloud")!.Play(OnRolledIn);
    }

    private void OnRolledIn()
    {
        Self.Touchable = false;
        if (worldMapPad.ToMapID == "")
            return;

        MainGame.AudioManager.PlayAndCacheSoundWithName("aushow002");
        ToCloud?.FadeTo(0, DispelSeconds);
    }
}
