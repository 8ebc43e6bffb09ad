namespace QKHF;

/// <summary>
/// Draws the names, titles and bubbles over the world from a fixed pool of items: one for the main player, one for
/// the selected monster, and the rest for whoever comes.
/// </summary>
public sealed class HeadTextPad : GUIPadBase
{
    private const string MonsterShareComponentName = "MonsterShare";
    private const string MainRoleComponentName = "MainRole";
    private const float EmotionSeconds = 4;
    private const int EmotionBegins = 0;
    private const int EmotionEnds = 1;

    /// <summary>The least room between two stacked names, in stage pixels, so that two side by side read apart.</summary>
    private const float NameGap = 4;

    /// <summary>
    /// The least room between two names side by side on one line, in stage pixels: with less than a wide space between
    /// them, two long ones, as the loot of one kill, read as one run of words.
    /// </summary>
    private const float SideGap = 14;

    /// <summary>The farthest a name steps aside from over its owner, as a share of its width.</summary>
    private const float MostSideStep = 0.25f;

    /// <summary>
    /// The farthest a name rises over its owner's head, in stage pixels: far enough to clear one neighbour's name, his
    /// title and his health bar, not a pile of them.
    /// </summary>
    private const float MostRise = 64;

    /// <summary>The farthest it steps aside from another's health bar, which it never rises over.</summary>
    private const float MostSideStepFromBar = 0.5f;

    /// <summary>
    /// The least room between the hero's lines and a button they step aside from, in stage pixels: a ring drawn round
    /// a button, as the fighting pet's health round its skill, stands a few pixels out from it.
    /// </summary>
    private const float ButtonGap = 10;

    /// <summary>The least room between a bubble and the screen's edge, in stage pixels.</summary>
    private const float BubbleMargin = 8;

    private static readonly Comparison<(GUIHeadTextItem Item, Rect Lines)> LowerFirst = static (a, b) =>
        b.Lines.Bottom.CompareTo(a.Lines.Bottom);

    private readonly List<GUIHeadTextItem> HeadTextList = [];

    /// <summary>The pool's items and the two of their own.</summary>
    private readonly List<GUIHeadTextItem> allItems = [];

    /// <summary>The names shown, with where their lines stand: each place is worked out once a pass.</summary>
    private readonly List<(GUIHeadTextItem Item, Rect Lines)> stacked = [];

    /// <summary>The place in <see cref="stacked"/> of each name shown, by its fighter's id.</summary>
    private readonly Dictionary<string, int> stackedIndexOf = [];

    /// <summary>The health bars shown, which a pad of their own keeps over their owners: names keep clear of them.</summary>
    private readonly List<(string FighterId, Rect Bar)> bars = [];
    private readonly InterfaceClearance clearance = new();
    private GUIHeadTextItem MonsterShareHeadText = null!;
    private GUIHeadTextItem MainRoleHeadText = null!;
    private float YOffset_Common;
    private Routine? ownEmotion;

    public static HeadTextPad? Active => GUIManager.Instance?.GetActivePad<HeadTextPad>();

    public override void OnLoadConfig(KVData config) => YOffset_Common = config.GetFloat("yoffset");

    public override void Awake()
    {
        base.Awake();
        var view = new HeadTextPadView(Content);
        MonsterShareHeadText = new GUIHeadTextItem(view.MonsterShare, YOffset_Common);
        MainRoleHeadText = new GUIHeadTextItem(view.MainRole, YOffset_Common);
        foreach (var child in Content.Children.OfType<Panel>())
        {
            if (child is { TemplateName: "HeadText", Name: not (MonsterShareComponentName or MainRoleComponentName) })
                HeadTextList.Add(new GUIHeadTextItem(child, YOffset_Common));
        }

        allItems.AddRange([.. HeadTextList, MonsterShareHeadText, MainRoleHeadText]);
    }

    public override void LateUpdate()
    {
        foreach (var item in allItems)
            item.Update();

        // A window over the world hides all of it, as it hides the world's other tips.
        var wasVisible = Content.Visible;
        Content.Visible = !GUIManager.Instance.IsCovered(this);
        if (!Content.Visible)
            return;

        // What the window leaves behind may have moved while it showed.
        if (!wasVisible)
            clearance.Forget();

        clearance.Refresh();
        StepHeroAsideFromTheInterface();
        StackCoveredNames();
        LiftBubbleOverSelectedMonstersName();
        KeepBubblesOnScreen();
        HideUnderTheInterface();
    }

    /// <summary>
    /// The hero's own head stands in the middle of the screen for as long as he plays, so a button beside it, such as
    /// the fighting pet's, would hide his name and titles for the whole fight whenever a long guild title reached it:
    /// his lines step aside from it instead, by up to a quarter of their width, and the others stack on them there.
    /// </summary>
    private void StepHeroAsideFromTheInterface()
    {
        if (!MainRoleHeadText.IsNameShown)
            return;

        var lines = MainRoleHeadText.LinesBounds;
        if (clearance.Hides(lines) && clearance.SideStep(lines, lines.Width * MostSideStep, ButtonGap) is { } step)
            MainRoleHeadText.Nudge(step);
    }

    /// <summary>
    /// The selected monster's name is drawn by an item of its own, while a bubble of the monster's borrows another item
    /// that has no name to stand over: the bubble would lie on the name, so it rises over it.
    /// </summary>
    private void LiftBubbleOverSelectedMonstersName()
    {
        if (!MonsterShareHeadText.IsNameShown || MonsterShareHeadText.Data?.ID is not { } id)
            return;
        if (
            HeadTextList.Find(item => item.Data?.ID == id && !item.IsNameShown)
            is not { BubbleBounds: { } bubble } speaker
        )
            return;

        var name = MonsterShareHeadText.LinesBounds;
        if (bubble.Bottom + NameGap > name.Top)
            speaker.Raise(bubble.Bottom + NameGap - name.Top);
    }

    /// <summary>A speaker near the screen's edge keeps the whole of the bubble in sight, pushed in from the edge.</summary>
    private void KeepBubblesOnScreen()
    {
        var screen = new Rect(Vector2.Zero, Stage.Current.Size).Grown(-BubbleMargin);
        foreach (var item in allItems)
            item.KeepBubbleInside(screen);
    }

    /// <summary>
    /// Names that would cover one another, with their titles, are stacked. The main player's keeps its place, then
    /// whoever stands lower on the screen, who is mostly the nearer; each other name rises above those it would cover.
    /// One that would only touch another's side steps aside instead, once: risen over a whole block of titles it would
    /// float far above its owner, over a neighbour's head. A name steps aside from the health bar of another, too,
    /// where a step of up to half its width clears it; where none does, it rises over the bar and the bar's owner's
    /// name alike, so that it neither lies on the bar nor stands between the bar and its name. No step takes a name
    /// under the interface, where it would be hidden: it rises instead.
    /// </summary>
    private void StackCoveredNames()
    {
        CollectBars();
        stacked.Clear();
        foreach (var item in HeadTextList)
        {
            if (item.IsNameShown)
                stacked.Add((item, item.LinesBounds));
        }

        if (MonsterShareHeadText.IsNameShown)
            stacked.Add((MonsterShareHeadText, MonsterShareHeadText.LinesBounds));
        stacked.Sort(LowerFirst);
        if (MainRoleHeadText.IsNameShown)
            stacked.Insert(0, (MainRoleHeadText, MainRoleHeadText.LinesBounds));
        stackedIndexOf.Clear();
        for (var k = 0; k < stacked.Count; k++)
        {
            if (stacked[k].Item.Data?.ID is { } id)
                stackedIndexOf[id] = k;
        }

        if (MainRoleHeadText.IsNameShown)
            HideIfUnderTheInterface(MainRoleHeadText, stacked[0].Lines);
        for (var i = stacked.Count > 0 && stacked[0].Item == MainRoleHeadText ? 1 : 0; i < stacked.Count; i++)
        {
            // A risen name may now cover one that it cleared before; it rises at most once past each.
            var (item, mine) = stacked[i];
            var (hasStepped, own, ahead, placed, place) = (false, item.Data?.ID, i + bars.Count, mine, item.Place);
            for (int j = 0, lifts = 0; j < ahead && lifts < ahead; j++)
            {
                if (j >= i ? bars[j - i].FighterId == own : !stacked[j].Item.IsNameShown)
                    continue;

                var isBar = j >= i;
                var below = isBar ? bars[j - i].Bar : stacked[j].Lines;
                if (!WithRoom(mine).Overlaps(below))
                    continue;

                if (!hasStepped && SideStep(mine, below, isBar ? MostSideStepFromBar : MostSideStep) is { } step)
                {
                    item.Nudge(step);
                    hasStepped = true;
                }
                else
                {
                    // Risen over a bar alone, a name would stand between it and its owner's name, and seem to own it.
                    var top = isBar
                        ? MathF.Min(below.Top, NameOfBar(bars[j - i].FighterId)?.Top ?? below.Top)
                        : below.Top;
                    item.Raise(mine.Bottom + NameGap - top);
                }

                mine = item.LinesBounds;
                (j, lifts) = (-1, lifts + 1);
                if (RisenTooFar(item, placed, mine))
                {
                    // A speaker keeps its bubble over its own head; only the name and titles go.
                    if (item.BubbleBounds is null)
                        item.Hide();
                    else
                        item.HideLines(place);
                    mine = item.LinesBounds;
                    break;
                }
            }

            stacked[i] = (item, mine);
            // Hidden lines reach nothing: a bubble that reaches the interface is hidden on its own.
            if (!item.AreLinesHidden)
                HideIfUnderTheInterface(item, mine);
        }
    }

    /// <summary>
    /// A name that the interface hides is hidden at once, so that none of those placed after it rises over it and floats
    /// over a gap where nothing shows.
    /// </summary>
    private void HideIfUnderTheInterface(GUIHeadTextItem item, Rect lines)
    {
        if (clearance.Hides(lines))
            item.Hide();
    }

    /// <summary>
    /// Whether a name has risen too far over its owner: in a crowd behind a titled hero the names would otherwise pile
    /// into a tower, the top ones floating over strangers' heads and read as theirs. Such a name is hidden instead, as
    /// those nearer keep theirs; the selected monster's always shows.
    /// </summary>
    private bool RisenTooFar(GUIHeadTextItem item, Rect placed, Rect now) =>
        item != MonsterShareHeadText && placed.Bottom - now.Bottom > MostRise;

    /// <summary>A name's lines with the room that another's keep from them, above and below and at the sides.</summary>
    private static Rect WithRoom(Rect lines) =>
        new(lines.X - SideGap, lines.Y - NameGap, lines.Width + 2 * SideGap, lines.Height + 2 * NameGap);

    /// <summary>The health bars that show, each with its fighter's id.</summary>
    private void CollectBars()
    {
        bars.Clear();
        if (HudTextPad.Active is not { } hud)
            return;

        foreach (var (fighterId, bar) in hud.HudTextDic)
        {
            if (bar.HpEnable && bar.Owner.Alpha > 0 && bar.OwnerHpBar.IsShownOnStage)
                bars.Add((fighterId, bar.OwnerHpBar.StageBounds));
        }
    }

    /// <summary>
    /// How far a name steps aside to clear another that it overlaps only at the side; null when that is too far, or
    /// when the step would take it under the interface.
    /// </summary>
    private float? SideStep(Rect mine, Rect other, float most)
    {
        var step =
            mine.Center.X >= other.Center.X ? other.Right + SideGap - mine.Left : other.Left - SideGap - mine.Right;
        return MathF.Abs(step) <= mine.Width * most && !clearance.Hides(mine.Moved(new Vector2(step, 0))) ? step : null;
    }

    /// <summary>Where the name of a bar's owner stands, when it is shown.</summary>
    private Rect? NameOfBar(string fighterId) =>
        stackedIndexOf.TryGetValue(fighterId, out var k) && stacked[k].Item.IsNameShown ? stacked[k].Lines : null;

    /// <summary>
    /// The names and bubbles lie under the main screen, whose glass and labels would show them through in pieces: a
    /// name that reaches a button or a panel is hidden instead, with all over it, and so is a bubble that reaches one.
    /// A bubble keeps the room from a panel that it keeps from the screen's edge: one pushed in from the edge would
    /// otherwise sit on a panel's head, as though the panel spoke. A name that the screen's edge would cut is hidden
    /// the same way, rather than read in part.
    /// </summary>
    private void HideUnderTheInterface()
    {
        // A speaker's lines may have come down with a bubble kept on the screen since they were stacked.
        foreach (var (item, lines) in stacked)
        {
            if (clearance.Hides(item.AreLinesHidden ? lines : item.LinesBounds))
                item.Hide();
        }

        foreach (var item in allItems)
        {
            if (item.BubbleBounds is { } bubble && clearance.Reaches(bubble.Grown(BubbleMargin)))
                item.HideBubble();
        }
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        ownEmotion?.Stop();
    }

    /// <summary>A record is dropped while every item is in use.</summary>
    public void AddOrUpdateHeadText(HeadTextItemData data)
    {
        switch ((eObjectType)data.ObType_HeadDisplay)
        {
            case eObjectType.MajorCharacter:
                MainRoleHeadText.SetData(data);
                break;
            case eObjectType.Monster:
                MonsterShareHeadText.SetData(data);
                break;
            default:
                // The item may have been borrowed for a bubble of the same speaker: the head text outlasts it.
                (FindHeadText(data.ID) ?? FindEmptyHeadText())?.SetOwnData(data);
                break;
        }
    }

    /// <summary>Does not look at the selected monster's item.</summary>
    public GUIHeadTextItem? FindHeadText(string id) =>
        MainRoleHeadText.Data?.ID == id ? MainRoleHeadText : HeadTextList.Find(item => item.Data?.ID == id);

    public GUIHeadTextItem? FindEmptyHeadText() => HeadTextList.Find(static item => !item.IsValid);

    public void RemoveHeadText(string id, int obType_HeadDisplay)
    {
        if (obType_HeadDisplay != (int)eObjectType.Monster)
            FindHeadText(id)?.ClearData();
        else if (MonsterShareHeadText.Data?.ID == id)
            MonsterShareHeadText.ClearData();
    }

    public void ClearAllHeadText()
    {
        allItems.ForEach(static item => item.ClearData());
    }

    /// <summary>A speaker without a head text borrows an item for as long as the bubble lasts.</summary>
    public void ShowDialogue(HeadTextItemData data, string text)
    {
        if (string.IsNullOrEmpty(data.ID))
        {
            LoggerHelper.Error($"HeadTextPad.ShowDialogue ID is empty. {data.ObjectType}");
        }
        else if (FindHeadText(data.ID) is { } own)
        {
            own.ShowDialogue(text, own.IsRemoveHeadTextOnHideDialogue);
        }
        else if (FindEmptyHeadText() is { } borrowed)
        {
            borrowed.SetData(data);
            if (borrowed.IsValid)
                borrowed.ShowDialogue(text, removeOnHide: true);
            else
                LoggerHelper.Warning($"HeadTextPad.ShowDialogue item is not valid. {data.ID}");
        }
    }

    public void ShowEmotion(string id, string url) => FindHeadText(id)?.ShowEmotion(url);

    public void HideEmotion(string id) => FindHeadText(id)?.HideEmotion();

    /// <summary>Begins or ends an emotion of the main player, who asks the server to end it after a while.</summary>
    public void SetEmotion(int cType, string playId, int emojiId)
    {
        ownEmotion?.Stop();
        ownEmotion =
            cType == EmotionBegins ? GameManager.Instance.StartRoutine(EmojiCtrlCorout(playId, emojiId)) : null;
        if (cType != EmotionBegins)
            HideEmotion(playId);
    }

    /// <summary>Without an address, shows the mark of the damage leader at the boss being fought.</summary>
    public void ShowStatus(string id, string? url)
    {
        var bosses = GameDataManager.bossData;
        var isDreamBoss =
            !bosses.worldBossSceneID.Contains(bosses.monsterID) && bosses.dreamBossSceneID.Contains(bosses.monsterID);
        FindHeadText(id)
            ?.ShowStatus(
                string.IsNullOrEmpty(url) ? GUIHelper.GetCommonUrl(isDreamBoss ? "title_bonus1" : "title_bonus") : url
            );
    }

    public void HideStatus(string id) => FindHeadText(id)?.HideStatus();

    private IEnumerator EmojiCtrlCorout(string playId, int emojiId)
    {
        ShowEmotion(playId, GUIHelper.GetNewEmojiPadIconUrl(emojiId.ToString()));
        yield return Wait.RealSeconds(EmotionSeconds);
        CServicesPlayer.CSendEmoticon(emojiId, EmotionEnds);
    }
}
