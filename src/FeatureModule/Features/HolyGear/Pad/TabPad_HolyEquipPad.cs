/*
 * Runs the holy-equipment tab around one selected id. SelectEquip is the centre: it shows the
 * activation page for a sleeping piece, asking for the awakening itself when the forerunner's
 * level allows, and otherwise fills the page the toggle points to. An awakening answer and a dot
 * refresh select the piece again, so _awakening must be set before a request goes out and cleared
 * once it is answered. Answers for soul and stars redraw less: the tree, the title and their own
 * page if it is on show.
 */
namespace QKHF;

/// <summary>
/// The holy-equipment tab: the tree of pages and pieces, the chosen piece's title, and its page: activation while it
/// sleeps, else upgrade, soul or stars by the toggles.
/// </summary>
public sealed class TabPad_HolyEquipPad : GUIPadBase
{
    private const int UpgradePage = 0;
    private const int SoulPage = 1;
    private const int StarPage = 2;
    /// <summary>
    /// Same order as the page constants, with soul before stars; SetTopRed also relies on it to
    /// match HolyEquipRedIds.
    /// </summary>
    private static readonly string[] ToggleTexts = ["UpgradeBtnLab", "FulingBtnLab", "UpStarBtnLab"];

    private HolyEquipPadViews.TabPadHolyEquipPad view = null!;
    private HolyEquipPad? _father;
    private HolyEquipTitleInfo _titleInfoGroup = null!;
    private readonly HolyEquipLeft _left = new();
    private readonly List<Widget> _togReds = [];
    private Page_HolyBaseAtt _baseAtt = null!;
    private Page_HolyEquip _equip = null!;
    private Page_HolySoul _soul = null!;
    private Page_HolyUpStar _upStar = null!;

    public int CurEquipID { get; private set; }

    /// <summary>The piece whose awakening was asked for by itself and is not answered yet.</summary>
    private int _awakening;

    private static Pad_HolyEquipData Data => PadDataManager.HolyEquipData;

    public override void Awake()
    {
        base.Awake();
        _father = Owner as HolyEquipPad ?? GUIManager.Instance.GetActivePad<HolyEquipPad>();
        _father?.TabPad_HolyEquipPad = this;
        view = new HolyEquipPadViews.TabPadHolyEquipPad(Content);
        _titleInfoGroup = new HolyEquipTitleInfo(Content);
        _left.Init(_father, this, view.Left);
        view.MountActiveTitle.Text = GameHelper.GetLanText("HolyEquip", "ActiveTitle");
        for (var i = 0; i < ToggleTexts.Length; i++)
        {
            var toggle = view.UpTogList.Children[i];
            toggle.Text = GameHelper.GetLanText("HolyEquip", ToggleTexts[i]);
            if (((Panel)toggle).Child("red") is { } red)
                _togReds.Add(red);
        }

        _baseAtt = new Page_HolyBaseAtt(view.PageHolyBaseAtt);
        _equip = new Page_HolyEquip(view.PageHolyEquip);
        _soul = new Page_HolySoul(view.PageHolySoul);
        _upStar = new Page_HolyUpStar(view.PageHolyUpStar, this);
        view.CSelectTog.Changed.Add(OnUpTogChanged);
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        view.CSelectTog.Index = UpgradePage;
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        _titleInfoGroup.Dispose();
    }

    public void Dispose() => _titleInfoGroup.Dispose();

    public void UpdateModel() => _titleInfoGroup.Update();

    public void ResetSelect()
    {
        // Forgets the pending awakening before the tree sets the selection, so the piece may be
        // asked for again.
        _awakening = 0;
        _left.SetRightTog();
    }

    /// <summary>
    /// Lets the star page hide the shared background at the last star.
    /// </summary>
    public void SetBg(bool show) => view.Bg.Visible = show;

    public void SelectEquip(int id, bool keepPage)
    {
        if (id <= 0)
            return;

        CurEquipID = id;
        var active = Data.IsActiveByID(id);
        view.Active.Index = active ? 1 : 0;
        _titleInfoGroup.SetMountTitleInfo(id);
        if (active)
        {
            // A dot refresh passes true and stays on the open page; an awakening answer passes
            // false and lands on upgrade.
            if (!keepPage)
                view.CSelectTog.SetSilently(UpgradePage);
            FillPage(view.CSelectTog.Index);
        }
        else
        {
            _baseAtt.SetHolyBaseAtt(id);
            AutoActivate(id);
        }

        SetTopRed();
    }

    /// <summary>
    /// A piece whose forerunner has reached its level already is asked for at once, once: the dot refresh that follows
    /// a show selects it again before the answer comes, and a second request would buy its next level.
    /// </summary>
    private void AutoActivate(int id)
    {
        // Needs an entry of at least two numbers: with [12, 5] the request goes out once piece 12
        // has reached level 5. Without an entry the pattern fails and nothing is sent.
        if (
            _awakening != id
            && LoadConfigManager.ShengqiContainer?.AutoAcitvcedic.GetValueOrDefault(id)
                is [var needId, var needLevel, ..]
            && Data.GetUpgradeLvlByID(needId) >= needLevel
        )
        {
            // Marked before sending, so a selection repeated while the answer is pending fails the
            // first test.
            _awakening = id;
            CServicesPlayer.SendShengqiStrong(id);
        }
    }

    private void FillPage(int page)
    {
        // The star page may have hidden the background, so it is shown again before a page is
        // filled; SetUpStarInfo can then hide it once more.
        view.Bg.Visible = true;
        if (CurEquipID < 1)
            return;

        switch (page)
        {
            case UpgradePage:
                _equip.SetEquipInfo(CurEquipID);
                break;
            case SoulPage:
                _soul.SetSoulInfo(CurEquipID);
                break;
            case StarPage:
                _upStar.SetUpStarInfo(CurEquipID);
                break;
        }
    }

    private void OnUpTogChanged() => FillPage(view.CSelectTog.Index);

    private void SetTopRed()
    {
        if (CurEquipID < 1)
            return;

        var data = _father?.RedData();
        // The dot at i answers to the red id at i, so both lists must keep the page order.
        for (var i = 0; i < _togReds.Count; i++)
            _togReds[i].Visible =
                data?.GetValueOrDefault(HolyEquipPad.HolyEquipRedIds[i])?.Contains(CurEquipID) == true;
    }

    public List<Widget> GetRed() => _togReds;

    public void PlayExpSuccessClip() => _equip.PlayExpClip();

    public void OnActiveHolyEquipRes()
    {
        // The wait is over. The tree is refreshed first, then the piece is selected with the
        // toggle back on upgrade.
        _awakening = 0;
        view.Bg.Visible = true;
        _left.RefreshLeftCom();
        SelectEquip(CurEquipID, false);
    }

    public void OnUpHolySoulRes()
    {
        view.Bg.Visible = true;
        _left.RefreshLeftCom();
        _titleInfoGroup.SetMountTitleInfo(CurEquipID);
        // Only a visible soul page is refilled; a hidden one is filled by FillPage when its toggle
        // is chosen.
        if (_soul.IsShow())
            _soul.SetSoulInfo(CurEquipID);
    }

    public void OnHolyUpStarRes()
    {
        // Shown first because SetUpStarInfo hides it again if this was the last star.
        view.Bg.Visible = true;
        _left.RefreshLeftCom();
        _titleInfoGroup.SetMountTitleInfo(CurEquipID);
        if (_upStar.IsShow())
            _upStar.SetUpStarInfo(CurEquipID);
    }

    public void RefreshRed()
    {
        _left.RefreshRed(_father?.RedData());
        // Selects the same piece again to renew its page and the toggle dots. For a sleeping piece
        // this runs AutoActivate once more, where _awakening stops a second request.
        SelectEquip(CurEquipID, true);
    }
}
