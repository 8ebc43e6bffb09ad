namespace QK;

/// <summary>Floats combat words and health bars over the world. This part keeps the bars.</summary>
public sealed partial class HudTextPad : GUIPadBase
{
    private const int initialHudTextGoNumber = 15;
    private const int maxHudTextCacheNumber = 50;

    /// <summary>The free bars, each known by the follower that keeps its widget over a head.</summary>
    private readonly List<UIFollowTarget> hudTextGos = [];
    private readonly InterfaceClearance clearance = new();
    private Panel hudHpPanel = null!;
    private Panel hudTextPanel = null!;
    private SceneObject followers = null!;
    private int hudIndex;

    /// <summary>The bars in use, by fighter id.</summary>
    public Dictionary<string, HeadTextDisplay> HudTextDic { get; } = [];

    public static HudTextPad? Active => GUIManager.Instance?.GetActivePad<HudTextPad>();

    public override void Awake()
    {
        base.Awake();
        var view = new HudTextPadView(Content);
        hudText.Init(view.HudTextPanel);
        hudHpPanel = view.HudHpPanel;
        hudTextPanel = view.HudTextPanel;
        followers = new SceneObject("HudHpBars");
        followers.KeepAcrossScenes();
        for (var i = 0; i < initialHudTextGoNumber; i++)
            hudTextGos.Add(CreateBar());
    }

    public override void OnShow()
    {
        base.OnShow();
        CanShowHeadText = true;
    }

    public override void OnHide()
    {
        base.OnHide();
        DropWords();
        CanShowHeadText = false;
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        HudTextDic.Clear();
        hudTextGos.Clear();
        followers.OrNull()?.Destroy();
        hudText.OnDestroy();
    }

    public override void Update()
    {
        // A window over the world hides the bars and words, as it hides the names over the heads.
        var wasVisible = hudHpPanel.Visible;
        hudHpPanel.Visible = hudTextPanel.Visible = !GUIManager.Instance.IsCovered(this);
        if (!wasVisible)
            clearance.Forget();

        // A bar, like a name, is hidden where the main screen or a window beside the world would show it in part.
        clearance.Refresh();
        foreach (var bar in HudTextDic.Values)
        {
            bar.OnUpdate();
            bar.Owner.Alpha = bar.HpEnable && clearance.Hides(bar.OwnerHpBar.StageBounds) ? 0 : 1;
        }
        hudText.OnUpdate(clearance);
        ReleaseNextWord();
    }

    /// <summary>Gives an actor a bar, hidden at first, in place of any that it had.</summary>
    public void AddHeadHudText(GeneralControllerEntity? actor)
    {
        if (actor is not { IsDisposed: false })
            return;

        var bar = AddParticipant(actor.FighterID);
        if (actor.GetHeadDisplayInfo() is not { } head || !head.NameTrans.Exists())
            return;

        bar.Target = bar.FollowTarget.target = head.NameTrans;
        bar.FollowTarget.targetHeadDisplay = head;
        bar.FollowTarget.Enabled = true;
        bar.FollowTarget.Inital();
        bar.SetInfo(actor.ObType, actor.MonsterType, AllianceType.None);
        bar.SetHpSprite();
    }

    public void RemoveHeadHudText(string fighterId)
    {
        if (!HudTextDic.Remove(fighterId, out var bar))
            return;

        bar.ShowHideSprite(false);
        bar.Target = null;
        HudbackToCache(bar.FollowTarget);
    }

    public void UpdateHpShow(string fighterId, long hp, long maxHp, long shield) =>
        HudTextDic.GetValueOrDefault(fighterId)?.UpdateHp(hp, maxHp, shield);

    public void SetHpShowState(string fighterId, bool isShown) =>
        HudTextDic.GetValueOrDefault(fighterId)?.HpEnable = isShown;

    public void UpdatePlayerHpSpite(string fighterId, bool isRed) =>
        HudTextDic
            .GetValueOrDefault(fighterId)
            ?.SetInfo(
                eObjectType.RemoteCharacter,
                eMonsterType.None,
                isRed ? AllianceType.EnemyCharacter : AllianceType.None
            );

    /// <summary>Lets go of the spare bars that a crowded map made necessary.</summary>
    public void CloseHutTextWhenChangeMap()
    {
        while (hudTextGos.Count > initialHudTextGoNumber)
            DisposeBar(FindEmptyHudText());
    }

    private static void DisposeBar(UIFollowTarget bar)
    {
        bar.widget?.Dispose();
        bar.Object.Destroy();
    }

    private HeadTextDisplay AddParticipant(string fighterId)
    {
        RemoveHeadHudText(fighterId);
        var follower = FindEmptyHudText();
        follower.widget!.Visible = true;
        return HudTextDic[fighterId] = new HeadTextDisplay((Panel)follower.widget, follower);
    }

    private UIFollowTarget FindEmptyHudText()
    {
        if (hudTextGos is not [var first, ..])
            return CreateBar();

        hudTextGos.RemoveAt(0);
        return first;
    }

    private UIFollowTarget CreateBar()
    {
        var widget = HudTextPadViews.HudHpBar.Create().Root;
        widget.Name = (hudIndex++).ToString();
        widget.Visible = false;
        hudHpPanel.AddChild(widget);
        return new SceneObject(widget.Name, followers).Add(new UIFollowTarget { widget = widget, Enabled = false });
    }

    private void HudbackToCache(UIFollowTarget bar)
    {
        bar.Enabled = false;
        bar.target = null;
        bar.targetHeadDisplay = null;
        // The camera may be the map's, which a later map replaces; the bar takes the current one when used again.
        bar.gameCamera = null;
        bar.widget!.Visible = false;
        if (hudTextGos.Count <= maxHudTextCacheNumber)
            hudTextGos.Add(bar);
        else
            DisposeBar(bar);
    }
}

/// <summary>What the head displays ask before they request a bar.</summary>
public static class HudTextPadSystem
{
    public static bool IsHudTextPad() => HudTextPad.Active is not null;

    /// <summary>Whether a fighter needs no bar made: it has one, or there is no pad to make it.</summary>
    public static bool IsHeadText(string fighterId) => HudTextPad.Active?.HudTextDic.ContainsKey(fighterId) ?? true;
}
