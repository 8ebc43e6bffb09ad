namespace QKHF;

/// <summary>The emoji pad, opened from a chat input: a click puts an emoji into the input that opened it.</summary>
public sealed class EmojiPad : GUIPadBase
{
    private EmojiPadView view = null!;
    public ChatType _msgType;
    public InputEmojiBackPadType _backType;
    public long _receivePlayerID;

    public override void Awake()
    {
        base.Awake();
        view = new EmojiPadView(Content);
        view.Config.Clicked.Add(OnClose);
        view.EmojisList.Renderer = RenderListItem;
        view.EmojisList.ItemClicked.Add(click => clickEmoji1(click.Data as Widget));
        view.EmojisList.Count = EmojiParser.TAGS.Length;
    }

    private static void RenderListItem(int index, Widget cell)
    {
        var name = EmojiParser.TAGS[index];
        cell.Name = name;
        cell.Icon = GUIHelper.GetEmojiPadIconUrl(name);
    }

    /// <summary>Gives the input that opened the pad the emoji's code, shown by its name.</summary>
    private void clickEmoji1(Widget? cell)
    {
        if (cell is null)
            return;

        var link = $"[:{cell.Name}]";
        var shown = GameHelper.GetLanText("emojisName", cell.Name);
        var target = _backType switch
        {
            InputEmojiBackPadType.TalkingPad => "OnUpdateInputText",
            InputEmojiBackPadType.SocialPad => "OnUpdateSocialInputText",
            InputEmojiBackPadType.Horn => "OnUpdateHornInputText",
            _ => null,
        };
        if (target is not null)
            MainGame.EventSystem.Run(target, 0, link, shown);
    }

    public void SetInputEmojiBackPadType(InputEmojiBackPadType type)
    {
        _backType = type;
        if (type == InputEmojiBackPadType.TalkingPad)
            MainGame.EventSystem.Run("TalkPad_SetIsSelectEmojiContler", true);
    }

    public void OnClose()
    {
        Close();
        MainGame.EventSystem.Run("TalkPad_SetIsSelectEmojiContler", false);
    }
}
