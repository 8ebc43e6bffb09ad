public partial class CharacterGene
{
    // An equipment particle's FUNNYIDLE column says whose bind point it hangs at.
    private const int OnCharacter = 1;
    private const int OnPiece = 2;

    /// <summary>The particles and weapon effects of each piece, by the piece's GUID.</summary>
    private readonly Dictionary<int, List<int>> equipParticle = [];

    /// <summary>
    /// Stays null until a level is first shown; Clear sets it back to null.
    /// </summary>
    public StrongEffectParticle? allStrongEffectPartc { get; private set; }

    /// <summary>Other players and models on show follow the player's setting; everyone else always sparkles.</summary>
    public bool ShowParticle =>
        charobtype is not (eObjectType.RemoteCharacter or eObjectType.PadUiModel or eObjectType.CharBuilderModel)
        || Game.SystemSetting is { ShowEffectOnModel: true };

    /// <summary>
    /// Spawns the particles listed in the piece's row. The setting is read here, at load time;
    /// particles already spawned are not revisited.
    /// </summary>
    public void LoadEquipParticle(ModelEntity entity, SceneObject piece)
    {
        if (!ShowParticle || LoadConfigHelper.GetModelShowConfig(entity.ModelID) is not { } pieceRow)
        {
            return;
        }

        // The column is a comma-separated list of row ids. Zeros and entries that are not numbers
        // are skipped, so "12,0,x" spawns only 12.
        foreach (var entry in pieceRow.RelaEquipParticleID.Split(','))
        {
            // A particle also needs a row with a bind point and a parent that exists now; if
            // either is missing, that entry alone is dropped and the loop goes on.
            if (
                int.TryParse(entry, out var id)
                && id != 0
                && LoadConfigHelper.GetModelShowConfig(id) is { BINDPOINT1: not "" } row
                && ParticleParent(row, piece) is { } parent
            )
            {
                var isPadModel = entity.ModelData.IsPadModel;
                var request = ModelData.Hanging(
                    id,
                    row.BINDPOINT1,
                    parent,
                    isPadModel,
                    (_, _, particle, _) => DressParticle(particle, row, isPadModel)
                );
                // Filed under the piece's GUID and not the particle's own, so that
                // DestroyPieceEffects can find it when the piece goes.
                RememberEffect(entity.GUID, Game.Entity.SpawnModelPaticle(request));
            }
        }
    }

    /// <summary>
    /// Unlike the equipment particles, the effect's id arrives through a callback, which files it
    /// under the weapon's GUID. A second callback dresses the effect object once there is one.
    /// </summary>
    public void OnLoadWeaponEffect(ModelEntity? entity, SceneObject piece)
    {
        if (entity is null || !ShowParticle || LoadConfigHelper.GetModelShowConfig(entity.ModelID) is not { } row)
        {
            return;
        }

        var isPadModel = entity.ModelData.IsPadModel;
        SkillEffectManager.PlaySkillToSelf(
            row.WEAPONEFFECTID,
            piece,
            _PartBindTransform,
            effectId => RememberEffect(entity.GUID, effectId),
            (_, effect) => DressWeaponEffect(effect, isPadModel)
        );
    }

    /// <summary>Records the weapons' strengthening level and tells the weapons that have loaded.</summary>
    public void AddOrChangeEffect(int level, bool show)
    {
        // Hiding what was never shown creates no state. Once the state exists, a hide still
        // records its level and reaches the weapons.
        if (allStrongEffectPartc is null && !show)
        {
            return;
        }

        (allStrongEffectPartc ??= new StrongEffectParticle()).Level = level;
        _setWeaponEffect(level, show);
    }

    public void _setWeaponEffect(int level, bool show)
    {
        // Only the two hand slots are asked. An empty slot, a model not yet there or a weapon
        // without the script is skipped by the null checks.
        foreach (var slot in (eModelPositionType[])[eModelPositionType.RightWeapon, eModelPositionType.LeftWeapon])
        {
            var entity = EntityIn(slot);
            entity
                ?.GetModel()
                ?.Get<ObjEffectWeaponScript>()
                ?.ShowWeaponMeshParticle(show, level, entity.ModelData.IsPadModel);
        }
    }

    /// <summary>
    /// Runs as the load callback, so the particle is null when loading failed, and then nothing
    /// happens.
    /// </summary>
    private static void DressParticle(SceneObject? particle, Config_modelshow row, bool isPadModel)
    {
        particle?.SetLayerOfTree(isPadModel ? UiLayer : ParticleLayer);
        if (particle?.Get<ParticleReShowActive>() is not { } blinker)
        {
            return;
        }

        // Zero removes the blinking script altogether. Other values are tenths: 25 gives a
        // HideTime of 2.5.
        if (row.MountOffUp == 0)
        {
            blinker.Destroy();
        }
        else
        {
            blinker.HideTime = row.MountOffUp / 10f;
        }
    }

    private void DressWeaponEffect(SceneObject? effect, bool isPadModel)
    {
        if (!effect.Exists())
        {
            return;
        }

        effect.ResetLocalPose();
        effect.Active = true;
        // A mount's effect keeps its own layers, except on a UI model, where it moves to the UI
        // layer like the others.
        if (isPadModel || charobtype != eObjectType.Mount)
        {
            effect.SetLayerOfTree(isPadModel ? UiLayer : ParticleLayer);
        }
    }

    /// <summary>
    /// 1 looks the bind point up on the character, 2 on the piece itself. Another value gives null,
    /// which makes LoadEquipParticle skip the particle.
    /// </summary>
    private SceneObject? ParticleParent(Config_modelshow row, SceneObject piece) =>
        row.FUNNYIDLE switch
        {
            OnCharacter => GetPartObject(row.BINDPOINT1),
            OnPiece => piece.Get<BodyBindTransform>()?.GetBindTransformByName(row.BINDPOINT1),
            _ => null,
        };

    private void RememberEffect(int pieceGuid, int effectGuid)
    {
        // Does nothing when the piece already has a list, so earlier effects are kept.
        equipParticle.TryAdd(pieceGuid, []);
        // An effect reported twice is destroyed once.
        if (!equipParticle[pieceGuid].Contains(effectGuid))
            equipParticle[pieceGuid].Add(effectGuid);
    }

    /// <summary>
    /// Takes the list out of the table before destroying its effects, so a second call for the same
    /// piece finds nothing to do.
    /// </summary>
    private void DestroyPieceEffects(int pieceGuid)
    {
        // GUIDs are unique across the groups, so of these two calls one finds the effect and the other nothing.
        foreach (var guid in equipParticle.Remove(pieceGuid, out var effects) ? effects : [])
        {
            Game.Entity?.DestroyModel(guid);
            Game.Entity?.DestroyEffect(guid);
        }
    }

    /// <summary>The strengthening level that a character's weapons show, and the effects spawned for it.</summary>
    public class StrongEffectParticle
    {
        public int StrongId;
        public int Level;
        public List<int> AllParticle = [];

        public void Clear()
        {
            StrongId = Level = 0;
            AllParticle.Clear();
        }
    }
}
