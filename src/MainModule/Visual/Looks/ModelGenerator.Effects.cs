public partial class ModelGenerator
{
    /// <summary>What the name of a footprint effect's object holds.</summary>
    private const string FootPrintMark = "zuji";
    private const int ShadowDrop = 40;

    private float _showShadowStyle;
    private int _showShadowGuid;
    private string _effectName = "";
    private int _particleId;
    private int _showFootPrintStyle;
    private int footPrintGuid;

    /// <summary>Shows a look's footprint effect under the model in <paramref name="parent"/>. The same one again stays.</summary>
    public void SpawnGuiEffect(
        ModelEquipInfo equipinfo,
        SceneObject parent,
        float scale = 1,
        Action? doneAction = null,
        float modelPosx = 0,
        float modelPosy = 0
    )
    {
        // A footprint shown alone, with no figure to stand under, hangs from the parent itself.
        var effectRoot = parent.Children.FirstOrDefault()?.Find(Const.EffectRoot);
        if (equipinfo.FootPrintStyle != 0 && equipinfo.FootPrintStyle == _showFootPrintStyle)
        {
            return;
        }

        RemoveFootPrint();
        effectRoot?.Children.LastOrDefault(child => child.Name.Contains(FootPrintMark))?.Destroy();
        if (equipinfo.FootPrintStyle != 0)
        {
            _showFootPrintStyle = equipinfo.FootPrintStyle;
            footPrintGuid = CreateEffectModel(_showFootPrintStyle, false, effectRoot ?? parent, null);
        }
    }

    /// <summary>Hangs an effect model of the model-show table under a parent. Returns its GUID, or 0 for an unknown id.</summary>
    public int CreateEffectModel(int modelid, bool isPadUI, SceneObject Parent, ModelLoaded? callback) =>
        LoadConfigHelper.GetModelShowConfig(modelid) is null
            ? 0
            : Game.Entity.SpawnModelPaticle(
                ModelData.Hanging(modelid, "", Parent, isPadModel: false, OnEffectModelLoaded + callback)
            );

    /// <summary>Shows a named effect in place of the one before.</summary>
    public void SpanEffect(SceneObject parent, string effectName, Action<int, SceneObject>? callback)
    {
        if (effectName == _effectName)
        {
            return;
        }

        Game.Entity.DestroyEffect(_particleId);
        _effectName = effectName;
        _particleId = Game.Entity.SpawnEffect(
            new StateEffectData
            {
                EffectName = effectName,
                EffectShowPosType = eEntityModelShowType.UseParent,
                Parent = parent,
                EffectType = eParticleEffectType.State,
                ParticleEndType = eParticleEffectEndType.ManuaEnd,
                Source = "state",
                LoadSuccessCallBack = callback,
            }
        );
    }

    public void SpanEffect(string effBindPointName, string effectName)
    {
        if (characterGene?.GetBindPoint(effBindPointName) is { } bindPoint)
        {
            SpanEffect(bindPoint, effectName, (_, effect) => characterGene.SetObejctLayer(effect));
        }
    }

    /// <summary>Once a radius is recorded, every later character gets a shadow too.</summary>
    public void CreateShadow(Action? act, float radius, int rot, int posy, int anglexy, int anglez)
    {
        _showShadowStyle = radius;
        if (_showShadowGuid != 0)
        {
            return;
        }

        _showShadowGuid = SkillEffectManager.CreateShadow(
            modelParent,
            radius,
            (_, shadow) =>
            {
                shadow.LocalEulerAngles = new Vector3(rot, 0, 0);
                shadow.LocalScale = new Vector3(anglexy, anglexy, anglez);
                shadow.LocalPosition += Vector3.UnitY * (posy - ShadowDrop);
                act?.Invoke();
            }
        );
    }

    public void RemoveShadow()
    {
        if (_showShadowGuid != 0)
        {
            Game.Entity?.DestroyEffect(_showShadowGuid);
            (_showShadowGuid, _showShadowStyle) = (0, 0);
        }
    }

    private void OnEffectModelLoaded(bool success, int guid, SceneObject? effect, string bindPoint) =>
        characterGene?.SetObejctLayer(effect);

    private void RemoveFootPrint()
    {
        Game.Entity?.DestroyModel(footPrintGuid);
        footPrintGuid = _showFootPrintStyle = 0;
    }
}
