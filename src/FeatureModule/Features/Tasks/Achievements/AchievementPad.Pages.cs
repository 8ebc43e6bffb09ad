/*
 * Fills the achievement pad's pages from two sources: the configured rows and the player's records
 * in Data, joined by AIM_ID. UpdateData sums the points, and UpdateAllLine then refreshes
 * whichever page is visible. For a category page, UpdateAchievementLine picks rows into three
 * groups, which a filter can show anew without picking again. Row taps, claims and shares travel
 * as events or requests, and the event classes at the end bring them back to the active pad.
 * ShowRed and OpenIndex move the category tree, the first by claimable marks, the second for a
 * shared link.
 */
using System.Globalization;

namespace QKHF;

// The overview page, the category page and its rows, the points, the marks and sharing.
public sealed partial class AchievementPad
{
    /// <summary>
    /// Sums everything anew, so it can run after any change. Points count as earned only once the
    /// reward is taken: of rows worth 10, 20 and 30, with the 10 reached but unclaimed and the 20
    /// taken, the total is 60 and the earned sum 20.
    /// </summary>
    private void UpdateData()
    {
        (totalPoint, totalGetPoint) = (0, 0);
        categoryPoint.Clear();
        categoryGetPoint.Clear();
        foreach (var row in LoadConfigManager.AchievementContainer.list)
        {
            totalPoint += row.ACHIEVEMENT_VALUE;
            categoryPoint[row.LARGE_TYPE] = categoryPoint.GetValueOrDefault(row.LARGE_TYPE) + row.ACHIEVEMENT_VALUE;
            if (
                Data.achievementList.TryGetValue(row.AIM_ID, out var record)
                && AchievementData.IsReached(record)
                && record.AwardState != 0
            )
            {
                totalGetPoint += row.ACHIEVEMENT_VALUE;
                // A category with nothing taken gets no entry at all, so readers of this table
                // must allow for a missing key.
                categoryGetPoint[row.LARGE_TYPE] =
                    categoryGetPoint.GetValueOrDefault(row.LARGE_TYPE) + row.ACHIEVEMENT_VALUE;
            }
        }

        Overview.numberTF.Text = totalGetPoint.ToString(CultureInfo.InvariantCulture);
        Overview.SetProgressBarValue(totalGetPoint, totalPoint);
    }

    private void UpdateSummaryLine()
    {
        IniteSummaryPage();
        UpdateSummaryPage();
    }

    private void IniteSummaryPage() => achievementView.allPage_View.itemUiList.ItemClicked.Set(OnClick_AllProcessBtn);

    private void UpdateSummaryPage() => achievementView.allPage_View.SetData(categoryPoint, categoryGetPoint);

    private void OnClick_AllProcessBtn(UiEvent click)
    {
        // The tapped cell's Data is the position of its category among the tree's top folders.
        if (click.Data is not Widget { Data: int big })
            return;

        // Folding comes before the range test, so a position beyond the tree leaves every folder
        // closed and opens none.
        foreach (var folder in categoryDict.Values)
            folder.Expanded = false;
        if (big >= leftTree.Root.Children.Count)
            return;

        isClickSingleProcessBtn = true;
        var chosen = leftTree.Root.Children[big];
        chosen.Expanded = true;
        TapFolder(chosen);
    }

    private void UpdateAllLine()
    {
        // Only the page in view is refreshed; a hidden category page keeps its rows until it is
        // updated itself.
        if (achievementView.allProcessPageGCom.Visible)
            UpdateSummaryLine();
        else
            UpdateAchievementLine(true);
    }

    /// <summary>Picks the rows again when asked, then shows the groups that the filter chooses.</summary>
    private void UpdateAchievementLine(bool clearData)
    {
        if (clearData)
        {
            tempAchievement.Clear();
            tempAchievement.AddRange(
                Overview.state1Btn2.Selected ? GetNearTempData() : GetAchivementList(currentCategory, currentType)
            );
            tempAchievementDic.Clear();
            // Each group gets a list even if it stays empty, since AddAchievementDicData indexes
            // without a test. The unfiltered view joins the groups as they were added here, so
            // this order puts claimable rows first and taken ones last.
            foreach (var group in (int[])[Claimable, Below, Taken])
                tempAchievementDic[group] = [];
            foreach (var row in tempAchievement)
                AddAchievementDicData(row);
        }

        var page = achievementView.childPage_View;
        page.SetData(
            childShowType switch
            {
                ChildShowType.NOReach => [.. tempAchievementDic.GetValueOrDefault(Below, [])],
                ChildShowType.UNLOCKED => [.. tempAchievementDic.GetValueOrDefault(Taken, [])],
                _ => [.. tempAchievementDic.Values.SelectMany(rows => rows)],
            }
        );
        page.itemUiList.Scroller.ScrollToStart();
    }

    /// <summary>Files a picked row: claimable, below its target (or without a record), or taken.</summary>
    private void AddAchievementDicData(Config_achievement row)
    {
        var group =
            !Data.achievementList.TryGetValue(row.AIM_ID, out var record) || !AchievementData.IsReached(record) ? Below
            : record.AwardState != 0 ? Taken
            : Claimable;
        tempAchievementDic[group].Add(row);
    }

    /// <summary>
    /// Category and type arrive as text, so the row's numbers are turned into text for comparing.
    /// Rows above the player's level are left out.
    /// </summary>
    private static List<Config_achievement> GetAchivementList(string big, string category)
    {
        var level = MainGame.CharacterInfo.level;
        return LoadConfigManager.AchievementContainer.list.FindAll(row =>
            row.LARGE_TYPE.ToString(CultureInfo.InvariantCulture) == big
            && row.CATEGORY.ToString(CultureInfo.InvariantCulture) == category
            && row.LEVEL <= level
            && Data.IsListed(row)
        );
    }

    /// <summary>The reached achievements, those still to claim first, each part newest first.</summary>
    private static List<Config_achievement> GetNearTempData()
    {
        // Made a list because it is walked twice, once for each part.
        var reached = Data.achievementList.Values.Where(AchievementData.IsReached).ToList();
        // With unclaimed records completed at 10 and 30 and a taken one at 40, the order is 30,
        // 10, 40: being claimable outweighs being recent.
        var ordered = reached
            .Where(record => record.AwardState == 0)
            .OrderByDescending(record => record.CompleteTime)
            .Concat(reached.Where(record => record.AwardState != 0).OrderByDescending(record => record.CompleteTime));
        return
        [
            .. ordered
                .Select(record => LoadConfigManager.AchievementContainer.dict.GetValueOrDefault(record.AimId))
                .OfType<Config_achievement>()
                .Take(showCount),
        ];
    }

    private void Filter(ChildShowType type, string title)
    {
        // Stored before the update, which reads it to choose the groups. Passing false keeps the
        // picked rows and only changes which are shown.
        childShowType = type;
        Overview.state2Btn0.Title = Text(title);
        UpdateAchievementLine(false);
        Overview.CloseRightState2Btns();
    }

    private void OnClick_RightState2Btn1() => Filter(ChildShowType.ALL, "topbtntext3");

    private void OnClick_RightState2Btn2() => Filter(ChildShowType.UNLOCKED, "topbtntext4");

    private void OnClick_RightState2Btn3() => Filter(ChildShowType.NOReach, "topbtntext5");

    private void RenderRow(int index, Panel cell)
    {
        var rows = achievementView.childPage_View.tempNearAchievement;
        // The page may hold fewer rows than the index being drawn; such a cell is left as it is.
        if (index >= rows.Count)
            return;
        var data = rows[index];
        // A fresh wrapper for every drawing; the handlers below capture it, so its isClickReceive
        // flag belongs to this row alone.
        var row = new AchievementView_ChildPage_Item2(cell)
        {
            _data = data,
            bigIndex = data.LARGE_TYPE,
            childIndex = data.CATEGORY,
            id = index,
        };
        row.noReceiveTF.Text = Text("receive1");
        row.receiveBtn.Title = Text("receive0");
        row.receiveBtn.Clicked.Set(() =>
        {
            // This tap is not stopped as the share tap is. The flag tells the cell's own handler
            // to swallow it, so that claiming does not also raise the selection event.
            row.isClickReceive = true;
            CServicesAchievement.GetAchievementAward(data.AIM_ID);
            // The claim moves the page on to the next claimable row, often under the same button: the second tap of
            // a double tap must not claim a feat the player never saw.
            Stage.Current?.HoldPresses(ClaimSettleSeconds);
        });
        row.shareBtn.Clicked.Set(click =>
        {
            click.Stop();
            MainGame.EventSystem.Run(EventNames.OnAchievementPad_ShowShareChannelWind, ShareOf(data));
        });
        cell.Clicked.Set(() =>
        {
            if (row.isClickReceive)
                row.isClickReceive = false;
            else
                MainGame.EventSystem.Run(EventNames.OnAchievementPad_RefreshChildsSelectState, index);
        });
        row.SetProgressBar(0, 0);
        row.SetReceiveState(0);

        row.iconLoader.Url = GUIHelper.GetPackageUrl("Common", $"achieveicon_{data.QUALITY}");
        row.title1.Text = GameHelper.GetLanText_AchievementName(data.AIM_ID);
        // The last required value is the target shown while there is no usable record; an empty
        // list gives 0.
        var target = data.REQUIRE_VALUE.Count > 0 ? data.REQUIRE_VALUE[^1] : 0;
        // With a record, the description counts as the pop-up's does: progress and the record's target.
        var hasRecord = Data.achievementList.TryGetValue(data.AIM_ID, out var known) && known.TrackInfo.Count >= 2;
        // The last track value is the progress and the one before it the target, hence the need
        // for two. Progress is capped here: 12 with a target of 10 reads as 10 of 10.
        row.title2.Text = string.Format(
            CultureInfo.InvariantCulture,
            GameHelper.GetLanText_AchievementDesc(data.AIM_ID),
            hasRecord ? ItemHelper.GetSuitBagItemNum(Math.Min(known!.TrackInfo[^1], known.TrackInfo[^2])) : "0",
            ItemHelper.GetSuitBagItemNum(hasRecord ? known!.TrackInfo[^2] : target)
        );
        ShowRewards(row.bagItemUiList, data);

        var receive = 0;
        if (Data.achievementList.TryGetValue(data.AIM_ID, out var record) && record.TrackInfo.Count >= 2)
        {
            var (progress, most) = (record.TrackInfo[^1], record.TrackInfo[^2]);
            // Unlike in the description, the progress is not capped here.
            row.progressBarTF.Text = $"({progress.ToShortInt(true)}/{most.ToShortInt(true)})";
            row.SetProgressBar(progress, most);
            // 0 is not reached, 1 claimable and 2 taken, the same split as in
            // AddAchievementDicData.
            receive =
                !AchievementData.IsReached(record) ? 0
                : record.AwardState != 0 ? 2
                : 1;
        }
        else
        {
            row.progressBarTF.Text = string.Format(CultureInfo.InvariantCulture, "(0/{0})", target);
            row.SetProgressBar(0, target);
        }

        row.SetReceiveState(receive);
    }

    private static void ShowRewards(ListView list, Config_achievement data) =>
        list.Show(
            data.REWARD_INFO,
            (numbers, cell) =>
            {
                var item = ItemParsing.GetBagItemByList(numbers);
                var shown = new GUIBagItem();
                shown.Init(cell);
                shown.SetValue(item);
                // The callback gets no index, so the first entry is known by reference. It shows
                // the achievement's points as its number.
                if (ReferenceEquals(numbers, data.REWARD_INFO[0]))
                    shown.SetSpecialNum(data.ACHIEVEMENT_VALUE.ToString(CultureInfo.InvariantCulture));
                SetRewardTip(cell, item);
            }
        );

    /// <summary>
    /// A reward cell's tap raises its item's tip. An entry that builds no item (equipment that suits nobody) leaves
    /// its cell empty, and a cell drawn again for one answers no tap, since the tip has no item to tell.
    /// </summary>
    public static void SetRewardTip(Widget cell, BagItem? item)
    {
        if (item is null)
        {
            cell.Clicked.Clear();
            return;
        }

        cell.Clicked.Set(click =>
        {
            // Stopped so that looking at a reward does not also count as a tap on the row.
            click.Stop();
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, cell);
        });
    }

    private Achievement_Share ShareOf(Config_achievement data) =>
        new()
        {
            chatContent =
                string.Format(
                    CultureInfo.InvariantCulture,
                    Text("sharecontent"),
                    Text($"child_{data.LARGE_TYPE}_{data.CATEGORY}"),
                    GameHelper.GetLanText_AchievementName(data.AIM_ID)
                ) + Text("sharecontent2"),
            bigIndex = data.LARGE_TYPE,
            childIndex = data.CATEGORY,
        };

    public void OnUpdateDataEventCallback()
    {
        // The sums come first, because the summary page is drawn from them.
        UpdateData();
        UpdateAllLine();
        UpdateSummaryLine();
        MainGame.EventSystem.Run(EventNames.AchievementSystem_CheckRed, true);
    }

    public void OnUpdateSingleDataEventCallback()
    {
        // Even for one changed record the sums and the visible page are redone in full, as a claim
        // can move a row to another group.
        UpdateData();
        UpdateAllLine();
        MainGame.EventSystem.Run(EventNames.AchievementSystem_CheckRed, true);
    }

    /// <summary>Lights the marks of the claimable categories, and on a pad opened the usual way moves to the first of them.</summary>
    public void ShowRed()
    {
        isAutoSelectRed = true;
        DressTree();
        // All marks go out first, so a category whose last reward was claimed does not stay lit.
        foreach (var mark in bigDic.Values.Concat(childDic.Values))
            mark.Visible = false;
        foreach (var (big, categories) in Data.redDic)
        {
            // Categories that have no place in the tree are skipped.
            if (bigDic.TryGetValue(big, out var folderMark))
                folderMark.Visible = true;
            foreach (var category in categories)
                if (childDic.TryGetValue(Key(big, category), out var mark))
                    mark.Visible = true;
        }

        // A pad opened by a link has isDefaultOpen false and stops here, so the marks do not pull
        // the player away from the linked category.
        if (!Data.isDefaultOpen || Data.redDic.Count == 0 || !isAutoSelectRed)
            return;

        isAutoSelectRed = false;
        var (firstBig, firstCategories) = Data.redDic.First();
        foreach (var folder in categoryDict.Values)
            folder.Expanded = false;
        if (!categoryDict.TryGetValue(firstBig, out var open))
            return;

        open.Expanded = true;
        // Relies on each entry of redDic holding at least one category; an empty list would fail
        // here.
        if (childDict.TryGetValue(Key(firstBig, firstCategories[0]), out var entry))
            TapEntry(entry);
    }

    /// <summary>Opens the pad on a category, as a shared link asks.</summary>
    public void OpenIndex(int big, int category)
    {
        // Both lookups come before any folding, so an unknown category leaves the tree as it was.
        if (!childDict.TryGetValue(Key(big, category), out var entry) || !categoryDict.TryGetValue(big, out var folder))
            return;

        foreach (var other in categoryDict.Values)
            other.Expanded = false;
        folder.Expanded = true;
        TapEntry(entry);
    }

    public void RefreshChildsSelect(int index) { }

    public void OnClick_Share(Achievement_Share share)
    {
        achievementView.SetShareWindVisiable(true);
        achievementView.channelUiList.Show(
            Enumerable.Range(0, shareChannelCount).ToList(),
            (channel, cell) =>
            {
                cell.Text = Text($"channel{channel}");
                // Each cell carries its channel together with the share, so the tap handler needs
                // no field to remember what is being shared.
                cell.Data = (channel, share);
            }
        );
    }

    private void OnClick_ChannelBtn(UiEvent click)
    {
        if (click.Data is not Widget { Data: (int channel, Achievement_Share share) })
            return;

        if (isShareing)
        {
            // Cut to whole seconds: 4.8 left shows 4, and anything from 1 up to 2 uses the
            // singular text. This branch leaves the channel window open, so another tap can
            // follow.
            var left = (int)(overShareTime - currentShareTime);
            GameHelper.ShowTip_OperationTipsText(
                string.Format(
                    CultureInfo.InvariantCulture,
                    Text(left == 1 ? "channeshareingOne" : "channeshareing"),
                    left
                )
            );
            return;
        }

        var me = MainGame.CharacterInfo;
        var talk = GameDataManager.talkData;
        // The two chat channels ask for a level and the army channel for a clan. An unknown
        // channel is refused, so the default further down can only mean the world channel.
        var allowed = (ShareChannelType)channel switch
        {
            ShareChannelType.CROSSSERVICE => me.level >= talk.CrossTalkLv,
            ShareChannelType.WORLD => me.level >= talk.WorldTalkLv,
            ShareChannelType.ARMY => GameDataManager.newClanData.HasClan,
            _ => false,
        };
        // Closed before the result is known, so a refusal closes the window too.
        achievementView.SetShareWindVisiable(false);
        if (!allowed)
        {
            isShareing = false;
            GameHelper.ShowTip_OperationTipsText(Text($"channelerror{channel}"));
            return;
        }

        var chatType = (ShareChannelType)channel switch
        {
            ShareChannelType.CROSSSERVICE => ChatType.Cross,
            ShareChannelType.ARMY => ChatType.Clan,
            _ => ChatType.World,
        };
        // The world channel has a send interval of its own besides the sharing pause; too early a
        // try ends without starting that pause.
        if (chatType == ChatType.World && !talk.CheckSendMsgTime(ChatType.World))
        {
            isShareing = false;
            return;
        }

        // The link ends in the two numbers that OpenIndex takes: type 2 with category 3 gives
        // openui_AchievementPad_2_3. The pause then runs until the current real time plus
        // intervalTime.
        var link = $"<a href= 'openui_AchievementPad_{share.bigIndex}_{share.childIndex}'>{share.chatContent}</a>";
        (isShareing, overShareTime) = (true, Clock.RealTime + intervalTime);
        MainGame.EventSystem.Run(
            EventNames.OnSendMessage,
            new TalkMessage { MessageType = (int)chatType, Condition = link }
        );
        // The key is looked up exactly as spelled, so it can change only together with the
        // language text.
        GameHelper.ShowTip_OperationTipsText(Text($"channelcorrcet{channel}"));
    }
}

/// <summary>An achievement to share into a chat channel.</summary>
public sealed class Achievement_Share
{
    public string chatContent = "";
    public int bigIndex;
    public int childIndex;
    public int channelID;
}

/// <summary>
/// With no active pad the event does nothing; the next events behave alike.
/// </summary>
[Event(EventNames.OnAchievementPad_UpdateData)]
public sealed class AchievementPad_UpdateData : AEvent
{
    public override void Run() => AchievementPad.Active?.OnUpdateDataEventCallback();
}

[Event(EventNames.OnAchievementPad_UpdateSingleData)]
public sealed class AchievementPad_UpdateSingleData : AEvent<achievementMsg>
{
    /// <summary>
    /// The record itself is not passed on, because the pad reads it from Data.
    /// </summary>
    public override void Run(achievementMsg record) => AchievementPad.Active?.OnUpdateSingleDataEventCallback();
}

[Event(EventNames.OnAchievementPad_RefreshPadRed)]
public sealed class OnAchievementPad_RefreshPadRed : AEvent
{
    public override void Run() => AchievementPad.Active?.ShowRed();
}

[Event(EventNames.OnAchievementPad_ShowShareChannelWind)]
public sealed class AchievementPad_ShowShareChannelWind : AEvent<Achievement_Share>
{
    public override void Run(Achievement_Share share) => AchievementPad.Active?.OnClick_Share(share);
}

[Event(EventNames.OnAchievementPad_RefreshChildsSelectState)]
public sealed class AchievementPad_OnRefreshChildsSelectState : AEvent<int>
{
    public override void Run(int index) => AchievementPad.Active?.RefreshChildsSelect(index);
}

[Event(EventNames.OnAchievementPad_URLOpen)]
public sealed class AchievementPad_OnAchievementPad_URLOpen : AEvent<int, int>
{
    public override void Run(int big, int category)
    {
        // Set before the pad is shown, since ShowRed reads it and would otherwise move to the
        // first claimable category.
        GameDataManager.AchievementData.isDefaultOpen = false;
        GUIManager.Instance.ShowPad<AchievementPad>(pad => pad.OpenIndex(big, category));
    }
}
