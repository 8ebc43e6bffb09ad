/*
 * Builds the texts that stand over an actor: one name line, then titles that depend on its kind.
 * AddOrUpdateHeadText asks for the name first and then passes the same HeadTextItemData to
 * CreateHeadTextTitleData, whose helpers append to it, so the order of their calls is the order of
 * the lines. Text titles and picture titles go into separate lists. Names of actors, guilds,
 * spouses and dartcar owners are escaped before they are put into rich text, so that markup inside
 * them is not read as markup.
 */
namespace ComponentSystem;

// The name line, and the title lines above it.
public sealed partial class HeadDisplayComponent
{
    private Colour NameOutline => GetNameOutlineColor().HexToColor();

    public HeadTextItemLineData CreateHeadTextNameData()
    {
        // The name is escaped inside DecoratedName, before the colour is put around it. Escaping
        // afterwards would also spoil the colour markup.
        var line = new HeadTextItemLineData(Coloured(GetAllianceColor(), DecoratedName()), NameOutline);
        // Only a combat pet carries a star level and its picture; for others both stay null.
        return Entity?.GetAttributeInfo<PartnerAttributeInfo>() is { PartnerType: ePartnerType.CombatPet } pet
            ? line with
            {
                StarLevel = pet.StarLevel.ToString(),
                StarImage = GUIHelper.GetPetStarUrl(pet.StarLevel),
            }
            : line;
    }

    public void CreateHeadTextTitleData(HeadTextItemData data)
    {
        // A kind without a case gets no title lines, for example a drop, a dartcar, or a plain
        // monster outside a cross-server map.
        switch (ObType_HeadDisplay)
        {
            case eObjectType.MajorCharacter or eObjectType.RemoteCharacter:
                CreateHeadTextTitleData_Character(data);
                break;
            case eObjectType.Monster when Game.CharacterInfo.IsInCross && Monster is { } monster:
                CreateMonsterAngerValueTitleData(monster, data);
                break;
            case eObjectType.MonsterWithHeadText:
                CreateHeadTextTitleData_MonsterWithHeadText(data);
                break;
            case eObjectType.Npc:
                CreateHeadTextTitleData_Npc(data);
                break;
            case eObjectType.Partner when !GameDataManager.systemSetData.HideTitle:
                AddShownTitle(data, static title => title.NAME);
                break;
        }
    }

    public string GetTextWithColor(string key, string text) => Coloured(LoadConfigHelper.GetTextHintColor(key), text);

    public string GetTitleTextWithColor(int qual, string text) =>
        Coloured(GameDataManager.colorData.GetTitleQualColor(qual), text);

    /// <summary>
    /// Empty when the actor has no monster attributes. ColourKey compares it with the main player's
    /// name to tell the player's own dartcar from others.
    /// </summary>
    public string GetDartcarOwnerName() => Monster?.OtherPlayerDartcarName ?? "";

    private static string Coloured(string colour, string text) => string.Format(Const.TextColor_Format, colour, text);

    /// <summary>The name with a monster's level, or a player's reputation rank or home server.</summary>
    private string DecoratedName()
    {
        var name = Markup.Escape(Name_HeadDisplay);
        // A dartcar has monster attributes too, but is shown without a level.
        if (Monster is { } monster && ObType_HeadDisplay != eObjectType.Dartcar)
            return string.Format(GameHelper.GetLanText("MonsterTitle", "lvAndName"), monster.level, name);

        // The server name goes before the rank: in a cross-server map a ranked player shows the
        // server and no rank. A rank of 0 leaves the bare name.
        return Player switch
        {
            { } player when Game.CharacterInfo.IsInCross => SystemManager.WithServerName(player.cid, name),
            { RealmId: > 0 } player => $"{GUIHelper.GetReputationText(player.RealmId.ToString())} {name}",
            _ => name,
        };
    }

    private void CreateHeadTextTitleData_Character(HeadTextItemData data)
    {
        // The setting hides the guild line and the battle role as well as the title proper.
        if (GameDataManager.systemSetData.HideTitle || Player is not { } player)
            return;

        if (player.HasGuild)
        {
            var position = GameHelper.GetLanText("Clan", $"PosName{player.GuildPosition}");
            AddLine(
                data,
                string.Format(
                    GameHelper.GetLanText("Clan", "HeadTextFormat"),
                    GetAllianceColor(),
                    Markup.Escape(player.GuildName),
                    position
                )
            );
        }

        // A role ends the list here, so the guild line above it stays while the spouse and the
        // title are left out.
        if (BattleRole(player) is { } role)
        {
            AddLine(data, role);
            return;
        }

        if (MateOf(player) is { Length: > 0 } mate)
            AddLine(data, string.Format(GameHelper.GetLanText("Marry", "GiftAchive5"), Markup.Escape(mate)));
        AddShownTitle(data, static title => GameHelper.GetLanText_ItemName(title.SHOW_ITEM));
    }

    /// <summary>What a player holds in the current battle, which is shown in place of the spouse and the title.</summary>
    private string? BattleRole(PlayerAttributeInfo player)
    {
        if (Game.CharacterInfo.IsInCross)
        {
            // Entity cannot be null here, since the player's attributes were read from it. The
            // totem is tested before the boss buff, so a player with both shows only the totem.
            if (Entity!.ContainsBuff(Const.BuffId_SilverTotem) || Entity.ContainsBuff(Const.BuffId_GoldTotem))
                return GameHelper.GetLanText("CombineTxt", "TotemOccupier");
            if (Entity.ContainsBuff(Const.BuffId_BossBelong))
                return GameHelper.GetLanText("CombineTxt", "BossBelong");
        }

        // HasMagicFloorBuff looks at the state of the current floor and not at an actor, so
        // without the comparison of ids each player in view would be marked.
        return player.playerid == Game.CharacterInfo.playerid && HasMagicFloorBuff(CharacterFloorBuff)
            ? GameHelper.GetLanText("CombineTxt", "MagicfBuff")
            : null;
    }

    private static string? MateOf(PlayerAttributeInfo player)
    {
        // Other players bring the spouse's name in their attributes. The main player's comes from
        // the marriage data and is null when unmarried.
        if (player.cid != Game.CharacterInfo.cid)
            return player.MateName;

        return PadDataManager.MarryData is { IsMarried: true } marriage ? marriage.MateBasePlayerMsg?.Name : null;
    }

    private void AddShownTitle(HeadTextItemData data, Func<Config_title, string> nameOf)
    {
        // An id that the title table lacks adds no line; -1 stands in when the actor has no live
        // attributes.
        var titleId = Entity?.GetAttributeInfo<BaseLiveAttributeInfo>()?.GetShowTitleId() ?? -1;
        if (!LoadConfigManager.TitleContainer.dict.TryGetValue(titleId, out var title))
            return;

        // A picture title has no text of its own. For a text title the caller chooses the wording:
        // a partner shows the title's NAME, a character the name of the item in SHOW_ITEM.
        if (title.IS_IMG_TITLE != 0)
            data.AddImageTitle(new("", Colour.White, GUIHelper.GetTitleIconUrl(title.ICON)));
        else
            data.AddTextTitle(
                new(
                    GetTitleTextWithColor(title.QUALITY, nameOf(title)),
                    GameDataManager.colorData.GetTitleQualOutlineColor(title.QUALITY)
                )
            );
    }

    private void CreateHeadTextTitleData_MonsterWithHeadText(HeadTextItemData data)
    {
        if (Monster is not { } monster)
            return;

        // A monster that belongs to someone shows only that line; the box, buff and anger lines
        // are skipped.
        if (monster.OtherPlayerDartcarName != "")
        {
            AddLine(
                data,
                string.Format(
                    GameHelper.GetLanText("MonsterTitle", "BelongingGuild"),
                    Markup.Escape(monster.OtherPlayerDartcarName)
                )
            );
            return;
        }

        // A box being taken gets both lines, the occupation first. One that can merely be occupied
        // gets the second alone.
        var isBeingTaken = monster.BuffList.Contains(Const.BuffId_BoxInTheOccupation);
        if (isBeingTaken)
            AddLine(data, GameHelper.GetLanText("MonsterTitle", "BoxInTheOccupation"));
        if (isBeingTaken || monster.BuffList.Contains(Const.BuffId_BoxCanOccupy))
            AddLine(data, GameHelper.GetLanText("MonsterTitle", "BoxCanOccupy"));
        if (HasMagicFloorBuff(BossFloorBuff))
            AddLine(data, GameHelper.GetLanText("CombineTxt", "MagicfBuff"));
        CreateMonsterAngerValueTitleData(monster, data);
    }

    private void CreateMonsterAngerValueTitleData(MonsterAttributeInfo monster, HeadTextItemData data)
    {
        // Both the monster's type and the current map must be listed. The figure is the line's
        // text, and its icon travels in the StarImage slot with an empty star level.
        var constants = Game.GameConst;
        if (
            constants.MonsterTypesShowAngerValue.Contains(monster.ServerMonsterType)
            && constants.SceneIdsShowAngerValue.Contains(Game.CurrentMapInfo.CurrentMapID)
        )
            data.AddTextTitle(
                new(
                    monster.NeedItemNum.ToString(),
                    NameOutline,
                    null,
                    "",
                    GUIHelper.GetCommonUrl(constants.AngerValueIconName)
                )
            );
    }

    /// <summary>An NPC that offers a service says which.</summary>
    private void CreateHeadTextTitleData_Npc(HeadTextItemData data)
    {
        // The id 0 stands for an actor without NPC attributes. The line has its own outline colour
        // from the hint table, not that of the name.
        var npcId = Entity?.GetAttributeInfo<NPCAttributeIfo>()?.NpcID ?? 0;
        if (
            LoadConfigManager.NpcContainer.dict.GetValueOrDefault(npcId) is { LINK: not "" }
            && GameHelper.GetLanText_NpcTitle(npcId) is { Length: > 0 } title
        )
            data.AddTextTitle(
                new(GetTextWithColor("NpcTitle", title), LoadConfigHelper.GetTextHintColorData("NpcTitleOutline"))
            );
    }

    /// <summary>
    /// Lines added here share the name's outline, so they change with the actor's alliance.
    /// </summary>
    private void AddLine(HeadTextItemData data, string text) => data.AddTextTitle(new(text, NameOutline));
}
