using System.Globalization;

namespace QKHF;

/// <summary>
/// The small world-level panel that the bag pad opens: the realm's world level, the level cap beside it, and the
/// experience rate that the character's distance to the world level gives.
/// </summary>
public sealed class WorldLevelCom(Panel self, GUIPadBase? pad = null) : UIComponentBase(self, pad)
{
    private const string Sheet = "BagPad";
    private const int Thousandths = 1000;

    private BagPadViews.WorldLevel view = null!;
    private TextWidget _title = null!;
    private Button _closeBtn = null!;
    private TextWidget _level = null!;
    private TextWidget _curLevel = null!;
    private TextWidget _exp = null!;

    protected override void InitComponentPath()
    {
        view = new BagPadViews.WorldLevel(Self);
        (_title, _closeBtn, _level, _exp) = (view.Title, view.CloseBtn, view.Level, view.Exp);
        _curLevel = view.CurLevel.Child<TextWidget>("title")!;
    }

    protected override void Init_BindingComponent() => _closeBtn.Clicked.Add(OnClickClose);

    protected override void BindLanguage() => _title.Text = GameHelper.GetLanText(Sheet, "WorldLevel");

    /// <summary>Fills the texts from the character record; an addition of 500 thousandths shows a rate of 150.0.</summary>
    public void SetData()
    {
        var me = PadDataManager.characterInfo;
        _level.Text = me.worldLvlExp.ToString(CultureInfo.InvariantCulture);
        _curLevel.Text = string.Format(
            CultureInfo.InvariantCulture,
            GameHelper.GetLanText(Sheet, "WorldLevelTip"),
            me.worldLvlExp,
            LoadConfigHelper.GetGetCurMaxLevel()
        );
        var rate = (me.WorldLevelExpAdd + Thousandths) / 10f;
        _exp.Text = string.Format(
            CultureInfo.InvariantCulture,
            GameHelper.GetLanText(Sheet, "WorldLevelTip2"),
            me.level,
            rate.ToString("0.0", CultureInfo.InvariantCulture)
        );
    }

    private void OnClickClose() => OnHide();
}
