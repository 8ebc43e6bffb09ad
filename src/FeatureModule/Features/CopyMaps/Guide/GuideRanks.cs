/*
 * Fills the guide's two damage ranks, the adventure bonus bars and the box counter from
 * GameDataManager. Data is pulled in Refresh, so a change there has to be followed by a Refresh
 * call to be seen. Each rank widget keeps a single HurtRankItem and passes each drawn cell through
 * its Draw, which binds the item to that cell before writing texts and bar; the item therefore
 * holds nothing about a row once the next cell is drawn.
 */
using System.Globalization;

namespace QKHF;

/// <summary>One line of a damage rank: place, name, damage and a bar; rebound to each cell the list draws.</summary>
public sealed class HurtRankItem
{
    /// <summary>
    /// Null until Init has run, so the setters must not be called before Init or Draw.
    /// </summary>
    private MainPadViews.HurtRankItem view = null!;

    public void Init(Widget cell)
    {
        view = new MainPadViews.HurtRankItem(cell);
        // A cell may have been used for another row; hiding the bar first keeps an old one from
        // staying when this row draws none.
        view.HurtRankProgressBar.Visible = false;
    }

    public void SetPlayerRank(string text) => view.PlayerRank.Text = text;

    /// <summary>A place as the ranks with medals show it: the first three as their medals, the rest as numbers.</summary>
    public static string MedalText(int rank) =>
        rank is >= 1 and <= 3
            ? $"[img]{GUIHelper.GetMainPadIconUrl("排名" + rank.ToString(CultureInfo.InvariantCulture))}[/img]"
            : rank.ToString(CultureInfo.InvariantCulture);

    public void SetPlayerName(string text) => view.PlayerName.Text = text;

    public void SetPlayerHurt(string text) => view.PlayerHurt.Text = text;

    /// <summary>The damage's share of the largest, as the bar's value; rows cycle through three bar colours.</summary>
    public void SetHurtRankProgressBar(int index, long damage, long max)
    {
        view.HurtRankProgressBar.Visible = true;
        // The icon name ends in 0, 1 or 2: row 4 takes the one with 1.
        view.HurtRankProgressBarView.Bar.Url = GUIHelper.GetMainPadIconUrl(
            "进度条" + (index % 3).ToString(CultureInfo.InvariantCulture)
        );
        // The cast comes before the division, as dividing two longs would give 0 for any damage
        // below the maximum. Damage 50 of 200 gives 0.25, and damage above the maximum is held at
        // 1.
        view.HurtRankProgressBar.Value = Math.Clamp((double)damage / max, 0, 1);
    }

    /// <summary>Fills a row as the damage panels do: the bar only when the largest damage is above 0.</summary>
    public void Draw(Widget cell, int index, string rank, string name, long damage, long max)
    {
        Init(cell);
        SetPlayerRank(rank);
        // Player names are escaped, while the rank text is passed on as it is, because MedalText
        // puts [img] markup in it.
        SetPlayerName(Markup.Escape(name));
        SetPlayerHurt(ItemHelper.GetSuitBagItemNum(damage));
        if (max > 0)
            SetHurtRankProgressBar(index, damage, max);
    }
}

/// <summary>The damage rank of the copy map's boss.</summary>
public sealed class Child_HurtRankComponent(Panel self) : UIComponentBase(self)
{
    private readonly MainPadViews.HurtRank view = new(self);
    private readonly HurtRankItem row = new();
    /// <summary>
    /// Read on show only. It stays 0 until a copy map row is found, and at 0 Draw leaves out the
    /// bars.
    /// </summary>
    private long MaxHurtNum;
    private List<BossDmgRankMsg> rankDatas = [];

    public override void OnShow()
    {
        base.OnShow();
        // Must precede Refresh, which hands MaxHurtNum to each row.
        SetData();
        Refresh();
    }

    private void SetData()
    {
        if (GameDataManager.copyMapData.InsBattleData?.instanceinfo is { } row)
            MaxHurtNum = GameDataManager.copyMapData.GetCopyMapMaxHurt(row.INSTANCE_ID);
    }

    public override void Refresh()
    {
        rankDatas = GameDataManager.copyMapData.bossDmgRankMsgs;
        view.HurtRankList.Show(
            rankDatas,
            (entry, cell) =>
                row.Draw(
                    cell,
                    view.HurtRankList.IndexOfCell(cell),
                    entry.Rank.ToString(CultureInfo.InvariantCulture),
                    entry.PlayerName,
                    entry.Dmg,
                    MaxHurtNum
                )
        );
        // The hint stands in for an empty list.
        view.NoHelpHint.Visible = rankDatas.Count == 0;
    }

    public void SetVisible(bool isShow) => view.HideCtr.Index = isShow ? 0 : 1;
}

/// <summary>The rank of the players who came to help against a boss, shown while the guide is in its rank state.</summary>
public sealed class Child_HelpFriendRank(Panel self) : UIComponentBase(self)
{
    /// <summary>
    /// These bars measure against a fixed amount, not the best helper: 25,000,000 damage fills a
    /// quarter, and 100,000,000 or more fills the bar.
    /// </summary>
    private const long FullBar = 100_000_000;

    private readonly MainPadViews.HelpFriendRank view = new(self);
    private readonly HurtRankItem row = new();
    private List<HelpPlayerDmgMsg> helpInfos = [];
    /// <summary>
    /// True while the rank state is off; it lets only the first of several calls with true show the
    /// group and raise the event.
    /// </summary>
    private bool _isFirstChangeRank = true;

    protected override void Init_BindingComponent() => view.HelpRankGroup.Visible = false;

    public override void Refresh()
    {
        helpInfos = GameDataManager.bossData.HelpPlayerDmgMsg;
        view.HelpRankList.Show(
            helpInfos,
            (entry, cell) =>
            {
                // The place comes from the cell's position, since no rank is read from the entry.
                // The first cell shows 1, so the list has to arrive already sorted.
                var index = view.HelpRankList.IndexOfCell(cell);
                row.Draw(
                    cell,
                    index,
                    (index + 1).ToString(CultureInfo.InvariantCulture),
                    entry.HelpPlayerName,
                    entry.HelpDmg,
                    FullBar
                );
            }
        );
        view.NoHelpHint.Visible = helpInfos.Count == 0;
    }

    public void ChangeRankState(bool isRank)
    {
        if (isRank && _isFirstChangeRank)
        {
            _isFirstChangeRank = false;
            view.HelpRankGroup.Visible = true;
            MainGame.EventSystem.Run(EventNames.PackupApp, true);
        }
        else if (!isRank)
        {
            // Arms the next change to the rank state. Unlike the branch above, this one runs at
            // each call with false and raises the event each time.
            _isFirstChangeRank = true;
            view.HelpRankGroup.Visible = false;
            MainGame.EventSystem.Run(EventNames.PackupApp, false);
        }
    }

    public void SetVisible(bool isShow) => view.HideCtr.Index = isShow ? 0 : 1;
}

/// <summary>The bars of the adventure copy's bonuses.</summary>
public sealed class Child_AdventureProgress(Panel self) : UIComponentBase(self)
{
    private const float BarSeconds = 0.2f;

    private readonly MainPadViews.AdventureProgress view = new(self);

    protected override void InitLanguage() =>
        view.Titlename.Text = GameHelper.GetLanText("CombineTxt", "AdventureProgressTitle");

    public override void Refresh()
    {
        var bonuses = GameDataManager.copyMapData.MxdBuffNum;
        // One row for each bonus; the index also forms the text key, so bonus 0 is named by
        // insbuff_0.
        view.ProList.Count = bonuses.Length;
        for (var i = 0; i < bonuses.Length; i++)
        {
            // A row without a cell is skipped, and the remaining bonuses are still drawn.
            if (view.ProList.CellAt(i) is not { } cell)
                continue;
            var row = new MainPadViews.AdventureRow(cell);
            row.ProName.Text = GameHelper.GetLanText(
                "copybattle",
                "insbuff_" + i.ToString(CultureInfo.InvariantCulture)
            );
            // The bar glides to the new value over 0.2 seconds while the number jumps at once; a
            // bonus of 30 reads 30%.
            row.Bar.GlideTo(bonuses[i], BarSeconds);
            row.Num.Text = bonuses[i].ToString(CultureInfo.InvariantCulture) + "%";
        }
    }

    public void SetVisible(bool isShow) => view.HideCtr.Index = isShow ? 0 : 1;
}

/// <summary>The boxes gathered in the copy maps that have them, which show with an effect from the second wave.</summary>
public sealed class Child_DownBoxAndNpcComponent(Panel self) : UIComponentBase(self)
{
    private const int BoxWave = 2;

    private readonly MainPadViews.DownBoxAndNpc view = new(self);

    public override void OnShow()
    {
        base.OnShow();
        // The widget hides itself each time it is shown and waits for PlayUiEffct to bring it up.
        SetVisible(false);
        view.MainEff.PlayReverse();
        RefreshBoxData();
    }

    public override void Refresh() => RefreshBoxData();

    private void RefreshBoxData()
    {
        var boxes = GameDataManager.copyMapData.GetBoxNum();
        // Page 1 stands for at least one box, page 0 for none.
        view.BoxThere.Index = boxes > 0 ? 1 : 0;
        view.BoxList.Count = boxes;
    }

    public void SetVisible(bool isShow)
    {
        if (Self.Visible != isShow)
            Self.Visible = isShow;
    }

    public void PlayUiEffct()
    {
        // A missing battle gives null, which also differs from 2, so the effect plays only during
        // wave 2 of a running battle.
        if (GameDataManager.copyMapData.InsBattleData?.monSeq != BoxWave)
            return;
        Self.Visible = true;
        view.MainEff.Play();
    }

    /// <summary>
    /// Plays the same effect without the wave check and without making the widget visible.
    /// </summary>
    public void PlayNpcTalk() => view.MainEff.Play();
}
