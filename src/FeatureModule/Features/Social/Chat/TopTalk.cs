/*
 * Plays the career-transfer dialogue through two speech slots. Play loads the lines and raises
 * isCounting; from then on OnUpdate, at most once a second, looks for a slot whose isPlayOver is
 * true, gives it the next line's text and head, and starts its transition. The slot lowers
 * isPlayOver as it starts and raises it again from the transition's callback, which is how it
 * comes back into use. Counting stops when the last line starts, not when it has finished playing.
 */
namespace QKHF;

/// <summary>
/// The career-transfer talk at the top of the main screen: the dialogue's lines, at most one new line a second, in
/// two slots that alternate between two heights; a line waits while both slots still play.
/// </summary>
public sealed class TopTalk : UIComponentBase
{
    private const float SecondsBetweenLines = 1.0f;
    private const int FirstNpcLine = 20000;
    private const float SlotX = 437;
    private const float SlotHeight = 90;
    private const string Sheet = "TransferMainPad";

    public topTalkItem[] topTalkItems = new topTalkItem[2];
    public List<TransferTalkData> topTalkItems1 = [];
    public List<TransferTalkData> talkDataList = [];
    private readonly msg_buddy tempData = new();
    private int msgCount;
    private int tempCount;
    private bool isCounting;
    private float cacheTime;

    public TopTalk(Panel self, GUIPadBase? pad = null)
        : base(self, pad) { }

    protected override void Init_BindingComponent()
    {
        for (var slot = 0; slot < topTalkItems.Length; slot++)
            topTalkItems[slot] = new topTalkItem((Panel)Self.Find($"topTalkItem{slot}")!, PadBase);
    }

    /// <summary>Starts the dialogue from its first line.</summary>
    public void Play()
    {
        Self.Visible = true;
        talkDataList = GameDataManager.transferCareerData.GetTalkData();
        msgCount = talkDataList.Count;
        tempCount = 0;
        isCounting = true;
    }

    public override void OnUpdate()
    {
        // Play does not reset cacheTime, so the first line too waits for the second to run out:
        // with a last tick at 10.0 and Play at 10.4, it comes just after 11.0.
        if (!isCounting || Clock.RealTime - cacheTime <= SecondsBetweenLines)
            return;

        // The time is stamped before a slot is looked for, so a tick that finds both slots busy
        // still uses up its second. tempCount stays as it was, so the line is delayed and not
        // skipped.
        cacheTime = Clock.RealTime;
        // An empty dialogue ends here: with msgCount 0 the first tick stops the counting before
        // talkDataList is indexed.
        if (tempCount >= msgCount)
        {
            isCounting = false;
            return;
        }

        if (Array.Find(topTalkItems, slot => slot.isPlayOver) is not { } free)
            return;

        var line = talkDataList[tempCount];
        // The speaker's number decides the side and the head: 19999 is still the player, 20000 is
        // the first NPC.
        var isPlayer = line.who < FirstNpcLine;
        free.SetTalkMsg(string.Format("[color=#FFFFFF]{0}[/color]", GameHelper.GetLanText(Sheet, $"{line.who}")));
        if (isPlayer)
            free.SetHead(PlayerHead());
        else
            free.SetNpcHead(GUIHelper.GetHeadIconUrl(line.iconName), "", 0);
        free.PlayEff(tempCount % 2 * SlotHeight, isPlayer, null);
        tempCount++;
        if (tempCount >= msgCount)
            isCounting = false;
    }

    private msg_buddy PlayerHead()
    {
        // One msg_buddy is filled again for each line of the player, so it holds the player's
        // current looks and must not be kept as a record of earlier ones.
        var me = PadDataManager.characterInfo;
        (tempData.headicon, tempData.carr, tempData.sex, tempData.race, tempData.lvl, tempData.headframe) = (
            me.CurHeadIcon,
            (uint)me.CAREER,
            (uint)me.sex,
            me.race,
            (uint)me.level,
            -1
        );
        return tempData;
    }
}

/// <summary>One speech slot of the top talk.</summary>
public sealed class topTalkItem : UIComponentBase
{
    private const float StartDelay = 0.5f;
    private const float SlotX = 437;

    public Transition leftTop_eff1 = null!;
    public Transition rightTop_eff1 = null!;
    public Controller meOrNpcController = null!;
    public RichText msgText = null!;
    public HeadIconItem HeadIcon = new();
    public ImageWidget? bgImage;
    /// <summary>
    /// Starts true so that a slot that has never played can take a line.
    /// </summary>
    public bool isPlayOver = true;

    public topTalkItem(Panel self, GUIPadBase? pad = null)
        : base(self, pad) => Init();

    protected override void Init_BindingComponent()
    {
        leftTop_eff1 = Self.Transition("leftTop_eff1")!;
        rightTop_eff1 = Self.Transition("rightTop_eff1")!;
        meOrNpcController = Self.Controller("RotateC")!;
        msgText = (RichText)Self.Find("msg")!;
        HeadIcon.Init(Self.Find("HeadIconItem"));
        HeadIcon.SetLevelHide(false);
        HeadIcon.ClearClick();
        bgImage = Self.Find("bg") as ImageWidget;
    }

    public void SetTalkMsg(string text) => msgText.Text = text;

    public void SetHead(msg_buddy player) => HeadIcon.MsgBuddy_SetData(player);

    public void SetNpcHead(string iconUrl, string frame, int level) => HeadIcon.SetTalkNpcIcon(iconUrl, frame, level);

    /// <summary>Plays the slot's line at height <paramref name="y"/>: from the right for the player, from the left for an NPC.</summary>
    public void PlayEff(float y, bool isPlayer, Action? done)
    {
        // Lowered before the transition starts, so the start delay of half a second already counts
        // as busy.
        isPlayOver = false;
        meOrNpcController.Index = isPlayer ? 1 : 0;
        var effect = isPlayer ? rightTop_eff1 : leftTop_eff1;
        // Both key frames get the same point, and on every play, because a slot may be given the
        // other height next time.
        effect.SetValue("xy_frame2", new Vector2(SlotX, y));
        effect.SetValue("xy_frame3", new Vector2(SlotX, y));
        effect.Play(
            () =>
            {
                // The slot is free again before done runs, so a callback that starts another line
                // can use it.
                PlayCallBack();
                done?.Invoke();
            },
            1,
            StartDelay
        );
    }

    public void PlayCallBack() => isPlayOver = true;
}
