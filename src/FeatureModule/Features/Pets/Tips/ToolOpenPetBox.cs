/*
 * Shows what an unlock needs and sends the request for it. SetOpenCondition or SetPetHelpCondition
 * must run first: each fills the view and stores the kind, the position, whether all is met and
 * the message for the first unmet condition. OnClickOpen works from those stored fields alone and
 * does not check the conditions again. Nothing is marked open here; the request goes out through
 * CServicesPet.
 */
namespace QKHF;

/// <summary>
/// What opens a star-array position (level, story task, tower floor and price in diamonds) or an assist slot (level
/// and tower floor), each ticked when met; the open button asks for it, or names the first condition not met.
/// </summary>
public sealed class ToolOpenPetBox
{
    private const string Sheet = "Pet";
    private const string MetColour = "795350";
    private const string UnmetColour = "E62E1B";
    private const string HelpMetColour = "4b9647";
    /// <summary>
    /// Sent as the type for star-array positions; assist slots send the TYPE of their own row
    /// instead.
    /// </summary>
    private const int ArrayType = 1;

    private readonly ToolPadViews.ToolOpenPetBox view;
    private readonly ToolPad _father;
    /// <summary>
    /// True for a star-array position, false for an assist slot; it picks the branch taken in
    /// OnClickOpen.
    /// </summary>
    private bool _petArry = true;
    private int _type;
    private int _pos;
    /// <summary>
    /// Set for star-array positions only; the assist branch never reads it.
    /// </summary>
    private int _costYb;
    private bool _finalcan;
    /// <summary>
    /// Read only while _finalcan is false, so text left from an earlier showing does no harm once
    /// everything is met.
    /// </summary>
    private string _errTip = "";

    public ToolOpenPetBox(ToolPadViews.ToolOpenPetBox component, ToolPad father)
    {
        (view, _father) = (component, father);
        view.CloseBtn.Clicked.Set(OnClickClose);
        view.OpenBtn.Clicked.Set(OnClickOpen);
    }

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    private static PetData Pets => PadDataManager.PadPetData;

    public void SetOpenCondition(Config_pet_star_arrays row)
    {
        (_petArry, _type, _pos, _costYb) = (true, ArrayType, row.STAR_ARRAY_POS, row.STAR_ARRAY_COST_MONEY);
        if (row.STAR_ARRAY_OPEN_LEVEL >= 1)
        {
            view.Title.Text = string.Format(Text("ArrayPos2"), _pos);
            SetTips(Text("OpenUnLockPet1"), Text("OpenUnLockPet2"));
        }
        else
        {
            view.Title.Text = string.Format(Text("ArrayPos3"), _pos);
        }

        var me = MainGame.CharacterInfo;
        // The price is weighed against yb and bndyb added together.
        var (level, task, stage, money) = ((int)me.level, me.cur_mission_id, Pets.PetTowerStageId, me.yb + me.bndyb);
        var task_ =
            row.STAR_ARRAY_OPEN_TASK >= 1
                ? GameHelper.GetLanText("MissionName", $"zhuxian{row.STAR_ARRAY_OPEN_TASK}")
                : "";
        var tower = (Pets.GetStageMapName(row.STAR_ARRAY_OPEN_TOWER), Pets.GetFloorName(row.STAR_ARRAY_OPEN_TOWER));
        // The order decides which error is named: with both level and money short, the level's
        // OpenError2 wins. The task test is strict, so a needed task of 120 is unmet at mission
        // 120 and met at 121, while level, tower and money are met on equality.
        var conditions = new (bool Shown, bool Met, string Text, string Error)[]
        {
            (
                row.STAR_ARRAY_OPEN_LEVEL >= 1,
                level >= row.STAR_ARRAY_OPEN_LEVEL,
                string.Format(Text("Condition1"), row.STAR_ARRAY_OPEN_LEVEL),
                "OpenError2"
            ),
            (
                row.STAR_ARRAY_OPEN_TASK >= 1,
                task > row.STAR_ARRAY_OPEN_TASK,
                string.Format(Text("Condition2"), task_),
                "OpenError1"
            ),
            (
                row.STAR_ARRAY_OPEN_TOWER >= 1,
                stage >= row.STAR_ARRAY_OPEN_TOWER,
                string.Format(Text("Condition3"), tower.Item1, tower.Item2),
                "OpenError3"
            ),
            (true, money >= row.STAR_ARRAY_COST_MONEY, "", "OpenError0"),
        };
        _finalcan = conditions.All(condition => condition.Met);
        // When all are met, FirstOrDefault gives a default tuple whose Error is null, so the
        // pattern fails and _errTip is left alone.
        if (conditions.FirstOrDefault(condition => !condition.Met) is { Error.Length: > 0 } unmet)
            _errTip = Text(unmet.Error);
        // The price, the fourth entry, is cut off here because it has its own label below;
        // conditions with a threshold under 1 get no row.
        ShowConditions(
            conditions[..3].Where(condition => condition.Shown).Select(condition => (condition.Met, condition.Text)),
            MetColour,
            UnmetColour
        );
        view.Price.Text = GameHelper.UseTextColor(money >= _costYb ? MetColour : UnmetColour, $"{_costYb}");
    }

    public void SetPetHelpCondition(Config_pet_help row, int position)
    {
        (_petArry, _type, _pos) = (false, row.TYPE, position);
        // The slot's own title, where a star-array position's would otherwise stay from the tip shown before.
        view.Title.Text = string.Format(Text("HelpPos"), GameHelper.GetLanText("Pet2", $"type_{row.TYPE}"), position);
        // The position indexes the row's conditions directly, so it must exist there. Element 0 is
        // the level needed, element 1 the tower stage.
        var needs = PetData.GetPosCondition(row)[position];
        var (level, stage) = ((int)MainGame.CharacterInfo.level, Pets.PetTowerStageId);
        SetTips(Text("OpenUnLockPet4"), Text("OpenUnLockPet5"));
        var levelMet = level >= needs[0];
        var stageMet = stage >= needs[1];
        if (!levelMet)
            _errTip = Text("OpenError2");
        else if (!stageMet)
            _errTip = Text("OpenError3");
        _finalcan = levelMet && stageMet;
        var rows = new List<(bool, string)>();
        if (needs[0] >= 1)
            rows.Add((levelMet, string.Format(Text("Condition1"), needs[0])));
        if (needs[1] >= 1)
            rows.Add(
                (
                    stageMet,
                    string.Format(Text("Condition3"), Pets.GetStageMapName(needs[1]), Pets.GetFloorName(needs[1]))
                )
            );
        // Assist slots have their own pair of colours: HelpMetColour for a met row, MetColour for
        // an unmet one.
        ShowConditions(rows, HelpMetColour, MetColour);
        view.Price.Text = GameHelper.UseTextColor(MetColour, "0");
    }

    private void SetTips(string first, string second)
    {
        var tips = view.List2.Children.ToList();
        // The first two children carry the texts and further ones are hidden; a child that is no
        // Panel or has no title keeps its text.
        for (var i = 0; i < tips.Count; i++)
        {
            tips[i].Visible = i < 2;
            (tips[i] as Panel)?.Child("title")?.Text = i == 0 ? first : second;
        }
    }

    private void ShowConditions(IEnumerable<(bool Met, string Text)> shown, string metColour, string unmetColour)
    {
        // The layout's rows are reused, so all are hidden before the needed ones are shown again.
        // Conditions beyond the number of rows are dropped.
        var rows = view.Condition.Children.OfType<Panel>().ToList();
        rows.ForEach(row => row.Visible = false);
        var i = 0;
        foreach (var (met, text) in shown)
        {
            if (rows.ElementAtOrDefault(i++) is not { } row)
                break;
            row.Visible = true;
            row.Child("title")?.Text = GameHelper.UseTextColor(met ? metColour : unmetColour, text);
            (row.Child("icon") as ImageLoader)?.Url = GUIHelper.GetCommonUrl(met ? "大钩号" : "技能锁");
        }
    }

    /// <summary>Positions open in order, and the price is confirmed first; assist slots open one after another.</summary>
    private void OnClickOpen()
    {
        if (!_finalcan)
        {
            MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, _errTip);
            return;
        }

        if (_petArry)
        {
            // Position 4 looks up entry 3: no entry ends the click silently, and a closed one
            // gives the order error.
            if (!Pets.ArrayOpenDic.TryGetValue(_pos - 1, out var previousOpen))
                return;
            if (!previousOpen)
            {
                GameHelper.ShowTip_OperationTips("Pet2", "ArrayErrorTip");
                return;
            }

            // Copied because the dialog's callback runs later, when the field may already hold
            // another position.
            var pos = _pos;
            GameHelper.ShowTip_Dialog(
                "",
                string.Format(GameHelper.GetLanText("PetTips", "payHelp"), _costYb),
                () => CServicesPet.OpenPetBox(pos, ArrayType)
            );
            return;
        }

        // The dictionary holds how far a type has been opened, with 0 for a missing type. A value
        // of 2 lets only slot 3 through, and a type with no entry starts at slot 1.
        if (_pos == Pets.PetHelpAssistOpenDic.GetValueOrDefault(_type) + 1)
        {
            CServicesPet.OpenPetHelpBox(_pos, _type);
            _father.Close();
        }
        else
        {
            GameHelper.ShowTip_OperationTips("Pet2", "ArrayErrorTip");
        }
    }

    private void OnClickClose() => _father.Close();
}
