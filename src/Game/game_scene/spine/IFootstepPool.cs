namespace GameCore.GameScene.Spine;

/// <summary>The footsteps' pool: hands out a footstep (telling it its pool) and takes it back.</summary>
public interface IFootstepPool
{
    Footstep Spawn();

    void Despawn(Footstep footstep);
}
