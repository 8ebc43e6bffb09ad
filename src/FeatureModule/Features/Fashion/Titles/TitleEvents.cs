using QKHF;

namespace NetSocket.Handler
{
    /// <summary>A title's new star: the bag system applies it.</summary>
    public sealed class STitleLevelUpHandler : Handler<S_TITLE_LEVEL_UP>
    {
        public override void action() => BagSystem.STitleLevelUpHandler(Msg);
    }
}

namespace QKHF
{
    // The title changes that reach the bag's title tab while it shows.

    [Event(EventNames.OnPutTitle)]
    public sealed class OnPutTitle : AEvent
    {
        public override void Run() => TabPad_Title.Showing?.OnPutTitle();
    }

    [Event(EventNames.OnRefreshUpstar)]
    public sealed class OnRefreshUpstar : AEvent
    {
        public override void Run() => TabPad_Title.Showing?.RefreshUpstar();
    }

    [Event(EventNames.OnGetBuyTitleCnt)]
    public sealed class OnGetBuyTitleCnt : AEvent
    {
        public override void Run() => TabPad_Title.Showing?.RefreshSlots();
    }
}
