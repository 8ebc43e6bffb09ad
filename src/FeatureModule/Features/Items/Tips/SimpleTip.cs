namespace QKHF;

/// <summary>The tip of a notice that is not an item.</summary>
public sealed class SimpleTip : UIComponentBase
{
    private readonly ItemTipsPadViews.SimpleTip view;

    public SimpleTip(ItemTipsPadViews.SimpleTip view, GUIPadBase pad)
        : base(view.Root, pad)
    {
        this.view = view;
        Init();
    }

    public void SetData(NoticeItemInfo notice)
    {
        view.TipBg.Url = GUIConst.GetTipBgUrl(notice.tipBg);
        view.Icon.Url = GUIHelper.GetMainAppIconUrl(notice.icon);
        view.ItemName.Text = notice.name;
        view.Type.Text = notice.type;
        view.MiddleDesView.Content.Text = notice.middleDes;
        view.BottomDes.Text = notice.bottomDes;
        SetPosition(notice.pos);
    }

    /// <summary>Right of the anchor and centred on it, unless that leaves the screen.</summary>
    public void SetPosition(Vector2 pos)
    {
        var (width, height) = (Self.Width, Self.Height);
        var x = pos.X + width;
        if (x > Stage.Current.Size.X - width)
            x -= width;

        Self.Position = new Vector2(x, pos.Y - height * 0.5f);
    }
}
