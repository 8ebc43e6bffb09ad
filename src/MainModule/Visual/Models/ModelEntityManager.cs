/// <summary>The resource group that turns a model-show id into a placed scene object.</summary>
public class ModelEntityManager : EntityGroupBase
{
    public const string BaseModelPoint = "baseModel";

    /// <summary>
    /// Several points may share a slot: bootleftbind, daggersleftbind and weaponwaistbindright all
    /// give FalseWeapon. A null or unlisted name gives Other.
    /// </summary>
    public static eModelPositionType GetModePositionTypeByBindPoint(string? bindPoint) =>
        bindPoint switch
        {
            BaseModelPoint => eModelPositionType.BaseModel,
            "makeup" => eModelPositionType.MakeUpModel,
            Const.EquipLeftHand => eModelPositionType.LeftWeapon,
            Const.EquipRightHand => eModelPositionType.RightWeapon,
            Const.WingBindPoint => eModelPositionType.Wing,
            Const.EquipToufa => eModelPositionType.Hair,
            "addon_face" => eModelPositionType.Face,
            Const.EquipTail => eModelPositionType.Tail,
            "addon_hand" => eModelPositionType.Hand,
            "addon_boot" => eModelPositionType.Boot,
            "addon_armor" => eModelPositionType.Armor,
            "addon_back" => eModelPositionType.Cloak,
            "bootleftbind" or "daggersleftbind" or "weaponwaistbindright" => eModelPositionType.FalseWeapon,
            Const.BalloonBindPoint => eModelPositionType.Balloon,
            "gloveright" => eModelPositionType.RightGlove,
            "gloveleft" => eModelPositionType.LeftGlove,
            Const.FishingRod => eModelPositionType.FishingRod,
            _ => eModelPositionType.Other,
        };

    /// <summary>
    /// Registers the entity before starting the load, because Finish takes an unregistered guid to
    /// mean that the entity was removed meanwhile. The guid is returned while the model may still
    /// be loading. Data other than a ModelData fails at the cast.
    /// </summary>
    public override int SpwanEntityInternal(int guid, EntityDataBase data)
    {
        var entity = CreateEntity(guid, (ModelData)data);
        AddEntity(guid, entity);
        CoroutineRunner.Instance.StartRoutine(Spawn(guid, entity));
        return guid;
    }

    public ModelEntity CreateEntity(int guid, ModelData data)
    {
        var entity = new ModelEntity { GUID = guid };
        entity.Init(data);
        return entity;
    }

    public void OnSceneModelLoadOver(int guid, SceneObject model, ModelEntity entity) => Place(model, entity);

    public void OnItemModelLoadOver(int guid, SceneObject model, ModelEntity entity) => Place(model, entity);

    public void OnCharModelLoadOver(int guid, SceneObject model, ModelEntity entity) => Place(model, entity);

    private static void Place(SceneObject model, ModelEntity entity)
    {
        var data = entity.ModelData;
        // The parent is set first, without keeping the world pose, so the local position, scale
        // and angles that follow are relative to it. Other show types keep the parent they have.
        if (data.EntityShowType == eEntityModelShowType.UseParent)
        {
            model.SetParent(data.Parent, keepWorldPose: false);
        }

        model.LocalPosition = data.LocalPosition;
        model.LocalScale = data.LocalScale;
        model.LocalEulerAngles = data.LocalAngle;
        // Comes last, so that the model, switched off in Finish, appears only once it is in place.
        entity.Show();
    }

    private static void Answer(ModelEntity entity, SceneObject? model)
    {
        var data = entity.ModelData;
        var callback = data.LoadAssetSuccessCallBack;
        // Cleared before the call, so the requester is answered at most once, even if the callback
        // leads back here.
        data.LoadAssetSuccessCallBack = null;
        callback?.Invoke(model is not null, entity.GUID, model, data.BindPoint);
    }

    private static ABLoadInfo? RequestPackage(ModelData data) =>
        data.ModelParticleType == eModelParticleType.Particle
            ? AssetBundleHelper.CreateModeParticlelAB(data.ModelID, false, true, data.IsPadModel)
            : AssetBundleHelper.CreateModelAB(data.ModelID, false, true, data.IsPadModel);

    /// <summary>
    /// Looks up the config row, then tries the object cache, and only then requests a package. Both
    /// ways of getting an asset end in Finish; a missing row or a refused request is logged and
    /// answered with no model.
    /// </summary>
    private IEnumerator Spawn(int guid, ModelEntity entity)
    {
        var data = entity.ModelData;
        if (LoadConfigHelper.GetModelShowConfig(data.ModelID) is not { } row)
        {
            EngineLog.Error("config_MODEL_SHOW IS NULL" + data.ModelID);
            Answer(entity, null);
            yield break;
        }

        // The pad variant is used only if it is asked for and named: with IsPadModel set and an
        // empty UIRESNAME, the name is still RESNAME.
        var name = data.IsPadModel && row.UIRESNAME != "" ? row.UIRESNAME : row.RESNAME;
        if (Game.ObjectCacheMgr.SpawnByName(CacheType.ResName_Model, name) is LoadedAssetOjbect pooled)
        {
            // A cached model is ready at once, but waits a frame for the same reason as a loaded
            // one: the caller must first store its GUID.
            yield return null;
            Finish(guid, entity, pooled);
        }
        else if (RequestPackage(data) is { } request)
        {
            // Never in the caller's own frame: it has yet to store the GUID that the answer carries.
            do
            {
                yield return null;
            } while (!request.IsDone);

            Finish(guid, entity, ABLoadInfo.TakeAsset(request));
        }
        else
        {
            EngineLog.Error("模型加载有问题, modelshowid =" + data.ModelID);
            Answer(entity, null);
        }
    }

    private void Finish(int guid, ModelEntity entity, LoadedAssetOjbect? asset)
    {
        // Bound before any check, so that on the failure paths below Destroy finds the asset and
        // can give it back.
        entity.BindModel(asset);
        // The entity was removed from the group during the load. The group no longer knows it, so
        // it is destroyed directly here, whereas the failure below goes through
        // DestroyAndRemoveEntity.
        if (!ContainsEntity(guid))
        {
            // Answer comes before Destroy because the callback and bind point are read from
            // ModelData, which Destroy disposes.
            Answer(entity, null);
            entity.Destroy();
            return;
        }

        var (data, model) = (entity.ModelData, entity.GetModel());
        // Off until placed, so it is not seen at its old position or under its old parent.
        model?.Active = false;
        // Fails when the load gave no scene object, or when the parent it should hang from ceased
        // to exist during the wait.
        if (model is null || (data.EntityShowType == eEntityModelShowType.UseParent && !data.Parent.Exists()))
        {
            Answer(entity, null);
            DestroyAndRemoveEntity(guid);
            return;
        }

        switch (data.ModelType)
        {
            case eModelType.Char:
                OnCharModelLoadOver(guid, model, entity);
                break;
            case eModelType.Item:
                OnItemModelLoadOver(guid, model, entity);
                break;
            case eModelType.Scene:
                OnSceneModelLoadOver(guid, model, entity);
                break;
        }

        // Answered after placing, so changes the callback makes to the model's position or scale
        // are not overwritten by Place.
        Answer(entity, model);
    }
}
