using System.Globalization;

namespace QK;

/// <summary>
/// The showcases: the rows of each kind, which suit showcase a newly worn piece completes, the flags of those already
/// shown to this player, and the state of the showcase that is running.
/// </summary>
public partial class SuitShowData
{
    public const string suitShowId = "_SuitShowId_";
    public const string firstAudio = "auguide05";

    /// <summary>A suit showcase: its row and the styles of its pieces for the character's sex.</summary>
    public sealed class SuitShow
    {
        public int ID;
        public List<int> STYLE = [];
    }

    public const int SuitType = 1;
    public const int NewPetType = 2;
    public const int PetUpgradeType = 3;

    private Dictionary<int, List<Config_suit_show>>? _typeDic;

    public int CurStopTaskId = -1;
    public List<SuitShow>? SuitShowList;
    public BagItem? OldEquip;
    public int OldEquipSubType;
    public int PetModelId = -1;
    public PetInfo? PetInfo;
    public Action? PetAction;
    public string SenceName = "";
    public bool PetStep;
    public bool PetSetPetDown;
    public SceneObject? PetDrawScene_MoonObj;
    public Animator? PetPostEffect;
    public SceneObject? PetIdelEffect;
    public SceneObject? PetActionEffect;
    public Animator? MoonAni;
    public SceneObject? modelTrsns;
    public Routine? sceneLoad;
    public bool isOpen;

    public bool RecoverAutoGame { get; set; }

    public bool RecoverAiRun { get; set; }

    public void InitData()
    {
        if (GetListByType(SuitType) is not { } rows)
            return;

        var sex = Game.CharacterInfo.sex.ToString(CultureInfo.InvariantCulture);
        var list = new List<SuitShow>();
        foreach (var row in rows)
        {
            var show = new SuitShow { ID = row.ID };
            foreach (var group in row.STYLE.Split(';', StringSplitOptions.RemoveEmptyEntries))
            {
                var numbers = group.Split(',');
                if (numbers[0].Trim() != sex)
                    continue;
                show.STYLE = [.. numbers.Skip(1).Select(n => n.ToInt())];
            }

            list.Add(show);
        }

        SuitShowList = list;
    }

    public List<Config_suit_show>? GetListByType(int type)
    {
        if (_typeDic is null)
        {
            _typeDic = [];
            foreach (var row in LoadConfigManager.SuitShowContainer?.list ?? [])
            {
                if (!_typeDic.TryGetValue(row.TYPE, out var rows))
                    _typeDic[row.TYPE] = rows = [];
                rows.Add(row);
            }
        }

        return _typeDic.GetValueOrDefault(type);
    }

    public string GetScenceName(int id) =>
        LoadConfigManager.SuitShowContainer?.dict.GetValueOrDefault(id)?.SCENENAME ?? "";

    private static string Key(string suffix) =>
        Game.CharacterInfo.playerid.ToString(CultureInfo.InvariantCulture) + suffix;

    private static string FlagKey(int id) => Key(suitShowId + id.ToString(CultureInfo.InvariantCulture));

    public void SetBool(int id, bool value) => GameHelper.SetString(FlagKey(id), value ? "True" : "False");

    public bool GetBool(int id) => bool.TryParse(GameHelper.GetString(FlagKey(id)), out var shown) && shown;

    public void SetBoolStr(string key) => GameHelper.SetString(Key(key), "True");

    public bool GetPlayAudioBool() => bool.TryParse(GameHelper.GetString(Key(firstAudio)), out var played) && played;

    /// <summary>Whether the piece of this style, just put on, completes a suit whose showcase this player has not seen.</summary>
    public bool CheckSuitShow(int style, out int id)
    {
        id = -1;
        var bag = PadDataManager.bagPacks;
        if (bag.NoEquipment() || SuitShowList is null)
            return false;

        if (SuitShowList.Find(show => show.STYLE.Contains(style)) is not { } suit)
            return false;

        var worn = bag.EquipmentPackIndexs.Values.Count(item =>
            item.ItemConfig?.STYLE is { } other && other != style && suit.STYLE.Contains(other)
        );
        id = suit.ID;
        SenceName = GetScenceName(id);
        return worn >= suit.STYLE.Count - 1 && !GetBool(id);
    }

    /// <summary>Whether a pet showcase of this kind is set for the pet; pet showcases are never flagged as seen.</summary>
    public bool CheckPetId(int type, int petId, out int id)
    {
        id = 0;
        if (GetListByType(type)?.Find(row => row.STYLE.ToInt() == petId) is not { } row)
            return false;

        id = row.ID;
        SenceName = row.SCENENAME;
        return !GetBool(id);
    }

    /// <summary>The piece worn in the new item's slot, which the showcase shows first.</summary>
    public void SetOldEquip(BagItem item)
    {
        var subType = item.ItemConfig?.SUB_TYPE ?? 0;
        OldEquip = PadDataManager.bagPacks.GetPutOnEquipmentBySubType(subType);
        OldEquipSubType = subType;
    }

    /// <summary>The figure's showcase motion for its sex and race, 0 for its usual one.</summary>
    public int GetAnimationId()
    {
        var me = Game.CharacterInfo;
        var key = me.sex * 10 + me.race;
        foreach (var pair in Game.GameConst?.RoleModelSuitAnimation ?? [])
        {
            if (pair.Count > 1 && pair[0] == key)
                return pair[1];
        }

        return 0;
    }

    public void StopSceneLoad()
    {
        if (sceneLoad is not null)
            GUIManager.Instance?.StopRoutine(sceneLoad);
        sceneLoad = null;
    }

    public void ClearCache()
    {
        OldEquip = null;
        isOpen = false;
        modelTrsns = null;
        PetModelId = -1;
        SenceName = "";
    }
}
