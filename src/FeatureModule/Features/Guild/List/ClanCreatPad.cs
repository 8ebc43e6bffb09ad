namespace QKHF;

/// <summary>
/// The guild list: browse the guilds, search them by name, apply to one or to several, write to a leader, or found a
/// guild on the second page. A player who has a guild may browse but not apply.
/// </summary>
public sealed class ClanCreatPad : GUIPadBase
{
    public const int JoinPage = 0;
    public const int CreatePage = 1;
    private const int CreateDot = 10711;

    private ClanCreatPadView view = null!;
    private JoinClanComponent joinClanComponent = null!;
    private CreatComponent creatComponent = null!;

    public override void Awake()
    {
        base.Awake();
        view = new ClanCreatPadView(Content);
        joinClanComponent = new JoinClanComponent(view, this);
        creatComponent = new CreatComponent(view, this);
        joinClanComponent.Init();
        creatComponent.Init();
        BindRed(CreateDot, view.CreatBtnView.Red, view.FoundBtnView.Red);
    }

    public override void OnShow()
    {
        base.OnShow();
        ChangeClanType(JoinPage);
        SetAllServiceRed();
    }

    public void ChangeClanType(int type)
    {
        view.Clantype.Index = type;
        if (type == JoinPage)
            joinClanComponent.OnShow();
        else
            creatComponent.OnShow();
    }

    public void Refresh()
    {
        if (view.Clantype.Index == JoinPage)
            joinClanComponent.Refresh();
        else
            creatComponent.Refresh();
    }

    public void RefreshItemNum() => creatComponent.RefreshItemNum();
}

[Event(EventNames.OnRefreshClanCreatPad)]
public sealed class OnRefreshClanCreatPad : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<ClanCreatPad>()?.Refresh();
}

[Event(EventNames.OnRefreshItemNum)]
public sealed class RefreshItemNum : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<ClanCreatPad>()?.RefreshItemNum();
}
