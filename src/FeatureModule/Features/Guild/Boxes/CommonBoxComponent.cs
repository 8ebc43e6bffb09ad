namespace QKHF;

/// <summary>One page of the treasure box: the code with this player's digit, the time left, the rewards, and chat.</summary>
public sealed class CommonBoxComponent(ClanTreasureBoxPadViews.CommonBoxComponent view, GUIPadBase pad)
    : UIComponentBase(view.Root, pad)
{
    private const string Sheet = "ClanTreasureBoxPad";
    private const string Unknown = "?";

    private UnionTreasureBoxInfo? curnBoxInfo;
    private int PassBits;
    private string PassHaveNum = "0";
    private string[] passwords = [];
    private string defaultPasStr = "";
    private List<List<int>> CurnRewards = [];
    private bool flag;
    private float cacheTime;

    private static int Now => APP.Instance.timer.GetServerSeconds();

    /// <summary>The code as shown: the known digit, what was typed, and "?" for the rest.</summary>
    public string Code => view.Password0.Text;

    protected override void Init_BindingComponent()
    {
        view.CloseTips.Clicked.Set(() => PadBase?.Close());
        view.Get.Clicked.Set(GetBoxReward);
        view.InputMask.Clicked.Set(OpenInputkeypad);
        view.MsgBtn.Clicked.Set(OnClickMsg);
        view.RewardList.Renderer = DrawReward;
    }

    public void ResetState(int boxId)
    {
        if (GameDataManager.clanTreasureBoxData.GetBoxInfoById(boxId) is not { } box)
            return;

        curnBoxInfo = box;
        view.Describe.Text = GameHelper.GetLanText(Sheet, $"m_describe_{box.BoxType}");
        PassHaveNum = box.KnownDigit;
        view.PasswordType.Index = Math.Max(0, box.PassLength - 1);
        passwords = new string[Math.Max(box.PassLength, 1)];
        // A place outside the code tells no digit: every place is typed.
        PassBits = box.PassBits >= 0 && box.PassBits < passwords.Length ? box.PassBits : -1;
        for (var i = 0; i < passwords.Length; i++)
            passwords[i] = i == PassBits ? PassHaveNum : Unknown;
        defaultPasStr = string.Concat(passwords);
        view.Password0.Text = defaultPasStr;
        flag = box.BoxEndSeconds > Now;
        view.CountDownTime.Text = flag ? Left(box.BoxEndSeconds - Now) : "00:00";
        CheckRewardInfo(box);
    }

    private void CheckRewardInfo(UnionTreasureBoxInfo box)
    {
        if (box.BoxType == ClanTreasureBoxData.FreeBox)
            return;
        CurnRewards = ClanTreasureBoxSystem.RewardOf(ClanTreasureBoxSystem.RewardRows(box.RewardType));
        view.RewardList.Count = CurnRewards.Count;
    }

    private void DrawReward(int index, Widget cell)
    {
        if (
            CurnRewards.ElementAtOrDefault(index) is not { } entry
            || ItemParsing.GetBagItemByList(entry) is not { } item
        )
            return;
        new GUIBagItem(cell).SetBagItemValue(item);
        cell.Data = item;
        cell.Clicked.Set(() => MainGame.EventSystem.Run<BagItem, Widget?>(EventNames.ItemTipsPad_ShowTips, item, cell));
    }

    private void OpenInputkeypad()
    {
        // The keypad stands beside the whole page: under the code it would lie over the rewards, which the player
        // reads while he types.
        if (curnBoxInfo is not null)
            GameHelper.ShowTip_NumKeyBoardTipTwo(
                Self,
                0,
                99999,
                passwords.Length - (PassBits >= 0 ? 1 : 0),
                OnInputChange
            );
    }

    /// <summary>The typed digits fill the unknown places in order; the known digit keeps its own.</summary>
    public void OnInputChange(string typed)
    {
        if (passwords.Length == 0)
            return;
        if (PassBits >= 0)
            passwords[PassBits] = PassHaveNum;
        var next = 0;
        var ended = false;
        for (var i = 0; i < passwords.Length; i++)
        {
            if (i == PassBits)
                continue;
            if (ended || next >= typed.Length || typed[next].ToString() == Unknown)
            {
                (passwords[i], ended) = (Unknown, true);
                continue;
            }

            passwords[i] = typed[next++].ToString();
        }

        view.Password0.Text = string.Concat(passwords);
    }

    private void GetBoxReward()
    {
        if (curnBoxInfo is not { } box)
            return;
        if (int.TryParse(Code, out _))
            CservicesDailyActivity.SendReceiveBox(box.BoxId, Code);
        else
            MainGame.EventSystem.Run(
                EventNames.MainTipPad_OperationTips,
                GameHelper.GetLanText(Sheet, "noInputPassword")
            );
    }

    /// <summary>Opens the box's chat channel with the player's digit ready to send, the unknown places as "X".</summary>
    private void OnClickMsg()
    {
        if (curnBoxInfo is not { } box)
            return;
        ChatType? channel = box.BoxType switch
        {
            ClanTreasureBoxData.GuildBox => ChatType.Clan,
            ClanTreasureBoxData.WorldBox => ChatType.World,
            _ => null,
        };
        if (channel is not { } type)
            return;
        var message = string.Format(
            GameHelper.GetLanText(Sheet, "defaultInputMsg"),
            defaultPasStr.Replace(Unknown, "X")
        );
        MainGame.EventSystem.Run<string, object?>(
            EventNames.URLTrigger_Execute,
            $"<a href='openui_TalkingPad_{TalkData.GetChatToggleIndex(type)}_{message}'></a>",
            null
        );
    }

    /// <summary>Minutes and seconds, with the hours in front once there is an hour or more.</summary>
    public static string Left(int seconds) =>
        seconds >= 3600 ? seconds.TimeFormat() : UtilityTools.ConvertIntToTimeFormat(Math.Max(0, seconds), 1);

    public override void OnUpdate()
    {
        if (curnBoxInfo is not { } box || !flag || Clock.RealTime - cacheTime <= 1f)
            return;
        cacheTime = Clock.RealTime;
        if (box.BoxEndSeconds > Now)
        {
            view.CountDownTime.Text = Left(box.BoxEndSeconds - Now);
            return;
        }

        view.CountDownTime.Text = "00:00";
        flag = false;
        PadBase?.Close();
        GUIManager.Instance.ClosePad("ToolPad");
    }
}
