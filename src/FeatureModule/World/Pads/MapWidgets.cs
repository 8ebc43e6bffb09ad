namespace QKHF;

/// <summary>Shows the name of the map just entered for a moment. Drives <c>Common/SceneMapNameTip</c>.</summary>
public sealed class SceneMapNameTip(Panel self, GUIPadBase? pad = null) : UIComponentBase(self, pad)
{
    private const int Milliseconds = 2000;

    private readonly CommonViews.SceneMapNameTip view = new(self);

    public void SetSceneName(string name)
    {
        OnShow();
        view.Title.Text = name;
        APP.Instance.timer.doOnce(Milliseconds, OnHide);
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
