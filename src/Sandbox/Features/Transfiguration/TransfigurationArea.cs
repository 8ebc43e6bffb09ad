using System.Globalization;
using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The forms: activated, starred and put on for their sigils; talents bought, raised and reset; proficiency that grows
/// while a form is taken, with its rewards; and the transformation itself, which everybody around sees.
/// </summary>
public sealed partial class TransfigurationArea
    : SandboxArea,
        IGivesAttributes,
        IAddsSkills,
        IWatchesFights,
        IResetsDaily
{
    public int PowerKey => Stat.FormPower;

    public const int FullAnger = 4500;

    private const int TalentType = 2;
    private const int ActiveType = 1;
    private const int TalentMaxConstant = 2719;
    private const int AngerPerBlow = 450;
    private const int ProficiencyPerBlow = 25;
    private const int MapExpPerKill = 400;
    private const int FirstOnhookMap = 200_000;
    private const int LastOnhookMap = 200_999;
    private const int CantTransformCopyTypesKey = 344;
    private const int CantTransformMapsKey = 382;

    /// <summary>The magic tower's floors and the fights between servers.</summary>
    private static readonly int[] CantTransformBattles = [37, 29, 30, 21, 22, 23, 38, 31, 39];
    private const int UniqueRewardsConstant = 513;
    private const int MapLevelProperty = 313;
    private const int DailyRewardsProperty = 318;

    /// <summary>A cost's item that stands for gold.</summary>
    private const int Gold = 142101;

    private const int BothSexes = 2;

    private InventoryArea Items => Server.Items;

    /// <summary>Whether the forms' pad offers a form to the character: one for its sex, or for both.</summary>
    private static bool IsOffered(Player player, Config_transform firstStar) =>
        firstStar.TRANSFORM_SEX is BothSexes || firstStar.TRANSFORM_SEX == player.Gender;

    /// <summary>The star rows of a form, from star 0.</summary>
    public List<Config_transform> Stars(int formId) =>
        [.. Server.Tables.transform.list.Where(row => row.TRANSFORM_ID == formId).OrderBy(row => row.STAR_LEVEL)];

    public static bool IsOnhook(Player player) => player.Map?.MapId is >= FirstOnhookMap and <= LastOnhookMap;

    /// <summary>
    /// No form is taken on where the skill bar shows that none may be: on the crypts' on-hook floors, in a copy map of a
    /// kind that forbids it, on a map that forbids it, on the magic tower's floors and in the fights between servers.
    /// </summary>
    private bool MayTransformHere(Player player)
    {
        if (player.Map is not { } map || IsOnhook(player))
            return false;

        var copyType = Server.Tables.instance.dict.GetValueOrDefault(map.InstanceId)?.TYPE;
        return !(copyType is { } type && Listed(CantTransformCopyTypesKey, type))
            && !Listed(CantTransformMapsKey, map.MapId)
            && !CantTransformBattles.Contains(map.BattleType);
    }

    private bool Listed(int key, int value) => Server.Tables.ConstantExt(key).Split(',').Contains($"{value}");

    public void AddAttributes(Player player, AttributeSheet sheet)
    {
        foreach (var form in player.Forms)
        {
            if (Stars(form.Id).ElementAtOrDefault(form.Star) is { } star)
                sheet.Add(star.GEN_PRO);
            if (MapLevelRow(form.Id, form.MapLevel - 1) is { } level)
                sheet.Add(level.PRO);
            AddTalentAttributes(form, sheet);
        }

        AddEquipmentAttributes(player, sheet);
    }

    /// <summary>
    /// What a form's talents give, as their descriptions promise: the numbers of the learnt level's row, each to the
    /// attribute that the general setting names for the talent; a rate's number is a percentage.
    /// </summary>
    private void AddTalentAttributes(OwnedForm form, AttributeSheet sheet)
    {
        var stats = TalentStats();
        foreach (var (baseSkill, level) in form.Skills.Where(skill => skill.Value > 0))
        {
            if (SkillRow(baseSkill, level) is not { SKILL_POINT: 1 } row || !stats.TryGetValue(baseSkill, out var keys))
                continue;
            var numbers = row.CONTENT.Split(';');
            foreach (var (key, number) in keys.Zip(numbers))
            {
                var amount = decimal.Parse(number, CultureInfo.InvariantCulture);
                var isRate = Server.Tables.fighter_property.dict.GetValueOrDefault(key)?.IS_RATE == 2;
                sheet.Add(key, (long)(isRate ? amount * Stat.Whole / 100 : amount));
            }
        }
    }

    /// <summary>"talent,attribute,attribute;…": the attributes that each talent's numbers raise, in their order.</summary>
    private Dictionary<int, int[]> TalentStats() =>
        InventoryArea
            .Numbers(Server.Tables.general.dict.GetValueOrDefault(TalentStatsKey)?.VALUE ?? "")
            .Where(entry => entry.Count >= 2)
            .ToDictionary(entry => entry[0], entry => entry.Skip(1).ToArray());

    private const string TalentStatsKey = "transform_talent_pro";

    /// <summary>The skills of every owned form, each told which form it belongs to.</summary>
    public void AddSkills(Player player, S_GET_SKILL_DATA book)
    {
        foreach (var form in player.Forms)
        {
            foreach (var (baseSkill, level) in form.Skills.Where(skill => skill.Value > 0))
            {
                if (SkillRow(baseSkill, level) is not { } row)
                    continue;
                if (row.SKILL_POINT == 0)
                    book.ZdSkillMsg.Add(
                        new PlayerZdSkillMsg
                        {
                            SkillID = row.SKILL_ID,
                            Level = level,
                            BianshenID = form.Id,
                        }
                    );
                else
                    book.BdSkillMsg.Add(
                        new PlayerBdSkillMsg
                        {
                            SkillID = row.SKILL_ID,
                            Level = level,
                            BianshenID = form.Id,
                        }
                    );
            }

            if (Stars(form.Id).FirstOrDefault() is { FUN_TYPE: 2, TRANSFORMSKILLID: [_, _, var special, ..] })
                book.FzSkillMsg.Add(new PlayerFzSkillMsg { SkillID = special, Level = 1 });
        }
    }

    /// <summary>The forms' daily rewards may be taken again; a character in the game is told at once.</summary>
    public void OnNewDay(Player player)
    {
        player.FormRewardsToday.Clear();
        if (player.IsOnline)
            player.SendProperty(DailyRewardsProperty, 0, "");
    }

    /// <summary>A kill on an on-hook floor gives the form worn map experience.</summary>
    public void OnKill(Kill kill)
    {
        foreach (var player in kill.Fighters.Where(player => player.WornForm > 0 && IsOnhook(player)))
        {
            if (player.Form(player.WornForm) is not { } form)
                continue;
            var couldRaise = MayRaiseMapLevel(player, form);
            form.MapExp += MapExpPerKill * (100 + Area<CopyMapArea>().OnhookBoostPercent(player)) / 100;
            SendMapLevel(player, form, type: 2);
            if (MayRaiseMapLevel(player, form) != couldRaise)
                RefreshDots(player);
        }
    }

    /// <summary>
    /// The player's own blows, not its followers', fill the anger of the form worn, and raise its proficiency while it
    /// is taken on; with a full anger its transformation skill takes it on.
    /// </summary>
    public void OnRelease(Player player, C_RELEASE_SKILL release)
    {
        if (
            player.Form(player.WornForm) is not { } form
            || Stars(form.Id).ElementAtOrDefault(form.Star) is not { } star
        )
            return;
        if (release.AttackID == player.FighterId && release.TargetID.Count > 0 && !release.NoDmg)
            CountBlow(player);
        if (
            star.TRANSFORMSKILLID is not [var skill, var fullSkill, ..]
            || (release.SkillID != skill && release.SkillID != fullSkill)
        )
            return;
        if (player.Anger < FullAnger || IsTransformed(player) || !MayTransformHere(player))
            return;

        var isFull = form.Proficiency >= star.MAX_EXP;
        player.Anger = 0;
        player.Send(new S_SYN_FIGHTER_ANGER { Anger = 0 });
        Area<BuffArea>().Add(player, TransformationBuff(form.Id, isFull), player);
    }

    private void CountBlow(Player player)
    {
        if (IsTransformed(player))
            GainProficiency(player, ProficiencyPerBlow);
        else if (player.Anger < FullAnger)
        {
            player.Anger = Math.Min(FullAnger, player.Anger + AngerPerBlow);
            player.Send(new S_SYN_FIGHTER_ANGER { Anger = player.Anger });
        }
    }

    protected internal override int Order => CharacterArea.Early + 2;

    protected internal override void Start()
    {
        On<C_BIANSHEN_UPLEVEL>(UpLevel);
        On<C_BIANSHEN_EQUIPMENT>(Equip);
        On<C_BIANSHEN_SKILL_UPLEVEL>(RaiseTalent);
        On<C_BIANSHEN_BUY_SKILLPOINT>(BuyPoint);
        On<C_RESET_SKILLPOINT>(ResetTalents);
        On<C_SYN_BIANSHEN_SHULIAN>((player, _) => SendProficiency(player, type: 1, player.Forms));
        On<C_BIANSHEN_SHULIAN_GETAWD>(ClaimReward);
        On<C_TRANSFORM_MAP_LEVELUP>(RaiseMapLevel);
        On<C_TRANSFORM_EQUIP_FUN>(EquipFunction);
        On<C_TRANSFORM_EQUIP_DECOMPOSE>(DecomposeMany);
    }

    protected internal override void OnCreated(Player player)
    {
        if (player.IsVeteran)
            Items.Give(player, Server.Tables.general.dict["veteran_transfiguration"].VALUE);
    }

    protected internal override void FillLoginData(Player player, LoginDataMsg data)
    {
        var role = data.PlayerPropertyMsg;
        role.BianshenId = player.WornForm;
        foreach (var form in player.Forms)
        {
            role.TransformMsgList.Add(new transformMsg { TransformID = form.Id, TransformLevel = form.Star });
            role.BianshenPointMsgList.Add(
                new bianshenPointMsg
                {
                    BianshenID = form.Id,
                    BianshenPoint = form.Points,
                    BuyNum = form.Bought,
                }
            );
            if (form.Claimed)
                role.BsShulianGetAwdMap.Add(new IntIntMapMsg { Key = form.Id, Value = 1 });
        }
    }

    /// <summary>
    /// The client learns the anger only from its pushes: at sign-in it is told the character's own, or its gauge would
    /// go on showing what another character signed in before had filled.
    /// </summary>
    protected internal override void OnEntered(Player player)
    {
        player.Send(new S_SYN_FIGHTER_ANGER { Anger = player.Anger });
        foreach (var form in player.Forms)
            KeepTopMapLevelFull(form);
        var levels = string.Join(';', player.Forms.Select(form => $"{form.Id},{form.MapLevel},{form.MapExp}"));
        player.SendProperty(MapLevelProperty, 0, levels, atLogin: true);
        player.SendProperty(DailyRewardsProperty, 0, string.Join(',', player.FormRewardsToday), atLogin: true);
    }

    /// <summary>Whether the character wears a form: his client then shows no mount under him.</summary>
    public static bool IsTransformed(Player player) => player.Buffs.List.Any(IsTransformation);

    /// <summary>Whether a buff is a form, whatever gave it.</summary>
    public static bool IsTransformation(Buff buff) => buff.Row.BUFF_TYPE == TransformationBuffType;

    private const int TransformationBuffType = 7001;

    /// <summary>The transformation of a form: the longer one at full proficiency.</summary>
    private static int TransformationBuff(int formId, bool isFull) => 7000 + formId * 100 + (isFull ? 2 : 1);

    private Config_transform_skill? SkillRow(int baseSkill, int level) =>
        Server.Tables.transform_skill.list.Find(row => row.BASE_SKILL == baseSkill && row.SKILL_LEVEL == level);

    private int TalentMax => Server.Tables.Constant(TalentMaxConstant);

    private OwnedForm RequireForm(Player player, int formId) =>
        player.Form(formId) ?? throw new Refusal(FormRefusals.NotOwned);

    private void RequireFreeToChange(Player player) =>
        Refusal.Unless(!IsOnhook(player) && !player.InCrossServerMap, FormRefusals.NotHere);

    /// <summary>The first time, activation for the whole star-0 cost; then a star for its cost, its entries counted together.</summary>
    private void UpLevel(Player player, C_BIANSHEN_UPLEVEL request)
    {
        var stars = Stars(request.BianshenID);
        Refusal.Unless(stars.Count > 0, FormRefusals.NoSuchForm);
        var form = player.Form(request.BianshenID);
        if (form is null)
        {
            Refusal.Unless(IsOffered(player, stars[0]), FormRefusals.NoSuchForm);
            RequireFreeToChange(player);
            Items.Take(player, stars[0].COST_ITEM);
            player.Forms.Add(form = new OwnedForm { Id = request.BianshenID, Points = 1 });
        }
        else
        {
            Refusal.Unless(form.Star + 1 < stars.Count, FormRefusals.TopStar);
            TakeAlternatives(player, stars[form.Star + 1].COST_ITEM);
            form.Star++;
            form.Points++;
        }

        LearnActiveSkills(form);
        // The skills first: the client counts them in the power that it shows on the star's answer.
        Area<SkillBookArea>().SendBook(player);
        player.Send(
            new S_BIANSHEN_UPLEVEL
            {
                BianshenID = form.Id,
                Level = form.Star,
                Point = form.Points,
            }
        );
        Area<CharacterArea>().Refresh(player);
        Server.TellCompanionsChanged(player);
        RefreshDots(player);
    }

    /// <summary>"a,n;b,n": the items that stand for one another, and how many of them together a star takes.</summary>
    private static (List<Goods> Entries, int Need) Alternatives(string cost)
    {
        List<Goods> entries = [.. Pairs(cost)];
        return (entries, entries.Count == 0 ? 0 : entries[0].Count);
    }

    private bool HoldsAlternatives(Player player, string cost) =>
        Alternatives(cost) is var (entries, need) && entries.Sum(entry => Items.Count(player, entry.ItemId)) >= need;

    /// <summary>"a,n;b,n": so many of the items together, taken in their order.</summary>
    private void TakeAlternatives(Player player, string cost)
    {
        var (entries, need) = Alternatives(cost);
        if (entries.Count == 0)
            return;

        Refusal.Unless(HoldsAlternatives(player, cost), ItemRefusals.NotEnough);
        List<Goods> taken = [];
        foreach (var (item, _, _) in entries)
        {
            var part = (int)Math.Min(need, Items.Count(player, item));
            if (part > 0)
                taken.Add(new Goods(item, part));
            need -= part;
        }

        Items.Take(player, taken);
    }

    /// <summary>Each active skill at the highest level that the form's star allows.</summary>
    private void LearnActiveSkills(OwnedForm form)
    {
        var actives = Server.Tables.transform_skill.list.Where(row =>
            row.TRANSFORM_ID == form.Id && row.SKILL_POINT == 0
        );
        foreach (var row in actives.Where(row => row.SKILL_STAR <= form.Star))
        {
            if (row.SKILL_LEVEL > form.Skills.GetValueOrDefault(row.BASE_SKILL))
                form.Skills[row.BASE_SKILL] = row.SKILL_LEVEL;
        }
    }

    /// <summary>Puts a form on for battle; asked for the form already worn, as the pad's take-off button asks, takes it off.</summary>
    private void Equip(Player player, C_BIANSHEN_EQUIPMENT request)
    {
        RequireForm(player, request.BianshenID);
        RequireFreeToChange(player);
        player.WornForm = request.BianshenID == player.WornForm ? 0 : request.BianshenID;
        player.Send(new S_BIANSHEN_EQUIPMENT { BianshenID = player.WornForm });
        Area<CharacterArea>().Refresh(player);
    }

    private void RaiseTalent(Player player, C_BIANSHEN_SKILL_UPLEVEL request)
    {
        var form = RequireForm(player, request.BianshenID);
        var level = form.Skills.GetValueOrDefault(request.BaseSkillID);
        // The talent is known by its first level's row, so that one at its top is refused as at its top.
        var talent = SkillRow(request.BaseSkillID, 1);
        Refusal.Unless(
            talent is { SKILL_POINT: 1 } && talent.TRANSFORM_ID == form.Id && request.Type == TalentType,
            FormRefusals.NoSuchForm
        );
        var next = SkillRow(request.BaseSkillID, level + 1);
        Refusal.Unless(level < TalentMax && next is not null, FormRefusals.TalentAtTop);
        Refusal.Unless(form.Points > 0, FormRefusals.NoPoints);
        form.Points--;
        form.Skills[request.BaseSkillID] = level + 1;
        player.Send(
            new S_BIANSHEN_SKILL_UPLEVEL
            {
                BianshenID = form.Id,
                SkillID = next.SKILL_ID,
                Level = level + 1,
                Type = TalentType,
                Point = form.Points,
                BaseSkillID = request.BaseSkillID,
            }
        );
        Area<CharacterArea>().Refresh(player);
    }

    private void BuyPoint(Player player, C_BIANSHEN_BUY_SKILLPOINT request)
    {
        var form = RequireForm(player, request.BianshenId);
        var row = Server.Tables.transform_point_cost.list.Find(cost =>
            cost.TRANSFORM_ID == form.Id && cost.BUY_NUM == form.Bought + 1
        );
        Refusal.Unless(row is not null, FormRefusals.NoMorePoints);
        Items.Take(player, [.. Pairs(row.NEED_ITEM), new Goods(Gold, row.COST_MONEY)]);
        form.Bought++;
        form.Points++;
        player.Send(
            new S_BIANSHEN_BUY_SKILLPOINT
            {
                BianshenId = form.Id,
                SkillPoint = form.Points,
                BuyNum = form.Bought,
            }
        );
    }

    /// <summary>Every point spent on the form's talents comes back.</summary>
    private void ResetTalents(Player player, C_RESET_SKILLPOINT request)
    {
        var form = RequireForm(player, request.BianshenID);
        var row = Server.Tables.transform_point.list.Find(point => point.TRANSFORM_ID == form.Id);
        Refusal.Unless(row is not null, FormRefusals.NoSuchForm);
        // A reset that would give nothing back takes nothing either.
        List<int> learnt =
        [
            .. form
                .Skills.Where(skill => skill.Value > 0 && SkillRow(skill.Key, 1) is { SKILL_POINT: 1 })
                .Select(skill => skill.Key),
        ];
        Refusal.Unless(learnt.Count > 0, FormRefusals.NothingToReset);
        Items.Take(player, [.. Pairs(row.COST_ITEM), new Goods(Gold, row.COST_MONEY)]);
        foreach (var talent in learnt)
        {
            form.Points += form.Skills[talent];
            form.Skills[talent] = 0;
        }

        player.Send(new S_RESET_SKILLPOINT { BianshenID = form.Id, SkillPoint = form.Points });
        Area<CharacterArea>().Refresh(player);
    }

    private void GainProficiency(Player player, int amount)
    {
        if (
            player.Form(player.WornForm) is not { } form
            || Stars(form.Id).ElementAtOrDefault(form.Star) is not { } star
        )
            return;
        if (form.Proficiency >= star.MAX_EXP)
            return;

        form.Proficiency = Math.Min(star.MAX_EXP, form.Proficiency + amount);
        SendProficiency(player, type: 2, [form]);
    }

    private static void SendProficiency(Player player, int type, IEnumerable<OwnedForm> forms) =>
        player.Send(
            new S_SYN_BIANSHEN_SHULIAN
            {
                Type = type,
                ReqPlayerID = player.Id,
                ShulianMsg = { forms.Select(form => new IntIntMapMsg { Key = form.Id, Value = form.Proficiency }) },
            }
        );

    /// <summary>Once, at the full proficiency of the form's first star: its items, or a pet that its reward names.</summary>
    private void ClaimReward(Player player, C_BIANSHEN_SHULIAN_GETAWD request)
    {
        var form = RequireForm(player, request.BianshenID);
        var first = Stars(form.Id)[0];
        Refusal.Unless(!form.Claimed, FormRefusals.AlreadyClaimed);
        Refusal.Unless(form.Proficiency >= first.MAX_EXP, FormRefusals.NotFull);
        form.Claimed = true;
        var entries = InventoryArea.Numbers(first.MAX_AWD);
        foreach (var entry in entries)
        {
            if (entry is [PetArea.PetReward, var kind, ..])
                Area<PetArea>().Give(player, kind);
        }

        Items.Give(player, Items.Rewards(player, entries.Where(entry => entry is not [PetArea.PetReward, ..])));
        player.Send(new S_BIANSHEN_SHULIAN_GETAWD { BianshenID = form.Id });
    }

    /// <summary>The daily reward of a form at full proficiency that the unique-reward list names, by its star.</summary>
    private void ClaimDailyReward(Player player, int formId)
    {
        var form = RequireForm(player, formId);
        var rewards = UniqueRewards().GetValueOrDefault(form.Id);
        Refusal.Unless(rewards is not null && form.Star < rewards.Count, FormRefusals.NoSuchForm);
        Refusal.Unless(!player.FormRewardsToday.Contains(form.Id), FormRefusals.AlreadyClaimed);
        Refusal.Unless(form.Proficiency >= Stars(form.Id)[0].MAX_EXP, FormRefusals.NotFull);
        var reward = Server.Tables.common_reward.list.Find(row => row.REWARD_ID == rewards[form.Star]);
        Refusal.Unless(reward is not null, FormRefusals.NoSuchForm);
        player.FormRewardsToday.Add(form.Id);
        Items.Give(player, reward.REWARD);
        player.SendProperty(DailyRewardsProperty, 0, string.Join(',', player.FormRewardsToday));
    }

    /// <summary>"form;reward,reward|form;…": by form, the daily reward of each star.</summary>
    private Dictionary<int, List<int>> UniqueRewards()
    {
        Dictionary<int, List<int>> rewards = [];
        var text = Server.Tables.common_constant_ext.list.Find(row => row.KEY == UniqueRewardsConstant)?.VALUE ?? "";
        foreach (var entry in text.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            if (entry.Split(';') is [var form, var list])
                rewards[int.Parse(form)] = [.. list.Split(',').Select(int.Parse)];
        }

        return rewards;
    }

    private Config_transform_maplevel? MapLevelRow(int formId, int level) =>
        Server.Tables.transform_maplevel.list.Find(row => row.TRANSFORM_ID == formId && row.LEVEL == level);

    private void RaiseMapLevel(Player player, C_TRANSFORM_MAP_LEVELUP request)
    {
        // Type 3, the on-hook floors' boosts, is the copy maps' to answer.
        if (request.Type == CopyMapArea.OnhookBoostRequest)
            return;
        Refusal.Unless(request.Type == 1, FormRefusals.NoSuchForm);
        var form = RequireForm(player, request.TransformID);
        var row = MapLevelRow(form.Id, form.MapLevel);
        Refusal.Unless(row is not null, FormRefusals.TopMapLevel);
        var need = long.Parse(row.EXP);
        Refusal.Unless(form.MapExp >= need, FormRefusals.NoExperience);
        Items.Take(player, row.COST.Select(pair => new Goods(pair[0], pair[1])));
        // The last step leaves its experience: nothing is left to pay for with it, and the pad knows a form at its
        // top map level by experience that still covers the last step.
        if (MapLevelRow(form.Id, form.MapLevel + 1) is not null)
            form.MapExp -= need;
        form.MapLevel++;
        SendMapLevel(player, form, type: 1);
        Area<CharacterArea>().Refresh(player);
        RefreshDots(player);
    }

    /// <summary>
    /// A form saved at its top map level before the last step kept its experience is given that experience back, or
    /// its pad would offer a step it has already made until kills filled it again.
    /// </summary>
    private void KeepTopMapLevelFull(OwnedForm form)
    {
        if (
            form.MapLevel > 0
            && MapLevelRow(form.Id, form.MapLevel) is null
            && MapLevelRow(form.Id, form.MapLevel - 1) is { } last
            && long.TryParse(last.EXP, out var need)
        )
            form.MapExp = Math.Max(form.MapExp, need);
    }

    private static void SendMapLevel(Player player, OwnedForm form, int type) =>
        player.Send(
            new S_TRANSFORM_MAP_LEVELUP
            {
                Type = type,
                TransformID = form.Id,
                Level = form.MapLevel,
                Exp = form.MapExp,
            }
        );

    private static IEnumerable<Goods> Pairs(string text) =>
        text.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(entry => entry.Split(','))
            .Where(parts => parts.Length >= 2)
            .Select(parts => new Goods(int.Parse(parts[0]), int.Parse(parts[1])));
}
