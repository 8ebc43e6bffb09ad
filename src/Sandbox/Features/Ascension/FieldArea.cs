using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The area of the ascended: its levels fed with spirit feeds, its forms awakened with seals, fed and given stars, the
/// form on show, and the two elixirs that strengthen it a limited number of times. The client hears all of it as
/// properties.
/// </summary>
public sealed partial class FieldArea : SandboxArea, IGivesAttributes, IShowsForgeDots
{
    public const int BaseField = 999;
    public const int ElixirSubType = 2391;

    private const int AreaLevels = 1;
    private const int FormLevels = 2;
    private const int FormStars = 3;

    private const int OneItem = 1;
    private const int EveryItem = 2;

    private const int LevelProperty = 255;
    private const int ExpProperty = 256;
    private const int ElixirProperty = 257;
    private const int FormLevelProperty = 258;
    private const int FormExpProperty = 259;
    private const int FormStarProperty = 260;
    private const int OnShowProperty = 262;

    /// <summary>
    /// The forms page's dot of feeding: the form feeds held, while an awakened form has a level to rise to. The client
    /// then dots every awakened form below its top level.
    /// </summary>
    private const int FormFeedDot = 16442;

    /// <summary>The area page's dot of feeding: the area feeds held, while the area has a level to rise to.</summary>
    private const int AreaFeedDot = 16431;

    /// <summary>The area page's dot of rising: the next level, when the area feeds held together reach it.</summary>
    private const int AreaRiseDot = 16432;

    /// <summary>The forms page's dot of awakening: the forms not yet awakened whose awakening the items held pay for.</summary>
    private const int FormAwakenDot = 16441;

    /// <summary>The forms page's dot of the awakened forms whose next star the items held pay for.</summary>
    private const int FormStarDot = 16443;

    /// <summary>The area's skill row's dot: the first skills of the area and its forms that the tip can raise now.</summary>
    private const int AreaSkillDot = 16454;

    private const int AreaFeedsConstant = 148;
    private const int FormFeedsConstant = 149;

    private List<int> AreaFeeds => field ??= Numbers(AreaFeedsConstant);

    private List<int> FormFeeds => field ??= Numbers(FormFeedsConstant);

    private List<int> Numbers(int constant) =>
        [.. Server.Tables.ConstantExt(constant).Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];

    protected internal override void Start()
    {
        On<C_FIELD_IMPROVE>(Improve);
        On<C_PUTON_FIELD>(PutOn);
        Area<ItemUseArea>().OnUse(ElixirSubType, UseElixir);
        StartSkills();
    }

    protected internal override void OnCreated(Player player)
    {
        if (player.IsVeteran)
            Server.Items.Give(player, Server.Tables.general.dict["veteran_area"].VALUE);
    }

    protected internal override void OnEntered(Player player)
    {
        player.SendProperty(LevelProperty, player.FieldLevel, atLogin: true);
        player.SendProperty(ExpProperty, player.FieldExp, atLogin: true);
        player.SendProperty(ElixirProperty, 0, Pairs(player.FieldElixirsUsed), atLogin: true);
        player.SendProperty(FormLevelProperty, 0, Pairs(player.FormLevels), atLogin: true);
        player.SendProperty(FormExpProperty, 0, Pairs(player.FormExp), atLogin: true);
        player.SendProperty(FormStarProperty, 0, Pairs(player.FormStars), atLogin: true);
        player.SendProperty(OnShowProperty, player.FieldOnShow, atLogin: true);
    }

    public void AddAttributes(Player player, AttributeSheet sheet)
    {
        if (Row(AreaLevels, BaseField, player.FieldLevel) is { PRO: not "" } area)
            sheet.Add(area.PRO);
        foreach (var (form, level) in player.FormLevels)
        {
            if (Row(FormLevels, form, level) is { PRO: not "" } row)
                sheet.Add(row.PRO);
            if (Row(FormStars, form, player.FormStars.GetValueOrDefault(form)) is { PRO: not "" } star)
                sheet.Add(star.PRO);
        }

        foreach (var (itemId, used) in player.FieldElixirsUsed)
            sheet.Add(Server.Items.Row(itemId).PRO?.FirstOrDefault() ?? [], used);
    }

    private Config_field? Row(int improveType, int minType, int level) =>
        Server.Tables.field.list.FirstOrDefault(row =>
            row.IMPROVE_TYPE == improveType && row.MIN_TYPE == minType && row.FIELD_LEVEL == level
        );

    private bool IsForm(int minType) =>
        minType != BaseField
        && Server.Tables.field.list.Exists(row => row.IMPROVE_TYPE == FormLevels && row.MIN_TYPE == minType);

    private void Improve(Player player, C_FIELD_IMPROVE request)
    {
        switch (request.ImproveType)
        {
            case AreaLevels:
                FeedArea(player, request);
                break;
            case FormLevels:
                Refusal.Unless(IsForm(request.MinType), FieldRefusals.NoSuchForm);
                if (!player.FormLevels.ContainsKey(request.MinType))
                    Awaken(player, request);
                else
                    FeedForm(player, request);
                break;
            case FormStars:
                AddStar(player, request.MinType);
                break;
            default:
                throw new Refusal(FieldRefusals.NoSuchForm);
        }

        Area<CharacterArea>().Refresh(player);
        Area<ForgeDotsArea>().Refresh(player);
    }

    public IEnumerable<(int Menu, IEnumerable<int> Marked)> Dots(Player player) =>
        [
            (
                FormStarDot,
                player
                    .FormLevels.Keys.Where(form =>
                        Row(FormStars, form, player.FormStars.GetValueOrDefault(form) + 1) is { } next
                        && CanPay(player, next.COST_ITEM)
                    )
                    .ToList()
            ),
            (AreaSkillDot, RaisableSkills(player)),
            (
                FormFeedDot,
                player.FormLevels.Any(form => Row(FormLevels, form.Key, form.Value + 1) is not null)
                    ? FormFeeds.Where(feed => Server.Items.Count(player, feed) > 0).ToList()
                    : []
            ),
            .. AreaDots(player),
            (FormAwakenDot, AwakenableForms(player)),
        ];

    private IEnumerable<(int Menu, IEnumerable<int> Marked)> AreaDots(Player player)
    {
        if (Row(AreaLevels, BaseField, player.FieldLevel + 1) is not { } next)
            return [(AreaFeedDot, []), (AreaRiseDot, [])];

        var held = AreaFeeds.Where(feed => Server.Items.Count(player, feed) > 0).ToList();
        var exp =
            player.FieldExp + held.Sum(feed => Server.Items.Count(player, feed) * Server.Items.Row(feed).EFFECT_VALUE);
        return [(AreaFeedDot, held), (AreaRiseDot, exp >= next.FIELD_EXP ? [next.FIELD_LEVEL] : [])];
    }

    private List<int> AwakenableForms(Player player) =>
        [
            .. Server
                .Tables.field.list.Where(row =>
                    row is { IMPROVE_TYPE: FormLevels, FIELD_LEVEL: 1 }
                    && row.MIN_TYPE != BaseField
                    && !player.FormLevels.ContainsKey(row.MIN_TYPE)
                    && CanPay(player, row.COST_ITEM)
                )
                .Select(row => row.MIN_TYPE)
                .Distinct(),
        ];

    private void FeedArea(Player player, C_FIELD_IMPROVE request)
    {
        var (level, exp) = Feed(player, request, AreaFeeds, BaseField, AreaLevels, player.FieldLevel, player.FieldExp);
        (player.FieldLevel, player.FieldExp) = (level, exp);
        Answer(player, level, exp, AreaLevels, BaseField);
        player.SendProperty(LevelProperty, level);
        player.SendProperty(ExpProperty, exp, "", atLogin: true);
        TeachPassives(player);
    }

    private void FeedForm(Player player, C_FIELD_IMPROVE request)
    {
        var form = request.MinType;
        var (level, exp) = Feed(
            player,
            request,
            FormFeeds,
            form,
            FormLevels,
            player.FormLevels[form],
            player.FormExp.GetValueOrDefault(form)
        );
        (player.FormLevels[form], player.FormExp[form]) = (level, exp);
        Answer(player, level, exp, FormLevels, form);
        SendForms(player);
    }

    /// <summary>
    /// Feeds one of the chosen item, or every feed held (the weakest first) until the next level is reached, and
    /// raises the level while the experience covers it. The level after the top is refused, and so is an empty feed.
    /// </summary>
    private (int Level, int Exp) Feed(
        Player player,
        C_FIELD_IMPROVE request,
        List<int> feeds,
        int minType,
        int improveType,
        int level,
        int exp
    )
    {
        Refusal.Unless(Row(improveType, minType, level + 1) is not null, FieldRefusals.TopLevel);
        if (request.Type == OneItem)
        {
            Refusal.Unless(feeds.Contains(request.ItemID), FieldRefusals.NotAFeed);
            Refusal.Unless(Server.Items.Count(player, request.ItemID) >= 1, FieldRefusals.NothingToFeed);
            Server.Items.Take(player, request.ItemID);
            exp += Server.Items.Row(request.ItemID).EFFECT_VALUE;
        }
        else
        {
            Refusal.Unless(request.Type == EveryItem, FieldRefusals.NotAFeed);
            var fed = false;
            var needed = Row(improveType, minType, level + 1)!.FIELD_EXP;
            foreach (var feed in feeds.OrderBy(id => Server.Items.Row(id).EFFECT_VALUE))
                while (exp < needed && Server.Items.Count(player, feed) >= 1)
                {
                    Server.Items.Take(player, feed);
                    exp += Server.Items.Row(feed).EFFECT_VALUE;
                    fed = true;
                }

            Refusal.Unless(fed, FieldRefusals.NothingToFeed);
        }

        while (Row(improveType, minType, level + 1) is { } next && exp >= next.FIELD_EXP)
        {
            exp -= next.FIELD_EXP;
            level++;
        }

        // At the top the experience has nowhere to go.
        if (Row(improveType, minType, level + 1) is null)
            exp = 0;
        return (level, exp);
    }

    /// <summary>Awakens a form for the cost on its first level row.</summary>
    private void Awaken(Player player, C_FIELD_IMPROVE request)
    {
        var form = request.MinType;
        Refusal.Unless(request.Type == OneItem && request.ItemID == 0, FieldRefusals.NotAwakened);
        var first = Row(FormLevels, form, 1);
        Refusal.Unless(first is not null, FieldRefusals.NoSuchForm);
        if (first!.COST_ITEM.Length > 0)
            Server.Items.Take(player, first.COST_ITEM);
        (player.FormLevels[form], player.FormExp[form], player.FormStars[form]) = (1, 0, 0);
        Answer(player, 1, 0, FormLevels, form);
        SendForms(player);
        TeachPassives(player);
    }

    private void AddStar(Player player, int form)
    {
        Refusal.Unless(player.FormLevels.ContainsKey(form), FieldRefusals.NotAwakened);
        var stars = player.FormStars.GetValueOrDefault(form);
        var next = Row(FormStars, form, stars + 1);
        Refusal.Unless(next is not null, FieldRefusals.TopStar);
        if (next!.COST_ITEM.Length > 0)
            Server.Items.Take(player, next.COST_ITEM);
        player.FormStars[form] = stars + 1;
        Answer(player, stars + 1, 0, FormStars, form);
        SendForms(player);
    }

    private void PutOn(Player player, C_PUTON_FIELD request)
    {
        var form = request.FieldMinType;
        Refusal.Unless(form == BaseField || player.FormLevels.ContainsKey(form), FieldRefusals.NotAwakened);
        player.FieldOnShow = form;
        player.Send(new S_PUTON_FIELD { FieldMinType = form });
    }

    /// <summary>An elixir strengthens the area for good, up to the number its row allows each character.</summary>
    private void UseElixir(ItemUse use)
    {
        var (player, itemId) = (use.Player, use.Row.ITEM_ID);
        var used = player.FieldElixirsUsed.GetValueOrDefault(itemId);
        Refusal.Unless(used + use.Count <= use.Row.EFFECT_VALUE, FieldRefusals.ElixirLimit);
        player.FieldElixirsUsed[itemId] = used + use.Count;
        player.SendProperty(ElixirProperty, 0, Pairs(player.FieldElixirsUsed));
        Area<CharacterArea>().Refresh(player);
    }

    private static void Answer(Player player, int level, int exp, int improveType, int minType) =>
        player.Send(
            new S_FIELD_IMPROVE
            {
                FieldLevel = level,
                FieldExp = exp,
                ImproveType = improveType,
                MinType = minType,
            }
        );

    // After the answer, which tells the client what changed, these keep its maps whole, quietly.
    private static void SendForms(Player player)
    {
        player.SendProperty(FormLevelProperty, 0, Pairs(player.FormLevels), atLogin: true);
        player.SendProperty(FormExpProperty, 0, Pairs(player.FormExp), atLogin: true);
        player.SendProperty(FormStarProperty, 0, Pairs(player.FormStars), atLogin: true);
    }

    private static string Pairs(Dictionary<int, int> map) =>
        string.Join(";", map.Select(entry => $"{entry.Key},{entry.Value}"));
}
