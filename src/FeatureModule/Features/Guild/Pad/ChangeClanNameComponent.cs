/*
 * Serves two small forms in one window, a new guild name and a new joining level. OnShow(int)
 * records the mode in Type, fills that mode's fields and turns the window to its page; the sure
 * button later branches on the same Type. Each branch checks its input, sends one request and
 * hides the window, while a refused input leaves the window open with the text in place. The
 * window must therefore be opened through OnShow(int), which also sets the item and the length
 * limit that renaming relies on.
 */
namespace QKHF;

/// <summary>
/// The guild's new name, for one renaming writ, or the level from which players may join. The server has the last
/// word; what the tabs show changes when it answers.
/// </summary>
public sealed class ChangeClanNameComponent(ClanPadViews.ChangeClanNameComponent view, GUIPadBase pad)
    : UIComponentBase(view.Root, pad)
{
    /// <summary>
    /// The two modes double as page indexes of the view's ChangeType, so their values must match
    /// the order of its pages.
    /// </summary>
    public const int RenameMode = 0;
    public const int JoinLevelMode = 1;

    private const string Sheet = "Clan";
    private const int RenameItemConstant = 2696;
    private const int JoinLevelDigits = 3;
    private const int ShortestName = 2;

    private GUIBagItem? bagItem;

    public int Type { get; private set; }

    /// <summary>
    /// The item a renaming costs, read from its constant when the rename mode is shown; showing the
    /// joining level leaves it unchanged.
    /// </summary>
    public int ItemId { get; private set; }

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    protected override void Init_BindingComponent() => bagItem = new GUIBagItem(view.BagItem);

    protected override void InitEvent()
    {
        view.CloseBtn.Clicked.Set(OnHide);
        view.CancelBtn.Clicked.Set(OnHide);
        view.Shade.Clicked.Set(OnHide);
        view.SureBtn.Clicked.Set(OnSure);
    }

    public void OnShow(int type)
    {
        base.OnShow();
        Type = type;
        // Whatever is not JoinLevelMode is treated as a renaming, here and in OnSure alike.
        if (Type == JoinLevelMode)
        {
            view.NewLv.MaxLength = JoinLevelDigits;
            view.NewLv.Text = "";
            view.ChangeTitle.Text = Text("joinLevelWindowTitle");
            if (GameDataManager.newClanData.HasClan)
                view.CurrentName.Text = string.Format(
                    Text("curnLvDes"),
                    GameDataManager.newClanData.MyGuildData.JoinLevel
                );
        }
        else
        {
            view.NewName.MaxLength = GameHelper.GetInputMaxNum_Name();
            view.NewName.Text = "";
            view.ChangeTitle.Text = Text("renameWindowTitle");
            ItemId = LoadConfigManager.GetCommonConstant(RenameItemConstant);
            view.CurrentName.Text = string.Format(
                Text("curnNameDes"),
                Markup.Escape(Game.CharacterInfo?.GuildName ?? "")
            );
            view.ItemName.Text = GameHelper.GetLanText_ItemName(ItemId);
            bagItem?.SetValue(ItemId, 1);
            bagItem?.SetSpecialNum(UIUtility.GetOwnItemStr(ItemId, 1, "/"));
        }

        view.ChangeType.Index = Type;
    }

    private void OnSure()
    {
        if (Type == JoinLevelMode)
            ChangeJoinLevel();
        else
            Rename();
    }

    private void Rename()
    {
        // The item comes before the name: without one the player gets the tip and the item's own
        // tips window, and his text is not judged yet.
        if (ItemHelper.GetItemCount(ItemId) < 1)
        {
            GameHelper.ShowTip_OperationTips("common", "noItem");
            if (bagItem?.BagItem is { } writ)
                MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTipsSource, writ, (Widget?)view.SureBtn, true);
            return;
        }

        var name = view.NewName.Text;
        // The limit is taken from the input, where OnShow put it, so the check and the field
        // agree. With a limit of 6, names of 2 to 6 characters pass and those of 1 or 7 are
        // refused.
        var most = view.NewName.MaxLength;
        if (name.Length < ShortestName || name.Length > most)
            Tip(string.Format(GameHelper.GetLanText("CreatRoleErr", "Error2"), most));
        else if (CharacterBuilderData.HasShieldedWord(name))
            Tip(GameHelper.GetLanText("CreatRoleErr", "Error3"));
        else
        {
            CServicesGuild.SendChangeClanName(name);
            OnHide();
        }
    }

    /// <summary>Two or three digits: a level of one digit is too low to be meant, and a text that is not a number is none.</summary>
    private void ChangeJoinLevel()
    {
        var text = view.NewLv.Text;
        // "7" fails by its length and "ab" by the parsing; "-5" passes both and is stopped by the
        // test for a negative level. "45" goes on.
        if (text.Length is < 2 or > JoinLevelDigits || !int.TryParse(text, out var level) || level < 0)
            Tip(string.Format(Text("joinLevelDigits"), JoinLevelDigits));
        else if (CharacterBuilderData.HasShieldedWord(text))
            Tip(GameHelper.GetLanText("CreatRoleErr", "Error3"));
        else
        {
            CServicesGuild.SendChangeClanJoinLevel(level);
            OnHide();
        }
    }

    /// <summary>
    /// Takes a finished text, for messages with a number filled in;
    /// GameHelper.ShowTip_OperationTips is given a sheet and a key instead.
    /// </summary>
    private static void Tip(string text) => MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, text);
}
