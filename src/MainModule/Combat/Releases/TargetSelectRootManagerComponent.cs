/*
 * Keeps three ground rings in step with messages: one under the skill target, one under an NPC,
 * one under a tapped player. ProcessEvent passes each request to a Ring, whose Show returns what
 * it held, borrows an object from the cache and reports whether the ring is really visible.
 * SelectRootGuid and remoterFightid are filled in when Show succeeds, so removal messages can be
 * matched against the present holder. Clear drops everything and also runs on destruction.
 */
using Msg = TargetSelectRootGobalMsg;

namespace ComponentSystem;

/// <summary>The rings on the ground under the skill target, the NPC to talk to, and the player who was tapped.</summary>
[ComponentEvent(ComponentEventType.OnAwake, ComponentEventType.OnDestroy)]
[ComponentMsg(isGobal: true, typeof(Msg))]
public class TargetSelectRootManagerComponent : BaseComponent
{
    /// <summary>
    /// The name is a delegate, so GameConst is read at each use and may still be null while the
    /// component is being constructed.
    /// </summary>
    private readonly Ring targetRing = new(eObjectType.Monster, () => Game.GameConst?.TargetSelectEffectName);
    private readonly Ring npcRing = new(eObjectType.Npc, () => Game.GameConst?.NpcSelectEffectName);
    private readonly Ring remoteRing = new(eObjectType.Npc, () => Game.GameConst?.NpcSelectEffectName);
    /// <summary>
    /// Set after the ring has shown, and emptied whenever it is removed.
    /// </summary>
    private string remoterFightid = "";

    /// <summary>The component id of whoever has the target ring; 0 for nobody.</summary>
    public long SelectRootGuid { get; private set; }

    public override void OnAwake()
    {
        // Requests both effects early, because Show cannot display a ring that is not cached.
        // GameConst must be loaded by now.
        PreCacheManager.CacheSelectRoot(Game.GameConst.TargetSelectEffectName);
        PreCacheManager.CacheSelectRoot(Game.GameConst.NpcSelectEffectName);
    }

    public override void OnDestroy() => Clear();

    public override void ProcessEvent(MsgBase msg)
    {
        switch (msg.msgId)
        {
            case Msg.AddTargetSelectRoot:
                var (guid, root, radius) = msg.Read<long, SceneObject?, float>();
                // A failed Show leaves the id at 0, so a later CheckRemoveSelectRoot for this guid
                // does not match.
                SelectRootGuid = targetRing.Show(root, radius) ? guid : 0;
                break;
            case Msg.RemoveSelectRoot:
            // The condition belongs to this label alone; RemoveSelectRoot is unconditional. With
            // the ring on 7, a check for 5 matches no case and changes nothing.
            case Msg.CheckRemoveSelectRoot when msg.Read<long>() == SelectRootGuid:
                RemoveSelectRoot();
                break;
            case Msg.AddNpcSelectRoot:
                var (_, npc, npcRadius) = msg.Read<long, SceneObject?, float>();
                npcRing.Show(npc, npcRadius);
                break;
            case Msg.RemoveNpcSelectRoot:
                npcRing.Remove();
                break;
            case Msg.AddRemoterSelectRoot:
                AddRemoteSelectRootParticle(msg.Read<string, string>().Item1);
                break;
            // A message without a string parameter removes the ring from anyone; one with an id
            // does so if that player still holds it.
            case Msg.RemoveRemoterSelectRoot
                when msg is not MsgOneParam<string> || msg.Read<string>() == remoterFightid:
                RemoveRemoteSelectRoot();
                break;
        }
    }

    public void Clear()
    {
        RemoveSelectRoot();
        RemoveRemoteSelectRoot();
        npcRing.Remove();
        // Forgets pending requests, so the next Show that misses the cache asks for the effect
        // again.
        targetRing.IsLoading = npcRing.IsLoading = remoteRing.IsLoading = false;
    }

    public void RemoveSelectRoot()
    {
        targetRing.Remove();
        SelectRootGuid = 0;
    }

    private void AddRemoteSelectRootParticle(string fighterId)
    {
        // The old ring goes first, even if the new player turns out to be missing or not a
        // RemoteCharacter.
        RemoveRemoteSelectRoot();
        if (
            Game.Scene.PlayerManager?.GetRecipient(fighterId) is { ObType: eObjectType.RemoteCharacter } player
            && remoteRing.Show(player.VehicleEntity.Root, 1)
        )
            remoterFightid = fighterId;
    }

    private void RemoveRemoteSelectRoot()
    {
        remoteRing.Remove();
        remoterFightid = "";
    }

    /// <summary>One ring, borrowed from the object cache while it shows.</summary>
    private sealed class Ring(eObjectType layerType, Func<string?> name)
    {
        private const float Lift = 0.1f;
        private const int MostPooled = 5;

        private LoadedAssetOjbect? asset;

        /// <summary>
        /// True after a Show that missed the cache; it stops repeated requests until a Show finds
        /// the asset.
        /// </summary>
        public bool IsLoading { get; set; }

        /// <summary>A ring that is not cached yet is fetched, and shows at the next request.</summary>
        public bool Show(SceneObject? root, float radius)
        {
            // Must come before the spawn, which overwrites the field and would lose the borrowed
            // asset.
            Remove();
            asset = Game.ObjectCacheMgr.SpawnByName(CacheType.ResName_Particle, name()) as LoadedAssetOjbect;
            if (asset is null && !IsLoading)
                PreCacheManager.CacheSelectRoot(name() ?? "");
            IsLoading = asset is null;

            // An asset can be found while its object or the root is gone; Remove then hands the
            // asset back.
            if (asset?.TargetObject.OrNull() is not { } ring || !root.Exists())
            {
                Remove();
                return false;
            }

            ring.SetParent(root);
            // Clears the pose left by an earlier use. Parenting comes first, since the values set
            // below are local to the root.
            ring.ResetLocalPose();
            ring.LocalPosition = Vector3.UnitY * Lift;
            // Radius 0 means natural size; radius 2.5 gives a scale of (2.5, 1, 2.5).
            ring.LocalScale = Maths.NearlyEqual(radius, 0) ? Vector3.One : new Vector3(radius, 1, radius);
            Util.SetObjectLayerWithTagFilter(layerType, ring, Const.SceneTags_ModelEffect, (int)SceneLayer.Particle);
            ring.Active = true;
            return true;
        }

        public void Remove()
        {
            if (asset is not null && Game.ObjectCacheMgr is { } cache && name() is { } ringName)
            {
                // A destroyed object's entry is taken out of the cache. A living one is offered to
                // ResetGameobjectProperty, and goes to the pool if that returns false.
                if (!asset.TargetObject.Exists())
                    cache.RemoveAssetInPerCache(ringName, asset);
                else if (!cache.ResetGameobjectProperty(CacheType.ResName_Particle, asset))
                    cache.CacheExsistObjToCachePool(
                        eCacheObjectType.AssetObject,
                        MostPooled,
                        0,
                        ringName,
                        asset,
                        persist: false,
                        byName: true
                    );
            }

            // Makes a second Remove harmless, so the asset is not returned twice.
            asset = null;
        }
    }
}
